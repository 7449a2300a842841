/*
 * Lays out titles and buttons in a column by absolute offsets. The caller chooses only y; x and
 * width come from one margin and the width left between two of them, so everything lines up. Both
 * button helpers pass through a single placing step, which also attaches the click handler.
 */
using QuillCube.Engine.Text;
using QuillCube.Engine.UI;
using QuillCube.Engine.UI.Controls;
using QuillCube.UI;

namespace QuillCube.VisualTests.Navigation;

/// <summary>Shared pieces of the navigation demo's screens: titles, captions and rows of buttons.</summary>
static class NavigationDemoLayout
{
    public const float MARGIN = Theme.SPACE_M;
    public const float INNER = Theme.REFERENCE_WIDTH - 2f * MARGIN;
    /// <summary>
    /// Distance from one button's y to the next: the button height plus a small gap.
    /// </summary>
    public const float ROW = Theme.MIN_TARGET + Theme.SPACE_S;

    /// <summary>
    /// Fills 40 to 140 below the column's top, so content has to start lower. Only the subtitle is
    /// returned; the title's label is dropped.
    /// </summary>
    public static Label Title(RectTransform column, string text, string subtitle)
    {
        PageViews.Line(column, "Title", text, MARGIN, 40f, INNER, 60f, Theme.TITLE_SIZE, Theme.TextPrimary, HorizontalAlignment.Left);
        return PageViews.Line(column, "Subtitle", subtitle, MARGIN, 104f, INNER, 36f, Theme.CAPTION_SIZE, Theme.TextSecondary, HorizontalAlignment.Left);
    }

    public static Button Primary(RectTransform parent, string name, string text, float y, Action onClick) =>
        Placed(Widgets.PrimaryButton(parent, name, text), y, onClick);

    public static Button Secondary(RectTransform parent, string name, string text, float y, Action onClick) =>
        Placed(Widgets.SecondaryButton(parent, name, text), y, onClick);

    static Button Placed(Button button, float y, Action onClick)
    {
        Widgets.Place(button.RectTransform, MARGIN, y, INNER, Theme.MIN_TARGET);
        button.OnClick.AddListener(onClick);
        return button;
    }
}
