using System.Numerics;
using QuillCube.Content;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Text;
using QuillCube.Engine.UI;
using QuillCube.UI;
using QuillCube.UI.Kit;

namespace QuillCube.Screens.Timer;

/// <summary>
/// Builds the timer tab: a touch area over the whole tab, the scramble card, the big time with its tips, the
/// start and stop hints, and the settings button with its popup.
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

    const float MARGIN = Theme.SPACE_M;
    const float INNER = Theme.REFERENCE_WIDTH - 2f * MARGIN;
    const float TOP_ROW = Theme.SPACE_M;
    const float SCRAMBLE_TOP = 128f;
    const float SCRAMBLE_HEIGHT = 216f;
    const float TIME_TOP = 420f;
    const float TIME_HEIGHT = 180f;
    const float TIPS_TOP = 612f;
    const float HINT_TOP = 720f;
    const float SETTINGS_WIDTH = 160f;

    /// <summary>
    /// Builds the tab into <paramref name="view"/> (stretched over the area the tab owns) and its settings popup
    /// under <paramref name="popupLayer"/>; <paramref name="roomForBack"/> leaves the top-left corner to a back button.
    /// </summary>
    public static UITimerTabPage Build(RectTransform view, RectTransform popupLayer, bool roomForBack = false)
    {
        var touchArea = UiFactory.CreateStretched(view, TOUCH_AREA);
        touchArea.Owner.Add<EmptyGraphic>();
        var touch = touchArea.Owner.Add<UITouchEvents>();

        var column = PageCanvas.Column(view);
        float left = MARGIN + (roomForBack ? Theme.MIN_TARGET + Theme.SPACE_S : 0f);
        PageViews.Line(column, "Title", "计时器", left, TOP_ROW, 300f, Theme.MIN_TARGET, Theme.TITLE_SIZE, Theme.TextPrimary, HorizontalAlignment.Left);
        var settingsButton = Widgets.SecondaryButton(column, "Settings", SETTINGS_TEXT);
        Widgets.Place(settingsButton.RectTransform, Theme.REFERENCE_WIDTH - MARGIN - SETTINGS_WIDTH, TOP_ROW, SETTINGS_WIDTH, Theme.MIN_TARGET);

        var card = Widgets.Panel(column, "Scramble", Theme.Panel, Theme.PANEL_RADIUS);
        Widgets.Place(card.RectTransform, MARGIN, SCRAMBLE_TOP, INNER, SCRAMBLE_HEIGHT);
        card.RaycastTarget = false;
        PageViews.Line(card.RectTransform, "Caption", SCRAMBLE_CAPTION, Theme.SPACE_M, Theme.SPACE_S, 200f, 32f, Theme.CAPTION_SIZE,
            Theme.TextSecondary, HorizontalAlignment.Left);
        var scrambleRect = Widgets.Place(UiFactory.CreateElement(card.RectTransform, "Text", Vector2.Zero), Theme.SPACE_M, 52f,
            INNER - 2f * Theme.SPACE_M, SCRAMBLE_HEIGHT - 52f - Theme.SPACE_S);
        var scramble = Widgets.Text(scrambleRect, "Label", "", 34f, Theme.TextPrimary, HorizontalAlignment.Center, VerticalAlignment.Middle);
        scramble.LineSpacing = 1.2f;

        var timeRect = Widgets.Place(UiFactory.CreateElement(column, "Time", Vector2.Zero), 0f, TIME_TOP, Theme.REFERENCE_WIDTH, TIME_HEIGHT);
        var time = Widgets.Text(timeRect, "Label", UITimerTabPage.STARTING_TIME, Theme.TIMER_DIGITS_SIZE * 1.25f, Theme.TextPrimary, HorizontalAlignment.Center);
        var tipsRect = Widgets.Place(UiFactory.CreateElement(column, "Timeout Tips", Vector2.Zero), 0f, TIPS_TOP, Theme.REFERENCE_WIDTH, 60f);
        var tips = Widgets.Text(tipsRect, "Label", "", Theme.HEADING_SIZE, Theme.Accent, HorizontalAlignment.Center);
        tips.Owner.SetActive(false);

        var startTips = Hint(column, "Start Tips", START_TIPS, START_TIPS_INSPECTION);
        var stopTips = Hint(column, "Stop Tips", STOP_TIPS, null);
        stopTips.SetActive(false);

        var page = view.Owner.Add<UITimerTabPage>(p =>
        {
            p.timeText = time;
            p.timeoutTipsText = tips;
            p.scrambleText = scramble;
            p.scrambleView = card.Owner;
            p.startTips = startTips;
            p.stopTips = stopTips;
            p.hideObjects.Add(settingsButton.Owner);
            p.soundGroups = ObservationCueSounds.Groups;
        });
        view.Owner.Add<TimerKeys>(keys => keys.timerPage = page);
        touch.onPointerDown.AddListener(page.Event_OnTouchStart);
        touch.onPointerUp.AddListener(page.Event_OnTouchEnd);

        var settings = TimerSettingsView.Build(popupLayer, page);
        settingsButton.OnClick.AddListener(() => settings.Open(true));
        UIRecordFileDrop.Attach(view, popupLayer, page);
        return page;
    }

    static SceneObject Hint(RectTransform column, string name, string line, string? second)
    {
        var rect = Widgets.Place(UiFactory.CreateElement(column, name, Vector2.Zero), MARGIN, HINT_TOP, INNER, 120f);
        PageViews.Line(rect, "Line", line, 0f, 0f, INNER, 44f, Theme.BODY_SIZE, Theme.TextSecondary);
        if (second is not null)
            PageViews.Line(rect, "Second Line", second, 0f, 52f, INNER, 36f, Theme.CAPTION_SIZE, Theme.TextDisabled);
        return rect.Owner;
    }
}
