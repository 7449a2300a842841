/*
 * Checks the rolling statistics that TimeRecordCache keeps for one group: means of 3, trimmed
 * averages of 5, 12, 50 and 100, and the fastest of each kind. CacheOf loads a group from plain
 * numbers, and the tests then read the cache or change it by adding, deleting or marking a record.
 * After a change, AssertSameAsRecalculated builds a second cache from the same records and
 * compares the two, so an update in place must end where a full calculation does.
 */
namespace QuillCube.Tests.Timer;

public sealed class TimeRecordCacheTests
{
    /// <summary>
    /// A marker for the time arrays only: CacheOf turns it into an entry with time 0 and the DNF
    /// status, so -1 never reaches the cache.
    /// </summary>
    const float DNF = -1f;

    static TimeRecordCache CacheOf(params float[] times)
    {
        var group = new TimeRecordGroup();
        foreach (var time in times)
            group.entries.Add(time == DNF ? new TimeRecordEntry(0f, TimeRecordStatus.DNF) : new TimeRecordEntry(time, TimeRecordStatus.Normal));
        var cache = new TimeRecordCache();
        cache.SetTimeRecordGoup(group);
        return cache;
    }

    /// <summary>
    /// Indexes 0 and 1 have fewer than three records up to them and hold a None entry, shown as
    /// "-"; index 2 is (10 + 11 + 12) / 3 = 11.
    /// </summary>
    [Fact]
    public void Mean_of_three_needs_three_records()
    {
        var cache = CacheOf(10f, 11f, 12f);

        Assert.Equal("-", cache.GetMo3AtIndex(0).ToString());
        Assert.Equal(TimeRecordStatus.None, cache.GetMo3AtIndex(1).status);
        Assert.Equal(11f, cache.GetMo3AtIndex(2).time, 4);
        Assert.Equal("11.00", cache.GetNewestMo3().ToString());
    }

    /// <summary>
    /// A DNF counts as the worst time. In the first row 10 and the DNF drop out and (12 + 11 + 13)
    /// / 3 = 12 remains; in the second only one of two DNFs can drop, so the average is a DNF. Five
    /// equal times still lose just one at each end.
    /// </summary>
    [Theory]
    [InlineData(new[] { 10f, 12f, DNF, 11f, 13f }, "12.00")]
    [InlineData(new[] { 10f, 12f, DNF, 11f, DNF }, "DNF")]
    [InlineData(new[] { 10f, 10f, 10f, 10f, 10f }, "10.00")]
    public void Average_of_five_drops_the_best_and_the_worst(float[] times, string expected)
    {
        var cache = CacheOf(times);

        Assert.Equal(expected, cache.GetAo5AtIndex(4).ToString());
        Assert.Equal("-", cache.GetAo5AtIndex(3).ToString());
    }

    /// <summary>
    /// The entry is made with 10 and holds 12 from then on. Were the raw 10 used in the mean, it
    /// would be 11.33 instead of 12.
    /// </summary>
    [Fact]
    public void A_penalty_counts_with_its_two_seconds_everywhere()
    {
        var cache = CacheOf(12f, 12f);
        cache.AddTimeRecord(new TimeRecordEntry(10f, TimeRecordStatus.Penalty));

        Assert.Equal("12.00+", cache.GetNewestTimeRecord().ToString());
        Assert.Equal(12f, cache.GetNewestMo3().time, 4);
        Assert.Equal(12f, cache.GetValidAverageTime(), 4);
    }

    /// <summary>
    /// With no valid record the average is 0 rather than a division by zero, so callers tell "no
    /// times" from the valid count, not from the average.
    /// </summary>
    [Fact]
    public void Only_DNFs_give_a_zero_mean_and_a_DNF_as_fastest()
    {
        var cache = CacheOf(DNF, DNF, DNF);

        Assert.Equal(0, cache.GetValidTimeRecordCount());
        Assert.Equal(3, cache.GetTimeRecordCount());
        Assert.Equal("0.00", TimeTextFormat.Record(cache.GetValidAverageTime()));
        Assert.Equal("DNF", cache.GetFastestTimeRecord().ToString());
        // The fastest of [none, none, DNF] is its first element: no valid one replaces it.
        Assert.Equal("-", cache.GetFastestMo3().ToString());
        Assert.Equal("-", cache.GetFastestAo5().ToString());
        Assert.Equal("-", new TimeRecordCache().GetFastestTimeRecord().ToString());
    }

    /// <summary>
    /// The records 11 … 23 become 12 … 23, just enough for one average of 12, at the last index.
    /// Each remaining record has moved down by one, so a result kept at its old index would show
    /// here.
    /// </summary>
    [Fact]
    public void Deleting_the_first_of_thirteen_recomputes_every_element()
    {
        var times = Enumerable.Range(1, 13).Select(i => 10f + i).ToArray();
        var cache = CacheOf(times);

        cache.DeleteTimeRecordAtIndex(0);

        Assert.Equal(12, cache.GetTimeRecordCount());
        for (int i = 0; i < 11; i++)
            Assert.Equal(TimeRecordStatus.None, cache.GetAo12AtIndex(i).status);
        // Records 12 … 23 without the best (12) and the worst (23): the mean of 13 … 22.
        Assert.Equal(17.5f, cache.GetAo12AtIndex(11).time, 4);
        AssertSameAsRecalculated(cache);
    }

    [Fact]
    public void Marking_a_record_moves_its_time_by_two_seconds_and_recomputes_exactly_its_windows()
    {
        // The times run through the 11 values 10 … 20 in a scattered but repeatable order; record
        // 20 is 10 + 740 % 11 = 13.
        var times = Enumerable.Range(0, 120).Select(i => 10f + (i * 37 % 11)).ToArray();
        var cache = CacheOf(times);
        var before = Snapshot(cache);

        Assert.True(cache.ChangeTimeRecordStatus(20, TimeRecordStatus.Penalty));

        Assert.Equal(times[20] + 2f, cache.GetTimeRecordAtIndex(20).time);
        Assert.Equal(TimeRecordStatus.Penalty, cache.GetTimeRecordAtIndex(20).status);
        var after = Snapshot(cache);
        for (int i = 0; i < times.Length; i++)
        {
            // A mean of 3 drops nothing, so each one that contains record 20 must change and no
            // other may. The trimmed averages below may stay equal inside their windows, when the
            // record is dropped both before and after, so for them only the outside is checked.
            Assert.True(before.Mo3[i].Equals(after.Mo3[i]) == !(i >= 20 && i <= 22), $"mo3 {i}");
            Assert.True(before.Ao5[i].Equals(after.Ao5[i]) || (i >= 20 && i <= 24), $"ao5 {i}");
            Assert.True(before.Ao12[i].Equals(after.Ao12[i]) || (i >= 20 && i <= 31), $"ao12 {i}");
        }
        AssertSameAsRecalculated(cache);

        Assert.True(cache.ChangeTimeRecordStatus(20, TimeRecordStatus.Normal));
        Assert.Equal(times[20], cache.GetTimeRecordAtIndex(20).time);
        Assert.True(cache.ChangeTimeRecordStatus(20, TimeRecordStatus.DNF));
        Assert.Equal(119, cache.GetValidTimeRecordCount());
        AssertSameAsRecalculated(cache);
        // A DNF keeps its measured time, so the mark can be taken back, +2 included.
        Assert.True(cache.ChangeTimeRecordStatus(20, TimeRecordStatus.Penalty));
        Assert.Equal(times[20] + 2f, cache.GetTimeRecordAtIndex(20).time);
        AssertSameAsRecalculated(cache);
    }

    [Fact]
    public void A_marked_record_is_still_the_same_solve_with_its_id_for_the_sync_journal()
    {
        var solve = new TimeRecordEntry(12.34f, TimeRecordStatus.Normal)
        {
            scramble = "R U R'", date = 1_700_000_000_000, comment = "快", @case = "T", id = "a1b2c3",
        };

        var marked = solve.Marked(TimeRecordStatus.DNF);

        // The time is not compared, because a DNF replaces it with the largest float.
        Assert.Equal((TimeRecordStatus.DNF, "R U R'", 1_700_000_000_000L, "快", "T", "a1b2c3"),
            (marked.status, marked.scramble, marked.date, marked.comment, marked.@case, marked.id));
    }

    [Fact]
    public void Long_averages_trim_five_percent_and_need_enough_records()
    {
        var times = Enumerable.Range(1, 100).Select(i => (float)i).ToArray();
        var cache = CacheOf(times);

        Assert.Equal("-", CacheOf(times[..49]).GetNewestAo50().ToString());
        Assert.Equal("-", CacheOf(times[..99]).GetNewestAo100().ToString());
        // The last 50 (51 … 100) without the 3 best and 3 worst: the mean of 54 … 97.
        Assert.Equal(75.5f, cache.GetNewestAo50().time, 3);
        // All 100 without 5 at each end: the mean of 6 … 95.
        Assert.Equal(50.5f, cache.GetNewestAo100().time, 3);
        // The fastest 50 are the first ones, 1 … 50; without 3 at each end that is the mean of 4 …
        // 47.
        Assert.Equal(25.5f, cache.GetFastestAo50().time, 3);

        // Six DNFs are one more than the average of 100 can drop and three more than the average
        // of 50 can, so both become DNF.
        for (int i = 0; i < 6; i++)
            cache.ChangeTimeRecordStatus(99 - i, TimeRecordStatus.DNF);
        Assert.Equal("DNF", cache.GetNewestAo100().ToString());
        Assert.Equal("DNF", cache.GetNewestAo50().ToString());
        AssertSameAsRecalculated(cache);
    }

    static (TimeRecordEntry[] Mo3, TimeRecordEntry[] Ao5, TimeRecordEntry[] Ao12) Snapshot(TimeRecordCache cache)
    {
        int n = cache.GetTimeRecordCount();
        return (Enumerable.Range(0, n).Select(cache.GetMo3AtIndex).ToArray(),
            Enumerable.Range(0, n).Select(cache.GetAo5AtIndex).ToArray(),
            Enumerable.Range(0, n).Select(cache.GetAo12AtIndex).ToArray());
    }

    /// <summary>
    /// Rebuilds the statistics from the cache's own records, so it proves that they agree with each
    /// other, not that a record is right. Only the average time is given a tolerance, of three
    /// decimals.
    /// </summary>
    static void AssertSameAsRecalculated(TimeRecordCache cache)
    {
        var group = new TimeRecordGroup { name = "copy" };
        for (int i = 0; i < cache.GetTimeRecordCount(); i++)
            group.entries.Add(cache.GetTimeRecordAtIndex(i));
        var fresh = new TimeRecordCache();
        fresh.SetTimeRecordGoup(group);
        Assert.Equal(Snapshot(fresh), Snapshot(cache), new SnapshotComparer());
        Assert.Equal(fresh.GetValidTimeRecordCount(), cache.GetValidTimeRecordCount());
        Assert.Equal(fresh.GetValidAverageTime(), cache.GetValidAverageTime(), 3);
        Assert.Equal(fresh.GetNewestAo50(), cache.GetNewestAo50());
        Assert.Equal(fresh.GetNewestAo100(), cache.GetNewestAo100());
        Assert.Equal(fresh.GetFastestAo100(), cache.GetFastestAo100());
    }

    /// <summary>
    /// Arrays inside a tuple are compared by reference by default, which would make two snapshots
    /// differ even with equal entries.
    /// </summary>
    sealed class SnapshotComparer : IEqualityComparer<(TimeRecordEntry[] Mo3, TimeRecordEntry[] Ao5, TimeRecordEntry[] Ao12)>
    {
        public bool Equals((TimeRecordEntry[] Mo3, TimeRecordEntry[] Ao5, TimeRecordEntry[] Ao12) x, (TimeRecordEntry[] Mo3, TimeRecordEntry[] Ao5, TimeRecordEntry[] Ao12) y) =>
            x.Mo3.SequenceEqual(y.Mo3) && x.Ao5.SequenceEqual(y.Ao5) && x.Ao12.SequenceEqual(y.Ao12);

        /// <summary>
        /// A constant keeps the rule that equal snapshots have equal hashes.
        /// </summary>
        public int GetHashCode((TimeRecordEntry[] Mo3, TimeRecordEntry[] Ao5, TimeRecordEntry[] Ao12) obj) => 0;
    }
}
