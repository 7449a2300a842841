namespace QuillCube.Engine.Storage;

/// <summary>
/// Keeps one app process per data folder: a lock file held open with no sharing for the whole run. The system
/// drops the lock when the process ends in any way — a crash or a kill included — so it can never be left behind
/// (Windows refuses a second open of the file; Linux and macOS take an exclusive flock on it).
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FILE_NAME = "instance.lock";

    readonly FileStream _file;

    DataFolderLock(FileStream file) => _file = file;

    /// <summary>The lock of <paramref name="folder"/> (created if needed), or null while another process holds it.</summary>
    /// <exception cref="UnauthorizedAccessException">The folder does not allow the lock file.</exception>
    public static DataFolderLock? TryAcquire(string folder)
    {
        Directory.CreateDirectory(folder);
        try
        {
            var file = new FileStream(Path.Combine(folder, FILE_NAME), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return new DataFolderLock(file);
        }
        catch (IOException)
        {
            return null;
        }
    }

    public void Dispose() => _file.Dispose();
}
