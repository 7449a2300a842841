using System.Globalization;
using System.Text;

namespace QuillCube.Engine.Diagnostics;

/// <summary>
/// Appends log lines, with their local time and level, to a file; when the file would grow past its limit it is
/// renamed to the ".1" name (replacing the older one) and a fresh file is started, so the log keeps the latest
/// lines within twice the limit. Every line is flushed at once, so a crash loses nothing written before it.
/// Lines may come from any thread.
/// </summary>
public sealed class LogFileSink : ILogSink, IDisposable
{
    public const long DEFAULT_MAX_BYTES = 1024 * 1024;

    readonly Lock _lock = new();
    readonly long _maxBytes;
    FileStream? _stream;

    /// <summary>Opens (or creates) <paramref name="path"/> for appending; its folder must exist.</summary>
    /// <exception cref="IOException">The file cannot be opened.</exception>
    /// <exception cref="UnauthorizedAccessException">The file cannot be opened.</exception>
    public LogFileSink(string path, long maxBytes = DEFAULT_MAX_BYTES)
    {
        Path = path;
        RolledPath = RolledPathOf(path);
        _maxBytes = maxBytes;
        _stream = Open(path);
    }

    public string Path { get; }

    /// <summary>Where the previous lines go when the file is rolled: "app.log" → "app.1.log".</summary>
    public string RolledPath { get; }

    public void Write(in LogEntry entry)
    {
#pragma warning disable RS0030 // a log line carries the local time it was written
        var line = Encoding.UTF8.GetBytes(string.Create(CultureInfo.InvariantCulture, $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} [{entry.Level}] {entry.Message}\n"));
#pragma warning restore RS0030
        lock (_lock)
        {
            if (_stream is null)
                return;
            try
            {
                if (_stream.Length > 0 && _stream.Length + line.Length > _maxBytes)
                    Roll();
                _stream.Write(line);
                _stream.Flush();
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                // The log cannot report its own failure through itself; the console still gets every line.
#pragma warning disable RS0030 // the log itself failed, so its sink says so on standard error
                Console.Error.WriteLine($"[Warning] The log file {Path} stopped: {exception.Message}");
#pragma warning restore RS0030
                _stream?.Dispose();
                _stream = null;
            }
        }
    }

    public void Dispose()
    {
        lock (_lock)
        {
            _stream?.Dispose();
            _stream = null;
        }
    }

    void Roll()
    {
        _stream!.Dispose();
        _stream = null;
        File.Move(Path, RolledPath, overwrite: true);
        _stream = Open(Path);
    }

    static FileStream Open(string path) => new(path, FileMode.Append, FileAccess.Write, FileShare.Read);

    static string RolledPathOf(string path)
    {
        var folder = System.IO.Path.GetDirectoryName(path) ?? "";
        var name = System.IO.Path.GetFileNameWithoutExtension(path);
        return System.IO.Path.Combine(folder, name + ".1" + System.IO.Path.GetExtension(path));
    }
}
