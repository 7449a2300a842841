namespace QuillCube.Timer;

/// <summary>
/// Lists for the copies of the records that go to the save worker, used again once a copy is written: a save
/// after a solve then copies the records into memory that is already there instead of asking for a large new
/// block each time. Any thread.
/// </summary>
sealed class RecordListPool
{
    const int KEPT = 8;

    readonly object _gate = new();
    readonly List<List<TimeRecordEntry>> _free = [];

    /// <summary>A list holding what <paramref name="source"/> holds now.</summary>
    public List<TimeRecordEntry> CopyOf(List<TimeRecordEntry> source)
    {
        var copy = Take(source.Count) ?? new List<TimeRecordEntry>(source.Count + source.Count / 8 + 16);
        copy.AddRange(source);
        return copy;
    }

    /// <summary>Makes a list for a copy of <paramref name="count"/> records on a worker thread, ready for the first save.</summary>
    public void PrepareFor(int count) => Task.Run(() => Give(new List<TimeRecordEntry>(count + count / 8 + 16)));

    /// <summary>Takes back the record lists of a document that is written.</summary>
    public void Return(TimeRecordWrapper written)
    {
        foreach (var group in written.groups)
        {
            group.entries.Clear();
            Give(group.entries);
        }
    }

    void Give(List<TimeRecordEntry> list)
    {
        lock (_gate)
        {
            if (_free.Count < KEPT)
                _free.Add(list);
        }
    }

    List<TimeRecordEntry>? Take(int count)
    {
        lock (_gate)
        {
            // The smallest list that is large enough, so a large one stays for the large group.
            int best = -1;
            for (int i = 0; i < _free.Count; i++)
            {
                if (_free[i].Capacity >= count && (best < 0 || _free[i].Capacity < _free[best].Capacity))
                    best = i;
            }
            if (best < 0)
                return null;
            var list = _free[best];
            _free.RemoveAt(best);
            return list;
        }
    }
}
