using QuillCube.AdsKit;
using QuillCube.Engine.Scenes;
using QuillCube.Scenes;

namespace QuillCube.App;

/// <summary>
/// The scenes the app can open by name (<c>--scene NAME</c>): the start scene it opens when none is asked for,
/// the scene "Main", and each page of the main scene alone (the main scene opened on that page: menu, play,
/// skins, skin-details …).
/// </summary>
public static class AppScenes
{
    public const string DEFAULT = StartScene.NAME;

    public static void RegisterAll()
    {
        SceneDirector.Register(StartScene.NAME, StartScene.Build);
        SceneDirector.Register(MainScene.NAME, MainScene.Build);
        foreach (var (name, _) in MainPages.All)
            SceneDirector.Register(name, () => BuildAlone(name));
        SceneDirector.Register(CubeScene.NAME, CubeScene.Build);
        // The timer tab and the statistics tab alone; "timer" itself is the main scene on the timer page.
        SceneDirector.Register(TimerScenes.STATS_NAME, TimerScenes.BuildStats);
        SceneDirector.Register(TimerScenes.TABS_NAME, TimerScenes.BuildTabs);
        SceneDirector.Register(SolveScenes.COLORING_NAME, SolveScenes.BuildColoring);
        SceneDirector.Register(SolveScenes.CLIP_NAME, SolveScenes.BuildClip);
    }

    // A page opened alone starts the kit first, as the start scene would have.
    static void BuildAlone(string page)
    {
        QuillMob.Init(null);
        MainScene.Build(page);
    }
}
