namespace QuillCube.Core.Timer;

/// <summary>A named group of results, oldest first.</summary>
public sealed class TimeRecordGroup
{
    public const string DEFAULT_GROUP_NAME = "新分组";

    public string name = "";
    public List<TimeRecordEntry> entries = [];
}
