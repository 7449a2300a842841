using System.Globalization;

namespace QuillCube.Core.Timer;

/// <summary>
/// The time texts shared by the timer, the statistics, the play page, the solved view and the spreadsheet export:
/// "0.00" below one minute, then minutes, ":" and "00.00"; "-" for no time. A time is first turned into whole
/// hundredths, in <see cref="Hundredths"/> alone, and only then split into minutes and seconds. Hundredths are
/// truncated as WCA results are (2.8468 s is "2.84", 59.996 s is "59.99").
/// </summary>
public static class TimeTextFormat
{
    public const string NO_TIME = "-";

    /// <summary>Room enough for any time text ("-153722867280912:55.80" is the longest).</summary>
    public const int MAX_LENGTH = 32;

    const long HUNDREDTHS_PER_MINUTE = 6000;

    /// <summary>
    /// The whole hundredths a time is shown with: the one place where a time is cut to what is shown. The time
    /// is first taken to whole milliseconds, the clock's resolution, so a stored 2.85 that single precision
    /// holds as 2.8499999 is still 2.85; then the thousandths are dropped.
    /// </summary>
    public static long Hundredths(float seconds) => (long)Math.Round(seconds * 1000.0, MidpointRounding.AwayFromZero) / 10;

    /// <summary>Seconds as "0.00" below one minute, else as "m:00.00" (65.3 s is "1:05.30").</summary>
    public static string Long(float seconds) => Text(seconds, alwaysMinutes: false);

    /// <summary>Like <see cref="Long"/>, with "-" for a negative time (no record) or one that is not a number.</summary>
    public static string Record(float seconds) => seconds < 0f || !float.IsFinite(seconds) ? NO_TIME : Long(seconds);

    /// <summary>Always "m:00.00", also below one minute ("0:05.30").</summary>
    public static string Full(float seconds) => Text(seconds, alwaysMinutes: true);

    /// <summary>
    /// Writes the text of <see cref="Long"/> (or of <see cref="Full"/>) into <paramref name="destination"/> without
    /// allocating; false when it does not fit. A time that is not a finite number is written as "-".
    /// </summary>
    public static bool TryFormat(float seconds, Span<char> destination, out int written, bool alwaysMinutes = false)
    {
        written = 0;
        if (!float.IsFinite(seconds))
            return TryAppend(NO_TIME, destination, ref written);
        var hundredths = Hundredths(seconds);
        if (hundredths < 0)
        {
            if (!TryAppend("-", destination, ref written))
                return false;
            hundredths = hundredths == long.MinValue ? long.MaxValue : -hundredths;
        }
        var minutes = hundredths / HUNDREDTHS_PER_MINUTE;
        var rest = hundredths % HUNDREDTHS_PER_MINUTE;
        bool withMinutes = alwaysMinutes || minutes > 0;
        if (withMinutes && !(TryAppend(minutes, "0", destination, ref written) && TryAppend(":", destination, ref written)))
            return false;
        return TryAppend(rest / 100, withMinutes ? "00" : "0", destination, ref written)
            && TryAppend(".", destination, ref written)
            && TryAppend(rest % 100, "00", destination, ref written);
    }

    static string Text(float seconds, bool alwaysMinutes)
    {
        Span<char> text = stackalloc char[MAX_LENGTH];
        TryFormat(seconds, text, out var written, alwaysMinutes);
        return new string(text[..written]);
    }

    static bool TryAppend(long value, string format, Span<char> destination, ref int written)
    {
        if (!value.TryFormat(destination[written..], out var length, format, CultureInfo.InvariantCulture))
            return false;
        written += length;
        return true;
    }

    static bool TryAppend(string text, Span<char> destination, ref int written)
    {
        if (!text.AsSpan().TryCopyTo(destination[written..]))
            return false;
        written += text.Length;
        return true;
    }
}
