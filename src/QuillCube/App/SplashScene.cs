using QuillCube.AdsKit;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Scenes;

namespace QuillCube.App;

/// <summary>
/// The start scene's one job: start the ads and analytics kit, show a splash ad when one is ready, then open the
/// scene "Main", where the central controller takes over; while the splash shows, the main scene's code is compiled
/// ahead (<see cref="MainSceneWarmUp"/>).
/// </summary>
public sealed class SplashScene : Behaviour
{
    public const string MAIN_SCENE = "Main";

    protected override void OnStart() => QuillMob.Init(OnInitComplete);

    void OnInitComplete()
    {
        if (QuillMob.IsSplashAdAvailable())
        {
            // The splash's seconds are spent compiling the main scene's code on a worker, so the frame that
            // switches to the main scene only builds it.
            _ = MainSceneWarmUp.Start();
            QuillMob.ShowSplashAd(LoadNextScene, autoCleanup: true);
        }
        else
            LoadNextScene();
    }

    public void LoadNextScene() => SceneDirector.Load(MAIN_SCENE);
}
