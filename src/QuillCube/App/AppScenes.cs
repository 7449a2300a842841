using QuillCube.AdsKit.Desktop;
using QuillCube.Engine.Scenes;
using QuillCube.Scenes;

namespace QuillCube.App;

/// <summary>
/// The scenes the app can open by name: the start scene it opens when none is asked for, the scene "Main", and
/// each page of the main scene alone (the main scene opened on that page: menu, play, skins, skin-details …).
/// </summary>
public static class AppScenes
{
    public const string DEFAULT = StartScene.NAME;

    public static void RegisterAll()
    {
        SceneDirector.Register(StartScene.NAME, StartScene.Build);
        SceneDirector.Register(MainScene.NAME, MainScene.Build);
        foreach (var (name, _) in MainPages.All)
            SceneDirector.Register(name, () => MainScene.Build(name));
        SceneDirector.Register(CubeScene.NAME, CubeScene.Build);
        SceneDirector.Register(GlyphStressScene.NAME, GlyphStressScene.Build);
        SceneDirector.Register(GalleryScene.NAME, GalleryScene.Build);
        SceneDirector.Register(KitScene.NAME, KitScene.Build);
        SceneDirector.Register(NavigationScene.NAME, NavigationScene.Build);
        SceneDirector.Register(NavigationOpenScene.NAME, NavigationOpenScene.Build);
        SceneDirector.Register(ChallengeScene.NAME, ChallengeScene.Build);
        SceneDirector.Register(ChallengeScene.TURNING_NAME, ChallengeScene.BuildTurning);
    }
}
