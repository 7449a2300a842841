using QuillCube.Engine.Diagnostics;
using QuillCube.Engine.Platform;
using QuillCube.Engine.Storage;

namespace QuillCube.Timer;

/// <summary>
/// The timer's document in a file of its own beside the preferences, so a save after a solve writes only the
/// records and no other setting, and a document of any size is written as it is made instead of as one string.
/// The text is what the serialiser makes of the whole document, the same the preferences key "TIME_GROUPS"
/// held before (still read when the file does not exist yet).
/// </summary>
public static class RecordsFile
{
    public const string FILE_NAME = "time_groups.json";

    public static string Path => System.IO.Path.Combine(DataFolder.Path, FILE_NAME);

    /// <summary>The stored document; null when there is none, with <paramref name="damage"/> set when the file could not be used.</summary>
    public static TimeRecordWrapper? Read(out string? damage)
    {
        damage = null;
        var path = Path;
        if (AtomicFile.RemoveLeftover(path))
            Log.Info($"The temporary file of an interrupted save of {path} was removed.");
        if (!File.Exists(path))
            return null;
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 64 * 1024);
            damage = JsonRecords.TryFromJson<TimeRecordWrapper>(stream, out var wrapper, out var error) ? wrapper.FindDamage() : error;
            return damage is null ? wrapper : null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            damage = exception.Message;
            return null;
        }
    }

    /// <summary>Moves a file that could not be used beside itself, so no later save overwrites it; answers where it went, or null.</summary>
    public static string? KeepAside(string damage)
    {
        try
        {
            var aside = DamagedFile.MoveAside(Path, DateTime.Now);
            Log.Warning($"The timer's records in {Path} could not be used ({damage}); the file was moved to {aside} and the timer starts with a new document.");
            return aside;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The timer's records in {Path} could not be used ({damage}) nor moved aside ({exception.Message}).");
            return null;
        }
    }

    /// <summary>Replaces the file at <paramref name="path"/> with <paramref name="document"/>, whole or not at all.</summary>
    /// <param name="open">Opens the temporary file; tests pass one that runs out of space.</param>
    public static void Write(string path, TimeRecordWrapper document, Func<string, Stream>? open = null)
    {
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
        AtomicFile.Write(path, stream => RecordsDocumentWriter.Write(stream, document), open);
    }
}
