using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace QuillCube.Engine.Storage;

/// <summary>
/// JSON for plain records (classes with a parameterless constructor, or structs), by System.Text.Json over
/// contracts made when the code is built (<see cref="JsonRecordTypes"/>): public fields and read-write properties,
/// base class first, each class's properties and then its fields in declaration order, floats that read back to the same value (NaN and the infinities as the strings "NaN",
/// "Infinity", "-Infinity"), enums as numbers, nested records, arrays and lists of them. Bad text never throws:
/// reading answers false with the reason. A record with a dictionary member, or one overwritten in place without a
/// parameterless constructor, is a programming error and throws <see cref="NotSupportedException"/> on first use.
/// </summary>
public static class JsonRecords
{
    /// <exception cref="NotSupportedException">The record's type, or a member's, is not one JSON records carry.</exception>
    public static string ToJson<T>(T record, JsonTypeInfo<T> type)
    {
        ArgumentNullException.ThrowIfNull(record);
        return JsonSerializer.Serialize(record, type);
    }

    /// <summary>Writes <paramref name="record"/> as UTF-8 to <paramref name="stream"/>: the same text as <see cref="ToJson"/>, made as it is written.</summary>
    /// <exception cref="NotSupportedException">The record's type, or a member's, is not one JSON records carry.</exception>
    public static void WriteTo<T>(Stream stream, T record, JsonTypeInfo<T> type)
    {
        ArgumentNullException.ThrowIfNull(record);
        JsonSerializer.Serialize(stream, record, type);
    }

    /// <summary>
    /// Writes a fresh <typeparamref name="T"/> once on a worker thread and throws the text away: the type's contract
    /// is built there, so the first real save of that type, on the main thread, is quick.
    /// </summary>
    public static Task PrepareToJson<T>(Func<JsonTypeInfo<T>> type) where T : new() => Task.Run(() => ToJson(new T(), type()));

    /// <summary>Makes a fresh record holding its defaults and sets the members whose keys <paramref name="json"/> holds.</summary>
    public static bool TryFromJson<T>(string? json, JsonTypeInfo<T> type, [NotNullWhen(true)] out T? record, out string error)
    {
        record = default;
        if (string.IsNullOrWhiteSpace(json))
        {
            error = "The text is empty.";
            return false;
        }
        try
        {
            record = JsonSerializer.Deserialize(json, type);
        }
        catch (JsonException exception)
        {
            error = $"Not valid JSON for {typeof(T).Name}: {exception.Message}";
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

    /// <summary>Like <see cref="TryFromJson{T}"/>, for UTF-8 text (a line of a file) without making a string of it.</summary>
    public static bool TryFromUtf8<T>(ReadOnlySpan<byte> json, JsonTypeInfo<T> type, [NotNullWhen(true)] out T? record) where T : class
    {
        record = null;
        try
        {
            record = JsonSerializer.Deserialize(json, type);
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
    public static bool TryOverwrite<T>(string? json, T record, JsonTypeInfo<T> type, out string error) where T : class
    {
        ArgumentNullException.ThrowIfNull(record);
        if (type.CreateObject is null)
            throw new NotSupportedException($"{typeof(T)} is not a plain record (a class with a parameterless constructor).");
        // The whole text is read into a fresh record first, so a value that does not fit fails before the
        // record is touched; the second reading cannot fail.
        if (!TryFromJson(json, type, out _, out error))
            return false;
        RecordContracts.Populate(record, () => JsonSerializer.Deserialize(json!, type));
        return true;
    }
}
