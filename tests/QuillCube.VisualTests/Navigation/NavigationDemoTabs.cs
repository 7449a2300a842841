/*
 * Fills a view it is given with controls at fixed offsets from the top, and wires their events to
 * a callback that takes a line of text. The list tab builds its items from templates, while a data
 * source writes the texts into the Label it finds in each item, so a template without a Label
 * would show none. The control tab reports changes of a radio group and a switch. No state is kept
 * in fields; the handlers hold the controls and strings they need as captured locals.
 */
using System.Numerics;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Text;
using QuillCube.Engine.UI;
using QuillCube.UI;
using QuillCube.UI.Kit;

namespace QuillCube.VisualTests.Navigation;

/// <summary>
/// The first page's tab bar and two of its tabs: the lists (10 000 recycled rows and a snapping strip) and the
/// small controls (radio and toggle buttons).
/// </summary>
static class NavigationDemoTabs
{
    const int ROW_COUNT = 10_000;
    const int CARD_COUNT = 12;
    const float CARD_SIZE = 200f;
    const float RADIO_OPTION_WIDTH = 200f;
    const float SWITCH_WIDTH = 112f;
    const float SWITCH_HEIGHT = 56f;

    public static void Lists(RectTransform view, Action<string> report)
    {
        var rows = Widgets.ScrollList(view, "Rows", horizontal: false, out _);
        Widgets.Place(rows.Get<RectTransform>()!, NavigationDemoLayout.MARGIN, 0f, NavigationDemoLayout.INNER, 560f);
        var rowList = rows.Owner.Add<PoolingScrollRect>(list =>
        {
            // The row is narrower than the list by SPACE_S on both sides, the same value as the
            // list's _margin, so the two must change together.
            list._itemPrefab = RowTemplate(NavigationDemoLayout.INNER - 2f * Theme.SPACE_S);
            list._itemPadding = Theme.SPACE_XS;
            list._margin = Theme.SPACE_S;
            list.DataSource = new DemoListSource(ROW_COUNT, "第 {0} 行");
        });

        // Two buttons and one gap fill the inner width exactly: half + SPACE_S + half = INNER.
        float half = (NavigationDemoLayout.INNER - Theme.SPACE_S) * 0.5f;
        var jump = Widgets.SecondaryButton(view, "Jump", "滚到第 5000 行");
        Widgets.Place(jump.RectTransform, NavigationDemoLayout.MARGIN, 576f, half, Theme.MIN_TARGET);
        // Indexes count from zero but the row texts from one, so index 4999 is the row that reads
        // 5000.
        jump.OnClick.AddListener(() => rowList.ScrollToItemAtIndex(4999, true));
        var top = Widgets.SecondaryButton(view, "Top", "回到顶部");
        Widgets.Place(top.RectTransform, NavigationDemoLayout.MARGIN + half + Theme.SPACE_S, 576f, half, Theme.MIN_TARGET);
        top.OnClick.AddListener(() => rowList.ScrollToItemAtIndex(0, true));

        var centred = PageViews.Caption(view, "Caption", "居中：卡片 1（拖动后自动吸附）", 680f);
        var strip = Widgets.ScrollList(view, "Cards", horizontal: true, out _);
        // The strip is 200 high for the card, plus SPACE_S above and below it.
        Widgets.Place(strip.Get<RectTransform>()!, NavigationDemoLayout.MARGIN, 724f, NavigationDemoLayout.INNER, CARD_SIZE + 2f * Theme.SPACE_S);
        var cards = strip.Owner.Add<PoolingScrollRect>(list =>
        {
            list._itemPrefab = CardTemplate();
            list._layoutDirection = LayoutDirection.Horizontal;
            list._snapCenterItemInViewWhenStop = true;
            list.DataSource = new DemoListSource(CARD_COUNT, "卡片 {0}");
        });
        // Caches one caption per card, filled the first time that card snaps to the centre, so
        // returning to it builds no new string. Its length matches the data source's count, which
        // keeps the snapped index in range.
        string[] captions = new string[CARD_COUNT];
        cards.onSnapItemChanged.AddListener(index =>
        {
            centred.Text = captions[index] ??= "居中：卡片 " + (index + 1) + "（拖动后自动吸附）";
            report(centred.Text);
        });
    }

    public static void Controls(RectTransform view, Action<string> report)
    {
        PageViews.Caption(view, "Caption", "分段选择（高亮按距离匀速滑动）", 0f);
        string[] levels = ["简单", "普通", "困难"];
        var radio = Radio(view, levels, 48f);
        // Selects the middle option before the listener is attached, so this starting choice is
        // not reported; only later changes are.
        radio.SetSelected(1, false);
        radio.onSelectedChanged.AddListener(index => report("难度：" + levels[index]));

        PageViews.Caption(view, "Caption", "开关（由按钮调用 SetOn）", 176f);
        var row = Widgets.Panel(view, "Sound Row", Theme.Panel, Theme.PANEL_RADIUS);
        Widgets.Place(row.RectTransform, NavigationDemoLayout.MARGIN, 224f, NavigationDemoLayout.INNER, Theme.PRIMARY_BUTTON_HEIGHT);
        Widgets.Text(row.RectTransform, "Label", "转动提示音", Theme.BODY_SIZE, Theme.TextPrimary, inset: Theme.SPACE_M);
        var toggle = ToggleSwitch.Create(row.RectTransform, "Switch", on: true, SWITCH_WIDTH, SWITCH_HEIGHT);
        var track = toggle.Get<RectTransform>()!;
        // All three points sit at the middle of the row's right edge, so the negative x below is
        // the gap to that edge. With the anchors together, SizeDelta is the switch's real size.
        track.SetAnchors(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(1f, 0.5f));
        track.AnchoredPosition = new Vector2(-Theme.SPACE_M, 0f);
        track.SizeDelta = new Vector2(SWITCH_WIDTH, SWITCH_HEIGHT);
        toggle.OnChanged.AddListener(on => report(on ? "转动提示音：开" : "转动提示音：关"));

        var body = Widgets.Place(UiFactory.CreateElement(view, "Notes", Vector2.Zero), NavigationDemoLayout.MARGIN, 352f, NavigationDemoLayout.INNER, 300f);
        var notes = Widgets.Text(body, "Text",
            "Esc 就是手机的返回键：先关弹窗，再返回上一页；在首页第一次按会提示“再按一次退出”，3 秒内再按一次窗口最小化。\nN 键打印页面记录，M 键打印弹窗记录。",
            Theme.BODY_SIZE, Theme.TextSecondary, vertical: VerticalAlignment.Top);
        notes.LineSpacing = 1.2f;
    }

    // A segmented choice centred across the view, y below its top edge.
    static UIRadioButton Radio(RectTransform view, string[] options, float y)
    {
        var radio = Widgets.Radio(view, "Radio", options, RADIO_OPTION_WIDTH, Theme.BUTTON_SIZE);
        var rect = radio.Get<RectTransform>()!;
        rect.SetAnchors(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        // Y grows upwards from the top anchor, so the offset is negated: y = 48 becomes -48, which
        // is 48 below the edge.
        rect.AnchoredPosition = new Vector2(0f, -y);
        return radio;
    }

    /// <summary>
    /// Each call of the lambda builds a separate row. The RectTransform is added first because the
    /// text needs it as parent, and the label starts empty until the data source fills it for an
    /// index.
    /// </summary>
    static Template RowTemplate(float width) => new("Row", () =>
    {
        var row = new SceneObject("Row");
        row.Add<RectTransform>().SizeDelta = new Vector2(width, 72f);
        row.Add<Image>(image =>
        {
            image.Color = Theme.PanelRaised;
            image.CornerRadius = Theme.CELL_RADIUS;
        });
        Widgets.Text(row.Get<RectTransform>()!, "Label", "", Theme.BODY_SIZE, Theme.TextPrimary, inset: Theme.SPACE_M);
        return row;
    });

    /// <summary>
    /// Same pattern as the row, but square with an outline, and its text is centred.
    /// </summary>
    static Template CardTemplate() => new("Card", () =>
    {
        var card = new SceneObject("Card");
        card.Add<RectTransform>().SizeDelta = new Vector2(CARD_SIZE, CARD_SIZE);
        card.Add<Image>(image =>
        {
            image.Color = Theme.PanelRaised;
            image.CornerRadius = Theme.PANEL_RADIUS;
            image.OutlineWidth = 3f;
            image.OutlineColor = Theme.Highlight;
        });
        Widgets.Text(card.Get<RectTransform>()!, "Label", "", Theme.HEADING_SIZE, Theme.TextPrimary, HorizontalAlignment.Center);
        return card;
    });
}
