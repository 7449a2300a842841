namespace QuillCube.Core.Timer;

/// <summary>
/// What a measured solve time can be: at least one hundredth of a second (the smallest time the texts show) and
/// less than a day. Anything else — 0, a millisecond, a negative time, NaN, an infinity, 9.2e18 ms — was never
/// a solve: an import leaves it out, and a stored record holding it is shown as damaged.
/// </summary>
public static class PossibleTime
{
    public const double MIN_SECONDS = 0.01;
    public const double MAX_SECONDS = 24 * 60 * 60;

    /// <summary>The limits as the player reads them.</summary>
    public const string RANGE_TEXT = "0.01 秒到 24 小时";

    /// <summary>Whether <paramref name="seconds"/> of measured time can be a solve (NaN cannot).</summary>
    public static bool IsPossible(double seconds) => seconds >= MIN_SECONDS && seconds < MAX_SECONDS;
}
