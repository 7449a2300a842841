namespace QuillCube.Timer;

/// <summary>What putting a backup in the place of the records changes: groups and records it adds and removes.</summary>
public readonly record struct RestoreChange(int GroupsAdded, int GroupsRemoved, int RecordsAdded, int RecordsRemoved)
{
    /// <summary>Groups are matched by name and event, records within them by every stored field; each counts once.</summary>
    public static RestoreChange Between(TimeRecordWrapper current, TimeRecordWrapper restored)
    {
        var groups = Counted(current.groups.Select(GroupKey));
        int groupsAdded = 0;
        foreach (var group in restored.groups)
        {
            if (!Take(groups, GroupKey(group)))
                groupsAdded++;
        }
        var records = Counted(current.groups.SelectMany(group => group.entries.Select(entry => (GroupKey(group), entry))));
        int recordsAdded = 0;
        foreach (var group in restored.groups)
        {
            foreach (var entry in group.entries)
            {
                if (!Take(records, (GroupKey(group), entry)))
                    recordsAdded++;
            }
        }
        return new RestoreChange(groupsAdded, groups.Values.Sum(), recordsAdded, records.Values.Sum());
    }

    static (string Name, string Event) GroupKey(TimeRecordGroup group) => (group.name, group.EventId);

    static Dictionary<T, int> Counted<T>(IEnumerable<T> items) where T : notnull
    {
        var counts = new Dictionary<T, int>();
        foreach (var item in items)
            counts[item] = counts.GetValueOrDefault(item) + 1;
        return counts;
    }

    static bool Take<T>(Dictionary<T, int> counts, T item) where T : notnull
    {
        if (!counts.TryGetValue(item, out var count) || count == 0)
            return false;
        counts[item] = count - 1;
        return true;
    }
}
