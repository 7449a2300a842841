namespace QuillCube.Core.Timer;

/// <summary>
/// The long averages (of 50 and of 100): the window's times kept sorted while it slides along the records, the
/// best and worst 5 % (at least one of each) dropped, and a DNF when more DNFs than that are left. Sliding keeps
/// a whole group's averages cheap: each step moves one time in and one out instead of sorting the window again.
/// </summary>
sealed class TrimmedWindow
{
    readonly float[] _sorted;
    int _size;

    public TrimmedWindow(int count)
    {
        Count = count;
        Trim = (count + 19) / 20;
        _sorted = new float[count + 1];
    }

    /// <summary>The number of records averaged.</summary>
    public int Count { get; }

    /// <summary>How many results are dropped at each end.</summary>
    public int Trim { get; }

    /// <summary>Sets <paramref name="averages"/>[i] to the average ending at record i, for i from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public void Fill(List<TimeRecordEntry> records, List<TimeRecordEntry> averages, int from, int to)
    {
        if (from > to)
            return;
        _size = 0;
        for (int j = Math.Max(0, from - Count + 1); j < from; j++)
            Insert(records[j].time);
        for (int i = from; i <= to; i++)
        {
            Insert(records[i].time);
            if (_size > Count)
                Remove(records[i - Count].time);
            averages[i] = Average();
        }
    }

    TimeRecordEntry Average()
    {
        if (_size < Count)
            return TimeRecordCache.NONE_RECORD;
        int last = Count - Trim - 1;
        if (_sorted[last] == float.MaxValue)
            return new TimeRecordEntry(0f, TimeRecordStatus.DNF);
        double sum = 0;
        for (int k = Trim; k <= last; k++)
            sum += _sorted[k];
        return new TimeRecordEntry((float)(sum / (Count - 2 * Trim)), TimeRecordStatus.Normal);
    }

    void Insert(float time)
    {
        int at = LowerBound(time);
        Array.Copy(_sorted, at, _sorted, at + 1, _size - at);
        _sorted[at] = time;
        _size++;
    }

    void Remove(float time)
    {
        int at = LowerBound(time);
        Array.Copy(_sorted, at + 1, _sorted, at, _size - at - 1);
        _size--;
    }

    int LowerBound(float time)
    {
        int low = 0, high = _size;
        while (low < high)
        {
            int middle = (low + high) >> 1;
            if (_sorted[middle] < time)
                low = middle + 1;
            else
                high = middle;
        }
        return low;
    }
}
