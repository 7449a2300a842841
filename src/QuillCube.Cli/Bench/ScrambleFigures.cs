using System.Diagnostics;
using System.Globalization;
using QuillCube.Core.Scramble;

namespace QuillCube.Cli.Bench;

/// <summary>
/// The scramble figures of "bench": 3×3×3 scrambles with the app's settings (each includes its 200 ms window
/// for shorter solutions) and 2×2×2 scrambles, timed after one untimed scramble of each puzzle.
/// </summary>
public static class ScrambleFigures
{
    const int SEED = 20240602;
    /// <summary>Most 3×3×3 scrambles timed (each takes its 200 ms window).</summary>
    public const int MAX_THREE_BY_THREE = 25;

    /// <summary>Most 2×2×2 scrambles timed.</summary>
    public const int MAX_TWO_BY_TWO = 200;

    /// <summary>"name: value" lines from at most <paramref name="scrambles"/> scrambles of each puzzle.</summary>
    public static IEnumerable<string> Lines(int scrambles)
    {
        var random = new Random(SEED);

        var (threeByThreeMs, lengths) = Time(new ThreeByThreeCubePuzzle(), random, Math.Min(scrambles, MAX_THREE_BY_THREE));
        yield return Line("scramble333_count", threeByThreeMs.Length);
        yield return Line("scramble333_median_ms", Median(threeByThreeMs));
        yield return Line("scramble333_max_ms", threeByThreeMs[^1]);
        yield return Line("scramble333_avg_length", lengths.Average());
        yield return Line("scramble333_max_length", lengths.Max());

        var (twoByTwoMs, _) = Time(new TwoByTwoCubePuzzle(), random, Math.Min(scrambles, MAX_TWO_BY_TWO));
        yield return Line("scramble222_count", twoByTwoMs.Length);
        yield return Line("scramble222_median_ms", Median(twoByTwoMs));
        yield return Line("scramble222_max_ms", twoByTwoMs[^1]);
    }

    // The untimed first scramble builds what the puzzle needs (tables, compiled code) once.
    // Returns the times sorted and the scramble lengths.
    static (double[] Milliseconds, int[] Lengths) Time(Puzzle puzzle, Random random, int scrambles)
    {
        puzzle.GenerateWcaScramble(random);
        var milliseconds = new double[scrambles];
        var lengths = new int[scrambles];
        for (var i = 0; i < scrambles; i++)
        {
            var start = Stopwatch.GetTimestamp();
            var scramble = puzzle.GenerateWcaScramble(random);
            milliseconds[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            lengths[i] = AlgorithmBuilder.SplitAlgorithm(scramble).Length;
        }

        Array.Sort(milliseconds);
        return (milliseconds, lengths);
    }

    static double Median(double[] sorted) => sorted[sorted.Length / 2];

    static string Line(string name, double value) =>
        $"{name}: {value.ToString(value == Math.Floor(value) ? "0" : "0.000", CultureInfo.InvariantCulture)}";
}
