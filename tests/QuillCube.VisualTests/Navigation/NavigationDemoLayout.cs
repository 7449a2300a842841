/*
 * Supplies the common measurements and building blocks of the demo's screens. The helpers create
 * an element, place it by a distance from the top of its parent and return the piece a caller may
 * need later, such as a label to rewrite or a button. `Primary` and `Secondary` differ only in the
 * widget they create; both finish in `Placed`, which sets the size and connects the click.
 */
using System.Numerics;
using QuillCube.Engine.Text;
using QuillCube.Engine.UI;
using QuillCube.Engine.UI.Controls;
using QuillCube.UI;

namespace QuillCube.VisualTests.Navigation;

/// <summary>Shared pieces of the navigation demo's screens: full-screen views, titles, captions and rows of buttons.</summary>
static class NavigationDemoLayout
{
    public const float MARGIN = Theme.SPACE_M;
    public const float INNER = Theme.REFERENCE_WIDTH - 2f * MARGIN;
    /// <summary>
    /// Distance from the top of one button to the top of the next, gap included: button n of a
    /// stack sits at its start plus n times this.
    /// </summary>
    public const float ROW = Theme.MIN_TARGET + Theme.SPACE_S;

    /// <summary>A view over the whole canvas with a display group; with a backdrop it hides whatever is behind it.</summary>
    public static RectTransform FullScreenView(RectTransform canvas, string name, bool backdrop)
    {
        var view = UiFactory.CreateStretched(canvas, name);
        view.Owner.Add<DisplayGroup>();
        if (backdrop)
            view.Owner.Add<Image>(image =>
            {
                image.Color = Theme.BackgroundTop;
                image.GradientBottom = Theme.BackgroundBottom;
            });
        return view;
    }

    /// <summary>
    /// Returns the subtitle's label, not the title's, so a caller can change the smaller line
    /// later. The two occupy 40 to 100 and 104 to 140.
    /// </summary>
    public static Label Title(RectTransform column, string text, string subtitle)
    {
        var title = Widgets.Place(UiFactory.CreateElement(column, "Title", Vector2.Zero), MARGIN, 40f, INNER, 60f);
        Widgets.Text(title, "Text", text, Theme.TITLE_SIZE, Theme.TextPrimary);
        var caption = Widgets.Place(UiFactory.CreateElement(column, "Subtitle", Vector2.Zero), MARGIN, 104f, INNER, 36f);
        return Widgets.Text(caption, "Text", subtitle, Theme.CAPTION_SIZE, Theme.TextSecondary);
    }

    public static Button Primary(RectTransform parent, string name, string text, float y, Action onClick) =>
        Placed(Widgets.PrimaryButton(parent, name, text), y, onClick);

    public static Button Secondary(RectTransform parent, string name, string text, float y, Action onClick) =>
        Placed(Widgets.SecondaryButton(parent, name, text), y, onClick);

    /// <summary>A caption line in the column, for hints.</summary>
    public static Label Caption(RectTransform column, string text, float y)
    {
        var line = Widgets.Place(UiFactory.CreateElement(column, "Caption", Vector2.Zero), MARGIN, y, INNER, 36f);
        return Widgets.Text(line, "Text", text, Theme.CAPTION_SIZE, Theme.TextSecondary, HorizontalAlignment.Center);
    }

    /// <summary>
    /// Gives both kinds of button the same full width and height, so stacks spaced by `ROW` stay
    /// even.
    /// </summary>
    static Button Placed(Button button, float y, Action onClick)
    {
        Widgets.Place(button.RectTransform, MARGIN, y, INNER, Theme.MIN_TARGET);
        button.OnClick.AddListener(onClick);
        return button;
    }
}
