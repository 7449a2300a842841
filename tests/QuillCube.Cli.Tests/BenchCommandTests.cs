/*
 * Runs the bench command on three cubes and checks which figures it prints, leaving the timings
 * alone because they differ from run to run.
 */
namespace QuillCube.Cli.Tests;

public class BenchCommandTests
{
    [Fact]
    public void PrintsEveryFigureAsNameAndValue()
    {
        var run = CliRun.Of("bench", "--cubes", "3");

        Assert.Equal(0, run.ExitCode);
        // Cuts at the first ": "; a line without one would throw, so each output line must be a
        // name and value.
        var names = run.OutLines.Select(line => line[..line.IndexOf(": ", StringComparison.Ordinal)]).ToArray();
        foreach (var figure in new[] { "solve_median_ms", "solve_p99_ms", "solve_max_ms", "solve_avg_length" })
        {
            Assert.Contains(figure, names);
            Assert.Contains(figure + "_improve200", names);
        }
        Assert.Contains("table_build_ms", names);
        Assert.Contains("table_bytes", names);
        Assert.Contains("solve_cubes: 3", run.OutLines);
        Assert.Contains("solve_errors_improve200: 0", run.OutLines);
    }
}
