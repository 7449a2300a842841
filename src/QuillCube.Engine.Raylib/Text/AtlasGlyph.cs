using Raylib_cs;

namespace QuillCube.Engine.Raylib.Text;

/// <summary>
/// A rasterised glyph in the atlas: where its bitmap lies in which page, and where the bitmap's top-left
/// corner sits relative to the pen position on the baseline (y grows downwards, so OffsetY is negative
/// for ink above the baseline). An empty <see cref="Source"/> means there is nothing to draw (a space).
/// </summary>
public readonly record struct AtlasGlyph(Texture2D Page, Rectangle Source, int OffsetX, int OffsetY)
{
    public bool HasInk => Source.Width > 0 && Source.Height > 0;
}
