using System.Text.Json.Serialization;
using QuillCube.Core.Scramble.Events;

namespace QuillCube.Core.Timer;

/// <summary>
/// A named group of results of one WCA event, oldest first. The event came later, as the group's last
/// field: a group stored without it is a 3×3×3 group and is written back without it.
/// </summary>
public sealed class TimeRecordGroup
{
    public const string DEFAULT_GROUP_NAME = "新分组";

    public string name = "";
    public List<TimeRecordEntry> entries = [];
    /// <summary>The event id ("333", "pyram" …, as the scramble command lists them), or null for 3×3×3.</summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public string? @event;
    /// <summary>The group's stable id across devices (given while a sync folder is used), or null.</summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public string? id;

    /// <summary>The group's event id; "333" for a group stored before groups had events.</summary>
    public string EventId => string.IsNullOrEmpty(@event) ? ScrambleEvents.DEFAULT_ID : @event;

    /// <summary>A copy that shares nothing the player can change: every member as it is now, the records in the list <paramref name="copyEntries"/> makes of them.</summary>
    public TimeRecordGroup Copy(Func<List<TimeRecordEntry>, List<TimeRecordEntry>> copyEntries)
    {
        var copy = (TimeRecordGroup)MemberwiseClone();
        copy.entries = copyEntries(entries);
        return copy;
    }
}
