using System.Diagnostics;
using System.Globalization;
using System.Runtime;
using QuillCube.Cli.Bench;
using QuillCube.Core.Solver;

namespace QuillCube.Cli.Commands;

/// <summary>"bench": the table build and the solve figures the app's "solve my cube" and every scramble pay.</summary>
public sealed class BenchCommand : ICliCommand
{
    const string CUBES = "--cubes";
    const string SEED = "--seed";
    const int DEFAULT_CUBES = 1000;
    const int DEFAULT_SEED = 20240601;
    const int IMPROVE_MS = 200;
    const int WARM_UP_SOLVES = 300;

    public string Name => "bench";

    public string Summary => "measure the table build and the solver (性能测试)";

    public string Help => $"""
        usage: {CliApp.TOOL} bench [{CUBES} N] [{SEED} N]

        Builds the solver's tables first thing in this process and times it, then solves N random-state cubes
        (default {DEFAULT_CUBES}, from a fixed seed) with the app's settings ({CubeSolver.SOLVE_MAX_DEPTH} turns at most, first solution),
        and the same cubes again with a {IMPROVE_MS} ms window for shorter solutions (as every 3×3×3 scramble does;
        that run takes about N × {IMPROVE_MS} ms). {WARM_UP_SOLVES} other cubes are solved before timing starts. Prints one
        "name: value" line per figure; names of the second run end in "_improve{IMPROVE_MS}".

        """;

    public int Run(IReadOnlyList<string> args, CliContext context)
    {
        var reader = new ArgumentReader(args, CUBES, SEED);
        var cubes = reader.Int(CUBES, DEFAULT_CUBES, 1, 1_000_000);
        var seed = reader.Int(SEED, DEFAULT_SEED, int.MinValue, int.MaxValue);
        if (reader.Positional.Count != 0)
            throw new UsageException($"unexpected argument \"{reader.Positional[0]}\"");

        // First, before anything else touches the solver, so the figure is that of a fresh process.
        context.Out.WriteLine(TableBuildLine());
        context.Out.WriteLine($"table_bytes: {Search.TableBytes()}");

        var search = new SearchWCA();
        context.Out.WriteLine(string.Create(CultureInfo.InvariantCulture, $"solve_first_ms: {WarmUp(search, seed):0.000}"));

        var gen = new Random(seed);
        var facelets = new string[cubes];
        for (var i = 0; i < cubes; i++)
            facelets[i] = Tools.RandomCube(gen);

        foreach (var line in Measure(search, facelets, 0).Lines(""))
            context.Out.WriteLine(line);
        context.Error.WriteLine($"{CliApp.TOOL} bench: the same cubes with a {IMPROVE_MS} ms improvement window, about {cubes * IMPROVE_MS / 1000} s");
        foreach (var line in Measure(search, facelets, IMPROVE_MS).Lines($"_improve{IMPROVE_MS}"))
            context.Out.WriteLine(line);
        foreach (var line in ScrambleFigures.Lines(cubes))
            context.Out.WriteLine(line);
        return ExitCodes.OK;
    }

    static string TableBuildLine()
    {
        if (Search.IsInited())
            return "table_build_ms: n/a (the tables were already built in this process)";
        var jit = JitInfo.GetCompilationTime();
        var start = Stopwatch.GetTimestamp();
        Search.Init();
        var ms = Milliseconds(start);
        var jitMs = (JitInfo.GetCompilationTime() - jit).TotalMilliseconds;
        return string.Create(CultureInfo.InvariantCulture, $"table_build_ms: {ms:0.000}\ntable_build_jit_ms: {jitMs:0.000}");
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

    static double Milliseconds(long start) => Stopwatch.GetElapsedTime(start).TotalMilliseconds;
}
