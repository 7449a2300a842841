namespace QuillCube.Core.Timer.Exchange;

/// <summary>
/// The results of one session or category as a file lists them, each with the date it is sorted by, kept in two
/// lists so that a file already in date order hands its results over without a copy.
/// </summary>
sealed class DatedRecords
{
    readonly List<long> _dates = [];
    readonly List<TimeRecordEntry> _entries = [];

    public int Count => _entries.Count;

    public void EnsureCapacity(int count)
    {
        _dates.EnsureCapacity(count);
        _entries.EnsureCapacity(count);
    }

    public void Add(long date, TimeRecordEntry entry)
    {
        _dates.Add(date);
        _entries.Add(entry);
    }

    /// <summary>The results sorted by date, equal dates keeping the file's order.</summary>
    public List<TimeRecordEntry> OldestFirst()
    {
        bool sorted = true;
        for (int i = 1; i < _dates.Count && sorted; i++)
            sorted = _dates[i - 1] <= _dates[i];
        if (sorted)
            return _entries;
        var order = Enumerable.Range(0, _entries.Count).OrderBy(i => _dates[i]).ToArray();
        var entries = new List<TimeRecordEntry>(order.Length);
        foreach (int i in order)
            entries.Add(_entries[i]);
        return entries;
    }
}
