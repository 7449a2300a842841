using System.Numerics;
using QuillCube.Engine.UI;
using QuillCube.UI;

namespace QuillCube.Screens.Timer;

/// <summary>Builds a scramble's text area: a centred label for a short one, a scrolling view of rows for a long one.</summary>
public static class ScrambleTextView
{
    public const float SHORT_FONT_SIZE = 34f;

    /// <summary>The area at (x, y) of <paramref name="parent"/> (y measured down from its top), on a background of <paramref name="background"/>.</summary>
    public static UIScrambleText Build(RectTransform parent, float x, float y, float width, float height, Engine.Mathematics.Color background,
        float shortSize = SHORT_FONT_SIZE)
    {
        var shortRect = Widgets.Place(UiFactory.CreateElement(parent, "Text", Vector2.Zero), x, y, width, height);
        var shortText = Widgets.Text(shortRect, "Label", "", shortSize, Theme.TextPrimary, Engine.Text.HorizontalAlignment.Center,
            Engine.Text.VerticalAlignment.Middle);
        shortText.LineSpacing = 1.2f;
        var linesRect = Widgets.Place(UiFactory.CreateElement(parent, "Long Text", Vector2.Zero), x, y, width, height);
        var scroll = Widgets.ScrollList(linesRect, "Rows", horizontal: false, out var content);
        scroll.Get<Image>()!.Color = background;
        scroll.Get<RectTransform>()!.FillParent();
        scroll.Owner.SetActive(false);
        return shortRect.Owner.Add<UIScrambleText>(t =>
        {
            t.shortText = shortText;
            t.scroll = scroll;
            t.content = content;
            t.textColor = Theme.TextPrimary;
            t.numberColor = Theme.Accent;
        });
    }
}
