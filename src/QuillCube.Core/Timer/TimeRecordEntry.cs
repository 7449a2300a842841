using System.Text.Json.Serialization;

namespace QuillCube.Core.Timer;

/// <summary>
/// One result in seconds with its status. A penalised time already holds its 2 seconds; a DNF holds the largest
/// single-precision value, so it sorts as the slowest result, and keeps the time measured in
/// <see cref="measured"/>, so the mark can be taken back. The scramble, the moment of the stop and the
/// player's comment came later: each is one more field at the end, left out of the stored text while absent,
/// so older records read and write as they were.
/// </summary>
public struct TimeRecordEntry
{
    public const string DNF_VALUE = "DNF";
    public const string PENALTY_SUFFIX = "+";
    public const float PENALTY_TIME = 2.0f;
    public const string NONE_VALUE = "-";
    /// <summary>The text of a stored record that no solve can be (see <see cref="IsDamaged"/>).</summary>
    public const string DAMAGED_VALUE = "损坏";

    /// <summary>The longest comment a record keeps.</summary>
    public const int MAX_COMMENT_LENGTH = 50;

    public float time;
    public TimeRecordStatus status;
    /// <summary>The scramble the solve was made with, or null.</summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public string? scramble;
    /// <summary>When the solve stopped, in milliseconds since 1970-01-01 UTC, or null when not known.</summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public long? date;
    /// <summary>The player's comment (备注), or null.</summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public string? comment;
    /// <summary>A DNF's measured time in seconds; null for other results and for DNFs of older records.</summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public float? measured;
    /// <summary>The record's stable id across devices (given while a sync folder is used), or null.</summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public string? id;
    /// <summary>The last-layer case a trainer's solve drilled ("T", "21"), or null for every other solve.</summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public string? @case;

    /// <summary>A result measured at <paramref name="t"/> seconds; the penalty is added, a DNF takes the largest value.</summary>
    public TimeRecordEntry(float t, TimeRecordStatus s)
    {
        status = s;
        scramble = null;
        date = null;
        comment = null;
        id = null;
        @case = null;
        measured = s == TimeRecordStatus.DNF && float.IsFinite(t) && t < float.MaxValue ? t : null;
        time = s switch
        {
            TimeRecordStatus.Penalty => t + PENALTY_TIME,
            TimeRecordStatus.DNF => float.MaxValue,
            _ => t,
        };
    }

    /// <summary>The time the clock measured, before any penalty; null for a DNF whose time was not kept.</summary>
    public readonly float? MeasuredTime => status switch
    {
        TimeRecordStatus.Penalty => time - PENALTY_TIME,
        TimeRecordStatus.DNF => measured,
        _ => time,
    };

    /// <summary>The same solve measured again under another mark, keeping its scramble, date, comment and case.</summary>
    public readonly TimeRecordEntry Marked(TimeRecordStatus newStatus) =>
        new TimeRecordEntry(MeasuredTime ?? float.MaxValue, newStatus) { scramble = scramble, date = date, comment = comment, @case = @case, id = id };

    /// <summary>A result that counts: OK or +2, with a time a solve can have.</summary>
    public readonly bool IsValid() => status is TimeRecordStatus.Normal or TimeRecordStatus.Penalty && !IsDamaged();

    /// <summary>
    /// Whether this stored record is no solve at all: a status other than OK, +2 and DNF, or an OK or +2 whose
    /// measured time is not a possible one. It is kept as it is stored, but counts in no statistic.
    /// </summary>
    public readonly bool IsDamaged() => status switch
    {
        TimeRecordStatus.Normal => !PossibleTime.IsPossible(time),
        TimeRecordStatus.Penalty => !PossibleTime.IsPossible(time - (double)PENALTY_TIME),
        TimeRecordStatus.DNF => false,
        _ => true,
    };

    /// <summary>The text of a record in a table or summary: as <see cref="ToString"/>, or "损坏" for a damaged record.</summary>
    public readonly string RecordText() => IsDamaged() ? DAMAGED_VALUE : ToString();

    /// <summary>"12.00" for a normal result, "12.00+" with the penalty, "DNF", or "-" for no value.</summary>
    public override readonly string ToString() => status switch
    {
        TimeRecordStatus.Normal => TimeTextFormat.Record(time),
        TimeRecordStatus.Penalty => TimeTextFormat.Record(time) + PENALTY_SUFFIX,
        TimeRecordStatus.DNF => DNF_VALUE,
        _ => NONE_VALUE,
    };
}
