/*
 * Checks which sync folder counts: the environment variable when it has text, else the trimmed
 * choice from the settings, else null.
 */
using QuillCube.Timer.Sync;

namespace QuillCube.Tests.Timer.Sync;

/// <summary>
/// The variable belongs to the whole process; xUnit never runs tests of one collection in parallel,
/// so they cannot see each other's value.
/// </summary>
[Collection(ProcessEnvironmentCollection.NAME)]
public sealed class SyncSettingsTests : IDisposable
{
    readonly TempHost _host = new();

    public void Dispose()
    {
        Environment.SetEnvironmentVariable(SyncSettings.VARIABLE, null);
        _host.Dispose();
    }

    [Fact]
    public void A_folder_named_in_the_environment_wins_over_the_one_chosen_in_the_settings_and_a_blank_one_is_none()
    {
        Assert.Null(SyncSettings.Folder);
        SyncSettings.Choose(" " + Path.Combine(_host.Folder, "chosen") + " ");
        Assert.Equal(Path.Combine(_host.Folder, "chosen"), SyncSettings.Folder);

        Environment.SetEnvironmentVariable(SyncSettings.VARIABLE, Path.Combine(_host.Folder, "script"));
        Assert.Equal(Path.Combine(_host.Folder, "script"), SyncSettings.Folder);
        Environment.SetEnvironmentVariable(SyncSettings.VARIABLE, "  ");
        Assert.Equal(Path.Combine(_host.Folder, "chosen"), SyncSettings.Folder);
    }
}
