namespace QuillCube.Engine.Platform;

/// <summary>
/// The one folder the app writes to: preferences, the log, screenshots, the install id and any damaged file
/// moved aside. A folder set in code (<see cref="Override"/>) wins, then the variable <see cref="OverrideVariable"/>,
/// then <c>$XDG_DATA_HOME/</c><see cref="FolderName"/>, falling back to <c>~/.local/share/</c><see cref="FolderName"/>
/// (both names from the app's engine options). The path is worked out on every call, so a changed environment
/// applies at once, until the app's start-up fixes it (<see cref="Fix"/>).
/// </summary>
public static class DataFolder
{
    public static string OverrideVariable => EngineServices.Options.DataFolderVariable;

    public static string FolderName => EngineServices.Options.DataFolderName;

    /// <summary>A folder chosen in code, e.g. a test's temporary folder; null leaves the choice to the environment.</summary>
    public static string? Override { get; set; }

    /// <summary>The folder's full path; the folder may not exist yet.</summary>
    public static string Path
    {
        get
        {
            if (Override is not null)
                return System.IO.Path.GetFullPath(Override);

            var explicitFolder = Environment.GetEnvironmentVariable(OverrideVariable);
            if (!string.IsNullOrWhiteSpace(explicitFolder))
                return System.IO.Path.GetFullPath(explicitFolder);

            // The XDG rules say a relative value is invalid and must be ignored.
            var xdgDataHome = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            if (!string.IsNullOrWhiteSpace(xdgDataHome) && System.IO.Path.IsPathRooted(xdgDataHome))
                return System.IO.Path.Combine(xdgDataHome, FolderName);

            var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify);
            return System.IO.Path.Combine(home, ".local", "share", FolderName);
        }
    }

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
