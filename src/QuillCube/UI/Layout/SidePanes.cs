using System.Numerics;
using QuillCube.Engine.UI;

namespace QuillCube.UI.Layout;

/// <summary>Which side pane of a landscape page.</summary>
public enum PaneSide
{
    Left,
    Right,
}

/// <summary>
/// The landscape page around a cube: a pane of controls down each side and the cube in the middle, between them.
/// Places are given in the page's column stretched over the whole page; y runs down from the top.
/// </summary>
public static class SidePanes
{
    public const float WIDTH = 480f;
    public const float INSET = Theme.SPACE_M;
    /// <summary>Where the middle begins, from either edge of the page.</summary>
    public const float MIDDLE_INSET = INSET + WIDTH + Theme.SPACE_S;

    /// <summary>Centred across the pane (shifted by <paramref name="dx"/>), its top <paramref name="top"/> below the page's top.</summary>
    public static RectTransform Top(RectTransform rect, PaneSide side, float top, float width, float height, float dx = 0f) =>
        Pin(rect, side, 1f, -top, width, height, dx);

    /// <summary>Centred across the pane (shifted by <paramref name="dx"/>), its bottom <paramref name="bottom"/> above the page's bottom.</summary>
    public static RectTransform Bottom(RectTransform rect, PaneSide side, float bottom, float width, float height, float dx = 0f) =>
        Pin(rect, side, 0f, bottom, width, height, dx);

    /// <summary>Stretched between the two panes, <paramref name="top"/> and <paramref name="bottom"/> in from the page's edges.</summary>
    public static RectTransform Middle(RectTransform rect, float top = 0f, float bottom = 0f)
    {
        rect.SetAnchors(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f));
        rect.FillParent(MIDDLE_INSET, bottom, MIDDLE_INSET, top);
        return rect;
    }

    static RectTransform Pin(RectTransform rect, PaneSide side, float edgeY, float y, float width, float height, float dx)
    {
        float edgeX = side == PaneSide.Left ? 0f : 1f;
        float centre = INSET + WIDTH / 2f;
        rect.SetAnchors(new Vector2(edgeX, edgeY), new Vector2(edgeX, edgeY), new Vector2(0.5f, edgeY));
        rect.AnchoredPosition = new Vector2((side == PaneSide.Left ? centre : -centre) + dx, y);
        rect.SizeDelta = new Vector2(width, height);
        return rect;
    }
}
