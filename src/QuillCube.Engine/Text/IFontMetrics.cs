namespace QuillCube.Engine.Text;

/// <summary>
/// Measures a font at a pixel size (the em size). The text layout places glyphs with it, so the host
/// that draws the glyphs must measure with the same font it draws with.
/// </summary>
public interface IFontMetrics
{
    /// <summary>Horizontal advance of one character, in pixels.</summary>
    float GetAdvance(int codepoint, float pixelSize);

    /// <summary>Extra advance between two neighbouring characters (negative pulls them together).</summary>
    float GetKerning(int left, int right, float pixelSize) => 0f;

    /// <summary>Distance from the baseline up to the top of the tallest glyphs, in pixels.</summary>
    float GetAscent(float pixelSize);

    /// <summary>Distance from the baseline down to the bottom of the lowest glyphs, in pixels (positive).</summary>
    float GetDescent(float pixelSize);

    /// <summary>Baseline-to-baseline distance of single-spaced lines, in pixels.</summary>
    float GetLineHeight(float pixelSize);

    /// <summary>
    /// Changes when the measurements change (the system font opened for characters the bundled font lacks, which
    /// measured as placeholders until then): a text laid out at an older revision is laid out again.
    /// </summary>
    int Revision => 0;
}
