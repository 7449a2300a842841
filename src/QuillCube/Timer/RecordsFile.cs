using QuillCube.Engine.Diagnostics;
using QuillCube.Engine.Platform;
using QuillCube.Engine.Storage;

namespace QuillCube.Timer;

/// <summary>
/// The timer's document in a file of its own beside the preferences, so a save after a solve writes only the
/// records and no other setting, and a document of any size is written as it is made instead of as one string.
/// The text is what the serialiser makes of the whole document, the same the preferences key "TIME_GROUPS"
/// held before (still read when the file does not exist yet). The path is passed in, fixed when the records
/// are opened, so a save never lands in another folder.
/// </summary>
public static class RecordsFile
{
    public const string FILE_NAME = "time_groups.json";

    public static string Path => System.IO.Path.Combine(DataFolder.Path, FILE_NAME);

    /// <summary>The stored bytes at <paramref name="path"/>; null when there is no file. A file that cannot be read reads as none, which is damaged.</summary>
    public static byte[]? ReadBytes(string path)
    {
        if (AtomicFile.RemoveLeftover(path))
            Log.Info($"The temporary file of an interrupted save of {path} was removed.");
        if (!File.Exists(path))
            return null;
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The timer's records in {path} could not be read: {exception.Message}");
            return [];
        }
    }

    /// <summary>Moves a file that could not be used beside itself, so no later save overwrites it; answers where it went, or null.</summary>
    public static string? KeepAside(string path, string problem)
    {
        try
        {
#pragma warning disable RS0030 // the file set aside is named by the local time
            var aside = DamagedFile.MoveAside(path, DateTime.Now);
#pragma warning restore RS0030
            Log.Warning($"The timer's records in {path} {problem}; the file was moved to {aside}.");
            return aside;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The timer's records in {path} {problem} and could not be moved aside ({exception.Message}).");
            return null;
        }
    }

    /// <summary>Replaces the file at <paramref name="path"/> with a stored text (one put back by the player).</summary>
    public static void WriteText(string path, string text) =>
        AtomicFile.WriteAllBytes(path, System.Text.Encoding.UTF8.GetBytes(text));

    /// <summary>Replaces the file at <paramref name="path"/> with <paramref name="document"/>, whole or not at all.</summary>
    /// <param name="open">Opens the temporary file; tests pass one that runs out of space.</param>
    public static void Write(string path, RecordsSnapshot document, Func<string, Stream>? open = null)
    {
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
        AtomicFile.Write(path, stream => RecordsDocumentWriter.Write(stream, document), open);
    }
}
