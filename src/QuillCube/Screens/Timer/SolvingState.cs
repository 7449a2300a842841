using QuillCube.Engine.Input;
using QuillCube.Engine.Timing;
using QuillCube.Timer;

namespace QuillCube.Screens.Timer;

/// <summary>
/// The running solve: the time is the monotonic clock from the release that started it to the touch-down that ends
/// it (each event's own moment, so a stalled frame neither shortens nor lengthens it), shown as it runs and recorded
/// at the end.
/// </summary>
public sealed class SolvingState : TimerPageState
{
    readonly RunningTimeText _running = new();
    float _totalSeconds;
    double _startedAt;

    /// <summary>The solve time so far.</summary>
    public float TotalSeconds => _totalSeconds;

    public override void EnterState()
    {
        _totalSeconds = 0f;
        _startedAt = InputMoments.LastRelease;
        _running.Reset();
        Page.SetTime(UITimerTabPage.STARTING_TIME, Page.TextOriginalColor);
        Page.ShowTips(start: false, stop: true);
        base.EnterState();
    }

    public override void HandleTouchBegan()
    {
        _totalSeconds = (float)(InputMoments.LastPress - _startedAt);
        SaveTimeRecord();
        Page.ChangeState(Page.StoppedState);
    }

    /// <summary>
    /// Lifting the finger has no effect on a running solve.
    /// </summary>
    public override void HandleTouchEnded()
    {
    }

    /// <summary>The running time counts on screen.</summary>
    public override FrameRate Animation => FrameRate.Full;

    protected override void OnUpdate()
    {
        _totalSeconds = (float)(Time.RealTimeNow - _startedAt);
        _running.SetTime(_totalSeconds);
        Page.SetTimeText(_running.Characters);
    }

    void SaveTimeRecord()
    {
        var status = Page.timeRecordStatus;
        _running.SetTime(_totalSeconds);
        // A DNF replaces the shown time, yet RecordSolve below still receives the measured seconds
        // together with the status. No penalty seconds are added here either.
        Page.SetTimeText(status == TimeRecordStatus.DNF ? TimeRecordEntry.DNF_VALUE : _running.Text);
        if (status == TimeRecordStatus.Penalty)
            Page.PlayInspectionSound(group => group.timeoutPenalty);
        Page.RecordSolve(_totalSeconds, status);
    }
}
