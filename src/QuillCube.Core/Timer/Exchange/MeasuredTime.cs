namespace QuillCube.Core.Timer.Exchange;

/// <summary>
/// Results as the other timers keep them, in milliseconds beside the penalty, and the moment of the solve. The
/// web timer keeps the measured time, without the 2 seconds of a +2; the Android timer keeps a +2 with its
/// 2 seconds already in it, as our own records do. A DNF writes the time it measured (0 ms for an older record
/// that kept none); a damaged record is written as a DNF of 0 ms marked <see cref="DAMAGED_COMMENT"/>, so it
/// never comes back as a solve.
/// </summary>
public static class MeasuredTime
{
    /// <summary>The comment a damaged record is written with, beside its DNF, so a person sees why.</summary>
    public const string DAMAGED_COMMENT = "记录已损坏";

    /// <summary>The measured milliseconds of a result: a +2's stored time less its 2 seconds, a DNF's measured time, or 0.</summary>
    public static long Milliseconds(TimeRecordEntry entry) =>
        !entry.IsDamaged() && entry.MeasuredTime is { } seconds ? Math.Max(0L, (long)Math.Round(seconds * 1000.0)) : 0L;

    /// <summary>The milliseconds as the Android timer keeps them: a +2's 2 seconds included, else as <see cref="Milliseconds"/>.</summary>
    public static long MillisecondsWithPenalty(TimeRecordEntry entry) =>
        entry.status == TimeRecordStatus.Penalty && !entry.IsDamaged() ? (long)Math.Round(entry.time * 1000.0) : Milliseconds(entry);

    /// <summary>The status a result is written with: a damaged record goes out as a DNF.</summary>
    public static TimeRecordStatus WrittenStatus(TimeRecordEntry entry) => entry.IsDamaged() ? TimeRecordStatus.DNF : entry.status;

    /// <summary>The comment a result is written with: its own, or <see cref="DAMAGED_COMMENT"/> for a damaged record.</summary>
    public static string WrittenComment(TimeRecordEntry entry) => entry.IsDamaged() ? DAMAGED_COMMENT : entry.comment ?? "";

    /// <summary>
    /// The result of <paramref name="milliseconds"/> with <paramref name="status"/>, the scramble, the date
    /// (milliseconds since 1970, none when 0) and the comment the file keeps — when a solve can be that: its measured
    /// time (less the 2 s of a +2 when <paramref name="penaltyIncluded"/>) possible, a DNF's at least 0 and below the
    /// limit. Otherwise false: the time is impossible.
    /// </summary>
    public static bool TryEntry(double milliseconds, TimeRecordStatus status, bool penaltyIncluded, string? scramble, long date, string? comment,
        out TimeRecordEntry entry)
    {
        entry = default;
        double measured = (status == TimeRecordStatus.Penalty && penaltyIncluded ? milliseconds - 2000.0 : milliseconds) / 1000.0;
        bool possible = status == TimeRecordStatus.DNF ? measured >= 0 && measured < PossibleTime.MAX_SECONDS : PossibleTime.IsPossible(measured);
        if (!possible)
            return false;
        entry = new TimeRecordEntry((float)measured, status)
        {
            scramble = string.IsNullOrEmpty(scramble) ? null : scramble,
            date = date > 0 ? date : null,
            comment = string.IsNullOrEmpty(comment) ? null : Comment(comment),
        };
        // The Android timer's +2 is kept as the file has it, not measured and added back.
        if (status == TimeRecordStatus.Penalty && penaltyIncluded)
            entry.time = (float)(milliseconds / 1000.0);
        return true;
    }

    /// <summary>A comment as a record keeps it: at most 50 characters, cut on whole characters.</summary>
    public static string Comment(string text)
    {
        if (text.Length <= TimeRecordEntry.MAX_COMMENT_LENGTH)
            return text;
        int cut = TimeRecordEntry.MAX_COMMENT_LENGTH;
        if (char.IsHighSurrogate(text[cut - 1]))
            cut--;
        return text[..cut];
    }

    /// <summary>
    /// The moment a result was stopped in milliseconds since 1970, as it was recorded; 0 for an older record that
    /// kept none (the other timers read 0 as "no date", and it sorts before every dated solve).
    /// </summary>
    public static long SolvedAtMilliseconds(TimeRecordEntry entry) => entry.date ?? 0L;
}
