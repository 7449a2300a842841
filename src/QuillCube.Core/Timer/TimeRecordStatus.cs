namespace QuillCube.Core.Timer;

/// <summary>How a result counts; stored as its number.</summary>
public enum TimeRecordStatus
{
    Normal = 0,
    /// <summary>The +2 second inspection penalty, already included in the time.</summary>
    Penalty = 1,
    /// <summary>Did not finish.</summary>
    DNF = 2,
    /// <summary>No value: a statistic that cannot be computed yet.</summary>
    None = 3,
}
