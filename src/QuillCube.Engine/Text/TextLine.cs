namespace QuillCube.Engine.Text;

/// <summary>One line of a layout: its glyphs, its width, and its baseline (box-local, y down).</summary>
public readonly record struct TextLine(int FirstGlyph, int GlyphCount, float Width, float Baseline);
