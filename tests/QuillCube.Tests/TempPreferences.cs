using QuillCube.Engine.Platform;
using QuillCube.Engine.Storage;

namespace QuillCube.Tests;

/// <summary>
/// Points the data folder at a fresh temporary folder for one test, with empty preferences, and puts the
/// environment back and deletes the folder on dispose.
/// </summary>
sealed class TempPreferences : IDisposable
{
    readonly string? _previous = Environment.GetEnvironmentVariable(DataFolder.OVERRIDE_VARIABLE);

    public TempPreferences()
    {
        Directory.CreateDirectory(Folder);
        Environment.SetEnvironmentVariable(DataFolder.OVERRIDE_VARIABLE, Folder);
        Preferences.Reset();
    }

    public string Folder { get; } = Path.Combine(Path.GetTempPath(), "quillcube-test-" + Guid.NewGuid().ToString("N"));

    /// <summary>Forgets the open store, as a restart of the app would, so the next use reads the file again.</summary>
    public void Restart() => Preferences.Reset();

    public void Dispose()
    {
        Preferences.Reset();
        Environment.SetEnvironmentVariable(DataFolder.OVERRIDE_VARIABLE, _previous);
        if (Directory.Exists(Folder))
            Directory.Delete(Folder, recursive: true);
    }
}
