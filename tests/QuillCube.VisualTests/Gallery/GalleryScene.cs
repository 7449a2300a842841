/*
 * Lays out a sample of the app's controls in one fixed column and reports what is pressed on a
 * status line. Build creates the canvas and column, then the status label, and passes a Report
 * callback to ControlsPanel and Lists, whose listeners call it with a text. Most elements are
 * positioned by Widgets.Place with x and y counted from the parent's top left corner, while
 * scrolled rows, cards and the status line set their anchors themselves. The sections start at
 * fixed heights, so a section that grows has to stay clear of the next one.
 */
using System.Globalization;
using System.Numerics;
using QuillCube.Engine.Mathematics;
using QuillCube.Engine.Rendering;
using QuillCube.Engine.Text;
using QuillCube.Engine.UI;
using QuillCube.Engine.UI.Controls;
using QuillCube.UI;

namespace QuillCube.VisualTests.Gallery;

/// <summary>
/// Every UI control in the app's look, with Chinese labels, on the night sky: buttons (primary, secondary,
/// disabled), a slider, a switch, a text input, a vertical list of 50 rows, a horizontal strip, a
/// semi-transparent group and body text. A status line at the bottom tells what was last pressed.
/// </summary>
public static class GalleryScene
{
    public const string NAME = "gallery";

    const float MARGIN = Theme.SPACE_M;
    /// <summary>
    /// The width left between the two side margins, shared by the heading, the controls panel, the
    /// card strip and the status line.
    /// </summary>
    const float INNER = Theme.REFERENCE_WIDTH - 2f * MARGIN;
    const float PAD = Theme.SPACE_M;
    const float ROW_GAP = Theme.SPACE_S;
    const int LIST_ROWS = 50;
    const int STRIP_CARDS = 12;

    public static void Build()
    {
        SceneBackdrop.NightSky = true;
        var canvas = PageCanvas.Create("Gallery Canvas");
        // The column always fits because the canvas is fitted to the window.
        var column = PageCanvas.Column(canvas.RectTransform);

        // Made before the sections, because Report writes to this label and their listeners hold
        // on to Report.
        var status = StatusLine(column);
        void Report(string text) => status.Text = text;

        Heading(column);
        ControlsPanel(column, Report);
        Lists(column, Report);
    }

    static void Heading(RectTransform column)
    {
        var title = Widgets.Place(UiFactory.CreateElement(column, "Title", Vector2.Zero), MARGIN, 32f, INNER, 60f);
        Widgets.Text(title, "Text", "控件一览", Theme.TITLE_SIZE, Theme.TextPrimary);
        var subtitle = Widgets.Place(UiFactory.CreateElement(column, "Subtitle", Vector2.Zero), MARGIN, 94f, INNER, 32f);
        Widgets.Text(subtitle, "Text", "魔方的界面组件 · 深色星空主题", Theme.CAPTION_SIZE, Theme.TextSecondary);
    }

    static void ControlsPanel(RectTransform column, Action<string> report)
    {
        // The panel starts below the subtitle, which ends at 94 + 32 = 126.
        const float TOP = 140f;
        var panel = Widgets.Panel(column, "Controls", Theme.Panel);
        panel.OutlineWidth = 2f;
        panel.OutlineColor = Theme.PanelOutline;
        var rect = panel.RectTransform;
        // Runs down the panel as the top of the next row. Each block adds its own height and a
        // gap, so a new row only needs to follow the same pattern.
        float y = PAD;
        float width = INNER - 2f * PAD;

        var start = Widgets.PrimaryButton(rect, "Start", "开始游戏");
        Widgets.Place(start.RectTransform, PAD, y, width, Theme.PRIMARY_BUTTON_HEIGHT);
        start.OnClick.AddListener(() => report("点击了：开始游戏"));
        y += Theme.PRIMARY_BUTTON_HEIGHT + ROW_GAP;

        // Two halves and the gap between them add up to the full width, so this row ends flush
        // with the button above.
        float half = (width - ROW_GAP) * 0.5f;
        var resume = Widgets.SecondaryButton(rect, "Resume", "继续练习");
        Widgets.Place(resume.RectTransform, PAD, y, half, Theme.MIN_TARGET);
        resume.OnClick.AddListener(() => report("点击了：继续练习"));
        // Shows the disabled look, so it has no listener.
        var locked = Widgets.SecondaryButton(rect, "Locked", "尚未解锁", interactable: false);
        Widgets.Place(locked.RectTransform, PAD + half + ROW_GAP, y, half, Theme.MIN_TARGET);
        y += Theme.MIN_TARGET + ROW_GAP;

        const float LABEL_WIDTH = 120f;
        const float VALUE_WIDTH = 72f;
        var volumeLabel = Widgets.Place(UiFactory.CreateElement(rect, "Volume Label", Vector2.Zero), PAD, y, LABEL_WIDTH, Theme.MIN_TARGET);
        Widgets.Text(volumeLabel, "Text", "音量", Theme.BODY_SIZE, Theme.TextPrimary);
        var slider = Widgets.Slider(rect, "Volume", 60f);
        slider.MaxValue = 100f;
        slider.WholeNumbers = true;
        // Set after the maximum, so that 60 lies inside the range, and without raising
        // OnValueChanged. The label below therefore starts with its own "60", which must be
        // changed together with this value.
        slider.SetValueWithoutNotify(60f);
        // The slider takes what the label on its left and the number on its right leave of the
        // row.
        Widgets.Place(slider.RectTransform, PAD + LABEL_WIDTH, y, width - LABEL_WIDTH - VALUE_WIDTH, Theme.MIN_TARGET);
        var valueBox = Widgets.Place(UiFactory.CreateElement(rect, "Volume Value", Vector2.Zero), PAD + width - VALUE_WIDTH, y, VALUE_WIDTH, Theme.MIN_TARGET);
        var value = Widgets.Text(valueBox, "Text", "60", Theme.BODY_SIZE, Theme.Highlight, HorizontalAlignment.Right);
        slider.OnValueChanged.AddListener(v =>
        {
            value.Text = NumberText(v);
            report("音量：" + value.Text);
        });
        y += Theme.MIN_TARGET + ROW_GAP;

        var soundLabel = Widgets.Place(UiFactory.CreateElement(rect, "Sound Label", Vector2.Zero), PAD, y, width, Theme.MIN_TARGET);
        Widgets.Text(soundLabel, "Text", "音效", Theme.BODY_SIZE, Theme.TextPrimary);
        // Starts at the same x as the slider above, so the two rows line up, and stops where the
        // switch begins.
        var hint = Widgets.Place(UiFactory.CreateElement(rect, "Sound Hint", Vector2.Zero), PAD + LABEL_WIDTH, y, width - LABEL_WIDTH - ToggleSwitch.WIDTH, Theme.MIN_TARGET);
        Widgets.Text(hint, "Text", "转动与计时提示音", Theme.CAPTION_SIZE, Theme.TextSecondary);
        var toggle = ToggleSwitch.Create(rect, "Sound", on: true);
        // The switch is placed at half the height difference below the row's top, which centres it
        // in the row.
        Widgets.Place(toggle.Get<RectTransform>()!, PAD + width - ToggleSwitch.WIDTH, y + (Theme.MIN_TARGET - ToggleSwitch.HEIGHT) * 0.5f,
            ToggleSwitch.WIDTH, ToggleSwitch.HEIGHT);
        toggle.OnChanged.AddListener(on => report(on ? "音效：开" : "音效：关"));
        y += Theme.MIN_TARGET + ROW_GAP;

        var input = Widgets.Input(rect, "Group Name", "请输入分组名称");
        Widgets.Place(input.RectTransform, PAD, y, width, Theme.MIN_TARGET);
        input.CharacterLimit = 16;
        // Reports when the text is submitted, not on each keystroke.
        input.OnSubmit.AddListener(text => report("分组名称：" + text));
        // The last row is followed by the panel's padding instead of a row gap, so y now equals
        // the full panel height.
        y += Theme.MIN_TARGET + PAD;

        // The panel itself is placed last, because its height is known only once the rows have
        // been added up. Lists starts at a fixed 720, so TOP + y must stay below that when rows
        // are added.
        Widgets.Place(rect, MARGIN, TOP, INNER, y);
    }

    static void Lists(RectTransform column, Action<string> report)
    {
        const float TOP = 720f;
        const float LIST_WIDTH = 300f;
        const float LIST_HEIGHT = 332f;
        // The list on the left and the side column share the inner width, with one small space
        // between them.
        float sideX = MARGIN + LIST_WIDTH + Theme.SPACE_S;
        float sideWidth = INNER - LIST_WIDTH - Theme.SPACE_S;

        var list = Widgets.ScrollList(column, "Rows", horizontal: false, out var rows);
        Widgets.Place(list.Get<RectTransform>()!, MARGIN, TOP, LIST_WIDTH, LIST_HEIGHT);
        const float ROW_HEIGHT = 72f;
        // Each row brings the space above it, and one more space closes the end. The content must
        // be this tall for the last row to be reachable by scrolling.
        rows.SizeDelta = new Vector2(0f, LIST_ROWS * (ROW_HEIGHT + Theme.SPACE_XS) + Theme.SPACE_XS);
        for (int i = 0; i < LIST_ROWS; i++)
        {
            // Declared inside the loop, so each row's listener keeps its own name instead of
            // sharing the last one.
            string name = string.Create(CultureInfo.InvariantCulture, $"第 {i + 1} 项");
            var row = Widgets.Panel(rows, name, Theme.PanelRaised, Theme.CELL_RADIUS);
            // Stretches the row across the content's width and hangs it from the top edge. That is
            // why the offset below is negative and why the negative width delta leaves a margin on
            // both sides.
            row.RectTransform.SetAnchors(new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f));
            // Row 0 sits one space below the top, and row 1 lies 72 plus another space further
            // down.
            row.RectTransform.AnchoredPosition = new Vector2(0f, -(Theme.SPACE_XS + i * (ROW_HEIGHT + Theme.SPACE_XS)));
            row.RectTransform.SizeDelta = new Vector2(-2f * Theme.SPACE_XS, ROW_HEIGHT);
            Widgets.Text(row.RectTransform, "Label", name, Theme.BODY_SIZE, Theme.TextPrimary, inset: Theme.SPACE_M);
            // Sample times that rise by 0.37 a row: 9.50, 9.87 and so on up to 27.63 in the
            // fiftieth.
            Widgets.Text(row.RectTransform, "Time", string.Create(CultureInfo.InvariantCulture, $"{9.5f + i * 0.37f:0.00}"),
                Theme.CAPTION_SIZE, Theme.TextSecondary, HorizontalAlignment.Right, inset: Theme.SPACE_M);
            row.Owner.Add<Button>().OnClick.AddListener(() => report("选择了：" + name));
        }

        // A semi-transparent group: everything in it is drawn at half opacity.
        var faded = Widgets.Panel(column, "Faded Group", Theme.PanelRaised, Theme.PANEL_RADIUS);
        Widgets.Place(faded.RectTransform, sideX, TOP, sideWidth, 104f);
        faded.Owner.Add<DisplayGroup>(group => group.Opacity = 0.5f);
        var fadedTitle = Widgets.Place(UiFactory.CreateElement(faded.RectTransform, "Title", Vector2.Zero), PAD, 10f, sideWidth - 2f * PAD, 48f);
        Widgets.Text(fadedTitle, "Text", "半透明分组", Theme.HEADING_SIZE, Theme.TextPrimary);
        var fadedCaption = Widgets.Place(UiFactory.CreateElement(faded.RectTransform, "Caption", Vector2.Zero), PAD, 58f, sideWidth - 2f * PAD, 36f);
        Widgets.Text(fadedCaption, "Text", "不透明度 50%", Theme.CAPTION_SIZE, Theme.Highlight);

        var card = Widgets.Panel(column, "Rules", Theme.Panel, Theme.PANEL_RADIUS);
        card.OutlineWidth = 2f;
        card.OutlineColor = Theme.PanelOutline;
        // The faded group's 104 and a gap of 16 make the 120. The card is then 212 tall and ends
        // at 720 + 120 + 212 = 1052, level with the list beside it.
        Widgets.Place(card.RectTransform, sideX, TOP + 120f, sideWidth, LIST_HEIGHT - 120f);
        // Leaves 16 above and below the text, so the body is 180 tall.
        var body = Widgets.Place(UiFactory.CreateElement(card.RectTransform, "Body", Vector2.Zero), PAD, 16f, sideWidth - 2f * PAD, LIST_HEIGHT - 120f - 32f);
        var rules = Widgets.Text(body, "Text", "观察阶段：WCA 观察 15 秒，超过 15 秒加罚 2 秒，超过 17 秒记为 DNF。",
            Theme.BODY_SIZE, Theme.TextPrimary, vertical: VerticalAlignment.Top);
        rules.LineSpacing = 1.15f;

        // The strip begins below the list's end at 1052, so it moves along when TOP or LIST_HEIGHT
        // changes.
        const float STRIP_TOP = TOP + LIST_HEIGHT + Theme.SPACE_M;
        const float STRIP_HEIGHT = 136f;
        var strip = Widgets.ScrollList(column, "Skins", horizontal: true, out var cards);
        Widgets.Place(strip.Get<RectTransform>()!, MARGIN, STRIP_TOP, INNER, STRIP_HEIGHT);
        const float CARD_WIDTH = 150f;
        // The same sum as for the rows, taken sideways: a space before each card and one after the
        // last.
        cards.SizeDelta = new Vector2(STRIP_CARDS * (CARD_WIDTH + Theme.SPACE_S) + Theme.SPACE_S, 0f);
        Color[] tints = [Theme.Accent, Theme.Highlight, Theme.Success, Theme.Danger];
        for (int i = 0; i < STRIP_CARDS; i++)
        {
            string name = string.Create(CultureInfo.InvariantCulture, $"皮肤 {i + 1}");
            var tile = Widgets.Panel(cards, name, Theme.PanelRaised, Theme.CELL_RADIUS);
            // Pins the card to the content's left edge and stretches it over the full height. The
            // x offset then places it in the strip, and the negative height delta keeps a space
            // above and below.
            tile.RectTransform.SetAnchors(Vector2.Zero, new Vector2(0f, 1f), new Vector2(0f, 0.5f));
            tile.RectTransform.AnchoredPosition = new Vector2(Theme.SPACE_S + i * (CARD_WIDTH + Theme.SPACE_S), 0f);
            tile.RectTransform.SizeDelta = new Vector2(CARD_WIDTH, -2f * Theme.SPACE_S);
            // The four tints repeat, so the fifth card has the colour of the first.
            var swatch = Widgets.Panel(tile.RectTransform, "Swatch", tints[i % tints.Length], 10f).RectTransform;
            Widgets.Place(swatch, Theme.SPACE_S, Theme.SPACE_S, 40f, 40f);
            var caption = Widgets.Place(UiFactory.CreateElement(tile.RectTransform, "Name", Vector2.Zero), Theme.SPACE_S, 60f, CARD_WIDTH - 2f * Theme.SPACE_S, 36f);
            Widgets.Text(caption, "Text", name, Theme.CAPTION_SIZE, Theme.TextPrimary);
            tile.Owner.Add<Button>().OnClick.AddListener(() => report("选择了：" + name));
        }
    }

    /// <summary>
    /// Anchored to the column's bottom edge rather than placed from the top, so it stays there
    /// whatever the column's height. The returned label shows a hint about dragging until the first
    /// report replaces it.
    /// </summary>
    static Label StatusLine(RectTransform column)
    {
        var line = UiFactory.CreateElement(column, "Status", new Vector2(INNER, 40f));
        line.SetAnchors(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f, 0f));
        line.AnchoredPosition = new Vector2(0f, Theme.SPACE_S);
        return Widgets.Text(line, "Text", "拖动列表试试惯性与回弹", Theme.CAPTION_SIZE, Theme.TextSecondary, HorizontalAlignment.Center);
    }

    /// <summary>
    /// Rounds before the cast, since a cast alone would cut 59.99 down to 59, and the invariant
    /// culture keeps the text the same on each system.
    /// </summary>
    static string NumberText(float value) => ((int)MathF.Round(value)).ToString(CultureInfo.InvariantCulture);
}
