using QuillCube.Engine.Objects;
using QuillCube.Engine.Timing;

namespace QuillCube.Screens.Timer;

/// <summary>One state of the timer page: it hears the page's touches and gets per-frame updates only while it is current.</summary>
public abstract class TimerPageState : Behaviour
{
    protected UITimerTabPage? _timerPage;

    protected UITimerTabPage Page => _timerPage!;

    public virtual void Init(UITimerTabPage timerPage)
    {
        _timerPage = timerPage;
        Enabled = false;
    }

    public virtual void EnterState() => Enabled = true;

    public virtual void ExitState() => Enabled = false;

    public abstract void HandleTouchBegan();

    public abstract void HandleTouchEnded();

    /// <summary>
    /// This frame's time, or 0 in the frame of <paramref name="frame"/>: a frame's time passed before the touch
    /// (or the state change) that came in it, so a hold or a solve counts only the frames after it — whether the
    /// touch came from the pointer, before every update, or from a key, during them.
    /// </summary>
    protected static float TimeSince(int frame) => Time.FrameCount == frame ? 0f : Time.DeltaTime;
}
