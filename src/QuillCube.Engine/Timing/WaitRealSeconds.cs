namespace QuillCube.Engine.Timing;

/// <summary>Yielded by a routine to pause for real seconds, whatever the time scale; reusable like <see cref="WaitSeconds"/>.</summary>
public sealed class WaitRealSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
