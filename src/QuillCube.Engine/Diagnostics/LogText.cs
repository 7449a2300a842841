using System.Globalization;
using System.Text;

namespace QuillCube.Engine.Diagnostics;

/// <summary>Makes text from outside (a server's words, a file's content) safe to put in one log line.</summary>
public static class LogText
{
    /// <summary>
    /// The text with each control character written out ("\n", "\r", "\t", otherwise "\u001b"), so it can neither
    /// break a log line nor send commands to a terminal showing the log. A backslash stays as it is.
    /// </summary>
    public static string Escape(string text)
    {
        if (!text.Any(char.IsControl))
            return text;
        var escaped = new StringBuilder(text.Length + 8);
        foreach (var c in text)
        {
            if (!char.IsControl(c))
            {
                escaped.Append(c);
                continue;
            }
            escaped.Append(c switch
            {
                '\n' => @"\n",
                '\r' => @"\r",
                '\t' => @"\t",
                _ => @"\u" + ((int)c).ToString("x4", CultureInfo.InvariantCulture),
            });
        }
        return escaped.ToString();
    }
}
