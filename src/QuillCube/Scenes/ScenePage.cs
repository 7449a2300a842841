using System.Numerics;
using QuillCube.Engine.UI;
using QuillCube.UI;

namespace QuillCube.Scenes;

/// <summary>The canvas a test scene lays its page out on, fitted to the window, and the page's centred column.</summary>
static class ScenePage
{
    public static Canvas Canvas(string name)
    {
        var canvas = UiFactory.CreateCanvas(name);
        canvas.Owner.Add<FitCanvasToWindow>();
        return canvas;
    }

    /// <summary>A column of reference width, centred and as tall as its parent.</summary>
    public static RectTransform Column(RectTransform parent)
    {
        var column = UiFactory.CreateElement(parent, "Column", new Vector2(Theme.REFERENCE_WIDTH, 0f));
        column.SetAnchors(new Vector2(0.5f, 0f), new Vector2(0.5f, 1f), new Vector2(0.5f, 0.5f));
        return column;
    }
}
