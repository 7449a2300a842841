namespace QuillCube.Engine.Text;

/// <summary>The character classes line breaking needs: wide (CJK) characters and the punctuation that binds to a neighbour.</summary>
public static class CharacterClasses
{
    /// <summary>Ideographs, kana, hangul, CJK punctuation and full-width forms: set one em wide, breakable on either side.</summary>
    public static bool IsWide(int c) =>
        (c >= 0x2E80 && c <= 0x303F)      // radicals, CJK symbols and punctuation
        || (c >= 0x3040 && c <= 0x30FF)   // kana
        || (c >= 0x3100 && c <= 0x31FF)   // bopomofo, kana extensions
        || (c >= 0x3200 && c <= 0x4DBF)   // enclosed CJK, compatibility, extension A
        || (c >= 0x4E00 && c <= 0x9FFF)   // unified ideographs
        || (c >= 0xAC00 && c <= 0xD7AF)   // hangul syllables
        || (c >= 0xF900 && c <= 0xFAFF)   // compatibility ideographs
        || (c >= 0xFE30 && c <= 0xFE4F)   // CJK compatibility forms
        || (c >= 0xFF01 && c <= 0xFF60)   // full-width forms
        || (c >= 0xFFE0 && c <= 0xFFE6)
        || (c >= 0x20000 && c <= 0x3FFFF); // supplementary ideographs

    /// <summary>Closing punctuation that must not begin a line (it stays with the character before it).</summary>
    public static bool IsNoLineStart(int c) => c switch
    {
        '，' or '。' or '！' or '？' or '、' or '；' or '：' or '）' or '」' or '』' or '》' or '〉' or '】' or '〕'
            or '”' or '’' or '．' or '…' or '～' or '％' or '·' or '〗' or '﹂' => true,
        ',' or '.' or '!' or '?' or ';' or ':' or ')' or ']' or '}' or '%' => true,
        _ => false,
    };

    /// <summary>Opening punctuation that must not end a line (it stays with the character after it).</summary>
    public static bool IsNoLineEnd(int c) => c switch
    {
        '（' or '「' or '『' or '《' or '〈' or '【' or '〔' or '“' or '‘' or '〖' or '﹁' => true,
        '(' or '[' or '{' => true,
        _ => false,
    };

    public static bool IsSpace(int c) => c == ' ' || c == '\t' || c == 0x3000 || c == 0xA0;
}
