using System.Globalization;

namespace QuillCube.Core.Text;

/// <summary>Cuts text on whole characters as a reader sees them: never inside a surrogate pair, an emoji sequence or a letter with its marks.</summary>
public static class WholeCharacters
{
    /// <summary>The longest start of <paramref name="text"/> of whole characters that is at most <paramref name="maxLength"/> UTF-16 units.</summary>
    public static string Cut(string text, int maxLength)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (text.Length <= maxLength)
            return text;
        int end = 0;
        while (end < text.Length)
        {
            int next = end + StringInfo.GetNextTextElementLength(text, end);
            if (next > maxLength)
                break;
            end = next;
        }
        return text[..end];
    }

    /// <summary>Whether the character steers the writing direction (an embedding, override or isolate, or a direction mark).</summary>
    public static bool IsDirectionControl(char c) => c is '\u200E' or '\u200F' or '\u061C' or (>= '\u202A' and <= '\u202E') or (>= '\u2066' and <= '\u2069');
}
