/*
 * Checks that engine options reach the app's identity, data folder, log file and layer table, and
 * that they belong to the context they were given to. One test passes them through a
 * `HeadlessHost`, the other through `EngineServices.StartApp` inside an entered context. Both read
 * the results back through static members, so a context has to be current first. xUnit builds a
 * new instance per test, which gives each its own pair of folders.
 */
using QuillCube.Engine.Diagnostics;
using QuillCube.Engine.Hosting;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Platform;
using QuillCube.Engine.Storage;

namespace QuillCube.Engine.Tests;

public sealed class EngineServicesTests : IDisposable
{
    readonly TempFolder _first = new();
    readonly TempFolder _second = new();

    public void Dispose()
    {
        _first.Dispose();
        _second.Dispose();
    }

    [Fact]
    public void The_app_s_options_name_the_package_product_data_folder_log_file_and_layers_of_their_host_only()
    {
        // The lambda below captures this variable, not its value, so reassigning it later shows
        // that the folder is located again on a later read.
        var located = "/xdg/CubeData";
        var options = new EngineOptions
        {
            PackageId = "com.example.cube",
            ProductName = "方块",
            LocateDataFolder = () => located,
            LogFileName = "cube.log",
            Layers = new Dictionary<int, string> { [9] = "Hit" },
        };

        using (var host = new HeadlessHost(options, dataFolder: _first.Path))
        {
            LogFile.Start();
            Assert.Equal(("com.example.cube", "方块"), (AppInfo.Identifier, AppInfo.ProductName));
            Assert.Equal(Path.Combine(_first.Path, "cube.log"), LogFile.CurrentPath);
            Assert.Equal(9, LayerTable.FromName("Hit"));
            // The `dataFolder` given to the host wins until this is cleared; from then on
            // `LocateDataFolder` decides.
            DataFolder.Override = null;
            Assert.Equal("/xdg/CubeData", DataFolder.Path);
            located = _second.Path;
            Assert.Equal(_second.Path, DataFolder.Path);
        }

        // A fresh context must show nothing of the ended host: neutral options, no log path, and
        // -1 for the layer name.
        using var next = new EngineContext().Enter();
        Assert.Equal(EngineOptions.Neutral, EngineServices.Options);
        Assert.Null(LogFile.CurrentPath);
        Assert.Equal(-1, LayerTable.FromName("Hit"));
        Assert.Equal(EngineOptions.Neutral.LocateDataFolder(), DataFolder.Path);
    }

    [Fact]
    public void The_start_up_hands_over_the_options_then_opens_the_log_file_and_the_preferences_in_the_fixed_folder()
    {
        using var engine = new EngineContext().Enter();
        EngineServices.StartApp(new EngineOptions { LocateDataFolder = () => _first.Path, LogFileName = "start.log", Layers = new Dictionary<int, string> { [8] = "Cube" } });
        try
        {
            Assert.Equal(8, LayerTable.FromName("Cube"));
            Assert.Equal(Path.Combine(_first.Path, "start.log"), LogFile.CurrentPath);
            Assert.Equal(Path.Combine(_first.Path, PreferenceStore.FILE_NAME), Preferences.Store.FilePath);
        }
        finally
        {
            // Runs before `engine` is disposed, so the log is stopped while its own context is
            // still current.
            LogFile.Stop();
        }
    }
}
