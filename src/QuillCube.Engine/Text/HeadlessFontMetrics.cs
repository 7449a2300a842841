namespace QuillCube.Engine.Text;

/// <summary>
/// A made-up font with round numbers, so layout results can be worked out by hand: wide (CJK) characters
/// advance 1 em, every other character 0.55 em; ascent 0.9 em, descent 0.25 em, line height 1.25 em.
/// </summary>
public sealed class HeadlessFontMetrics : IFontMetrics
{
    public const float WIDE_ADVANCE_EM = 1f;
    public const float NARROW_ADVANCE_EM = 0.55f;
    public const float ASCENT_EM = 0.9f;
    public const float DESCENT_EM = 0.25f;
    public const float LINE_HEIGHT_EM = 1.25f;

    public static HeadlessFontMetrics Instance { get; } = new();

    public float GetAdvance(int codepoint, float pixelSize) =>
        (CharacterClasses.IsWide(codepoint) ? WIDE_ADVANCE_EM : NARROW_ADVANCE_EM) * pixelSize;

    public float GetAscent(float pixelSize) => ASCENT_EM * pixelSize;

    public float GetDescent(float pixelSize) => DESCENT_EM * pixelSize;

    public float GetLineHeight(float pixelSize) => LINE_HEIGHT_EM * pixelSize;
}
