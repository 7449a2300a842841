namespace QuillCube.Timer;

/// <summary>
/// The document as it was at one save, for the save worker: its frame (every member of the document and of its
/// groups, with empty record lists) and each group's records, in memory the main thread no longer changes.
/// </summary>
public sealed class RecordsSnapshot(TimeRecordWrapper frame, ReadOnlyMemory<TimeRecordEntry>[] records)
{
    public TimeRecordWrapper Frame { get; } = frame;

    /// <summary>The records of each group of <see cref="Frame"/>, in its order.</summary>
    public ReadOnlyMemory<TimeRecordEntry>[] Records { get; } = records;

    /// <summary>A backup of this document to make once it is stored, or null.</summary>
    public BackupKind? Backup { get; init; }

}
