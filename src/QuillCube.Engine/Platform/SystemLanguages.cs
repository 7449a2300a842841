/*
 * Maps a locale name to a SystemLanguage. Detect chooses which name to read and passes it to
 * FromLocaleName, which cuts it into subtags. Chinese is decided from the subtags after the
 * language, every other language from the first subtag alone through a fixed table. Names that
 * cannot be matched give Unknown rather than an exception.
 */
using System.Globalization;

namespace QuillCube.Engine.Platform;

/// <summary>Finds the <see cref="SystemLanguage"/> of a locale name such as "zh_CN.UTF-8", "zh-Hant-TW" or "en-US".</summary>
public static class SystemLanguages
{
    /// <summary>
    /// Keys are bare language subtags, matched without regard to case, and several may share one
    /// language, as "he" and "iw" do. "zh" is absent because FromLocaleName settles it before the
    /// lookup.
    /// </summary>
    static readonly Dictionary<string, SystemLanguage> s_byCode = new(StringComparer.OrdinalIgnoreCase)
    {
        ["af"] = SystemLanguage.Afrikaans,
        ["ar"] = SystemLanguage.Arabic,
        ["eu"] = SystemLanguage.Basque,
        ["be"] = SystemLanguage.Belarusian,
        ["bg"] = SystemLanguage.Bulgarian,
        ["ca"] = SystemLanguage.Catalan,
        ["cs"] = SystemLanguage.Czech,
        ["da"] = SystemLanguage.Danish,
        ["nl"] = SystemLanguage.Dutch,
        ["en"] = SystemLanguage.English,
        ["et"] = SystemLanguage.Estonian,
        ["fo"] = SystemLanguage.Faroese,
        ["fi"] = SystemLanguage.Finnish,
        ["fr"] = SystemLanguage.French,
        ["de"] = SystemLanguage.German,
        ["el"] = SystemLanguage.Greek,
        ["he"] = SystemLanguage.Hebrew,
        ["iw"] = SystemLanguage.Hebrew,
        ["hi"] = SystemLanguage.Hindi,
        ["hu"] = SystemLanguage.Hungarian,
        ["is"] = SystemLanguage.Icelandic,
        ["id"] = SystemLanguage.Indonesian,
        ["in"] = SystemLanguage.Indonesian,
        ["it"] = SystemLanguage.Italian,
        ["ja"] = SystemLanguage.Japanese,
        ["ko"] = SystemLanguage.Korean,
        ["lv"] = SystemLanguage.Latvian,
        ["lt"] = SystemLanguage.Lithuanian,
        ["no"] = SystemLanguage.Norwegian,
        ["nb"] = SystemLanguage.Norwegian,
        ["nn"] = SystemLanguage.Norwegian,
        ["pl"] = SystemLanguage.Polish,
        ["pt"] = SystemLanguage.Portuguese,
        ["ro"] = SystemLanguage.Romanian,
        ["ru"] = SystemLanguage.Russian,
        ["sr"] = SystemLanguage.SerboCroatian,
        ["hr"] = SystemLanguage.SerboCroatian,
        ["bs"] = SystemLanguage.SerboCroatian,
        ["sh"] = SystemLanguage.SerboCroatian,
        ["sk"] = SystemLanguage.Slovak,
        ["sl"] = SystemLanguage.Slovenian,
        ["es"] = SystemLanguage.Spanish,
        ["sv"] = SystemLanguage.Swedish,
        ["th"] = SystemLanguage.Thai,
        ["tr"] = SystemLanguage.Turkish,
        ["uk"] = SystemLanguage.Ukrainian,
        ["vi"] = SystemLanguage.Vietnamese,
    };

    static readonly string[] s_traditionalRegions = ["TW", "HK", "MO"];

    /// <summary>The language of the current UI culture, or of the POSIX locale variables when the culture is invariant.</summary>
    public static SystemLanguage Detect()
    {
        var name = CultureInfo.CurrentUICulture.Name;
        if (name.Length > 0)
            return FromLocaleName(name);
        // The order follows POSIX precedence: LC_ALL overrides LC_MESSAGES, which overrides LANG.
        var posix = FirstSet("LC_ALL", "LC_MESSAGES", "LANG");
        return FromLocaleName(posix);
    }

    /// <summary>
    /// Reads a BCP 47 tag or a POSIX locale name. Chinese is Traditional when the script is Hant or the region is
    /// Taiwan, Hong Kong or Macao, and Simplified otherwise (the usual default script of "zh").
    /// </summary>
    public static SystemLanguage FromLocaleName(string? name)
    {
        if (string.IsNullOrWhiteSpace(name))
            return SystemLanguage.Unknown;
        // "zh_TW.UTF-8@variant" → "zh_TW"
        var end = name.IndexOfAny(['.', '@']);
        // The suffix must go before the split, since an encoding can hold a hyphen itself:
        // "en_US.UTF-8" becomes "en" and "US", with no stray "UTF" and "8".
        var parts = (end >= 0 ? name[..end] : name).Split(['-', '_'], StringSplitOptions.RemoveEmptyEntries);
        // A name made only of separators or a suffix, such as "_" or ".UTF-8", leaves no parts,
        // and parts[0] below would throw.
        if (parts.Length == 0)
            return SystemLanguage.Unknown;
        // The language subtag is skipped; a plain "zh" passes an empty span and comes out as
        // Simplified.
        if (parts[0].Equals("zh", StringComparison.OrdinalIgnoreCase))
            return IsTraditionalChinese(parts.AsSpan(1)) ? SystemLanguage.ChineseTraditional : SystemLanguage.ChineseSimplified;
        return s_byCode.GetValueOrDefault(parts[0], SystemLanguage.Unknown);
    }

    static bool IsTraditionalChinese(ReadOnlySpan<string> subtags)
    {
        // The first deciding subtag wins. As a script precedes the region in a tag, "zh-Hans-HK"
        // stops at Hans and is Simplified although HK is a traditional region, while "zh-HK" is
        // Traditional.
        foreach (var subtag in subtags)
        {
            if (subtag.Equals("Hans", StringComparison.OrdinalIgnoreCase))
                return false;
            if (subtag.Equals("Hant", StringComparison.OrdinalIgnoreCase) || s_traditionalRegions.Contains(subtag, StringComparer.OrdinalIgnoreCase))
                return true;
        }
        return false;
    }

    static string? FirstSet(params string[] variables)
    {
        foreach (var variable in variables)
        {
            var value = Environment.GetEnvironmentVariable(variable);
            // A blank variable counts as unset, so an empty LC_ALL still lets LANG decide.
            if (!string.IsNullOrWhiteSpace(value))
                return value;
        }
        return null;
    }
}
