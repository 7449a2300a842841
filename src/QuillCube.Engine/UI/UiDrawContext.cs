using System.Numerics;
using QuillCube.Engine.Mathematics;
using QuillCube.Engine.Text;
using QuillCube.Engine.UI.Drawing;

namespace QuillCube.Engine.UI;

/// <summary>
/// What a graphic draws with: its place on screen and the opacity of its display groups. Shapes are given in
/// the element's own space (canvas units, origin at the pivot, y up) and land in the draw list in window pixels.
/// </summary>
public readonly ref struct UiDrawContext
{
    readonly UiDrawList _list;
    readonly Matrix3x2 _matrix;
    readonly float _screenHeight;

    internal UiDrawContext(UiDrawList list, Matrix3x2 matrix, float canvasScale, Rect rect, float opacity)
    {
        _list = list;
        _matrix = matrix;
        CanvasScale = canvasScale;
        _screenHeight = list.ScreenSize.Y;
        Rect = rect;
        Opacity = opacity;
    }

    /// <summary>The element's rectangle in its own space.</summary>
    public Rect Rect { get; }

    /// <summary>The product of every enclosing display group's opacity.</summary>
    public float Opacity { get; }

    /// <summary>Window pixels per canvas unit along the element's x axis (canvas scale times element scales).</summary>
    public float PixelScale => XAxis.Length();

    /// <summary>Window pixels per canvas unit along the element's x and y axes.</summary>
    public Vector2 PixelScales => new(XAxis.Length(), YAxis.Length());

    /// <summary>Window pixels per canvas unit of the canvas itself, as if no element were scaled.</summary>
    public float CanvasScale { get; }

    public void FillRoundedRect(Rect local, Color color, float cornerRadius, Color? gradientBottom = null, float outlineWidth = 0f, Color outlineColor = default)
    {
        var pixels = ToPixels(local, out float rotation, out var pivot);
        if (!IsVisible(pixels, rotation))
            return;
        float scale = PixelScale;
        _list.AddRoundedRect(pixels, Fade(color), cornerRadius * scale, gradientBottom is { } bottom ? Fade(bottom) : null,
            outlineWidth * scale, Fade(outlineColor), rotation, pivot);
    }

    /// <summary>
    /// Draws a straight line of <paramref name="width"/> canvas units between two points of the element's own
    /// space, as a thin rectangle turned along it (round ends when <paramref name="rounded"/>).
    /// </summary>
    public void DrawLine(Vector2 from, Vector2 to, float width, Color color, bool rounded = false)
    {
        var a = ToWindow(from);
        var b = ToWindow(to);
        var delta = b - a;
        float length = delta.Length();
        if (length <= 0f)
            return;
        float thickness = width * PixelScale;
        var bounds = new PixelRect(MathF.Min(a.X, b.X) - thickness, MathF.Min(a.Y, b.Y) - thickness,
            MathF.Abs(delta.X) + 2f * thickness, MathF.Abs(delta.Y) + 2f * thickness);
        if (!bounds.Overlaps(_list.CurrentClip))
            return;
        var centre = (a + b) * 0.5f;
        var pixels = new PixelRect(centre.X - length * 0.5f, centre.Y - thickness * 0.5f, length, thickness);
        float rotation = MathF.Atan2(delta.Y, delta.X) * Rotations.RAD_TO_DEG;
        _list.AddRoundedRect(pixels, Fade(color), rounded ? thickness * 0.5f : 0f, rotation: rotation, pivot: centre);
    }

    /// <summary>
    /// Fills a convex polygon given by its corners in the element's own space, in order around it. At most
    /// <see cref="MAX_POLYGON_CORNERS"/> corners; more are ignored.
    /// </summary>
    public void FillPolygon(ReadOnlySpan<Vector2> localCorners, Color color)
    {
        int count = Math.Min(localCorners.Length, MAX_POLYGON_CORNERS);
        Span<Vector2> corners = stackalloc Vector2[count];
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        for (int i = 0; i < count; i++)
        {
            var p = ToWindow(localCorners[i]);
            corners[i] = p;
            minX = MathF.Min(minX, p.X);
            minY = MathF.Min(minY, p.Y);
            maxX = MathF.Max(maxX, p.X);
            maxY = MathF.Max(maxY, p.Y);
        }
        if (count >= 3 && new PixelRect(minX, minY, maxX - minX, maxY - minY).Overlaps(_list.CurrentClip))
            _list.AddPolygon(corners, Fade(color));
    }

    /// <summary>The most corners <see cref="FillPolygon"/> takes.</summary>
    public const int MAX_POLYGON_CORNERS = 64;

    /// <summary>Draws a texture region over a local rectangle, its corners rounded by <paramref name="cornerRadius"/> canvas units.</summary>
    public void DrawImage(Rect local, TextureHandle texture, PixelRect uv, Color tint, float cornerRadius = 0f)
    {
        var pixels = ToPixels(local, out float rotation, out var pivot);
        if (IsVisible(pixels, rotation))
            _list.AddImage(pixels, texture, uv, Fade(tint), cornerRadius * PixelScale, rotation, pivot);
    }

    /// <summary>
    /// Draws a text laid out for the box <paramref name="localBox"/> at <paramref name="layoutScale"/> pixels per
    /// canvas unit, with glyphs of <paramref name="pixelSize"/>. Laid out at another scale than the element is
    /// drawn at, the layout is stretched to the element, glyphs included.
    /// </summary>
    public void DrawText(TextLayout layout, Rect localBox, float layoutScale, float pixelSize, Color color)
    {
        var box = ToPixels(localBox, out float rotation, out var pivot);
        var glyphScale = PixelScales / layoutScale;
        if (!IsVisible(box, rotation) && !IsVisible(Grow(box, layout.Size * glyphScale), rotation))
            return;
        var origin = new Vector2(box.X, box.Y);
        int start = _list.BeginGlyphRun();
        foreach (var glyph in layout.Glyphs)
        {
            if (!CharacterClasses.IsSpace(glyph.Codepoint))
                _list.AddGlyph(glyph.Codepoint, origin + glyph.Position * glyphScale);
        }
        _list.EndGlyphRun(start, box, pixelSize, Fade(color), rotation, pivot, glyphScale);
    }

    /// <summary>The window-pixel rectangle (top-left origin, y down) of a local rectangle, unrotated, with its rotation.</summary>
    public PixelRect ToPixels(Rect local, out float rotation, out Vector2 pivot)
    {
        var centre = Vector2.Transform(local.Center, _matrix);
        var xAxis = XAxis;
        float width = local.Width * xAxis.Length(), height = local.Height * YAxis.Length();
        // Counter-clockwise in y-up space is clockwise-negative in the y-down draw list.
        rotation = xAxis.Y == 0f ? 0f : -MathF.Atan2(xAxis.Y, xAxis.X) * Rotations.RAD_TO_DEG;
        pivot = new Vector2(centre.X, _screenHeight - centre.Y);
        return new PixelRect(pivot.X - width * 0.5f, pivot.Y - height * 0.5f, width, height);
    }

    // A point of the element's own space in window pixels (top-left origin, y down).
    Vector2 ToWindow(Vector2 local)
    {
        var point = Vector2.Transform(local, _matrix);
        return new Vector2(point.X, _screenHeight - point.Y);
    }

    // The element's unit axes in window pixels (y up).
    Vector2 XAxis => new(_matrix.M11, _matrix.M12);

    Vector2 YAxis => new(_matrix.M21, _matrix.M22);

    bool IsVisible(PixelRect pixels, float rotation) => rotation != 0f || pixels.Overlaps(_list.CurrentClip);

    static PixelRect Grow(PixelRect box, Vector2 content) =>
        new(box.X - content.X, box.Y - content.Y, box.Width + 2f * content.X, box.Height + 2f * content.Y);

    Color Fade(Color color) => color with { A = color.A * Opacity };
}
