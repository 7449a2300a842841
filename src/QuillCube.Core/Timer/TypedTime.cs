using System.Globalization;
using System.Text.RegularExpressions;

namespace QuillCube.Core.Timer;

/// <summary>
/// A result typed by the player, as read off a hardware timer: "12.34", "1:02.34", either with "+" after it for
/// a +2 ("12.34+", the 2 seconds not included), or "DNF". Seconds take up to three decimals; with minutes they
/// are below 60. Blanks around it and the case of "DNF" do not matter.
/// </summary>
public static partial class TypedTime
{
    /// <summary>The one line answering anything else.</summary>
    public const string ACCEPTED = "请输入如 12.34、1:02.34、12.34+（+2）或 DNF 的成绩";

    /// <summary>The result typed, or null when the text is not one (or its time is no possible solve).</summary>
    public static TimeRecordEntry? Parse(string text)
    {
        var typed = text.Trim();
        if (typed.Equals(TimeRecordEntry.DNF_VALUE, StringComparison.OrdinalIgnoreCase))
            return new TimeRecordEntry(float.MaxValue, TimeRecordStatus.DNF);
        var match = TimePattern().Match(typed);
        if (!match.Success)
            return null;
        double seconds = double.Parse(match.Groups["seconds"].Value, CultureInfo.InvariantCulture);
        if (match.Groups["minutes"].Success)
        {
            if (seconds >= 60)
                return null;
            seconds += 60 * double.Parse(match.Groups["minutes"].Value, CultureInfo.InvariantCulture);
        }
        if (!PossibleTime.IsPossible(seconds))
            return null;
        return new TimeRecordEntry((float)seconds, match.Groups["penalty"].Success ? TimeRecordStatus.Penalty : TimeRecordStatus.Normal);
    }

    [GeneratedRegex(@"^(?:(?<minutes>\d{1,4}):(?=\d{2}(?:\.|\+|$)))?(?<seconds>\d{1,5}(?:\.\d{1,3})?)(?<penalty>\+)?$", RegexOptions.CultureInvariant)]
    private static partial Regex TimePattern();
}
