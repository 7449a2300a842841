namespace QuillCube.Core.Diagnostics;

/// <summary>
/// The core library's log. The core knows nothing of the engine, so a host plugs its own log in through
/// <see cref="Sink"/>; until then lines go to the standard error stream. The sink belongs to the flow of execution
/// that set it (and to the work that flow starts), so hosts and tests side by side each keep their own lines.
/// </summary>
public static class CoreLog
{
    static readonly AsyncLocal<Action<CoreLogLevel, string>?> s_sink = new();

    /// <summary>Where this flow's log lines go. Setting null restores the standard error stream.</summary>
    public static Action<CoreLogLevel, string> Sink
    {
        get => s_sink.Value ?? WriteToStandardError;
        set => s_sink.Value = value;
    }

    public static void Info(string message) => Sink(CoreLogLevel.Info, message);

    public static void Warning(string message) => Sink(CoreLogLevel.Warning, message);

    public static void Error(string message) => Sink(CoreLogLevel.Error, message);

#pragma warning disable RS0030 // the core's default log sink is standard error
    static void WriteToStandardError(CoreLogLevel level, string message) =>
        Console.Error.WriteLine($"[{level}] {message}");
#pragma warning restore RS0030
}
