using System.Numerics;
using QuillCube.Audio;
using QuillCube.Engine.Mathematics;
using QuillCube.Engine.Text;
using QuillCube.Engine.UI;
using QuillCube.Engine.UI.Controls;
using QuillCube.UI.Navigation;

namespace QuillCube.UI;

/// <summary>
/// The frame every page of the app is built in: a full-screen view (the night sky shows through it) that fades in
/// and out, a centred column of reference width for its content, and the top bar's back button and title.
/// </summary>
public static class PageLayout
{
    public const float TOP_BAR_Y = Theme.SPACE_L;
    public const float TOP_BAR_HEIGHT = Theme.MIN_TARGET;
    /// <summary>Where the content under the top bar starts.</summary>
    public const float CONTENT_TOP = TOP_BAR_Y + TOP_BAR_HEIGHT + Theme.SPACE_M;
    const float BACK_WIDTH = 152f;

    /// <summary>A page view over the whole canvas with its display group and page behaviour, fading in and out.</summary>
    public static UIPageBehaviour Page(RectTransform parent, string name)
    {
        var view = UiFactory.CreateStretched(parent, name);
        view.Owner.Add<DisplayGroup>();
        var page = view.Owner.Add<UIPageBehaviour>();
        page.inAnimation = view.Owner.Add<UIAnimFadeIn>();
        page.outAnimation = view.Owner.Add<UIAnimFadeOut>();
        return page;
    }

    /// <summary>
    /// A popup over the whole canvas with a raised panel of the given size in its centre; it pops in and fades out,
    /// and the back key closes it. The caller fills the panel (y measured from its top).
    /// </summary>
    public static UIPopupBehaviour Popup(RectTransform parent, string name, float width, float height, out RectTransform panel)
    {
        var view = UiFactory.CreateStretched(parent, name);
        view.Owner.Add<DisplayGroup>();
        var image = Widgets.Panel(view, "Panel", Theme.PanelRaised);
        image.OutlineWidth = 2f;
        image.OutlineColor = Theme.PanelOutline;
        panel = image.RectTransform;
        panel.SizeDelta = new Vector2(width, height);
        var popup = view.Owner.Add<UIPopupBehaviour>(p => p.backgroundColor = Theme.Dimming);
        popup.inAnimation = view.Owner.Add<UIAnimScaleIn>(scale =>
        {
            scale.duration = Theme.POP_IN_DURATION;
            scale.ease = Theme.POP_IN_EASE;
        });
        popup.outAnimation = view.Owner.Add<UIAnimFadeOut>();
        return popup;
    }

    /// <summary>A column of reference width, centred and as tall as its parent.</summary>
    public static RectTransform Column(RectTransform parent)
    {
        var column = UiFactory.CreateElement(parent, "Column", new Vector2(Theme.REFERENCE_WIDTH, 0f));
        column.SetAnchors(new Vector2(0.5f, 0f), new Vector2(0.5f, 1f), new Vector2(0.5f, 0.5f));
        return column;
    }

    /// <summary>The back button at the top left of a page's column.</summary>
    public static Button BackButton(RectTransform column, Action onClick)
    {
        var back = Widgets.SecondaryButton(column, "Back", "返回");
        Widgets.Place(back.RectTransform, Theme.SPACE_M, TOP_BAR_Y, BACK_WIDTH, TOP_BAR_HEIGHT);
        return Clicks(back, onClick);
    }

    /// <summary>A page title centred in the top bar.</summary>
    public static Label Title(RectTransform column, string text)
    {
        var rect = Widgets.Place(UiFactory.CreateElement(column, "Title", Vector2.Zero), BACK_WIDTH + Theme.SPACE_L, TOP_BAR_Y,
            Theme.REFERENCE_WIDTH - 2f * (BACK_WIDTH + Theme.SPACE_L), TOP_BAR_HEIGHT);
        return Widgets.Text(rect, "Text", text, Theme.HEADING_SIZE, Theme.TextPrimary, HorizontalAlignment.Center);
    }

    /// <summary>A line of text placed by its top-left corner in the column.</summary>
    public static Label Line(RectTransform parent, string name, string text, float x, float y, float width, float height, float size, Color color,
        HorizontalAlignment alignment = HorizontalAlignment.Center)
    {
        var rect = Widgets.Place(UiFactory.CreateElement(parent, name, Vector2.Zero), x, y, width, height);
        return Widgets.Text(rect, "Text", text, size, color, alignment);
    }

    /// <summary>Wires a click handler and the click sound to a button.</summary>
    public static Button Clicks(Button button, Action onClick)
    {
        button.OnClick.AddListener(onClick);
        button.Owner.Add<UIButtonSound>();
        return button;
    }

    /// <summary>Anchors an element to the bottom centre of its parent, <paramref name="bottom"/> above the bottom edge.</summary>
    public static RectTransform BottomCentre(RectTransform rect, float bottom, float width, float height)
    {
        rect.SetAnchors(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f, 0f));
        rect.AnchoredPosition = new Vector2(0f, bottom);
        rect.SizeDelta = new Vector2(width, height);
        return rect;
    }
}
