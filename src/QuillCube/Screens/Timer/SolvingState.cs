/*
 * Times a solve from entry until the next touch-down. Updates accumulate seconds and show them
 * through a reused RunningTimeText; the ending touch fixes the display, passes time and status to
 * the page, and then moves on to StoppedState. The status was left on the page by the inspection.
 */
using QuillCube.Engine.Timing;
using QuillCube.Timer;

namespace QuillCube.Screens.Timer;

/// <summary>The running solve: the time counts up every frame, and the touch-down that ends it records the result.</summary>
public sealed class SolvingState : TimerPageState
{
    readonly RunningTimeText _running = new();
    float _totalSeconds;
    int _enteredFrame;

    /// <summary>The solve time so far.</summary>
    public float TotalSeconds => _totalSeconds;

    public override void EnterState()
    {
        _totalSeconds = 0f;
        _enteredFrame = Time.FrameCount;
        _running.Reset();
        Page.SetTime(UITimerTabPage.STARTING_TIME, Page.TextOriginalColor);
        Page.ShowTips(start: false, stop: true);
        base.EnterState();
    }

    public override void HandleTouchBegan()
    {
        // Recorded before the state changes, while this state is still the current one.
        SaveTimeRecord();
        Page.ChangeState(Page.StoppedState);
    }

    /// <summary>
    /// Lifting the finger has no effect on a running solve.
    /// </summary>
    public override void HandleTouchEnded()
    {
    }

    protected override void OnUpdate()
    {
        _totalSeconds += TimeSince(_enteredFrame);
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
