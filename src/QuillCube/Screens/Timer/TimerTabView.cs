/*
 * Assembles the timer tab in one pass of code and returns the UITimerTabPage that runs it. Build
 * lays the touch area first, then the visible parts in a column of fixed reference coordinates,
 * and hands the finished parts to the page component. What needs the page itself, such as the
 * typed field, the keys, the touch handlers and the settings popup, is made after it. The private
 * helpers each build one block and return its component, button or root object, so Build can wire
 * or hide the block as a whole. The class keeps no state between calls; the built components hold
 * the references.
 */
using System.Numerics;
using QuillCube.Content;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Text;
using QuillCube.Engine.UI;
using QuillCube.Engine.UI.Controls;
using QuillCube.Scenes;
using QuillCube.UI;
using QuillCube.UI.Kit;

namespace QuillCube.Screens.Timer;

/// <summary>
/// Builds the timer tab: a touch area over the whole tab, the event button, the scramble card with the picture
/// under it, the big time with its tips, the marks and averages under it, the start and stop hints (or the
/// typed-time field), the settings button with its popup, and the key legend.
/// </summary>
public static class TimerTabView
{
    public const string START_TIPS = "按住空格键或屏幕，数字变绿后松开开始";
    public const string START_TIPS_INSPECTION = "开启观察时，轻触即开始15秒观察";
    public const string STOP_TIPS = "按任意键或触摸屏幕停止";
    public const string SETTINGS_TEXT = "设置";
    public const string SCRAMBLE_CAPTION = "打乱";
    /// <summary>The name of the tab's touch area, the first thing in its view.</summary>
    public const string TOUCH_AREA = "Touch Area";

    public const string TYPED_PLACEHOLDER = "输入成绩，如 12.34";
    public const string TYPED_HINT = "手动输入：按回车保存，12.34+ 为 +2，DNF 为未完成";
    public const string KEYS_HINT = "F1 查看按键";
    public const string CROSS_HINTS_BUTTON = "十字提示";
    public const string CASES_BUTTON = "选择情况";
    /// <summary>
    /// The order is a contract with UIAfterStop: a text's index is passed to Button_Mark, which
    /// looks up the status at that index in its own array. Moving "DNF" to the front here would
    /// make that button mark the solve OK.
    /// </summary>
    public static readonly string[] MarkTexts = ["OK", "+2", "DNF"];

    const float MARGIN = Theme.SPACE_M;
    /// <summary>
    /// The width left between the two side margins; blocks placed at x = MARGIN with this width end
    /// one margin short of the right edge.
    /// </summary>
    const float INNER = Theme.REFERENCE_WIDTH - 2f * MARGIN;
    const float TOP_ROW = Theme.SPACE_M;
    const float TITLE_WIDTH = 150f;
    const float EVENT_WIDTH = 230f;
    /// <summary>
    /// The tops below are distances from the top of the column and have to be moved together: the
    /// card runs from 128 to 364, and the save problem line starts at 366.
    /// </summary>
    const float SCRAMBLE_TOP = 128f;
    const float SCRAMBLE_HEIGHT = 236f;
    /// <summary>
    /// Measured from the top of the card, not of the column, because the text is a child of the
    /// card.
    /// </summary>
    const float SCRAMBLE_TEXT_TOP = 48f;
    // Between the scramble card and its picture, where a failed save is said.
    const float SAVE_PROBLEM_TOP = 366f;
    /// <summary>
    /// Ends the line at 366 + 36 = 402, just above the picture at 404.
    /// </summary>
    const float SAVE_PROBLEM_HEIGHT = 36f;
    const float PICTURE_TOP = 404f;
    const float PICTURE_HEIGHT = 136f;
    /// <summary>
    /// The picture ends at 404 + 136 = 540, exactly where the time begins, so a taller picture
    /// needs a lower time.
    /// </summary>
    const float TIME_TOP = 540f;
    const float TIME_HEIGHT = 160f;
    const float TIPS_TOP = 704f;
    /// <summary>
    /// The typed field starts at TIPS_TOP and so ends at 704 + 80 = 784, leaving 6 units before its
    /// message at 790.
    /// </summary>
    const float TYPED_HEIGHT = 80f;
    const float TYPED_WIDTH = 420f;
    const float MESSAGE_TOP = 790f;
    const float MARKS_TOP = 840f;
    const float MARK_WIDTH = 120f;
    const float MARK_HEIGHT = 60f;
    const float STATS_TOP = 912f;
    const float BEST_TOP = 950f;
    const float HINT_TOP = 1012f;
    const float SETTINGS_WIDTH = 160f;
    const float CARD_TOOL_WIDTH = 170f;
    const float CARD_TOOL_HEIGHT = 44f;

    /// <summary>
    /// Builds the tab into <paramref name="view"/> (stretched over the area the tab owns) and its popups under
    /// <paramref name="popupLayer"/>; <paramref name="roomForBack"/> leaves the top-left corner to a back button.
    /// </summary>
    public static UITimerTabPage Build(RectTransform view, RectTransform popupLayer, bool roomForBack = false)
    {
        // Made before everything else in the view, so the buttons made later lie above it and get
        // their own touches. It must stay a direct child under this name, since TimerTabBarPage
        // finds it by name to stretch it in landscape.
        var touchArea = UiFactory.CreateStretched(view, TOUCH_AREA);
        touchArea.Owner.Add<EmptyGraphic>();
        var touch = touchArea.Owner.Add<UITouchEvents>();

        var column = PageCanvas.Column(view);
        // The back button takes MIN_TARGET from the same margin, so title and event button both
        // move right by that plus a small gap. The settings button is placed from the right edge
        // and doesn't move.
        float left = MARGIN + (roomForBack ? Theme.MIN_TARGET + Theme.SPACE_S : 0f);
        PageViews.Line(column, "Title", "计时器", left, TOP_ROW, TITLE_WIDTH, Theme.MIN_TARGET, Theme.TITLE_SIZE, Theme.TextPrimary, HorizontalAlignment.Left);
        var eventButton = Widgets.SecondaryButton(column, "Event", "");
        Widgets.Place(eventButton.RectTransform, left + TITLE_WIDTH, TOP_ROW, EVENT_WIDTH, Theme.MIN_TARGET);
        var settingsButton = Widgets.SecondaryButton(column, "Settings", SETTINGS_TEXT);
        Widgets.Place(settingsButton.RectTransform, Theme.REFERENCE_WIDTH - MARGIN - SETTINGS_WIDTH, TOP_ROW, SETTINGS_WIDTH, Theme.MIN_TARGET);

        // The event button is passed in because it sits in the top row, outside the card, yet
        // opens the card's event picker and shows its label.
        var scramble = ScrambleCard(column, popupLayer, eventButton);
        var timeRect = Widgets.Place(UiFactory.CreateElement(column, "Time", Vector2.Zero), 0f, TIME_TOP, Theme.REFERENCE_WIDTH, TIME_HEIGHT);
        var time = Widgets.Text(timeRect, "Label", UITimerTabPage.STARTING_TIME, Theme.TIMER_DIGITS_SIZE * 1.25f, Theme.TextPrimary, HorizontalAlignment.Center);
        var tipsRect = Widgets.Place(UiFactory.CreateElement(column, "Timeout Tips", Vector2.Zero), 0f, TIPS_TOP, Theme.REFERENCE_WIDTH, 60f);
        var tips = Widgets.Text(tipsRect, "Label", "", Theme.HEADING_SIZE, Theme.Accent, HorizontalAlignment.Center);
        tips.Owner.SetActive(false);
        var afterStop = AfterStop(column);
        // UIAfterStop passes this popup on to RecordEdits whenever the newest record is marked or
        // deleted from here.
        afterStop.confirmation = WarningPopupView.Build(popupLayer);

        var problemRect = Widgets.Place(UiFactory.CreateElement(column, "Save Problem", Vector2.Zero), MARGIN, SAVE_PROBLEM_TOP, INNER, SAVE_PROBLEM_HEIGHT);
        var problem = Widgets.Text(problemRect, "Label", "", Theme.CAPTION_SIZE, Theme.Danger, HorizontalAlignment.Center, VerticalAlignment.Middle);
        problem.Owner.SetActive(false);
        // The component goes on the view rather than on the label, which has just been turned off.
        view.Owner.Add<UISaveProblemLine>(line => line.lineText = problem);

        var startTips = Hint(column, "Start Tips", START_TIPS, START_TIPS_INSPECTION + " · " + KEYS_HINT);
        var stopTips = Hint(column, "Stop Tips", STOP_TIPS, null);
        stopTips.SetActive(false);

        var page = view.Owner.Add<UITimerTabPage>(p =>
        {
            p.timeText = time;
            p.timeoutTipsText = tips;
            p.scramble = scramble;
            p.afterStop = afterStop;
            p.startTips = startTips;
            p.stopTips = stopTips;
            // These are the tab's own entries; the list stays open after Build, and
            // TimerTabBarPage adds its tab bar and back button to it.
            p.hideObjects.Add(settingsButton.Owner);
            p.hideObjects.Add(eventButton.Owner);
            // The whole block is listed, averages included; UIAfterStop shows and hides its marks
            // row and best line separately inside it.
            p.hideObjects.Add(afterStop.Owner);
            if (scramble.cardTools is { } cardTools)
                p.hideObjects.Add(cardTools);
            p.soundGroups = ObservationCueSounds.Groups;
        });
        // Set after the page's own setup because the typed field needs a reference to the finished
        // page.
        page.typedInput = TypedInput(column, page);
        view.Owner.Add<TimerKeys>(keys =>
        {
            keys.timerPage = page;
            keys.keyLegend = KeyLegendPopupBuilder.Build(popupLayer, TimerKeys.LegendRows);
        });
        touch.onPointerDown.AddListener(page.Event_OnTouchStart);
        touch.onPointerUp.AddListener(page.Event_OnTouchEnd);

        var settings = TimerSettingsView.Build(popupLayer, page);
        settingsButton.OnClick.AddListener(() => settings.Open(true));
        UIRecordFileDrop.Attach(view, popupLayer, page);
        return page;
    }

    // The scramble card (its text in rows when long, scrolling), the picture under it, and the event button's list.
    static UITimerScramble ScrambleCard(RectTransform column, RectTransform popupLayer, Button eventButton)
    {
        var card = Widgets.Panel(column, "Scramble", Theme.Panel, Theme.PANEL_RADIUS);
        Widgets.Place(card.RectTransform, MARGIN, SCRAMBLE_TOP, INNER, SCRAMBLE_HEIGHT);
        // Lets a touch on the card's background pass through to the touch area beneath, so the
        // card doesn't become a dead spot for starting or stopping.
        card.RaycastTarget = false;
        var caption = PageViews.Line(card.RectTransform, "Caption", SCRAMBLE_CAPTION, Theme.SPACE_M, Theme.SPACE_S, INNER - 2f * Theme.SPACE_M, 32f,
            Theme.CAPTION_SIZE, Theme.TextSecondary, HorizontalAlignment.Left);
        var lines = ScrambleTextView.Build(card.RectTransform, Theme.SPACE_M, SCRAMBLE_TEXT_TOP, INNER - 2f * Theme.SPACE_M,
            SCRAMBLE_HEIGHT - SCRAMBLE_TEXT_TOP - Theme.SPACE_S, Theme.Panel);
        lines.caption = caption;
        lines.captionText = SCRAMBLE_CAPTION;
        var busy = BusyIndicator.CreateInline(card.RectTransform, "Busy", 0.6f);
        busy.Get<RectTransform>()!.AnchoredPosition = new Vector2(0f, -SCRAMBLE_HEIGHT / 2f + Theme.SPACE_XL);
        busy.Owner.SetActive(false);

        var pictureRect = Widgets.Place(UiFactory.CreateElement(column, "Picture", Vector2.Zero), MARGIN, PICTURE_TOP, INNER, PICTURE_HEIGHT);
        // Unlike the card, the picture takes touches itself, so a touch on it is not a touch on
        // the timer.
        var picture = pictureRect.Owner.Add<UIPuzzlePicture>(p => p.RaycastTarget = true);
        pictureRect.Owner.SetActive(false);

        var picker = EventPickerView.Build(popupLayer, _ => { });
        var eventText = eventButton.Owner.GetInChildren<Label>(includeInactive: true);
        var scramble = card.Owner.Add<UITimerScramble>(s =>
        {
            s.card = card.Owner;
            s.text = lines;
            s.picture = picture;
            s.busy = busy;
            s.eventPicker = picker;
            s.eventButtonText = eventText;
            s.showLarge = ScramblePictureView.Build(popupLayer);
        });
        PageViews.Clicks(eventButton, scramble.OpenPicker);

        // 十字提示 on the 3×3×3 events and the case chooser on the trainers share the card's top right corner.
        var tools = Widgets.Place(UiFactory.CreateElement(card.RectTransform, "Card Tools", Vector2.Zero),
            INNER - Theme.SPACE_S - CARD_TOOL_WIDTH, Theme.SPACE_XS, CARD_TOOL_WIDTH, CARD_TOOL_HEIGHT);
        // Both tools are placed at the same spot, so at most one should be active at a time; they
        // start inactive, and the scramble component gets both objects to switch them.
        var crossButton = CardTool(tools, "Cross Hints", CROSS_HINTS_BUTTON, scramble.OpenCrossHints);
        var casesButton = CardTool(tools, "Cases", CASES_BUTTON, scramble.OpenCaseChooser);
        scramble.cardTools = tools.Owner;
        scramble.crossButton = crossButton.Owner;
        scramble.crossHints = CrossHintView.Build(popupLayer);
        scramble.casesButton = casesButton.Owner;
        scramble.caseChooser = CaseChooserView.Build(popupLayer);
        return scramble;
    }

    static Button CardTool(RectTransform tools, string name, string text, Action onClick)
    {
        var button = Widgets.SecondaryButton(tools, name, text);
        Widgets.Place(button.RectTransform, 0f, 0f, CARD_TOOL_WIDTH, CARD_TOOL_HEIGHT);
        if (button.Owner.GetInChildren<Label>() is { } label)
            label.FontSize = Theme.CAPTION_SIZE;
        PageViews.Clicks(button, onClick);
        // Turned off last: the label search above does not ask for inactive objects, so it has to
        // run while the button is still active.
        button.Owner.SetActive(false);
        return button;
    }

    static UIAfterStop AfterStop(RectTransform column)
    {
        // The height reaches from the marks to the end of the best line: 950 + 40 - 840 = 150.
        // Children are placed relative to this block, hence the MARKS_TOP subtractions, such as
        // 912 - 840 = 72 for the averages.
        var rect = Widgets.Place(UiFactory.CreateElement(column, "After Stop", Vector2.Zero), 0f, MARKS_TOP, Theme.REFERENCE_WIDTH, BEST_TOP + 40f - MARKS_TOP);
        var marks = Widgets.Place(UiFactory.CreateElement(rect, "Marks", Vector2.Zero),
            (Theme.REFERENCE_WIDTH - 3f * MARK_WIDTH - 2f * Theme.SPACE_S) / 2f, 0f, 3f * MARK_WIDTH + 2f * Theme.SPACE_S, MARK_HEIGHT);
        // The component receives this same array and the loop below fills it in place, since each
        // click handler needs the component first. Replacing the array later would leave the
        // component with the old one.
        var buttons = new Button[MarkTexts.Length];
        var view = rect.Owner.Add<UIAfterStop>(a =>
        {
            a.marksRow = marks.Owner;
            a.markButtons = buttons;
            a.markedColor = Theme.Accent;
            a.unmarkedColor = Theme.PanelRaised;
        });
        for (int i = 0; i < buttons.Length; i++)
        {
            var button = Widgets.SecondaryButton(marks, MarkTexts[i], MarkTexts[i]);
            Widgets.Place(button.RectTransform, i * (MARK_WIDTH + Theme.SPACE_S), 0f, MARK_WIDTH, MARK_HEIGHT);
            // UIAfterStop colours the target graphic to show which mark is set, so it has to be
            // the button's own image.
            button.TargetGraphic = button.Get<Image>();
            // Each handler needs its own copy: a captured loop variable is shared, so after the
            // loop every button would send 3, past the last mark.
            int mark = i;
            PageViews.Clicks(button, () => view.Button_Mark(mark));
            buttons[i] = button;
        }
        // The row stays hidden until ShowSolve turns it on after a stop; the averages under it are
        // visible from the start.
        marks.Owner.SetActive(false);
        view.statsText = PageViews.Line(rect, "Stats", "", MARGIN, STATS_TOP - MARKS_TOP, INNER, 40f, Theme.BODY_SIZE, Theme.TextSecondary);
        view.bestText = PageViews.Line(rect, "Best", "", MARGIN, BEST_TOP - MARKS_TOP, INNER, 40f, Theme.BODY_SIZE, Theme.Accent);
        view.bestText.Owner.SetActive(false);
        return view;
    }

    static SceneObject TypedInput(RectTransform column, UITimerTabPage page)
    {
        // Starts at the height of the timeout tips and reaches to the end of the hint area, 1012 +
        // 120 - 704 = 428. Its own hint lands at HINT_TOP, the same place as the start and stop
        // tips.
        var rect = Widgets.Place(UiFactory.CreateElement(column, "Typed Time", Vector2.Zero), 0f, TIPS_TOP, Theme.REFERENCE_WIDTH, HINT_TOP + 120f - TIPS_TOP);
        var field = Widgets.Input(rect, "Field", TYPED_PLACEHOLDER);
        Widgets.Place(field.RectTransform, (Theme.REFERENCE_WIDTH - TYPED_WIDTH) / 2f, 0f, TYPED_WIDTH, TYPED_HEIGHT);
        field.CharacterLimit = 16;
        var message = PageViews.Line(rect, "Message", "", MARGIN, MESSAGE_TOP - TIPS_TOP, INNER, 40f, Theme.CAPTION_SIZE, Theme.Danger);
        PageViews.Line(rect, "Hint", TYPED_HINT, MARGIN, HINT_TOP - TIPS_TOP, INNER, 44f, Theme.CAPTION_SIZE, Theme.TextSecondary);
        rect.Owner.Add<UITypedTimeInput>(t =>
        {
            t.field = field;
            t.message = message;
            t.timerPage = page;
        });
        // The root is turned off with its children, so switching this one object shows or hides
        // field, message and hint together.
        rect.Owner.SetActive(false);
        return rect.Owner;
    }

    static SceneObject Hint(RectTransform column, string name, string line, string? second)
    {
        // Start and stop tips share this rectangle, which is why Build turns the stop tips off at
        // once. The second line, at 52, clears the first, which ends at 44, and ends at 88 of the
        // 120.
        var rect = Widgets.Place(UiFactory.CreateElement(column, name, Vector2.Zero), MARGIN, HINT_TOP, INNER, 120f);
        PageViews.Line(rect, "Line", line, 0f, 0f, INNER, 44f, Theme.BODY_SIZE, Theme.TextSecondary);
        // The second line is smaller than the first but as readable: the disabled grey is too dim on the dark page.
        if (second is not null)
            PageViews.Line(rect, "Second Line", second, 0f, 52f, INNER, 36f, Theme.CAPTION_SIZE, Theme.TextSecondary);
        return rect.Owner;
    }
}
