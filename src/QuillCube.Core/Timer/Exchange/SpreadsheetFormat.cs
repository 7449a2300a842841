using System.Globalization;
using System.Text;

namespace QuillCube.Core.Timer.Exchange;

/// <summary>
/// A table for spreadsheets: <see cref="HEADER"/>, then one line per result, oldest first, with the texts the
/// statistics tab shows — number, time ("12.00+" with a +2, "DNF"), mark ("OK", "+2", "DNF"), ao5 and ao12
/// ("-" before there are enough results).
/// </summary>
public static class SpreadsheetFormat
{
    public const string HEADER = "No.;Time;Status;ao5;ao12";

    public static string Write(IReadOnlyList<TimeRecordEntry> entries)
    {
        var cache = new TimeRecordCache();
        // A group of its own, so the averages are worked out without touching the player's group.
        cache.SetTimeRecordGoup(new TimeRecordGroup { name = TimeRecordGroup.DEFAULT_GROUP_NAME, entries = [.. entries] });
        var text = new StringBuilder(HEADER.Length + 1 + entries.Count * 32);
        text.Append(HEADER).Append('\n');
        for (int i = 0; i < entries.Count; i++)
        {
            var entry = entries[i];
            text.Append((i + 1).ToString(CultureInfo.InvariantCulture)).Append(';')
                .Append(entry.ToString()).Append(';')
                .Append(StatusText(entry.status)).Append(';')
                .Append(cache.GetAo5AtIndex(i).ToString()).Append(';')
                .Append(cache.GetAo12AtIndex(i).ToString()).Append('\n');
        }
        return text.ToString();
    }

    static string StatusText(TimeRecordStatus status) => status switch
    {
        TimeRecordStatus.Penalty => "+2",
        TimeRecordStatus.DNF => TimeRecordEntry.DNF_VALUE,
        _ => "OK",
    };
}
