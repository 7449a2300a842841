namespace QuillCube.Core.Timer;

/// <summary>A named group of results, oldest first.</summary>
public sealed class TimeRecordGroup
{
    public const string DEFAULT_GROUP_NAME = "新分组";

    public string name = "";
    public List<TimeRecordEntry> entries = [];

    /// <summary>A copy that shares nothing the player can change: every member as it is now, the records in the list <paramref name="copyEntries"/> makes of them.</summary>
    public TimeRecordGroup Copy(Func<List<TimeRecordEntry>, List<TimeRecordEntry>> copyEntries)
    {
        var copy = (TimeRecordGroup)MemberwiseClone();
        copy.entries = copyEntries(entries);
        return copy;
    }
}
