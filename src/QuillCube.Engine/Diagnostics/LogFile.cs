using QuillCube.Engine.Hosting;
using QuillCube.Engine.Platform;

namespace QuillCube.Engine.Diagnostics;

/// <summary>
/// The app's log file in the data folder, named in the app's engine options (e.g. "app.log", rolled to
/// "app.1.log"), one per host. The app's start-up turns it on; tests leave it off unless they ask for it.
/// </summary>
public static class LogFile
{
    public static string FileName => EngineContext.Current.Options.LogFileName;

    /// <summary>The open log file's path, or null while it is off.</summary>
    public static string? CurrentPath => EngineContext.Current.LogFile?.Path;

    /// <summary>Starts writing every log line to the log file in <paramref name="folder"/> (the data folder by default).</summary>
    public static void Start(string? folder = null)
    {
        var context = EngineContext.Current;
        if (context.LogFile is not null)
            return;
        LogFileSink sink;
        try
        {
            var target = folder ?? DataFolder.Ensure();
            Directory.CreateDirectory(target);
            sink = new LogFileSink(System.IO.Path.Combine(target, FileName));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The log file could not be opened ({exception.Message}); lines go to the console only.");
            return;
        }
        context.LogFile = sink;
        context.Log.Add(sink);
    }

    /// <summary>Stops writing to the log file and closes it.</summary>
    public static void Stop()
    {
        var context = EngineContext.Current;
        if (context.LogFile is not { } sink)
            return;
        context.Log.Remove(sink);
        sink.Dispose();
        context.LogFile = null;
    }
}
