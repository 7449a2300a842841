using QuillCube.Engine.Timing;
using QuillCube.Timer;

namespace QuillCube.Screens.Timer;

/// <summary>
/// Waiting for a solve: a hold of 0.4 s turns the time green and its release starts the solve, or, with WCA
/// inspection on, any touch arms at once and its release starts the inspection.
/// </summary>
public sealed class StoppedState : TimerPageState
{
    bool _checkingReadyTime;
    bool _ready;
    float _time;
    int _touchFrame;

    public override void EnterState()
    {
        Page.RefreshScramble();
        Page.ShowTips(start: !UITimerTabPage.TypesTimes, stop: false);
        Page.SetHideObjectsVisible(true);
        _checkingReadyTime = false;
        _ready = false;
        base.EnterState();
    }

    public override void ExitState()
    {
        Page.HideScramble();
        Page.ShowTips(start: false, stop: false);
        Page.SetHideObjectsVisible(false);
        base.ExitState();
    }

    public override void HandleTouchBegan()
    {
        if (TimerSettings.WcaInspection.Value)
        {
            Page.SetTimeColor(Page.readyColor);
            _ready = true;
            return;
        }
        _time = 0f;
        _touchFrame = Time.FrameCount;
        _checkingReadyTime = true;
        _ready = false;
        Page.SetTimeColor(Page.notReadyColor);
    }

    public override void HandleTouchEnded()
    {
        // A release this soon after a stop is the end of the stopping press, not a new start.
        if (!_ready || Page.JustStopped)
        {
            _checkingReadyTime = false;
            Page.SetTimeColor(Page.TextOriginalColor);
            return;
        }
        Page.timeRecordStatus = TimeRecordStatus.Normal;
        Page.ChangeState(TimerSettings.WcaInspection.Value ? Page.ObservingState : Page.SolvingState);
    }

    public override FrameRate Animation => _checkingReadyTime ? FrameRate.Full : FrameRate.Idle;

    protected override void OnUpdate()
    {
        if (!_checkingReadyTime)
            return;
        _time += TimeSince(_touchFrame);
        if (_time >= UITimerTabPage.NORMAL_READY_TIME)
        {
            Page.SetTimeColor(Page.readyColor);
            // Ends the count, so the colour and the flag are set once per hold.
            _checkingReadyTime = false;
            _ready = true;
        }
    }
}
