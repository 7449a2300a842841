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
}
