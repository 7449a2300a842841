namespace QuillCube.Timer;

/// <summary>A file the app was started with ("open with"): the statistics tab takes it once and shows its import summary.</summary>
public static class PendingImport
{
    public static void Request(string path) => App.AppServices.Current.PendingImport = path;

    public static bool IsWaiting => App.AppServices.Current.PendingImport is not null;

    /// <summary>The waiting path, now forgotten; null when there is none.</summary>
    public static string? Take()
    {
        var app = App.AppServices.Current;
        var path = app.PendingImport;
        app.PendingImport = null;
        return path;
    }
}
