namespace QuillCube.Timer;

/// <summary>
/// A file path as a player types or pastes it: blanks and one pair of surrounding quotes are dropped, a
/// <c>file://</c> address (what a file manager copies) becomes its path, <c>~</c> is the home folder, and a
/// relative path is taken from the home folder. The app's start argument is read the same way, but relative to the
/// folder the app was started in.
/// </summary>
public static class ImportPath
{
    /// <summary>The full path, or "" when nothing was typed.</summary>
    public static string Normalize(string typed)
    {
        var path = typed.Trim();
        if (path.Length >= 2 && (path[0] == '"' || path[0] == '\'') && path[^1] == path[0])
            path = path[1..^1].Trim();
        if (path.Length == 0)
            return "";
        path = FromAddress(path);
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify);
        if (path == "~")
            return home;
        if (path.StartsWith("~/", StringComparison.Ordinal))
            path = Path.Combine(home, path[2..]);
        return Path.GetFullPath(path, home);
    }

    /// <summary>The full path of the file the app was started with: a <c>file://</c> address or a path, relative to the current folder.</summary>
    public static string OfArgument(string argument) => Path.GetFullPath(FromAddress(argument));

    // What a file manager copies, or hands to the app it opens a file with: file:///home/a/b%20c.json.
    static string FromAddress(string path) =>
        path.StartsWith("file://", StringComparison.OrdinalIgnoreCase) && Uri.TryCreate(path, UriKind.Absolute, out var uri) && uri.IsFile
            ? uri.LocalPath
            : path;
}
