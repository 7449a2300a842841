using QuillCube.Engine.Raylib.Drawing;
using Raylib_cs;

namespace QuillCube.Engine.Raylib.Text;

/// <summary>
/// Draws a single line of text straight from a string, for overlays that bypass the UI layout
/// (the frame counter, debug lines). Advances come from the font set, as in laid-out text.
/// </summary>
public sealed class TextPainter(GlyphAtlas atlas, UiPainter painter)
{
    /// <summary>Draws <paramref name="text"/> with the top of its line at (<paramref name="x"/>, <paramref name="top"/>); returns the width drawn.</summary>
    public float DrawLine(ReadOnlySpan<char> text, float x, float top, float fontSize, Color color)
    {
        var fonts = atlas.Fonts;
        var baseline = top + fonts.Ascent(fontSize);
        var pen = x;
        foreach (var rune in text.EnumerateRunes())
        {
            if (atlas.TryGet(rune.Value, fontSize, out var glyph))
                painter.DrawGlyph(glyph, pen, baseline, color);
            pen += fonts.Advance(rune.Value, fontSize);
        }
        return pen - x;
    }
}
