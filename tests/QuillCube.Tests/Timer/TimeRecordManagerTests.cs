using QuillCube.Engine.Storage;
using QuillCube.Timer;

namespace QuillCube.Tests.Timer;

public sealed class TimeRecordManagerTests : IDisposable
{
    readonly TempPreferences _prefs = new();

    public TimeRecordManagerTests() => TimeRecordManager.Reset();

    public void Dispose()
    {
        TimeRecordManager.Reset();
        _prefs.Dispose();
    }

    [Fact]
    public void A_first_start_has_one_empty_group_named_new_group_and_stores_nothing_until_saved()
    {
        var manager = TimeRecordManager.Instance;

        Assert.Single(manager.GetGroups());
        Assert.Equal("新分组", manager.GetCurrentGroupName());
        Assert.Equal(0, manager.RecordCache.GetTimeRecordCount());
        Assert.Equal("", StoredRecords.Text());
    }

    [Fact]
    public void The_stored_document_is_plain_json_in_field_order_with_statuses_as_numbers()
    {
        var manager = TimeRecordManager.Instance;
        manager.AddTimeRecord(10.5f, TimeRecordStatus.Normal);
        manager.AddTimeRecord(10f, TimeRecordStatus.Penalty);
        manager.AddTimeRecord(7.25f, TimeRecordStatus.DNF);
        manager.GetGroups().Add(new TimeRecordGroup { name = "单手" });
        manager.SaveData();

        Assert.Equal(
            "{\"groups\":[{\"name\":\"新分组\",\"entries\":[{\"time\":10.5,\"status\":0},{\"time\":12,\"status\":1},"
            + "{\"time\":3.4028235E+38,\"status\":2}]},{\"name\":\"单手\",\"entries\":[]}],\"selectedIndex\":0}",
            StoredRecords.Text());
        Assert.False(Preferences.HasKey(TimeRecordManager.PREFS_KEY));

        _prefs.Restart();
        TimeRecordManager.Reset();
        var reloaded = TimeRecordManager.Instance;
        Assert.Equal(2, reloaded.GetGroups().Count);
        Assert.Equal(["10.50", "12.00+", "DNF"], Enumerable.Range(0, 3).Select(i => reloaded.RecordCache.GetTimeRecordAtIndex(i).ToString()));
    }

    [Fact]
    public void A_document_written_a_few_thousand_records_at_a_time_is_what_the_serialiser_makes_of_the_whole()
    {
        var random = new Random(5);
        var manager = TimeRecordManager.Instance;
        for (int i = 0; i < 10_001; i++)
            manager.AddTimeRecord(5f + (float)random.NextDouble() * 30f, (TimeRecordStatus)random.Next(3));
        manager.GetGroups().Add(new TimeRecordGroup { name = "名字里有\"entries\":[]" });
        manager.GetGroups().Add(new TimeRecordGroup { name = new string('魔', 300) + "🧊", entries = [new TimeRecordEntry(9f, TimeRecordStatus.Normal)] });
        manager.ChangeGroup(1);
        manager.SaveData();

        var whole = new TimeRecordWrapper { groups = manager.GetGroups(), selectedIndex = manager.GetSelectedGroupIndex() };
        Assert.Equal(JsonRecords.ToJson(whole), StoredRecords.Text());
    }

    [Fact]
    public void A_document_of_an_older_version_moves_from_the_preferences_to_its_file_byte_for_byte()
    {
        const string OLD = "{\"groups\":[{\"name\":\"3x3\",\"entries\":[{\"time\":9.5,\"status\":1}]},{\"name\":\"新分组\",\"entries\":[]}],\"selectedIndex\":1}";
        Preferences.SetString(TimeRecordManager.PREFS_KEY, OLD);
        Preferences.SetString("USER", "kept");

        var manager = TimeRecordManager.Instance;
        Assert.Equal(1, manager.GetSelectedGroupIndex());
        Assert.Equal(OLD, StoredRecords.Text());
        // The key goes once the file holds the document; the other preferences stay.
        Engine.Threading.MainThread.RunPending();
        _prefs.Restart();
        Assert.False(Preferences.HasKey(TimeRecordManager.PREFS_KEY));
        Assert.Equal("kept", Preferences.GetString("USER"));

        TimeRecordManager.Reset();
        Assert.Equal("3x3", TimeRecordManager.Instance.GetGroups()[0].name);
        Assert.Equal(OLD, StoredRecords.Text());
    }

    [Theory]
    [InlineData("{\"groups\":[{\"name\":\"a\",\"entries\":[{\"time\":1")]
    [InlineData("{\"groups\":[],\"selectedIndex\":0}")]
    [InlineData("{\"groups\":[{\"name\":\"a\",\"entries\":[]}],\"selectedIndex\":3}")]
    public void A_damaged_document_is_kept_aside_before_a_later_solve_is_saved_over_it(string damaged)
    {
        Preferences.SetString(TimeRecordManager.PREFS_KEY, damaged);

        var manager = TimeRecordManager.Instance;
        manager.AddTimeRecord(9f, TimeRecordStatus.Normal);
        manager.SaveData();

        Assert.Equal(damaged, Preferences.GetString(TimeRecordManager.PREFS_KEY + ".damaged"));
        Assert.Contains("\"time\":9", StoredRecords.Text());

        // A damaged file is moved beside itself, never overwritten.
        File.WriteAllText(RecordsFile.Path, damaged);
        TimeRecordManager.Reset();
        Assert.Equal(0, TimeRecordManager.Instance.RecordCache.GetTimeRecordCount());
        TimeRecordManager.Instance.SaveData();
        var aside = Assert.Single(Directory.GetFiles(_prefs.Folder, RecordsFile.FILE_NAME + ".damaged-*"));
        Assert.Equal(damaged, File.ReadAllText(aside));
        Assert.Equal(damaged, Preferences.GetString(TimeRecordManager.PREFS_KEY + ".damaged"));
    }

    [Fact]
    public void Changing_to_an_invalid_group_is_logged_and_ignored_and_the_same_group_still_reloads()
    {
        using var log = Engine.Diagnostics.Log.StartCapture();
        var manager = TimeRecordManager.Instance;
        int raised = 0;
        manager.onGroupChanged.AddListener(() => raised++);

        manager.ChangeGroup(1);
        manager.ChangeGroup(0);

        Assert.True(log.Contains("Invalid index for TimeRecordGroup: 1"));
        Assert.Equal(1, raised);
        Assert.Equal(0, manager.GetSelectedGroupIndex());
    }
}
