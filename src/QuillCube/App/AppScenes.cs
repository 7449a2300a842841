using QuillCube.Engine.Scenes;
using QuillCube.Scenes;

namespace QuillCube.App;

/// <summary>The scenes the app can open by name (<c>--scene NAME</c>), and the one it opens when none is asked for.</summary>
public static class AppScenes
{
    /// <summary>Until the menu exists, the app opens on a cube challenge: the heart of the game.</summary>
    public const string DEFAULT = ChallengeScene.NAME;

    public static void RegisterAll()
    {
        SceneDirector.Register(ChallengeScene.NAME, ChallengeScene.Build);
        SceneDirector.Register(CubeScene.NAME, CubeScene.Build);
        SceneDirector.Register(SkinsScene.NAME, SkinsScene.Build);
        SceneDirector.Register(TimerScenes.TIMER_NAME, TimerScenes.BuildTimer);
        SceneDirector.Register(TimerScenes.STATS_NAME, TimerScenes.BuildStats);
        SceneDirector.Register(TimerScenes.TABS_NAME, TimerScenes.BuildTabs);
        SceneDirector.Register(SolveScenes.COLORING_NAME, SolveScenes.BuildColoring);
        SceneDirector.Register(SolveScenes.CLIP_NAME, SolveScenes.BuildClip);
        SceneDirector.Register(TutorialScene.NAME, TutorialScene.Build);
    }
}
