using System.Globalization;
using System.Text;

namespace QuillCube.Core.Timer.Exchange;

/// <summary>
/// A table for spreadsheets, as RFC 4180 CSV: fields separated by commas, lines ended by CRLF, and a field that
/// holds a comma, a quote or a line break put in double quotes with its quotes doubled. <see cref="HEADER"/>,
/// then one line per result, oldest first, with the texts the statistics tab shows — number, time ("12.00+"
/// with a +2, "DNF", "损坏"), mark ("OK", "+2", "DNF", "damaged"), ao5 and ao12 ("-" before there are enough results).
/// </summary>
public static class SpreadsheetFormat
{
    public const string HEADER = "No.,Time,Status,ao5,ao12";
    public const string LINE_END = "\r\n";
    public const string DAMAGED_STATUS = "damaged";

    public static string Write(IReadOnlyList<TimeRecordEntry> entries)
    {
        var cache = new TimeRecordCache();
        // A group of its own, so the averages are worked out without touching the player's group.
        cache.SetTimeRecordGoup(new TimeRecordGroup { name = TimeRecordGroup.DEFAULT_GROUP_NAME, entries = [.. entries] });
        var text = new StringBuilder(HEADER.Length + 2 + entries.Count * 32);
        text.Append(HEADER).Append(LINE_END);
        for (int i = 0; i < entries.Count; i++)
        {
            var entry = entries[i];
            AppendLine(text,
                (i + 1).ToString(CultureInfo.InvariantCulture),
                entry.RecordText(),
                StatusText(entry),
                cache.GetAo5AtIndex(i).ToString(),
                cache.GetAo12AtIndex(i).ToString());
        }
        return text.ToString();
    }

    /// <summary>Appends one line of fields, each quoted when it must be.</summary>
    public static void AppendLine(StringBuilder text, params ReadOnlySpan<string> fields)
    {
        for (int i = 0; i < fields.Length; i++)
        {
            if (i > 0)
                text.Append(',');
            AppendField(text, fields[i]);
        }
        text.Append(LINE_END);
    }

    static void AppendField(StringBuilder text, string field)
    {
        if (field.AsSpan().IndexOfAny(",\"\r\n") < 0)
        {
            text.Append(field);
            return;
        }
        text.Append('"').Append(field.Replace("\"", "\"\"", StringComparison.Ordinal)).Append('"');
    }

    static string StatusText(TimeRecordEntry entry) => entry.IsDamaged() ? DAMAGED_STATUS : entry.status switch
    {
        TimeRecordStatus.Penalty => "+2",
        TimeRecordStatus.DNF => TimeRecordEntry.DNF_VALUE,
        _ => "OK",
    };
}
