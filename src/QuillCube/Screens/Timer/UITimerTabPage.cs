using QuillCube.AdsKit;
using QuillCube.Audio;
using QuillCube.Data;
using QuillCube.Engine.Audio;
using QuillCube.Engine.Diagnostics;
using QuillCube.Engine.Mathematics;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Timing;
using QuillCube.Engine.UI;
using QuillCube.Timer;

namespace QuillCube.Screens.Timer;

/// <summary>
/// The timer tab: the big time, the scramble to apply to the real cube, the start and stop hints and the
/// inspection tips. Its touch area (and the space bar) drive three states — stopped, inspecting, solving —
/// and every stopped solve becomes a record of the selected group.
/// </summary>
public sealed class UITimerTabPage : Behaviour
{
    /// <summary>The hold before an ordinary start.</summary>
    public const float NORMAL_READY_TIME = 0.4f;
    /// <summary>The hold before a start from inspection (strictly more is needed).</summary>
    public const float OBSERVE_READY_TIME = 0.2f;
    public const string STARTING_TIME = "0.00";
    public const string LEVEL_NAME = "timer";
    /// <summary>Shown in place of the scramble while the next one is still being searched for.</summary>
    public const string SCRAMBLE_PENDING_TEXT = "正在生成打乱…";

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
    public Label? scrambleText;
    /// <summary>The view shown and hidden with the scramble (its card); the scramble text's own object when not set.</summary>
    public SceneObject? scrambleView;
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
    bool _scramblePending;

    /// <summary>The base colour of the time text: its colour when the page was created.</summary>
    public Color TextOriginalColor => _originalColor;

    public TimerPageState? CurrentState => _currentState;

    SceneObject? ScrambleView => scrambleView ?? scrambleText?.Owner;

    public StoppedState StoppedState => _stoppedState ??= CreateState<StoppedState>();

    public SolvingState SolvingState => _solvingState ??= CreateState<SolvingState>();

    public ObservingState ObservingState => _observingState ??= CreateState<ObservingState>();

    protected override void OnCreate()
    {
        // The records load with the page, not with the first stop, which must stay quick.
        _ = TimeRecordManager.Instance;
        ScrambleView?.SetActive(false);
        RefreshScramble();
        if (timeText is not null)
            _originalColor = timeText.Color;
        ChangeState(StoppedState);
    }

    protected override void OnEnable() => WillShowPage();

    protected override void OnDisable() => DidHidePage();

    /// <summary>The next scramble comes from a worker; the page looks for it every frame.</summary>
    public override FrameRate Animation => _scramblePending ? FrameRate.Full : FrameRate.Idle;

    protected override void OnUpdate()
    {
        if (_scramblePending && scrambleText is not null && TimerScrambles.TryTake(out var scramble))
        {
            scrambleText.Text = scramble;
            _scramblePending = false;
        }
    }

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

    public void Event_OnTouchStart() => _currentState?.HandleTouchBegan();

    public void Event_OnTouchEnd() => _currentState?.HandleTouchEnded();

    /// <summary>
    /// With the scramble setting off the scramble is hidden; otherwise a visible scramble stays, and a hidden one
    /// is replaced by the next one (prepared while the last solve ran) and shown.
    /// </summary>
    public void RefreshScramble()
    {
        if (scrambleText is null)
            return;
        if (!PlayerData.Instance.timerShowsScramble)
        {
            HideScramble();
            return;
        }
        if (ScrambleView!.ActiveSelf)
            return;
        if (TimerScrambles.TryTake(out var scramble))
        {
            scrambleText.Text = scramble;
            _scramblePending = false;
        }
        else
        {
            scrambleText.Text = SCRAMBLE_PENDING_TEXT;
            _scramblePending = true;
        }
        ScrambleView!.SetActive(true);
    }

    public void HideScramble()
    {
        ScrambleView?.SetActive(false);
        _scramblePending = false;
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
    /// Adds the solve to the selected group at once; the group is stored at the start of the next frame, once
    /// the time is on screen, so a large group's save never delays the stop.
    /// </summary>
    public void RecordSolve(float seconds, TimeRecordStatus status)
    {
        var manager = TimeRecordManager.Instance;
        manager.AddTimeRecord(seconds, status);
        manager.SaveSoon();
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
