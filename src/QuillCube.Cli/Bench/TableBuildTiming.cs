using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using System.Runtime;
using QuillCube.Core.Solver;

namespace QuillCube.Cli.Bench;

/// <summary>
/// Times the solver's table build the way an app start pays it: in a fresh process, compilation of the build
/// code included. The tool starts itself for each measurement, so one noisy run does not make the figure.
/// </summary>
public static class TableBuildTiming
{
    /// <summary>The bench flag that makes a process build the tables, print the two figures and stop.</summary>
    public const string BUILD_ONLY_FLAG = "--table-build-only";

    const string BUILD_MS = "table_build_ms";
    const string JIT_MS = "table_build_jit_ms";

    /// <summary>Builds the tables in this process (which must not have built them yet) and returns the figures' lines.</summary>
    public static string[] MeasureHere()
    {
        var jit = JitInfo.GetCompilationTime();
        var start = Stopwatch.GetTimestamp();
        Search.Init();
        var ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        var jitMs = (JitInfo.GetCompilationTime() - jit).TotalMilliseconds;
        return [FigureLine.Milliseconds(BUILD_MS, ms), FigureLine.Milliseconds(JIT_MS, jitMs)];
    }

    /// <summary>
    /// The build timed in <paramref name="processes"/> fresh processes of this tool: median, fastest and slowest,
    /// and the median compilation time. Null when this process is not the tool itself (as under a test runner).
    /// </summary>
    public static string[]? MeasureInFreshProcesses(int processes)
    {
        var start = SelfStart();
        if (start is null)
            return null;
        var builds = new List<double>();
        var jits = new List<double>();
        for (var i = 0; i < processes; i++)
        {
            using var process = Process.Start(start) ?? throw new InvalidOperationException("the tool could not start itself");
            var output = process.StandardOutput.ReadToEnd();
            process.WaitForExit();
            if (process.ExitCode != 0)
                throw new InvalidOperationException($"a table build process ended with exit code {process.ExitCode}");
            builds.Add(Read(output, BUILD_MS));
            jits.Add(Read(output, JIT_MS));
        }
        builds.Sort();
        jits.Sort();
        return
        [
            FigureLine.Milliseconds(BUILD_MS, builds[builds.Count / 2]),
            FigureLine.Milliseconds("table_build_min_ms", builds[0]),
            FigureLine.Milliseconds("table_build_max_ms", builds[^1]),
            FigureLine.Milliseconds(JIT_MS, jits[jits.Count / 2]),
            $"table_build_processes: {processes}",
        ];
    }

    // This tool again, with the build-only flag: through the dotnet host when that is what runs it.
    static ProcessStartInfo? SelfStart()
    {
        var entry = Assembly.GetEntryAssembly();
        var host = Environment.ProcessPath;
        if (entry?.GetName().Name != CliApp.TOOL || host is null)
            return null;
        var start = new ProcessStartInfo(host) { RedirectStandardOutput = true, UseShellExecute = false };
        // A single-file build is its own host; under the dotnet host the tool is the dll beside this one.
        if (Path.GetFileNameWithoutExtension(host) == "dotnet")
            start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, CliApp.TOOL + ".dll"));
        start.ArgumentList.Add("bench");
        start.ArgumentList.Add(BUILD_ONLY_FLAG);
        return start;
    }

    static double Read(string output, string name)
    {
        foreach (var line in output.Split('\n'))
        {
            if (line.StartsWith(name + ": ", StringComparison.Ordinal))
                return double.Parse(line.AsSpan(name.Length + 2), CultureInfo.InvariantCulture);
        }
        throw new InvalidOperationException($"a table build process printed no {name}");
    }
}
