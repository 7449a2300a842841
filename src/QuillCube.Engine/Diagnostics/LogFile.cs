using QuillCube.Engine.Platform;

namespace QuillCube.Engine.Diagnostics;

/// <summary>
/// The app's log file in the data folder, named in the app's engine options (e.g. "app.log", rolled to
/// "app.1.log"). The app's start-up turns it on; tests leave it off unless they ask for it.
/// </summary>
public static class LogFile
{
    public static string FileName => EngineServices.Options.LogFileName;

    static LogFileSink? s_sink;

    /// <summary>The open log file's path, or null while it is off.</summary>
    public static string? CurrentPath => s_sink?.Path;

    /// <summary>Starts writing every log line to the log file in <paramref name="folder"/> (the data folder by default).</summary>
    public static void Start(string? folder = null)
    {
        if (s_sink is not null)
            return;
        try
        {
            var target = folder ?? DataFolder.Ensure();
            Directory.CreateDirectory(target);
            s_sink = new LogFileSink(System.IO.Path.Combine(target, FileName));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The log file could not be opened ({exception.Message}); lines go to the console only.");
            return;
        }
        Log.AddSink(s_sink);
    }

    /// <summary>Stops writing to the log file and closes it.</summary>
    public static void Stop()
    {
        if (s_sink is null)
            return;
        Log.RemoveSink(s_sink);
        s_sink.Dispose();
        s_sink = null;
    }
}
