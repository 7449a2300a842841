using QuillCube.Engine.Storage;

namespace QuillCube.Timer.Sync;

/// <summary>The sync folder: QUILLCUBE_SYNC_DIR for scripts, else the one chosen in 设置 → 同步文件夹 (stored in the preferences).</summary>
public static class SyncSettings
{
    public const string VARIABLE = "QUILLCUBE_SYNC_DIR";
    public const string PREFS_KEY = "SYNC_DIR";

    /// <summary>The folder's full path, or null when the records are not synced.</summary>
    public static string? Folder
    {
        get
        {
            var chosen = Environment.GetEnvironmentVariable(VARIABLE);
            if (string.IsNullOrWhiteSpace(chosen))
                chosen = Preferences.GetString(PREFS_KEY, "");
            return string.IsNullOrWhiteSpace(chosen) ? null : Path.GetFullPath(chosen.Trim());
        }
    }

    /// <summary>Stores the folder chosen in the settings ("" for none).</summary>
    public static void Choose(string folder) => Preferences.SetString(PREFS_KEY, folder.Trim());
}
