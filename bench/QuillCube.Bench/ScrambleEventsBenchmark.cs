/*
 * Times the scramblers and turns the figures into one pass or fail verdict. Run builds the
 * two-phase tables first, so that their cost stays out of the 4×4×4 figures, then measures the
 * 4×4×4 tables by time and by memory kept. After that it draws the 4×4×4 scrambles and a few from
 * each other puzzle, with one random source running through them all. Only the 4×4×4 figures reach
 * the verdict; the rest are printed for comparison.
 */
using System.Diagnostics;
using QuillCube.Core.Scramble;
using QuillCube.Core.Scramble.FourByFour;
using QuillCube.Core.Scramble.Variants;
using QuillCube.Core.Solver;

namespace QuillCube.Bench;

/// <summary>
/// "scramble-events": the scramblers of the cube events. The 4×4×4 reduction solver's own tables are built once
/// (targets: ≤ 3 s, ≤ 100 MB kept), then 4×4×4 random-state scrambles are drawn from a fixed seed (targets: at
/// most 60 turns on average, every scramble ≤ 2 s); the median time of the other events' scrambles is
/// reported beside them.
/// </summary>
public static class ScrambleEventsBenchmark
{
    const double TABLE_TARGET_MS = 3000;
    const double TABLE_TARGET_MB = 100;
    const double MEAN_LENGTH_TARGET = 60;
    const double SCRAMBLE_TARGET_MS = 2000;
    const int FOUR_BY_FOUR_SCRAMBLES = 200;
    const int OTHER_SCRAMBLES = 11;
    const int SEED = 2026;

    public static bool Run()
    {
        // The two-phase tables that the last stage and the 3×3×3 events share are built first, apart.
        var twoPhase = Stopwatch.StartNew();
        Search.Init();
        Console.WriteLine($"   two-phase tables: built in {twoPhase.Elapsed.TotalMilliseconds:F0} ms");

        // The forced collection clears garbage left by the two-phase build, so the later
        // difference counts what the 4×4×4 build leaves reachable.
        var before = GC.GetTotalMemory(forceFullCollection: true);
        var build = Stopwatch.StartNew();
        var tables = FourByFourTables.Instance;
        // Read before the second forced collection, which would otherwise be counted as build
        // time.
        var buildMs = build.Elapsed.TotalMilliseconds;
        var keptMb = (GC.GetTotalMemory(forceFullCollection: true) - before) / 1e6;
        Console.WriteLine($"   4x4x4 tables: built in {buildMs:F0} ms, {tables.Bytes / 1e6:F1} MB of tables, {keptMb:F1} MB kept after the build");

        // The other puzzles draw from this same source later, so changing the number of 4×4×4
        // scrambles also changes theirs.
        var random = new Random(SEED);
        var puzzle = new FourByFourCubePuzzle();
        var lengths = new List<int>();
        var times = new List<double>();
        for (var i = 0; i < FOUR_BY_FOUR_SCRAMBLES; i++)
        {
            var started = Stopwatch.StartNew();
            var scramble = puzzle.GenerateWcaScramble(random);
            // The time is taken before the scramble is split into turns, so counting them costs
            // the figure nothing.
            times.Add(started.Elapsed.TotalMilliseconds);
            lengths.Add(AlgorithmBuilder.SplitAlgorithm(scramble).Length);
        }

        // The median, the p95 index and times[^1] as the slowest all rely on ascending order. With
        // 200 scrambles p95 reads index 190, which leaves nine values after it.
        times.Sort();
        var meanLength = lengths.Average();
        Console.WriteLine($"   scramble444: {FOUR_BY_FOUR_SCRAMBLES} scrambles, {meanLength:F2} turns on average (shortest {lengths.Min()}, longest {lengths.Max()}), "
            + $"median {Median(times):F0} ms, p95 {times[(int)(times.Count * 0.95)]:F0} ms, slowest {times[^1]:F0} ms");

        Puzzle[] others =
        [
            new CubePuzzle(5), new CubePuzzle(6), new CubePuzzle(7), new ThreeByThreeBlindfoldedPuzzle(),
            new ThreeByThreeFewestMovesPuzzle(), new ThreeByThreeOneHandedPuzzle(), new BigCubeBlindfoldedPuzzle(4), new BigCubeBlindfoldedPuzzle(5),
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
            Console.WriteLine($"   scramble{other.GetShortName()}: median {Median(otherTimes):F0} ms ({otherLengths.Average():F1} turns on average; the first, with its tables, {otherTimes.Max():F0} ms at most)");
        }

        // Both the tables' own byte count and the measured heap growth must stay within the memory
        // target, and the slowest scramble, not the median, is held to the time limit.
        return BenchReport.Target(
            $"target (tables ≤ {TABLE_TARGET_MS:F0} ms and ≤ {TABLE_TARGET_MB:F0} MB, 4x4x4 mean ≤ {MEAN_LENGTH_TARGET:F0} turns, every 4x4x4 scramble ≤ {SCRAMBLE_TARGET_MS:F0} ms)",
            buildMs <= TABLE_TARGET_MS && tables.Bytes / 1e6 <= TABLE_TARGET_MB && keptMb <= TABLE_TARGET_MB
            && meanLength <= MEAN_LENGTH_TARGET && times[^1] <= SCRAMBLE_TARGET_MS);
    }

    /// <summary>
    /// Takes the upper of the two middle values when the count is even: 200 values give index 100,
    /// 11 give index 5. The list must be sorted and not empty.
    /// </summary>
    static double Median(List<double> sorted) => sorted[sorted.Count / 2];
}
