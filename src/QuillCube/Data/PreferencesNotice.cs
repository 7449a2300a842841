using QuillCube.Engine.Platform;
using QuillCube.Engine.Storage;

namespace QuillCube.Data;

/// <summary>
/// The toast at the start when the player data's file could not be used: what was wrong with it, whether the data
/// came back from the copy kept before the last save or started afresh (and then where the damaged file is), and
/// whether this run's changes can be stored.
/// </summary>
public static class PreferencesNotice
{
    public const string DAMAGED = "游戏数据文件已损坏";
    public const string MISSING = "游戏数据文件不见了";
    public const string FOLDER = "游戏数据文件的位置是一个文件夹";
    public const string RESTORED = "已恢复之前保存的游戏数据";
    public const string STARTED_AFRESH = "游戏数据已重新开始";
    public const string KEPT_AT = "损坏的文件已另存为数据文件夹中的";
    public const string NOT_SAVED = "本次的改动无法保存";
    public const string MOVE_FOLDER_AWAY = $"请移走数据文件夹中的 {PreferenceStore.FILE_NAME} 文件夹";

    /// <summary>Shows the toast when the store's opening found its file unusable; nothing otherwise.</summary>
    public static void Show()
    {
        if (Text(Preferences.Store.Recovery) is { } text)
            Toast.Show(text, isLong: true);
    }

    /// <summary>The toast's lines for <paramref name="recovery"/>, or null when there is nothing to say.</summary>
    public static string? Text(PreferencesRecovery? recovery)
    {
        if (recovery is null)
            return null;
        var lines = new List<string>
        {
            recovery.Fault switch
            {
                PreferencesFault.Damaged => DAMAGED,
                PreferencesFault.Missing => MISSING,
                _ => FOLDER,
            },
            recovery.Restored ? RESTORED : STARTED_AFRESH,
        };
        // A file name is short enough for a line of its own; the whole path is in the log.
        if (!recovery.Restored && recovery.KeptAt is { } keptAt)
        {
            lines.Add(KEPT_AT);
            lines.Add(Path.GetFileName(keptAt));
        }
        if (recovery.InMemoryOnly)
        {
            lines.Add(NOT_SAVED);
            if (recovery.Fault == PreferencesFault.Folder)
                lines.Add(MOVE_FOLDER_AWAY);
        }
        return string.Join('\n', lines);
    }
}
