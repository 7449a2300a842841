namespace QuillCube.Engine.Diagnostics;

/// <summary>The engine's log: info, warning and error lines.</summary>
public static class Log
{
    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    static void Write(LogLevel level, string message) => Console.Error.WriteLine($"[{level}] {message}");
}
