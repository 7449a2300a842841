namespace QuillCube.Bench;

/// <summary>The middle of a set of measured times, in whatever order they were taken.</summary>
static class Percentiles
{
    /// <summary>The upper middle value (the one at index count / 2 once sorted).</summary>
    public static double Median(IEnumerable<double> times)
    {
        var sorted = times.Order().ToArray();
        return sorted[sorted.Length / 2];
    }
}
