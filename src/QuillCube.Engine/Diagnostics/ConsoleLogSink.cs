namespace QuillCube.Engine.Diagnostics;

/// <summary>Writes log lines to standard error, so standard output stays free for tools.</summary>
public sealed class ConsoleLogSink : ILogSink
{
#pragma warning disable RS0030 // this is the log sink that writes to standard error
    public void Write(in LogEntry entry) => Console.Error.WriteLine($"[{entry.Level}] {entry.Message}");
#pragma warning restore RS0030
}
