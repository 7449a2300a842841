/*
 * Makes saving fail in two ways and checks that the timer tab says so in plain words. Records fail
 * through a replaced file opener that can be switched back to working, player data through a file
 * put where its folder belongs. A frame is stepped after each save, because the line on the tab
 * follows the outcome on the next frame.
 */
using QuillCube.Data;
using QuillCube.Engine.Storage;
using QuillCube.Screens.Timer;
using QuillCube.Tests.Timer;
using QuillCube.Timer;

namespace QuillCube.Tests.Screens.Timer;

public sealed class SaveProblemTests
{
    // A folder that fills up: while full, every write of the records' temporary file fails as a full disk does.
    sealed class FillingFolder
    {
        const int NO_SPACE = 28;

        /// <summary>
        /// Volatile, so that a write on another thread sees the test's change.
        /// </summary>
        public volatile bool Full;

        public Stream Open(string path) => Full
            ? throw new IOException("No space left on device : '" + path + "'", NO_SPACE)
            : new FileStream(path, FileMode.Create, FileAccess.Write);
    }

    [Fact]
    public void A_save_into_a_full_folder_is_said_on_the_timer_tab_and_stored_once_space_is_back()
    {
        var folder = new FillingFolder { Full = true };
        using var world = new TimerWorld(beforeLoad: () => TimeRecordManager.OpenForTest = folder.Open);
        world.Hold(8);
        world.Tap();
        // False means the save did not succeed. Waiting here makes sure the failure is known
        // before the next frame.
        Assert.False(TimeRecordManager.Instance.WaitForSaves(TimeSpan.FromSeconds(5)));
        world.Host.Step();

        var line = world.Find<UISaveProblemLine>().lineText!;
        Assert.True(line.Owner.ActiveInHierarchy);
        Assert.Equal("成绩未能保存：磁盘空间不足", line.Text);
        // The record that could not be written stays in memory, which is how the next save can
        // store both.
        Assert.Equal(1, world.Records.GetTimeRecordCount());

        // Space comes back: the next solve stores both, and the line goes.
        folder.Full = false;
        world.Hold(8);
        world.Tap();
        // Splitting gives one piece more than there are matches, so this counts the stored
        // records.
        Assert.Equal(2, StoredRecords.Text().Split("\"time\"").Length - 1);
        world.Host.Step();
        Assert.False(line.Owner.ActiveInHierarchy);
    }

    [Fact]
    public void The_player_data_failing_is_said_too_and_the_reasons_are_the_players_words()
    {
        using var world = new TimerWorld();
        var store = Preferences.Store;
        // The data folder's place is taken by a file: no write can create it.
        if (Directory.Exists(store.Folder))
            Directory.Delete(store.Folder, recursive: true);
        File.WriteAllText(store.Folder, "");
        try
        {
            // The failure must not be thrown at the caller but turn up on the line.
            PlayerData.Instance.SaveNow();
            world.Host.Step();
            Assert.StartsWith("游戏数据未能保存：", world.Find<UISaveProblemLine>().lineText!.Text);
        }
        finally
        {
            // Runs before the world is disposed, so the folder is back by then even if an assert
            // failed.
            File.Delete(store.Folder);
            Directory.CreateDirectory(store.Folder);
        }

        // The codes 28 and 30 and the exception type choose the words; anything else gets the
        // general message.
        Assert.Equal("磁盘空间不足", SaveProblem.Reason(new IOException("full", 28)));
        Assert.Equal("数据文件夹是只读的", SaveProblem.Reason(new IOException("ro", 30)));
        Assert.Equal("没有写入数据文件夹的权限", SaveProblem.Reason(new UnauthorizedAccessException()));
        Assert.Equal("写入文件时出错", SaveProblem.Reason(new IOException("other")));
    }
}
