/*
 * Runs the bench from the command line. A bare-loop argument with a size turns the process into
 * the yardstick loop and returns that loop's exit code. Otherwise the arguments are names looked
 * up in one table, whose Run delegates execute one after another in this process, so static state
 * left by one is there for the next. The exit code is 0 when all the chosen benchmarks met their
 * targets, 1 when one missed, and 2 when a name is unknown.
 */
using QuillCube.Bench;
using QuillCube.Bench.Idle;
using QuillCube.Bench.Window;

// The idle benchmark's yardstick runs as a process of its own: `QuillCube.Bench --bare-loop WIDTHxHEIGHT`.
if (args is [BareRaylibLoop.ARGUMENT, var size] && size.Split('x') is [var width, var height])
    return BareRaylibLoop.Run(int.Parse(width, System.Globalization.CultureInfo.InvariantCulture), int.Parse(height, System.Globalization.CultureInfo.InvariantCulture));

// Named benchmarks: `dotnet run -c Release --project bench/QuillCube.Bench [-- NAME…]`; no name runs them all.
// Add a benchmark by adding a line to this table; Run returns whether the benchmark met its targets.
(string Name, string Description, Func<bool> Run)[] benchmarks =
[
    ("engine-frame", "one frame of an idle scene with 2 000 objects and 200 running tweens", EngineFrameBenchmark.Run),
    ("ui-frame", "one frame of a 200-row list dragged without pause, routed, laid out and drawn", UiFrameBenchmark.Run),
    ("challenge-start", "entering a cube challenge: cube built, frames made, a scramble applied instantly", ChallengeBenchmark.RunStart),
    ("play-restart", "restarts on the play page with scrambles from the worker thread: every frame until the new cube is up", ChallengeBenchmark.RunRestart),
    ("challenge-turn", "one frame of a cube challenge while layers turn without pause and the stopwatch runs", ChallengeBenchmark.RunTurn),
    ("coloring-solve", "pressing 开始还原 on a painted cube: the first solve with the table build, then later solves", ColoringSolveBenchmark.Run),
    ("clip-play", "one frame of the clip page while a solution plays: turns, subtitles, slider, layout and draw list", ClipPlayBenchmark.Run),
    ("window", "the real window at 720 x 1280: cube frames per second, cold start, glyph rasterising stalls, navigation opens (also 540 x 960), clip playback, tutorial scroll", WindowBenchmark.Run),
    ("navigation-list", "the navigation scene's 10 000-row recycling list swept end to end and dragged", NavigationListBenchmark.Run),
    ("navigation-open", "opening and closing pages and popups with their animations in the navigation scene", NavigationOpenBenchmark.Run),
    ("player-data-save", "the player data's save on the main thread, keeping the replaced file as its copy, against the plain save", PlayerDataSaveBenchmark.Run),
    ("timer", "the timer with 100 000 records: load, save after a solve, table and trend plot scrolled, the stop frame", TimerBenchmark.Run),
    ("timer-events", "the timer tab choosing each of the 17 events: first and next scramble shown, and the slowest frame", TimerEventsBenchmark.Run),
    ("scramble-events", "4x4x4 reduction tables and random-state scrambles; median scramble times of the other cube events", ScrambleEventsBenchmark.Run),
    ("idle", "processor time per second on each screen left alone and the resident set, against a bare raylib loop of the same size", IdleBenchmark.Run),
    ("records-scale", "1.65 million solves imported: peak memory while reading and confirming; 6.4 million records stored and read back", RecordScaleBenchmark.Run),
    ("optimal-solve", "the shortest-solution search: tables built and read back, 15-turn scrambles, the superflip, 20 random cubes with 60 s each", OptimalSolveBenchmark.Run),
    ("cross-hints", "the timer's cross hints: the cross table, shortest crosses of 500 cubes for six colours, XCrosses, trainer scrambles", CrossHintsBenchmark.Run),
    ("sync-merge", "100 000 records another device journaled into the sync folder: read, merged and compared", SyncMergeBenchmark.Run),
    ("records-import", "importing 100 000 solves of each other timer's format: read, frames while reading, confirmed and stored", RecordImportBenchmark.Run),
];

// Matches only when it is the sole argument; next to a benchmark name, "--list" is reported below
// as unknown.
if (args is ["--list"])
{
    // Names are padded to 16 columns, exactly the length of "player-data-save"; a longer name
    // would push its description out of line.
    foreach (var (name, description, _) in benchmarks)
        Console.WriteLine($"{name,-16} {description}");
    return 0;
}

// Names are checked before anything runs, so a typo in the last one does not surface after minutes
// of measuring. The comparison is exact, including case, and no arguments leave the list empty. A
// bare-loop size that does not split into two parts also ends up here: "720" gives one part, the
// first pattern fails, and both arguments are listed as unknown.
var unknown = args.Where(name => benchmarks.All(b => b.Name != name)).ToList();
if (unknown.Count > 0)
{
    Console.Error.WriteLine($"Unknown benchmark(s): {string.Join(", ", unknown)}. Use --list to see them.");
    return 2;
}

var allMet = true;
// The filter walks the table, not the arguments, so benchmarks run in table order and a repeated
// name runs once: "idle window idle" runs window, then idle.
foreach (var (name, description, run) in benchmarks.Where(b => args.Length == 0 || args.Contains(b.Name)))
{
    Console.WriteLine($"== {name}: {description}");
    // The non-short-circuit &= calls run even after an earlier miss; with && the remaining
    // benchmarks would be skipped. An exception is not caught here and ends the whole run.
    allMet &= run();
}
return allMet ? 0 : 1;
