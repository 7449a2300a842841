namespace QuillCube.Core.Timer.Exchange;

/// <summary>
/// Results as the other timers keep them: the measured milliseconds, without the 2 seconds of a +2, beside the
/// penalty. A DNF keeps no time here, so it is written as 0 ms.
/// </summary>
public static class MeasuredTime
{
    /// <summary>The measured milliseconds of a result: a +2's stored time less its 2 seconds; 0 for a DNF.</summary>
    public static long Milliseconds(TimeRecordEntry entry)
    {
        if (entry.status == TimeRecordStatus.DNF)
            return 0;
        double seconds = entry.status == TimeRecordStatus.Penalty ? entry.time - TimeRecordEntry.PENALTY_TIME : entry.time;
        return Math.Max(0L, (long)Math.Round(seconds * 1000.0));
    }

    /// <summary>The result measured at <paramref name="milliseconds"/> with <paramref name="status"/> (a +2 gains its 2 seconds).</summary>
    public static TimeRecordEntry Entry(long milliseconds, TimeRecordStatus status) => new(milliseconds / 1000f, status);

    /// <summary>
    /// When each of <paramref name="count"/> results is said to have been solved: the records keep no dates, so
    /// they are given one second apart, in their order, the newest at <paramref name="exportedAt"/>.
    /// </summary>
    public static DateTimeOffset SolvedAt(DateTimeOffset exportedAt, int index, int count) => exportedAt.AddSeconds(index - (count - 1));
}
