namespace QuillCube.Core.Timer.Exchange;

/// <summary>How many lines or solves were left out for one reason, and where the first of them is.</summary>
public sealed class SkippedSolves(SkipReason reason, string firstPlace)
{
    public SkipReason Reason { get; } = reason;

    public int Count { get; internal set; } = 1;

    /// <summary>Where the first one is, as the summary says it: "第 5 行", or "session2 的第 3 条".</summary>
    public string FirstPlace { get; } = firstPlace;
}
