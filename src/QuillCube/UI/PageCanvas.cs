using System.Numerics;
using QuillCube.Engine.UI;

namespace QuillCube.UI;

/// <summary>
/// The canvas a screen lays its page out on: scaled from the 720 × 1280 reference and fitted to the window so
/// the whole reference area shows (a window wider than tall keeps two columns across); and the page's centred
/// column of reference width.
/// </summary>
public static class PageCanvas
{
    /// <summary>The fewest units across a landscape canvas: two columns side by side.</summary>
    public const float LANDSCAPE_WIDTH = 2f * Theme.REFERENCE_WIDTH;

    public static Canvas Create(string name)
    {
        var canvas = UiFactory.CreateCanvas(name);
        canvas.Owner.Add<FitCanvasToWindow>(fit => fit.LandscapeWidth = LANDSCAPE_WIDTH);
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
