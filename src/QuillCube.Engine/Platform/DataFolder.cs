using QuillCube.Engine.Hosting;

namespace QuillCube.Engine.Platform;

/// <summary>
/// The one folder the running host's app writes to: preferences, the log, screenshots, the install id and any damaged file
/// moved aside. A folder set in code (<see cref="Override"/>) wins, then the app's own rule (its engine options).
/// The path is worked out on every call, so a changed environment applies at once, until the app's start-up fixes
/// it (<see cref="Fix"/>).
/// </summary>
public static class DataFolder
{
    /// <summary>A folder chosen in code, e.g. a test's temporary folder; null leaves the choice to the app's rule.</summary>
    public static string? Override
    {
        get => EngineContext.Current.DataFolderOverride;
        set => EngineContext.Current.DataFolderOverride = value;
    }

    /// <summary>The folder's full path; the folder may not exist yet.</summary>
    public static string Path => System.IO.Path.GetFullPath(Override ?? EngineContext.Current.Options.LocateDataFolder());

    /// <summary>
    /// Works the path out now and keeps it for the rest of the run, so a relative folder stays the one below the
    /// folder the app was started in, even after the working folder changes (the window host moves into the data folder).
    /// </summary>
    public static void Fix() => Override = Path;

    /// <summary>The folder's full path, created first if it does not exist.</summary>
    public static string Ensure()
    {
        var path = Path;
        Directory.CreateDirectory(path);
        return path;
    }
}
