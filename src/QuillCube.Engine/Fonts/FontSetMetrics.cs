using QuillCube.Engine.Text;

namespace QuillCube.Engine.Fonts;

/// <summary>The text layout's measurements taken from the app's real fonts, so layout and drawing agree.</summary>
public sealed class FontSetMetrics(FontSet fonts) : IFontMetrics
{
    public FontSet Fonts => fonts;

    public float GetAdvance(int codepoint, float pixelSize) => fonts.Advance(codepoint, pixelSize);

    public float GetAscent(float pixelSize) => fonts.Ascent(pixelSize);

    public float GetDescent(float pixelSize) => fonts.Descent(pixelSize);

    public float GetLineHeight(float pixelSize) => fonts.LineHeight(pixelSize);

    public int Revision => fonts.Revision;
}
