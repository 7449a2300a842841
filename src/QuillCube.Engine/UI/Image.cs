using QuillCube.Engine.Mathematics;
using QuillCube.Engine.UI.Drawing;

namespace QuillCube.Engine.UI;

/// <summary>
/// Fills its rectangle: with a colour (optionally a vertical gradient), rounded corners and an outline, or
/// with a texture tinted by the colour.
/// </summary>
public sealed class Image : Graphic
{
    static readonly PixelRect s_wholeTexture = new(0f, 0f, 1f, 1f);

    public TextureHandle Texture { get; set; }

    /// <summary>The part of the texture shown, in fractions with the origin at the texture's top-left.</summary>
    public PixelRect Uv { get; set; } = s_wholeTexture;

    /// <summary>Corner radius in canvas units (limited to half the shorter side).</summary>
    public float CornerRadius { get; set; }

    /// <summary>When set, the fill fades from <see cref="Graphic.Color"/> at the top to this at the bottom.</summary>
    public Color? GradientBottom { get; set; }

    /// <summary>Width of an outline inside the edge, in canvas units; 0 for none.</summary>
    public float OutlineWidth { get; set; }

    public Color OutlineColor { get; set; } = Color.White;

    protected internal override void OnDraw(in UiDrawContext context)
    {
        if (!Texture.IsNone)
        {
            context.DrawImage(context.Rect, Texture, Uv, DrawColor, CornerRadius);
            return;
        }
        Color? bottom = GradientBottom is { } gradient
            ? new Color(gradient.R * Tint.R, gradient.G * Tint.G, gradient.B * Tint.B, gradient.A * Tint.A)
            : null;
        context.FillRoundedRect(context.Rect, DrawColor, CornerRadius, bottom, OutlineWidth, OutlineColor);
    }
}
