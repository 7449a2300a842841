/*
 * Plays two computers in one process by starting the app in turn on two data folders that share a
 * sync folder. Data passes between them only through SaveData on one side and the merge at the
 * next Start on the other.
 */
using QuillCube.Engine.Hosting;
using QuillCube.Timer;
using QuillCube.Timer.Sync;

namespace QuillCube.Tests.Timer.Sync;

public sealed class TwoDevicesTests : IDisposable
{
    readonly string _root = Directory.CreateTempSubdirectory("quillcube-two-devices-").FullName;

    HeadlessHost? _host;

    string Sync => Path.Combine(_root, "sync");

    public void Dispose()
    {
        _host?.Dispose();
        Directory.Delete(_root, recursive: true);
    }

    // The app starting on one computer's data folder, the sync folder chosen in its settings: the records are read and
    // the sync folder's journals merged.
    TimeRecordManager Start(string device)
    {
        // The previous host goes first, because both devices are reached through the same static
        // TimeRecordManager.Instance.
        _host?.Dispose();
        var folder = Path.Combine(_root, device);
        Directory.CreateDirectory(folder);
        _host = AppHost.Create(dataFolder: folder);
        SyncSettings.Choose(Sync);
        return TimeRecordManager.Instance;
    }

    static string Times(TimeRecordManager manager) =>
        string.Join(" ", manager.GetGroups().Select(g => g.name + ":" + string.Join(",", g.entries.Select(e => e.ToString()))));

    [Fact]
    public void Two_data_folders_on_one_sync_folder_get_each_others_solves_and_deletions()
    {
        var a = Start("a");
        a.AddTimeRecord(10f, TimeRecordStatus.Normal);
        a.AddTimeRecord(11f, TimeRecordStatus.Normal);
        a.SaveData();

        var b = Start("b");
        Assert.Contains(":10.00,11.00", Times(b));
        // The group that came from a is found by its two records, not by a fixed index.
        b.ChangeGroup(b.GetGroups().FindIndex(g => g.entries.Count == 2));
        b.AddTimeRecord(12f, TimeRecordStatus.Penalty);
        b.DeleteTimeRecordAtIndex(0);
        b.ChangeTimeRecordStatus(0, TimeRecordStatus.DNF);
        b.SaveData();
        // Taken now, since the next Start disposes b's host. 10, 11 and 12+2 lose the first and
        // get the second marked, which leaves "DNF,14.00+".
        var onB = Times(b);

        a = Start("a");
        Assert.Equal(onB, Times(a));
        Assert.Contains("DNF,14.00+", onB);
        Assert.DoesNotContain("10.00", onB);

        // Starting again merges nothing new: the journals stay as they were.
        var journals = Directory.GetFiles(Sync).Select(File.ReadAllText).ToArray();
        Start("b");
        Start("a");
        Assert.Equal(journals, Directory.GetFiles(Sync).Select(File.ReadAllText).ToArray());
    }
}
