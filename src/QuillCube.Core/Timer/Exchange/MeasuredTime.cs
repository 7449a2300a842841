namespace QuillCube.Core.Timer.Exchange;

/// <summary>
/// Results as the other timers keep them: the measured milliseconds, without the 2 seconds of a +2, beside the
/// penalty, and the moment of the solve. A DNF writes the time it measured (0 ms for an older record that kept none).
/// </summary>
public static class MeasuredTime
{
    /// <summary>The measured milliseconds of a result: a +2's stored time less its 2 seconds, a DNF's measured time or 0.</summary>
    public static long Milliseconds(TimeRecordEntry entry) =>
        entry.MeasuredTime is { } seconds ? Math.Max(0L, (long)Math.Round(seconds * 1000.0)) : 0L;

    /// <summary>The result measured at <paramref name="milliseconds"/> with <paramref name="status"/> (a +2 gains its 2 seconds).</summary>
    public static TimeRecordEntry Entry(long milliseconds, TimeRecordStatus status) => new(milliseconds / 1000f, status);

    /// <summary>The same, with the scramble, the date (milliseconds since 1970, none when 0) and the comment the file keeps.</summary>
    public static TimeRecordEntry Entry(long milliseconds, TimeRecordStatus status, string? scramble, long date, string? comment) =>
        new(milliseconds / 1000f, status)
        {
            scramble = string.IsNullOrEmpty(scramble) ? null : scramble,
            date = date > 0 ? date : null,
            comment = string.IsNullOrEmpty(comment) ? null : Comment(comment),
        };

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
