using System.Globalization;
using System.Text;

namespace QuillCube.Core.Timer.Exchange;

/// <summary>
/// The common Android timer's backup: the line <see cref="HEADER"/>, then one solve per line ended by "\n", its
/// fields in double quotes separated by ";" — puzzle, category (the session's name), milliseconds (a +2's with
/// its 2 seconds already in them), date in milliseconds, scramble, penalty 0 (none), 1 (+2) or 2 (DNF), comment. Each
/// puzzle's categories become groups of its event (a puzzle we do not know, of 3×3×3). A quote inside a field is doubled; a line break inside quotes belongs to the field;
/// a field without quotes is taken as it stands.
/// </summary>
public static class AndroidTimerFormat
{
    public const string HEADER = "Puzzle,Category,Time(millis),Date(millis),Scramble,Penalty,Comment";

    const int FIELD_COUNT = 7;
    const int PROGRESS_STEP = 4096;

    /// <summary>Whether the text starts with the backup's first line.</summary>
    public static bool HasHeader(ReadOnlySpan<byte> bytes)
    {
        var header = Encoding.ASCII.GetBytes(HEADER);
        if (!bytes.StartsWith(header))
            return false;
        var rest = bytes[header.Length..];
        return rest.IsEmpty || rest[0] == (byte)'\n' || (rest[0] == (byte)'\r' && (rest.Length == 1 || rest[1] == (byte)'\n'));
    }

    public static ImportPlan Read(string text, Action<float>? progress)
    {
        var plan = new ImportPlan(RecordFileFormat.AndroidTimer);
        var categories = new Dictionary<(string Puzzle, string Category), (ImportedGroup Group, DatedRecords Dated)>();
        var order = new List<(string Puzzle, string Category)>();
        int position = text.IndexOf('\n');
        int line = 2;
        var fields = new List<string>(FIELD_COUNT);
        int records = 0;
        while (position >= 0 && position < text.Length)
        {
            int recordLine = line;
            position = ReadRecord(text, position + 1, fields, ref line, out bool wellFormed, out bool blank);
            if (++records % PROGRESS_STEP == 0)
                progress?.Invoke((float)Math.Max(0, position) / text.Length);
            if (blank)
                continue;
            if (!wellFormed || fields.Count != FIELD_COUNT)
            {
                plan.Skip(SkipReason.Malformed, () => $"第 {recordLine} 行");
                continue;
            }
            if (TryRead(fields, out var entry, out var date) is { } reason)
            {
                plan.Skip(reason, () => $"第 {recordLine} 行");
                continue;
            }
            var category = (fields[0], fields[1]);
            if (!categories.TryGetValue(category, out var bucket))
            {
                bucket = (new ImportedGroup(fields[1], EventCodes.FromAndroidPuzzle(fields[0])), new DatedRecords());
                categories.Add(category, bucket);
                order.Add(category);
            }
            bucket.Dated.Add(date, entry);
        }
        foreach (var category in order)
            plan.AddOldestFirst(categories[category].Group, categories[category].Dated);
        progress?.Invoke(1f);
        return plan;
    }

    /// <summary>Writes one group as a backup whose category is the group's name, of its event's puzzle.</summary>
    public static string Write(string groupName, string eventId, IReadOnlyList<TimeRecordEntry> entries)
    {
        var text = new StringBuilder(HEADER.Length + 1 + entries.Count * 48);
        text.Append(HEADER).Append('\n');
        var category = Quoted(groupName);
        var puzzle = Quoted(EventCodes.ToAndroidPuzzle(eventId));
        for (int i = 0; i < entries.Count; i++)
        {
            var entry = entries[i];
            var penalty = MeasuredTime.WrittenStatus(entry) switch
            {
                TimeRecordStatus.Penalty => "1",
                TimeRecordStatus.DNF => "2",
                _ => "0",
            };
            text.Append(puzzle).Append(';').Append(category).Append(";\"")
                .Append(MeasuredTime.MillisecondsWithPenalty(entry).ToString(CultureInfo.InvariantCulture)).Append("\";\"")
                .Append(MeasuredTime.SolvedAtMilliseconds(entry).ToString(CultureInfo.InvariantCulture))
                .Append("\";").Append(Quoted(entry.scramble ?? "")).Append(";\"").Append(penalty).Append("\";")
                .Append(Quoted(MeasuredTime.WrittenComment(entry))).Append('\n');
        }
        return text.ToString();
    }

    static string Quoted(string field) => "\"" + field.Replace("\"", "\"\"", StringComparison.Ordinal) + "\"";

    // The solve of a well-formed line, or why it is none.
    static SkipReason? TryRead(List<string> fields, out TimeRecordEntry entry, out long date)
    {
        entry = default;
        date = 0;
        if (!double.TryParse(fields[2], NumberStyles.Float, CultureInfo.InvariantCulture, out var milliseconds)
            || !long.TryParse(fields[3], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out date))
            return SkipReason.Malformed;
        TimeRecordStatus status;
        switch (fields[5])
        {
            case "0":
                status = TimeRecordStatus.Normal;
                break;
            case "1":
                status = TimeRecordStatus.Penalty;
                break;
            case "2":
                status = TimeRecordStatus.DNF;
                break;
            default:
                return SkipReason.UnknownPenalty;
        }
        return MeasuredTime.TryEntry(milliseconds, status, penaltyIncluded: true, fields[4], date, fields[6], out entry) ? null : SkipReason.ImpossibleTime;
    }

    /// <summary>
    /// Reads one record from <paramref name="start"/>: fields separated by ";" up to a "\n" outside quotes (a "\r"
    /// before it is dropped), each in double quotes or plain. Answers where the next record starts (the text's
    /// length at its end); <paramref name="wellFormed"/> is false for a quote left open or text after a closing
    /// quote, <paramref name="blank"/> true for a line of nothing but blanks.
    /// </summary>
    static int ReadRecord(string text, int start, List<string> fields, ref int line, out bool wellFormed, out bool blank)
    {
        fields.Clear();
        wellFormed = true;
        bool anyQuote = false;
        var field = new StringBuilder();
        int i = start;
        bool quoted = false;
        bool started = false;
        bool closed = false;
        for (; i < text.Length; i++)
        {
            char c = text[i];
            if (quoted)
            {
                if (c != '"')
                {
                    if (c == '\n')
                        line++;
                    field.Append(c);
                }
                else if (i + 1 < text.Length && text[i + 1] == '"')
                {
                    field.Append('"');
                    i++;
                }
                else
                {
                    quoted = false;
                    closed = true;
                }
                continue;
            }
            if (c == '\n')
                break;
            if (c == ';')
            {
                fields.Add(field.ToString());
                field.Clear();
                started = closed = false;
                continue;
            }
            if (c == '"' && !started)
            {
                quoted = started = anyQuote = true;
                continue;
            }
            if (c == '\r' && (i + 1 == text.Length || text[i + 1] == '\n'))
                continue;
            wellFormed &= !closed;
            started = true;
            field.Append(c);
        }
        line++;
        wellFormed &= !quoted;
        fields.Add(field.ToString());
        blank = !anyQuote && fields.Count == 1 && string.IsNullOrWhiteSpace(fields[0]);
        return i;
    }
}
