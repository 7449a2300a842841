namespace QuillCube.Timer;

/// <summary>A file the app was started with ("open with"): the statistics tab takes it once and shows its import summary.</summary>
public static class PendingImport
{
    static string? s_path;

    public static void Request(string path) => s_path = path;

    public static bool IsWaiting => s_path is not null;

    /// <summary>The waiting path, now forgotten; null when there is none.</summary>
    public static string? Take()
    {
        var path = s_path;
        s_path = null;
        return path;
    }
}
