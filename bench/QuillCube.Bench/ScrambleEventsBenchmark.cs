using System.Diagnostics;
using QuillCube.Core.Scramble;
using QuillCube.Core.Scramble.FourByFour;
using QuillCube.Core.Scramble.Variants;
using QuillCube.Core.Solver;

namespace QuillCube.Bench;

/// <summary>
/// "scramble-events": the scramblers of the cube events. The 4×4×4 reduction solver's own tables are built once
/// (targets: ≤ 3 s, ≤ 100 MB kept), then 4×4×4 random-state scrambles are drawn from a fixed seed, and 4×4×4
/// blindfolded ones (the same solver, with a random orientation after it) from another: for each, the mean
/// length and the distribution of lengths, the median, p99 and slowest time (targets: mean ≤ 44 turns as
/// written, median ≤ 250 ms, every scramble ≤ 2 s); the median time of the other events' scrambles is reported
/// beside them.
/// </summary>
public static class ScrambleEventsBenchmark
{
    const double TABLE_TARGET_MS = 3000;
    const double TABLE_TARGET_MB = 100;
    const double MEAN_LENGTH_TARGET = 44;
    const double MEDIAN_TARGET_MS = 250;
    const double SCRAMBLE_TARGET_MS = 2000;
    const int FOUR_BY_FOUR_SCRAMBLES = 200;
    const int BLINDFOLDED_SCRAMBLES = 50;
    const int OTHER_SCRAMBLES = 11;
    const int SEED = 2026;

    public static bool Run()
    {
        // The two-phase tables that the last stage and the 3×3×3 events share are built first, apart.
        var twoPhase = Stopwatch.StartNew();
        Search.Init();
        Console.WriteLine($"   two-phase tables: built in {twoPhase.Elapsed.TotalMilliseconds:F0} ms");

        var before = GC.GetTotalMemory(forceFullCollection: true);
        var build = Stopwatch.StartNew();
        var tables = FourByFourTables.Instance;
        var buildMs = build.Elapsed.TotalMilliseconds;
        var keptMb = (GC.GetTotalMemory(forceFullCollection: true) - before) / 1e6;
        Console.WriteLine($"   4x4x4 tables: built in {buildMs:F0} ms, {tables.Bytes / 1e6:F1} MB of tables, {keptMb:F1} MB kept after the build");

        var random = new Random(SEED);
        var fourByFour = Measure("scramble444", new FourByFourCubePuzzle(), FOUR_BY_FOUR_SCRAMBLES, random);
        var blindfolded = Measure("scramble444bf", new BigCubeBlindfoldedPuzzle(4), BLINDFOLDED_SCRAMBLES, random);

        Puzzle[] others =
        [
            new CubePuzzle(5), new CubePuzzle(6), new CubePuzzle(7), new ThreeByThreeBlindfoldedPuzzle(),
            new ThreeByThreeFewestMovesPuzzle(), new ThreeByThreeOneHandedPuzzle(), new BigCubeBlindfoldedPuzzle(5),
        ];
        foreach (var other in others)
        {
            var otherTimes = new List<double>();
            var otherLengths = new List<int>();
            for (var i = 0; i < OTHER_SCRAMBLES; i++)
            {
                var started = Stopwatch.StartNew();
                var scramble = other.GenerateWcaScramble(random);
                otherTimes.Add(started.Elapsed.TotalMilliseconds);
                otherLengths.Add(AlgorithmBuilder.SplitAlgorithm(scramble).Length);
            }

            otherTimes.Sort();
            Console.WriteLine($"   scramble{other.GetShortName()}: median {Percentiles.Median(otherTimes):F0} ms ({otherLengths.Average():F1} turns on average; the first, with its tables, {otherTimes.Max():F0} ms at most)");
        }

        return BenchReport.Target(
            $"target (tables ≤ {TABLE_TARGET_MS:F0} ms and ≤ {TABLE_TARGET_MB:F0} MB; 4x4x4 and 4x4x4 blindfolded: mean ≤ {MEAN_LENGTH_TARGET:F0} turns, "
            + $"median ≤ {MEDIAN_TARGET_MS:F0} ms, every scramble ≤ {SCRAMBLE_TARGET_MS:F0} ms)",
            buildMs <= TABLE_TARGET_MS && tables.Bytes / 1e6 <= TABLE_TARGET_MB && keptMb <= TABLE_TARGET_MB && fourByFour && blindfolded);
    }

    // Scrambles of one random-state event: the mean and distribution of the written lengths and the times;
    // whether they meet the length and time targets. The blindfolded orientation turns count as written.
    static bool Measure(string name, Puzzle puzzle, int count, Random random)
    {
        var lengths = new List<int>();
        var times = new List<double>();
        for (var i = 0; i < count; i++)
        {
            var started = Stopwatch.StartNew();
            var scramble = puzzle.GenerateWcaScramble(random);
            times.Add(started.Elapsed.TotalMilliseconds);
            lengths.Add(AlgorithmBuilder.SplitAlgorithm(scramble).Length);
        }

        times.Sort();
        var mean = lengths.Average();
        var median = Percentiles.Median(times);
        Console.WriteLine($"   {name}: {count} scrambles, {mean:F2} turns on average (shortest {lengths.Min()}, longest {lengths.Max()}), "
            + $"median {median:F0} ms, p99 {times[(int)(times.Count * 0.99)]:F0} ms, slowest {times[^1]:F0} ms");
        Console.WriteLine($"   {name} lengths: " + string.Join(", ", lengths.GroupBy(l => l).OrderBy(g => g.Key).Select(g => $"{g.Key}: {g.Count()}")));
        return mean <= MEAN_LENGTH_TARGET && median <= MEDIAN_TARGET_MS && times[^1] <= SCRAMBLE_TARGET_MS;
    }
}
