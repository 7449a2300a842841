namespace QuillCube.Timer;

/// <summary>Where a sitting at the timer stands.</summary>
public enum TimerPhase
{
    /// <summary>Between attempts: the last result is on show.</summary>
    Stopped,
    /// <summary>The 15-second WCA inspection runs.</summary>
    Inspecting,
    /// <summary>The solve is being timed.</summary>
    Solving,
}
