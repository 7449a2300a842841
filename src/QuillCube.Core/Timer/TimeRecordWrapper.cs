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

    /// <summary>Why the document cannot be used, or null when it can: no groups, a missing group or record list, or a selection outside the groups.</summary>
    public string? FindDamage()
    {
        if (groups is null || groups.Count == 0)
            return "it has no groups";
        if (selectedIndex < 0 || selectedIndex >= groups.Count)
            return $"its selectedIndex {selectedIndex} is outside its {groups.Count} groups";
        for (int i = 0; i < groups.Count; i++)
        {
            if (groups[i]?.entries is null)
                return $"group {i} has no record list";
        }
        return null;
    }
}
