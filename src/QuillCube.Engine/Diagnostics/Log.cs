using QuillCube.Engine.Hosting;

namespace QuillCube.Engine.Diagnostics;

/// <summary>
/// The engine's log: info, warning and error lines, fanned out to every sink of the running host (<see cref="LogSinks"/>);
/// where no host runs (a tool, a thread started outside every host) they go to the console. Lines may be written
/// from any thread.
/// </summary>
public static class Log
{
    // Writes to standard error and keeps nothing, so every host shares it.
    internal static readonly ConsoleLogSink Console = new();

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
        if (EngineContext.CurrentOrNull is { } context)
            context.Log.Write(entry);
        else
            Console.Write(entry);
    }

    /// <summary>Starts collecting log lines; dispose the capture to stop.</summary>
    public static LogCapture StartCapture() => new();

    /// <summary>Adds a sink to the running host's log.</summary>
    public static void AddSink(ILogSink sink) => EngineContext.Current.Log.Add(sink);

    /// <summary>Takes a sink off the running host's log.</summary>
    public static void RemoveSink(ILogSink sink) => EngineContext.Current.Log.Remove(sink);
}
