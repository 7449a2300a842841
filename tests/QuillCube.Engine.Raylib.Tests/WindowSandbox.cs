namespace QuillCube.Engine.Raylib.Tests;

/// <summary>
/// What one window test runs the app in: a private screen and an empty folder of its own (the app's data folder,
/// or the folder it is started in); the folder goes, then the screen stops, on dispose.
/// </summary>
internal sealed class WindowSandbox : IDisposable
{
    readonly VirtualScreen _screen;
    readonly DirectoryInfo _folder;

    public WindowSandbox()
    {
        _screen = VirtualScreen.Start();
        try
        {
            _folder = Directory.CreateTempSubdirectory("quillcube-window-");
        }
        catch
        {
            _screen.Dispose();
            throw;
        }
    }

    public string Display => _screen.Display;

    public string Folder => _folder.FullName;

    public void Dispose()
    {
        _folder.Delete(recursive: true);
        _screen.Dispose();
    }
}
