namespace QuillCube.Timer;

/// <summary>How the hold that arms the timer stands in the current phase.</summary>
public enum TimerHold
{
    /// <summary>No hold since the phase began.</summary>
    None,
    /// <summary>Held, not long enough yet.</summary>
    Holding,
    /// <summary>Held long enough: the release starts.</summary>
    Ready,
    /// <summary>Let go before it was ready (or too soon after a stop).</summary>
    LetGo,
}
