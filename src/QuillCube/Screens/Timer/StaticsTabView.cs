/*
 * Lays out the statistics tab in code and wires its controls to the behaviours that fill and drive
 * it. Build is the entry point: it makes the popups first because later pieces need them, then the
 * top buttons, summary card, trend card and record list from top to bottom, and lastly the page
 * component that receives the finished pieces. Labels start empty or as "-"; the components
 * holding references to them supply the content. Vertical positions come from one chain of
 * constants, so a changed height moves what lies below it. Rows come from a template handed to a
 * pooling scroll list.
 */
using System.Numerics;
using QuillCube.Engine.Mathematics;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Platform;
using QuillCube.Engine.Text;
using QuillCube.Engine.UI;
using QuillCube.Engine.UI.Controls;
using QuillCube.Screens.Menu;
using QuillCube.UI;
using QuillCube.UI.Kit;
using QuillCube.UI.Layout;
using QuillCube.UI.Navigation;

namespace QuillCube.Screens.Timer;

/// <summary>
/// Builds the statistics tab: the group button and 清空 along the top, the summary with the solve count and
/// mean, the trend plot, and the record table filling the rest; the group, name and confirmation popups go
/// under the popup layer.
/// </summary>
public static class StaticsTabView
{
    public const string GROUP_PREFIX = "分组：";
    public const string CLEAR_TEXT = "清空";
    public const string CURRENT_HEADER = "当前";
    public const string BEST_HEADER = "最佳";
    public const string DELETE_NOT_ALLOWED = "至少要保留一个分组，不能删除最后一个分组";
    /// <summary>
    /// Five headers stand over four measured columns: the last one, 标记, spans the three mark
    /// buttons. The first four also name the cells of a record row, so their order must match
    /// s_columns.
    /// </summary>
    static readonly string[] s_tableHeaders = ["序号", "成绩", "ao5", "ao12", "标记"];
    /// <summary>
    /// The position is the mark number a button passes to Button_Mark: 0 for OK, 1 for +2, 2 for
    /// DNF. Reordering the texts would change what each button records, and the layout elsewhere
    /// allows for three of them.
    /// </summary>
    static readonly string[] s_markTexts = ["OK", "+2", "DNF"];

    const float MARGIN = Theme.SPACE_M;
    const float INNER = Theme.REFERENCE_WIDTH - 2f * MARGIN;
    const float TOP_ROW = Theme.SPACE_M;
    const float SUMMARY_TOP = 128f;
    const float SUMMARY_ROW = 30f;
    /// <summary>
    /// Seven rows are one header line and six statistics (7 × 30 = 210); the 44 leaves room for the
    /// 36-high line with solve count and mean. A seventh statistic needs an eighth row here and in
    /// Summary's statsTop.
    /// </summary>
    const float SUMMARY_HEIGHT = 7f * SUMMARY_ROW + 2f * Theme.SPACE_S + 44f;
    const float PLOT_TOP = SUMMARY_TOP + SUMMARY_HEIGHT + Theme.SPACE_S;
    const float PLOT_HEIGHT = 230f;
    /// <summary>The trend card's header row, above the plot: the per-case button on the left, the legend on the right.</summary>
    const float PLOT_HEADER_TOP = Theme.SPACE_XS;
    const float PLOT_HEADER_HEIGHT = 36f;
    const float PLOT_AREA_TOP = PLOT_HEADER_TOP + PLOT_HEADER_HEIGHT + Theme.SPACE_XS;
    const float CASE_TIMES_WIDTH = 190f;
    const float HEADER_TOP = PLOT_TOP + PLOT_HEIGHT + Theme.SPACE_S;
    const float HEADER_HEIGHT = 36f;
    /// <summary>
    /// Sum of the chain above: 128 + 254 + 230 + 36 = 648, plus four SPACE_S gaps, two of them
    /// inside the summary card. The list begins here and takes whatever height is left.
    /// </summary>
    const float LIST_TOP = HEADER_TOP + HEADER_HEIGHT;
    const float ROW_HEIGHT = 72f;
    const float CLEAR_WIDTH = 160f;

    // The table's columns: number, time, ao5, ao12, then the three mark buttons and delete.
    static readonly float[] s_columns = [52f, 132f, 112f, 112f];
    const float MARK_WIDTH = 54f;
    const float DELETE_WIDTH = 64f;

    /// <summary>
    /// Fills view and popupLayer and returns the page component, which is added to view's own
    /// object. With roomForBack the group button starts further right, leaving one touch target
    /// free for a back button.
    /// </summary>
    public static UIStaticsTabPage Build(RectTransform view, RectTransform popupLayer, bool roomForBack = false)
    {
        var column = PageCanvas.Column(view);
        var warning = WarningPopupView.Build(popupLayer);
        var groupPopup = GroupPopupView.Build(popupLayer, warning);
        groupPopup.onDeleteNotAllowed.AddListener(() => Toast.Show(DELETE_NOT_ALLOWED, false));

        float left = MARGIN + (roomForBack ? Theme.MIN_TARGET + Theme.SPACE_S : 0f);
        var groupButton = Widgets.SecondaryButton(column, "Group", "");
        // The width is the fixed right edge (a gap before the clear button) minus left, so a
        // larger left shortens the button instead of pushing it into 清空. The landscape placement
        // below keeps that same right edge and only moves the left one back to MARGIN.
        Widgets.Place(groupButton.RectTransform, left, TOP_ROW, Theme.REFERENCE_WIDTH - MARGIN - CLEAR_WIDTH - Theme.SPACE_S - left, Theme.MIN_TARGET);
        // Beside the timer in a landscape window the page's back button is the timer's, so the group button takes its room.
        if (roomForBack)
            OrientationLayout.Of(view.Owner).Place(groupButton.RectTransform, rect =>
                Widgets.Place(rect, MARGIN, TOP_ROW, Theme.REFERENCE_WIDTH - 2f * MARGIN - CLEAR_WIDTH - Theme.SPACE_S, Theme.MIN_TARGET));
        // Taken before Prefixed adds three more labels under it, while the caption is the label
        // meant here.
        var groupLabel = groupButton.GetInChildren<Label>(includeInactive: true)!;
        groupLabel.FontSize = Theme.BODY_SIZE;
        var groupName = Prefixed(groupLabel, GROUP_PREFIX);
        groupButton.OnClick.AddListener(groupPopup.Open);
        var clear = Widgets.SecondaryButton(column, "Clear", CLEAR_TEXT);
        clear.GetInChildren<Label>(includeInactive: true)!.Color = Theme.Danger;
        Widgets.Place(clear.RectTransform, Theme.REFERENCE_WIDTH - MARGIN - CLEAR_WIDTH, TOP_ROW, CLEAR_WIDTH, Theme.MIN_TARGET);

        var (summary, solveNumber, average) = Summary(column);
        var plot = Plot(column, out var plotFrame);
        var notice = DamagedNotice(plotFrame, warning, BackupsPopupView.Build(popupLayer, warning));
        // A trainer group's per-case table opens from the left of the trend card's header row, clear of the plot and the legend.
        var caseTimes = Widgets.SecondaryButton(plotFrame, "Case Times", CaseTimesView.BUTTON);
        Widgets.Place(caseTimes.RectTransform, Theme.SPACE_S, PLOT_HEADER_TOP, CASE_TIMES_WIDTH, PLOT_HEADER_HEIGHT);
        caseTimes.GetInChildren<Label>(includeInactive: true)!.FontSize = Theme.CAPTION_SIZE;
        PageViews.Clicks(caseTimes, CaseTimesView.Build(popupLayer));

        var header = Widgets.Place(UiFactory.CreateElement(column, "Table Header", Vector2.Zero), MARGIN, HEADER_TOP, INNER, HEADER_HEIGHT);
        float x = Theme.SPACE_S;
        for (int i = 0; i < s_tableHeaders.Length; i++)
        {
            // Index 4 has no entry in s_columns, so 标记 gets 3 × 54 = 162, the width of the mark
            // buttons under it. Nothing heads the delete button.
            float width = i < s_columns.Length ? s_columns[i] : 3f * MARK_WIDTH;
            Cell(header, s_tableHeaders[i], x, width, 0f, HEADER_HEIGHT, Theme.CAPTION_SIZE, Theme.TextSecondary);
            x += width;
        }

        var list = Widgets.ScrollList(column, "Records", horizontal: false, out _);
        var listRect = list.Get<RectTransform>()!;
        // Anchored to all four sides of the column, unlike the fixed blocks above, so the list
        // grows and shrinks with the window. The top offset is negative because offsets are
        // measured upwards from the top anchor.
        listRect.SetAnchors(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f));
        listRect.OffsetMin = new Vector2(MARGIN, Theme.SPACE_S);
        listRect.OffsetMax = new Vector2(-MARGIN, -LIST_TOP);
        var pooling = list.Owner.Add<PoolingScrollRect>(p =>
        {
            // The pool gets a recipe for a row, not a finished row; its side margin equals the
            // amount by which RowTemplate makes a row narrower than the list.
            p._itemPrefab = RowTemplate();
            p._itemPadding = Theme.SPACE_XS;
            p._margin = Theme.SPACE_XS;
        });
        var table = column.Owner.Add<UITimeRecordTable>(t =>
        {
            t.poolingScrollRect = pooling;
            t.sovleNumber = solveNumber;
            t.averageTime = average;
            t.groupNameText = groupName;
        });

        var page = view.Owner.Add<UIStaticsTabPage>(p =>
        {
            p.simpleStatics = summary;
            p.recordTable = table;
            p.trendPlot = plot;
            p.damagedNotice = notice;
            p.warningOperationPopup = warning;
            p.recordDetails = RecordDetailsView.Build(popupLayer);
            p.caseTimesButton = caseTimes.Owner;
        });
        // Page and table refer to each other. The table has to exist before the page can be given
        // it, so the link back can only be set now, and the clear button's handler, a method of
        // the page, can only be attached now too.
        table.page = page;
        clear.OnClick.AddListener(page.Button_ClearGroup);
        UIRecordFileDrop.Attach(view, popupLayer);
        return page;
    }

    // The group button shows "分组：" and the name; the table writes the name into its own label beside the prefix.
    static Label Prefixed(Label buttonLabel, string prefix)
    {
        buttonLabel.Text = "";
        var rect = buttonLabel.RectTransform;
        Widgets.Text(rect, "Prefix", prefix, Theme.BODY_SIZE, Theme.TextSecondary, inset: Theme.SPACE_M);
        Widgets.Text(rect, "Arrow", "▾", Theme.BODY_SIZE, Theme.TextSecondary, HorizontalAlignment.Right, inset: Theme.SPACE_M);
        var name = Widgets.Text(rect, "Name", "", Theme.BODY_SIZE, Theme.TextPrimary);
        name.Ellipsis = true;
        // 90 is kept for the prefix and 36 for the arrow, on top of the side insets. A longer
        // prefix or larger font needs a larger 90, or the name runs into it; a name too long for
        // the remaining width ends in an ellipsis.
        name.RectTransform.FillParent(left: Theme.SPACE_M + 90f, right: Theme.SPACE_M + 36f);
        return name;
    }

    /// <summary>
    /// Builds the card as a grid with a name column and two equal value columns, current and best,
    /// then hands the value labels to UISimpleStatics. The two labels of the bottom line are
    /// returned separately because the record table, not the summary component, is given them.
    /// </summary>
    static (UISimpleStatics Summary, Label SolveNumber, Label Average) Summary(RectTransform column)
    {
        var panel = Widgets.Panel(column, "Summary", Theme.Panel, Theme.PANEL_RADIUS);
        Widgets.Place(panel.RectTransform, MARGIN, SUMMARY_TOP, INNER, SUMMARY_HEIGHT);
        panel.RaycastTarget = false;
        var rect = panel.RectTransform;
        const float LABEL_WIDTH = 152f;
        // Both value columns share what remains after the side padding and the 152-wide name
        // column, so the three together exactly fill the card between its paddings.
        float valueWidth = (INNER - 2f * Theme.SPACE_M - LABEL_WIDTH) / 2f;
        float top = Theme.SPACE_S;
        Cell(rect, CURRENT_HEADER, Theme.SPACE_M + LABEL_WIDTH, valueWidth, top, SUMMARY_ROW, Theme.CAPTION_SIZE, Theme.TextSecondary);
        Cell(rect, BEST_HEADER, Theme.SPACE_M + LABEL_WIDTH + valueWidth, valueWidth, top, SUMMARY_ROW, Theme.CAPTION_SIZE, Theme.TextSecondary);
        string[] names = ["单次", "mo3", "ao5", "ao12", "ao50", "ao100"];
        var values = new Label[names.Length * 2];
        for (int i = 0; i < names.Length; i++)
        {
            // Row 0 is the header, hence i + 1: ao5, with i = 2, lies 90 below top.
            float y = top + (i + 1) * SUMMARY_ROW;
            Cell(rect, names[i], Theme.SPACE_M, LABEL_WIDTH, y, SUMMARY_ROW, Theme.CAPTION_SIZE, Theme.TextSecondary, HorizontalAlignment.Left);
            // Even slots hold the current value and odd ones the best. For ao12, i = 3 gives slots
            // 6 and 7, which is what the assignments by number below rely on; inserting a name in
            // the middle shifts each later pair.
            values[2 * i] = Cell(rect, "-", Theme.SPACE_M + LABEL_WIDTH, valueWidth, y, SUMMARY_ROW, Theme.BODY_SIZE, Theme.TextPrimary);
            values[2 * i + 1] = Cell(rect, "-", Theme.SPACE_M + LABEL_WIDTH + valueWidth, valueWidth, y, SUMMARY_ROW, Theme.BODY_SIZE, Theme.Accent);
        }
        float statsTop = top + 7f * SUMMARY_ROW + Theme.SPACE_XS;
        float half = (INNER - 2f * Theme.SPACE_M) / 2f;
        var solveNumber = Cell(rect, "", Theme.SPACE_M, half, statsTop, 36f, Theme.BODY_SIZE, Theme.TextPrimary, HorizontalAlignment.Left);
        var average = Cell(rect, "", Theme.SPACE_M + half, half, statsTop, 36f, Theme.BODY_SIZE, Theme.TextPrimary, HorizontalAlignment.Right);
        var summary = panel.Owner.Add<UISimpleStatics>(s =>
        {
            s.newestTime = values[0];
            s.fastestTime = values[1];
            s.newestMo3 = values[2];
            s.fastestMo3 = values[3];
            s.newestAo5 = values[4];
            s.fastestAo5 = values[5];
            s.newestAo12 = values[6];
            s.fastestAo12 = values[7];
            s.newestAo50 = values[8];
            s.fastestAo50 = values[9];
            s.newestAo100 = values[10];
            s.fastestAo100 = values[11];
        });
        return (summary, solveNumber, average);
    }

    /// <summary>
    /// The frame is the whole card and goes out through plotFrame so that the notice and the
    /// per-case button can be placed on it; the returned component sits on the smaller drawing area
    /// inside.
    /// </summary>
    static UITrendPlot Plot(RectTransform column, out RectTransform plotFrame)
    {
        var frame = Widgets.Panel(column, "Trend", Theme.Panel, Theme.PANEL_RADIUS);
        plotFrame = frame.RectTransform;
        Widgets.Place(frame.RectTransform, MARGIN, PLOT_TOP, INNER, PLOT_HEIGHT);
        // Clips the card's children to its rectangle, so nothing drawn by the plot spills over the
        // neighbouring blocks.
        frame.Owner.Add<RectMask>();
        var area = UiFactory.CreateStretched(frame.RectTransform, "Plot");
        // The 88 at the left holds the time labels and the 28 at the bottom the solve labels. The
        // Corner calls below repeat both numbers, so change them together.
        area.FillParent(left: 88f, right: Theme.SPACE_S, top: PLOT_AREA_TOP, bottom: 28f);
        var maxText = Corner(frame.RectTransform, "Max", Theme.SPACE_S, PLOT_AREA_TOP, HorizontalAlignment.Left);
        // 230 − 28 − 32 = 170, so this 28-high label ends at 198, just above the drawing area's
        // lower edge at 202.
        var minText = Corner(frame.RectTransform, "Min", Theme.SPACE_S, PLOT_HEIGHT - 28f - 32f, HorizontalAlignment.Left);
        var firstText = Corner(frame.RectTransform, "First", 88f, PLOT_HEIGHT - 30f, HorizontalAlignment.Left);
        // The 200 is the label width fixed in Corner; subtracting it puts the right-aligned text's
        // edge SPACE_S inside the card.
        var lastText = Corner(frame.RectTransform, "Last", INNER - 200f - Theme.SPACE_S, PLOT_HEIGHT - 30f, HorizontalAlignment.Right);
        Legend(frame.RectTransform);
        return area.Owner.Add<UITrendPlot>(plot =>
        {
            plot.padding = Theme.SPACE_XS;
            // The single, ao5, ao12 and DNF colours are repeated in Legend, which has its own
            // list. Change both, or the legend will name the wrong line.
            plot.singleColor = Theme.TextPrimary;
            plot.penaltyColor = Theme.Accent;
            plot.ao5Color = Theme.Highlight;
            plot.ao12Color = Theme.Success;
            plot.dnfColor = Theme.Danger;
            plot.gridColor = Theme.PanelOutline;
            plot.maxTimeText = maxText;
            plot.minTimeText = minText;
            plot.firstSolveText = firstText;
            plot.lastSolveText = lastText;
        });
    }

    // Over the trend plot, which matters least while records are missing: what happened, where the raw text is,
    // and the way to put it back.
    public const string FROM_BACKUP = "从备份恢复";

    /// <summary>
    /// Covers the trend card with a message above a row of three buttons. The panel is left
    /// inactive, and the returned component, which the page keeps, sits on that same panel.
    /// </summary>
    static UIDamagedRecordsNotice DamagedNotice(RectTransform plotFrame, UIWarningOperationPopup warning, UIBackupsPopup backups)
    {
        var panel = Widgets.Panel(plotFrame, "Damaged Records", Theme.PanelRaised, Theme.PANEL_RADIUS);
        panel.RectTransform.FillParent();
        panel.OutlineWidth = 2f;
        panel.OutlineColor = Theme.Danger;
        var rect = panel.RectTransform;
        var message = Widgets.Text(rect, "Message", "", Theme.CAPTION_SIZE, Theme.TextPrimary, vertical: VerticalAlignment.Top, inset: Theme.SPACE_M);
        // The bottom inset keeps the text clear of the buttons, which take MIN_TARGET plus
        // SPACE_XS from the card's lower edge.
        message.RectTransform.FillParent(left: Theme.SPACE_M, right: Theme.SPACE_M, top: Theme.SPACE_S, bottom: Theme.MIN_TARGET + Theme.SPACE_S);
        const float RESTORE_WIDTH = 220f;
        const float BACKUPS_WIDTH = 200f;
        const float DISMISS_WIDTH = 150f;
        float buttonTop = PLOT_HEIGHT - Theme.MIN_TARGET - Theme.SPACE_XS;
        // Buttons are measured from the right: dismiss ends at the padding, restore stands one gap
        // before it, and the backup button is placed from restoreLeft. Widening one shifts those
        // to its left.
        float restoreLeft = INNER - Theme.SPACE_M - DISMISS_WIDTH - Theme.SPACE_S - RESTORE_WIDTH;
        var restore = Widgets.SecondaryButton(rect, "Restore", UIDamagedRecordsNotice.RESTORE_TITLE);
        Widgets.Place(restore.RectTransform, restoreLeft, buttonTop, RESTORE_WIDTH, Theme.MIN_TARGET);
        // The other way back: a backup from before the damage.
        var fromBackup = Widgets.SecondaryButton(rect, "From Backup", FROM_BACKUP);
        Widgets.Place(fromBackup.RectTransform, restoreLeft - Theme.SPACE_S - BACKUPS_WIDTH, buttonTop, BACKUPS_WIDTH, Theme.MIN_TARGET);
        // The popup component is looked up at the click, and must be on the same object as the
        // backups component.
        fromBackup.OnClick.AddListener(() => backups.Get<UIPopupBehaviour>()!.OpenImmediately(true));
        var dismiss = Widgets.SecondaryButton(rect, "Dismiss", "知道了");
        Widgets.Place(dismiss.RectTransform, INNER - Theme.SPACE_M - DISMISS_WIDTH, buttonTop, DISMISS_WIDTH, Theme.MIN_TARGET);
        var notice = panel.Owner.Add<UIDamagedRecordsNotice>(n =>
        {
            n.messageText = message;
            n.warningOperationPopup = warning;
        });
        restore.OnClick.AddListener(notice.Button_Restore);
        dismiss.OnClick.AddListener(notice.Button_Dismiss);
        panel.Owner.SetActive(false);
        return notice;
    }

    static Label Corner(RectTransform frame, string name, float x, float y, HorizontalAlignment alignment) =>
        Cell(frame, "", x, 200f, y, 28f, Theme.CAPTION_SIZE, Theme.TextSecondary, alignment, name);

    /// <summary>
    /// Works from the right edge inwards, taking the items backwards so they still read in list
    /// order. Four items need 4 × 104 = 416, and the per-case button takes 190 in the same row, so
    /// a wider card is required for a fifth item to fit.
    /// </summary>
    static void Legend(RectTransform frame)
    {
        (string Text, Color Color)[] items = [("● 单次", Theme.TextPrimary), ("— ao5", Theme.Highlight), ("— ao12", Theme.Success), ("× DNF", Theme.Danger)];
        float x = INNER - Theme.SPACE_S;
        for (int i = items.Length - 1; i >= 0; i--)
        {
            const float WIDTH = 104f;
            x -= WIDTH;
            Cell(frame, items[i].Text, x, WIDTH, PLOT_HEADER_TOP, PLOT_HEADER_HEIGHT, Theme.CAPTION_SIZE, items[i].Color, HorizontalAlignment.Center);
        }
    }

    /// <summary>
    /// Takes x, width, y, height, while PageViews.Line takes x, y, width, height. As all are
    /// floats, a swapped pair compiles and only shows as a misplaced cell. The text doubles as the
    /// object's name, so cells created empty should pass a name.
    /// </summary>
    static Label Cell(RectTransform parent, string text, float x, float width, float y, float height, float size, Color color,
        HorizontalAlignment alignment = HorizontalAlignment.Center, string? name = null) =>
        PageViews.Line(parent, name ?? text, text, x, y, width, height, size, color, alignment);

    /// <summary>
    /// Each run of the factory builds a complete row with its own labels, buttons and handlers, so
    /// nothing is shared between rows. Across, a row needs 408 for the columns, 162 for the marks
    /// and 64 for delete, plus three SPACE_XS gaps counting one at the right.
    /// </summary>
    static Template RowTemplate() => new("Record Row", () =>
    {
        var row = new SceneObject("Record Row");
        row.Add<RectTransform>().SizeDelta = new Vector2(INNER - 2f * Theme.SPACE_XS, ROW_HEIGHT);
        row.Add<Image>(image =>
        {
            image.Color = Theme.PanelRaised;
            image.CornerRadius = Theme.CELL_RADIUS;
        });
        var rect = row.Get<RectTransform>()!;
        float x = Theme.SPACE_XS;
        var texts = new Label[s_columns.Length];
        for (int i = 0; i < s_columns.Length; i++)
        {
            texts[i] = Cell(rect, "", x, s_columns[i], 0f, ROW_HEIGHT, i == 0 ? Theme.CAPTION_SIZE : Theme.BODY_SIZE,
                i == 0 ? Theme.TextSecondary : Theme.TextPrimary, name: s_tableHeaders[i]);
            x += s_columns[i];
        }
        // Five and more digits fit the number column smaller rather than wrap.
        texts[0].ShrinkToFit = true;
        var marks = new Button[s_markTexts.Length];
        var rowView = row.Add<UITimeRecordRow>(r =>
        {
            r.orderText = texts[0];
            r.timeText = texts[1];
            r.ao5Text = texts[2];
            r.ao12Text = texts[3];
            r.markedColor = Theme.Accent;
            r.unmarkedColor = Theme.Panel;
        });
        for (int i = 0; i < s_markTexts.Length; i++)
        {
            var button = SmallButton(rect, s_markTexts[i], x + i * MARK_WIDTH, MARK_WIDTH - 4f);
            // A for loop has one variable shared by its closures. Without this copy, each button
            // would pass the final value, 3, instead of its own 0, 1 or 2.
            int mark = i;
            button.OnClick.AddListener(() => rowView.Button_Mark(mark));
            marks[i] = button;
        }
        // Set after the loop because the handlers need rowView to exist before the buttons are
        // made.
        rowView.markButtons = marks;
        // A click on the row (not on its buttons) opens the record's details.
        row.Add<Button>().OnClick.AddListener(rowView.Button_Details);
        var delete = SmallButton(rect, "删除", x + 3f * MARK_WIDTH + Theme.SPACE_XS, DELETE_WIDTH);
        delete.GetInChildren<Label>(includeInactive: true)!.Color = Theme.Danger;
        delete.OnClick.AddListener(rowView.OnDeleteButtonPressed);
        return row;
    });

    /// <summary>
    /// The text serves as both object name and caption. The height of 52 is centred in the 72-high
    /// row, leaving 10 above and below.
    /// </summary>
    static Button SmallButton(RectTransform row, string text, float x, float width)
    {
        var image = Widgets.Panel(row, text, Theme.Panel, 12f);
        Widgets.Place(image.RectTransform, x, (ROW_HEIGHT - 52f) / 2f, width, 52f);
        Widgets.Text(image.RectTransform, "Label", text, Theme.CAPTION_SIZE, Theme.TextPrimary, HorizontalAlignment.Center);
        return image.Owner.Add<Button>(button => button.TargetGraphic = image);
    }
}
