using System.Globalization;

namespace QuillCube.Engine.Storage;

/// <summary>
/// Moves a file that cannot be read out of the way under a name a person can find and restore,
/// e.g. <c>prefs.json.damaged-20261223-065000</c>, so it is never silently overwritten.
/// </summary>
public static class DamagedFile
{
    /// <summary>Renames the file beside itself and returns the new path.</summary>
    /// <exception cref="IOException">The file could not be moved.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder does not allow the rename.</exception>
    public static string MoveAside(string path, DateTime now)
    {
        var baseName = string.Create(CultureInfo.InvariantCulture, $"{path}.damaged-{now:yyyyMMdd-HHmmss}");
        var target = baseName;
        for (var n = 2; File.Exists(target); n++)
            target = $"{baseName}-{n}";
        File.Move(path, target);
        return target;
    }
}
