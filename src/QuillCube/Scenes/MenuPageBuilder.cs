/*
 * Builds the menu page in the stage's page layer and returns it. Elements are first placed in the
 * portrait column, and one OrientationLayout is then told where they go in landscape. The play and
 * entry buttons keep only a page name and look the page up through the stage when clicked, so the
 * menu can be built before the pages it leads to. The settings popup is built along with the page,
 * and UIMenuPage receives the picture and the version text.
 */
using System.Numerics;
using QuillCube.Engine.Text;
using QuillCube.Engine.Tweening;
using QuillCube.Engine.UI;
using QuillCube.Screens.Menu;
using QuillCube.UI;
using QuillCube.UI.Layout;
using QuillCube.UI.Navigation;

namespace QuillCube.Scenes;

/// <summary>
/// The main menu: the app's name, the preview of the skin in use floating gently, the entries 开始游戏, 还原魔方,
/// 计时器, 教程 and 皮肤, a settings button opening the settings popup, and the version at the bottom.
/// </summary>
public static class MenuPageBuilder
{
    const float PREVIEW_SIZE = 360f;
    const float PREVIEW_TOP = 236f;
    const float FLOAT_HEIGHT = 12f;
    const float FLOAT_SECONDS = 2.4f;
    const float PLAY_TOP = 660f;
    const float PLAY_WIDTH = 480f;
    const float PLAY_HEIGHT = 104f;
    const float ENTRY_WIDTH = 232f;
    const float SETTINGS_WIDTH = 112f;
    const float VERSION_BOTTOM = 32f;
    const float RIGHT_HALF = 0.75f;
    const float LANDSCAPE_PREVIEW_SIZE = 480f;
    // Without the picture between them, the name comes down and the entries up, to stand together mid-height.
    const float NAME_DOWN = 240f;
    const float ENTRIES_UP = 180f;

    public static UIPageBehaviour Build(MainStage stage)
    {
        var page = PageViews.Page(stage.Pages, "Menu Page", out var column);

        var name = PageViews.Line(column, "Name", "魔方", 0f, 88f, Theme.REFERENCE_WIDTH, 96f, 72f, Theme.TextPrimary);
        var tagline = PageViews.Line(column, "Tagline", "转动 · 还原 · 计时 · 收集皮肤", 0f, 184f, Theme.REFERENCE_WIDTH, 40f, Theme.CAPTION_SIZE, Theme.TextSecondary);
        // In landscape the column fills the page, so the moves name a fraction of the width: 0.75
        // less half the reference width brings the middle of the former column to the centre of
        // the right half. A line's text sits inside the box that was placed, which is why the
        // parent is moved and not the text.
        var layout = OrientationLayout.Of(page.Owner).Place(column, c => c.FillParent());
        // Landscape: the turning cube fills the left half; the name and the entries stand together in the right half.
        layout.Move(name.RectTransform.ParentRectTransform!, RIGHT_HALF, -Theme.REFERENCE_WIDTH / 2f, NAME_DOWN)
            .Move(tagline.RectTransform.ParentRectTransform!, RIGHT_HALF, -Theme.REFERENCE_WIDTH / 2f, NAME_DOWN);

        var previewFrame = Widgets.Place(UiFactory.CreateElement(column, "Preview Frame", Vector2.Zero),
            (Theme.REFERENCE_WIDTH - PREVIEW_SIZE) / 2f, PREVIEW_TOP, PREVIEW_SIZE, PREVIEW_SIZE);
        // Both anchors meet at one point with a centred pivot, so SizeDelta is the full size here:
        // a 480 square centred in the left half.
        layout.Place(previewFrame, frame =>
        {
            frame.SetAnchors(new Vector2(0.25f, 0.5f), new Vector2(0.25f, 0.5f), new Vector2(0.5f, 0.5f));
            frame.AnchoredPosition = Vector2.Zero;
            frame.SizeDelta = new Vector2(LANDSCAPE_PREVIEW_SIZE, LANDSCAPE_PREVIEW_SIZE);
        });
        // The picture is a child of the frame so that the floating tween and the landscape layout
        // write to different rects. If the frame itself floated, the tween would overwrite the
        // position the layout gives it.
        var preview = UiFactory.CreateStretched(previewFrame, "Preview").Owner.Add<Image>(image => image.RaycastTarget = false);
        // The picture drifts up and down a little, so the menu feels alive.
        Tweens.To(() => preview.RectTransform.AnchoredPosition, p => preview.RectTransform.AnchoredPosition = p,
                new Vector2(0f, FLOAT_HEIGHT), FLOAT_SECONDS, preview.RectTransform)
            .SetEase(Ease.InOutCubic).SetLoops(-1, LoopMode.Yoyo);

        var play = Widgets.PrimaryButton(column, "Play", "开始游戏");
        Widgets.Place(play.RectTransform, (Theme.REFERENCE_WIDTH - PLAY_WIDTH) / 2f, PLAY_TOP, PLAY_WIDTH, PLAY_HEIGHT);
        PageViews.Clicks(play, () => stage.Open(MainPages.PLAY));
        layout.Move(play.RectTransform, RIGHT_HALF, -Theme.REFERENCE_WIDTH / 2f, -ENTRIES_UP);
        (string Label, string Page)[] entries =
        [
            ("还原魔方", MainPages.SOLVE), ("计时器", MainPages.TIMER),
            ("教程", MainPages.TUTORIAL), ("皮肤", MainPages.SKINS),
        ];
        // The grid shares the left edge of the play button, and its two columns together span that
        // button's width.
        float left = (Theme.REFERENCE_WIDTH - PLAY_WIDTH) / 2f;
        for (int i = 0; i < entries.Length; i++)
        {
            // Both variables belong to one pass of the loop, so each click handler keeps its own
            // page name.
            var (label, pageName) = entries[i];
            var entry = Widgets.SecondaryButton(column, label, label);
            // An even index goes left and an odd one right: the right column starts 480 - 232 =
            // 248 further on, leaving a gap of 16. Halving the index gives the row, so entries 0
            // and 1 stand above 2 and 3.
            float x = left + i % 2 * (PLAY_WIDTH - ENTRY_WIDTH);
            float y = PLAY_TOP + PLAY_HEIGHT + Theme.SPACE_M + i / 2 * (Theme.PRIMARY_BUTTON_HEIGHT + Theme.SPACE_S);
            Widgets.Place(entry.RectTransform, x, y, ENTRY_WIDTH, Theme.PRIMARY_BUTTON_HEIGHT);
            PageViews.Clicks(entry, () => stage.Open(pageName));
            // The same shift as the play button gets, so the block of buttons moves as one.
            layout.Move(entry.RectTransform, RIGHT_HALF, -Theme.REFERENCE_WIDTH / 2f, -ENTRIES_UP);
        }

        var settingsPopup = MenuSettingsPopupBuilder.Build(stage);
        var settings = PageViews.TitleBarButton(column, "Settings", "设置", SETTINGS_WIDTH, () => settingsPopup.Open(true));
        // Fraction 1 less a whole reference width lines the former column's right edge up with the
        // window's, which keeps the button in the corner.
        layout.Move(settings.RectTransform, 1f, -Theme.REFERENCE_WIDTH);

        var versionRect = PageViews.PlaceFromBottom(UiFactory.CreateElement(column, "Version", Vector2.Zero), 0f, VERSION_BOTTOM,
            Theme.REFERENCE_WIDTH, 36f);
        var version = Widgets.Text(versionRect, "Text", "", Theme.CAPTION_SIZE, Theme.TextDisabled, HorizontalAlignment.Center);
        layout.Move(versionRect, RIGHT_HALF, -Theme.REFERENCE_WIDTH / 2f);

        page.Owner.Add<UIMenuPage>(menu =>
        {
            menu.cubeImage = preview;
            menu.version = version;
        });
        return page;
    }
}
