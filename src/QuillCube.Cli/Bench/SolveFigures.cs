using System.Globalization;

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
        yield return Line("solve_cubes", Count);
        yield return Line("solve_median_ms", Percentile(sorted, 0.5));
        yield return Line("solve_p99_ms", Percentile(sorted, 0.99));
        yield return Line("solve_max_ms", sorted.Length == 0 ? 0 : sorted[^1]);
        yield return Line("solve_mean_ms", sorted.Length == 0 ? 0 : sorted.Average());
        yield return Line("solve_avg_length", solved == 0 ? 0 : (double)_moves / solved);
        yield return Line("solve_max_length", _maxLength);
        yield return Line("solve_errors", Errors);
        yield return Line("solve_alloc_bytes_avg", Count == 0 ? 0 : (double)_allocatedBytes / Count);

        string Line(string name, double value) =>
            $"{name}{suffix}: {value.ToString(value == Math.Floor(value) ? "0" : "0.000", CultureInfo.InvariantCulture)}";
    }

    // Nearest rank: the smallest value with at least that share of the values at or below it.
    static double Percentile(double[] sorted, double share) =>
        sorted.Length == 0 ? 0 : sorted[Math.Max(0, (int)Math.Ceiling(share * sorted.Length) - 1)];
}
