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
            refusal = $"文件不是完整的 JSON（第 {(exception.LineNumber ?? 0) + 1} 行有错），无法导入";
            return null;
        }
        if (sessions.Count == 0)
            return null;
        sessions.Sort((a, b) => a.Number.CompareTo(b.Number));
        var plan = new ImportPlan(RecordFileFormat.WebTimer);
        foreach (var (number, key, solves) in sessions)
        {
            var (name, scrambleType) = sessionData.GetValueOrDefault(number, ("", null));
            foreach (var place in solves.Malformed)
                plan.Skip(SkipReason.Malformed, () => $" {key} 的第 {place} 条");
            plan.AddOldestFirst(new ImportedGroup(name, EventCodes.FromWebScrambleType(scrambleType)), solves.Dated);
        }
        progress?.Invoke(1f);
        return plan;
    }

    // The solves of one session as they are read, before the plan counts them.
    sealed class ImportedSession
    {
        public readonly List<(long Date, TimeRecordEntry Entry)> Dated = [];
        public readonly List<int> Malformed = [];
    }

    // One pass over the text: each solve is parsed on its own as it is met, so the memory a parse needs stays
    // that of one solve however many the file holds. False when the text is not an object.
    static bool TryReadMembers(ReadOnlySpan<byte> bytes, Action<float>? progress,
        out List<(int Number, string Key, ImportedSession Solves)> sessions, out Dictionary<int, (string Name, string? ScrambleType)> sessionData)
    {
        sessions = [];
        sessionData = [];
        var reader = new Utf8JsonReader(bytes, isFinalBlock: true, state: default);
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            return false;
        int done = 0;
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var name = reader.GetString()!;
            reader.Read();
            if (name.Length > SESSION_PREFIX.Length && name.StartsWith(SESSION_PREFIX, StringComparison.Ordinal)
                && int.TryParse(name.AsSpan(SESSION_PREFIX.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var number)
                && reader.TokenType == JsonTokenType.StartArray)
            {
                var session = new ImportedSession();
                long lastDate = long.MinValue;
                int index = 0;
                while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
                {
                    index++;
                    if (++done % PROGRESS_STEP == 0)
                        progress?.Invoke((float)reader.BytesConsumed / bytes.Length);
                    var solve = JsonElement.ParseValue(ref reader);
                    if (!TryRead(solve, out var entry, out var date))
                    {
                        session.Malformed.Add(index);
                        continue;
                    }
                    lastDate = date ?? lastDate;
                    session.Dated.Add((lastDate, entry));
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
                writer.WriteNumberValue(entry.status switch
                {
                    TimeRecordStatus.Penalty => PENALTY_PLUS_TWO,
                    TimeRecordStatus.DNF => PENALTY_DNF,
                    _ => PENALTY_NONE,
                });
                writer.WriteNumberValue(MeasuredTime.Milliseconds(entry));
                writer.WriteEndArray();
                writer.WriteStringValue(entry.scramble ?? "");
                writer.WriteStringValue(entry.comment ?? "");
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

    // The sessions' names and scramble types: "sessionData" is usually a JSON text of its own, sometimes the object itself.
    static Dictionary<int, (string Name, string? ScrambleType)> SessionData(JsonElement properties)
    {
        var names = new Dictionary<int, (string Name, string? ScrambleType)>();
        if (!properties.TryGetProperty("sessionData", out var data))
            return names;
        if (data.ValueKind == JsonValueKind.String)
        {
            try
            {
                using var inner = JsonDocument.Parse(data.GetString()!);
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
            if (!int.TryParse(session.Name, NumberStyles.None, CultureInfo.InvariantCulture, out var number)
                || session.Value.ValueKind != JsonValueKind.Object)
                continue;
            var text = session.Value.TryGetProperty("name", out var name)
                ? name.ValueKind switch
                {
                    JsonValueKind.String => name.GetString(),
                    JsonValueKind.Number => name.GetRawText(),
                    _ => null,
                }
                : null;
            string? scrambleType = null;
            if (session.Value.TryGetProperty("opt", out var options) && options.ValueKind == JsonValueKind.Object
                && options.TryGetProperty("scrType", out var type) && type.ValueKind == JsonValueKind.String)
                scrambleType = type.GetString();
            names[number] = (text ?? "", scrambleType);
        }
    }

    static string? TextAt(JsonElement solve, int index) =>
        solve.GetArrayLength() > index && solve[index].ValueKind == JsonValueKind.String ? solve[index].GetString() : null;

    static bool TryRead(JsonElement solve, out TimeRecordEntry entry, out long? date)
    {
        entry = default;
        date = null;
        if (solve.ValueKind != JsonValueKind.Array || solve.GetArrayLength() < 1)
            return false;
        var time = solve[0];
        if (time.ValueKind != JsonValueKind.Array || time.GetArrayLength() < 2
            || time[0].ValueKind != JsonValueKind.Number || !time[0].TryGetInt32(out var penalty)
            || time[1].ValueKind != JsonValueKind.Number || !time[1].TryGetInt64(out var milliseconds) || milliseconds < 0)
            return false;
        TimeRecordStatus status;
        switch (penalty)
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
                return false;
        }
        if (solve.GetArrayLength() > 3 && solve[3].ValueKind == JsonValueKind.Number && solve[3].TryGetInt64(out var seconds))
            date = seconds;
        entry = MeasuredTime.Entry(milliseconds, status, TextAt(solve, 1), date is > 0 and < long.MaxValue / 1000 ? date.Value * 1000 : 0, TextAt(solve, 2));
        return true;
    }
}
