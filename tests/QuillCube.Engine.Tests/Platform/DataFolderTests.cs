/*
 * Checks how the data folder is chosen: an override set in code comes first, then the app's
 * LocateDataFolder rule, with a relative result resolved against the working folder. The rule here
 * returns a field that the tests change, so a new value shows at the next read. The working folder
 * belongs to the whole process, so tests that move it put it back in a finally block.
 */
using QuillCube.Engine.Hosting;
using QuillCube.Engine.Platform;

namespace QuillCube.Engine.Tests.Platform;

[Collection(ProcessEnvironmentCollection.NAME)]
public sealed class DataFolderTests : IDisposable
{
    string _located = "/tmp/portable";

    readonly IDisposable _engine;

    public DataFolderTests() => _engine = new EngineContext(new EngineOptions { LocateDataFolder = () => _located }).Enter();

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void The_app_s_rule_is_asked_on_every_use_and_a_folder_set_in_code_wins()
    {
        Assert.Equal("/tmp/portable", DataFolder.Path);
        _located = "/tmp/moved";
        Assert.Equal("/tmp/moved", DataFolder.Path);

        DataFolder.Override = "/tmp/test-run";
        Assert.Equal("/tmp/test-run", DataFolder.Path);
        DataFolder.Override = null;
        Assert.Equal("/tmp/moved", DataFolder.Path);
    }

    [Fact]
    public void A_relative_folder_is_taken_from_the_working_folder_and_made_on_demand()
    {
        using var temp = new TempFolder();
        var previous = Environment.CurrentDirectory;
        _located = Path.Combine("data", "here");
        Environment.CurrentDirectory = temp.Path;
        try
        {
            // The system may report a folder reached through a symbolic link by its real path, so
            // the expected value starts from CurrentDirectory and not from temp.Path.
            var expected = Path.Combine(Environment.CurrentDirectory, "data", "here");
            Assert.Equal(expected, DataFolder.Path);
            // Reading Path must not create anything; Ensure does that.
            Assert.False(Directory.Exists(expected));
            Assert.Equal(expected, DataFolder.Ensure());
            Assert.True(Directory.Exists(expected));
        }
        finally
        {
            Environment.CurrentDirectory = previous;
        }
    }

    [Fact]
    public void A_fixed_relative_folder_stays_below_the_folder_it_was_fixed_in()
    {
        using var first = new TempFolder();
        using var second = new TempFolder();
        var previous = Environment.CurrentDirectory;
        _located = "data";
        Environment.CurrentDirectory = first.Path;
        try
        {
            // Resolves "data" while the first folder is the working folder; without this call the
            // read below would give a folder under the second one.
            DataFolder.Fix();
            Environment.CurrentDirectory = second.Path;

            Assert.Equal(Path.Combine(first.Path, "data"), DataFolder.Path);
        }
        finally
        {
            Environment.CurrentDirectory = previous;
        }
    }
}
