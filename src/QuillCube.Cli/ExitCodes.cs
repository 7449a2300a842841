namespace QuillCube.Cli;

/// <summary>The tool's exit codes.</summary>
public static class ExitCodes
{
    /// <summary>Everything asked was answered.</summary>
    public const int OK = 0;

    /// <summary>The command line was wrong; nothing was done.</summary>
    public const int USAGE = 1;

    /// <summary>Some answer was an error (a cube that cannot be solved, or failed verification).</summary>
    public const int ANSWER_ERROR = 2;

    /// <summary>Standard input could not be read or standard output could not be written (full, closed, a folder …).</summary>
    public const int STREAM_FAULT = 3;

    /// <summary>A file the command was given or keeps its data in could not be read or written.</summary>
    public const int FILE_FAULT = 4;

    /// <summary>The exit-code line of a help text, for a command whose own codes are given first.</summary>
    public static string HelpLine(string ownCodes) =>
        $"exit codes: {ownCodes}, {STREAM_FAULT} standard input could not be read or standard output not written.";
}
