namespace QuillCube.Timer;

/// <summary>
/// One sitting at the timer as a plain model: the hold that arms it, the WCA inspection, the running solve and
/// the status the attempt ends with. It knows no scene or clock: every input comes with its moment on one
/// monotonic clock, and what happens is raised through <see cref="Happened"/> for the page to show, sound and
/// record.
/// <list type="bullet">
/// <item>A hold arms the timer once a tick sees it held for <see cref="NORMAL_READY_TIME"/> (from inspection, for
/// strictly more than <see cref="OBSERVE_READY_TIME"/>); with inspection on, a press in the stopped state arms at
/// once. Its release starts: readiness is what the player was shown, so a release before a tick saw the hold ready
/// starts nothing.</item>
/// <item>Inspection counts whole seconds from the release that began it: a cue at 8 and 12, a +2 at 15, a DNF at
/// 17. The status of the solve is that of the moment its start was released.</item>
/// <item>The solve runs from its starting release to the press that stops it, on the events' own moments.</item>
/// <item>A release sooner than <see cref="REARM_DELAY"/> after a stop is the end of the stopping press, never a
/// new start.</item>
/// </list>
/// </summary>
public sealed class TimerSession
{
    /// <summary>The hold before an ordinary start.</summary>
    public const float NORMAL_READY_TIME = 0.4f;
    /// <summary>The hold before a start from inspection (strictly more is needed).</summary>
    public const float OBSERVE_READY_TIME = 0.2f;
    /// <summary>A release this soon after a stop does not start again.</summary>
    public const float REARM_DELAY = 0.5f;

    public const int NOTIFY_8_SECONDS = 8;
    public const int NOTIFY_12_SECONDS = 12;
    public const int TIMEOUT_15_SECONDS = 15;
    public const int TIMEOUT_17_SECONDS = 17;

    readonly Func<TimerRules> _rules;
    double _pressedAt;
    double _inspectionFrom;
    double _startedAt;
    double _stoppedAt = double.NegativeInfinity;

    /// <param name="rules">The settings in force, read at each input (they change only between attempts).</param>
    public TimerSession(Func<TimerRules> rules)
    {
        ArgumentNullException.ThrowIfNull(rules);
        _rules = rules;
    }

    /// <summary>Everything that changes what the page shows, in the order it happens.</summary>
    public event Action<TimerEvent>? Happened;

    public TimerPhase Phase { get; private set; }

    public TimerHold Hold { get; private set; }

    /// <summary>The whole seconds of the inspection so far.</summary>
    public int InspectionSecond { get; private set; }

    /// <summary>The last inspection cue of this attempt; after the start only a +2 or DNF stays.</summary>
    public ObservationCue Cue { get; private set; }

    /// <summary>The status of the attempt in progress, or of the last one once stopped.</summary>
    public TimeRecordStatus Status { get; private set; }

    /// <summary>The last stopped solve.</summary>
    public TimerResult Result { get; private set; }

    /// <summary>The latest moment the session was told of.</summary>
    public double Now { get; private set; }

    /// <summary>The running solve's time as of <see cref="Now"/>; the last result's once stopped.</summary>
    public float SolveSeconds => Phase == TimerPhase.Solving ? Seconds(_startedAt, Now) : Result.Seconds;

    /// <summary>Whether something moves with the clock: a hold to time, an inspection or a solve.</summary>
    public bool NeedsTicks => Phase != TimerPhase.Stopped || Hold == TimerHold.Holding;

    /// <summary>A touch-down, or the space bar going down: it arms the timer, or stops a running solve.</summary>
    public void Press(double moment)
    {
        Now = moment;
        var rules = _rules();
        if (rules.TypesTimes)
            return;
        switch (Phase)
        {
            case TimerPhase.Solving:
                Stop(moment);
                return;
            case TimerPhase.Stopped when rules.Inspection:
                SetHold(TimerHold.Ready, TimerEventKind.Ready);
                return;
            default:
                _pressedAt = moment;
                SetHold(TimerHold.Holding, TimerEventKind.Armed);
                return;
        }
    }

    /// <summary>A touch-up, or the space bar coming up: a ready hold starts the inspection or the solve.</summary>
    public void Release(double moment)
    {
        Now = moment;
        var rules = _rules();
        if (rules.TypesTimes || Phase == TimerPhase.Solving)
            return;
        if (Phase == TimerPhase.Inspecting)
            CountInspection(moment);
        bool starts = Hold == TimerHold.Ready && (Phase == TimerPhase.Inspecting || moment - _stoppedAt >= REARM_DELAY);
        if (!starts)
        {
            if (Hold != TimerHold.None)
                SetHold(TimerHold.LetGo, TimerEventKind.Disarmed);
            return;
        }
        if (Phase == TimerPhase.Inspecting)
        {
            StartSolve(moment);
            return;
        }
        Status = TimeRecordStatus.Normal;
        Cue = ObservationCue.None;
        if (rules.Inspection)
            StartInspection(moment);
        else
            StartSolve(moment);
    }

    /// <summary>A key other than the space bar and Esc: it stops a running solve when any key may.</summary>
    public void OtherKey(double moment)
    {
        Now = moment;
        var rules = _rules();
        if (Phase == TimerPhase.Solving && !rules.TypesTimes && rules.StopKey == TimerStopKey.AnyKey)
            Stop(moment);
    }

    /// <summary>The clock moved on (once a frame): holds become ready and inspection counts.</summary>
    public void Tick(double now)
    {
        Now = now;
        if (Phase == TimerPhase.Inspecting)
            CountInspection(now);
        if (Hold == TimerHold.Holding && HoldIsLongEnough(Seconds(_pressedAt, now)))
            SetHold(TimerHold.Ready, TimerEventKind.Ready);
    }

    /// <summary>Drops the inspection or solve in progress, recording nothing; false when there is none.</summary>
    public bool Cancel()
    {
        if (Phase == TimerPhase.Stopped)
            return false;
        Phase = TimerPhase.Stopped;
        Hold = TimerHold.None;
        Cue = ObservationCue.None;
        Status = TimeRecordStatus.Normal;
        Raise(new TimerEvent(TimerEventKind.Cancelled));
        return true;
    }

    /// <summary>Back to a fresh stopped timer: any attempt is dropped, and no hold or cue is left over.</summary>
    public void Reset()
    {
        Cancel();
        Hold = TimerHold.None;
        Cue = ObservationCue.None;
    }

    bool HoldIsLongEnough(float held) =>
        Phase == TimerPhase.Inspecting ? held > OBSERVE_READY_TIME : held >= NORMAL_READY_TIME;

    void StartInspection(double moment)
    {
        Phase = TimerPhase.Inspecting;
        Hold = TimerHold.None;
        InspectionSecond = 0;
        _inspectionFrom = moment;
        Raise(new TimerEvent(TimerEventKind.InspectionStarted));
    }

    void StartSolve(double moment)
    {
        Phase = TimerPhase.Solving;
        Hold = TimerHold.None;
        _startedAt = moment;
        // The 8- and 12-second cues end with the inspection; a +2 or DNF stays in view through the solve.
        if (Status == TimeRecordStatus.Normal)
            Cue = ObservationCue.None;
        Raise(new TimerEvent(TimerEventKind.SolveStarted));
    }

    void Stop(double moment)
    {
        Phase = TimerPhase.Stopped;
        Hold = TimerHold.None;
        Result = new TimerResult(Seconds(_startedAt, moment), Status);
        _stoppedAt = moment;
        Raise(new TimerEvent(TimerEventKind.Stopped, Result: Result));
    }

    // A stalled clock may pass several thresholds at once: the latest one counts, and its cue is the one given.
    void CountInspection(double moment)
    {
        int second = (int)MathF.Floor(Seconds(_inspectionFrom, moment));
        if (second <= InspectionSecond)
            return;
        InspectionSecond = second;
        Raise(new TimerEvent(TimerEventKind.SecondPassed));
        var cue = CueAt(second);
        if (cue == Cue)
            return;
        Cue = cue;
        Status = cue switch
        {
            ObservationCue.Dnf => TimeRecordStatus.DNF,
            ObservationCue.Penalty => TimeRecordStatus.Penalty,
            _ => Status,
        };
        Raise(new TimerEvent(TimerEventKind.CueReached, cue));
    }

    static ObservationCue CueAt(int second) => second switch
    {
        >= TIMEOUT_17_SECONDS => ObservationCue.Dnf,
        >= TIMEOUT_15_SECONDS => ObservationCue.Penalty,
        >= NOTIFY_12_SECONDS => ObservationCue.TwelveSeconds,
        >= NOTIFY_8_SECONDS => ObservationCue.EightSeconds,
        _ => ObservationCue.None,
    };

    void SetHold(TimerHold hold, TimerEventKind kind)
    {
        Hold = hold;
        Raise(new TimerEvent(kind));
    }

    void Raise(TimerEvent happened) => Happened?.Invoke(happened);

    // Differences are taken on the double clock and then read as single-precision seconds, the unit of every
    // threshold, so a hold of exactly 0.2 s compares equal to it however far the clock has run.
    static float Seconds(double from, double to) => (float)(to - from);
}
