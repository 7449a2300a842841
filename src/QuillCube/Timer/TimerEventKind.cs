namespace QuillCube.Timer;

/// <summary>What happened in a timer session.</summary>
public enum TimerEventKind
{
    /// <summary>A hold began and is being timed.</summary>
    Armed,
    /// <summary>The hold is ready: its release starts.</summary>
    Ready,
    /// <summary>A hold was let go without starting.</summary>
    Disarmed,
    InspectionStarted,
    /// <summary>The inspection reached another whole second.</summary>
    SecondPassed,
    /// <summary>The inspection reached a cue (8, 12) or a penalty (+2, DNF).</summary>
    CueReached,
    SolveStarted,
    /// <summary>The solve stopped with a result.</summary>
    Stopped,
    /// <summary>The inspection or solve in progress was dropped.</summary>
    Cancelled,
}
