namespace QuillCube.Core.Platform;

/// <summary>
/// The one rule for where the app keeps its data, shared by the app and the command line: the folder named by
/// <see cref="VARIABLE"/> first, else <see cref="NAME"/> in the platform's application-data folder (the XDG data
/// home on Linux, the local application data on Windows, Application Support on macOS). Earlier versions used the
/// Linux place on every system (<c>$XDG_DATA_HOME</c>, else <c>~/.local/share</c>), so where only that folder
/// exists it stays the one used and a player's data is found after the update.
/// </summary>
public static class AppDataFolder
{
    public const string NAME = "QuillCube";
    public const string VARIABLE = "QUILLCUBE_DATA_DIR";

    /// <summary>The data folder's full path on the running system; the folder may not exist yet.</summary>
    public static string Find() => Find(DataFolderSystem.Current());

    /// <summary>The data folder's full path on <paramref name="system"/>; nothing is created.</summary>
    public static string Find(DataFolderSystem system)
    {
        var named = system.Variable(VARIABLE);
        if (!string.IsNullOrWhiteSpace(named))
            return Path.GetFullPath(named);

        var platform = Path.Combine(system.ApplicationData, NAME);
        var earlier = Path.Combine(LinuxDataHome(system), NAME);
        return earlier != platform && !system.Exists(platform) && system.Exists(earlier) ? earlier : platform;
    }

    static string LinuxDataHome(DataFolderSystem system)
    {
        // The XDG rules say a relative value is invalid and must be ignored.
        var xdgDataHome = system.Variable("XDG_DATA_HOME");
        return !string.IsNullOrWhiteSpace(xdgDataHome) && Path.IsPathRooted(xdgDataHome)
            ? xdgDataHome
            : Path.Combine(system.Home, ".local", "share");
    }
}
