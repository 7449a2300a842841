using QuillCube.Core.Text;

namespace QuillCube.Core.Timer.Exchange;

/// <summary>
/// One session or category of a file: its name as the file gives it ("" when it has none), its event (3×3×3
/// when the file names one we do not know, <see cref="EventKnown"/> then false) and its results, oldest first.
/// </summary>
public sealed class ImportedGroup(string name, string? eventId = Scramble.Events.ScrambleEvents.DEFAULT_ID)
{
    public string EventId { get; } = eventId ?? Scramble.Events.ScrambleEvents.DEFAULT_ID;

    public bool EventKnown { get; } = eventId is not null;

    /// <summary>The name a group gets when the file gives it none.</summary>
    public const string UNNAMED = "导入的分组";

    public string Name { get; } = name;

    public List<TimeRecordEntry> Entries { get; private set; } = [];

    /// <summary>Makes <paramref name="entries"/> the group's results (the reader's own list, not a copy).</summary>
    internal void Take(List<TimeRecordEntry> entries) => Entries = entries;

    /// <summary>As long a name as the group name popup takes.</summary>
    public const int MAX_NAME_LENGTH = 20;

    /// <summary>
    /// The name to show and store: the file's own without control or writing-direction characters and cut on whole
    /// characters to its length, or "导入的分组"
    /// when it has none or held bytes that were no text (read as U+FFFD).
    /// </summary>
    public string DisplayName
    {
        get
        {
            if (Name.Contains('\uFFFD'))
                return UNNAMED;
            var clean = WholeCharacters.Cut(new string(Name.Where(c => !char.IsControl(c) && !WholeCharacters.IsDirectionControl(c)).ToArray()).Trim(),
                MAX_NAME_LENGTH).TrimEnd();
            return clean.Length == 0 ? UNNAMED : clean;
        }
    }
}
