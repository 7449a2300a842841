/*
 * Gives CliApp.Run in-memory streams with fixed "\n" line ends, so tests split output alike on
 * each platform.
 */
namespace QuillCube.Cli.Tests;

/// <summary>Runs the tool in-process with captured streams.</summary>
sealed record CliRun(int ExitCode, string Out, string Error)
{
    /// <summary>
    /// Drops the piece after the final line end: "a\nb\n" gives a and b, and blank lines inside
    /// stay.
    /// </summary>
    public string[] OutLines => Out.Split('\n')[..^1];

    public string[] ErrorLines => Error.Split('\n', StringSplitOptions.RemoveEmptyEntries);

    public static CliRun WithInput(string input, params string[] args)
    {
        var output = new StringWriter { NewLine = "\n" };
        var error = new StringWriter { NewLine = "\n" };
        var code = CliApp.Run(args, new CliContext(new StringReader(input), output, error));
        return new CliRun(code, output.ToString(), error.ToString());
    }

    public static CliRun Of(params string[] args) => WithInput("", args);
}
