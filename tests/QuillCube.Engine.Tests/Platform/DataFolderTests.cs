/*
 * Checks the order in which the data folder is chosen: a folder set in code, the override
 * variable, XDG_DATA_HOME, then the home folder. The tests change state that belongs to the whole
 * process, namely environment variables, the working folder and DataFolder.Override, so they use
 * scopes and finally blocks to put it back.
 */
using QuillCube.Engine.Platform;

namespace QuillCube.Engine.Tests.Platform;

public class DataFolderTests
{
    /// <summary>
    /// The override is used as it stands, while the other two get an App folder appended. An empty
    /// override counts as unset, and a relative XDG path is skipped in favour of home.
    /// </summary>
    [Theory]
    [InlineData("/tmp/portable", "/xdg", "/tmp/portable")]
    [InlineData(null, "/xdg", "/xdg/App")]
    [InlineData(null, "relative/xdg", "/home/player/.local/share/App")]
    [InlineData("", null, "/home/player/.local/share/App")]
    public void The_folder_comes_from_the_override_then_XDG_then_home(string? explicitFolder, string? xdgDataHome, string expected)
    {
        using var environment = new EnvironmentScope()
            .Set(DataFolder.OverrideVariable, explicitFolder)
            .Set("XDG_DATA_HOME", xdgDataHome)
            .Set("HOME", "/home/player");

        Assert.Equal(expected, DataFolder.Path);
    }

    [Fact]
    public void A_folder_set_in_code_wins_over_the_environment()
    {
        using var environment = new EnvironmentScope().Set(DataFolder.OverrideVariable, "/tmp/portable");
        DataFolder.Override = "/tmp/test-run";
        try
        {
            Assert.Equal("/tmp/test-run", DataFolder.Path);
        }
        finally
        {
            DataFolder.Override = null;
        }
        // With the override cleared, the variable decides again, so Path does not hold on to its
        // earlier answer.
        Assert.Equal("/tmp/portable", DataFolder.Path);
    }

    [Fact]
    public void A_relative_override_is_taken_from_the_working_folder_and_made_on_demand()
    {
        using var temp = new TempFolder();
        var previous = Environment.CurrentDirectory;
        using var environment = new EnvironmentScope().Set(DataFolder.OverrideVariable, "data/here");
        Environment.CurrentDirectory = temp.Path;
        try
        {
            // Built from the working folder as the system reports it, which can be spelled
            // differently from temp.Path when links are involved.
            var expected = Path.Combine(Environment.CurrentDirectory, "data", "here");
            Assert.Equal(expected, DataFolder.Path);
            // Reading Path must not touch the disk; only Ensure makes the folder.
            Assert.False(Directory.Exists(expected));
            Assert.Equal(expected, DataFolder.Ensure());
            Assert.True(Directory.Exists(expected));
        }
        finally
        {
            // Runs before the temp folder is disposed, as some systems refuse to delete a folder
            // that is still the working one.
            Environment.CurrentDirectory = previous;
        }
    }

    [Fact]
    public void A_fixed_relative_folder_stays_below_the_folder_it_was_fixed_in()
    {
        using var first = new TempFolder();
        using var second = new TempFolder();
        var previous = Environment.CurrentDirectory;
        using var environment = new EnvironmentScope().Set(DataFolder.OverrideVariable, "data");
        Environment.CurrentDirectory = first.Path;
        try
        {
            // Must come before the working folder changes: it ties the relative path to the first
            // folder. Unfixed, it would be resolved against the second.
            DataFolder.Fix();
            Environment.CurrentDirectory = second.Path;

            Assert.Equal(Path.Combine(first.Path, "data"), DataFolder.Path);
        }
        finally
        {
            Environment.CurrentDirectory = previous;
            DataFolder.Override = null;
        }
    }
}
