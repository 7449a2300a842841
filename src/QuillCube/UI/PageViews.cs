using System.Numerics;
using QuillCube.Audio;
using QuillCube.Engine.Mathematics;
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
    const float HINT_TOP = 104f;
    const float KEYS_TOP = 144f;
    const float KEYS_HEIGHT = 32f;
    public const float TITLE_TOP = 24f;
    public const float TITLE_HEIGHT = 72f;
    public const float BACK_WIDTH = 144f;
    /// <summary>Where a page's content under the title bar starts.</summary>
    public const float CONTENT_TOP = TITLE_TOP + TITLE_HEIGHT + Theme.SPACE_M;

    /// <summary>A hidden page over the whole of <paramref name="parent"/>, sliding in and out; the cube behind shows through.</summary>
    public static UIPageBehaviour Page(RectTransform parent, string name, out RectTransform column)
    {
        var view = Widgets.FullScreenView(parent, name);
        var page = SlidingPage(view);
        column = PageCanvas.Column(view);
        view.Owner.SetActive(false);
        return page;
    }

    /// <summary>Makes <paramref name="view"/> a page that slides in from the right and back out.</summary>
    public static UIPageBehaviour SlidingPage(RectTransform view)
    {
        var page = view.Owner.Add<UIPageBehaviour>();
        page.inAnimation = view.Owner.Add<UIAnimSlideIn>();
        page.outAnimation = view.Owner.Add<UIAnimSlideOut>();
        return page;
    }

    /// <summary>The title centred at the top of the column, with a back button at its left that leaves the page; returns the title.</summary>
    public static Label TitleBar(RectTransform column, UIPageBehaviour page, string title)
    {
        var label = Line(column, "Title", title, 0f, TITLE_TOP, Theme.REFERENCE_WIDTH, TITLE_HEIGHT, Theme.TITLE_SIZE, Theme.TextPrimary);
        var back = Widgets.SecondaryButton(column, "Back", "‹ 返回");
        Widgets.Place(back.RectTransform, Theme.SPACE_M, TITLE_TOP, BACK_WIDTH, TITLE_HEIGHT);
        Clicks(back, () => page.GoBack(true));
        return label;
    }

    /// <summary>A button of the title bar's height at the right end of the bar.</summary>
    public static Button TitleBarButton(RectTransform column, string name, string text, float width, Action onClick)
    {
        var button = Widgets.SecondaryButton(column, name, text);
        Widgets.Place(button.RectTransform, Theme.REFERENCE_WIDTH - Theme.SPACE_M - width, TITLE_TOP, width, TITLE_HEIGHT);
        return Clicks(button, onClick);
    }

    /// <summary>Wires a click handler and the click sound to a button.</summary>
    public static Button Clicks(Button button, Action onClick)
    {
        button.OnClick.AddListener(onClick);
        button.Owner.Add<UIButtonSound>();
        return button;
    }

    /// <summary>A line of text placed by its top-left corner (y measured down from the parent's top).</summary>
    public static Label Line(RectTransform parent, string name, string text, float x, float y, float width, float height, float size, Color color,
        HorizontalAlignment alignment = HorizontalAlignment.Center, VerticalAlignment vertical = VerticalAlignment.Middle)
    {
        var rect = Widgets.Place(UiFactory.CreateElement(parent, name, Vector2.Zero), x, y, width, height);
        return Widgets.Text(rect, "Text", text, size, color, alignment, vertical);
    }

    /// <summary>
    /// A hidden popup over the whole of <paramref name="parent"/> with a raised panel of the given size in its centre;
    /// it pops in and fades out, and the back key closes it. The caller fills the panel (y measured from its top).
    /// </summary>
    public static UIPopupBehaviour Popup(RectTransform parent, string name, float width, float height, out RectTransform panel)
    {
        var popup = PopupViews.Frame(parent, name, width, height, out panel);
        popup.outAnimation = popup.Owner.Add<UIAnimFadeOut>();
        popup.Owner.SetActive(false);
        return popup;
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
        return Line(column, name, text, Theme.SPACE_M, top, Theme.REFERENCE_WIDTH - 2f * Theme.SPACE_M, height, Theme.CAPTION_SIZE, Theme.TextSecondary);
    }

    /// <summary>Under the title bar: a hint line and, under it in smaller print, the keys a desktop player can use; returns both lines' places.</summary>
    public static (RectTransform Hint, RectTransform Keys) Hints(RectTransform column, string hint, string keys)
    {
        var hintLine = Caption(column, "Hint", hint, HINT_TOP);
        var keysLine = Caption(column, "Keys", keys, KEYS_TOP, KEYS_HEIGHT);
        keysLine.FontSize = Theme.CAPTION_SIZE - 2f;
        return (hintLine.RectTransform.ParentRectTransform!, keysLine.RectTransform.ParentRectTransform!);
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
