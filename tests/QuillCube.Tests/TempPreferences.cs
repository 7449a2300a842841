using QuillCube.Engine;
using QuillCube.Engine.Storage;

namespace QuillCube.Tests;

/// <summary>
/// Gives one test a fresh temporary data folder with empty preferences; on dispose the engine's services go
/// back to the environment's folder and the temporary one is deleted.
/// </summary>
sealed class TempPreferences : IDisposable
{
    public TempPreferences()
    {
        Directory.CreateDirectory(Folder);
        EngineServices.Reset(Folder);
    }

    public string Folder { get; } = Path.Combine(Path.GetTempPath(), "quillcube-test-" + Guid.NewGuid().ToString("N"));

    /// <summary>Forgets the open store, as a restart of the app would, so the next use reads the file again.</summary>
    public void Restart() => Preferences.Reset();

    public void Dispose()
    {
        EngineServices.Reset();
        if (Directory.Exists(Folder))
            Directory.Delete(Folder, recursive: true);
    }
}
