namespace QuillCube.Cli.Bench;

/// <summary>Timing and length figures of a run of solves.</summary>
public sealed class SolveFigures
{
    readonly List<double> _milliseconds = [];
    long _moves;
    int _maxLength;
    long _allocatedBytes;

    public int Count => _milliseconds.Count;

    public int Errors { get; private set; }

    /// <summary>Adds one solve: its time, its answer and the bytes it allocated.</summary>
    public void Add(double milliseconds, string answer, long allocatedBytes)
    {
        _milliseconds.Add(milliseconds);
        _allocatedBytes += allocatedBytes;
        if (answer.StartsWith("Error", StringComparison.Ordinal))
        {
            Errors++;
            return;
        }
        var length = answer.Split(' ', StringSplitOptions.RemoveEmptyEntries).Length;
        _moves += length;
        _maxLength = Math.Max(_maxLength, length);
    }

    /// <summary>The figures as "name: value" lines, each name with the given suffix.</summary>
    public IEnumerable<string> Lines(string suffix)
    {
        var sorted = _milliseconds.Order().ToArray();
        var solved = Count - Errors;
        yield return FigureLine.Of("solve_cubes" + suffix, Count);
        yield return FigureLine.Of("solve_median_ms" + suffix, Percentile(sorted, 0.5));
        yield return FigureLine.Of("solve_p99_ms" + suffix, Percentile(sorted, 0.99));
        yield return FigureLine.Of("solve_max_ms" + suffix, sorted.Length == 0 ? 0 : sorted[^1]);
        yield return FigureLine.Of("solve_mean_ms" + suffix, sorted.Length == 0 ? 0 : sorted.Average());
        yield return FigureLine.Of("solve_avg_length" + suffix, solved == 0 ? 0 : (double)_moves / solved);
        yield return FigureLine.Of("solve_max_length" + suffix, _maxLength);
        yield return FigureLine.Of("solve_errors" + suffix, Errors);
        yield return FigureLine.Of("solve_alloc_bytes_avg" + suffix, Count == 0 ? 0 : (double)_allocatedBytes / Count);
    }

    // Nearest rank: the smallest value with at least that share of the values at or below it.
    static double Percentile(double[] sorted, double share) =>
        sorted.Length == 0 ? 0 : sorted[Math.Max(0, (int)Math.Ceiling(share * sorted.Length) - 1)];
}
