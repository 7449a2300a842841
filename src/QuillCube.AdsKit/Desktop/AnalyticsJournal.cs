using System.Buffers;
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using QuillCube.Engine.Diagnostics;
using QuillCube.Engine.Platform;

namespace QuillCube.AdsKit.Desktop;

/// <summary>
/// What the analytics wrapper would report, written down instead: one JSON line per call (time, call,
/// arguments) appended to analytics.jsonl in the data folder, so a player or a developer can read it.
/// Each line is appended and flushed on its own, so a crash loses at most the line being written.
/// </summary>
public static class AnalyticsJournal
{
    public const string FILE_NAME = "analytics.jsonl";

    static readonly JsonWriterOptions s_options = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
    static readonly Lock s_lock = new();

    public static string FilePath => Path.Combine(DataFolder.Path, FILE_NAME);

    /// <summary>Appends one call with its named arguments; a value is a text, null or a map of texts by name.</summary>
    public static void Append(string call, params (string Name, object? Value)[] arguments)
    {
        var line = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(line, s_options))
        {
            writer.WriteStartObject();
            writer.WriteString("time", DateTimeOffset.Now.ToString("yyyy-MM-ddTHH:mm:ss.fffzzz", CultureInfo.InvariantCulture));
            writer.WriteString("call", call);
            writer.WriteStartObject("arguments");
            foreach (var (name, value) in arguments)
            {
                writer.WritePropertyName(name);
                WriteValue(writer, value);
            }
            writer.WriteEndObject();
            writer.WriteEndObject();
        }
        AppendLine(line.WrittenSpan);
    }

    static void WriteValue(Utf8JsonWriter writer, object? value)
    {
        switch (value)
        {
            case null:
                writer.WriteNullValue();
                break;
            case IEnumerable<KeyValuePair<string, object>> map:
                writer.WriteStartObject();
                foreach (var (key, entry) in map)
                {
                    writer.WritePropertyName(key);
                    WriteValue(writer, entry);
                }
                writer.WriteEndObject();
                break;
            default:
                writer.WriteStringValue(Convert.ToString(value, CultureInfo.InvariantCulture));
                break;
        }
    }

    static void AppendLine(ReadOnlySpan<byte> json)
    {
        var bytes = new byte[json.Length + 1];
        json.CopyTo(bytes);
        bytes[^1] = (byte)'\n';
        var path = FilePath;
        try
        {
            lock (s_lock)
            {
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                using var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[QuillMob] Analytics line could not be written to {path}: {exception.Message}");
        }
    }
}
