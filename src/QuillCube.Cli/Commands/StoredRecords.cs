using System.Text.Json;
using QuillCube.Core.Timer;

namespace QuillCube.Cli.Commands;

/// <summary>
/// The timer records the app keeps, read without changing anything: time_groups.json in its data folder holds the
/// document as plain JSON; before that file exists (records of an older version) the preference file, prefs.json,
/// holds it under "TIME_GROUPS" as a JSON text (<c>{"TIME_GROUPS": {"string": "…"}}</c>). The app replaces either
/// file in one rename, so reading it while the app runs sees either the old file or the new.
/// </summary>
public static class StoredRecords
{
    public const string PREFERENCES_FILE = "prefs.json";
    public const string RECORDS_FILE = "time_groups.json";
    public const string KEY = "TIME_GROUPS";
    /// <summary>
    /// The stored document of <paramref name="dataFolder"/>, read as the app reads it (every group that reads
    /// correctly, with what could not be read); null with no records stored yet (no file, or no "TIME_GROUPS" in it).
    /// </summary>
    /// <exception cref="StoredRecordsException">The preference file cannot be read at all.</exception>
    public static StoredDocumentReading? Read(string dataFolder)
    {
        var records = Path.Combine(dataFolder, RECORDS_FILE);
        if (File.Exists(records))
            return ReadFile(records);
        var path = Path.Combine(dataFolder, PREFERENCES_FILE);
        if (!File.Exists(path))
            return null;
        var bytes = ReadBytes(path);
        string text;
        try
        {
            using var preferences = JsonDocument.Parse(bytes);
            if (preferences.RootElement.ValueKind != JsonValueKind.Object
                || !preferences.RootElement.TryGetProperty(KEY, out var entry))
                return null;
            if (entry.ValueKind != JsonValueKind.Object || !entry.TryGetProperty("string", out var value) || value.ValueKind != JsonValueKind.String)
                throw new StoredRecordsException($"{path}: \"{KEY}\" is not a text");
            text = value.GetString()!;
        }
        catch (JsonException exception)
        {
            throw new StoredRecordsException($"{path} is not valid JSON: {exception.Message}");
        }
        catch (InvalidOperationException exception)
        {
            // The parser checks the syntax only; a text that is not valid UTF-8, or escapes half a surrogate pair,
            // is found when it is read. The app sets such a file aside and starts without records.
            throw new StoredRecordsException($"{path} holds text that is not valid Unicode: {exception.Message}");
        }
        return StoredDocument.Read(text);
    }

    /// <summary>A file holding the document itself (the records file, or a backup of it), read as the app reads it.</summary>
    /// <exception cref="StoredRecordsException">The file cannot be read at all.</exception>
    public static StoredDocumentReading ReadFile(string path) => StoredDocument.Read(ReadBytes(path), out _);

    static byte[] ReadBytes(string path)
    {
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            using var memory = new MemoryStream();
            stream.CopyTo(memory);
            return memory.ToArray();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new StoredRecordsException($"cannot read {path}: {exception.Message}");
        }
    }
}
