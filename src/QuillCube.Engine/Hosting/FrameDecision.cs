namespace QuillCube.Engine.Hosting;

/// <summary>
/// What the host does after a frame: whether to draw it, and how many real seconds it may wait for the next one
/// (0 for the next frame at full rate). Input, a frame request or a resize ends a wait early.
/// </summary>
public readonly record struct FrameDecision(bool Draw, double WaitSeconds)
{
    public static readonly FrameDecision FullRate = new(true, 0);

    public bool IsFullRate => WaitSeconds <= 0;
}
