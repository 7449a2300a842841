using System.Numerics;
using QuillCube.Data;
using QuillCube.Engine.Hosting;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Scenes;
using QuillCube.Scenes;
using QuillCube.Screens.Timer;
using QuillCube.Timer;

namespace QuillCube.Tests.Screens.Timer;

/// <summary>
/// A timer scene in the headless host with a fresh data folder, a fresh player (settings chosen by the test)
/// and numbered fixed scrambles. Frames are 0.05 s long, a length whose sums are exact at the timer's
/// thresholds (8 frames make 0.4 s, 4 frames exactly 0.2 s, 300 frames exactly 15 s).
/// </summary>
sealed class TimerWorld : IDisposable
{
    public const float FRAME = 0.05f;

    int _scrambles;

    public TimerWorld(string scene = TimerScenes.TIMER_NAME, Action<PlayerData>? settings = null, string? dataFolder = null,
        Action? beforeLoad = null)
    {
        Host = AppHost.Create(FRAME, dataFolder: dataFolder);
        settings?.Invoke(PlayerData.Instance);
        TimerScrambles.Override = () => "R U R' U' #" + ++_scrambles;
        beforeLoad?.Invoke();
        SceneDirector.Register(TimerScenes.TIMER_NAME, TimerScenes.BuildTimer);
        SceneDirector.Register(TimerScenes.STATS_NAME, TimerScenes.BuildStats);
        SceneDirector.Register(TimerScenes.TABS_NAME, TimerScenes.BuildTabs);
        Host.LoadScene(scene);
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public UITimerTabPage Page => Find<UITimerTabPage>();

    public string TimeText => Page.timeText!.Text;

    public string? Tips => Page.timeoutTipsText!.Owner.ActiveInHierarchy ? Page.timeoutTipsText.Text : null;

    public TimeRecordCache Records => TimeRecordManager.Instance.RecordCache;

    /// <summary>The middle of the screen, where only the touch area lies.</summary>
    public static Vector2 Middle => new(Engine.Rendering.Screen.Width * 0.5f, Engine.Rendering.Screen.Height * 0.45f);

    public T Find<T>() where T : class
    {
        for (int i = 0; i < World.RootCount; i++)
        {
            if (World.GetRoot(i).Owner.GetInChildren<T>(includeInactive: true) is { } found)
                return found;
        }
        throw new InvalidOperationException(typeof(T).Name + " is not in the scene.");
    }

    /// <summary>Presses the touch area, keeps it down for <paramref name="frames"/> frames after the press and releases it.</summary>
    public void Hold(int frames)
    {
        Host.PointerDown(Middle);
        Host.Step(1 + frames);
        Host.PointerUp(Middle);
        Host.Step();
    }

    public void Tap() => Hold(0);

    public void Dispose() => Host.Dispose();
}
