using QuillCube.Engine.UI;
using QuillCube.Screens.Clip;
using QuillCube.UI.Navigation;

namespace QuillCube.Screens.Coloring;

/// <summary>
/// The solve-my-cube feature's two pages, built under a scene's canvas: the colouring page, which opens the clip
/// page once a solution was earned. The scene keeps the colouring page and switches to it from its menu.
/// </summary>
public static class SolveMyCubeScreens
{
    /// <summary>Builds both pages (hidden) under <paramref name="canvasRoot"/> and returns the colouring page.</summary>
    public static UIPageBehaviour Build(RectTransform canvasRoot)
    {
        var clip = ClipPageBuilder.Build(canvasRoot);
        var coloring = ColoringPageBuilder.Build(canvasRoot, clip);
        return coloring.Get<UIPageBehaviour>()!;
    }
}
