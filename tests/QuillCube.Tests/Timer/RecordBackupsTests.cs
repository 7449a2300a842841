/*
 * Checks when record backups are made, how many are kept, what they are called and how one is
 * restored. Time comes from a clock the tests move by hand, and restarts reuse the same temporary
 * folder, so days and app starts pass without waiting. Saves and daily backups are waited for
 * before their files are checked.
 */
using QuillCube.Timer;

namespace QuillCube.Tests.Timer;

public sealed class RecordBackupsTests : IDisposable
{
    readonly TempHost _prefs = new();
    DateTime _now = new(2027, 1, 2, 9, 30, 0);

    public RecordBackupsTests()
    {
        UseClock();
        Engine.Storage.Preferences.SetString("USER", "player");
    }

    public void Dispose() => _prefs.Dispose();

    /// <summary>
    /// The lambda reads the field on each call, so changing _now moves the manager's time with no
    /// need to set the clock again.
    /// </summary>
    void UseClock() => TimeRecordManager.Clock = () => _now;

    static List<RecordBackup> Of(BackupKind kind) => [.. TimeRecordManager.Instance.Backups.List().Where(b => b.Kind == kind)];

    /// <summary>
    /// Starts the app again without the daily backup; Start below is the same with it.
    /// </summary>
    void Restart()
    {
        _prefs.Restart();
        UseClock();
        Assert.True(TimeRecordManager.Instance.WaitForSaves());
    }

    void Start()
    {
        _prefs.Restart();
        UseClock();
        // Blocks until the backup is done, so a test can list the files straight afterwards.
        TimeRecordManager.BackUpDailyAtStart().Wait();
    }

    [Fact]
    public void The_first_start_of_each_day_keeps_a_backup_and_the_newest_ten_of_a_kind_stay()
    {
        var manager = TimeRecordManager.Instance;
        manager.AddTimeRecord(12f, TimeRecordStatus.Normal);
        manager.SaveData();
        // A round starts at 9:30 and again at 10:30, then moves to 9:30 the next day. Twelve
        // rounds cover 2 to 13 January, and the newest ten leave 4 to 13 January.
        for (int day = 0; day < 12; day++)
        {
            Start();
            // A second start on the same day makes none.
            _now = _now.AddHours(1);
            Start();
            _now = _now.AddDays(1).AddHours(-1);
        }

        var daily = Of(BackupKind.Daily);
        Assert.Equal(10, daily.Count);
        Assert.Equal(new DateTime(2027, 1, 13, 9, 30, 0), daily[0].MadeAt);
        Assert.Equal(new DateTime(2027, 1, 4, 9, 30, 0), daily[^1].MadeAt);
        Assert.All(daily, b => Assert.True(File.Exists(b.PreferencesPath)));
        // Ten backups of two files each, the records and the preferences.
        Assert.Equal(20, Directory.GetFiles(TimeRecordManager.Instance.Backups.Folder).Length);
    }

    [Fact]
    public void Every_hundredth_record_and_every_import_keep_a_backup_named_by_its_counts()
    {
        var manager = TimeRecordManager.Instance;
        // Solves seconds apart: each is stored before the next.
        for (int i = 0; i < 250; i++)
        {
            manager.AddTimeRecord(10f + i % 7, TimeRecordStatus.Normal);
            manager.SaveData();
            Assert.True(manager.WaitForSaves());
        }
        // Of 250 records only the 100th and 200th fall on a full hundred; the list is newest
        // first.
        Assert.Equal([200, 100], Of(BackupKind.Count).Select(b => b.Records));

        manager.GetGroups().Add(new TimeRecordGroup { name = "导入", entries = [new TimeRecordEntry(9f, TimeRecordStatus.Penalty)] });
        // Asked for before SaveData, so that save makes the backup with the new group in it: 2
        // groups and 250 + 1 records.
        manager.BackUpAtNextSave(BackupKind.Import);
        manager.SaveData();
        Assert.True(manager.WaitForSaves());
        var import = Assert.Single(Of(BackupKind.Import));
        Assert.Equal((2, 251), (import.Groups, import.Records));
        // Date and time from the test's clock, then the kind, the groups and the records.
        Assert.Equal("records-20270102-093000-import-2-251.json", Path.GetFileName(import.Path));
        Assert.Equal(File.ReadAllText(RecordsFile.Path), File.ReadAllText(import.Path));
    }

    [Fact]
    public void A_cleared_group_comes_back_from_a_backup_and_the_restore_says_what_it_changes()
    {
        var manager = TimeRecordManager.Instance;
        manager.AddTimeRecord(11f, TimeRecordStatus.Normal);
        manager.AddTimeRecord(12f, TimeRecordStatus.Penalty);
        Assert.True(manager.BackUpNow(BackupKind.Daily));
        // The backup just made counts as this day's, so this start adds none and the Assert.Single
        // below holds. The manager is fetched again after the restart.
        Start();
        manager = TimeRecordManager.Instance;
        manager.ClearCurrentGroup();
        manager.AddTimeRecord(9f, TimeRecordStatus.Normal);
        manager.GetGroups().Add(new TimeRecordGroup { name = "新的" });
        manager.SaveData();

        var backup = Assert.Single(Of(BackupKind.Daily));
        var restored = TimeRecordManager.ReadBackup(backup)!;
        var current = new TimeRecordWrapper { groups = manager.GetGroups() };
        // The change is counted from the current document to the backup: the two cleared records
        // return, while the 9 s solve and the new group go.
        Assert.Equal(new RestoreChange(GroupsAdded: 0, GroupsRemoved: 1, RecordsAdded: 2, RecordsRemoved: 1), RestoreChange.Between(current, restored));

        manager.ReplaceDocument(restored);
        // The penalty adds two seconds to the text: 12 reads as 14.00+.
        Assert.Equal(["11.00", "14.00+"], Enumerable.Range(0, 2).Select(i => manager.RecordCache.GetTimeRecordAtIndex(i).ToString()));
        Restart();
        Assert.Equal(2, TimeRecordManager.Instance.RecordCache.GetTimeRecordCount());

        // A backup cut short reads as damaged and gives nothing to restore.
        File.WriteAllText(backup.Path, "{\"groups\":[{\"name\":\"a\",\"entries\":[");
        Assert.Null(TimeRecordManager.ReadBackup(backup));
    }
}
