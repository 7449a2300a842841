/*
 * Checks how AppDataFolder.Find picks the data folder when every input is supplied by the test. A
 * DataFolderSystem carries a variable lookup, the application-data path, the home folder and an
 * existence check, so the cases for Linux and macOS run on either system without touching the
 * disk. The last test instead reads the real environment through DataFolderSystem.Current and
 * compares it with a path worked out here.
 */
using QuillCube.Core.Platform;

namespace QuillCube.Core.Tests.Platform;

public class AppDataFolderTests
{
    const string LINUX_APPLICATION_DATA = "/home/player/.local/share";
    const string MAC_APPLICATION_DATA = "/Users/player/Library/Application Support";

    // Folders: the named variable, XDG_DATA_HOME, the platform's application-data folder, the folders that exist.
    [Theory]
    [InlineData("/tmp/portable", "/xdg", LINUX_APPLICATION_DATA, "", "/tmp/portable")]
    [InlineData("  ", null, LINUX_APPLICATION_DATA, "", "/home/player/.local/share/QuillCube")]
    [InlineData(null, null, LINUX_APPLICATION_DATA, "", "/home/player/.local/share/QuillCube")]
    [InlineData(null, "/xdg", "/xdg", "", "/xdg/QuillCube")]
    [InlineData(null, null, MAC_APPLICATION_DATA, "", "/Users/player/Library/Application Support/QuillCube")]
    [InlineData(null, null, MAC_APPLICATION_DATA, "/home/player/.local/share/QuillCube", "/home/player/.local/share/QuillCube")]
    [InlineData(null, "/xdg", MAC_APPLICATION_DATA, "/xdg/QuillCube", "/xdg/QuillCube")]
    [InlineData(null, "relative/xdg", MAC_APPLICATION_DATA, "relative/xdg/QuillCube", "/Users/player/Library/Application Support/QuillCube")]
    [InlineData(null, null, MAC_APPLICATION_DATA, "/home/player/.local/share/QuillCube|/Users/player/Library/Application Support/QuillCube", "/Users/player/Library/Application Support/QuillCube")]
    [InlineData("/tmp/portable", null, MAC_APPLICATION_DATA, "/home/player/.local/share/QuillCube", "/tmp/portable")]
    public void The_named_folder_comes_first_then_the_platform_s_unless_only_an_earlier_version_s_exists(
        string? named, string? xdgDataHome, string applicationData, string existing, string expected)
    {
        // A null case value is stored as a null entry, which the lookup returns just as it does
        // for a variable that is absent.
        var variables = new Dictionary<string, string?> { [AppDataFolder.VARIABLE] = named, ["XDG_DATA_HOME"] = xdgDataHome };
        // Existing folders are separated by '|'. An empty string gives no entries, so in those
        // cases no folder exists at all.
        var folders = existing.Split('|', StringSplitOptions.RemoveEmptyEntries);
        // Existence is an exact string match against the listed folders, so Find must build a path
        // spelled just like the one in the case.
        var system = new DataFolderSystem(name => variables.GetValueOrDefault(name), applicationData, "/home/player", folders.Contains);

        Assert.Equal(expected, AppDataFolder.Find(system));
    }

    [Fact]
    public void A_relative_named_folder_is_taken_from_the_working_folder()
    {
        var system = new DataFolderSystem(name => name == AppDataFolder.VARIABLE ? "data/here" : null, MAC_APPLICATION_DATA, "/home/player", _ => false);

        Assert.Equal(Path.Combine(Environment.CurrentDirectory, "data", "here"), AppDataFolder.Find(system));
    }

    [Fact]
    public void On_Linux_the_platform_s_folder_is_the_XDG_data_home()
    {
        // Elsewhere the test returns early and passes without checking anything.
        if (!OperatingSystem.IsLinux())
            return;
        var xdgDataHome = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify);
        // The variable counts only when it holds a rooted path. Unset, empty or relative values
        // fall back to .local/share under the home folder.
        var expected = !string.IsNullOrEmpty(xdgDataHome) && Path.IsPathRooted(xdgDataHome) ? xdgDataHome : Path.Combine(home, ".local", "share");

        Assert.Equal(expected, DataFolderSystem.Current().ApplicationData);
    }
}
