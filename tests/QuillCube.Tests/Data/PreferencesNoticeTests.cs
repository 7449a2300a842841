/*
 * Checks the message shown at start-up after the preference file could not be read. Each test
 * saves player data, may overwrite the file with broken JSON, and restarts so that the store opens
 * it anew. Showing the notice then reports through the current toast whether data was restored or
 * begun afresh, or stays silent after a normal opening.
 */
using QuillCube.Data;
using QuillCube.Engine.Platform;
using QuillCube.Engine.Storage;

namespace QuillCube.Tests.Data;

public sealed class PreferencesNoticeTests : IDisposable
{
    readonly TempHost _app = new();

    public void Dispose() => _app.Dispose();

    string FilePath => Path.Combine(_app.Folder, PreferenceStore.FILE_NAME);

    [Fact]
    public void A_damaged_file_brings_the_player_data_back_from_the_kept_copy_and_says_so()
    {
        var data = PlayerData.Instance;
        data.selectedSkinId = "5";
        data.puzzle3x3SolveMinTime = 9.5f;
        // Two saves are needed: the second leaves the state of the first as the kept copy, so the
        // count of 7 set in between is missing from it.
        data.SaveNow();
        data.puzzleSolvedNumber = 7;
        data.SaveNow();
        File.WriteAllText(FilePath, "{ \"USER\": { \"string\": \"{\\\"data\\\":\\\"eyJ0aW1l");
        _app.Restart();

        PreferencesNotice.Show();

        Assert.Equal("游戏数据文件已损坏\n已恢复之前保存的游戏数据", Toast.Current?.Text);
        // The message has two lines, so one extra line is added to the long duration.
        Assert.Equal(Toast.LONG_DURATION + Toast.EXTRA_LINE_DURATION, Toast.Current?.Duration);
        // The copy is the data before its last save: the skin and the best time are back, the last solve's count is not.
        var restored = PlayerData.Instance;
        Assert.Equal(("5", 9.5f, 0), (restored.selectedSkinId, restored.puzzle3x3SolveMinTime, restored.puzzleSolvedNumber));
    }

    [Fact]
    public void A_damaged_file_without_a_copy_starts_afresh_and_names_the_file_it_was_kept_as()
    {
        PlayerData.Instance.selectedSkinId = "5";
        // A single save leaves no earlier state to restore, so the defaults must return.
        PlayerData.Instance.SaveNow();
        File.WriteAllText(FilePath, "[");
        _app.Restart();

        PreferencesNotice.Show();

        // Requires exactly one set-aside file and takes its name from disk, as the message must
        // quote it.
        var kept = Path.GetFileName(Assert.Single(Directory.GetFiles(_app.Folder, PreferenceStore.FILE_NAME + ".damaged-*")));
        Assert.Equal($"游戏数据文件已损坏\n游戏数据已重新开始\n损坏的文件已另存为数据文件夹中的\n{kept}", Toast.Current?.Text);
        Assert.Equal(PlayerData.DEFAULT_SKIN_ID, PlayerData.Instance.selectedSkinId);
    }

    [Fact]
    public void A_store_that_opened_as_it_should_shows_nothing()
    {
        PlayerData.Instance.SaveNow();
        _app.Restart();

        PreferencesNotice.Show();

        Assert.Null(Toast.Current);
    }
}
