namespace QuillCube.Timer;

/// <summary>
/// A file path as a player types or pastes it: blanks and one pair of surrounding quotes are dropped, a
/// <c>file://</c> address (what a file manager copies) becomes its path, <c>~</c> is the home folder, and a
/// relative path is taken from the home folder.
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
        if (path.StartsWith("file://", StringComparison.OrdinalIgnoreCase) && Uri.TryCreate(path, UriKind.Absolute, out var uri) && uri.IsFile)
            path = uri.LocalPath;
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify);
        if (path == "~")
            return home;
        if (path.StartsWith("~/", StringComparison.Ordinal))
            path = Path.Combine(home, path[2..]);
        return Path.GetFullPath(path, home);
    }
}
