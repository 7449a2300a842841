using QuillCube.Engine.UI;
using QuillCube.UI;
using QuillCube.UI.Layout;
using QuillCube.UI.Navigation;

namespace QuillCube.Screens.Timer;

/// <summary>
/// The timer feature as one page: the timer and statistics tabs over a tab bar (计时 / 统计), with a back button.
/// The menu opens it with <c>TimerTabBarPage.Build(canvas).SwitchToThisPage(true)</c>.
/// </summary>
public static class TimerTabBarPage
{
    public const string TIMER_TAB = "计时";
    public const string STATICS_TAB = "统计";
    public const string BACK_TEXT = "‹";

    /// <summary>
    /// Builds the page (hidden) and its popups under <paramref name="canvas"/>; the timer tab is highlighted first.
    /// Build it once, after the pages it goes over, so its popups draw above them.
    /// </summary>
    public static UIPageBehaviour Build(RectTransform canvas, int defaultTab = 0)
    {
        var view = Widgets.FullScreenView(canvas, "计时器页面");
        var page = PageViews.SlidingPage(view);
        var popups = UiFactory.CreateStretched(canvas, "计时器弹窗");

        var timerView = TabBarView.TabView(view, "Timer Tab");
        var timer = TimerTabView.Build(timerView, popups, roomForBack: true);
        var staticsView = TabBarView.TabView(view, "Statics Tab");
        var statics = StaticsTabView.Build(staticsView, popups, roomForBack: true);

        var bar = TabBarView.Build(view, [(TIMER_TAB, timerView.Owner), (STATICS_TAB, staticsView.Owner)], defaultTab);
        timer.hideObjects.Add(bar.Owner);
        Engine.Objects.SceneObject? staticsBack = null;
        foreach (var tab in new[] { timerView, staticsView })
        {
            var back = BackButton(PageCanvas.Column(tab), () => page.GoBack(true));
            if (tab == timerView)
                timer.hideObjects.Add(back);
            else
                staticsBack = back;
        }
        UndoToastView.Build(view);
        view.Owner.Add<TimerSideBySide>(side =>
        {
            side.tabBar = bar;
            side.timerPage = timer;
            side.staticsPage = statics;
            side.touchArea = timerView.Transform.Find(TimerTabView.TOUCH_AREA)?.Owner.Get<RectTransform>();
            side.staticsBack = staticsBack;
        }).Attach(OrientationLayout.Of(view.Owner));
        view.Owner.SetActive(false);
        return page;
    }

    static Engine.Objects.SceneObject BackButton(RectTransform column, Action onClick)
    {
        var button = Widgets.SecondaryButton(column, "Back", BACK_TEXT);
        button.GetInChildren<Label>(includeInactive: true)!.FontSize = Theme.TITLE_SIZE;
        Widgets.Place(button.RectTransform, Theme.SPACE_M, Theme.SPACE_M, Theme.MIN_TARGET, Theme.MIN_TARGET);
        button.OnClick.AddListener(onClick);
        return button.Owner;
    }
}
