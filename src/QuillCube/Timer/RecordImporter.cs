using QuillCube.Core.Timer.Exchange;

namespace QuillCube.Timer;

/// <summary>Adds a confirmed import to the player's groups: one new group per planned group, the first of them selected and everything stored at once.</summary>
public static class RecordImporter
{
    /// <summary>The names the planned groups will get beside the player's groups ("3x3 (2)" when "3x3" exists).</summary>
    public static List<string> NamesFor(ImportPlan plan) =>
        GroupNames.Unique(plan.Groups.Select(group => group.DisplayName), TimeRecordManager.Instance.GetGroups().Select(group => group.name));

    /// <summary>
    /// Adds the plan's groups after the existing ones, selects the first and stores the document; answers its index.
    /// A confirmed plan is dropped, so its record lists become the groups' own rather than copies of them.
    /// </summary>
    public static int Apply(ImportPlan plan)
    {
        var manager = TimeRecordManager.Instance;
        var names = NamesFor(plan);
        var groups = manager.GetGroups();
        int first = groups.Count;
        for (int i = 0; i < plan.Groups.Count; i++)
            groups.Add(new TimeRecordGroup { name = names[i], entries = plan.Groups[i].Entries, @event = plan.Groups[i].EventId });
        manager.ChangeGroup(first);
        manager.BackUpAtNextSave(BackupKind.Import);
        manager.SaveData();
        return first;
    }
}
