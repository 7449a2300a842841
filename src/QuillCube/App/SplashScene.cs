using QuillCube.AdsKit;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Scenes;
using QuillCube.Engine.Timing;
using QuillCube.Scenes;

namespace QuillCube.App;

/// <summary>
/// The start scene's one job: start the ads and analytics kit, show a splash ad when one is ready, then open the
/// scene "Main", where the central controller takes over. While the splash shows, the main scene's code is compiled
/// ahead on a worker (<see cref="MainSceneWarmUp"/>), and then the main scene itself is built ahead, one piece a
/// frame (<see cref="MainSceneAhead"/>).
/// </summary>
public sealed class SplashScene : Behaviour
{
    public const string MAIN_SCENE = "Main";

    Task? _warmUp;
    MainSceneAhead? _ahead;

    protected override void OnStart() => QuillMob.Init(OnInitComplete);

    void OnInitComplete()
    {
        if (QuillMob.IsSplashAdAvailable())
        {
            // The splash's seconds are spent on the main scene, so the frame that switches to it has little left to do.
            _warmUp = MainSceneWarmUp.Start();
            _ahead = MainSceneAhead.Begin();
            QuillMob.ShowSplashAd(LoadNextScene, autoCleanup: true);
        }
        else
            LoadNextScene();
    }

    bool IsBuildingAhead => _ahead is { IsComplete: false };

    public override FrameRate Animation => IsBuildingAhead ? FrameRate.Full : FrameRate.Idle;

    protected override void OnUpdate()
    {
        // Once the worker has compiled the code, so that no splash frame compiles it itself.
        if (IsBuildingAhead && _warmUp!.IsCompleted)
            _ahead!.BuildNext();
    }

    public void LoadNextScene() => SceneDirector.Load(MAIN_SCENE);
}
