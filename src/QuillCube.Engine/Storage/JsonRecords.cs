using System.Buffers;
using System.Diagnostics.CodeAnalysis;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace QuillCube.Engine.Storage;

/// <summary>
/// JSON for plain records (classes with a public parameterless constructor, or structs): public fields and
/// auto-properties in declaration order, floats that read back to the same value, enums as numbers, nested
/// records, arrays and lists of them. Bad text never throws: reading answers false with the reason. A record
/// type that cannot be carried (a dictionary member, no parameterless constructor) is a programming error and
/// throws <see cref="NotSupportedException"/> on first use.
/// </summary>
public static class JsonRecords
{
    static readonly JavaScriptEncoder s_encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping;

    /// <exception cref="NotSupportedException">The record's type, or a member's, is not one JSON records carry.</exception>
    public static string ToJson(object record, bool prettyPrint = false)
    {
        ArgumentNullException.ThrowIfNull(record);
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = prettyPrint, Encoder = s_encoder }))
            JsonRecordWriter.WriteRecord(writer, record);
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>Makes a fresh record holding its defaults and overwrites it from <paramref name="json"/>.</summary>
    public static bool TryFromJson<T>(string? json, [NotNullWhen(true)] out T? record, out string error) where T : new()
    {
        var fresh = (object)new T();
        if (TryOverwrite(json, fresh, out error))
        {
            record = (T)fresh;
            return true;
        }
        record = default;
        return false;
    }

    /// <summary>
    /// Sets the members whose keys <paramref name="json"/> holds; absent keys keep their values and unknown keys
    /// are ignored. On failure the record is left as it was.
    /// </summary>
    public static bool TryOverwrite(string? json, object record, out string error)
    {
        ArgumentNullException.ThrowIfNull(record);
        if (string.IsNullOrWhiteSpace(json))
        {
            error = "The text is empty.";
            return false;
        }
        try
        {
            using var document = JsonDocument.Parse(json);
            JsonRecordReader.Overwrite(document.RootElement, record);
            error = "";
            return true;
        }
        catch (JsonException exception)
        {
            error = $"Not valid JSON: {exception.Message}";
        }
        catch (FormatException exception)
        {
            error = exception.Message;
        }
        return false;
    }
}
