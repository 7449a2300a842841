/*
 * Runs the inspection before a solve, with two clocks side by side. OnUpdate adds up the
 * inspection time and, when the whole second changes, rewrites the display and lets ReachSecond
 * give a cue or change the page's timeRecordStatus. A touch starts the hold clock; a release after
 * it has passed OBSERVE_READY_TIME moves on to SolvingState, which reads that status when it
 * records the solve.
 */
using System.Globalization;
using QuillCube.Engine.Timing;

namespace QuillCube.Screens.Timer;

/// <summary>
/// The 15-second WCA inspection: the whole seconds count up from 0 with cues at 8 and 12, a +2 penalty past 15
/// and a DNF past 17; a hold of more than 0.2 s turns the time green and its release starts the solve.
/// </summary>
public sealed class ObservingState : TimerPageState
{
    public const int NOTIFY_8_SECONDS = 8;
    public const int NOTIFY_12_SECONDS = 12;
    public const int TIMEOUT_15_SECONDS = 15;
    public const int TIMEOUT_17_SECONDS = 17;

    public const string EIGHT_SECONDS_TIPS = "8秒";
    public const string TWELVE_SECONDS_TIPS = "12秒";
    public const string PENALTY_TIPS = "观察超15秒，惩罚2秒";
    public const string DNF_TIPS = "观察超17秒，成绩无效";

    float _totalSeconds;
    int _displaySecond;
    /// <summary>
    /// True while a press is held but not yet long enough. OnUpdate swaps it for _ready at the
    /// threshold, so a finished hold is not counted further.
    /// </summary>
    bool _checkingReadyTime;
    float _touchingTime;
    bool _ready;
    int _enteredFrame;
    int _touchFrame;

    public override void EnterState()
    {
        _totalSeconds = 0f;
        _enteredFrame = Time.FrameCount;
        // Matches the "0" shown next, so OnUpdate leaves the text alone until the total reaches 1.
        _displaySecond = 0;
        Page.SetTime("0", Page.notReadyColor);
        _ready = false;
        _checkingReadyTime = false;
        Page.SetTimeoutTips(null);
        base.EnterState();
    }

    public override void ExitState()
    {
        // A penalty or DNF message stays in view through the solve.
        if (Page.timeRecordStatus == TimeRecordStatus.Normal)
            Page.SetTimeoutTips(null);
        base.ExitState();
    }

    public override void HandleTouchBegan()
    {
        _checkingReadyTime = true;
        // Each press starts from zero, so several short touches do not add up to a ready hold. The
        // inspection time is left running.
        _touchingTime = 0f;
        _touchFrame = Time.FrameCount;
        _ready = false;
        Page.SetTimeColor(Page.observationReadyColor);
    }

    public override void HandleTouchEnded()
    {
        if (_ready)
        {
            Page.ChangeState(Page.SolvingState);
            return;
        }
        // Released too early: only the hold is dropped, and the inspection goes on.
        _checkingReadyTime = false;
        Page.SetTimeColor(Page.TextOriginalColor);
    }

    /// <summary>The inspection's seconds count on screen.</summary>
    public override FrameRate Animation => FrameRate.Full;

    protected override void OnUpdate()
    {
        _totalSeconds += TimeSince(_enteredFrame);
        // Rounds down, so 14.9 still shows 14 and the penalty case is met at 15.0.
        int second = (int)MathF.Floor(_totalSeconds);
        if (second != _displaySecond)
        {
            _displaySecond = second;
            Page.SetTimeText(second.ToString(CultureInfo.InvariantCulture));
            ReachSecond(second);
        }
        if (_checkingReadyTime)
        {
            _touchingTime += TimeSince(_touchFrame);
            if (_touchingTime > UITimerTabPage.OBSERVE_READY_TIME)
            {
                _ready = true;
                _checkingReadyTime = false;
                Page.SetTimeColor(Page.readyColor);
            }
        }
    }

    /// <summary>
    /// Seconds without a case leave the last message standing, so the 8-second tip stays until 12.
    /// At 17 the DNF replaces the Penalty set at 15. The penalty plays no sound here; SolvingState
    /// plays it when the solve is recorded.
    /// </summary>
    void ReachSecond(int second)
    {
        switch (second)
        {
            case NOTIFY_8_SECONDS:
                Page.SetTimeoutTips(EIGHT_SECONDS_TIPS);
                Page.PlayInspectionSound(group => group.eightSeconds);
                break;
            case NOTIFY_12_SECONDS:
                Page.SetTimeoutTips(TWELVE_SECONDS_TIPS);
                Page.PlayInspectionSound(group => group.twelveSeconds);
                break;
            case TIMEOUT_15_SECONDS:
                Page.SetTimeoutTips(PENALTY_TIPS);
                Page.timeRecordStatus = TimeRecordStatus.Penalty;
                break;
            case TIMEOUT_17_SECONDS:
                Page.SetTimeoutTips(DNF_TIPS);
                Page.timeRecordStatus = TimeRecordStatus.DNF;
                Page.PlayInspectionSound(group => group.timeoutDnf);
                break;
        }
    }
}
