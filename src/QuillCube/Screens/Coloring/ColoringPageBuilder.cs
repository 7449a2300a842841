/*
 * Assembles a page of controls in code and wires it, keeping no state: after Build returns, the
 * created components work through their events. Build lays the widgets out in a portrait column,
 * then adds the behaviours, which need references to those widgets, and then binds the events. The
 * helpers each make one composite piece and hand it back for that wiring. Landscape comes last and
 * registers second places for the rects that leave the column when the window is wide. The
 * constants form one vertical stack, so changing a height shifts or overlaps its neighbours.
 */
using System.Numerics;
using QuillCube.Audio;
using QuillCube.Cube3D;
using QuillCube.Engine.Mathematics;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Text;
using QuillCube.Engine.UI;
using QuillCube.Screens.Clip;
using QuillCube.UI;
using QuillCube.UI.Layout;

namespace QuillCube.Screens.Coloring;

/// <summary>
/// Builds the colouring page: title bar with the turn-over button, hints, the scramble input, the area over the
/// cube that paints, the fault line, the colour bar, the OK button that appears once every colour is used,
/// the floating message and the busy indicator; its events are bound to the page and a found solution to the
/// clip page.
/// </summary>
public static class ColoringPageBuilder
{
    public const string PAGE_NAME = "ColoringCubePage";
    public const string OK_TEXT = "开始还原";
    public const string SCRAMBLE_PLACEHOLDER = "输入打乱";
    public const string SCRAMBLE_BUTTON_TEXT = "确定";
    public const string TURN_OVER_TEXT = "翻转魔方";
    public const string BUSY_TEXT = "正在计算还原步骤…";
    public const string SHORTEST_TEXT = "最短解";
    public const string FIX_TEXT = "修正建议";
    public const string SCRAMBLE_GRIP_TEXT = "按白色朝上、绿色朝前打乱";

    const float OK_BOTTOM = 24f;
    /// <summary>
    /// Measured up from the bottom: the bar covers 128 to 252, which leaves 8 units below the fault
    /// line at 260.
    /// </summary>
    const float BAR_BOTTOM = 128f;
    const float BAR_HEIGHT = 124f;
    const float SCRAMBLE_TOP = 184f;
    const float SCRAMBLE_HEIGHT = 72f;
    const float SCRAMBLE_BUTTON_WIDTH = 144f;
    /// <summary>
    /// The rows under the title are chained: the input covers 184 to 256, its note 256 to 292, and
    /// the grip line starts at 292.
    /// </summary>
    const float SCRAMBLE_NOTE_TOP = SCRAMBLE_TOP + SCRAMBLE_HEIGHT;
    const float SCRAMBLE_NOTE_HEIGHT = 36f;
    const float GRIP_TOP = SCRAMBLE_NOTE_TOP + SCRAMBLE_NOTE_HEIGHT;
    const float FAULT_BOTTOM = 260f;
    /// <summary>
    /// Room for two lines is set aside although the notice is built one line high, so a taller
    /// notice still stays below the painting area.
    /// </summary>
    const float FAULT_HEIGHT = UIFaultNotice.TWO_LINE_HEIGHT;
    /// <summary>
    /// Includes the gap to the panel's right edge; the button itself is narrower by that gap.
    /// </summary>
    const float FIX_BUTTON_WIDTH = 176f;
    const float PAINT_TOP = GRIP_TOP + GripNotice.HEIGHT;
    const float SHORTEST_WIDTH = 200f;
    const float CARD_BOTTOM = 12f;
    /// <summary>
    /// With its bottom at 12 the card reaches 256, enough to cover the solve buttons and the colour
    /// bar and still end below the fault line at 260.
    /// </summary>
    const float CARD_HEIGHT = 244f;
    const float SWATCH = 72f;
    const float BUTTON_WIDTH = 104f;
    const float BUTTON_HEIGHT = 120f;

    /// <summary>
    /// Builds the page under the given parent and returns its behaviour. Without a clip page
    /// everything still works up to the solution, but no listener is added here to show it.
    /// </summary>
    public static UIColoringCubePage Build(RectTransform parent, UICubeClipPage? clipPage)
    {
        var pageBehaviour = PageViews.Page(parent, PAGE_NAME, out var column);
        var view = pageBehaviour.Owner;
        PageViews.TitleBar(column, pageBehaviour, "还原魔方");
        PageViews.Hints(column, "选好颜色，点击或拖动色块，照手里的魔方涂满", "键盘 1–6 选色 · 右键或退格擦除 · Ctrl+V 粘贴状态");

        var paintArea = UiFactory.CreateStretched(column, "FillColorView");
        // The painting area takes the height left between the grip line and the space kept for the
        // fault line, so it follows the column's height while the rows around it stay fixed.
        paintArea.FillParent(top: PAINT_TOP, bottom: FAULT_BOTTOM + FAULT_HEIGHT);
        paintArea.Owner.Add<CubeViewArea>();

        var turnOver = Widgets.SecondaryButton(column, "TurnOver", TURN_OVER_TEXT);
        // The left edge is worked out from the right: column width less the margin less the
        // button's own width, so the button ends one margin from the column's edge.
        Widgets.Place(turnOver.RectTransform, Theme.REFERENCE_WIDTH - Theme.SPACE_M - PageViews.BACK_WIDTH - 40f, PageViews.TITLE_TOP,
            PageViews.BACK_WIDTH + 40f, PageViews.TITLE_HEIGHT);
        turnOver.Owner.Add<UIButtonSound>();

        var fault = FaultNotice(column, out var fixButton);
        var scramble = Widgets.Input(column, "Scramble", SCRAMBLE_PLACEHOLDER);
        // What remains of the row after two side margins, the gap and the button. Margin, input,
        // gap and button then end exactly one margin before the column's right edge.
        var inputWidth = Theme.REFERENCE_WIDTH - 2f * Theme.SPACE_M - Theme.SPACE_S - SCRAMBLE_BUTTON_WIDTH;
        Widgets.Place(scramble.RectTransform, Theme.SPACE_M, SCRAMBLE_TOP, inputWidth, SCRAMBLE_HEIGHT);
        var scrambleNote = PageViews.Line(column, "ScrambleGrip", SCRAMBLE_GRIP_TEXT, Theme.SPACE_M + Theme.SPACE_S, SCRAMBLE_NOTE_TOP, inputWidth,
            SCRAMBLE_NOTE_HEIGHT, Theme.CAPTION_SIZE - 2f, Theme.TextSecondary, HorizontalAlignment.Left);
        // Create returns an inner element; its parent is the rect that Landscape has to move, as
        // with the scramble note below.
        var grip = GripNotice.Create(column, GRIP_TOP).RectTransform.ParentRectTransform!;
        var scrambleButton = Widgets.SecondaryButton(column, "PaintScramble", SCRAMBLE_BUTTON_TEXT);
        Widgets.Place(scrambleButton.RectTransform, Theme.SPACE_M + inputWidth + Theme.SPACE_S, SCRAMBLE_TOP, SCRAMBLE_BUTTON_WIDTH, SCRAMBLE_HEIGHT);

        var barRect = PageViews.PlaceFromBottom(UiFactory.CreateElement(column, "ColorBar", Vector2.Zero), 0f, BAR_BOTTOM, Theme.REFERENCE_WIDTH, BAR_HEIGHT);
        // The bar receives a template instead of finished buttons, so the look of a colour button
        // is decided in ColorButtonTemplate and not in the bar.
        var colorBar = barRect.Owner.Add<UIColorBar>(bar => bar.colorButtonPrefab = ColorButtonTemplate());

        // 开始还原 (the fast two-phase solve) with 最短解 beside it, shown together once every colour is used.
        var rowWidth = Theme.PRIMARY_BUTTON_MIN_WIDTH + Theme.SPACE_M + SHORTEST_WIDTH;
        var solveRow = PageViews.PlaceFromBottom(UiFactory.CreateElement(column, "SolveButtons", Vector2.Zero), 0f, OK_BOTTOM, rowWidth, Theme.PRIMARY_BUTTON_HEIGHT);
        // Moving the pivot from the bottom edge to the centre would lower the row by half its
        // height; the next line raises it by the same amount, so it stays where it was placed.
        solveRow.Pivot = new Vector2(0.5f, 0.5f);
        solveRow.AnchoredPosition += new Vector2(0f, Theme.PRIMARY_BUTTON_HEIGHT / 2f);
        var ok = Widgets.PrimaryButton(solveRow, "OK", OK_TEXT);
        Widgets.Place(ok.RectTransform, 0f, 0f, Theme.PRIMARY_BUTTON_MIN_WIDTH, Theme.PRIMARY_BUTTON_HEIGHT);
        ok.Owner.Add<UIButtonSound>();
        var shortest = Widgets.SecondaryButton(solveRow, "Shortest", SHORTEST_TEXT);
        // Aligned to the row's right end. As rowWidth is the sum of both buttons and one margin,
        // exactly that margin is left between them.
        Widgets.Place(shortest.RectTransform, rowWidth - SHORTEST_WIDTH, 0f, SHORTEST_WIDTH, Theme.PRIMARY_BUTTON_HEIGHT);
        shortest.Owner.Add<UIButtonSound>();
        // Both buttons sit in this one row, which the page gets as okObject, so a single switch
        // shows or hides them together.
        solveRow.Owner.SetActive(false);
        var card = ActionCard(column);

        var message = Message(column);
        // Parented to the page's own rect and not to the column, so it does not move with the
        // column in landscape.
        var busy = BusyIndicator.Create(view.Get<RectTransform>()!, "Loading", BUSY_TEXT);

        // The painting view sits on the painting area itself and needs the bar and the message, so
        // it is added after them and before the page, which in turn refers to it.
        var fillView = paintArea.Owner.Add<UICubeFillColorView>(v =>
        {
            v.colorBar = colorBar;
            v.message = message;
        });
        var page = view.Add<UIColoringCubePage>(p =>
        {
            p.colorBar = colorBar;
            p.okObject = solveRow.Owner;
            p.actionCard = card;
            p.loadingObject = busy.Owner;
            p.message = message;
            p.scrambleInput = scramble;
            p.faultNotice = fault;
            p.fillView = fillView;
        });
        // Colouring starts before the page is seen and stops after it has gone, so the page's
        // working state spans the whole time it is visible.
        pageBehaviour.onPageWillShow.AddListener(page.Event_StartColoringCube);
        pageBehaviour.onPageDidHide.AddListener(page.Event_StopColoringCube);
        colorBar.onAllColorsReady.AddListener(page.Event_ColorsAreReady);
        colorBar.onColorsNotReady.AddListener(page.Event_ColorsNotReady);
        turnOver.OnClick.AddListener(page.Button_TurnOverCube);
        ok.OnClick.AddListener(page.Button_StartSolving);
        shortest.OnClick.AddListener(page.Button_StartShortest);
        fixButton.OnClick.AddListener(page.Button_ShowFix);
        scrambleButton.OnClick.AddListener(page.Button_PaintScramble);
        // The page listens to its own error event, so a failed solve is reported through the same
        // notice as other painting faults.
        page.onSolutionError.AddListener(page.Event_ShowPaintingFault);
        // The mark is read when a solution arrives, not when the listener is bound, so each clip
        // is shown with the mark the page holds at that moment.
        if (clipPage is not null)
            page.onSolutionFound.AddListener(clip => clipPage.ShowWithClip(clip, page.LastSolutionMark));
        // Comes last because it needs the finished rects. For the note it passes the parent, the
        // element that was placed in the column.
        Landscape(OrientationLayout.Of(view), column, paintArea, scramble.RectTransform, scrambleButton.RectTransform, scrambleNote.RectTransform.ParentRectTransform!, grip);
        return page;
    }

    // Landscape: the cube fills the left half under the line saying how to hold it; everything else keeps its place
    // in a column centred in the right half, but the scramble input, which takes the whole of that half, so a long
    // scramble shows whole.
    static void Landscape(OrientationLayout layout, RectTransform column, RectTransform paintArea, RectTransform input, RectTransform inputButton,
        RectTransform inputNote, RectTransform grip)
    {
        // 0.75 is the middle of the right half, and the shift by half the column's width centres
        // the column there. The five rects listed after it are each given their own place below.
        layout.MoveColumn(column, 0.75f, -Theme.REFERENCE_WIDTH / 2f, paintArea, input, inputButton, inputNote, grip)
            .Place(grip, line =>
            {
                // Stretched from the left edge to the middle and hung from the top, so the offsets
                // are margins at the sides and negative distances downwards.
                line.SetAnchors(new Vector2(0f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
                line.OffsetMin = new Vector2(Theme.SPACE_M, -Theme.SPACE_M - GripNotice.HEIGHT);
                line.OffsetMax = new Vector2(-Theme.SPACE_M, -Theme.SPACE_M);
            })
            .Place(paintArea, area =>
            {
                area.SetAnchors(Vector2.Zero, new Vector2(0.5f, 1f), new Vector2(0.5f, 0.5f));
                area.OffsetMin = new Vector2(Theme.SPACE_M, Theme.SPACE_M);
                // The top inset holds a margin, the grip line and another margin, so the cube's
                // area starts one margin below that line.
                area.OffsetMax = new Vector2(-Theme.SPACE_M, -2f * Theme.SPACE_M - GripNotice.HEIGHT);
            })
            .Place(input, field =>
            {
                field.SetAnchors(new Vector2(0.5f, 1f), Vector2.One, new Vector2(0.5f, 1f));
                field.OffsetMin = new Vector2(Theme.SPACE_M, -SCRAMBLE_TOP - SCRAMBLE_HEIGHT);
                // The right inset leaves room for the margin, the button and the gap; the vertical
                // offsets repeat the portrait values, so the input stays level with its button.
                field.OffsetMax = new Vector2(-Theme.SPACE_M - SCRAMBLE_BUTTON_WIDTH - Theme.SPACE_S, -SCRAMBLE_TOP);
            })
            .Place(inputNote, note =>
            {
                note.SetAnchors(new Vector2(0.5f, 1f), Vector2.One, new Vector2(0.5f, 1f));
                // Keeps the small extra indent it has in portrait, so the note starts slightly
                // inside the input's left edge.
                note.OffsetMin = new Vector2(Theme.SPACE_M + Theme.SPACE_S, -SCRAMBLE_NOTE_TOP - SCRAMBLE_NOTE_HEIGHT);
                note.OffsetMax = new Vector2(-Theme.SPACE_M, -SCRAMBLE_NOTE_TOP);
            })
            .Place(inputButton, button =>
            {
                // Anchors and pivot all lie in the top right corner, so the position is that of
                // the button's own top right corner: one margin in, and as far down as the input.
                button.SetAnchors(Vector2.One, Vector2.One, Vector2.One);
                button.AnchoredPosition = new Vector2(-Theme.SPACE_M, -SCRAMBLE_TOP);
                button.SizeDelta = new Vector2(SCRAMBLE_BUTTON_WIDTH, SCRAMBLE_HEIGHT);
            });
    }

    /// <summary>
    /// Makes the hidden notice with its text and its fix button. The button is handed out
    /// separately because its click is bound in Build, once the page exists.
    /// </summary>
    static UIFaultNotice FaultNotice(RectTransform column, out Engine.UI.Controls.Button fixButton)
    {
        var panel = Widgets.Panel(column, "Fault", Theme.Danger with { A = 0.18f }, Theme.CELL_RADIUS);
        panel.OutlineWidth = 2f;
        panel.OutlineColor = Theme.Danger;
        // The panel takes no presses itself; the fix button inside remains a target of its own.
        panel.RaycastTarget = false;
        PageViews.PlaceFromBottom(panel.RectTransform, 0f, FAULT_BOTTOM, Theme.REFERENCE_WIDTH - 2f * Theme.SPACE_M, UIFaultNotice.ONE_LINE_HEIGHT);
        var text = Widgets.Text(panel.RectTransform, "Text", "", Theme.CAPTION_SIZE, Theme.TextPrimary, HorizontalAlignment.Center, inset: Theme.SPACE_S);
        text.Wrap = false;
        // A long fault (a typed scramble's unknown turn with the turns it could be) is drawn smaller to stay inside.
        text.ShrinkToFit = true;
        var button = Widgets.SecondaryButton(panel.RectTransform, "Fix", FIX_TEXT);
        // Held to the middle of the right edge, so the button stays centred when the panel changes
        // height. Its width and its gap add up to FIX_BUTTON_WIDTH, the figure the notice is given
        // below.
        button.RectTransform.SetAnchors(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(1f, 0.5f));
        button.RectTransform.AnchoredPosition = new Vector2(-Theme.SPACE_S, 0f);
        button.RectTransform.SizeDelta = new Vector2(FIX_BUTTON_WIDTH - Theme.SPACE_S, 64f);
        button.Owner.Add<UIButtonSound>();
        // Hidden apart from the panel; otherwise it would appear with the first fault, whether or
        // not there is a fix to offer.
        button.Owner.SetActive(false);
        fixButton = button;
        var notice = panel.Owner.Add<UIFaultNotice>(n =>
        {
            n.content = text;
            n.fixButton = button.Owner;
            n.fixButtonWidth = FIX_BUTTON_WIDTH;
        });
        panel.Owner.SetActive(false);
        return notice;
    }

    // Over the colour bar and the solve buttons: title, line, note or progress bar, and two buttons.
    static UIActionCard ActionCard(RectTransform column)
    {
        // Builds the card hidden and with empty texts; whoever shows it fills in the title, the
        // lines and the button captions through the UIActionCard fields set below.
        var width = Theme.REFERENCE_WIDTH - 2f * Theme.SPACE_M;
        var panel = Widgets.Panel(column, "ActionCard", Theme.PanelRaised, Theme.PANEL_RADIUS);
        panel.OutlineWidth = 2f;
        panel.OutlineColor = Theme.Highlight;
        PageViews.PlaceFromBottom(panel.RectTransform, 0f, CARD_BOTTOM, width, CARD_HEIGHT);
        var rect = panel.RectTransform;
        var title = PageViews.Line(rect, "Title", "", Theme.SPACE_M, Theme.SPACE_S, width - 2f * Theme.SPACE_M, 40f, Theme.BODY_SIZE, Theme.Accent);
        var line = PageViews.Line(rect, "Line", "", Theme.SPACE_M, 48f, width - 2f * Theme.SPACE_M, 40f, Theme.CAPTION_SIZE, Theme.TextPrimary);
        // The note covers 88 to 124 and the progress track 100 to 116, so they share one band and
        // are meant to be shown in turn, not together.
        var note = PageViews.Line(rect, "Note", "", Theme.SPACE_M, 88f, width - 2f * Theme.SPACE_M, 36f, Theme.CAPTION_SIZE, Theme.Highlight);
        var track = Widgets.Panel(rect, "Progress", Theme.Panel, 8f);
        Widgets.Place(track.RectTransform, Theme.SPACE_L, 100f, width - 2f * Theme.SPACE_L, 16f);
        var fill = Widgets.Panel(track.RectTransform, "Fill", Theme.Accent, 8f);
        // Both horizontal anchors are 0 and the offsets are zero, so the fill starts with no width
        // but with the track's full height.
        fill.RectTransform.SetAnchors(Vector2.Zero, new Vector2(0f, 1f), Vector2.Zero);
        fill.RectTransform.OffsetMin = Vector2.Zero;
        fill.RectTransform.OffsetMax = Vector2.Zero;
        // Two buttons and three margins fill the card's width: one margin at each side and one
        // between the buttons.
        var buttonWidth = (width - 3f * Theme.SPACE_M) / 2f;
        var primary = Widgets.PrimaryButton(rect, "Primary", "");
        // Counted from the card's top: its height less the margin and the button's 88 leaves one
        // margin under the buttons.
        Widgets.Place(primary.RectTransform, Theme.SPACE_M, CARD_HEIGHT - Theme.SPACE_M - 88f, buttonWidth, 88f);
        primary.Owner.Add<UIButtonSound>();
        var secondary = Widgets.SecondaryButton(rect, "Secondary", "");
        Widgets.Place(secondary.RectTransform, 2f * Theme.SPACE_M + buttonWidth, CARD_HEIGHT - Theme.SPACE_M - 88f, buttonWidth, 88f);
        secondary.Owner.Add<UIButtonSound>();
        var card = panel.Owner.Add<UIActionCard>(c =>
        {
            c.title = title;
            c.line = line;
            c.note = note;
            c.progressTrack = track.RectTransform;
            c.progressFill = fill.RectTransform;
            c.primary = primary;
            c.secondary = secondary;
        });
        panel.Owner.SetActive(false);
        return card;
    }

    // Floats up from the lower part of the painting area.
    static UIMessage Message(RectTransform column)
    {
        // The anchor is a point without size, one margin above the space kept for the fault line,
        // and the message is positioned relative to it.
        var anchor = PageViews.PlaceFromBottom(UiFactory.CreateElement(column, "MessageAnchor", Vector2.Zero), 0f, FAULT_BOTTOM + FAULT_HEIGHT + Theme.SPACE_M, 0f, 0f);
        var panel = Widgets.Panel(anchor, "Message", Theme.PanelRaised with { A = 0.95f }, 36f);
        // The message lies over the painting area, so it must let presses through or it would
        // interrupt painting while shown.
        panel.RaycastTarget = false;
        // With the pivot at the bottom centre, the panel's lower edge rests on the anchor point
        // and the panel extends upwards from it.
        panel.RectTransform.SetAnchors(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0f));
        panel.RectTransform.SizeDelta = new Vector2(560f, 72f);
        var text = Widgets.Text(panel.RectTransform, "Text", "", Theme.BODY_SIZE, Theme.TextPrimary, HorizontalAlignment.Center, inset: Theme.SPACE_S);
        var message = panel.Owner.Add<UIMessage>(m => m.content = text);
        panel.Owner.SetActive(false);
        return message;
    }

    /// <summary>A colour button: a round swatch in a ring shown while selected, the count left under it.</summary>
    static Template ColorButtonTemplate() => new("ColorButton", () =>
    {
        var root = new SceneObject("ColorButton").Add<RectTransform>();
        root.SizeDelta = new Vector2(BUTTON_WIDTH, BUTTON_HEIGHT);
        // The ring and the swatch take no presses, so this invisible image makes the whole 104 by
        // 120 button a target, the gaps included.
        root.Owner.Add<Image>(image => image.Color = Color.Clear);
        // A corner radius of half the side makes a circle: the ring is 88 wide with a radius of
        // 44, 8 units outside the swatch all round.
        var ring = Widgets.Panel(root, "Selected", Color.Clear, (SWATCH + 16f) / 2f);
        ring.OutlineWidth = 5f;
        ring.OutlineColor = Theme.Accent;
        ring.RaycastTarget = false;
        ring.RectTransform.SizeDelta = new Vector2(SWATCH + 16f, SWATCH + 16f);
        // Raised by 16, the ring spans −28 to 60 in a button that runs from −60 to 60, so it
        // touches the top edge and leaves the lowest 32 units to the count.
        ring.RectTransform.AnchoredPosition = new Vector2(0f, 16f);
        var swatch = Widgets.Panel(root, "Color", Color.White, SWATCH / 2f);
        swatch.OutlineWidth = 2f;
        swatch.OutlineColor = Theme.PanelOutline;
        swatch.RaycastTarget = false;
        swatch.RectTransform.SizeDelta = new Vector2(SWATCH, SWATCH);
        swatch.RectTransform.AnchoredPosition = new Vector2(0f, 16f);
        var countRect = UiFactory.CreateElement(root, "Count", new Vector2(BUTTON_WIDTH, 32f));
        // The 32 high count is centred at −44 and so covers −60 to −28, ending just where the ring
        // begins.
        countRect.AnchoredPosition = new Vector2(0f, -(BUTTON_HEIGHT / 2f) + 16f);
        var count = Widgets.Text(countRect, "Text", "8", Theme.CAPTION_SIZE, Theme.TextPrimary, HorizontalAlignment.Center);
        var button = root.Owner.Add<Engine.UI.Controls.Button>();
        root.Owner.Add<UIButtonSound>();
        // The ring is passed as an object and not as an image, so selection can switch it on and
        // off as a whole.
        root.Owner.Add<UIColorButton>(b =>
        {
            b.button = button;
            b.colorImage = swatch;
            b.selectedImage = ring.Owner;
            b.countText = count;
        });
        return root.Owner;
    });
}
