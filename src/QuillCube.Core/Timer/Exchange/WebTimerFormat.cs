using System.Buffers;
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace QuillCube.Core.Timer.Exchange;

/// <summary>
/// The common web timer's full export: a JSON object whose "session1", "session2", … hold lists of solves
/// <c>[[penalty, milliseconds], "scramble", "comment", unixSeconds]</c> — penalty 0, 2000 (+2, not included in the
/// milliseconds) or −1 (DNF) — and whose "properties" hold "sessionData", the sessions' names and scramble types
/// as a JSON text (or object) mapping "1", "2", … to <c>{"name": …, "opt": {"scrType": …}}</c> (no scramble type is
/// the 3×3×3). Other keys and fields are ignored.
/// </summary>
public static class WebTimerFormat
{
    const string SESSION_PREFIX = "session";
    const int PENALTY_NONE = 0;
    const int PENALTY_PLUS_TWO = 2000;
    const int PENALTY_DNF = -1;
    const int PROGRESS_STEP = 4096;
    // The parser's own limit on nested arrays and objects; an export nests four deep.
    const int MAX_DEPTH = 64;

    static readonly JsonWriterOptions s_writerOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>
    /// The plan of the export in <paramref name="bytes"/>; null when it is not one (with a reason in
    /// <paramref name="refusal"/> when it is not even JSON).
    /// </summary>
    public static ImportPlan? Read(ReadOnlyMemory<byte> bytes, Action<float>? progress, out string? refusal)
    {
        refusal = null;
        List<(int Number, string Key, ImportedSession Solves)> sessions;
        Dictionary<int, (string Name, string? ScrambleType)> sessionData;
        try
        {
            if (!TryReadMembers(bytes.Span, progress, out sessions, out sessionData))
                return null;
        }
        catch (JsonException exception)
        {
            refusal = NestedTooDeep(bytes.Span)
                ? $"文件里的 JSON 嵌套超过 {MAX_DEPTH} 层，超出能读的深度，无法导入"
                : $"文件不是完整的 JSON（第 {(exception.LineNumber ?? 0) + 1} 行有错），无法导入";
            return null;
        }
        if (sessions.Count == 0)
            return null;
        sessions.Sort((a, b) => a.Number.CompareTo(b.Number));
        var plan = new ImportPlan(RecordFileFormat.WebTimer);
        foreach (var (number, key, solves) in sessions)
        {
            var (name, scrambleType) = sessionData.GetValueOrDefault(number, ("", null));
            foreach (var (place, reason) in solves.Skipped)
                plan.Skip(reason, () => $" {key} 的第 {place} 条");
            plan.AddOldestFirst(new ImportedGroup(name, EventCodes.FromWebScrambleType(scrambleType)), solves.Dated);
        }
        progress?.Invoke(1f);
        return plan;
    }

    // The solves of one session as they are read, before the plan counts them.
    sealed class ImportedSession
    {
        public readonly DatedRecords Dated = new();
        public readonly List<(int Place, SkipReason Reason)> Skipped = [];
    }

    // One pass over the text: each solve is parsed on its own as it is met, so the memory a parse needs stays
    // that of one solve however many the file holds. False when the text is not an object.
    static bool TryReadMembers(ReadOnlySpan<byte> bytes, Action<float>? progress,
        out List<(int Number, string Key, ImportedSession Solves)> sessions, out Dictionary<int, (string Name, string? ScrambleType)> sessionData)
    {
        sessions = [];
        sessionData = [];
        var reader = new Utf8JsonReader(bytes, new JsonReaderOptions { MaxDepth = MAX_DEPTH });
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            return false;
        int done = 0;
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            // A key that is not valid text is no session's.
            var name = NameOrNull(ref reader);
            reader.Read();
            if (name is not null && name.Length > SESSION_PREFIX.Length && name.StartsWith(SESSION_PREFIX, StringComparison.Ordinal)
                && int.TryParse(name.AsSpan(SESSION_PREFIX.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var number)
                && reader.TokenType == JsonTokenType.StartArray)
            {
                var session = new ImportedSession();
                session.Dated.EnsureCapacity(CountElements(reader));
                long lastDate = long.MinValue;
                int index = 0;
                while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
                {
                    index++;
                    if (++done % PROGRESS_STEP == 0)
                        progress?.Invoke((float)reader.BytesConsumed / bytes.Length);
                    var solve = JsonElement.ParseValue(ref reader);
                    if (TryRead(solve, out var entry, out var date) is { } reason)
                    {
                        session.Skipped.Add((index, reason));
                        continue;
                    }
                    lastDate = date ?? lastDate;
                    session.Dated.Add(lastDate, entry);
                }
                sessions.Add((number, name, session));
            }
            else if (name == "properties" && reader.TokenType == JsonTokenType.StartObject)
            {
                sessionData = SessionData(JsonElement.ParseValue(ref reader));
            }
            else
            {
                reader.Skip();
            }
        }
        // Anything after the object is an error the reader reports.
        reader.Read();
        return true;
    }

    // The elements of the array the reader stands at, counted on a copy of the reader, so the lists of a session of
    // a million solves are made at their size once instead of growing through every smaller size.
    static int CountElements(Utf8JsonReader reader)
    {
        int count = 0;
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            count++;
            reader.Skip();
        }
        return count;
    }

    static string? NameOrNull(ref Utf8JsonReader reader)
    {
        try
        {
            return reader.GetString();
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>Writes one group as a one-session export named after the group, of its event's scramble type.</summary>
    public static string Write(string groupName, string eventId, IReadOnlyList<TimeRecordEntry> entries)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer, s_writerOptions))
        {
            writer.WriteStartObject();
            writer.WriteStartArray(SESSION_PREFIX + "1");
            for (int i = 0; i < entries.Count; i++)
            {
                var entry = entries[i];
                writer.WriteStartArray();
                writer.WriteStartArray();
                writer.WriteNumberValue(MeasuredTime.WrittenStatus(entry) switch
                {
                    TimeRecordStatus.Penalty => PENALTY_PLUS_TWO,
                    TimeRecordStatus.DNF => PENALTY_DNF,
                    _ => PENALTY_NONE,
                });
                writer.WriteNumberValue(MeasuredTime.Milliseconds(entry));
                writer.WriteEndArray();
                writer.WriteStringValue(entry.scramble ?? "");
                writer.WriteStringValue(MeasuredTime.WrittenComment(entry));
                writer.WriteNumberValue(MeasuredTime.SolvedAtMilliseconds(entry) / 1000);
                writer.WriteEndArray();
            }
            writer.WriteEndArray();
            writer.WriteStartObject("properties");
            writer.WriteString("sessionData", SessionDataText(groupName, eventId));
            writer.WriteEndObject();
            writer.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    static string SessionDataText(string groupName, string eventId)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer, s_writerOptions))
        {
            writer.WriteStartObject();
            writer.WriteStartObject("1");
            writer.WriteString("name", groupName);
            writer.WriteStartObject("opt");
            writer.WriteString("scrType", EventCodes.ToWebScrambleType(eventId));
            writer.WriteEndObject();
            writer.WriteEndObject();
            writer.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    // Whether the text nests deeper than the parser reads, before any other fault of it.
    static bool NestedTooDeep(ReadOnlySpan<byte> bytes)
    {
        var reader = new Utf8JsonReader(bytes, new JsonReaderOptions { MaxDepth = int.MaxValue });
        try
        {
            while (reader.Read())
            {
                if (reader.TokenType is JsonTokenType.StartObject or JsonTokenType.StartArray && reader.CurrentDepth >= MAX_DEPTH)
                    return true;
            }
        }
        catch (JsonException)
        {
        }
        return false;
    }

    // The sessions' names and scramble types: "sessionData" is usually a JSON text of its own, sometimes the object itself.
    static Dictionary<int, (string Name, string? ScrambleType)> SessionData(JsonElement properties)
    {
        var names = new Dictionary<int, (string Name, string? ScrambleType)>();
        if (!properties.TryGetProperty("sessionData", out var data))
            return names;
        if (data.ValueKind == JsonValueKind.String)
        {
            if (JsonText.StringOrNull(data) is not { } text)
                return names;
            try
            {
                using var inner = JsonDocument.Parse(text);
                Collect(inner.RootElement, names);
            }
            catch (JsonException)
            {
                // Names that do not parse leave the sessions unnamed.
            }
        }
        else
        {
            Collect(data, names);
        }
        return names;
    }

    static void Collect(JsonElement data, Dictionary<int, (string Name, string? ScrambleType)> names)
    {
        if (data.ValueKind != JsonValueKind.Object)
            return;
        foreach (var session in data.EnumerateObject())
        {
            if (!int.TryParse(JsonText.NameOrNull(session), NumberStyles.None, CultureInfo.InvariantCulture, out var number)
                || session.Value.ValueKind != JsonValueKind.Object)
                continue;
            var text = session.Value.TryGetProperty("name", out var name)
                ? name.ValueKind switch
                {
                    JsonValueKind.String => JsonText.StringOrNull(name),
                    JsonValueKind.Number => name.GetRawText(),
                    _ => null,
                }
                : null;
            string? scrambleType = null;
            if (session.Value.TryGetProperty("opt", out var options) && options.ValueKind == JsonValueKind.Object
                && options.TryGetProperty("scrType", out var type) && type.ValueKind == JsonValueKind.String)
                scrambleType = JsonText.StringOrNull(type);
            names[number] = (text ?? "", scrambleType);
        }
    }

    // A text field of a solve; none when it is absent or not valid text.
    static string? TextAt(JsonElement solve, int index) =>
        solve.GetArrayLength() > index && solve[index].ValueKind == JsonValueKind.String ? JsonText.StringOrNull(solve[index]) : null;

    // The solve of one element of a session, or why it is none.
    static SkipReason? TryRead(JsonElement solve, out TimeRecordEntry entry, out long? date)
    {
        entry = default;
        date = null;
        if (solve.ValueKind != JsonValueKind.Array || solve.GetArrayLength() < 1)
            return SkipReason.Malformed;
        var time = solve[0];
        if (time.ValueKind != JsonValueKind.Array || time.GetArrayLength() < 2
            || time[0].ValueKind != JsonValueKind.Number || time[1].ValueKind != JsonValueKind.Number)
            return SkipReason.Malformed;
        TimeRecordStatus status;
        switch (time[0].TryGetInt32(out var penalty) ? penalty : int.MinValue)
        {
            case PENALTY_NONE:
                status = TimeRecordStatus.Normal;
                break;
            case PENALTY_PLUS_TWO:
                status = TimeRecordStatus.Penalty;
                break;
            case PENALTY_DNF:
                status = TimeRecordStatus.DNF;
                break;
            default:
                return SkipReason.UnknownPenalty;
        }
        if (solve.GetArrayLength() > 3 && solve[3].ValueKind == JsonValueKind.Number && solve[3].TryGetInt64(out var seconds))
            date = seconds;
        if (!time[1].TryGetDouble(out var milliseconds)
            || !MeasuredTime.TryEntry(milliseconds, status, penaltyIncluded: false, TextAt(solve, 1),
                date is > 0 and < long.MaxValue / 1000 ? date.Value * 1000 : 0, TextAt(solve, 2), out entry))
            return SkipReason.ImpossibleTime;
        return null;
    }
}
