using System.Numerics;
using QuillCube.Engine.Mathematics;
using QuillCube.Engine.Text;
using QuillCube.Engine.UI;
using QuillCube.Engine.UI.Controls;
using QuillCube.UI;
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
        var page = view.Owner.Add<UIPageBehaviour>();
        page.inAnimation = view.Owner.Add<UIAnimSlideIn>();
        page.outAnimation = view.Owner.Add<UIAnimSlideOut>();
        var popups = UiFactory.CreateStretched(canvas, "计时器弹窗");

        var timerView = TabView(view, "Timer Tab");
        var timer = TimerTabView.Build(timerView, popups, roomForBack: true);
        var staticsView = TabView(view, "Statics Tab");
        StaticsTabView.Build(staticsView, popups, roomForBack: true);

        var bar = TabBar(view, [(TIMER_TAB, timerView.Owner), (STATICS_TAB, staticsView.Owner)], defaultTab);
        timer.hideObjects.Add(bar.Owner);
        foreach (var tab in new[] { timerView, staticsView })
        {
            var back = BackButton(Widgets.Column(tab), () => page.GoBack(true));
            if (tab == timerView)
                timer.hideObjects.Add(back);
        }
        view.Owner.SetActive(false);
        return page;
    }

    /// <summary>A tab's view: the page above the tab bar.</summary>
    public static RectTransform TabView(RectTransform page, string name)
    {
        var view = UiFactory.CreateStretched(page, name);
        view.FillParent(bottom: Theme.TAB_BAR_HEIGHT);
        return view;
    }

    /// <summary>A bar of tabs across the bottom of <paramref name="page"/>; each tab shows its view while highlighted.</summary>
    public static UITabBar TabBar(RectTransform page, (string Title, Engine.Objects.SceneObject View)[] tabs, int defaultTab)
    {
        var bar = Widgets.Panel(page, "Tab Bar", Theme.Panel, 0f);
        bar.RectTransform.SetAnchors(Vector2.Zero, new Vector2(1f, 0f), new Vector2(0.5f, 0f));
        bar.RectTransform.SizeDelta = new Vector2(0f, Theme.TAB_BAR_HEIGHT);
        var row = Widgets.Column(bar.RectTransform);
        float width = (Theme.REFERENCE_WIDTH - 2f * Theme.SPACE_S) / tabs.Length;
        var buttons = new UITabButton[tabs.Length];
        for (int i = 0; i < tabs.Length; i++)
        {
            var (title, tabView) = tabs[i];
            var image = Widgets.Panel(row, title, Color.Clear, Theme.CELL_RADIUS);
            Widgets.Place(image.RectTransform, Theme.SPACE_S + i * width, Theme.SPACE_S, width, Theme.TAB_BAR_HEIGHT - 2f * Theme.SPACE_S);
            var label = Widgets.Text(image.RectTransform, "Label", title, Theme.BUTTON_SIZE, Theme.TextSecondary, HorizontalAlignment.Center);
            image.Owner.Add<Button>();
            var tab = image.Owner.Add<UITabButton>(t =>
            {
                t.buttonImage = image;
                t.normal = Color.Clear;
                t.highlight = Theme.PanelRaised;
                t.buttonText = label;
                t.normalColor = Theme.TextSecondary;
                t.highlightColor = Theme.Accent;
            });
            tab.onHighlighted.AddListener(() => tabView.SetActive(true));
            tab.onNormal.AddListener(() => tabView.SetActive(false));
            buttons[i] = tab;
        }
        var tabBar = bar.Owner.Add<UITabBar>(b =>
        {
            b.tabButtons = buttons;
            b.defaultTabIndex = defaultTab;
        });
        tabBar.ConnectTabButtons();
        tabBar.SetToDefaultTab();
        return tabBar;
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
