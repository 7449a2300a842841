using System.Globalization;
using QuillCube.AdsKit;
using QuillCube.Audio;
using QuillCube.Data;
using QuillCube.Engine.Audio;
using QuillCube.Engine.Input;
using QuillCube.Engine.Mathematics;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Timing;
using QuillCube.Engine.UI;
using QuillCube.Timer;

namespace QuillCube.Screens.Timer;

/// <summary>
/// The timer tab: the big time, the scramble of the timed event to apply to the real puzzle, the start and stop
/// hints and the inspection tips. It feeds its touch area (and the keys) to a <see cref="TimerSession"/> and shows
/// what the session holds; every stopped solve becomes a record of the selected group, with its scramble and the
/// moment it stopped; in 手动输入 a typed result does. Under the time, the group's averages and the new record's marks.
/// </summary>
public sealed class UITimerTabPage : Behaviour
{
    public const string STARTING_TIME = "0.00";
    public const string LEVEL_NAME = "timer";

    public const string EIGHT_SECONDS_TIPS = "8秒";
    public const string TWELVE_SECONDS_TIPS = "12秒";
    public const string PENALTY_TIPS = "观察超15秒，惩罚2秒";
    public const string DNF_TIPS = "观察超17秒，成绩无效";

    /// <summary>The four inspection cues of one sound set.</summary>
    public sealed class NotifySoundGroup
    {
        /// <summary>The set's name in the settings.</summary>
        public string name = "";
        public AudioClip? eightSeconds;
        public AudioClip? twelveSeconds;
        public AudioClip? timeoutPenalty;
        public AudioClip? timeoutDnf;

        /// <summary>The clip of a cue: the +2's is for the stop of a penalised solve.</summary>
        public AudioClip? Clip(ObservationCue cue) => cue switch
        {
            ObservationCue.EightSeconds => eightSeconds,
            ObservationCue.TwelveSeconds => twelveSeconds,
            ObservationCue.Penalty => timeoutPenalty,
            ObservationCue.Dnf => timeoutDnf,
            _ => null,
        };
    }

    public Label? timeText;
    public Label? timeoutTipsText;
    /// <summary>The event button, the scramble and its picture.</summary>
    public UITimerScramble? scramble;
    public UIAfterStop? afterStop;
    /// <summary>The typed-time field of 手动输入, shown in place of the timing hints.</summary>
    public SceneObject? typedInput;
    public SceneObject? startTips;
    public SceneObject? stopTips;
    /// <summary>Views hidden while the timer is not stopped (settings, tab bar…).</summary>
    public List<SceneObject> hideObjects = [];

    /// <summary>Raised once a stopped solve is in the selected group.</summary>
    public readonly UiEvent onSolveRecorded = new();

    public Color notReadyColor = new(1f, 0f, 0f, 1f);
    public Color observationReadyColor = new(1f, 0.9216f, 0.0157f, 1f);
    public Color readyColor = new(0f, 1f, 0f, 1f);

    /// <summary>The inspection sound sets; <see cref="PlayerData.timerSoundGroup"/> picks one.</summary>
    public NotifySoundGroup[] soundGroups = [];

    readonly TimerSession _session = new(TimerRules.FromSettings);
    readonly RunningTimeText _running = new();
    Color _originalColor = Color.White;
    // The phase the views were last arranged for; none before the first arrangement.
    TimerPhase? _shownPhase;

    /// <summary>The base colour of the time text: its colour when the page was created.</summary>
    public Color TextOriginalColor => _originalColor;

    /// <summary>The timer's hold, inspection, solve and status, which this page shows.</summary>
    public TimerSession Session => _session;

    /// <summary>The status of the solve in progress.</summary>
    public TimeRecordStatus timeRecordStatus => _session.Status;

    protected override void OnCreate()
    {
        // The records load with the page, not with the first stop, which must stay quick.
        TimeRecordManager.Instance.onRecordEdited.AddListener(ShowNewestRecord);
        TimeRecordManager.Instance.onGroupChanged.AddListener(ShowFreshGroup);
        _session.Happened += OnSession;
        scramble?.Hide();
        if (timeText is not null)
            _originalColor = timeText.Color;
        Render();
    }

    protected override void OnDestroy()
    {
        TimeRecordManager.Instance.onRecordEdited.RemoveListener(ShowNewestRecord);
        TimeRecordManager.Instance.onGroupChanged.RemoveListener(ShowFreshGroup);
        _session.Happened -= OnSession;
    }

    protected override void OnEnable() => WillShowPage();

    protected override void OnDisable() => DidHidePage();

    // A mark or a delete between attempts: the face shows the newest record as it is now.
    void ShowNewestRecord()
    {
        if (_session.Phase != TimerPhase.Stopped)
            return;
        var cache = TimeRecordManager.Instance.RecordCache;
        SetTimeText(cache.GetTimeRecordCount() > 0 ? cache.GetNewestTimeRecord().RecordText() : STARTING_TIME);
    }

    // Another group (or event) between attempts starts from "0.00", as the page does when shown: the time of
    // the group left behind is not this group's.
    void ShowFreshGroup()
    {
        if (_session.Phase == TimerPhase.Stopped)
            SetTimeText(STARTING_TIME);
    }

    /// <summary>Whether results are typed (手动输入) rather than timed here.</summary>
    public static bool TypesTimes => TimerSettings.InputMode.Value == TimerInputMode.Typed;

    public void Event_OnTouchStart() => _session.Press(InputMoments.LastPress);

    public void Event_OnTouchEnd() => _session.Release(InputMoments.LastRelease);

    /// <summary>A key other than the space bar went down while a solve runs.</summary>
    public void Event_OnOtherKey() => _session.OtherKey(InputMoments.LastPress);

    /// <summary>Holds, inspection and the running time move on every frame.</summary>
    public override FrameRate Animation => _session.NeedsTicks ? FrameRate.Full : FrameRate.Idle;

    protected override void OnUpdate()
    {
        if (!_session.NeedsTicks)
            return;
        _session.Tick(Engine.Timing.Time.RealTimeNow);
        if (_session.Phase != TimerPhase.Solving)
            return;
        _running.SetTime(_session.SolveSeconds);
        SetTimeText(_running.Characters);
    }

    void OnSession(TimerEvent happened)
    {
        switch (happened.Kind)
        {
            case TimerEventKind.InspectionStarted:
                SetTimeText("0");
                break;
            case TimerEventKind.SecondPassed:
                SetTimeText(_session.InspectionSecond.ToString(CultureInfo.InvariantCulture));
                break;
            // The +2 sounds at the stop, not when inspection passes 15 s.
            case TimerEventKind.CueReached when happened.Cue != ObservationCue.Penalty:
                PlayInspectionSound(happened.Cue);
                break;
            case TimerEventKind.SolveStarted:
                _running.Reset();
                SetTimeText(STARTING_TIME);
                break;
            case TimerEventKind.Stopped:
                // Recorded before the views are arranged for the next attempt, which shows the next scramble.
                ShowStop(happened.Result);
                Record(happened.Result.Seconds, happened.Result.Status);
                break;
        }
        Render();
    }

    // The measured time stays on the face of a +2 (the record adds the 2 seconds); a DNF says so.
    void ShowStop(TimerResult result)
    {
        _running.SetTime(result.Seconds);
        SetTimeText(result.Status == TimeRecordStatus.DNF ? TimeRecordEntry.DNF_VALUE : _running.Text);
        if (result.Status == TimeRecordStatus.Penalty)
            PlayInspectionSound(ObservationCue.Penalty);
    }

    // Shows the session as it stands: the scramble and the views around the time only between attempts, the
    // hints of the phase, the time's colour for the hold, and the inspection's tips.
    void Render()
    {
        var phase = _session.Phase;
        if (phase != _shownPhase)
        {
            if (phase == TimerPhase.Stopped)
                RefreshScramble();
            else if (_shownPhase == TimerPhase.Stopped)
                HideScramble();
            foreach (var view in hideObjects)
                view.SetActive(phase == TimerPhase.Stopped);
            _shownPhase = phase;
        }
        startTips?.SetActive(phase == TimerPhase.Stopped && !TypesTimes);
        stopTips?.SetActive(phase == TimerPhase.Solving);
        SetTimeColor(TimeColor(phase, _session.Hold));
        SetTimeoutTips(TipsText(_session.Cue));
    }

    // Red while a hold is too short, green once it is ready; in inspection yellow while held, and red until a
    // first hold is let go.
    Color TimeColor(TimerPhase phase, TimerHold hold) => (phase, hold) switch
    {
        (TimerPhase.Solving, _) => _originalColor,
        (_, TimerHold.Ready) => readyColor,
        (TimerPhase.Inspecting, TimerHold.Holding) => observationReadyColor,
        (_, TimerHold.Holding) or (TimerPhase.Inspecting, TimerHold.None) => notReadyColor,
        _ => _originalColor,
    };

    static string? TipsText(ObservationCue cue) => cue switch
    {
        ObservationCue.EightSeconds => EIGHT_SECONDS_TIPS,
        ObservationCue.TwelveSeconds => TWELVE_SECONDS_TIPS,
        ObservationCue.Penalty => PENALTY_TIPS,
        ObservationCue.Dnf => DNF_TIPS,
        _ => null,
    };

    /// <inheritdoc cref="UITimerScramble.Refresh"/>
    public void RefreshScramble() => scramble?.Refresh();

    public void HideScramble() => scramble?.Hide();

    public void RefreshPicture() => scramble?.RefreshPicture();

    /// <summary>The multi-blind cube count changed: a multi-blind scramble on show is made again.</summary>
    public void OnCubeCountChanged()
    {
        if (scramble is not null && UITimerScramble.EventId == "333mbf")
            scramble.Replace();
    }

    /// <summary>Shows the typed-time field in 手动输入, the timing hints otherwise.</summary>
    public void RefreshInputMode()
    {
        typedInput?.SetActive(TypesTimes);
        Render();
    }

    /// <summary>
    /// Esc during inspection or a solve: the attempt is dropped, nothing is recorded, and the time shown before
    /// it comes back. Answers whether there was an attempt to cancel.
    /// </summary>
    public bool CancelAttempt()
    {
        if (!_session.Cancel())
            return false;
        ShowNewestRecord();
        return true;
    }

    /// <summary>Time "0.00", no tips, and the stopped state: a solve or inspection left running is dropped.</summary>
    public void Reset()
    {
        _session.Reset();
        SetTimeText(STARTING_TIME);
        Render();
    }

    public void WillShowPage()
    {
        Reset();
        RefreshInputMode();
        QuillMob.OnGameStarted(LEVEL_NAME);
        AdsHelper.instance.AddUseTimerCount();
    }

    public void DidHidePage() => QuillMob.OnGameFinished(LEVEL_NAME);

    void SetTimeText(string text)
    {
        if (timeText is not null)
            timeText.Text = text;
    }

    void SetTimeText(ReadOnlySpan<char> text) => timeText?.SetText(text);

    void SetTimeColor(Color color)
    {
        if (timeText is not null)
            timeText.Color = color;
    }

    // Shows the timeout tips with the text, or hides them for null.
    void SetTimeoutTips(string? text)
    {
        if (timeoutTipsText is null)
            return;
        if (text is not null)
            timeoutTipsText.Text = text;
        timeoutTipsText.Owner.SetActive(text is not null);
    }

    // Plays one cue of the selected sound set when inspection sounds are on.
    void PlayInspectionSound(ObservationCue cue)
    {
        var data = PlayerData.Instance;
        if (!data.timerEnableObervationSound)
            return;
        if (data.timerSoundGroup < 0 || data.timerSoundGroup >= soundGroups.Length)
            return;
        if (soundGroups[data.timerSoundGroup].Clip(cue) is { } clip)
            SoundEffectPlayer.Instance?.PlaySound(clip);
    }

    /// <summary>Stores a typed result as a solve of the scramble on show, and shows it as a stopped time.</summary>
    public void RecordTyped(TimeRecordEntry entry)
    {
        Record(entry.MeasuredTime ?? float.MaxValue, entry.status);
        SetTimeText(entry.ToString());
        // The typed solve used the scramble on show: the next one takes its place.
        scramble?.Replace();
    }

    // Adds the solve to the selected group at once, with the scramble it was made with and the moment of the stop;
    // the group is stored at the start of the next frame, once the time is on screen, so a large group's save
    // never delays the stop.
    void Record(float seconds, TimeRecordStatus status)
    {
        var manager = TimeRecordManager.Instance;
        var before = NewBests.Before.Of(manager.RecordCache);
        var shown = scramble?.Shown;
        manager.AddTimeRecord(seconds, status, string.IsNullOrEmpty(shown) ? null : shown, DateTimeOffset.UtcNow, scramble?.ShownCase);
        manager.SaveSoon();
        afterStop?.ShowSolve(NewBests.Since(before, manager.RecordCache));
        onSolveRecorded.Invoke();
    }

    protected override void OnFocusChanged(bool hasFocus)
    {
        if (!hasFocus)
            TimeRecordManager.Instance.SavePendingNow();
    }
}
