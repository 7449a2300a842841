using System.Globalization;
using QuillCube.App;
using QuillCube.Cube3D;
using QuillCube.Data;
using QuillCube.Engine.Diagnostics;
using QuillCube.Engine.Input;
using QuillCube.Engine.Objects;
using QuillCube.Engine.UI;
using QuillCube.Engine.UI.Controls;
using QuillCube.Timer;

namespace QuillCube.Scenes;

/// <summary>
/// Runs the challenge scene as the play page would: starts a challenge, starts the stopwatch with the first
/// turn, reports a solve, adds the time played to the player's total when a challenge ends, and restarts on R.
/// </summary>
public sealed class ChallengeSceneController : Behaviour
{
    public const float MIN_COUNTED_PLAY_SECONDS = 1f;
    const float VIEW_SPIN_STEP = 30f;
    const float VIEW_TILT_STEP = 15f;
    const float VIEW_FLIP_SPEED = 360f;

    /// <summary>The line under the time that tells how the challenge stands.</summary>
    public Label? statusText;
    public Button? restartButton;

    UITimeTrigger? _trigger;
    UITimeDisplay? _display;

    public string StatusText
    {
        get => _status;
        private set
        {
            _status = value;
            if (statusText is not null)
                statusText.Text = value;
        }
    }

    string _status = "";

    /// <summary>True once the current challenge is solved.</summary>
    public bool IsSolved { get; private set; }

    protected override void OnStart()
    {
        _trigger = Get<UITimeTrigger>();
        _display = Get<UITimeDisplay>();
        restartButton?.OnClick.AddListener(Restart);
        StartChallenge();
    }

    protected override void OnUpdate()
    {
        if (Keyboard.Pressed(Key.R))
            Restart();
        // The arrow keys spin and tilt the view and Space flips between the top and the bottom view, so turns
        // can be tried from every side.
        if (AppManager.instance?.GetCubeRotation() is not { } rotation)
            return;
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

    protected override void OnDestroy() => EndChallenge();

    public void Restart()
    {
        EndChallenge();
        StartChallenge();
    }

    void StartChallenge()
    {
        IsSolved = false;
        StatusText = "拖动魔方转动，首次转动开始计时";
        AppManager.instance?.StartCubeChallenge(OnCubeSolved);
        _trigger?.Reset();
    }

    void EndChallenge()
    {
        var clock = TimeManager.instance;
        if (clock is not null)
        {
            clock.StopTimer();
            var seconds = clock.GetElapsedTimeInSeconds();
            if (seconds > MIN_COUNTED_PLAY_SECONDS)
                PlayerData.Instance.puzzlePlayTotalTime += seconds;
            clock.Reset();
        }
        AppManager.instance?.EndCubeChallenge();
    }

    void OnCubeSolved()
    {
        IsSolved = true;
        AppManager.instance?.StopCubeTouchInput();
        var seconds = TimeManager.instance?.GetElapsedTimeInSeconds() ?? 0f;
        var steps = AppManager.instance?.GetCubeChecker()?.Steps ?? 0;
        _display?.SetTime(seconds);
        var time = TimeTextFormat.Long(seconds);
        StatusText = string.Create(CultureInfo.InvariantCulture, $"还原成功！用时 {time}，共 {steps} 步。按 R 再来一局");
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"Cube solved in {time} s with {steps} turns."));
    }
}
