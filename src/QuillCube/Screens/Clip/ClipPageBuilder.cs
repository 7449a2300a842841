/*
 * Assembles the clip page in code: it creates the controls in a portrait column, hands them to the
 * behaviours that drive them, and registers a second arrangement for landscape. Build runs the
 * whole sequence, with helpers making the solution rows, step counter, step buttons, speed panel
 * and subtitle template. Playback input goes from the buttons and the slider to one
 * UICubeClipPlayer, while UICubeClipPage ties that player to the solution text, the half-turn
 * switch and page navigation. Order matters in Build: controls come before the player, the player
 * before the page behaviour, and every element before the layout chain that refers to it.
 */
using System.Numerics;
using QuillCube.Audio;
using QuillCube.Cube3D;
using QuillCube.Engine.Mathematics;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Text;
using QuillCube.Engine.Tweening;
using QuillCube.Engine.UI;
using QuillCube.Engine.UI.Controls;
using QuillCube.UI;
using QuillCube.UI.Layout;

namespace QuillCube.Screens.Clip;

/// <summary>
/// Builds the clip page: title bar and hints, the line saying how to hold the cube, the solution as text with 复制
/// and the 半转一步 switch, the area over the cube that spins and flips it, and at the bottom the subtitles, the
/// progress slider and the controls (step counter, step back, play and pause, step forward, speed with its panel
/// of 0.5× 1× 2× 4×).
/// </summary>
public static class ClipPageBuilder
{
    public const string PAGE_NAME = "CubeClipPage";
    public const string HALF_TURN_TEXT = "半转一步";
    /// <summary>
    /// Listed from slowest to fastest. SpeedPanel makes one button per entry and derives its height
    /// from the count, so an added entry needs no other layout change and makes the panel taller by
    /// SPEED_HEIGHT plus SPACE_XS.
    /// </summary>
    public static readonly (float Speed, string Text)[] Speeds = [(0.5f, "0.5×"), (1f, "1×"), (2f, "2×"), (4f, "4×")];

    /// <summary>The keys line's two halves: one line across the portrait column, one line each down the landscape side pane.</summary>
    const string KEYS_PLAYBACK = "空格 播放/暂停 · ← → 单步";
    const string KEYS_JUMPS = "Home/End 首尾 · Ctrl+C 复制";
    const string KEYS_SEPARATOR = " · ";

    /// <summary>
    /// The BOTTOM values are distances up from the column's lower edge in portrait. The control row
    /// covers 24 to 136, which leaves 8 units before the slider at 144, and the subtitles cover 240
    /// to 320. Raising one of them means checking the one above it, since they are independent
    /// numbers.
    /// </summary>
    const float CONTROLS_BOTTOM = 24f;
    const float CONTROLS_HEIGHT = 112f;
    const float SLIDER_BOTTOM = 144f;
    const float SUBTITLES_BOTTOM = 240f;
    const float SUBTITLE_WIDTH = 88f;
    const float SUBTITLE_HEIGHT = 80f;
    /// <summary>
    /// The TOP values are distances down from the column's upper edge, and each later one is
    /// computed from the row before it. Moving GRIP_TOP therefore shifts the solution, the options
    /// and the top of the cube area together, and the landscape rows counted from CONTROL_TOP move
    /// as well.
    /// </summary>
    const float GRIP_TOP = 180f;
    const float SOLUTION_TOP = GRIP_TOP + GripNotice.HEIGHT;
    const float SOLUTION_HEIGHT = 64f;
    const float OPTIONS_TOP = SOLUTION_TOP + SOLUTION_HEIGHT + Theme.SPACE_XS;
    const float OPTIONS_HEIGHT = 64f;
    const float COPY_WIDTH = 144f;
    const float CONTROL_TOP = OPTIONS_TOP + OPTIONS_HEIGHT + Theme.SPACE_XS;
    const float SPEED_WIDTH = 128f;
    /// <summary>
    /// Distance from the centre of the play button to the centre of each step button, negated for
    /// the one on the left.
    /// </summary>
    const float STEP_BUTTON_X = 124f;
    const float SPEED_HEIGHT = 72f;
    const float COUNTER_WIDTH = 152f;

    /// <summary>
    /// Builds the page under the given parent and returns its behaviour, with no solution loaded
    /// yet; the caller supplies one through ShowWithClip. The player and the page behaviour go on
    /// the same object as the UIPageBehaviour, because UICubeClipPage looks that up on its own
    /// object to follow showing and hiding.
    /// </summary>
    public static UICubeClipPage Build(RectTransform parent)
    {
        var pageBehaviour = PageViews.Page(parent, PAGE_NAME, out var column);
        var view = pageBehaviour.Owner;
        var title = PageViews.TitleBar(column, pageBehaviour, "还原步骤");
        var (hint, keys) = PageViews.Hints(column, "拖动魔方旋转视角，双击翻转上下", KEYS_PLAYBACK + KEYS_SEPARATOR + KEYS_JUMPS);
        // Hints returns the rectangle that the layout moves; the label inside it is fetched
        // separately because its text changes with the orientation.
        var keysLabel = keys.GetInChildren<Label>(includeInactive: true)!;
        var grip = GripNotice.Create(column, GRIP_TOP);
        // The portrait size is kept before the layout can shrink the line, so that turning back to
        // portrait can restore it.
        float gripSize = grip.FontSize;
        var rows = SolutionRows(column);

        var control = UiFactory.CreateStretched(column, "CubeControlView");
        // The area fills what is left between the options row and the subtitles. Its lower edge is
        // 240 + 80 = 320 plus SPACE_S above the column's bottom, so drags on the cube do not
        // overlap the subtitle buttons.
        control.FillParent(top: CONTROL_TOP, bottom: SUBTITLES_BOTTOM + SUBTITLE_HEIGHT + Theme.SPACE_S);
        // The image draws nothing but gives the area a surface for the pointer to hit.
        control.Owner.Add<Image>(image => image.Color = Color.Clear);
        control.Owner.Add<CubeViewArea>();
        // A 56-unit square with a corner radius of 28 comes out as a circle. It is not a raycast
        // target, because otherwise it would take the pointer from the control area beneath it.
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
        // Pause sits exactly over Play with the same size, so only one of the two may be active at
        // a time. Pause starts inactive, matching a page on which nothing is playing, and the
        // player receives both objects.
        var pause = PageViews.RoundButton(column, "Pause", CONTROLS_HEIGHT, Theme.Accent);
        PageViews.PlaceFromBottom(pause.RectTransform, 0f, CONTROLS_BOTTOM, CONTROLS_HEIGHT, CONTROLS_HEIGHT);
        PageViews.Bar(pause.RectTransform, "Left", -12f, 14f, 44f, Theme.TextOnAccent);
        PageViews.Bar(pause.RectTransform, "Right", 12f, 14f, 44f, Theme.TextOnAccent);
        pause.Owner.Add<UIButtonSound>();
        pause.Owner.SetActive(false);

        var speedButton = Widgets.SecondaryButton(column, "Speed", UISpeedPanel.NORMAL_SPEED_TEXT);
        // Both anchors and the pivot are the lower right corner, so the position is that of the
        // button's own corner. Its height is 24 + (112 - 72) / 2 = 44, which centres the lower
        // button on the control row.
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
        // The target is worked out at the click, from the step the player is on then. No range
        // check is made here: at step 0 Previous asks for -1, and the arrow keys in UICubeClipPage
        // do the same, so JumpToStep has to cope with values outside the clip.
        previous.OnClick.AddListener(() => player.JumpToStep(player.CurrentStep - 1));
        next.OnClick.AddListener(() => player.JumpToStep(player.CurrentStep + 1));
        // The press and the release are passed on as well as the value, so the player can tell
        // when a drag starts and ends.
        slider.OnValueChanged.AddListener(player.Event_OnSliderChanged);
        slider.OnPointerDownEvent.AddListener(player.Event_OnSliderPointerDown);
        slider.OnPointerUpEvent.AddListener(player.Event_OnSliderPointerUp);

        // The page behaviour subscribes to the switch in OnCreate and reads the stored setting in
        // OnStart, so the switch and the player are assigned in this callback and not after Add
        // returns.
        var page = view.Add<UICubeClipPage>(p =>
        {
            p.player = player;
            p.solutionText = rows.Solution;
            p.halfTurnSwitch = rows.HalfTurn;
        });
        page.showCubeOrientation.AddListener(() => Emphasise(grip));

        // Landscape: the cube in the middle at the window's height; the title, hints, the grip line and the solution
        // with its switch and 复制 down the left, the subtitles, the slider and the controls down the right, the speed panel opening above its button.
        const float SIDE = SidePanes.WIDTH;
        // One row of controls with its gap. The right pane stacks upwards in these steps: play and
        // the step buttons at 24, the counter and the speed button one row higher, the slider two
        // rows higher, and the subtitles above the slider.
        const float ROW = CONTROLS_HEIGHT + Theme.SPACE_S;
        // The same centring as in portrait, one row up: 24 + 112 + SPACE_S + 20, which is 156 +
        // SPACE_S.
        float speedBottom = CONTROLS_BOTTOM + ROW + (CONTROLS_HEIGHT - SPEED_HEIGHT) / 2f;
        // Horizontal offsets here run from the pane's centre to the element's centre. An element
        // of width w is flush with the pane's left edge at -(SIDE - w) / 2 and with its right edge
        // at the positive value; the switch track starts from the label's centre and adds 64, half
        // the label's width, then the gap and half its own width. A control added to the column
        // needs its own entry, or it gets no place in a side pane.
        OrientationLayout.Of(view)
            .Place(column, c => c.FillParent())
            .Place(control, area => SidePanes.Middle(area))
            .Place(title.RectTransform.ParentRectTransform!, r => SidePanes.Top(r, PaneSide.Left, PageViews.TITLE_TOP, SIDE - 2f * PageViews.BACK_WIDTH, PageViews.TITLE_HEIGHT))
            .Place(hint, r => SidePanes.Top(r, PaneSide.Left, CONTROL_TOP - 64f, SIDE, 40f))
            .Place(keys, r => SidePanes.Top(r, PaneSide.Left, CONTROL_TOP - 24f, SIDE, 64f))
            .Place(grip.RectTransform.ParentRectTransform!, r => SidePanes.Top(r, PaneSide.Left, CONTROL_TOP + 48f, SIDE, GripNotice.HEIGHT))
            .Place(rows.Text, r => SidePanes.Top(r, PaneSide.Left, CONTROL_TOP + 48f + GripNotice.HEIGHT + Theme.SPACE_S, SIDE, SOLUTION_HEIGHT + 32f))
            .Place(rows.HalfTurnLabel, r => SidePanes.Top(r, PaneSide.Left, CONTROL_TOP + 160f + SOLUTION_HEIGHT, 128f, OPTIONS_HEIGHT, -(SIDE - 128f) / 2f))
            .Place(rows.HalfTurnTrack, r => SidePanes.Top(r, PaneSide.Left, CONTROL_TOP + 160f + SOLUTION_HEIGHT + (OPTIONS_HEIGHT - ToggleSwitch.HEIGHT) / 2f,
                ToggleSwitch.WIDTH, ToggleSwitch.HEIGHT, -(SIDE - 128f) / 2f + 64f + Theme.SPACE_S + ToggleSwitch.WIDTH / 2f))
            .Place(rows.Copy, r => SidePanes.Top(r, PaneSide.Left, CONTROL_TOP + 160f + SOLUTION_HEIGHT, COPY_WIDTH, OPTIONS_HEIGHT, (SIDE - COPY_WIDTH) / 2f))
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
            .Arrange(landscape => subtitles.SetSlotWidth(landscape ? (SIDE - (subtitles.textCount - 1) * subtitles.textPadding) / subtitles.textCount : 0f))
            // The side pane is narrower than the column: the keys break between their halves, and the grip line takes the
            // keys' size so it fits on one line instead of leaving "右）" alone on the next.
            .Arrange(landscape =>
            {
                // Both orientations are written out because the window can change back and forth;
                // the portrait branch rebuilds exactly the text the label was created with.
                keysLabel.Text = KEYS_PLAYBACK + (landscape ? "\n" : KEYS_SEPARATOR) + KEYS_JUMPS;
                grip.FontSize = landscape ? keysLabel.FontSize : gripSize;
            });
        return page;
    }

    /// <summary>
    /// What Build needs from the solution rows: the two behaviours for the page, and the rectangles
    /// that the landscape layout moves. HalfTurnLabel is the container around the label, since that
    /// is the element placed in the column.
    /// </summary>
    sealed record Rows(UISolutionText Solution, ToggleSwitch HalfTurn, RectTransform Text, RectTransform HalfTurnLabel, RectTransform HalfTurnTrack, RectTransform Copy);

    // The solution in a line or two across the column; under it the 半转一步 switch at the left and 复制 at the right.
    static Rows SolutionRows(RectTransform column)
    {
        var panel = Widgets.Panel(column, "Solution", Theme.Panel, Theme.CELL_RADIUS);
        panel.RaycastTarget = false;
        Widgets.Place(panel.RectTransform, Theme.SPACE_M, SOLUTION_TOP, Theme.REFERENCE_WIDTH - 2f * Theme.SPACE_M, SOLUTION_HEIGHT);
        // Empty until ShowWithClip passes the clip's moves to UISolutionText.
        var text = Widgets.Text(panel.RectTransform, "Text", "", Theme.CAPTION_SIZE, Theme.TextPrimary, HorizontalAlignment.Center, inset: Theme.SPACE_S);
        text.Wrap = true;

        var label = PageViews.Line(column, "HalfTurnLabel", HALF_TURN_TEXT, Theme.SPACE_M, OPTIONS_TOP, 128f, OPTIONS_HEIGHT, Theme.BODY_SIZE, Theme.TextPrimary,
            HorizontalAlignment.Left);
        var halfTurn = ToggleSwitch.Create(column, "HalfTurn", on: false);
        // The label is 128 wide, so an offset of 136 leaves 8 units before the switch. The switch
        // is centred on the height of the options row.
        Widgets.Place(halfTurn.Get<RectTransform>()!, Theme.SPACE_M + 136f, OPTIONS_TOP + (OPTIONS_HEIGHT - ToggleSwitch.HEIGHT) / 2f, ToggleSwitch.WIDTH, ToggleSwitch.HEIGHT);

        var copy = Widgets.SecondaryButton(column, "Copy", UISolutionText.COPY_TEXT);
        Widgets.Place(copy.RectTransform, Theme.REFERENCE_WIDTH - Theme.SPACE_M - COPY_WIDTH, OPTIONS_TOP, COPY_WIDTH, OPTIONS_HEIGHT);
        copy.Owner.Add<UIButtonSound>();
        var solution = panel.Owner.Add<UISolutionText>(t =>
        {
            t.content = text;
            t.copyLabel = copy.GetInChildren<Label>(includeInactive: true);
        });
        copy.OnClick.AddListener(solution.Copy);
        return new Rows(solution, halfTurn, panel.RectTransform, label.RectTransform.ParentRectTransform!, halfTurn.Get<RectTransform>()!, copy.RectTransform);
    }

    // The first time in a run the grip line grows and settles, to be read before the first turn.
    static void Emphasise(Label grip)
    {
        // The line's container is scaled, not the label alone.
        var line = grip.RectTransform.ParentRectTransform!.Owner.Transform;
        // A run still in progress is finished first, so two scale tweens never compete for the
        // same line.
        Tweens.KillAll(line, complete: true);
        line.LocalScale = new Vector3(1.25f, 1.25f, 1f);
        // OutBack passes its target before coming to rest, so the line dips slightly below full
        // size and then settles at 1.
        line.ScaleTo(1f, 0.6f).SetEase(Ease.OutBack);
    }

    // "n / N" at the left of the controls.
    static (Label Current, Label Total) StepCounter(RectTransform column)
    {
        var row = UiFactory.CreateElement(column, "StepCounter", Vector2.Zero);
        row.SetAnchors(Vector2.Zero, Vector2.Zero, Vector2.Zero);
        row.AnchoredPosition = new Vector2(Theme.SPACE_M, CONTROLS_BOTTOM);
        row.SizeDelta = new Vector2(COUNTER_WIDTH, CONTROLS_HEIGHT);
        var current = Widgets.Text(row, "Current", "0", Theme.HEADING_SIZE, Theme.TextPrimary, HorizontalAlignment.Right);
        // The insets divide the width of 152 into 0 to 64 for the current step, 64 to 88 for the
        // slash and 88 to 152 for the total. With the numbers aligned towards the slash, it stays
        // in place as they gain digits.
        current.RectTransform.FillParent(right: COUNTER_WIDTH / 2f + 12f);
        var slash = Widgets.Text(row, "Slash", "/", Theme.BODY_SIZE, Theme.TextSecondary, HorizontalAlignment.Center);
        slash.RectTransform.FillParent(left: COUNTER_WIDTH / 2f - 12f, right: COUNTER_WIDTH / 2f - 12f);
        var total = Widgets.Text(row, "Total", "0", Theme.BODY_SIZE, Theme.TextSecondary, HorizontalAlignment.Left);
        total.RectTransform.FillParent(left: COUNTER_WIDTH / 2f + 12f);
        return (current, total);
    }

    /// <summary>
    /// One step button, drawn as a triangle with a bar at its tip. The sign mirrors the drawing:
    /// forward puts the triangle at -4 and the bar at 14, back puts them at 4 and -14.
    /// </summary>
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
        // Every button brings one gap and one more closes the column: four speeds give 4 × 72 =
        // 288 plus five SPACE_XS. The landscape layout reads this height back from the panel
        // instead of computing it again.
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
            // Rows are counted down from the panel's top, so the index is reversed: 0.5× (i = 0)
            // gets row 3 at the bottom, nearest the speed button, and 4× gets row 0 at the top.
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
            // This is the label on the button that opens the panel, not one of the labels inside
            // it.
            p.panelButton = panelButtonText;
            p.buttons = buttons;
        });
    }

    /// <summary>
    /// The factory builds a complete new object on each call, so every subtitle has its own label
    /// and button. The width set here is the portrait slot; in landscape Build asks the display for
    /// narrower slots through SetSlotWidth.
    /// </summary>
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
