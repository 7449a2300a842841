/*
 * Checks that undo restores the record document exactly, by comparing its JSON before a change and
 * after the undo. Tests start from the same filled manager, make changes through its public
 * methods and take them back with Undo, which returns false once nothing is left. Statistics and
 * the stored text are compared as well, so a cache or file left behind by an undo would show.
 */
using QuillCube.Timer;

namespace QuillCube.Tests.Timer;

public sealed class RecordUndoTests : IDisposable
{
    readonly TempHost _prefs = new();

    public void Dispose() => _prefs.Dispose();

    static TimeRecordManager Filled()
    {
        var manager = TimeRecordManager.Instance;
        // The fixed seed gives the same times on each run, so a failure can be repeated.
        var random = new Random(4);
        // Fourteen records are enough for an average of twelve. Numbers 3, 8 and 13 carry a
        // penalty, so a deleted or cleared record has a mark to bring back.
        for (int i = 0; i < 14; i++)
            manager.AddTimeRecord(8f + (float)random.NextDouble() * 10f, i % 5 == 3 ? TimeRecordStatus.Penalty : TimeRecordStatus.Normal, "R U #" + i);
        manager.GetGroups().Add(new TimeRecordGroup { name = "单手", entries = [new TimeRecordEntry(20f, TimeRecordStatus.Normal)] });
        manager.GetGroups().Add(new TimeRecordGroup { name = "盲拧", @event = "333bf" });
        manager.SaveData();
        return manager;
    }

    /// <summary>
    /// Writes each record with its averages, then the group's best and mean, into one text, so a
    /// single comparison covers them.
    /// </summary>
    static string Statistics(TimeRecordCache cache) => string.Join(" ", Enumerable.Range(0, cache.GetTimeRecordCount())
        .Select(i => $"{cache.GetTimeRecordAtIndex(i)}/{cache.GetMo3AtIndex(i)}/{cache.GetAo5AtIndex(i)}/{cache.GetAo12AtIndex(i)}"))
        + $" best {cache.GetFastestAo5()} mean {cache.GetValidAverageTime()}";

    [Theory]
    [InlineData("delete the newest record", RecordChange.DELETED)]
    [InlineData("delete a record in the middle", RecordChange.DELETED)]
    [InlineData("mark a record DNF", RecordChange.MARKED)]
    [InlineData("mark a record +2", RecordChange.MARKED)]
    [InlineData("clear the group", RecordChange.DELETED)]
    [InlineData("delete the selected group", RecordChange.DELETED)]
    [InlineData("delete another group", RecordChange.DELETED)]
    public void Undo_puts_back_exactly_what_each_change_took_place_mark_and_statistics(string change, string toast)
    {
        var manager = Filled();
        var before = manager.ToJson();
        var statistics = Statistics(manager.RecordCache);
        RecordChange? said = null;
        manager.onUndoableChange.AddListener(c => said = c);

        switch (change)
        {
            case "delete the newest record": manager.DeleteTimeRecordAtIndex(13); break;
            case "delete a record in the middle": manager.DeleteTimeRecordAtIndex(4); break;
            // Records 6 and 7 start out Normal, so both marks really change the document.
            case "mark a record DNF": manager.ChangeTimeRecordStatus(6, TimeRecordStatus.DNF); break;
            case "mark a record +2": manager.ChangeTimeRecordStatus(7, TimeRecordStatus.Penalty); break;
            case "clear the group": manager.ClearCurrentGroup(); break;
            // Selecting a group after the deletion must not add an undo step: the one Undo below
            // has to bring back both the group and the selection.
            case "delete the selected group": manager.DeleteGroup(0); manager.ChangeGroup(0); break;
            case "delete another group": manager.DeleteGroup(1); break;
        }
        manager.SaveData();
        // Makes sure the change took effect; otherwise the comparison after the undo would prove
        // nothing.
        Assert.NotEqual(before, manager.ToJson());
        Assert.Equal(toast, said?.ToastText);

        Assert.True(manager.Undo());
        Assert.Equal(before, manager.ToJson());
        Assert.Equal(statistics, Statistics(manager.RecordCache));
        // The test does not call SaveData after Undo, so the undo itself must bring the stored
        // text up to date.
        Assert.Equal(before, StoredRecords.Text());
        Assert.False(manager.Undo());
    }

    [Fact]
    public void The_last_twenty_changes_of_the_run_can_be_taken_back_newest_first()
    {
        var manager = Filled();
        var states = new List<string>();
        for (int i = 0; i < 21; i++)
        {
            // states[i] is the document just before change i, which is what undoing change i must
            // give back.
            states.Add(manager.ToJson());
            // From i = 14 the records come round again with the mark they already have, yet the
            // loop below expects such a call to take an undo step too.
            manager.ChangeTimeRecordStatus(i % 14, i % 2 == 0 ? TimeRecordStatus.DNF : TimeRecordStatus.Penalty);
        }
        // Takes back changes 20 to 1, twenty in all. Change 0 has dropped out of the history, so
        // the next Undo returns false.
        for (int i = 20; i >= 1; i--)
        {
            Assert.True(manager.Undo());
            Assert.Equal(states[i], manager.ToJson());
        }
        Assert.False(manager.Undo());
    }
}
