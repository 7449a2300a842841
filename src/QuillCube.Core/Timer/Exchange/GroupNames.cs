namespace QuillCube.Core.Timer.Exchange;

/// <summary>Names for new groups that no group has yet: a name that is taken gets " (2)", " (3)" … .</summary>
public static class GroupNames
{
    /// <summary>
    /// One name per wanted name, each unlike the existing names and unlike the ones given before it. An existing
    /// group without a name counts as "新分组", the name it shows.
    /// </summary>
    public static List<string> Unique(IEnumerable<string> wanted, IEnumerable<string?> existing)
    {
        var taken = new HashSet<string>(StringComparer.Ordinal);
        foreach (var name in existing)
            taken.Add(string.IsNullOrEmpty(name) ? TimeRecordGroup.DEFAULT_GROUP_NAME : name);
        var names = new List<string>();
        foreach (var name in wanted)
        {
            var unique = name;
            for (int n = 2; taken.Contains(unique); n++)
                unique = $"{name} ({n})";
            taken.Add(unique);
            names.Add(unique);
        }
        return names;
    }
}
