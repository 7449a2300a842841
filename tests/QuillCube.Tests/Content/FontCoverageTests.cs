/*
 * Reads the C# sources of the drawing projects from disk and fails if a character in one of their
 * literals has no glyph in the bundled font. The test finds the repository, walks the files and
 * passes each to CSharpLiterals.In, a small scanner with its own theory below. In the scanner,
 * ReadCode and ReadLiteral call each other, because an interpolated string can hold code that
 * holds further strings. All the readers share one position, passed by ref, and each leaves it
 * where the next must begin.
 */
using System.Text;
using QuillCube.App;
using QuillCube.Engine.Fonts;

namespace QuillCube.Tests.Content;

public class FontCoverageTests
{
    // The projects whose screens draw text: the app and the ad kit's panels.
    static readonly string[] s_drawingProjects = ["src/QuillCube", "src/QuillCube.AdsKit"];

    [Fact]
    public void Every_character_of_every_text_the_app_writes_is_in_the_bundled_font()
    {
        var font = OpenTypeFont.Parse(BundledAssets.Font());
        var root = RepositoryRoot();
        var missing = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var project in s_drawingProjects)
        {
            foreach (var file in Directory.EnumerateFiles(Path.Combine(root, project), "*.cs", SearchOption.AllDirectories))
            {
                // Folders named obj hold build output, not text written for the app.
                if (file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
                    continue;
                foreach (var literal in CSharpLiterals.In(File.ReadAllText(file)))
                {
                    foreach (var rune in literal.EnumerateRunes())
                    {
                        // Characters below 0x20, such as a line break, need no glyph. Going by
                        // runes keeps a surrogate pair together as one character, and TryAdd keeps
                        // the first file in which a missing one was found.
                        if (rune.Value >= 0x20 && !font.HasGlyph(rune.Value))
                            missing.TryAdd($"U+{rune.Value:X4} {rune}", Path.GetRelativePath(root, file));
                    }
                }
            }
        }

        // A character named here goes into the font by a range, APP_TEXT_EXTRAS or STAND_INS in tools/font_subset.py.
        Assert.True(missing.Count == 0, string.Join("\n", missing.Select(m => $"{m.Key} in {m.Value}")));
    }

    /// <summary>
    /// The rows cover comments beside literals, strings inside an interpolation hole, doubled
    /// quotes and escapes, and a raw string. In the second row the inner strings come before " 秒",
    /// because the outer literal is added only once it has been read to its end.
    /// </summary>
    [Theory]
    [InlineData("var a = \"魔方\"; // “注释”不算\n/* ▾ 也不算 */ var b = '▾';", new[] { "魔方", "▾" })]
    [InlineData("var s = $\"{(x ? \"是\" : \"否\")} 秒\";", new[] { "是", "否", " 秒" })]
    [InlineData("var v = @\"a\"\"b\"; var e = \"\\u00D7\\\"\";", new[] { "a\"b", "×\"" })]
    [InlineData("var r = \"\"\"\n  原样 \"引号\"\n  \"\"\";", new[] { "\n  原样 \"引号\"\n  " })]
    public void The_literal_reader_finds_strings_and_characters_and_skips_comments(string code, string[] literals) =>
        Assert.Equal(literals, CSharpLiterals.In(code).Select(l => l.Trim('{', '}')).Where(l => !l.StartsWith('(')));

    static string RepositoryRoot()
    {
        // Climbs from the folder of the test binaries to the first one holding the solution file.
        // Parent is null at the drive's root, which ends the loop and leads to the exception.
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "QuillCube.slnx")))
                return folder.FullName;
        }
        throw new InvalidOperationException("the tests do not run inside the repository");
    }
}

/// <summary>The text of the string and character literals of C# source (escapes read, comments skipped).</summary>
static class CSharpLiterals
{
    public static List<string> In(string code)
    {
        var found = new List<string>();
        int i = 0;
        // Without a closing character braces are not counted, so the scan runs to the end of the
        // source.
        ReadCode(code, ref i, found, closing: null);
        return found;
    }

    // Code up to the end, or up to the brace that closes an interpolation hole.
    static void ReadCode(string code, ref int i, List<string> found, char? closing)
    {
        // Counts braces opened inside a hole. In {new { A = 1 }.A} the first closing brace brings
        // depth from 1 to 0 and the second returns, leaving i on that brace for the caller to step
        // over.
        int depth = 0;
        while (i < code.Length)
        {
            char c = code[i];
            // Comments are tested before quotes, so a quotation mark inside one opens no string.
            // The block search starts two characters on, so the star of the opening is not taken
            // for the closing; an unclosed comment runs to the end.
            if (c == '/' && At(code, i + 1, '/'))
                i = code.IndexOf('\n', i) is var end and >= 0 ? end : code.Length;
            else if (c == '/' && At(code, i + 1, '*'))
                i = code.IndexOf("*/", i + 2, StringComparison.Ordinal) is var end and >= 0 ? end + 2 : code.Length;
            else if (c == '"' || c == '\'' || ((c == '$' || c == '@') && StartsString(code, i)))
                found.Add(ReadLiteral(code, ref i, found));
            else
            {
                if (closing is not null && c == '{')
                    depth++;
                else if (closing is not null && c == closing && depth-- == 0)
                    return;
                i++;
            }
        }
    }

    static bool StartsString(string code, int i)
    {
        while (i < code.Length && code[i] is '$' or '@')
            i++;
        return At(code, i, '"');
    }

    /// <summary>
    /// Expects i on the prefix or opening quote and leaves it just past the closing one. Text from
    /// holes is not part of the result; strings found there go into found.
    /// </summary>
    static string ReadLiteral(string code, ref int i, List<string> found)
    {
        bool interpolated = false, verbatim = false;
        while (code[i] is '$' or '@')
        {
            interpolated |= code[i] == '$';
            verbatim |= code[i] == '@';
            i++;
        }
        var text = new StringBuilder();
        if (code[i] == '\'')
        {
            i++;
            while (i < code.Length && code[i] != '\'')
                text.Append(ReadCharacter(code, ref i));
            i++;
            return text.ToString();
        }
        // Two quotes are an empty string and fall through to the ordinary reading. Three or more
        // open a raw literal, which ends at a run of the same length and whose backslashes and
        // single quotes are plain text.
        int quotes = 0;
        while (At(code, i + quotes, '"'))
            quotes++;
        if (quotes >= 3)
        {
            i += quotes;
            var end = code.IndexOf(new string('"', quotes), i, StringComparison.Ordinal);
            text.Append(code, i, end - i);
            i = end + quotes;
            return text.ToString();
        }
        i++;
        while (i < code.Length)
        {
            char c = code[i];
            // Must be tested before the closing quote: in a verbatim string "" stands for one
            // quote and the text goes on. In the same way a doubled brace is tested before a
            // single one, which would open a hole.
            if (c == '"' && verbatim && At(code, i + 1, '"'))
            {
                text.Append('"');
                i += 2;
            }
            else if (c == '"')
            {
                i++;
                break;
            }
            else if (interpolated && c is '{' or '}' && At(code, i + 1, c))
            {
                text.Append(c);
                i += 2;
            }
            else if (interpolated && c == '{')
            {
                i++;
                // ReadCode stops on the closing brace, and the increment after it moves back into
                // the string's text.
                ReadCode(code, ref i, found, closing: '}');
                i++;
            }
            else if (c == '\\' && !verbatim)
                text.Append(ReadCharacter(code, ref i));
            else
            {
                text.Append(c);
                i++;
            }
        }
        return text.ToString();
    }

    // One character of a regular literal, an escape read as what it stands for.
    static string ReadCharacter(string code, ref int i)
    {
        if (code[i] != '\\')
            return code[i++].ToString();
        char kind = code[i + 1];
        i += 2;
        // The most hex digits the escape may have; zero marks the one-letter escapes, where a
        // quote or backslash stands for itself.
        int digits = kind switch { 'u' => 4, 'U' => 8, 'x' => 4, _ => 0 };
        if (digits == 0)
            return kind switch { 'n' => "\n", 't' => "\t", 'r' => "\r", '0' => "\0", _ => kind.ToString() };
        int length = 0;
        while (length < digits && i + length < code.Length && Uri.IsHexDigit(code[i + length]))
            length++;
        var value = Convert.ToInt32(code.Substring(i, length), 16);
        i += length;
        return char.ConvertFromUtf32(value);
    }

    /// <summary>
    /// Past the end the answer is false, so callers can look ahead without checking the length.
    /// </summary>
    static bool At(string code, int i, char c) => i < code.Length && code[i] == c;
}
