using System.Diagnostics.CodeAnalysis;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace QuillCube.Engine.Storage;

/// <summary>
/// JSON for plain records (classes with a parameterless constructor, or structs), by System.Text.Json: public
/// fields and auto-properties in declaration order, floats that read back to the same value (NaN and the
/// infinities as the strings "NaN", "Infinity", "-Infinity"), enums as numbers, nested records, arrays and lists
/// of them. Bad text never throws: reading answers false with the reason. A record with a dictionary member, or one
/// overwritten in place without a parameterless constructor, is a programming error and throws
/// <see cref="NotSupportedException"/> on first use.
/// </summary>
public static class JsonRecords
{
    static readonly JsonSerializerOptions s_options = CreateOptions(indented: false);
    static readonly JsonSerializerOptions s_indentedOptions = CreateOptions(indented: true);

    /// <exception cref="NotSupportedException">The record's type, or a member's, is not one JSON records carry.</exception>
    public static string ToJson(object record, bool prettyPrint = false)
    {
        ArgumentNullException.ThrowIfNull(record);
        return JsonSerializer.Serialize(record, record.GetType(), prettyPrint ? s_indentedOptions : s_options);
    }

    /// <summary>Writes <paramref name="record"/> as UTF-8 to <paramref name="stream"/>: the same text as <see cref="ToJson"/>, made as it is written.</summary>
    /// <exception cref="NotSupportedException">The record's type, or a member's, is not one JSON records carry.</exception>
    public static void WriteTo(Stream stream, object record)
    {
        ArgumentNullException.ThrowIfNull(record);
        JsonSerializer.Serialize(stream, record, record.GetType(), s_options);
    }

    /// <summary>
    /// Writes a fresh <typeparamref name="T"/> once on a worker thread and throws the text away: the type's contract
    /// is built and the writer compiled there, so the first real save of that type, on the main thread, is quick.
    /// </summary>
    public static Task PrepareToJson<T>() where T : new() => Task.Run(() => ToJson(new T()));

    /// <summary>Makes a fresh record holding its defaults and sets the members whose keys <paramref name="json"/> holds.</summary>
    public static bool TryFromJson<T>(string? json, [NotNullWhen(true)] out T? record, out string error) where T : new()
    {
        if (TryRead(json, typeof(T), out var read, out error))
        {
            record = (T)read;
            return true;
        }
        record = default;
        return false;
    }

    /// <summary>Like <see cref="TryFromJson{T}(string, out T, out string)"/>, for UTF-8 text (a line of a file) without making a string of it.</summary>
    public static bool TryFromUtf8<T>(ReadOnlySpan<byte> json, [NotNullWhen(true)] out T? record) where T : class, new()
    {
        record = null;
        try
        {
            record = JsonSerializer.Deserialize<T>(json, s_options);
        }
        catch (JsonException)
        {
            return false;
        }
        return record is not null;
    }

    /// <summary>
    /// Sets the members whose keys <paramref name="json"/> holds; absent keys keep their values, unknown keys are
    /// ignored, a nested record that exists is overwritten the same way and arrays and lists are replaced. On
    /// failure the record is left as it was.
    /// </summary>
    public static bool TryOverwrite(string? json, object record, out string error)
    {
        ArgumentNullException.ThrowIfNull(record);
        if (record.GetType().IsValueType)
            throw new ArgumentException("Only a record held by reference can be overwritten in place.", nameof(record));
        if (s_options.GetTypeInfo(record.GetType()).CreateObject is null)
            throw new NotSupportedException($"{record.GetType()} is not a plain record (a class with a parameterless constructor).");
        // The whole text is read into a fresh record first, so a value that does not fit fails before the
        // record is touched; the second reading cannot fail.
        if (!TryRead(json, record.GetType(), out _, out error))
            return false;
        RecordContracts.Populate(record, () => JsonSerializer.Deserialize(json!, record.GetType(), s_options));
        return true;
    }

    static bool TryRead(string? json, Type type, [NotNullWhen(true)] out object? record, out string error)
    {
        record = null;
        if (string.IsNullOrWhiteSpace(json))
        {
            error = "The text is empty.";
            return false;
        }
        try
        {
            record = JsonSerializer.Deserialize(json, type, s_options);
        }
        catch (JsonException exception)
        {
            error = $"Not valid JSON for {type.Name}: {exception.Message}";
            return false;
        }
        if (record is null)
        {
            error = "Not valid JSON: expected a JSON object, found null.";
            return false;
        }
        error = "";
        return true;
    }

    static JsonSerializerOptions CreateOptions(bool indented)
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            IgnoreReadOnlyFields = true,
            IgnoreReadOnlyProperties = true,
            NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
            WriteIndented = indented,
            TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { RecordContracts.Apply } },
        };
        options.Converters.Add(new NullAsEmptyStringConverter());
        options.MakeReadOnly();
        return options;
    }
}
