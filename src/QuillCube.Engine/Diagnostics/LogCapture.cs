using QuillCube.Engine.Hosting;

namespace QuillCube.Engine.Diagnostics;

/// <summary>Collects every log line the running host writes while it is open; tests read the exact texts from it.</summary>
public sealed class LogCapture : ILogSink, IDisposable
{
    readonly List<LogEntry> _entries = [];
    readonly Lock _lock = new();
    readonly LogSinks _log;

    internal LogCapture()
    {
        _log = EngineContext.Current.Log;
        _log.Add(this);
    }

    public IReadOnlyList<LogEntry> Entries
    {
        get { lock (_lock) return _entries.ToArray(); }
    }

    public IEnumerable<string> Messages(LogLevel level) => Entries.Where(e => e.Level == level).Select(e => e.Message);

    public bool Contains(string message) => Entries.Any(e => e.Message == message);

    public void Clear()
    {
        lock (_lock) _entries.Clear();
    }

    public void Write(in LogEntry entry)
    {
        lock (_lock) _entries.Add(entry);
    }

    public void Dispose() => _log.Remove(this);
}
