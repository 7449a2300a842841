using QuillCube.Engine.Platform;

namespace QuillCube.Engine.Diagnostics;

/// <summary>
/// The app's log file, "quillcube.log" in the data folder, rolled to "quillcube.1.log". The app's start-up turns
/// it on; tests leave it off unless they ask for it.
/// </summary>
public static class LogFile
{
    public const string FILE_NAME = "quillcube.log";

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
            s_sink = new LogFileSink(System.IO.Path.Combine(target, FILE_NAME));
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
