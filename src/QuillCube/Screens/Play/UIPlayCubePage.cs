using System.Globalization;
using QuillCube.AdsKit;
using QuillCube.App;
using QuillCube.Cube3D;
using QuillCube.Data;
using QuillCube.Engine.Diagnostics;
using QuillCube.Engine.Input;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Timing;
using QuillCube.UI.Navigation;

namespace QuillCube.Screens.Play;

/// <summary>
/// The play page: runs a cube challenge through the central controller while the page is open and shows the
/// solved view when the cube is solved. On the desktop the cube also turns by keyboard (face letters, each press a
/// turn in the order typed, queued so quick typing loses none), the arrow keys and Space turn the view, F1 opens
/// the key legend and F2 or Ctrl+R restarts. A challenge
/// starts as soon as its scramble is ready (prepared on a worker thread); until then a busy indicator shows.
/// </summary>
public sealed class UIPlayCubePage : Behaviour, IKeyHandler
{
    public const string LEVEL = "play_cube";
    public const string EVENT_START = "start_play_cube";
    public const string EVENT_END = "end_play_cube";
    public const string EVENT_RESTART = "restart_play_cube";
    /// <summary>A challenge shorter than this adds nothing to the player's total play time.</summary>
    public const float MIN_COUNTED_PLAY_SECONDS = 1f;
    const float VIEW_SPIN_STEP = 30f;
    const float VIEW_TILT_STEP = 15f;
    const float VIEW_FLIP_SPEED = 360f;

    public SceneObject? backgroundObj;
    public SceneObject? starsObj;
    public SceneObject? solvedLightObj;
    public SceneObject? controlCameraObj;
    /// <summary>The controls shown while playing.</summary>
    public SceneObject? playStaticObj;
    /// <summary>The running time.</summary>
    public SceneObject? timeObj;
    public UICubeSolvedView? solvedView;
    /// <summary>Shown while the scramble is still being worked out.</summary>
    public SceneObject? busyObj;
    /// <summary>The key legend, opened with F1.</summary>
    public UIPopupBehaviour? keyLegend;

    UITimeTrigger? _timerTrigger;
    bool _solved;
    bool _waitingForScramble;
    bool _playing;
    readonly KeyedTurnQueue _keyTurns = new();

    public bool IsSolved => _solved;

    /// <summary>A challenge runs (false while its scramble is still awaited).</summary>
    public bool IsPlaying => _playing;

    // The trigger sits beside the page from the start: added while the page is still hidden, its creation would
    // come after the first reset and switch it off again.
    UITimeTrigger? TimerTrigger => _timerTrigger ??= Get<UITimeTrigger>();

    /// <summary>When the page opens.</summary>
    public void Event_StartPlayingCube()
    {
        Show(backgroundObj, true);
        Show(starsObj, true);
        Show(solvedLightObj, false);
        Show(controlCameraObj, true);
        Show(playStaticObj, false);
        Show(timeObj, false);
        solvedView?.Hide();
        _solved = false;
        _keyTurns.Clear();
        if (ScrambleSource.IsReady)
        {
            BeginChallenge();
        }
        else
        {
            _waitingForScramble = true;
            Show(busyObj, true);
        }
    }

    void BeginChallenge()
    {
        _waitingForScramble = false;
        Show(busyObj, false);
        AppManager.instance?.StartCubeChallenge(OnCubeSolved);
        TimerTrigger?.Reset();
        _solved = false;
        _playing = true;
        Show(playStaticObj, true);
        Show(timeObj, true);
        solvedView?.Hide();
        QuillMob.OnGameStarted(LEVEL);
        QuillMob.TrackCustomEvent(EVENT_START, null);
        AdsHelper.instance.AddPlayCubeCount();
    }

    /// <summary>When the page closes.</summary>
    public void Event_StopPlayingCube()
    {
        Show(backgroundObj, false);
        Show(starsObj, false);
        Show(solvedLightObj, false);
        Show(controlCameraObj, false);
        Show(busyObj, false);
        _keyTurns.Clear();
        if (_waitingForScramble)
        {
            // Nothing was started, so there is nothing to end or to report.
            _waitingForScramble = false;
            return;
        }
        _playing = false;
        AppManager.instance?.EndCubeChallenge();
        if (TimeManager.instance is { } clock)
        {
            clock.StopTimer();
            float seconds = clock.GetElapsedTimeInSeconds();
            if (seconds > MIN_COUNTED_PLAY_SECONDS)
                PlayerData.Instance.puzzlePlayTotalTime += seconds;
        }
        if (_solved)
            QuillMob.OnGameFinished(LEVEL);
        else
            QuillMob.OnGameFailed(LEVEL, "");
        QuillMob.TrackCustomEvent(EVENT_END, null);
    }

    /// <summary>A new scramble; the challenge so far counts as finished or failed and its time is added.</summary>
    public void Button_Restart()
    {
        Event_StopPlayingCube();
        Event_StartPlayingCube();
        QuillMob.TrackCustomEvent(EVENT_RESTART, null);
    }

    /// <summary>The checker's callback.</summary>
    public void OnCubeSolved()
    {
        Show(solvedLightObj, true);
        AppManager.instance?.StopCubeTouchInput();
        _solved = true;
        _keyTurns.Clear();
        Show(playStaticObj, false);
        Show(timeObj, false);
        solvedView?.ShowInOrder();
        var seconds = TimeManager.instance?.GetElapsedTimeInSeconds() ?? 0f;
        var turns = AppManager.instance?.GetCubeChecker()?.Steps ?? 0;
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"Cube solved in {seconds:0.00} s with {turns} turns."));
        // The records and the unlock progress of this solve are stored at once.
        PlayerData.Instance.SaveNow();
    }

    /// <summary>The scramble comes from a worker; the page looks for it every frame.</summary>
    public override FrameRate Animation => _waitingForScramble ? FrameRate.Full : FrameRate.Idle;

    protected override void OnUpdate()
    {
        if (_waitingForScramble && ScrambleSource.IsReady)
            BeginChallenge();
    }

    // A turn that ended in this frame's update makes way for the next waiting one in the same frame.
    protected override void OnLateUpdate() => FeedTurns();

    public bool HandleKey(KeyEvent key)
    {
        if (!key.Down || _waitingForScramble)
            return false;
        if (key.IsPress(Key.F1) && keyLegend is not null)
        {
            keyLegend.Open(true);
            return true;
        }
        if (key.IsPress(Key.F2) || (key.IsPress(Key.R) && key.Control))
        {
            Button_Restart();
            return true;
        }
        if (AppManager.instance?.GetCubeRotation() is not { } rotation)
            return false;
        if (TurnTheView(rotation, key.Key))
            return true;
        if (_solved || !KeyboardTurns.TryGetTurn(key, out var turn))
            return false;
        _keyTurns.Add(turn);
        _keyTurns.Feed(rotation);
        return true;
    }

    void FeedTurns()
    {
        if (!_solved && AppManager.instance?.GetCubeRotation() is { } rotation)
            _keyTurns.Feed(rotation);
    }

    // The arrow keys spin and tilt the view and Space flips between the top and the bottom view.
    static bool TurnTheView(CubeRotation rotation, Key key)
    {
        switch (key)
        {
            case Key.Left: rotation.RotateWholeCube(VIEW_SPIN_STEP, 0f); return true;
            case Key.Right: rotation.RotateWholeCube(-VIEW_SPIN_STEP, 0f); return true;
            case Key.Up: rotation.RotateWholeCube(0f, -VIEW_TILT_STEP); return true;
            case Key.Down: rotation.RotateWholeCube(0f, VIEW_TILT_STEP); return true;
            case Key.Space: rotation.ToggleTopBottomView(VIEW_FLIP_SPEED); return true;
            default: return false;
        }
    }

    static void Show(SceneObject? view, bool shown) => view?.SetActive(shown);
}
