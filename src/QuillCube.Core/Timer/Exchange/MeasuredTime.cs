namespace QuillCube.Core.Timer.Exchange;

/// <summary>
/// Results as the other timers keep them, in milliseconds beside the penalty. The web timer keeps the measured
/// time, without the 2 seconds of a +2; the Android timer keeps a +2 with its 2 seconds already in it, as our own
/// records do. A DNF keeps no time here, so it is written as 0 ms; a damaged record is written as a DNF, so it
/// never comes back as a solve.
/// </summary>
public static class MeasuredTime
{
    /// <summary>The measured milliseconds of a result: a +2's stored time less its 2 seconds; 0 for a DNF or a damaged record.</summary>
    public static long Milliseconds(TimeRecordEntry entry) =>
        entry.status == TimeRecordStatus.Penalty ? StoredMilliseconds(entry) - 2000 : StoredMilliseconds(entry);

    /// <summary>The milliseconds of a result as stored, a +2's 2 seconds included; 0 for a DNF or a damaged record.</summary>
    public static long StoredMilliseconds(TimeRecordEntry entry) =>
        entry.status == TimeRecordStatus.DNF || entry.IsDamaged() ? 0 : (long)Math.Round(entry.time * 1000.0);

    /// <summary>The comment a damaged record is written with, beside its DNF, so a person sees why.</summary>
    public const string DAMAGED_COMMENT = "记录已损坏";

    /// <summary>The comment written for a result: <see cref="DAMAGED_COMMENT"/> for a damaged record, else none.</summary>
    public static string Comment(TimeRecordEntry entry) => entry.IsDamaged() ? DAMAGED_COMMENT : "";

    /// <summary>The status a result is written with: a damaged record goes out as a DNF.</summary>
    public static TimeRecordStatus WrittenStatus(TimeRecordEntry entry) => entry.IsDamaged() ? TimeRecordStatus.DNF : entry.status;

    /// <summary>
    /// The result of <paramref name="milliseconds"/> with <paramref name="status"/>, when a solve can be that:
    /// its measured time (less the 2 s of a +2 when <paramref name="penaltyIncluded"/>) possible, a DNF's at least 0
    /// and below the limit. Otherwise false with <see cref="SkipReason.ImpossibleTime"/>.
    /// </summary>
    public static bool TryEntry(double milliseconds, TimeRecordStatus status, bool penaltyIncluded, out TimeRecordEntry entry)
    {
        entry = default;
        double measured = (status == TimeRecordStatus.Penalty && penaltyIncluded ? milliseconds - 2000.0 : milliseconds) / 1000.0;
        bool possible = status == TimeRecordStatus.DNF ? measured >= 0 && measured < PossibleTime.MAX_SECONDS : PossibleTime.IsPossible(measured);
        if (!possible)
            return false;
        entry = status == TimeRecordStatus.Penalty && penaltyIncluded
            ? new TimeRecordEntry { time = (float)(milliseconds / 1000.0), status = status }
            : new TimeRecordEntry((float)measured, status);
        return true;
    }

    /// <summary>
    /// When each of <paramref name="count"/> results is said to have been solved: the records keep no dates, so
    /// they are given one second apart, in their order, the newest at <paramref name="exportedAt"/>.
    /// </summary>
    public static DateTimeOffset SolvedAt(DateTimeOffset exportedAt, int index, int count) => exportedAt.AddSeconds(index - (count - 1));
}
