using QuillCube.Engine.Objects;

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
}
