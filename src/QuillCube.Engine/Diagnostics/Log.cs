namespace QuillCube.Engine.Diagnostics;

/// <summary>
/// The engine's log: info, warning and error lines, fanned out to every registered sink.
/// Lines may be written from any thread.
/// </summary>
public static class Log
{
    static readonly Lock s_lock = new();
    static ILogSink[] s_sinks = [new ConsoleLogSink()];

    public static void Info(string message) => Write(LogLevel.Info, message);

    /// <summary>A $"…" message, its numbers and dates in the invariant culture.</summary>
    public static void Info(ref InvariantMessage message) => Write(LogLevel.Info, message.ToStringAndClear());

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    /// <inheritdoc cref="Info(ref InvariantMessage)"/>
    public static void Warning(ref InvariantMessage message) => Write(LogLevel.Warning, message.ToStringAndClear());

    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <inheritdoc cref="Info(ref InvariantMessage)"/>
    public static void Error(ref InvariantMessage message) => Write(LogLevel.Error, message.ToStringAndClear());

    public static void Write(LogLevel level, string message)
    {
        var entry = new LogEntry(level, message);
        foreach (var sink in s_sinks)
            sink.Write(entry);
    }

    /// <summary>Starts collecting log lines; dispose the capture to stop.</summary>
    public static LogCapture StartCapture() => new();

    public static void AddSink(ILogSink sink)
    {
        lock (s_lock) s_sinks = [.. s_sinks, sink];
    }

    public static void RemoveSink(ILogSink sink)
    {
        lock (s_lock) s_sinks = s_sinks.Where(s => s != sink).ToArray();
    }
}
