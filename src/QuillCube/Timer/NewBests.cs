namespace QuillCube.Timer;

/// <summary>Which of the group's bests the newest solve beat: its single, its ao5, its ao12.</summary>
public readonly record struct NewBests(bool Single, bool Ao5, bool Ao12)
{
    public const string PREFIX = "新纪录：";

    /// <summary>The group's bests before a solve is added, to compare with after.</summary>
    public readonly record struct Before(TimeRecordEntry Single, TimeRecordEntry Ao5, TimeRecordEntry Ao12)
    {
        public static Before Of(TimeRecordCache cache) => new(cache.GetFastestTimeRecord(), cache.GetFastestAo5(), cache.GetFastestAo12());
    }

    /// <summary>Compares the newest solve and averages with the bests before it; the first valid one is a best too.</summary>
    public static NewBests Since(Before before, TimeRecordCache cache) => new(
        Beats(cache.GetNewestTimeRecord(), before.Single),
        Beats(cache.GetNewestAo5(), before.Ao5),
        Beats(cache.GetNewestAo12(), before.Ao12));

    public bool Any => Single || Ao5 || Ao12;

    /// <summary>"新纪录：单次 · ao5", or "" when nothing was beaten.</summary>
    public string Text
    {
        get
        {
            var names = new List<string>(3);
            if (Single)
                names.Add("单次");
            if (Ao5)
                names.Add("ao5");
            if (Ao12)
                names.Add("ao12");
            return names.Count == 0 ? "" : PREFIX + string.Join(" · ", names);
        }
    }

    static bool Beats(TimeRecordEntry newest, TimeRecordEntry best) => newest.IsValid() && (!best.IsValid() || newest.time < best.time);
}
