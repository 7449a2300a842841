namespace QuillCube.Engine.Storage;

/// <summary>
/// Replaces a file so that a crash at any moment leaves either the old content or the new one, never a mix:
/// the bytes go to a temporary file in the same folder, are flushed to the device, and the temporary file is
/// renamed over the target.
/// </summary>
public static class AtomicFile
{
    public const string TEMPORARY_SUFFIX = ".tmp";

    /// <param name="beforeReplace">Runs between the flush and the rename; tests use it to stand for a crash.</param>
    /// <param name="keepPreviousAs">
    /// Where the file being replaced is kept (replacing what is there), or null to let it go. Keeping it costs no copy:
    /// the old file only changes its name, in the same step as the rename.
    /// </param>
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes, Action? beforeReplace = null, string? keepPreviousAs = null)
    {
        var temporaryPath = path + TEMPORARY_SUFFIX;
        try
        {
            using (var stream = new FileStream(temporaryPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            Replace(temporaryPath, path, beforeReplace, keepPreviousAs);
        }
        catch
        {
            TryDelete(temporaryPath);
            throw;
        }
    }

    /// <summary>
    /// Replaces <paramref name="path"/> with what <paramref name="write"/> writes to the stream it is given, so a
    /// large document goes to the disk as it is made and is never held whole in memory.
    /// </summary>
    /// <param name="open">Opens the temporary file for writing; tests pass a stream that runs out of space.</param>
    public static void Write(string path, Action<Stream> write, Func<string, Stream>? open = null)
    {
        var temporaryPath = path + TEMPORARY_SUFFIX;
        try
        {
            using (var stream = (open ?? OpenTemporary)(temporaryPath))
            {
                write(stream);
                stream.Flush();
                if (stream is FileStream file)
                    file.Flush(flushToDisk: true);
            }
            Replace(temporaryPath, path, beforeReplace: null, keepPreviousAs: null);
        }
        catch
        {
            TryDelete(temporaryPath);
            throw;
        }
    }

    static Stream OpenTemporary(string temporaryPath) =>
        new FileStream(temporaryPath, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 64 * 1024);

    static void Replace(string temporaryPath, string path, Action? beforeReplace, string? keepPreviousAs)
    {
        beforeReplace?.Invoke();
        // On Unix the kept file is a second link to the old one, made before the rename, so the path always names
        // a whole file.
        if (keepPreviousAs is not null && File.Exists(path))
            File.Replace(temporaryPath, path, keepPreviousAs, ignoreMetadataErrors: true);
        else
            File.Move(temporaryPath, path, overwrite: true);
    }

    /// <summary>Removes the temporary file an interrupted write of <paramref name="path"/> left behind; true when there was one and it is gone.</summary>
    public static bool RemoveLeftover(string path)
    {
        var temporaryPath = path + TEMPORARY_SUFFIX;
        return File.Exists(temporaryPath) && TryDelete(temporaryPath);
    }

    static bool TryDelete(string path)
    {
        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
