/*
 * Runs the benchmark in a fixed order, because each stage changes what the next would measure. Run
 * times the table build before this process has used the solver, then builds the tables here,
 * warms the solver up, and measures one set of cubes twice, without and with the improvement
 * window, before the scramble figures. TableBuildTiming starts this same command with its
 * build-only flag, and that path ends early. Figures go to standard output as "name: value" lines,
 * warnings and progress notes to standard error.
 */
using System.Diagnostics;
using System.Reflection;
using QuillCube.Cli.Bench;
using QuillCube.Core.Scramble;
using QuillCube.Core.Solver;

namespace QuillCube.Cli.Commands;

/// <summary>"bench": the table build, the solve figures the app's "solve my cube" and every scramble pay, and the scrambles' own.</summary>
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

    public string Summary => "measure the table build, the solver and the scramblers (性能测试)";

    /// <summary>
    /// The defaults, limits and window lengths are filled in from the constants the code runs with,
    /// so changing a constant changes the help too.
    /// </summary>
    public string Help => $"""
        usage: {CliApp.TOOL} bench [{CUBES} N] [{SEED} S] [{TABLE_BUILDS} P]

        Prints one "name: value" line per figure, in this order:
          table_build_*        the solver's table build, timed in P fresh processes of this tool (default {DEFAULT_TABLE_BUILDS}):
                               median, fastest and slowest, and the median time spent compiling the build code
          table_bytes          the memory all solver tables take
          solve_first_ms       the very first solve, compilation included; {WARM_UP_SOLVES} other cubes are solved before timing
          solve_*              N random-state cubes (default {DEFAULT_CUBES}, from the fixed seed S) solved with the app's
                               settings ({CubeSolver.SOLVE_MAX_DEPTH} turns at most, first solution): median, p99, max and mean ms,
                               average and longest length, errors, bytes allocated per solve
          solve_*_improve{IMPROVE_MS}   the same cubes with a {IMPROVE_MS} ms window for shorter solutions, as every 3×3×3
                               scramble has (that run takes about N × {IMPROVE_MS} ms)
          scramble<event>_*    for every event (222, 333, 444 … pyram, skewb, sq1, clock, 333bf …), up to
                               {ScrambleFigures.MAX_SCRAMBLES} scrambles (fewer once they took {ScrambleFigures.TIME_BUDGET_MS / 1000} s), the 3×3×3 ones each with its {ThreeByThreeCubePuzzle.THREE_BY_THREE_TIME_MIN} ms
                               window: the first scramble's ms (tables and compilation), count, median and max ms,
                               average and longest length in moves (for the Square-1 in words of the notation, one
                               per slash and a last turn), and for the Pyraminx, the Skewb and the Square-1 the bytes
                               of their solvers' tables
        Run a Release build (dotnet run -c Release --project src/QuillCube.Cli -- bench) for figures that mean something.
        {ExitCodes.HelpLine($"{ExitCodes.OK} done, {ExitCodes.USAGE} wrong command line")}

        """;

    public int Run(IReadOnlyList<string> args, CliContext context)
    {
        // The build-only flag is accepted here but not listed in the help, as it serves the child
        // processes.
        var reader = new ArgumentReader(args, [CUBES, SEED, TABLE_BUILDS], [TableBuildTiming.BUILD_ONLY_FLAG]);
        // At least one cube is required, so the figures below never come from an empty run.
        var cubes = reader.Int(CUBES, DEFAULT_CUBES, 1, 1_000_000);
        var seed = reader.Int(SEED, DEFAULT_SEED, int.MinValue, int.MaxValue);
        var tableBuilds = reader.Int(TABLE_BUILDS, DEFAULT_TABLE_BUILDS, 1, 100);
        reader.RejectPositional();
        // Comes before the optimisation warning and any solver use: the child must build its
        // tables fresh, and its standard error is not redirected, so each child would repeat the
        // warning.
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
        // Tables built in child processes do not exist in this one, so they are needed here before
        // their size is read and cubes are solved.
        Search.Init();
        context.Out.WriteLine($"table_bytes: {Search.TableBytes()}");

        // One instance serves the warm-up and both measured runs, so what it sets up on first use
        // is not charged to the timed solves.
        var search = new SearchWCA();
        context.Out.WriteLine(FigureLine.Milliseconds("solve_first_ms", WarmUp(search, seed)));

        // Cubes are generated before any timing and kept in an array, so generation costs nothing
        // in the figures and both runs solve the same cubes; the same seed gives the same set
        // again.
        var gen = new Random(seed);
        var facelets = new string[cubes];
        for (var i = 0; i < cubes; i++)
            facelets[i] = Tools.RandomCube(gen);

        WriteLines(context, Measure(search, facelets, 0).Lines(""));
        // Announces the long wait on standard error, leaving the figures clean for a reader of
        // standard output. 1000 cubes × 200 ms / 1000 gives 200 s; the largest product,
        // 200,000,000, still fits an int.
        context.Error.WriteLine($"{CliApp.TOOL} bench: the same cubes with a {IMPROVE_MS} ms improvement window, about {cubes * IMPROVE_MS / 1000} s");
        WriteLines(context, Measure(search, facelets, IMPROVE_MS).Lines($"_improve{IMPROVE_MS}"));
        // The cube count also limits the scrambles per event, which ScrambleFigures caps at its
        // own maximum.
        WriteLines(context, ScrambleFigures.Lines(cubes));
        return ExitCodes.OK;
    }

    /// <summary>
    /// Once the tables exist their build can no longer be timed, so a line without a number takes
    /// the figure's place.
    /// </summary>
    static string[] TableBuildHere() => Search.IsInited()
        ? ["table_build_ms: n/a (the tables were already built in this process)"]
        : TableBuildTiming.MeasureHere();

    /// <summary>
    /// Lines that come from an iterator are computed during this loop, so each event's scramble
    /// figures appear as soon as they are ready.
    /// </summary>
    static void WriteLines(CliContext context, IEnumerable<string> lines)
    {
        foreach (var line in lines)
            context.Out.WriteLine(line);
    }

    // Solves other cubes first, so the timed runs see compiled code rather than the first calls' compilation;
    // returns the time of the very first solve, which pays that compilation.
    static double WarmUp(SearchWCA search, int seed)
    {
        // The complement of the seed is -seed - 1, so the default 20240601 becomes -20240602 and
        // the warm-up draws other cubes than the measured ones.
        var gen = new Random(~seed);
        var first = 0.0;
        for (var i = 0; i < WARM_UP_SOLVES; i++)
        {
            var cube = Tools.RandomCube(gen);
            var start = Stopwatch.GetTimestamp();
            search.Solution(cube, CubeSolver.SOLVE_MAX_DEPTH, CubeSolver.SOLVE_TIMEOUT, 0, 0);
            // Only the first solve is kept; the remaining 299 run just for their effect on later
            // timings.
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
            // Read before the clock starts, and read again only after the time is taken, so
            // neither call counts as solve time. Allocations of other threads are not included.
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            var answer = search.Solution(cube, CubeSolver.SOLVE_MAX_DEPTH, CubeSolver.SOLVE_TIMEOUT, improveMs, 0);
            var ms = Milliseconds(start);
            figures.Add(ms, answer, GC.GetAllocatedBytesForCurrentThread() - allocated);
        }
        return figures;
    }

    /// <summary>
    /// Looks at the assembly that holds the solver, not the tool's own, since that is the code
    /// being timed. An assembly without the attribute counts as optimised.
    /// </summary>
    static bool IsUnoptimised() =>
        typeof(Search).Assembly.GetCustomAttribute<DebuggableAttribute>()?.IsJITOptimizerDisabled ?? false;

    static double Milliseconds(long start) => Stopwatch.GetElapsedTime(start).TotalMilliseconds;
}
