using System.Numerics;
using QuillCube.Engine.Mathematics;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Text;
using QuillCube.Engine.UI;
using QuillCube.Engine.UI.Controls;
using QuillCube.UI.Navigation;

namespace QuillCube.UI;

/// <summary>
/// The frame of a full-screen page over the 3D scene: a transparent view that slides in from the right and back
/// out, a centred column of reference width, a title bar with a back button, and the small vector icons the
/// pages' buttons carry.
/// </summary>
public static class PageViews
{
    public const float TITLE_TOP = 24f;
    public const float TITLE_HEIGHT = 72f;
    public const float BACK_WIDTH = 144f;

    /// <summary>A hidden page over the whole of <paramref name="parent"/>, sliding in and out; the cube behind shows through.</summary>
    public static UIPageBehaviour Page(RectTransform parent, string name, out RectTransform column)
    {
        var view = UiFactory.CreateStretched(parent, name);
        view.Owner.Add<DisplayGroup>();
        var page = view.Owner.Add<UIPageBehaviour>();
        page.inAnimation = view.Owner.Add<UIAnimSlideIn>();
        page.outAnimation = view.Owner.Add<UIAnimSlideOut>();
        column = UiFactory.CreateElement(view, "Column", new Vector2(Theme.REFERENCE_WIDTH, 0f));
        column.SetAnchors(new Vector2(0.5f, 0f), new Vector2(0.5f, 1f), new Vector2(0.5f, 0.5f));
        view.Owner.SetActive(false);
        return page;
    }

    /// <summary>The title centred at the top of the column, with a back button at its left that leaves the page.</summary>
    public static void TitleBar(RectTransform column, UIPageBehaviour page, string title)
    {
        var titleRect = Widgets.Place(UiFactory.CreateElement(column, "Title", Vector2.Zero), 0f, TITLE_TOP, Theme.REFERENCE_WIDTH, TITLE_HEIGHT);
        Widgets.Text(titleRect, "Text", title, Theme.TITLE_SIZE, Theme.TextPrimary, HorizontalAlignment.Center);
        var back = Widgets.SecondaryButton(column, "Back", "‹ 返回");
        Widgets.Place(back.RectTransform, Theme.SPACE_M, TITLE_TOP, BACK_WIDTH, TITLE_HEIGHT);
        back.OnClick.AddListener(() => page.GoBack(true));
    }

    /// <summary>An element anchored at the bottom centre of its parent, <paramref name="bottom"/> above the bottom edge.</summary>
    public static RectTransform PlaceFromBottom(RectTransform rect, float x, float bottom, float width, float height)
    {
        rect.SetAnchors(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f, 0f));
        rect.AnchoredPosition = new Vector2(x, bottom);
        rect.SizeDelta = new Vector2(width, height);
        return rect;
    }

    /// <summary>A caption line across the column at <paramref name="top"/>.</summary>
    public static Label Caption(RectTransform column, string name, string text, float top, float height = 36f)
    {
        var rect = Widgets.Place(UiFactory.CreateElement(column, name, Vector2.Zero), Theme.SPACE_M, top,
            Theme.REFERENCE_WIDTH - 2f * Theme.SPACE_M, height);
        return Widgets.Text(rect, "Text", text, Theme.CAPTION_SIZE, Theme.TextSecondary, HorizontalAlignment.Center);
    }

    /// <summary>A triangle pointing right (a play sign) of the given height, centred in its parent.</summary>
    public static Label Triangle(RectTransform parent, string name, float size, Color color, float rotation = -90f)
    {
        var rect = UiFactory.CreateElement(parent, name, new Vector2(size, size));
        rect.Rotation = rotation;
        return rect.Owner.Add<Label>(label =>
        {
            label.Text = "▲";
            label.FontSize = size;
            label.Color = color;
            label.Alignment = HorizontalAlignment.Center;
            label.VerticalAlignment = VerticalAlignment.Middle;
            label.Wrap = false;
        });
    }

    /// <summary>A rounded bar centred at <paramref name="x"/> in its parent (pause signs, step signs).</summary>
    public static Image Bar(RectTransform parent, string name, float x, float width, float height, Color color)
    {
        var bar = Widgets.Panel(parent, name, color, width / 2f);
        bar.RaycastTarget = false;
        bar.RectTransform.SizeDelta = new Vector2(width, height);
        bar.RectTransform.AnchoredPosition = new Vector2(x, 0f);
        return bar;
    }

    /// <summary>A round button with nothing on it yet; the caller adds its sign.</summary>
    public static Button RoundButton(RectTransform parent, string name, float size, Color color)
    {
        var image = Widgets.Panel(parent, name, color, size / 2f);
        image.RectTransform.SizeDelta = new Vector2(size, size);
        return image.Owner.Add<Button>();
    }
}
