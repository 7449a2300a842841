using System.Diagnostics;
using QuillCube.Core.Scramble;
using QuillCube.Core.Scramble.Events;
using QuillCube.Core.Scramble.SquareOne;
using QuillCube.Core.Scramble.Stickers;

namespace QuillCube.Cli.Bench;

/// <summary>
/// The scramble figures of "bench": for every event, scrambles as "quillcube scramble"
/// makes them (the 3×3×3 ones each with their 200 ms window for shorter solutions), timed after a first
/// scramble that builds what the puzzle needs and is reported on its own.
/// </summary>
public static class ScrambleFigures
{
    const int SEED = 20240602;

    /// <summary>Most scrambles timed per event.</summary>
    public const int MAX_SCRAMBLES = 200;

    /// <summary>An event stops being timed once its scrambles took this long, if it has at least <see cref="MIN_SCRAMBLES"/>.</summary>
    public const int TIME_BUDGET_MS = 5000;

    const int MIN_SCRAMBLES = 5;

    /// <summary>"name: value" lines from at most <paramref name="scrambles"/> scrambles of each event.</summary>
    public static IEnumerable<string> Lines(int scrambles)
    {
        var random = new Random(SEED);
        foreach (var scrambleEvent in ScrambleEvents.All)
        {
            var puzzle = scrambleEvent.CreatePuzzle();
            var (firstMs, milliseconds, lengths) = Time(puzzle, random, Math.Min(scrambles, MAX_SCRAMBLES));
            var name = "scramble" + scrambleEvent.Id;
            yield return FigureLine.Of(name + "_first_ms", firstMs);
            yield return FigureLine.Of(name + "_count", milliseconds.Length);
            yield return FigureLine.Of(name + "_median_ms", Median(milliseconds));
            yield return FigureLine.Of(name + "_max_ms", milliseconds[^1]);
            yield return FigureLine.Of(name + "_avg_length", lengths.Average());
            yield return FigureLine.Of(name + "_max_length", lengths.Max());
            if (puzzle switch { StickerPuzzle p => p.TableBytes, SquareOnePuzzle p => p.TableBytes, _ => (long?)null } is { } tableBytes)
                yield return FigureLine.Of(name + "_table_bytes", tableBytes);
        }
    }

    // The first scramble builds what the puzzle needs (tables, compiled code) once and is timed on its own.
    // Returns its time, the others' times sorted and their lengths (moves of the notation, clock pins included).
    static (double FirstMs, double[] Milliseconds, int[] Lengths) Time(Puzzle puzzle, Random random, int scrambles)
    {
        var first = Stopwatch.GetTimestamp();
        puzzle.GenerateWcaScramble(random);
        var firstMs = Stopwatch.GetElapsedTime(first).TotalMilliseconds;
        var milliseconds = new List<double>();
        var lengths = new List<int>();
        var budget = Stopwatch.StartNew();
        while (milliseconds.Count < scrambles && (milliseconds.Count < MIN_SCRAMBLES || budget.ElapsedMilliseconds < TIME_BUDGET_MS))
        {
            var start = Stopwatch.GetTimestamp();
            var scramble = puzzle.GenerateWcaScramble(random);
            milliseconds.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            lengths.Add(AlgorithmBuilder.SplitAlgorithm(scramble).Length);
        }

        milliseconds.Sort();
        return (firstMs, [.. milliseconds], [.. lengths]);
    }

    static double Median(double[] sorted) => sorted[sorted.Length / 2];
}
