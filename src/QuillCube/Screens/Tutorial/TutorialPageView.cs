using System.Numerics;
using QuillCube.Audio;
using QuillCube.Content.Tutorial;
using QuillCube.Engine.Mathematics;
using QuillCube.Engine.UI;
using QuillCube.Engine.UI.Controls;
using QuillCube.UI;
using QuillCube.UI.Layout;
using QuillCube.UI.Navigation;

namespace QuillCube.Screens.Tutorial;

/// <summary>
/// Builds the tutorial page: a backdrop over the whole window, and a centred portrait column with a title bar
/// (back button and title), the scrolling strip of cards, and the section bar over the top of the strip.
/// </summary>
static class TutorialPageView
{
    public const string TITLE = "魔方教程";
    const float TOP_BAR_HEIGHT = 112f;
    const float BACK_WIDTH = 136f;
    const float LINE_WIDTH = 48f;
    const float LINE_HEIGHT = 5f;
    const float ITEM_WIDTH = 78f;
    const float WHEEL_STEP = 120f;
    const float BAR_HEIGHT = 78f;

    public static UIPageBehaviour Build(RectTransform parent, Action<TutorialPractice>? onPractice)
    {
        var view = Widgets.FullScreenView(parent, "UITutorialPage", backdrop: true);
        var column = PageCanvas.Column(view);

        // The studio lives and sleeps with the page: it starts drawing when the page is first shown, its light (if it
        // needs one) shines only while the page is up, and its pictures go with the page.
        var studio = view.Owner.CreateChild("TutorialPictureStudio").Add<TutorialPictureStudio>();
        var strip = Strip(column, studio, out var scroll);
        strip.onPractice = onPractice;
        var sectionBar = SectionBar(column, scroll, strip);
        var page = PageViews.SlidingPage(view);
        var topBar = TopBar(column, page);

        var tutorial = view.Owner.Add<UITutorialPage>();
        page.onPageWillShow.AddListener(tutorial.WillShowPage);
        page.onPageDidHide.AddListener(tutorial.DidHidePage);
        view.Owner.Add<TutorialKeyScroll>(keys => keys.scrollRect = scroll);

        // Landscape: the title bar centred over two columns of cards, under a section bar across the page's top.
        OrientationLayout.Of(view.Owner)
            .Place(column, c => c.FillParent())
            .Move(topBar, 0.5f, -Theme.REFERENCE_WIDTH / 2f)
            .Place(sectionBar.Get<RectTransform>()!, bar =>
            {
                bar.SetAnchors(new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f));
                bar.AnchoredPosition = new Vector2(0f, -TOP_BAR_HEIGHT);
                bar.SizeDelta = new Vector2(0f, BAR_HEIGHT);
            })
            .Arrange(landscape =>
            {
                strip.SetColumns(landscape ? 2 : 1);
                sectionBar.Relayout();
            });
        view.Owner.SetActive(false);
        return page;
    }

    static RectTransform TopBar(RectTransform column, UIPageBehaviour page)
    {
        var bar = Widgets.Place(UiFactory.CreateElement(column, "TopBar", Vector2.Zero), 0f, 0f, Theme.REFERENCE_WIDTH, TOP_BAR_HEIGHT);
        PageViews.Line(bar, "Title", TITLE, BACK_WIDTH + Theme.SPACE_M, 0f, Theme.REFERENCE_WIDTH - 2f * (BACK_WIDTH + Theme.SPACE_M), TOP_BAR_HEIGHT,
            Theme.HEADING_SIZE, Theme.TextPrimary);
        var back = Widgets.SecondaryButton(bar, "Back", "‹ 返回");
        Widgets.Place(back.RectTransform, Theme.SPACE_M, (TOP_BAR_HEIGHT - Theme.MIN_TARGET) / 2f, BACK_WIDTH, Theme.MIN_TARGET);
        back.OnClick.AddListener(() => page.GoBack(true));
        back.Owner.Add<UIButtonSound>();
        return bar;
    }

    static UITutorialScrollTable Strip(RectTransform column, TutorialPictureStudio studio, out ScrollView scroll)
    {
        var frame = UiFactory.CreateStretched(column, "Strip");
        // Starts 112 below the column's top, right under the title bar. SectionBar is placed at
        // the same height, so it covers the first 78 units of the strip's frame.
        frame.FillParent(top: TOP_BAR_HEIGHT);
        // Clear, but a target: a drag anywhere on the strip scrolls it.
        frame.Owner.Add<Image>(image => image.Color = Color.Clear);
        frame.Owner.Add<RectMask>();
        var content = UiFactory.CreateElement(frame, "Content", Vector2.Zero);
        // Stretched across the frame and hung from its top edge, so AnchoredPosition.Y is 0 at the
        // start and grows as the strip scrolls down; the section bar and the key scrolling both
        // read it that way.
        content.SetAnchors(new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f));
        scroll = frame.Owner.Add<ScrollView>(s =>
        {
            s.Content = content;
            s.Vertical = true;
            s.Horizontal = false;
            s.ScrollSensitivity = WHEEL_STEP;
        });
        return frame.Owner.Add<UITutorialScrollTable>(table =>
        {
            table.imageItemPrefab = UITutorialCard.CreateTemplate();
            table.tutorialData = LayerByLayerTutorial.Shared;
            table.pictureStudio = studio;
        });
    }

    static UINavigationBar SectionBar(RectTransform column, ScrollView scroll, UITutorialScrollTable table)
    {
        var bar = Widgets.Panel(column, "UINavigationBar", Theme.PanelRaised.WithAlpha(0.97f), 0f);
        Widgets.Place(bar.RectTransform, 0f, TOP_BAR_HEIGHT, Theme.REFERENCE_WIDTH, BAR_HEIGHT);
        var hairline = Widgets.Panel(bar.RectTransform, "Hairline", Theme.PanelOutline, 0f).RectTransform;
        hairline.SetAnchors(Vector2.Zero, new Vector2(1f, 0f), new Vector2(0.5f, 0f));
        hairline.SizeDelta = new Vector2(0f, 2f);
        var line = Widgets.Panel(bar.RectTransform, "Line", Theme.Accent, LINE_HEIGHT / 2f).RectTransform;
        line.SetAnchors(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f, 0f));
        line.SizeDelta = new Vector2(LINE_WIDTH, LINE_HEIGHT);
        line.AnchoredPosition = new Vector2(0f, 6f);
        var group = bar.Owner.Add<DisplayGroup>(g => g.Opacity = 0f);
        return bar.Owner.Add<UINavigationBar>(b =>
        {
            b.group = group;
            b.line = line;
            b.scrollRect = scroll;
            b.itemPrefab = UINavigationItem.CreateTemplate(ITEM_WIDTH, BAR_HEIGHT);
            b.barHeight = BAR_HEIGHT;
            b.table = table;
        });
    }
}
