namespace QuillCube.Engine.Diagnostics;

/// <summary>Where a host's log lines go (written through <see cref="Log"/>): the console and every sink added. Any thread.</summary>
public sealed class LogSinks
{
    readonly Lock _lock = new();
    ILogSink[] _sinks;

    internal LogSinks(ILogSink console) => _sinks = [console];

    public void Write(in LogEntry entry)
    {
        foreach (var sink in _sinks)
            sink.Write(entry);
    }

    public void Add(ILogSink sink)
    {
        lock (_lock) _sinks = [.. _sinks, sink];
    }

    public void Remove(ILogSink sink)
    {
        lock (_lock) _sinks = _sinks.Where(s => s != sink).ToArray();
    }
}
