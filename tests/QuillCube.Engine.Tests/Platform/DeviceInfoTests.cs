/*
 * Checks the install id, 32 lowercase hex digits that are made on first use, stored in a file in
 * the given folder and read back from then on. Each test has its own temporary folder, so its
 * first call finds no id unless the test wrote a file there.
 */
using QuillCube.Engine.Diagnostics;
using QuillCube.Engine.Hosting;
using QuillCube.Engine.Platform;

namespace QuillCube.Engine.Tests.Platform;

public sealed class DeviceInfoTests : IDisposable
{
    readonly TempFolder _temp = new();
    readonly IDisposable _engine = new EngineContext().Enter();

    public void Dispose()
    {
        _engine.Dispose();
        _temp.Dispose();
    }

    [Fact]
    public void The_install_id_is_random_made_once_and_kept()
    {
        var first = DeviceInfo.LoadOrCreate(_temp.Path);

        Assert.Matches("^[0-9a-f]{32}$", first);
        Assert.Equal(first, DeviceInfo.LoadOrCreate(_temp.Path));
        Assert.NotEqual(first, DeviceInfo.LoadOrCreate(Path.Combine(_temp.Path, "other install")));
    }

    [Fact]
    public void The_facade_reads_the_id_from_the_data_folder()
    {
        // Set before the id is read, so that it is made in the temporary folder and not in the
        // machine's real data folder.
        DataFolder.Override = _temp.Path;

        var id = DeviceInfo.UniqueIdentifier;

        Assert.Equal(id + "\n", File.ReadAllText(_temp.File(DeviceInfo.FILE_NAME)));
    }

    [Fact]
    public void A_damaged_id_file_is_kept_aside_and_a_new_id_made()
    {
        File.WriteAllText(_temp.File(DeviceInfo.FILE_NAME), "not an id");
        using var capture = Log.StartCapture();

        var id = DeviceInfo.LoadOrCreate(_temp.Path);

        Assert.Matches("^[0-9a-f]{32}$", id);
        // The old content survives under a name with a suffix, and the one warning must name that
        // file.
        var aside = Assert.Single(Directory.GetFiles(_temp.Path, DeviceInfo.FILE_NAME + ".damaged-*"));
        Assert.Equal("not an id", File.ReadAllText(aside));
        Assert.Contains(aside, Assert.Single(capture.Messages(LogLevel.Warning)));
    }
}
