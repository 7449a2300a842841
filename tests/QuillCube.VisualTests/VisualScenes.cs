/*
 * Lists the visual test scenes in one table and registers them with the scene director by name. To
 * add a scene, give its class a name constant and a build method and add a row here; the
 * registering loop then picks it up.
 */
using QuillCube.Engine.Scenes;
using QuillCube.VisualTests.AdsKit;
using QuillCube.VisualTests.Gallery;
using QuillCube.VisualTests.Navigation;
using QuillCube.VisualTests.Stress;
using QuillCube.VisualTests.Tours;

namespace QuillCube.VisualTests;

/// <summary>The scenes of the visual tests, by the name they are opened with.</summary>
public static class VisualScenes
{
    /// <summary>
    /// The Build entries are method references, so creating the table builds no scene. Names come
    /// from each scene class's own constant, which keeps the two from drifting apart.
    /// </summary>
    public static readonly IReadOnlyList<(string Name, Action Build, string Description)> All =
    [
        (GalleryScene.NAME, GalleryScene.Build, "every widget of the UI kit on one page"),
        (NavigationScene.NAME, NavigationScene.Build, "the navigation demo: tabs, pages, popups, lists, back key"),
        (NavigationOpenScene.NAME, NavigationOpenScene.Build, "the navigation demo opening and closing its pages and popups in a loop (benchmark)"),
        (KitScene.NAME, KitScene.Build, "the ads and analytics kit: a button for every facade call"),
        (GlyphStressScene.NAME, GlyphStressScene.Build, "many texts changing size every frame (benchmark)"),
        (ChallengeTurningScene.NAME, ChallengeTurningScene.Build, "the cube challenge with a layer always turning (benchmark)"),
        (ClipPlayingScene.NAME, ClipPlayingScene.Build, "the solution clip of the clip scene playing over and over (benchmark)"),
        (TutorialScrollScene.NAME, TutorialScrollScene.Build, "the tutorial flung up and down and jumped across by its section bar (benchmark)"),
        (ScreenTourScene.NAME, ScreenTourScene.Build, "the app's pages visited one by one from the menu and back, then the menu left alone (benchmark)"),
    ];

    /// <summary>
    /// Has to run before a scene is opened by name. The description stays in the table and is not
    /// registered.
    /// </summary>
    public static void RegisterAll()
    {
        foreach (var (name, build, _) in All)
            SceneDirector.Register(name, build);
    }
}
