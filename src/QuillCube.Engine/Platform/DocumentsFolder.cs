using QuillCube.Engine.Hosting;

namespace QuillCube.Engine.Platform;

/// <summary>
/// The user's documents folder, where files meant for the user go. A folder set in code for the running host
/// (<see cref="Override"/>) wins. On Linux and the BSDs it is <c>XDG_DOCUMENTS_DIR</c> from the environment, else
/// the one named in <c>user-dirs.dirs</c> of the user's configuration folder; on Windows and macOS the system's
/// Documents folder; else the home folder. Only an absolute folder that exists is taken.
/// </summary>
public static class DocumentsFolder
{
    const string VARIABLE = "XDG_DOCUMENTS_DIR";

    /// <summary>A folder chosen in code for the running host, e.g. a test's temporary folder; null for the platform's.</summary>
    public static string? Override
    {
        get => EngineContext.Current.DocumentsFolderOverride;
        set => EngineContext.Current.DocumentsFolderOverride = value;
    }

    public static string Path => Override ?? PlatformPath;

    static string PlatformPath
    {
        get
        {
            var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify);
            if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
            {
                var documents = Environment.GetFolderPath(Environment.SpecialFolder.MyDocuments, Environment.SpecialFolderOption.DoNotVerify);
                return Usable(documents) ? documents : home;
            }
            var fromEnvironment = Environment.GetEnvironmentVariable(VARIABLE);
            if (Usable(fromEnvironment))
                return fromEnvironment!;
            var fromFile = FromUserDirs(home);
            return Usable(fromFile) ? fromFile! : home;
        }
    }

    static bool Usable(string? folder) => !string.IsNullOrWhiteSpace(folder) && System.IO.Path.IsPathRooted(folder) && Directory.Exists(folder);

    static string? FromUserDirs(string home)
    {
        var config = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME");
        if (string.IsNullOrWhiteSpace(config) || !System.IO.Path.IsPathRooted(config))
            config = System.IO.Path.Combine(home, ".config");
        var file = System.IO.Path.Combine(config, "user-dirs.dirs");
        try
        {
            return File.Exists(file) && new FileInfo(file).Length <= 64 * 1024 ? ParseUserDirs(File.ReadLines(file), home) : null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>
    /// The value of <c>XDG_DOCUMENTS_DIR="…"</c> in the lines of user-dirs.dirs: a quoted path, absolute or starting
    /// with <c>$HOME/</c>; any other shell syntax in it makes it unusable rather than guessed at.
    /// </summary>
    internal static string? ParseUserDirs(IEnumerable<string> lines, string home)
    {
        foreach (var raw in lines)
        {
            var line = raw.Trim();
            if (!line.StartsWith(VARIABLE + "=", StringComparison.Ordinal))
                continue;
            var value = line[(VARIABLE.Length + 1)..];
            if (value.Length < 2 || value[0] != '"' || value[^1] != '"')
                return null;
            value = value[1..^1];
            if (value.Contains('"') || value.Contains('\\') || value.Contains('`'))
                return null;
            if (value == "$HOME")
                return home;
            if (value.StartsWith("$HOME/", StringComparison.Ordinal))
                value = System.IO.Path.Combine(home, value["$HOME/".Length..]);
            return value.Contains('$') ? null : value;
        }
        return null;
    }
}
