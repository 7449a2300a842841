using QuillCube.Core.Diagnostics;
using QuillCube.Engine.Diagnostics;

namespace QuillCube.App;

/// <summary>Sends the core library's log lines (the solver's, the scrambler's) into the engine's log and its file.</summary>
public static class CoreLogBridge
{
    public static void Connect() => CoreLog.Sink = Write;

    static void Write(CoreLogLevel level, string message) => Log.Write(level switch
    {
        CoreLogLevel.Warning => LogLevel.Warning,
        CoreLogLevel.Error => LogLevel.Error,
        _ => LogLevel.Info,
    }, message);
}
