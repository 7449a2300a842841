using System.Globalization;
using QuillCube.AdsKit;
using QuillCube.App;
using QuillCube.Core.Cube;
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
/// solved view when the cube is solved. On the desktop the cube also turns by keyboard (face letters, queued so
/// quick typing loses no turn), the arrow keys and Space turn the view, and F2 or Ctrl+R restarts. A challenge
/// starts as soon as its scramble is ready (prepared on a worker thread); until then a busy indicator shows.
/// </summary>
public sealed class UIPlayCubePage : Behaviour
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
    const int MAX_QUEUED_TURNS = 8;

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
    readonly Queue<CubeOperation> _keyTurns = new();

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
        if (_waitingForScramble)
        {
            if (ScrambleSource.IsReady)
                BeginChallenge();
            return;
        }
        if (Keyboard.Pressed(Key.F1) && keyLegend is not null)
        {
            if (keyLegend.IsShown())
                keyLegend.Close(true);
            else
                keyLegend.Open(true);
        }
        bool control = KeyboardTurns.ModifierDown(Key.LeftControl, Key.RightControl);
        if (Keyboard.Pressed(Key.F2) || (control && Keyboard.Pressed(Key.R)))
        {
            Button_Restart();
            return;
        }
        if (AppManager.instance?.GetCubeRotation() is not { } rotation)
            return;
        TurnTheView(rotation);
        if (!_solved)
            TurnByKeys(rotation);
    }

    // The arrow keys spin and tilt the view and Space flips between the top and the bottom view.
    static void TurnTheView(CubeRotation rotation)
    {
        if (Keyboard.Pressed(Key.Left))
            rotation.RotateWholeCube(VIEW_SPIN_STEP, 0f);
        if (Keyboard.Pressed(Key.Right))
            rotation.RotateWholeCube(-VIEW_SPIN_STEP, 0f);
        if (Keyboard.Pressed(Key.Up))
            rotation.RotateWholeCube(0f, -VIEW_TILT_STEP);
        if (Keyboard.Pressed(Key.Down))
            rotation.RotateWholeCube(0f, VIEW_TILT_STEP);
        if (Keyboard.Pressed(Key.Space))
            rotation.ToggleTopBottomView(VIEW_FLIP_SPEED);
    }

    // Keyed turns go through the rotation engine like swipes (animated, counted, timed); a key typed while a
    // turn still runs waits for it.
    void TurnByKeys(CubeRotation rotation)
    {
        KeyboardTurns.CollectPressed(_keyTurns);
        while (_keyTurns.Count > MAX_QUEUED_TURNS)
            _keyTurns.Dequeue();
        if (_keyTurns.Count > 0 && !rotation.IsRotating() && !rotation.IsRotatingWholeCube
            && rotation.RotateByOperation(_keyTurns.Peek(), animated: true))
            _keyTurns.Dequeue();
    }

    static void Show(SceneObject? view, bool shown) => view?.SetActive(shown);
}
