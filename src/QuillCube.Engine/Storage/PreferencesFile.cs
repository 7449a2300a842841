using System.Buffers;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace QuillCube.Engine.Storage;

/// <summary>
/// The readable file format of the preferences: one JSON object whose members name their value's type,
/// <c>{ "launches": { "int": 3 }, "volume": { "float": 0.5 }, "USER": { "string": "…" } }</c>.
/// </summary>
static class PreferencesFile
{
    /// <summary>
    /// The tags are part of the stored format: after changing one, ReadValue would refuse files
    /// written with the old tag.
    /// </summary>
    const string INT_TAG = "int";
    const string FLOAT_TAG = "float";
    const string STRING_TAG = "string";

    static readonly JsonWriterOptions s_writerOptions = new()
    {
        Indented = true,
        // Keeps Chinese text readable in the file; the file is never embedded in HTML.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static byte[] Write(IReadOnlyDictionary<string, object> values)
    {
        var buffer = new ArrayBufferWriter<byte>();
        // Disposing the writer flushes its last bytes, so the buffer is read only after this
        // block.
        using (var writer = new Utf8JsonWriter(buffer, s_writerOptions))
        {
            writer.WriteStartObject();
            // Ordinal order makes the output independent of insertion order; "B" comes before "a".
            foreach (var key in values.Keys.Order(StringComparer.Ordinal))
            {
                writer.WriteStartObject(key);
                switch (values[key])
                {
                    case int number:
                        writer.WriteNumber(INT_TAG, number);
                        break;
                    case float number:
                        writer.WritePropertyName(FLOAT_TAG);
                        JsonNumbers.WriteFloat(writer, number);
                        break;
                    case string text:
                        writer.WriteString(STRING_TAG, text);
                        break;
                }
                writer.WriteEndObject();
            }
            writer.WriteEndObject();
        }
        return buffer.WrittenSpan.ToArray();
    }

    /// <exception cref="FormatException">The bytes are not a preferences file (syntax, encoding or types).</exception>
    public static Dictionary<string, object> Read(byte[] bytes)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(bytes);
        }
        catch (JsonException exception)
        {
            throw new FormatException(exception.Message, exception);
        }

        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
                throw new FormatException($"expected a JSON object, found {root.ValueKind}");
            var values = new Dictionary<string, object>(StringComparer.Ordinal);
            try
            {
                foreach (var entry in root.EnumerateObject())
                    values[entry.Name] = ReadValue(entry);
            }
            catch (InvalidOperationException exception)
            {
                // The parser checks the syntax only: a key or text that is not valid UTF-8, or that escapes half
                // of a surrogate pair, is found when it is turned into a string.
                throw new FormatException($"a key or text is not valid Unicode ({exception.Message})", exception);
            }
            return values;
        }
    }

    static object ReadValue(JsonProperty entry)
    {
        var typed = entry.Value;
        if (typed.ValueKind == JsonValueKind.Object && typed.GetPropertyCount() == 1)
        {
            foreach (var member in typed.EnumerateObject())
            {
                var value = member.Value;
                object? result = member.Name switch
                {
                    INT_TAG when value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var number) => number,
                    FLOAT_TAG when JsonNumbers.TryReadFloat(value, out var number) => number,
                    STRING_TAG when value.ValueKind == JsonValueKind.String => value.GetString(),
                    _ => null,
                };
                if (result is not null)
                    return result;
            }
        }
        throw new FormatException($"the value of \"{entry.Name}\" is not one int, float or string");
    }
}
