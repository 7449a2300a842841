/*
 * Checks that SyncMerge turns the same operations into the same document in whatever order they
 * arrive, and that a journal read in the middle of a copy still merges. Small factories build the
 * operations, and Shown flattens the merged document to one line of text for comparison. The
 * theory works on arrays in memory, while the last test goes through a SyncJournal on disk.
 */
using QuillCube.Timer.Sync;

namespace QuillCube.Tests.Timer.Sync;

public sealed class SyncMergeTests
{
    static SyncOp Group(string id, string name, long t, string device = "a") =>
        new() { k = SyncOp.PUT_GROUP, id = id, n = name, t = t, d = device, o = 1 };

    /// <summary>
    /// An order of 0 means "not given" and falls back to t. A later put of the same record passes
    /// its first order again, so that an edit does not move the record.
    /// </summary>
    static SyncOp Put(string id, float time, long t, string device = "a", long order = 0, TimeRecordStatus status = TimeRecordStatus.Normal) =>
        new() { k = SyncOp.PUT, id = id, g = "g", e = new TimeRecordEntry(time, status), t = t, d = device, o = order == 0 ? t : order };

    static SyncOp Delete(string id, long t, string device = "a") => new() { k = SyncOp.DELETE, id = id, t = t, d = device };

    /// <summary>
    /// No groups would give "", while one nameless group without records gives ": ", which is what
    /// the deleted-group case expects.
    /// </summary>
    static string Shown(TimeRecordWrapper document) =>
        string.Join(" | ", document.groups.Select(g => g.name + ": " + string.Join(" ", g.entries.Select(e => e.id + "=" + e))));

    /// <summary>
    /// The greater t wins, and the device id only breaks a tie: at t = 3 both, "b" beats "a" and
    /// the name is 乙.
    /// </summary>
    public static TheoryData<string, SyncOp[], string> Cases => new()
    {
        { "adds of two devices at the same moment are both kept", [Group("g", "练习", 1), Put("r1", 10f, 5, "a"), Put("r2", 11f, 5, "b")], "练习: r1=10.00 r2=11.00" },
        { "a deletion wins over an older mark", [Group("g", "练习", 1), Put("r1", 10f, 2), Put("r1", 10f, 3, "b", order: 2, status: TimeRecordStatus.DNF), Delete("r1", 4)], "练习: " },
        { "a deletion wins over an older comment", [Group("g", "练习", 1), Put("r1", 10f, 2), Delete("r1", 5, "b"), Put("r1", 10f, 4, "a", order: 2)], "练习: " },
        { "a newer put brings a deleted record back (an undone delete)", [Group("g", "练习", 1), Put("r1", 10f, 2), Delete("r1", 3), Put("r1", 10f, 4, order: 2)], "练习: r1=10.00" },
        { "rename against rename: the later wins", [Group("g", "甲", 1), Group("g", "乙", 3, "b"), Group("g", "丙", 2, "c")], "乙: " },
        { "rename against rename at one moment: the device id decides", [Group("g", "甲", 3, "a"), Group("g", "乙", 3, "b")], "乙: " },
        { "a deleted group takes its records", [Group("g", "练习", 1), Put("r1", 10f, 2), new SyncOp { k = SyncOp.DELETE_GROUP, id = "g", t = 5, d = "b" }], ": " },
        { "records stand in the order they were made", [Group("g", "练习", 1), Put("r2", 12f, 9, "b", order: 20), Put("r1", 10f, 2, order: 10)], "练习: r1=10.00 r2=12.00" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_merge_is_the_same_in_every_order_and_applying_a_journal_twice_changes_nothing(string rule, SyncOp[] ops, string expected)
    {
        Assert.True(rule.Length > 0);
        // As given, reversed, rotated by one, and doubled; the doubled one stands for a journal
        // applied twice.
        var orders = new[] { ops, ops.Reverse().ToArray(), [.. ops.Skip(1), ops[0]], [.. ops, .. ops] };
        foreach (var order in orders)
            Assert.Equal(expected, Shown(SyncMerge.Merge(order)));
    }

    [Fact]
    public void A_half_copied_last_line_is_skipped_and_read_once_it_is_whole()
    {
        var folder = Directory.CreateTempSubdirectory("quillcube-sync-").FullName;
        try
        {
            var journal = new SyncJournal(folder, "a");
            journal.Append([Group("g", "练习", 1), Put("r1", 10f, 2)]);
            var line = Engine.Storage.JsonRecords.ToJson(Put("r2", 11f, 3), QuillCube.Data.AppRecords.SyncOp);
            // No line break follows the half, so the second append completes this same line
            // instead of starting another.
            File.AppendAllText(journal.OwnPath, line[..(line.Length / 2)]);
            Assert.Equal("练习: r1=10.00", Shown(SyncMerge.Merge(journal.ReadAll())));

            File.AppendAllText(journal.OwnPath, line[(line.Length / 2)..] + "\n");
            Assert.Equal("练习: r1=10.00 r2=11.00", Shown(SyncMerge.Merge(journal.ReadAll())));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
