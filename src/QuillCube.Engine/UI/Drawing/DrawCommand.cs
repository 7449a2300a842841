using System.Numerics;
using QuillCube.Engine.Mathematics;

namespace QuillCube.Engine.UI.Drawing;

/// <summary>
/// One primitive of the UI draw list. All geometry is in window pixels with the origin at the window's
/// top-left and y down; colours are straight (not premultiplied) RGBA with every enclosing display
/// group's opacity already multiplied into alpha. Which fields matter depends on <see cref="Kind"/>.
/// A rotated element carries <see cref="Rotation"/> (degrees, clockwise on screen) about <see cref="Pivot"/>;
/// its <see cref="Rect"/> and glyph positions are the unrotated ones. Clip rectangles are never rotated.
/// A glyph run's glyphs are drawn at <see cref="PixelSize"/> magnified by <see cref="GlyphScale"/> about their
/// pen positions; the positions themselves are final.
/// </summary>
public readonly record struct DrawCommand
{
    public DrawCommandKind Kind { get; init; }

    /// <summary>The shape, image or text box, or the clip rectangle.</summary>
    public PixelRect Rect { get; init; }

    /// <summary>Fill colour (top colour of a gradient), image tint, or text colour.</summary>
    public Color Color { get; init; }

    /// <summary>Bottom colour of a vertical gradient; equal to <see cref="Color"/> for a flat fill.</summary>
    public Color GradientColor { get; init; }

    /// <summary>Corner radius in pixels, already limited to half the shorter side.</summary>
    public float CornerRadius { get; init; }

    /// <summary>Width in pixels of an outline drawn inside the edge; 0 for none.</summary>
    public float OutlineWidth { get; init; }

    public Color OutlineColor { get; init; }

    /// <summary>The image of an <see cref="DrawCommandKind.Image"/>; <see cref="TextureHandle.None"/> draws the tint as a plain colour.</summary>
    public TextureHandle Texture { get; init; }

    /// <summary>The texture region, in texture fractions 0..1 with the origin at the texture's top-left.</summary>
    public PixelRect Uv { get; init; }

    /// <summary>First glyph of a run in <see cref="UiDrawList.Glyphs"/>.</summary>
    public int GlyphStart { get; init; }

    public int GlyphCount { get; init; }

    /// <summary>First corner of a polygon in <see cref="UiDrawList.Points"/>.</summary>
    public int PointStart { get; init; }

    public int PointCount { get; init; }

    /// <summary>Font size (em) a glyph run's glyphs are rasterised at, in window pixels.</summary>
    public float PixelSize { get; init; }

    /// <summary>
    /// How much a glyph run's glyphs are stretched on screen along x and y: (1, 1) for text drawn at its exact
    /// size (then glyphs sit on whole pixels), otherwise the element's scale is changing or uneven and glyphs
    /// rasterised at a set size are stretched to it.
    /// </summary>
    public Vector2 GlyphScale { get; init; }

    public float Rotation { get; init; }

    public Vector2 Pivot { get; init; }

    /// <summary>How many clips are in force after this push or pop.</summary>
    public int ClipDepth { get; init; }

    public bool HasGradient => GradientColor != Color;
}
