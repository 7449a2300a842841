using QuillCube.Engine.Objects;
using QuillCube.Engine.Rendering;
using QuillCube.Engine.UI;
using QuillCube.Screens.Tutorial;
using QuillCube.UI;
using QuillCube.UI.Navigation;

namespace QuillCube.Scenes;

/// <summary>The tutorial page alone, as the first page (so Escape gives the quit rule of the first page).</summary>
public static class TutorialScene
{
    public const string NAME = "tutorial";

    public static void Build()
    {
        // The page's own backdrop fills the window.
        SceneBackdrop.NightSky = false;
        var canvas = UiFactory.CreateCanvas("TutorialCanvas");
        canvas.Owner.Add<FitCanvasToWindow>();
        var page = UITutorialPage.Build(canvas.RectTransform);
        PageNavigation.SetFirstPage(page, false);
        new SceneObject("Back Key").Add<UIGoBackHandler>();
    }
}
