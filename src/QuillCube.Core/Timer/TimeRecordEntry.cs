namespace QuillCube.Core.Timer;

/// <summary>
/// One result in seconds with its status. A penalised time already holds its 2 seconds; a DNF holds the largest
/// single-precision value, so it sorts as the slowest result.
/// </summary>
public struct TimeRecordEntry
{
    public const string DNF_VALUE = "DNF";
    public const string PENALTY_SUFFIX = "+";
    public const float PENALTY_TIME = 2.0f;
    public const string NONE_VALUE = "-";

    public float time;
    public TimeRecordStatus status;

    /// <summary>A result measured at <paramref name="t"/> seconds; the penalty is added, a DNF takes the largest value.</summary>
    public TimeRecordEntry(float t, TimeRecordStatus s)
    {
        status = s;
        time = s switch
        {
            TimeRecordStatus.Penalty => t + PENALTY_TIME,
            TimeRecordStatus.DNF => float.MaxValue,
            _ => t,
        };
    }

    public readonly bool IsValid() => status is TimeRecordStatus.Normal or TimeRecordStatus.Penalty;

    /// <summary>"12.00" for a normal result, "12.00+" with the penalty, "DNF", or "-" for no value.</summary>
    public override readonly string ToString() => status switch
    {
        TimeRecordStatus.Normal => TimeTextFormat.Record(time),
        TimeRecordStatus.Penalty => TimeTextFormat.Record(time) + PENALTY_SUFFIX,
        TimeRecordStatus.DNF => DNF_VALUE,
        _ => NONE_VALUE,
    };
}
