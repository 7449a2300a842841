using System.Numerics;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Rendering;

namespace QuillCube.Engine.UI;

/// <summary>
/// Scales a canvas with the window: the layout is made for <see cref="ReferenceResolution"/> and scaled by
/// the window's width (<see cref="MatchWidthOrHeight"/> 0), its height (1) or a blend of the two. The blend
/// is taken on a logarithmic scale, so halving one side and doubling the other cancel out at 0.5.
/// </summary>
public sealed class CanvasScaler : Component
{
    public Vector2 ReferenceResolution { get; set; } = new(Screen.DEFAULT_WIDTH, Screen.DEFAULT_HEIGHT);

    /// <summary>0 matches the width, 1 the height; values between blend.</summary>
    public float MatchWidthOrHeight { get; set; }

    /// <summary>Window pixels per canvas unit for a window of <paramref name="screenSize"/> pixels.</summary>
    public float ComputeScaleFactor(Vector2 screenSize)
    {
        var reference = Vector2.Max(ReferenceResolution, Vector2.One);
        float logWidth = MathF.Log2(screenSize.X / reference.X);
        float logHeight = MathF.Log2(screenSize.Y / reference.Y);
        float match = Math.Clamp(MatchWidthOrHeight, 0f, 1f);
        return MathF.Pow(2f, logWidth + (logHeight - logWidth) * match);
    }
}
