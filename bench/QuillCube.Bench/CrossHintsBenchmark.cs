using System.Diagnostics;
using QuillCube.Core.Solver;
using QuillCube.Core.Training;

namespace QuillCube.Bench;

/// <summary>
/// "cross-hints": the timer's 十字提示. The cross table is built once (reported), then 500 random-state cubes get a
/// shortest cross for each of the six colours (targets: every one ≤ 50 ms and ≤ 8 turns); the XCross tables'
/// build and 50 XCrosses (one colour each) are reported beside them, with the trainers' scramble times and the time the
/// timer takes to read a shown scramble's case back.
/// </summary>
public static class CrossHintsBenchmark
{
    const double CROSS_TARGET_MS = 50;
    const int CROSS_TARGET_LENGTH = 8;
    const int CUBES = 500;
    const int XCROSS_CUBES = 50;
    const int TRAINER_SCRAMBLES = 20;
    const int SEED = 2029;

    public static bool Run()
    {
        var random = new Random(SEED);
        var first = Stopwatch.StartNew();
        CrossSolver.Cross(Tools.RandomCube(random), CrossColour.White);
        Console.WriteLine($"   cross table and first cross: {first.Elapsed.TotalMilliseconds:F0} ms");

        var times = new List<double>();
        var lengths = new int[CROSS_TARGET_LENGTH + 2];
        for (var i = 0; i < CUBES; i++)
        {
            var facelets = Tools.RandomCube(random);
            foreach (var colour in CrossColour.All)
            {
                var started = Stopwatch.StartNew();
                var hint = CrossSolver.Cross(facelets, colour);
                times.Add(started.Elapsed.TotalMilliseconds);
                lengths[Math.Min(hint.Length, lengths.Length - 1)]++;
            }
        }
        times.Sort();
        Console.WriteLine($"   cross: {times.Count} crosses, median {Percentiles.Median(times):F3} ms, p99 {times[(int)(times.Count * 0.99)]:F3} ms, slowest {times[^1]:F3} ms");
        Console.WriteLine("   cross lengths: " + string.Join(", ", lengths.Select((n, length) => (n, length)).Where(p => p.n > 0).Select(p => $"{p.length}: {p.n}")));

        var build = Stopwatch.StartNew();
        CrossSolver.XCross(Tools.RandomCube(random), CrossColour.White);
        Console.WriteLine($"   XCross tables and first XCross: {build.Elapsed.TotalMilliseconds:F0} ms");
        var xTimes = new List<double>();
        var xLengths = new List<int>();
        for (var i = 0; i < XCROSS_CUBES; i++)
        {
            var started = Stopwatch.StartNew();
            xLengths.Add(CrossSolver.XCross(Tools.RandomCube(random), CrossColour.All[i % 6]).Length);
            xTimes.Add(started.Elapsed.TotalMilliseconds);
        }
        xTimes.Sort();
        Console.WriteLine($"   XCross: {XCROSS_CUBES} cubes, {xLengths.Average():F2} turns on average (longest {xLengths.Max()}), median {Percentiles.Median(xTimes):F0} ms, slowest {xTimes[^1]:F0} ms");

        foreach (var step in Enum.GetValues<LastLayerStep>())
        {
            var puzzle = new LastLayerTrainerPuzzle(step);
            var trainerTimes = new List<double>();
            var recognitionTimes = new List<double>();
            for (var i = 0; i < TRAINER_SCRAMBLES; i++)
            {
                var started = Stopwatch.StartNew();
                var scramble = puzzle.GenerateWcaScramble(random);
                trainerTimes.Add(started.Elapsed.TotalMilliseconds);
                // The timer reads the case of each scramble it shows, on the main thread.
                var read = Stopwatch.StartNew();
                LastLayerRecognition.RecogniseScramble(step, scramble);
                recognitionTimes.Add(read.Elapsed.TotalMilliseconds);
            }
            trainerTimes.Sort();
            recognitionTimes.Sort();
            Console.WriteLine($"   scramble{puzzle.GetShortName()}: median {Percentiles.Median(trainerTimes):F0} ms, slowest {trainerTimes[^1]:F0} ms; "
                + $"its case read back: median {Percentiles.Median(recognitionTimes):F2} ms, slowest {recognitionTimes[^1]:F2} ms");
        }

        return BenchReport.Target(
            $"target (every cross ≤ {CROSS_TARGET_MS:F0} ms and ≤ {CROSS_TARGET_LENGTH} turns)",
            times[^1] <= CROSS_TARGET_MS && lengths[^1] == 0);
    }
}
