namespace QuillCube.Engine.Timing;

/// <summary>
/// Yielded by a routine to pause for game seconds (stopped while the time scale is 0). The wait counts from
/// the moment it is yielded, so one instance may be yielded again and again.
/// </summary>
public sealed class WaitSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
