using System.Numerics;
using QuillCube.Audio;
using QuillCube.Cube3D;
using QuillCube.Engine.Mathematics;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Text;
using QuillCube.Engine.UI;
using QuillCube.Engine.UI.Controls;
using QuillCube.UI;
using QuillCube.UI.Layout;

namespace QuillCube.Screens.Clip;

/// <summary>
/// Builds the clip page: title bar and hints, the orientation tip, the area over the cube that spins and flips
/// it, and at the bottom the subtitles, the progress slider and the controls (step counter, step back, play and
/// pause, step forward, speed with its panel of 0.5× 1× 2× 4×).
/// </summary>
public static class ClipPageBuilder
{
    public const string PAGE_NAME = "CubeClipPage";
    public const string ORIENTATION_TIP = "请这样拿好魔方：黄色中心朝上，\n蓝色中心朝左前方，红色中心朝右前方";
    public static readonly (float Speed, string Text)[] Speeds = [(0.5f, "0.5×"), (1f, "1×"), (2f, "2×"), (4f, "4×")];

    const float CONTROLS_BOTTOM = 24f;
    const float CONTROLS_HEIGHT = 112f;
    const float SLIDER_BOTTOM = 144f;
    const float SUBTITLES_BOTTOM = 240f;
    const float SUBTITLE_WIDTH = 88f;
    const float SUBTITLE_HEIGHT = 80f;
    const float CONTROL_TOP = 184f;
    const float SPEED_WIDTH = 128f;
    const float STEP_BUTTON_X = 124f;
    const float TIP_HEIGHT = 208f;
    const float SPEED_HEIGHT = 72f;
    const float COUNTER_WIDTH = 152f;

    public static UICubeClipPage Build(RectTransform parent)
    {
        var pageBehaviour = PageViews.Page(parent, PAGE_NAME, out var column);
        var view = pageBehaviour.Owner;
        var title = PageViews.TitleBar(column, pageBehaviour, "还原步骤");
        var (hint, keys) = PageViews.Hints(column, "拖动魔方旋转视角，双击翻转上下", "空格 播放/暂停 · ← → 单步 · Home/End 首尾");

        var control = UiFactory.CreateStretched(column, "CubeControlView");
        control.FillParent(top: CONTROL_TOP, bottom: SUBTITLES_BOTTOM + SUBTITLE_HEIGHT + Theme.SPACE_S);
        control.Owner.Add<Image>(image => image.Color = Color.Clear);
        control.Owner.Add<CubeViewArea>();
        var mark = Widgets.Panel(control, "TouchMark", Theme.Highlight with { A = 0.35f }, 28f);
        mark.RaycastTarget = false;
        mark.RectTransform.SizeDelta = new Vector2(56f, 56f);
        control.Owner.Add<UICubeControlView>(v =>
        {
            v.validArea = control;
            v.cubeView = mark.Owner;
            v.rotateSmooth = 0.6f;
        });

        var subtitlesRect = PageViews.PlaceFromBottom(UiFactory.CreateElement(column, "Subtitles", Vector2.Zero), 0f, SUBTITLES_BOTTOM, Theme.REFERENCE_WIDTH, SUBTITLE_HEIGHT);
        var subtitles = subtitlesRect.Owner.Add<UISubtitleDisplay>(s =>
        {
            s.operationTextPrefab = SubtitleTemplate();
            s.normalColor = Theme.TextSecondary;
            s.highlightColor = Theme.Accent;
        });

        var slider = Widgets.Slider(column, "Progress", 0f);
        PageViews.PlaceFromBottom(slider.RectTransform, 0f, SLIDER_BOTTOM, Theme.REFERENCE_WIDTH - 2f * Theme.SPACE_M, Theme.MIN_TARGET);

        var (current, total) = StepCounter(column);
        var previous = StepButton(column, "Previous", -STEP_BUTTON_X, forward: false);
        var next = StepButton(column, "Next", STEP_BUTTON_X, forward: true);
        var play = PageViews.RoundButton(column, "Play", CONTROLS_HEIGHT, Theme.Accent);
        PageViews.PlaceFromBottom(play.RectTransform, 0f, CONTROLS_BOTTOM, CONTROLS_HEIGHT, CONTROLS_HEIGHT);
        PageViews.Triangle(play.RectTransform, "Sign", 48f, Theme.TextOnAccent).RectTransform.AnchoredPosition = new Vector2(4f, 0f);
        play.Owner.Add<UIButtonSound>();
        var pause = PageViews.RoundButton(column, "Pause", CONTROLS_HEIGHT, Theme.Accent);
        PageViews.PlaceFromBottom(pause.RectTransform, 0f, CONTROLS_BOTTOM, CONTROLS_HEIGHT, CONTROLS_HEIGHT);
        PageViews.Bar(pause.RectTransform, "Left", -12f, 14f, 44f, Theme.TextOnAccent);
        PageViews.Bar(pause.RectTransform, "Right", 12f, 14f, 44f, Theme.TextOnAccent);
        pause.Owner.Add<UIButtonSound>();
        pause.Owner.SetActive(false);

        var speedButton = Widgets.SecondaryButton(column, "Speed", UISpeedPanel.NORMAL_SPEED_TEXT);
        speedButton.RectTransform.SetAnchors(new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(1f, 0f));
        speedButton.RectTransform.AnchoredPosition = new Vector2(-Theme.SPACE_M, CONTROLS_BOTTOM + (CONTROLS_HEIGHT - SPEED_HEIGHT) / 2f);
        speedButton.RectTransform.SizeDelta = new Vector2(SPEED_WIDTH, SPEED_HEIGHT);
        var speedPanel = SpeedPanel(column, speedButton.GetInChildren<Label>(includeInactive: true)!);
        speedButton.OnClick.AddListener(speedPanel.TogglePanel);

        var player = view.Add<UICubeClipPlayer>(p =>
        {
            p.playButton = play.Owner;
            p.pauseButton = pause.Owner;
            p.currentStep = current;
            p.totalStep = total;
            p.slider = slider;
            p.subtitleDisplay = subtitles;
            p.speedPanel = speedPanel;
        });
        play.OnClick.AddListener(player.Play);
        pause.OnClick.AddListener(player.Pause);
        previous.OnClick.AddListener(() => player.JumpToStep(player.CurrentStep - 1));
        next.OnClick.AddListener(() => player.JumpToStep(player.CurrentStep + 1));
        slider.OnValueChanged.AddListener(player.Event_OnSliderChanged);
        slider.OnPointerDownEvent.AddListener(player.Event_OnSliderPointerDown);
        slider.OnPointerUpEvent.AddListener(player.Event_OnSliderPointerUp);

        var tip = OrientationTip(column);
        var page = view.Add<UICubeClipPage>(p => p.player = player);
        page.showCubeOrientation.AddListener(() => tip.SetActive(true));

        // Landscape: the cube in the middle at the window's height; the title, hints and the orientation tip down the
        // left, the subtitles, the slider and the controls down the right, the speed panel opening above its button.
        const float SIDE = SidePanes.WIDTH;
        const float ROW = CONTROLS_HEIGHT + Theme.SPACE_S;
        float speedBottom = CONTROLS_BOTTOM + ROW + (CONTROLS_HEIGHT - SPEED_HEIGHT) / 2f;
        OrientationLayout.Of(view)
            .Place(column, c => c.FillParent())
            .Place(control, area => SidePanes.Middle(area))
            .Place(title.RectTransform.ParentRectTransform!, r => SidePanes.Top(r, PaneSide.Left, PageViews.TITLE_TOP, SIDE - 2f * PageViews.BACK_WIDTH, PageViews.TITLE_HEIGHT))
            .Place(hint, r => SidePanes.Top(r, PaneSide.Left, CONTROL_TOP - 64f, SIDE, 40f))
            .Place(keys, r => SidePanes.Top(r, PaneSide.Left, CONTROL_TOP - 24f, SIDE, 64f))
            .Place(tip.Get<RectTransform>()!, r => SidePanes.Top(r, PaneSide.Left, CONTROL_TOP + 64f, SIDE, TIP_HEIGHT + 48f))
            .Place(play.RectTransform, r => SidePanes.Bottom(r, PaneSide.Right, CONTROLS_BOTTOM, CONTROLS_HEIGHT, CONTROLS_HEIGHT))
            .Place(pause.RectTransform, r => SidePanes.Bottom(r, PaneSide.Right, CONTROLS_BOTTOM, CONTROLS_HEIGHT, CONTROLS_HEIGHT))
            .Place(previous.RectTransform, r => SidePanes.Bottom(r, PaneSide.Right, CONTROLS_BOTTOM + (CONTROLS_HEIGHT - Theme.MIN_TARGET) / 2f,
                Theme.MIN_TARGET, Theme.MIN_TARGET, -STEP_BUTTON_X))
            .Place(next.RectTransform, r => SidePanes.Bottom(r, PaneSide.Right, CONTROLS_BOTTOM + (CONTROLS_HEIGHT - Theme.MIN_TARGET) / 2f,
                Theme.MIN_TARGET, Theme.MIN_TARGET, STEP_BUTTON_X))
            .Place(current.RectTransform.ParentRectTransform!, r => SidePanes.Bottom(r, PaneSide.Right, CONTROLS_BOTTOM + ROW, COUNTER_WIDTH, CONTROLS_HEIGHT,
                -(SIDE - COUNTER_WIDTH) / 2f))
            .Place(speedButton.RectTransform, r => SidePanes.Bottom(r, PaneSide.Right, speedBottom, SPEED_WIDTH, SPEED_HEIGHT, (SIDE - SPEED_WIDTH) / 2f))
            .Place(speedPanel.Get<RectTransform>()!, r => SidePanes.Bottom(r, PaneSide.Right, speedBottom + SPEED_HEIGHT + Theme.SPACE_XS,
                SPEED_WIDTH, r.SizeDelta.Y, (SIDE - SPEED_WIDTH) / 2f))
            .Place(slider.RectTransform, r => SidePanes.Bottom(r, PaneSide.Right, CONTROLS_BOTTOM + 2f * ROW, SIDE, Theme.MIN_TARGET))
            .Place(subtitlesRect, r => SidePanes.Bottom(r, PaneSide.Right, CONTROLS_BOTTOM + 2f * ROW + Theme.MIN_TARGET + Theme.SPACE_S, SIDE, SUBTITLE_HEIGHT))
            // A page of subtitles across the pane: narrower slots, the same letters.
            .Arrange(landscape => subtitles.SetSlotWidth(landscape ? (SIDE - (subtitles.textCount - 1) * subtitles.textPadding) / subtitles.textCount : 0f));
        return page;
    }

    // "n / N" at the left of the controls.
    static (Label Current, Label Total) StepCounter(RectTransform column)
    {
        var row = UiFactory.CreateElement(column, "StepCounter", Vector2.Zero);
        row.SetAnchors(Vector2.Zero, Vector2.Zero, Vector2.Zero);
        row.AnchoredPosition = new Vector2(Theme.SPACE_M, CONTROLS_BOTTOM);
        row.SizeDelta = new Vector2(COUNTER_WIDTH, CONTROLS_HEIGHT);
        var current = Widgets.Text(row, "Current", "0", Theme.HEADING_SIZE, Theme.TextPrimary, HorizontalAlignment.Right);
        current.RectTransform.FillParent(right: COUNTER_WIDTH / 2f + 12f);
        var slash = Widgets.Text(row, "Slash", "/", Theme.BODY_SIZE, Theme.TextSecondary, HorizontalAlignment.Center);
        slash.RectTransform.FillParent(left: COUNTER_WIDTH / 2f - 12f, right: COUNTER_WIDTH / 2f - 12f);
        var total = Widgets.Text(row, "Total", "0", Theme.BODY_SIZE, Theme.TextSecondary, HorizontalAlignment.Left);
        total.RectTransform.FillParent(left: COUNTER_WIDTH / 2f + 12f);
        return (current, total);
    }

    static Button StepButton(RectTransform column, string name, float x, bool forward)
    {
        var button = PageViews.RoundButton(column, name, Theme.MIN_TARGET, Theme.PanelRaised);
        var image = button.Get<Image>()!;
        image.OutlineWidth = 2f;
        image.OutlineColor = Theme.PanelOutline;
        PageViews.PlaceFromBottom(button.RectTransform, x, CONTROLS_BOTTOM + (CONTROLS_HEIGHT - Theme.MIN_TARGET) / 2f, Theme.MIN_TARGET, Theme.MIN_TARGET);
        var sign = forward ? 1f : -1f;
        PageViews.Triangle(button.RectTransform, "Sign", 32f, Theme.TextPrimary, forward ? -90f : 90f).RectTransform.AnchoredPosition = new Vector2(-4f * sign, 0f);
        PageViews.Bar(button.RectTransform, "Bar", 14f * sign, 6f, 30f, Theme.TextPrimary);
        button.Owner.Add<UIButtonSound>();
        return button;
    }

    // A column of speed buttons that opens above the speed button.
    static UISpeedPanel SpeedPanel(RectTransform column, Label panelButtonText)
    {
        var height = Speeds.Length * (SPEED_HEIGHT + Theme.SPACE_XS) + Theme.SPACE_XS;
        var panel = Widgets.Panel(column, "SpeedPanel", Theme.PanelRaised, Theme.CELL_RADIUS);
        panel.OutlineWidth = 2f;
        panel.OutlineColor = Theme.PanelOutline;
        panel.RectTransform.SetAnchors(new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(1f, 0f));
        panel.RectTransform.AnchoredPosition = new Vector2(-Theme.SPACE_M, CONTROLS_BOTTOM + CONTROLS_HEIGHT + Theme.SPACE_XS);
        panel.RectTransform.SizeDelta = new Vector2(SPEED_WIDTH, height);
        var buttons = new UISpeedButton[Speeds.Length];
        for (int i = 0; i < Speeds.Length; i++)
        {
            var (speed, text) = Speeds[i];
            var rect = Widgets.Place(UiFactory.CreateElement(panel.RectTransform, "Speed " + text, Vector2.Zero),
                Theme.SPACE_XS, Theme.SPACE_XS + (Speeds.Length - 1 - i) * (SPEED_HEIGHT + Theme.SPACE_XS), SPEED_WIDTH - 2f * Theme.SPACE_XS, SPEED_HEIGHT);
            rect.Owner.Add<Image>(image =>
            {
                image.Color = Theme.Panel;
                image.CornerRadius = Theme.CELL_RADIUS;
            });
            var label = Widgets.Text(rect, "Text", text, Theme.BUTTON_SIZE, Theme.TextPrimary, HorizontalAlignment.Center);
            var button = rect.Owner.Add<Button>();
            rect.Owner.Add<UIButtonSound>();
            buttons[i] = rect.Owner.Add<UISpeedButton>(b =>
            {
                b.speed = speed;
                b.text = label;
                b.button = button;
            });
        }
        return panel.Owner.Add<UISpeedPanel>(p =>
        {
            p.normalColor = Theme.TextPrimary;
            p.highlightColor = Theme.Accent;
            p.panelButton = panelButtonText;
            p.buttons = buttons;
        });
    }

    static SceneObject OrientationTip(RectTransform column)
    {
        var card = Widgets.Panel(column, "OrientationTip", Theme.PanelRaised, Theme.PANEL_RADIUS);
        card.OutlineWidth = 2f;
        card.OutlineColor = Theme.Highlight;
        Widgets.Place(card.RectTransform, Theme.SPACE_M, CONTROL_TOP, Theme.REFERENCE_WIDTH - 2f * Theme.SPACE_M, TIP_HEIGHT);
        var text = Widgets.Text(card.RectTransform, "Text", ORIENTATION_TIP, Theme.BODY_SIZE, Theme.TextPrimary,
            HorizontalAlignment.Center, VerticalAlignment.Middle, inset: Theme.SPACE_M);
        text.RectTransform.FillParent(left: Theme.SPACE_M, right: Theme.SPACE_M, bottom: 96f, top: Theme.SPACE_M);
        var ok = Widgets.PrimaryButton(card.RectTransform, "GotIt", "知道了");
        ok.RectTransform.SetAnchors(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f, 0f));
        ok.RectTransform.AnchoredPosition = new Vector2(0f, Theme.SPACE_M);
        ok.RectTransform.SizeDelta = new Vector2(240f, 72f);
        ok.OnClick.AddListener(() => card.Owner.SetActive(false));
        // The tip lies over the controls: Space and Enter answer it, and never play the clip under it.
        ok.Owner.Add<ButtonKeys>();
        card.Owner.SetActive(false);
        return card.Owner;
    }

    static Template SubtitleTemplate() => new("OperationText", () =>
    {
        var root = new SceneObject("OperationText").Add<RectTransform>();
        root.SizeDelta = new Vector2(SUBTITLE_WIDTH, SUBTITLE_HEIGHT);
        root.Owner.Add<Image>(image =>
        {
            image.Color = Theme.Panel;
            image.CornerRadius = Theme.CELL_RADIUS;
        });
        var label = Widgets.Text(root, "Text", "", Theme.HEADING_SIZE, Theme.TextSecondary, HorizontalAlignment.Center);
        var button = root.Owner.Add<Button>();
        root.Owner.Add<UIOperationText>(t =>
        {
            t.text = label;
            t.button = button;
        });
        return root.Owner;
    });
}
