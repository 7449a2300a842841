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
using QuillCube.UI.Navigation;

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

    const float OK_BOTTOM = 24f;
    const float BAR_BOTTOM = 128f;
    const float BAR_HEIGHT = 124f;
    const float SCRAMBLE_TOP = 184f;
    const float SCRAMBLE_HEIGHT = 72f;
    const float SCRAMBLE_BUTTON_WIDTH = 144f;
    const float FAULT_BOTTOM = 260f;
    const float FAULT_HEIGHT = 56f;
    const float PAINT_TOP = 264f;
    const float SWATCH = 72f;
    const float BUTTON_WIDTH = 104f;
    const float BUTTON_HEIGHT = 120f;

    public static UIColoringCubePage Build(RectTransform parent, UICubeClipPage? clipPage)
    {
        var pageBehaviour = PageViews.Page(parent, PAGE_NAME, out var column);
        var view = pageBehaviour.Owner;
        PageViews.TitleBar(column, pageBehaviour, "还原魔方");
        PageViews.Hints(column, "选好颜色，点击或拖动色块，照手里的魔方涂满", "键盘 1–6 选色 · 右键或退格擦除 · Ctrl+V 粘贴状态");

        var paintArea = UiFactory.CreateStretched(column, "FillColorView");
        paintArea.FillParent(top: PAINT_TOP, bottom: FAULT_BOTTOM + FAULT_HEIGHT);
        paintArea.Owner.Add<CubeViewArea>();

        var turnOver = Widgets.SecondaryButton(column, "TurnOver", TURN_OVER_TEXT);
        Widgets.Place(turnOver.RectTransform, Theme.REFERENCE_WIDTH - Theme.SPACE_M - PageViews.BACK_WIDTH - 40f, PageViews.TITLE_TOP,
            PageViews.BACK_WIDTH + 40f, PageViews.TITLE_HEIGHT);
        turnOver.Owner.Add<UIButtonSound>();

        var fault = FaultNotice(column);
        var scramble = Widgets.Input(column, "Scramble", SCRAMBLE_PLACEHOLDER);
        var inputWidth = Theme.REFERENCE_WIDTH - 2f * Theme.SPACE_M - Theme.SPACE_S - SCRAMBLE_BUTTON_WIDTH;
        Widgets.Place(scramble.RectTransform, Theme.SPACE_M, SCRAMBLE_TOP, inputWidth, SCRAMBLE_HEIGHT);
        var scrambleButton = Widgets.SecondaryButton(column, "PaintScramble", SCRAMBLE_BUTTON_TEXT);
        Widgets.Place(scrambleButton.RectTransform, Theme.SPACE_M + inputWidth + Theme.SPACE_S, SCRAMBLE_TOP, SCRAMBLE_BUTTON_WIDTH, SCRAMBLE_HEIGHT);

        var barRect = PageViews.PlaceFromBottom(UiFactory.CreateElement(column, "ColorBar", Vector2.Zero), 0f, BAR_BOTTOM, Theme.REFERENCE_WIDTH, BAR_HEIGHT);
        var colorBar = barRect.Owner.Add<UIColorBar>(bar => bar.colorButtonPrefab = ColorButtonTemplate());

        var ok = Widgets.PrimaryButton(column, "OK", OK_TEXT);
        PageViews.PlaceFromBottom(ok.RectTransform, 0f, OK_BOTTOM, Theme.PRIMARY_BUTTON_MIN_WIDTH, Theme.PRIMARY_BUTTON_HEIGHT);
        ok.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        ok.RectTransform.AnchoredPosition += new Vector2(0f, Theme.PRIMARY_BUTTON_HEIGHT / 2f);
        ok.Owner.Add<UIButtonSound>();
        ok.Owner.SetActive(false);

        var message = Message(column);
        var busy = BusyIndicator.Create(view.Get<RectTransform>()!, "Loading", BUSY_TEXT);

        var fillView = paintArea.Owner.Add<UICubeFillColorView>(v =>
        {
            v.colorBar = colorBar;
            v.message = message;
        });
        var page = view.Add<UIColoringCubePage>(p =>
        {
            p.colorBar = colorBar;
            p.okObject = ok.Owner;
            p.loadingObject = busy.Owner;
            p.message = message;
            p.scrambleInput = scramble;
            p.faultNotice = fault;
            p.fillView = fillView;
        });
        pageBehaviour.onPageWillShow.AddListener(page.Event_StartColoringCube);
        pageBehaviour.onPageDidHide.AddListener(page.Event_StopColoringCube);
        colorBar.onAllColorsReady.AddListener(page.Event_ColorsAreReady);
        colorBar.onColorsNotReady.AddListener(page.Event_ColorsNotReady);
        turnOver.OnClick.AddListener(page.Button_TurnOverCube);
        ok.OnClick.AddListener(page.Button_StartSolving);
        scrambleButton.OnClick.AddListener(page.Button_PaintScramble);
        page.onSolutionError.AddListener(page.Event_ShowPaintingFault);
        if (clipPage is not null)
            page.onSolutionFound.AddListener(clipPage.ShowWithClip);
        Landscape(OrientationLayout.Of(view), column, paintArea, scramble.RectTransform, scrambleButton.RectTransform);
        return page;
    }

    // Landscape: the cube fills the left half; everything else keeps its place in a column centred in the right
    // half, but the scramble input, which takes the whole of that half, so a long scramble shows whole.
    static void Landscape(OrientationLayout layout, RectTransform column, RectTransform paintArea, RectTransform input, RectTransform inputButton)
    {
        layout.MoveColumn(column, 0.75f, -Theme.REFERENCE_WIDTH / 2f, paintArea, input, inputButton)
            .Place(paintArea, area =>
            {
                area.SetAnchors(Vector2.Zero, new Vector2(0.5f, 1f), new Vector2(0.5f, 0.5f));
                area.OffsetMin = new Vector2(Theme.SPACE_M, Theme.SPACE_M);
                area.OffsetMax = new Vector2(-Theme.SPACE_M, -Theme.SPACE_M);
            })
            .Place(input, field =>
            {
                field.SetAnchors(new Vector2(0.5f, 1f), Vector2.One, new Vector2(0.5f, 1f));
                field.OffsetMin = new Vector2(Theme.SPACE_M, -SCRAMBLE_TOP - SCRAMBLE_HEIGHT);
                field.OffsetMax = new Vector2(-Theme.SPACE_M - SCRAMBLE_BUTTON_WIDTH - Theme.SPACE_S, -SCRAMBLE_TOP);
            })
            .Place(inputButton, button =>
            {
                button.SetAnchors(Vector2.One, Vector2.One, Vector2.One);
                button.AnchoredPosition = new Vector2(-Theme.SPACE_M, -SCRAMBLE_TOP);
                button.SizeDelta = new Vector2(SCRAMBLE_BUTTON_WIDTH, SCRAMBLE_HEIGHT);
            });
    }

    static UIFaultNotice FaultNotice(RectTransform column)
    {
        var panel = Widgets.Panel(column, "Fault", Theme.Danger with { A = 0.18f }, Theme.CELL_RADIUS);
        panel.OutlineWidth = 2f;
        panel.OutlineColor = Theme.Danger;
        panel.RaycastTarget = false;
        PageViews.PlaceFromBottom(panel.RectTransform, 0f, FAULT_BOTTOM, Theme.REFERENCE_WIDTH - 2f * Theme.SPACE_M, FAULT_HEIGHT);
        var text = Widgets.Text(panel.RectTransform, "Text", "", Theme.CAPTION_SIZE, Theme.TextPrimary, HorizontalAlignment.Center, inset: Theme.SPACE_S);
        text.Wrap = false;
        var notice = panel.Owner.Add<UIFaultNotice>(n => n.content = text);
        panel.Owner.SetActive(false);
        return notice;
    }

    // Floats up from the lower part of the painting area.
    static UIMessage Message(RectTransform column)
    {
        var anchor = PageViews.PlaceFromBottom(UiFactory.CreateElement(column, "MessageAnchor", Vector2.Zero), 0f, FAULT_BOTTOM + FAULT_HEIGHT + Theme.SPACE_M, 0f, 0f);
        var panel = Widgets.Panel(anchor, "Message", Theme.PanelRaised with { A = 0.95f }, 36f);
        panel.RaycastTarget = false;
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
        root.Owner.Add<Image>(image => image.Color = Color.Clear);
        var ring = Widgets.Panel(root, "Selected", Color.Clear, (SWATCH + 16f) / 2f);
        ring.OutlineWidth = 5f;
        ring.OutlineColor = Theme.Accent;
        ring.RaycastTarget = false;
        ring.RectTransform.SizeDelta = new Vector2(SWATCH + 16f, SWATCH + 16f);
        ring.RectTransform.AnchoredPosition = new Vector2(0f, 16f);
        var swatch = Widgets.Panel(root, "Color", Color.White, SWATCH / 2f);
        swatch.OutlineWidth = 2f;
        swatch.OutlineColor = Theme.PanelOutline;
        swatch.RaycastTarget = false;
        swatch.RectTransform.SizeDelta = new Vector2(SWATCH, SWATCH);
        swatch.RectTransform.AnchoredPosition = new Vector2(0f, 16f);
        var countRect = UiFactory.CreateElement(root, "Count", new Vector2(BUTTON_WIDTH, 32f));
        countRect.AnchoredPosition = new Vector2(0f, -(BUTTON_HEIGHT / 2f) + 16f);
        var count = Widgets.Text(countRect, "Text", "8", Theme.CAPTION_SIZE, Theme.TextPrimary, HorizontalAlignment.Center);
        var button = root.Owner.Add<Engine.UI.Controls.Button>();
        root.Owner.Add<UIButtonSound>();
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
