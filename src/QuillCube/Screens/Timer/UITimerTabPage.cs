using QuillCube.AdsKit;
using QuillCube.Audio;
using QuillCube.Data;
using QuillCube.Engine.Audio;
using QuillCube.Engine.Diagnostics;
using QuillCube.Engine.Mathematics;
using QuillCube.Engine.Objects;
using QuillCube.Engine.UI;
using QuillCube.Timer;

namespace QuillCube.Screens.Timer;

/// <summary>
/// The timer tab: the big time, the scramble of the timed event to apply to the real puzzle, the start and stop
/// hints and the inspection tips. Its touch area (and the space bar) drive three states — stopped, inspecting,
/// solving — and every stopped solve becomes a record of the selected group, with its scramble and the moment
/// it stopped; in 手动输入 a typed result does. Under the time, the group's averages and the new record's marks.
/// </summary>
public sealed class UITimerTabPage : Behaviour
{
    /// <summary>The hold before an ordinary start.</summary>
    public const float NORMAL_READY_TIME = 0.4f;
    /// <summary>The hold before a start from inspection (strictly more is needed).</summary>
    public const float OBSERVE_READY_TIME = 0.2f;
    public const string STARTING_TIME = "0.00";
    public const string LEVEL_NAME = "timer";
    /// <summary>A release of the space bar this soon after a stop does not arm the timer again.</summary>
    public const float REARM_DELAY = 0.5f;

    /// <summary>The four inspection cues of one sound set.</summary>
    public sealed class NotifySoundGroup
    {
        /// <summary>The set's name in the settings.</summary>
        public string name = "";
        public AudioClip? eightSeconds;
        public AudioClip? twelveSeconds;
        public AudioClip? timeoutPenalty;
        public AudioClip? timeoutDnf;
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

    /// <summary>The status of the solve in progress.</summary>
    public TimeRecordStatus timeRecordStatus;

    /// <summary>The inspection sound sets; <see cref="PlayerData.timerSoundGroup"/> picks one.</summary>
    public NotifySoundGroup[] soundGroups = [];

    Color _originalColor = Color.White;
    TimerPageState? _currentState;
    StoppedState? _stoppedState;
    SolvingState? _solvingState;
    ObservingState? _observingState;
    double _stoppedAt = double.NegativeInfinity;

    /// <summary>The base colour of the time text: its colour when the page was created.</summary>
    public Color TextOriginalColor => _originalColor;

    public TimerPageState? CurrentState => _currentState;

    public StoppedState StoppedState => _stoppedState ??= CreateState<StoppedState>();

    public SolvingState SolvingState => _solvingState ??= CreateState<SolvingState>();

    public ObservingState ObservingState => _observingState ??= CreateState<ObservingState>();

    protected override void OnCreate()
    {
        // The records load with the page, not with the first stop, which must stay quick.
        TimeRecordManager.Instance.onRecordEdited.AddListener(ShowNewestRecord);
        TimeRecordManager.Instance.onGroupChanged.AddListener(ShowFreshGroup);
        scramble?.Hide();
        RefreshScramble();
        if (timeText is not null)
            _originalColor = timeText.Color;
        ChangeState(StoppedState);
    }

    protected override void OnDestroy()
    {
        TimeRecordManager.Instance.onRecordEdited.RemoveListener(ShowNewestRecord);
        TimeRecordManager.Instance.onGroupChanged.RemoveListener(ShowFreshGroup);
    }

    protected override void OnEnable() => WillShowPage();

    // A mark or a delete between attempts: the face shows the newest record as it is now.
    void ShowNewestRecord()
    {
        if (_currentState is not Screens.Timer.StoppedState)
            return;
        var cache = TimeRecordManager.Instance.RecordCache;
        SetTimeText(cache.GetTimeRecordCount() > 0 ? cache.GetNewestTimeRecord().RecordText() : STARTING_TIME);
    }

    // Another group (or event) between attempts starts from "0.00", as the page does when shown: the time of
    // the group left behind is not this group's.
    void ShowFreshGroup()
    {
        if (_currentState is Screens.Timer.StoppedState)
            SetTimeText(STARTING_TIME);
    }

    protected override void OnDisable() => DidHidePage();

    /// <summary>Whether results are typed (手动输入) rather than timed here.</summary>
    public static bool TypesTimes => TimerSettings.InputMode.Value == TimerInputMode.Typed;

    /// <summary>Whether the last stop was less than <see cref="REARM_DELAY"/> ago (on the monotonic clock).</summary>
    public bool JustStopped => Engine.Timing.Time.RealTimeNow - _stoppedAt < REARM_DELAY;

    public void ChangeState(TimerPageState? state)
    {
        if (state is null)
        {
            Log.Error("The new state is empty!");
            return;
        }
        if (state == _currentState)
            return;
        _currentState?.ExitState();
        _currentState = state;
        state.EnterState();
    }

    public void Event_OnTouchStart()
    {
        if (!TypesTimes)
            _currentState?.HandleTouchBegan();
    }

    public void Event_OnTouchEnd()
    {
        if (!TypesTimes)
            _currentState?.HandleTouchEnded();
    }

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
        bool typed = TypesTimes;
        typedInput?.SetActive(typed);
        if (_currentState is StoppedState)
            ShowTips(start: !typed, stop: false);
    }

    /// <summary>
    /// Esc during inspection or a solve: the attempt is dropped, nothing is recorded, and the time shown before
    /// it comes back. Answers whether there was an attempt to cancel.
    /// </summary>
    public bool CancelAttempt()
    {
        if (_currentState is null || (_currentState != _observingState && _currentState != _solvingState))
            return false;
        SetTimeoutTips(null);
        ChangeState(StoppedState);
        ShowNewestRecord();
        SetTimeColor(TextOriginalColor);
        return true;
    }

    /// <summary>Time "0.00", no tips, and the stopped state: a solve or inspection left running is dropped.</summary>
    public void Reset()
    {
        SetTimeText(STARTING_TIME);
        SetTimeoutTips(null);
        if (_stoppedState is not null)
            ChangeState(_stoppedState);
    }

    public void WillShowPage()
    {
        Reset();
        RefreshInputMode();
        QuillMob.OnGameStarted(LEVEL_NAME);
        AdsHelper.instance.AddUseTimerCount();
    }

    public void DidHidePage() => QuillMob.OnGameFinished(LEVEL_NAME);

    public void SetTimeText(string text)
    {
        if (timeText is not null)
            timeText.Text = text;
    }

    public void SetTimeText(ReadOnlySpan<char> text) => timeText?.SetText(text);

    public void SetTimeColor(Color color)
    {
        if (timeText is not null)
            timeText.Color = color;
    }

    public void SetTime(string text, Color color)
    {
        SetTimeText(text);
        SetTimeColor(color);
    }

    /// <summary>Shows the timeout tips with <paramref name="text"/>, or hides them for null.</summary>
    public void SetTimeoutTips(string? text)
    {
        if (timeoutTipsText is null)
            return;
        if (text is not null)
            timeoutTipsText.Text = text;
        timeoutTipsText.Owner.SetActive(text is not null);
    }

    public void ShowTips(bool start, bool stop)
    {
        startTips?.SetActive(start);
        stopTips?.SetActive(stop);
    }

    public void SetHideObjectsVisible(bool visible)
    {
        foreach (var view in hideObjects)
            view.SetActive(visible);
    }

    /// <summary>Plays one cue of the selected sound set when inspection sounds are on.</summary>
    public void PlayInspectionSound(Func<NotifySoundGroup, AudioClip?> cue)
    {
        var data = PlayerData.Instance;
        if (!data.timerEnableObervationSound)
            return;
        if (data.timerSoundGroup < 0 || data.timerSoundGroup >= soundGroups.Length)
            return;
        if (cue(soundGroups[data.timerSoundGroup]) is { } clip)
            SoundEffectPlayer.Instance?.PlaySound(clip);
    }

    /// <summary>
    /// Adds the solve to the selected group at once, with the scramble it was made with and the moment of the stop;
    /// the group is stored at the start of the next frame, once the time is on screen, so a large group's save
    /// never delays the stop.
    /// </summary>
    public void RecordSolve(float seconds, TimeRecordStatus status)
    {
        _stoppedAt = Engine.Timing.Time.RealTimeNow;
        Record(seconds, status);
    }

    /// <summary>Stores a typed result as a solve of the scramble on show, and shows it as a stopped time.</summary>
    public void RecordTyped(TimeRecordEntry entry)
    {
        Record(entry.MeasuredTime ?? float.MaxValue, entry.status);
        SetTime(entry.ToString(), TextOriginalColor);
        // The typed solve used the scramble on show: the next one takes its place.
        scramble?.Replace();
    }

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

    T CreateState<T>() where T : TimerPageState, new()
    {
        var state = Owner.Add<T>();
        state.Init(this);
        return state;
    }
}
