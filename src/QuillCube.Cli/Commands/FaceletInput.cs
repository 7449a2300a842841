namespace QuillCube.Cli.Commands;

/// <summary>
/// A facelet string as the tool takes it, on the command line or as a line of input: blanks around it are ignored
/// and what is left must be exactly 54 characters, none of them a control character. The solver itself ignores
/// what follows the 54th character; the tool does not, so "CUBE CUBE" or a stray letter is an error and never
/// quietly the first cube.
/// </summary>
public static class FaceletInput
{
    public const int LENGTH = 54;

    /// <summary>The verification code of malformed facelets.</summary>
    public const int MALFORMED_CODE = -1;

    /// <summary>The solver's answer for malformed facelets.</summary>
    public const string MALFORMED_ANSWER = "Error 1";

    /// <summary>The facelet string without its surrounding blanks, or false when the text cannot be one.</summary>
    public static bool TryRead(string text, out string facelets)
    {
        facelets = text.Trim();
        return facelets.Length == LENGTH && !text.Any(char.IsControl);
    }
}
