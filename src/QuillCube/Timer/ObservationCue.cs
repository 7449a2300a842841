namespace QuillCube.Timer;

/// <summary>The thresholds of the WCA inspection, in the order they are reached.</summary>
public enum ObservationCue
{
    None,
    /// <summary>8 seconds gone.</summary>
    EightSeconds,
    /// <summary>12 seconds gone.</summary>
    TwelveSeconds,
    /// <summary>Past 15 seconds: the solve gets +2.</summary>
    Penalty,
    /// <summary>Past 17 seconds: the solve is a DNF.</summary>
    Dnf,
}
