using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using QuillCube.Cli.Bench;
using QuillCube.Core.Solver;

namespace QuillCube.Cli.Commands;

/// <summary>"bench": the table build and the solve figures the app's "solve my cube" and every scramble pay.</summary>
public sealed class BenchCommand : ICliCommand
{
    const string CUBES = "--cubes";
    const string SEED = "--seed";
    const string TABLE_BUILDS = "--table-builds";
    const int DEFAULT_TABLE_BUILDS = 5;
    const int DEFAULT_CUBES = 1000;
    const int DEFAULT_SEED = 20240601;
    const int IMPROVE_MS = 200;
    const int WARM_UP_SOLVES = 300;

    public string Name => "bench";

    public string Summary => "measure the table build and the solver (性能测试)";

    public string Help => $"""
        usage: {CliApp.TOOL} bench [{CUBES} N] [{SEED} S] [{TABLE_BUILDS} P]

        Times the solver's table build in P fresh processes of this tool (default {DEFAULT_TABLE_BUILDS}; table_build_ms is the
        median, compilation of the build code included), then solves N random-state cubes
        (default {DEFAULT_CUBES}, from the fixed seed S) with the app's settings ({CubeSolver.SOLVE_MAX_DEPTH} turns at most, first solution),
        and the same cubes again with a {IMPROVE_MS} ms window for shorter solutions (as every 3×3×3 scramble does;
        that run takes about N × {IMPROVE_MS} ms). {WARM_UP_SOLVES} other cubes are solved before timing starts. Prints one
        "name: value" line per figure; names of the second run end in "_improve{IMPROVE_MS}".
        Run a Release build (dotnet run -c Release --project src/QuillCube.Cli -- bench) for figures that mean something.

        """;

    public int Run(IReadOnlyList<string> args, CliContext context)
    {
        var reader = new ArgumentReader(args, [CUBES, SEED, TABLE_BUILDS], [TableBuildTiming.BUILD_ONLY_FLAG]);
        var cubes = reader.Int(CUBES, DEFAULT_CUBES, 1, 1_000_000);
        var seed = reader.Int(SEED, DEFAULT_SEED, int.MinValue, int.MaxValue);
        var tableBuilds = reader.Int(TABLE_BUILDS, DEFAULT_TABLE_BUILDS, 1, 100);
        if (reader.Positional.Count != 0)
            throw new UsageException($"unexpected argument \"{reader.Positional[0]}\"");
        if (reader.Flag(TableBuildTiming.BUILD_ONLY_FLAG))
        {
            WriteLines(context, TableBuildTiming.MeasureHere());
            return ExitCodes.OK;
        }

        if (IsUnoptimised())
            context.Error.WriteLine($"{CliApp.TOOL} bench: warning: the solver was built without optimisation (Debug); use -c Release");
        // Before this process touches the solver: then the in-process figure, when fresh processes cannot be had
        // (under a test runner), is that of a fresh start too.
        WriteLines(context, TableBuildTiming.MeasureInFreshProcesses(tableBuilds) ?? TableBuildHere());
        Search.Init();
        context.Out.WriteLine($"table_bytes: {Search.TableBytes()}");

        var search = new SearchWCA();
        context.Out.WriteLine(string.Create(CultureInfo.InvariantCulture, $"solve_first_ms: {WarmUp(search, seed):0.000}"));

        var gen = new Random(seed);
        var facelets = new string[cubes];
        for (var i = 0; i < cubes; i++)
            facelets[i] = Tools.RandomCube(gen);

        WriteLines(context, Measure(search, facelets, 0).Lines(""));
        context.Error.WriteLine($"{CliApp.TOOL} bench: the same cubes with a {IMPROVE_MS} ms improvement window, about {cubes * IMPROVE_MS / 1000} s");
        WriteLines(context, Measure(search, facelets, IMPROVE_MS).Lines($"_improve{IMPROVE_MS}"));
        WriteLines(context, ScrambleFigures.Lines(cubes));
        return ExitCodes.OK;
    }

    static string[] TableBuildHere() => Search.IsInited()
        ? ["table_build_ms: n/a (the tables were already built in this process)"]
        : TableBuildTiming.MeasureHere();

    static void WriteLines(CliContext context, IEnumerable<string> lines)
    {
        foreach (var line in lines)
            context.Out.WriteLine(line);
    }

    // Solves other cubes first, so the timed runs see compiled code rather than the first calls' compilation;
    // returns the time of the very first solve, which pays that compilation.
    static double WarmUp(SearchWCA search, int seed)
    {
        var gen = new Random(~seed);
        var first = 0.0;
        for (var i = 0; i < WARM_UP_SOLVES; i++)
        {
            var cube = Tools.RandomCube(gen);
            var start = Stopwatch.GetTimestamp();
            search.Solution(cube, CubeSolver.SOLVE_MAX_DEPTH, CubeSolver.SOLVE_TIMEOUT, 0, 0);
            if (i == 0)
                first = Milliseconds(start);
        }
        return first;
    }

    static SolveFigures Measure(SearchWCA search, string[] facelets, int improveMs)
    {
        var figures = new SolveFigures();
        foreach (var cube in facelets)
        {
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            var answer = search.Solution(cube, CubeSolver.SOLVE_MAX_DEPTH, CubeSolver.SOLVE_TIMEOUT, improveMs, 0);
            var ms = Milliseconds(start);
            figures.Add(ms, answer, GC.GetAllocatedBytesForCurrentThread() - allocated);
        }
        return figures;
    }

    static bool IsUnoptimised() =>
        typeof(Search).Assembly.GetCustomAttribute<DebuggableAttribute>()?.IsJITOptimizerDisabled ?? false;

    static double Milliseconds(long start) => Stopwatch.GetElapsedTime(start).TotalMilliseconds;
}
