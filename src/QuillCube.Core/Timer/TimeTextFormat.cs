using System.Globalization;

namespace QuillCube.Core.Timer;

/// <summary>
/// The time texts shared by the timer, the statistics, the play page and the solved view: "0.00" below one
/// minute, then minutes, ":" and "00.00"; "-" for no time.
/// </summary>
public static class TimeTextFormat
{
    public const string NO_TIME = "-";

    /// <summary>Seconds as "0.00" below one minute, else as "m:00.00" (65.3 s is "1:05.30").</summary>
    public static string Long(float seconds)
    {
        var minutes = WholeMinutes(seconds);
        var rest = seconds - 60f * minutes;
        return minutes <= 0 ? Seconds(rest) : Minutes(minutes) + PaddedSeconds(rest);
    }

    /// <summary>Like <see cref="Long"/>, with "-" for a negative time (no record).</summary>
    public static string Record(float seconds) => seconds < 0f ? NO_TIME : Long(seconds);

    /// <summary>Always "m:00.00", also below one minute ("0:05.30").</summary>
    public static string Full(float seconds)
    {
        var minutes = WholeMinutes(seconds);
        return Minutes(minutes) + PaddedSeconds(seconds - 60f * minutes);
    }

    public static int WholeMinutes(float seconds) => (int)MathF.Floor(seconds / 60f);

    /// <summary>The minutes part with its colon, "1:".</summary>
    public static string Minutes(int minutes) => minutes.ToString(CultureInfo.InvariantCulture) + ":";

    public static string Seconds(float seconds) => seconds.ToString("0.00", CultureInfo.InvariantCulture);

    public static string PaddedSeconds(float seconds) => seconds.ToString("00.00", CultureInfo.InvariantCulture);
}
