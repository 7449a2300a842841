namespace QuillCube.Core.Timer;

/// <summary>The stored document: every group and which one is selected.</summary>
public sealed class TimeRecordWrapper
{
    public List<TimeRecordGroup> groups = [];
    public int selectedIndex;

    public TimeRecordGroup GetSelectedGroup() => groups[selectedIndex];

    /// <summary>The document as it is now, in lists of its own: what a worker thread may write while the player goes on.</summary>
    public TimeRecordWrapper Copy(Func<List<TimeRecordEntry>, List<TimeRecordEntry>> copyEntries)
    {
        var copy = (TimeRecordWrapper)MemberwiseClone();
        copy.groups = groups.ConvertAll(group => group.Copy(copyEntries));
        return copy;
    }

    /// <summary>A first start's document: one unnamed group without records, selected.</summary>
    public static TimeRecordWrapper CreateNew() => new() { groups = [new TimeRecordGroup()] };
}
