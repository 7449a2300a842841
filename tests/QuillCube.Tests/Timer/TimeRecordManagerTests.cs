/*
 * Checks TimeRecordManager from loading to storing: the exact JSON it writes, the move of the
 * document from the preferences to the records file, and what survives a damaged document. A test
 * puts text into the preferences or the file first and only then touches Instance, which loads it.
 * SaveData hands the document to a worker, so the stored text is read through StoredRecords.Text,
 * which waits for it. Restarting the host makes the next Instance load again from what was stored.
 */
using QuillCube.Data;
using QuillCube.Engine.Storage;
using QuillCube.Timer;

namespace QuillCube.Tests.Timer;

public sealed class TimeRecordManagerTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so each one starts with its own host and folder.
    /// </summary>
    readonly TempHost _prefs = new();

    public void Dispose() => _prefs.Dispose();

    [Fact]
    public void A_first_start_has_one_empty_group_named_new_group_and_stores_nothing_until_saved()
    {
        var manager = TimeRecordManager.Instance;

        Assert.Single(manager.GetGroups());
        Assert.Equal("新分组", manager.GetCurrentGroupName());
        Assert.Equal(0, manager.RecordCache.GetTimeRecordCount());
        Assert.Equal("", StoredRecords.Text());
    }

    /// <summary>
    /// A penalty is stored with its two seconds in it, 10 + 2 = 12. A DNF stores the largest float
    /// as its time and keeps the real one in "measured", from which a mark can be taken back.
    /// </summary>
    [Fact]
    public void The_stored_document_is_plain_json_in_field_order_with_statuses_as_numbers()
    {
        var manager = TimeRecordManager.Instance;
        manager.AddTimeRecord(10.5f, TimeRecordStatus.Normal);
        manager.AddTimeRecord(10f, TimeRecordStatus.Penalty);
        manager.AddTimeRecord(7.25f, TimeRecordStatus.DNF);
        // GetGroups hands out the live list, so a group added to it is part of the next save.
        manager.GetGroups().Add(new TimeRecordGroup { name = "单手" });
        manager.SaveData();

        Assert.Equal(
            "{\"groups\":[{\"name\":\"新分组\",\"entries\":[{\"time\":10.5,\"status\":0},{\"time\":12,\"status\":1},"
            + "{\"time\":3.4028235E+38,\"status\":2,\"measured\":7.25}]},{\"name\":\"单手\",\"entries\":[]}],\"selectedIndex\":0}",
            StoredRecords.Text());
        Assert.False(Preferences.HasKey(TimeRecordManager.PREFS_KEY));

        _prefs.Restart();
        var reloaded = TimeRecordManager.Instance;
        Assert.Equal(2, reloaded.GetGroups().Count);
        Assert.Equal(["10.50", "12.00+", "DNF"], Enumerable.Range(0, 3).Select(i => reloaded.RecordCache.GetTimeRecordAtIndex(i).ToString()));
    }

    [Fact]
    public void A_group_without_an_event_is_a_three_by_three_group_and_is_written_back_unchanged_while_new_fields_go_at_the_end()
    {
        // Neither "event" nor "measured" occurs here; both must stay absent when the document is
        // written back, or old files would change just by being loaded.
        const string OLD = "{\"groups\":[{\"name\":\"旧\",\"entries\":[{\"time\":9.5,\"status\":0},{\"time\":3.4028235E+38,\"status\":2}]}],\"selectedIndex\":0}";
        Preferences.SetString(TimeRecordManager.PREFS_KEY, OLD);
        var manager = TimeRecordManager.Instance;

        Assert.Equal("333", manager.CurrentEventId);
        Assert.Equal(OLD, manager.ToJson());
        // An old DNF kept no time: it cannot become a time again.
        Assert.False(manager.ChangeTimeRecordStatus(1, TimeRecordStatus.Normal));

        manager.ChooseEvent("pyram");
        manager.AddTimeRecord(4.2f, TimeRecordStatus.DNF, "U L' R", DateTimeOffset.FromUnixTimeMilliseconds(1_700_000_000_123));
        // The DNF had kept 4.2, so the penalty gives 6.2, and "measured" disappears from the
        // record because the time holds it again.
        Assert.True(manager.ChangeTimeRecordStatus(0, TimeRecordStatus.Penalty));
        manager.ChooseEvent("333");
        Assert.Equal(0, manager.GetSelectedGroupIndex());
        // The last 20 characters are ],"selectedIndex":0} and are cut off so that the new group
        // can follow the old one inside the array.
        Assert.Equal(
            OLD[..^20] + ",{\"name\":\"金字塔\",\"entries\":[{\"time\":6.2,\"status\":1,\"scramble\":\"U L' R\",\"date\":1700000000123}],"
            + "\"event\":\"pyram\"}],\"selectedIndex\":0}",
            manager.ToJson());

        // Choosing the event again selects its group rather than adding another.
        manager.ChooseEvent("pyram");
        Assert.Equal(1, manager.GetSelectedGroupIndex());
        Assert.Equal(2, manager.GetGroups().Count);
    }

    /// <summary>
    /// The penalty makes 3.5 into 5.5 while scramble, date and case stay. The order of the fields
    /// is part of the stored format: case ends the record, and event follows the entries of its
    /// group.
    /// </summary>
    [Fact]
    public void A_trainer_solve_keeps_its_case_at_the_end_of_its_record_through_a_mark_and_a_restart()
    {
        var manager = TimeRecordManager.Instance;
        manager.ChooseEvent("pll");
        manager.AddTimeRecord(3.5f, TimeRecordStatus.Normal, "R2 U R2", DateTimeOffset.FromUnixTimeMilliseconds(1_700_000_000_000), "Ja");
        Assert.True(manager.ChangeTimeRecordStatus(0, TimeRecordStatus.Penalty));
        manager.SaveData();

        Assert.Contains("{\"time\":5.5,\"status\":1,\"scramble\":\"R2 U R2\",\"date\":1700000000000,\"case\":\"Ja\"}],\"event\":\"pll\"}", StoredRecords.Text());
        _prefs.Restart();
        Assert.Equal("Ja", TimeRecordManager.Instance.RecordCache.GetTimeRecordAtIndex(0).@case);
    }

    [Fact]
    public void A_document_written_a_few_thousand_records_at_a_time_is_what_the_serialiser_makes_of_the_whole()
    {
        var random = new Random(5);
        var manager = TimeRecordManager.Instance;
        // The seed is fixed, so a failure repeats. Next(3) gives the statuses 0 … 2, which mixes
        // records with and without "measured".
        for (int i = 0; i < 10_001; i++)
            manager.AddTimeRecord(5f + (float)random.NextDouble() * 30f, (TimeRecordStatus)random.Next(3));
        // This name contains the text of an empty entries array, which must not be taken for the
        // real one when records are written in pieces. The next name is long and ends in a
        // surrogate pair, which must not be split.
        manager.GetGroups().Add(new TimeRecordGroup { name = "名字里有\"entries\":[]" });
        manager.GetGroups().Add(new TimeRecordGroup { name = new string('魔', 300) + "🧊", entries = [new TimeRecordEntry(9f, TimeRecordStatus.Normal)] });
        // Compares the stored text with one serialisation of the same groups, so it holds for
        // whatever state the manager is in when called.
        void AssertStoredIsWhole()
        {
            manager.SaveData();
            var whole = new TimeRecordWrapper { groups = manager.GetGroups(), selectedIndex = manager.GetSelectedGroupIndex() };
            Assert.Equal(JsonRecords.ToJson(whole, AppRecords.RecordsDocument), StoredRecords.Text());
        }

        AssertStoredIsWhole();
        // Appends copy only the new records for the worker; every other change copies the group again.
        manager.AddTimeRecord(7f, TimeRecordStatus.Normal);
        AssertStoredIsWhole();
        manager.DeleteTimeRecordAtIndex(3);
        AssertStoredIsWhole();
        // A mark followed by an append before the save: the append must not hide that an older
        // record changed too.
        manager.ChangeTimeRecordStatus(10, TimeRecordStatus.Penalty);
        manager.AddTimeRecord(8f, TimeRecordStatus.DNF);
        AssertStoredIsWhole();
        // Changes from here on fall in the last group, while the large first one stays as last
        // stored.
        manager.ChangeGroup(2);
        manager.AddTimeRecord(9f, TimeRecordStatus.Normal);
        AssertStoredIsWhole();
        manager.ClearCurrentGroup();
        AssertStoredIsWhole();
    }

    [Fact]
    public void A_document_of_an_older_version_moves_from_the_preferences_to_its_file_byte_for_byte()
    {
        const string OLD = "{\"groups\":[{\"name\":\"3x3\",\"entries\":[{\"time\":9.5,\"status\":1}]},{\"name\":\"新分组\",\"entries\":[]}],\"selectedIndex\":1}";
        Preferences.SetString(TimeRecordManager.PREFS_KEY, OLD);
        Preferences.SetString("USER", "kept");

        var manager = TimeRecordManager.Instance;
        Assert.Equal(1, manager.GetSelectedGroupIndex());
        // SaveData was not called: loading alone starts the move to the file, and Text waits until
        // it is written.
        Assert.Equal(OLD, StoredRecords.Text());
        // The key goes once the file holds the document; the other preferences stay.
        Engine.Threading.MainThread.RunPending();
        _prefs.Restart();
        Assert.False(Preferences.HasKey(TimeRecordManager.PREFS_KEY));
        Assert.Equal("kept", Preferences.GetString("USER"));

        // With the key gone, the file is the only source of this second load.
        Assert.Equal("3x3", TimeRecordManager.Instance.GetGroups()[0].name);
        Assert.Equal(OLD, StoredRecords.Text());
    }

    /// <summary>
    /// The rows are a text that breaks off, a document without groups, and a selection outside the
    /// groups.
    /// </summary>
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

        // The text was put aside before the new solve was saved, so the save cannot be the moment
        // it is lost.
        Assert.Equal(damaged, Preferences.GetString(TimeRecordManager.PREFS_KEY + ".damaged"));
        Assert.Contains("\"time\":9", StoredRecords.Text());

        // A damaged file is moved beside itself, never overwritten.
        File.WriteAllText(RecordsFile.Path, damaged);
        _prefs.Restart();
        // The broken file gives an empty start instead of an error, and the save after it writes a
        // new file while the damaged one stays under its own name.
        Assert.Equal(0, TimeRecordManager.Instance.RecordCache.GetTimeRecordCount());
        TimeRecordManager.Instance.SaveData();
        var aside = Assert.Single(Directory.GetFiles(_prefs.Folder, RecordsFile.FILE_NAME + ".damaged-*"));
        Assert.Equal(damaged, File.ReadAllText(aside));
        Assert.Equal(damaged, Preferences.GetString(TimeRecordManager.PREFS_KEY + ".damaged"));
    }

    [Theory]
    // The selection past the groups, a null group, a group with a record of the wrong type, a name escaping half
    // a surrogate pair, a second "groups" key: every group that reads is kept.
    [InlineData("{\"groups\":[{\"name\":\"a\",\"entries\":[{\"time\":10,\"status\":0}]},{\"name\":\"b\",\"entries\":[]}],\"selectedIndex\":5}", "a b", "a")]
    [InlineData("{\"groups\":[{\"name\":\"a\",\"entries\":[{\"time\":10,\"status\":0}]},null,{\"name\":\"c\",\"entries\":[]}],\"selectedIndex\":2}", "a c", "c")]
    [InlineData("{\"groups\":[{\"name\":\"x\",\"entries\":[{\"time\":\"ten\",\"status\":0}]},{\"name\":\"a\",\"entries\":[{\"time\":10,\"status\":0}]}],\"selectedIndex\":1}", "a", "a")]
    [InlineData("{\"groups\":[{\"name\":\"\\ud800\",\"entries\":[]},{\"name\":\"a\",\"entries\":[{\"time\":10,\"status\":0}]}],\"selectedIndex\":0}", "a", "a")]
    [InlineData("{\"groups\":[{\"name\":\"a\",\"entries\":[{\"time\":10,\"status\":0}]}],\"groups\":[{\"name\":\"b\",\"entries\":[]}],\"selectedIndex\":1}", "a b", "b")]
    public void A_partly_damaged_document_keeps_every_group_that_reads_and_keeps_its_text_aside(string stored, string kept, string selected)
    {
        Preferences.SetString(TimeRecordManager.PREFS_KEY, stored);

        var manager = TimeRecordManager.Instance;

        Assert.Equal(kept.Split(' '), manager.GetGroups().Select(g => g.name));
        // The selection follows the group, not the number: in the second row index 2 is c,
        // although c is at 1 once the null is dropped. If the index is past the end or its own
        // group was dropped, a is selected.
        Assert.Equal(selected, manager.GetCurrentGroupName());
        Assert.Single(manager.GetGroups().Single(g => g.name == "a").entries);
        Assert.Equal(TimeRecordManager.PREFS_KEY + ".damaged", manager.DamagedTextKey);
        Assert.Equal(stored, Preferences.GetString(TimeRecordManager.PREFS_KEY + ".damaged"));

        // Once the kept text is mended it can be put back; what it replaces is kept too.
        Assert.False(manager.RestoreDamagedText());
        // The first attempt is refused since the kept text is still damaged. The mended text then
        // replaces the groups, and the replaced ones go to ".damaged-2" because ".damaged" is
        // taken.
        Preferences.SetString(TimeRecordManager.PREFS_KEY + ".damaged", "{\"groups\":[{\"name\":\"mended\",\"entries\":[]}],\"selectedIndex\":0}");
        Assert.True(manager.RestoreDamagedText());
        Assert.Equal("mended", Assert.Single(manager.GetGroups()).name);
        Assert.Null(manager.DamagedTextKey);
        Assert.Contains("\"a\"", Preferences.GetString(TimeRecordManager.PREFS_KEY + ".damaged-2"));
    }

    [Fact]
    public void A_records_file_with_bytes_that_are_no_utf8_keeps_its_groups_and_is_moved_aside_whole()
    {
        // "新" (E6 96 B0) with one bit flipped in its last byte.
        byte[] stored = [.. "{\"groups\":[{\"name\":\""u8, 0xE6, 0x96, 0x30, .. "\",\"entries\":[{\"time\":10,\"status\":0}]}],\"selectedIndex\":0}"u8];
        File.WriteAllBytes(RecordsFile.Path, stored);

        var manager = TimeRecordManager.Instance;
        Assert.Equal(1, manager.RecordCache.GetTimeRecordCount());
        // Decoding gets past the broken character and the group with its record is kept, yet the
        // document still counts as damaged.
        Assert.Equal(TimeRecordManager.PREFS_KEY + ".damaged", manager.DamagedTextKey);
        manager.SaveData();
        Assert.True(manager.WaitForSaves());

        // Compared as bytes, since a copy made through text would have replaced the broken
        // sequence.
        Assert.Equal(stored, File.ReadAllBytes(Assert.Single(Directory.GetFiles(_prefs.Folder, RecordsFile.FILE_NAME + ".damaged-*"))));
    }

    [Fact]
    public void Stored_records_no_solve_can_be_are_shown_as_damaged_left_out_of_every_statistic_and_stored_unchanged()
    {
        // Seven of the twelve are impossible: a zero, NaN, a huge time, a negative one, the
        // unknown status 7, Infinity, and 0.001, which is less than a hundredth.
        const string STORED = "{\"groups\":[{\"name\":\"a\",\"entries\":[{\"time\":10,\"status\":0},{\"time\":0,\"status\":0},"
            + "{\"time\":11,\"status\":0},{\"time\":\"NaN\",\"status\":0},{\"time\":12,\"status\":1},{\"time\":9.2E+18,\"status\":0},"
            + "{\"time\":13,\"status\":0},{\"time\":-1,\"status\":1},{\"time\":12,\"status\":7},{\"time\":14,\"status\":0},"
            + "{\"time\":\"Infinity\",\"status\":0},{\"time\":0.001,\"status\":0}]}],\"selectedIndex\":0}";
        Preferences.SetString(TimeRecordManager.PREFS_KEY, STORED);

        var manager = TimeRecordManager.Instance;
        var cache = manager.RecordCache;

        // The document itself reads without trouble, so nothing is put aside; only single records
        // are marked.
        Assert.Null(manager.DamagedTextKey);
        Assert.Equal(["10.00", "损坏", "11.00", "损坏", "12.00+", "损坏", "13.00", "损坏", "损坏", "14.00", "损坏", "损坏"],
            Enumerable.Range(0, 12).Select(i => cache.GetTimeRecordAtIndex(i).RecordText()));
        // The five solves 10, 11, 12+, 13, 14 only: their mean, fastest, and the average of 5 at the last solve.
        Assert.Equal(5, cache.GetValidTimeRecordCount());
        Assert.Equal(12f, cache.GetValidAverageTime());
        Assert.Equal("10.00", cache.GetFastestTimeRecord().ToString());
        // Windows step over damaged records: 10 and 14 drop out and 11, 12, 13 give 12, while the
        // mean of 3 takes 12, 13, 14. A damaged record gets no average of its own, hence the dash
        // at index 11.
        Assert.Equal("12.00", cache.GetAo5AtIndex(9).ToString());
        Assert.Equal("13.00", cache.GetMo3AtIndex(9).ToString());
        Assert.Equal("-", cache.GetAo5AtIndex(11).ToString());
        Assert.False(manager.ChangeTimeRecordStatus(1, TimeRecordStatus.Penalty));

        manager.SaveData();
        Assert.Equal(STORED, StoredRecords.Text());
    }

    /// <summary>
    /// There is one group, so 1 is out of range and raises no event. The single event comes from
    /// choosing 0 again, which is not skipped although it is already selected.
    /// </summary>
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
