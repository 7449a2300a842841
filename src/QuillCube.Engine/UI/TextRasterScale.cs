using System.Numerics;
using QuillCube.Engine.Timing;

namespace QuillCube.Engine.UI;

/// <summary>
/// Picks the scale a text's glyphs are rasterised at. A text drawn at the same uniform scale as in the frame
/// before is rasterised at exactly its drawn size, so it is crisp. While its element's scale changes (a pop-in,
/// a stretch) every frame would otherwise ask the glyph atlas for a new size; instead the glyphs come from a
/// ladder of sizes, the unscaled size times a power of two, and are stretched to the drawn size. An animation
/// then touches a handful of sizes (the unscaled one first of all, which is where most animations end), never
/// one per frame, and no glyph is shown at more than twice or less than half its rasterised size.
/// </summary>
internal struct TextRasterScale
{
    Vector2 _lastScales;
    int _lastFrame;

    /// <summary>
    /// The pixels per canvas unit to rasterise at, for a text drawn at <paramref name="drawnScales"/> (window
    /// pixels per canvas unit along the element's x and y axes) under a canvas of <paramref name="unscaled"/>.
    /// </summary>
    public float Choose(Vector2 drawnScales, float unscaled)
    {
        int frame = Time.FrameCount;
        // The same frame counts too: a draw list built twice in one frame sees the same scale twice.
        bool settled = drawnScales == _lastScales && frame - _lastFrame <= 1 && drawnScales.X == drawnScales.Y;
        _lastScales = drawnScales;
        _lastFrame = frame;
        if (settled)
            return drawnScales.X;
        return unscaled * Rung(MathF.Max(drawnScales.X, drawnScales.Y) / unscaled);
    }

    /// <summary>The power of two next to <paramref name="ratio"/> on the side of 1.</summary>
    internal static float Rung(float ratio)
    {
        if (!float.IsFinite(ratio) || ratio <= 0f)
            return 1f;
        float exponent = MathF.Log2(ratio);
        return MathF.Pow(2f, ratio < 1f ? MathF.Ceiling(exponent) : MathF.Floor(exponent));
    }
}
