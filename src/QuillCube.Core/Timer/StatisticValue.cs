namespace QuillCube.Core.Timer;

/// <summary>
/// An average or mean as the statistics keep one for every record: its time and status only, a sixth of a
/// record's size, so a group of millions of records keeps its five averages in a fraction of the memory.
/// </summary>
public readonly record struct StatisticValue(float Time, TimeRecordStatus Status)
{
    public static implicit operator StatisticValue(TimeRecordEntry entry) => new(entry.time, entry.status);

    public static implicit operator TimeRecordEntry(StatisticValue value) => new() { time = value.Time, status = value.Status };
}
