using System.Text.Json;

namespace QuillCube.Core.Timer.Exchange;

/// <summary>
/// Texts of a parsed file read without trusting them: the parser checks only the syntax, so a text that is not
/// valid UTF-8, or that escapes half of a surrogate pair, is found when it is read — here it reads as none, and
/// whatever it names (an optional name, a comment) takes its default.
/// </summary>
public static class JsonText
{
    /// <summary>The text of a string element, or null when it is not valid text.</summary>
    public static string? StringOrNull(JsonElement element)
    {
        try
        {
            return element.GetString();
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>The name of a member, or null when it is not valid text.</summary>
    public static string? NameOrNull(JsonProperty member)
    {
        try
        {
            return member.Name;
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }
}
