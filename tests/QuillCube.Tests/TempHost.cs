using QuillCube.Engine.Hosting;

namespace QuillCube.Tests;

/// <summary>
/// Gives one test a fresh host of the app on a temporary data folder of its own, with empty preferences; on dispose
/// the host ends and the folder is deleted.
/// </summary>
sealed class TempHost : IDisposable
{
    public TempHost()
    {
        Directory.CreateDirectory(Folder);
        Host = AppHost.Create(dataFolder: Folder);
    }

    public string Folder { get; } = Path.Combine(Path.GetTempPath(), "quillcube-test-" + Guid.NewGuid().ToString("N"));

    public HeadlessHost Host { get; private set; }

    /// <summary>Ends the host and starts a fresh one on the same folder, as a restart of the app would: everything is read from the files again.</summary>
    public void Restart()
    {
        Host.Dispose();
        Host = AppHost.Create(dataFolder: Folder);
    }

    public void Dispose()
    {
        Host.Dispose();
        if (Directory.Exists(Folder))
            Directory.Delete(Folder, recursive: true);
    }
}
