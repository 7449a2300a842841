using System.Numerics;
using QuillCube.Engine.Mathematics;
using QuillCube.Engine.Text;
using QuillCube.Engine.UI;
using QuillCube.Engine.UI.Controls;
using QuillCube.UI.Navigation;

namespace QuillCube.UI;

/// <summary>
/// The look of the app's dialogs: a raised, rounded panel in the middle of a full-screen view that pops in
/// and shrinks away over the dimmed page, with a title line and a row of buttons along its bottom.
/// </summary>
public static class PopupViews
{
    public const float PANEL_WIDTH = 600f;
    public const float TITLE_TOP = Theme.SPACE_L;
    public const float TITLE_HEIGHT = 52f;
    /// <summary>Where a panel's content starts, below its title.</summary>
    public const float CONTENT_TOP = TITLE_TOP + TITLE_HEIGHT + Theme.SPACE_M;

    /// <summary>Builds an inactive popup view with a panel of <paramref name="height"/>; the panel and its title are returned.</summary>
    public static UIPopupBehaviour Create(RectTransform canvas, string name, float height, out RectTransform panel, out Label title)
    {
        var popup = Frame(canvas, name, PANEL_WIDTH, height, out panel);
        title = Line(panel, "Title", "", TITLE_TOP, TITLE_HEIGHT, Theme.HEADING_SIZE, Theme.TextPrimary);
        popup.outAnimation = popup.Owner.Add<UIAnimScaleOut>(scale => scale.ease = Theme.DEFAULT_EASE);
        popup.Owner.SetActive(false);
        return popup;
    }

    /// <summary>
    /// A popup over the whole of <paramref name="parent"/> with a raised panel of the given size in its centre,
    /// over the dimmed page; it pops in. The caller gives it its way out and hides it.
    /// </summary>
    public static UIPopupBehaviour Frame(RectTransform parent, string name, float width, float height, out RectTransform panel)
    {
        var view = Widgets.FullScreenView(parent, name);
        panel = Panel(view, width, height).RectTransform;
        var popup = view.Owner.Add<UIPopupBehaviour>(p => p.backgroundColor = Theme.Dimming);
        popup.inAnimation = view.Owner.Add<UIAnimScaleIn>(scale =>
        {
            scale.duration = Theme.POP_IN_DURATION;
            scale.ease = Theme.POP_IN_EASE;
        });
        return popup;
    }

    /// <summary>A popup's raised, outlined panel of the given size, in the middle of its view.</summary>
    public static Image Panel(RectTransform view, float width, float height)
    {
        var image = Widgets.Panel(view, "Panel", Theme.PanelRaised);
        image.OutlineWidth = 2f;
        image.OutlineColor = Theme.PanelOutline;
        image.RectTransform.SizeDelta = new Vector2(width, height);
        return image;
    }

    /// <summary>A line of text across the panel, inset by the panel's margin.</summary>
    public static Label Line(RectTransform panel, string name, string text, float y, float height, float size, Color color)
    {
        var label = PageViews.Line(panel, name, text, Theme.SPACE_L, y, PANEL_WIDTH - 2f * Theme.SPACE_L, height, size, color,
            HorizontalAlignment.Left, VerticalAlignment.Top);
        label.LineSpacing = 1.15f;
        return label;
    }

    /// <summary>
    /// Button <paramref name="slot"/> of <paramref name="slots"/> equal buttons along the panel's bottom edge;
    /// the primary one in the accent colour.
    /// </summary>
    public static Button BottomButton(RectTransform panel, int slot, int slots, string text, bool primary, Action onClick, bool danger = false)
    {
        var button = danger ? Widgets.DangerButton(panel, text, text) : primary ? Widgets.PrimaryButton(panel, text, text) : Widgets.SecondaryButton(panel, text, text);
        float inner = PANEL_WIDTH - 2f * Theme.SPACE_L;
        float width = (inner - (slots - 1) * Theme.SPACE_S) / slots;
        float left = Theme.SPACE_L + slot * (width + Theme.SPACE_S);
        PageViews.PlaceFromBottom(button.RectTransform, left + (width - PANEL_WIDTH) / 2f, Theme.SPACE_L, width, Theme.MIN_TARGET);
        button.OnClick.AddListener(onClick);
        return button;
    }
}
