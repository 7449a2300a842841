namespace QuillCube.Screens.Timer;

/// <summary>
/// The time axis of the trend plot: the fastest to the slowest time in view, or, when they read the same
/// (every time equal, or a single solve), a second around that time, so the two ends read differently and the
/// dots sit in the middle of the plot instead of on its floor.
/// </summary>
static class TrendAxis
{
    const float FLAT_HALF_RANGE = 0.5f;
    const int TEXT_LENGTH = 16;

    public static (float Min, float Max) Fit(float min, float max)
    {
        if (float.IsNaN(min) || float.IsNaN(max) || !ReadTheSame(min, max))
            return (min, max);
        float low = MathF.Max(0f, (min + max) * 0.5f - FLAT_HALF_RANGE);
        return (low, low + 2f * FLAT_HALF_RANGE);
    }

    static bool ReadTheSame(float a, float b)
    {
        Span<char> first = stackalloc char[TEXT_LENGTH];
        Span<char> second = stackalloc char[TEXT_LENGTH];
        return TimeTextFormat.TryFormat(a, first, out int firstLength)
            && TimeTextFormat.TryFormat(b, second, out int secondLength)
            && first[..firstLength].SequenceEqual(second[..secondLength]);
    }
}
