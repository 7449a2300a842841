using QuillCube.Engine.Storage;
using QuillCube.Timer;

namespace QuillCube.Data;

/// <summary>
/// The one line the timer tab shows while the records or the player data cannot be stored: what failed and why,
/// in words a player understands. Both keep trying (at each change, and every 10 s) and stay in memory meanwhile.
/// </summary>
public static class SaveProblem
{
    public const string RECORDS_PREFIX = "成绩未能保存：";
    public const string PLAYER_DATA_PREFIX = "游戏数据未能保存：";
    public const string DISK_FULL = "磁盘空间不足";
    public const string READ_ONLY = "数据文件夹是只读的";
    public const string NO_PERMISSION = "没有写入数据文件夹的权限";
    public const string FOLDER_GONE = "数据文件夹不见了";
    public const string WRITE_FAILED = "写入文件时出错";

    // The system's numbers for a full disk or quota and a read-only file system (Linux and macOS errno; Windows error codes).
    static readonly int[] s_full = [28, 122, 69, 0x27, 0x70];
    static readonly int[] s_readOnly = [30];

    /// <summary>The line, or null while everything is stored.</summary>
    public static string? Line()
    {
        if (TimeRecordManager.SaveFailureIfOpen is { } records)
            return RECORDS_PREFIX + Reason(records);
        if (Preferences.Store.SaveFailure is { } preferences)
            return PLAYER_DATA_PREFIX + Reason(preferences);
        return null;
    }

    public static string Reason(Exception failure) => failure switch
    {
        DirectoryNotFoundException => FOLDER_GONE,
        UnauthorizedAccessException => NO_PERMISSION,
        IOException io when Array.IndexOf(s_full, io.HResult & 0xFFFF) >= 0 => DISK_FULL,
        IOException io when Array.IndexOf(s_readOnly, io.HResult & 0xFFFF) >= 0 => READ_ONLY,
        _ => WRITE_FAILED,
    };
}
