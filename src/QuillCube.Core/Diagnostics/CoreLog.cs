namespace QuillCube.Core.Diagnostics;

/// <summary>
/// The core library's log. The core knows nothing of the engine, so the host plugs its own log in
/// through <see cref="Sink"/>; until then lines go to the standard error stream.
/// </summary>
public static class CoreLog
{
    static Action<CoreLogLevel, string> s_sink = WriteToStandardError;

    /// <summary>Where log lines go. Setting null restores the standard error stream.</summary>
    public static Action<CoreLogLevel, string> Sink
    {
        get => s_sink;
        set => s_sink = value ?? WriteToStandardError;
    }

    public static void Info(string message) => s_sink(CoreLogLevel.Info, message);

    public static void Warning(string message) => s_sink(CoreLogLevel.Warning, message);

    public static void Error(string message) => s_sink(CoreLogLevel.Error, message);

#pragma warning disable RS0030 // the core's default log sink is standard error
    static void WriteToStandardError(CoreLogLevel level, string message) =>
        Console.Error.WriteLine($"[{level}] {message}");
#pragma warning restore RS0030
}
