namespace QuillCube.Core.Timer;

/// <summary>
/// The long averages (of 50 and of 100): the window's times kept sorted while it slides along the records, the
/// best and worst 5 % (at least one of each) dropped, and a DNF when more DNFs than that are left. Sliding keeps
/// a whole group's averages cheap: each step moves one time in and one out instead of sorting the window again.
/// </summary>
sealed class TrimmedWindow
{
    readonly float[] _sorted;
    readonly float[] _order;
    int _size;
    int _oldest;

    public TrimmedWindow(int count)
    {
        Count = count;
        Trim = (count + 19) / 20;
        _sorted = new float[count + 1];
        _order = new float[count + 1];
    }

    /// <summary>The number of records averaged.</summary>
    public int Count { get; }

    /// <summary>How many results are dropped at each end.</summary>
    public int Trim { get; }

    /// <summary>
    /// Sets <paramref name="averages"/>[i] to the average ending at record i, for i from <paramref name="from"/> to
    /// <paramref name="to"/>. Damaged records are left out: they have no average, and the window reaches past them.
    /// </summary>
    public void Fill(List<TimeRecordEntry> records, List<StatisticValue> averages, int from, int to)
    {
        if (from > to)
            return;
        _size = 0;
        _oldest = 0;
        int before = 0;
        int start = from;
        for (int j = from - 1; j >= 0 && before < Count - 1; j--)
        {
            if (!records[j].IsDamaged())
            {
                before++;
                start = j;
            }
        }
        for (int j = start; j < from; j++)
        {
            if (!records[j].IsDamaged())
                Enter(records[j].time);
        }
        for (int i = from; i <= to; i++)
        {
            if (records[i].IsDamaged())
            {
                averages[i] = TimeRecordCache.NONE_RECORD;
                continue;
            }
            Enter(records[i].time);
            if (_size > Count)
                Leave();
            averages[i] = Average();
        }
    }

    // The times in the window in the order they entered, as a ring: the oldest leaves first.
    void Enter(float time)
    {
        _order[(_oldest + _size) % _order.Length] = time;
        Insert(time);
    }

    void Leave()
    {
        Remove(_order[_oldest]);
        _oldest = (_oldest + 1) % _order.Length;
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
