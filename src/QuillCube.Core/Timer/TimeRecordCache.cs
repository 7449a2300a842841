namespace QuillCube.Core.Timer;

/// <summary>
/// The statistics of the selected group: beside its records (the group's own list, not a copy), the mean of 3
/// and the averages of 5, 12, 50 and 100 ending at every record, and the count and sum of the valid results.
/// Adding computes only the new last elements, deleting recomputes from the deleted record on, and changing a
/// record's status recomputes just the windows that hold it; a whole recalculation happens only when a group
/// is selected.
/// </summary>
public sealed class TimeRecordCache
{
    public const int AO50_COUNT = 50;
    public const int AO100_COUNT = 100;

    public static readonly TimeRecordEntry NONE_RECORD = new(0f, TimeRecordStatus.None);

    List<TimeRecordEntry> _currentGroupEntries = [];
    int _validRecordCount;
    // The sum in double precision: over tens of thousands of results a single-precision sum would drift.
    double _totalTime;
    readonly List<StatisticValue> _mo3List = [];
    readonly List<StatisticValue> _ao5List = [];
    readonly List<StatisticValue> _ao12List = [];
    readonly List<StatisticValue> _ao50List = [];
    readonly List<StatisticValue> _ao100List = [];
    readonly TrimmedWindow _ao50Window = new(AO50_COUNT);
    readonly TrimmedWindow _ao100Window = new(AO100_COUNT);

    /// <summary>Makes <paramref name="group"/> the cached group (an unnamed one is called "新分组") and computes everything.</summary>
    public void SetTimeRecordGoup(TimeRecordGroup group)
    {
        _currentGroupEntries = group.entries;
        if (string.IsNullOrEmpty(group.name))
            group.name = TimeRecordGroup.DEFAULT_GROUP_NAME;
        RecalculateCacheValues();
    }

    public void RecalculateCacheValues()
    {
        _validRecordCount = 0;
        _totalTime = 0;
        ClearDerived();
        var records = _currentGroupEntries;
        // Sized once: a group of a million records would otherwise leave each list's smaller arrays behind.
        foreach (var derived in DerivedLists())
            derived.EnsureCapacity(records.Count);
        for (int i = 0; i < records.Count; i++)
        {
            _mo3List.Add(CalcMo3AtIndex(records, i));
            _ao5List.Add(CalcAoCountAtIndex(records, i, 5));
            _ao12List.Add(CalcAoCountAtIndex(records, i, 12));
            _ao50List.Add(NONE_RECORD);
            _ao100List.Add(NONE_RECORD);
            Count(records[i], 1);
        }
        FillLongAverages(0, records.Count - 1);
    }

    public void AddTimeRecord(TimeRecordEntry entry)
    {
        var records = _currentGroupEntries;
        records.Add(entry);
        Count(entry, 1);
        int last = records.Count - 1;
        _mo3List.Add(CalcMo3AtIndex(records, last));
        _ao5List.Add(CalcAoCountAtIndex(records, last, 5));
        _ao12List.Add(CalcAoCountAtIndex(records, last, 12));
        _ao50List.Add(NONE_RECORD);
        _ao100List.Add(NONE_RECORD);
        FillLongAverages(last, last);
    }

    public void DeleteTimeRecordAtIndex(int index)
    {
        var records = _currentGroupEntries;
        Count(records[index], -1);
        records.RemoveAt(index);
        foreach (var list in DerivedLists())
            list.RemoveAt(list.Count - 1);
        Recompute(index, records.Count - 1, records.Count - 1, records.Count - 1, records.Count - 1, records.Count - 1);
    }

    /// <summary>
    /// Marks record <paramref name="index"/> OK, +2 or DNF after the fact: its stored time moves by exactly the
    /// 2 seconds of the penalty, and the windows holding it are recomputed. A DNF keeps its measured time and can
    /// become a time again; a DNF of an older record, whose time was not kept, cannot, and a damaged record has no
    /// time to mark: those answer false and change nothing.
    /// </summary>
    public bool ChangeTimeRecordStatus(int index, TimeRecordStatus status)
    {
        var records = _currentGroupEntries;
        var old = records[index];
        if (status is not (TimeRecordStatus.Normal or TimeRecordStatus.Penalty or TimeRecordStatus.DNF))
            return false;
        if (old.status == status)
            return true;
        if (old.MeasuredTime is null || old.IsDamaged())
            return false;
        var changed = old.Marked(status);
        Count(old, -1);
        records[index] = changed;
        Count(changed, 1);
        Recompute(index, Reach(index, 3), Reach(index, 5), Reach(index, 12), Reach(index, AO50_COUNT), Reach(index, AO100_COUNT));
        return true;
    }

    /// <summary>
    /// Sets record <paramref name="index"/>'s comment: blanks around it dropped, cut to 50 characters on whole
    /// characters, none when empty. No statistic changes.
    /// </summary>
    public void SetComment(int index, string? comment)
    {
        var text = comment?.Trim();
        var entry = _currentGroupEntries[index];
        entry.comment = string.IsNullOrEmpty(text) ? null : Exchange.MeasuredTime.Comment(text);
        _currentGroupEntries[index] = entry;
    }

    /// <summary>Empties the group's own records and every statistic.</summary>
    public void Clear()
    {
        _currentGroupEntries.Clear();
        _validRecordCount = 0;
        _totalTime = 0;
        ClearDerived();
    }

    public int GetTimeRecordCount() => _currentGroupEntries.Count;

    public int GetValidTimeRecordCount() => _validRecordCount;

    /// <summary>The mean of the valid results; 0 when there is none.</summary>
    public float GetValidAverageTime() => _validRecordCount == 0 ? 0f : (float)(_totalTime / _validRecordCount);

    public TimeRecordEntry GetTimeRecordAtIndex(int i) => _currentGroupEntries[i];

    public TimeRecordEntry GetMo3AtIndex(int i) => _mo3List[i];

    public TimeRecordEntry GetAo5AtIndex(int i) => _ao5List[i];

    public TimeRecordEntry GetAo12AtIndex(int i) => _ao12List[i];

    public TimeRecordEntry GetNewestTimeRecord() => Newest(_currentGroupEntries);

    public TimeRecordEntry GetNewestMo3() => Newest(_mo3List);

    public TimeRecordEntry GetNewestAo5() => Newest(_ao5List);

    public TimeRecordEntry GetNewestAo12() => Newest(_ao12List);

    public TimeRecordEntry GetNewestAo50() => Newest(_ao50List);

    public TimeRecordEntry GetNewestAo100() => Newest(_ao100List);

    public TimeRecordEntry GetFastestTimeRecord() => GetMinValue(_currentGroupEntries);

    public TimeRecordEntry GetFastestMo3() => GetMinValue(_mo3List);

    public TimeRecordEntry GetFastestAo5() => GetMinValue(_ao5List);

    public TimeRecordEntry GetFastestAo12() => GetMinValue(_ao12List);

    public TimeRecordEntry GetFastestAo50() => GetMinValue(_ao50List);

    public TimeRecordEntry GetFastestAo100() => GetMinValue(_ao100List);

    /// <summary>
    /// The mean of the 3 records ending at <paramref name="index"/>; the first DNF among them makes it that DNF;
    /// "none" before the third record. A damaged record is left out: it has no average of its own, and the
    /// records before it fill its place in the windows after it.
    /// </summary>
    public static TimeRecordEntry CalcMo3AtIndex(List<TimeRecordEntry> records, int index)
    {
        Span<int> window = stackalloc int[3];
        if (!TryGather(records, index, window))
            return NONE_RECORD;
        float sum = 0f;
        foreach (var i in window)
        {
            if (records[i].status == TimeRecordStatus.DNF)
                return records[i];
            sum += records[i].time;
        }
        return new TimeRecordEntry(sum / 3f, TimeRecordStatus.Normal);
    }

    /// <summary>
    /// The average of the <paramref name="count"/> records ending at <paramref name="index"/>: the first best and
    /// the first worst of the others are dropped (also when times are equal); a DNF left among the rest makes it
    /// that DNF. Damaged records are left out as in <see cref="CalcMo3AtIndex"/>.
    /// </summary>
    public static TimeRecordEntry CalcAoCountAtIndex(List<TimeRecordEntry> records, int index, int count)
    {
        Span<int> window = stackalloc int[count];
        if (!TryGather(records, index, window))
            return NONE_RECORD;
        int best = 0;
        for (int k = 1; k < count; k++)
        {
            if (records[window[k]].time < records[window[best]].time)
                best = k;
        }
        int worst = -1;
        for (int k = 0; k < count; k++)
        {
            if (k != best && (worst < 0 || records[window[k]].time > records[window[worst]].time))
                worst = k;
        }
        float sum = 0f;
        for (int k = 0; k < count; k++)
        {
            if (k == best || k == worst)
                continue;
            var record = records[window[k]];
            if (record.status == TimeRecordStatus.DNF)
                return record;
            sum += record.time;
        }
        return new TimeRecordEntry(sum / (count - 2), TimeRecordStatus.Normal);
    }

    // The indices of the window.Length records that count, ending at `index`, oldest first; false when record
    // `index` is damaged or fewer records come before it.
    static bool TryGather(List<TimeRecordEntry> records, int index, Span<int> window)
    {
        if (index < window.Length - 1 || records[index].IsDamaged())
            return false;
        int k = window.Length;
        for (int i = index; i >= 0 && k > 0; i--)
        {
            if (!records[i].IsDamaged())
                window[--k] = i;
        }
        return k == 0;
    }

    /// <summary>The last record whose window of <paramref name="count"/> records can hold record <paramref name="index"/>.</summary>
    int Reach(int index, int count)
    {
        var records = _currentGroupEntries;
        int counted = 0;
        for (int i = index; i < records.Count; i++)
        {
            if (!records[i].IsDamaged() && ++counted == count)
                return i;
        }
        return records.Count - 1;
    }

    /// <summary>The fastest valid element; a list without one gives its first element, an empty list "none".</summary>
    public static TimeRecordEntry GetMinValue(List<TimeRecordEntry> list) => Min(list, entry => entry);

    static TimeRecordEntry GetMinValue(List<StatisticValue> list) => Min(list, value => value);

    static TimeRecordEntry Min<T>(List<T> list, Func<T, TimeRecordEntry> entryOf)
    {
        if (list.Count == 0)
            return NONE_RECORD;
        var best = entryOf(list[0]);
        for (int i = 1; i < list.Count; i++)
        {
            var entry = entryOf(list[i]);
            if (entry.IsValid() && (!best.IsValid() || entry.time < best.time))
                best = entry;
        }
        return best;
    }

    static TimeRecordEntry Newest(List<TimeRecordEntry> list) => list.Count == 0 ? NONE_RECORD : list[^1];

    static TimeRecordEntry Newest(List<StatisticValue> list) => list.Count == 0 ? NONE_RECORD : list[^1];

    void Count(TimeRecordEntry entry, int sign)
    {
        if (!entry.IsValid())
            return;
        _validRecordCount += sign;
        _totalTime += sign * (double)entry.time;
    }

    // Recomputes, in place, the elements from `from` up to each list's own last index.
    void Recompute(int from, int mo3To, int ao5To, int ao12To, int ao50To, int ao100To)
    {
        var records = _currentGroupEntries;
        for (int i = from; i <= mo3To; i++)
            _mo3List[i] = CalcMo3AtIndex(records, i);
        for (int i = from; i <= ao5To; i++)
            _ao5List[i] = CalcAoCountAtIndex(records, i, 5);
        for (int i = from; i <= ao12To; i++)
            _ao12List[i] = CalcAoCountAtIndex(records, i, 12);
        _ao50Window.Fill(records, _ao50List, from, ao50To);
        _ao100Window.Fill(records, _ao100List, from, ao100To);
    }

    void FillLongAverages(int from, int to)
    {
        _ao50Window.Fill(_currentGroupEntries, _ao50List, from, to);
        _ao100Window.Fill(_currentGroupEntries, _ao100List, from, to);
    }

    void ClearDerived()
    {
        foreach (var list in DerivedLists())
            list.Clear();
    }

    List<StatisticValue>[] DerivedLists() => [_mo3List, _ao5List, _ao12List, _ao50List, _ao100List];
}
