namespace QuillCube.Core.Timer;

/// <summary>The stored document: every group and which one is selected.</summary>
public sealed class TimeRecordWrapper
{
    public List<TimeRecordGroup> groups = [];
    public int selectedIndex;

    public TimeRecordGroup GetSelectedGroup() => groups[selectedIndex];

    /// <summary>A first start's document: one unnamed group without records, selected.</summary>
    public static TimeRecordWrapper CreateNew() => new() { groups = [new TimeRecordGroup()] };
}
