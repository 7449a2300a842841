namespace QuillCube.Engine.Storage;

/// <summary>
/// Replaces a file so that a crash at any moment leaves either the old content or the new one, never a mix:
/// the bytes go to a temporary file in the same folder, are flushed to the device, and the temporary file is
/// renamed over the target.
/// </summary>
static class AtomicFile
{
    public const string TEMPORARY_SUFFIX = ".tmp";

    /// <param name="beforeReplace">Runs between the flush and the rename; tests use it to stand for a crash.</param>
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes, Action? beforeReplace = null)
    {
        var temporaryPath = path + TEMPORARY_SUFFIX;
        try
        {
            using (var stream = new FileStream(temporaryPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            beforeReplace?.Invoke();
            File.Move(temporaryPath, path, overwrite: true);
        }
        catch
        {
            TryDelete(temporaryPath);
            throw;
        }
    }

    static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
