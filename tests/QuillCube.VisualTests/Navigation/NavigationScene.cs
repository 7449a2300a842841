/*
 * Builds a navigation demo by hand in code: one canvas holds three full-screen views, a set of
 * popups and a frame counter, and a separate object carries the back key components. Build first
 * turns the second and third views into pages, then fills all three with buttons, because the
 * buttons capture the pages and popups they open. Clicks then drive everything, through the page
 * and popup methods. Text for the status line goes through one local function, which Build hands
 * to the popups and the first page.
 */
using QuillCube.Engine.Objects;
using QuillCube.Engine.Rendering;
using QuillCube.Engine.UI;
using QuillCube.UI;
using QuillCube.UI.Navigation;
using QuillCube.VisualTests.Debugging;

namespace QuillCube.VisualTests.Navigation;

/// <summary>
/// Every path of the navigation kit, to try by hand: a first page with a tab bar (navigation, lists, controls),
/// two further pages and four popups, each with its own animation family, the back key (Escape) with its quit
/// toast, the recycling and snapping lists, radio and toggle buttons, and a status line of the history.
/// </summary>
public static class NavigationScene
{
    public const string NAME = "navigation";

    public static void Build()
    {
        SceneBackdrop.NightSky = true;
        ToastOverlay.Ensure();
        var canvas = PageCanvas.Create("Navigation Canvas");
        var root = canvas.RectTransform;

        var first = NavigationDemoLayout.FullScreenView(root, "首页", backdrop: false);
        var second = NavigationDemoLayout.FullScreenView(root, "页面二", backdrop: true);
        var third = NavigationDemoLayout.FullScreenView(root, "页面三", backdrop: true);
        // The popups receive Report before the label exists, so status starts as null and a report
        // made until then is dropped. Report captures the variable itself, not its value, so once
        // FirstPage assigns the out parameter the same delegate reaches the label.
        Label? status = null;
        void Report(string text)
        {
            if (status is not null)
                status.Text = text;
        }
        var popups = NavigationDemoPopups.Build(root, Report);

        var secondPage = SecondPage(second);
        var thirdPage = ThirdPage(third);
        var firstPage = first.Owner.Add<UIPageBehaviour>();
        var backKey = new SceneObject("Back Key");
        backKey.Add<UIGoBackHandler>();
        backKey.Add<UINavigationDebug>();
        FirstPage(first, secondPage, thirdPage, popups, backKey, Report, out status);
        first.Owner.Add<UIFirstPage>();
        // Comes last because these buttons need the first page's behaviour as well as the other
        // two pages and the popups.
        WireSecondAndThird(secondPage, thirdPage, firstPage, popups);

        var counter = new SceneObject("Frame Counter");
        counter.Add<FPSSimple>(fps => fps._rightAlign = true);
        counter.Add<FrameCounterFit>();
    }

    static void FirstPage(RectTransform view, UIPageBehaviour second, UIPageBehaviour third,
        NavigationDemoPopups popups, SceneObject backKey, Action<string> report, out Label status)
    {
        var column = PageCanvas.Column(view);
        var history = NavigationDemoLayout.Title(column, "导航演示", "");
        NavigationDemoStatus.Attach(history);
        status = NavigationDemoLayout.Caption(column, "试试每个按钮，或按 Esc 返回", 144f);

        var navigation = NavigationDemoTabs.TabView(column, "Navigation Tab");
        float y = 0f;
        // Returns the offset for the current row and moves y on to the following one: the calls
        // give 0, ROW, 2 * ROW and so on. Rows therefore stand in the order of the statements, and
        // moving a statement moves its button.
        float Next() => (y += NavigationDemoLayout.ROW) - NavigationDemoLayout.ROW;
        NavigationDemoLayout.Primary(navigation, "To Second", "前往页面二（滑入）", Next(), () => second.SwitchToThisPage(true));
        NavigationDemoLayout.Secondary(navigation, "To Third", "前往页面三（拉伸进入）", Next(), () => third.SwitchToThisPage(true));
        NavigationDemoLayout.Secondary(navigation, "To Second Now", "无动画前往页面二", Next(), () => second.SwitchToThisPage(false));
        NavigationDemoLayout.Secondary(navigation, "Open A", "打开弹窗 A（淡入）", Next(), () => popups.A.Open(true));
        NavigationDemoLayout.Secondary(navigation, "Open B Now", "立即打开弹窗 B（弹出）", Next(), () => popups.B.OpenImmediately(true));
        // The three calls run back to back in one click and nothing here waits for a popup to
        // close, so any queueing happens inside Open.
        NavigationDemoLayout.Secondary(navigation, "Queue", "依次排队打开 A、B、C", Next(), () =>
        {
            popups.A.Open(true);
            popups.B.Open(true);
            popups.C.Open(true);
        });
        // Nothing is cleared by confirming: the callback passed here only writes to the status
        // line.
        NavigationDemoLayout.Secondary(navigation, "Warning", "确认弹窗（自下滑入）", Next(), () =>
            popups.Warning.Show("清空成绩", "确定要清空这一组的全部成绩吗？此操作无法撤销。", "清空", () => report("已确认：清空成绩")));
        NavigationDemoLayout.Secondary(navigation, "Back Key", "模拟返回键（同 Esc）", Next(), () =>
            backKey.Get<UIAndroidGoBackHandler>()?.HandleBackRequest());

        var lists = NavigationDemoTabs.TabView(column, "Lists Tab");
        NavigationDemoTabs.Lists(lists, report);
        var controls = NavigationDemoTabs.TabView(column, "Controls Tab");
        NavigationDemoTabs.Controls(controls, report);

        // Built after the three panels because each tab is paired with the object that owns its
        // panel. The default tab can be chosen only once the bar exists.
        var tabs = NavigationDemoTabs.TabBar(view, [("导航", navigation.Owner), ("列表", lists.Owner), ("控件", controls.Owner)]);
        tabs.SetToDefaultTab();
    }

    /// <summary>
    /// Makes the page without its buttons, since those lead to pages that may not exist yet;
    /// WireSecondAndThird adds them later. Both animations sit on the view's own object, which is
    /// switched off at the end so that the page starts hidden.
    /// </summary>
    static UIPageBehaviour SecondPage(RectTransform view)
    {
        var page = view.Owner.Add<UIPageBehaviour>();
        page.inAnimation = view.Owner.Add<UIAnimSlideIn>();
        page.outAnimation = view.Owner.Add<UIAnimSlideOut>();
        view.Owner.SetActive(false);
        return page;
    }

    static UIPageBehaviour ThirdPage(RectTransform view)
    {
        var page = view.Owner.Add<UIPageBehaviour>();
        page.inAnimation = view.Owner.Add<UIAnimStretchIn>(stretch =>
        {
            stretch.axis = UIAnimAxis.Both;
            stretch.stretchScale = 1.3f;
        });
        page.outAnimation = view.Owner.Add<UIAnimFadeOut>();
        view.Owner.SetActive(false);
        return page;
    }

    /// <summary>
    /// Second and third link to each other, so their buttons can be made only when both pages
    /// exist. Each page must sit on an object with a RectTransform, which holds here because the
    /// behaviours were added to the views' owners.
    /// </summary>
    static void WireSecondAndThird(UIPageBehaviour second, UIPageBehaviour third, UIPageBehaviour first, NavigationDemoPopups popups)
    {
        var secondColumn = PageCanvas.Column(second.Get<RectTransform>()!);
        NavigationDemoLayout.Title(secondColumn, "页面二", "从右侧滑入，返回时滑回右侧");
        // Rows begin at 180 to leave room for the title. Next captures this variable, so both
        // pages share one counter.
        float y = 180f;
        float Next() => (y += NavigationDemoLayout.ROW) - NavigationDemoLayout.ROW;
        NavigationDemoLayout.Primary(secondColumn, "To Third", "前往页面三", Next(), () => third.SwitchToThisPage(true));
        NavigationDemoLayout.Secondary(secondColumn, "Back", "返回", Next(), () => second.GoBack(true));
        NavigationDemoLayout.Secondary(secondColumn, "Back To First", "直接返回首页", Next(), () => first.GoBackUntilThisPageOnTop(true));
        // Created with an empty action because the real handler changes the button's own label,
        // which can be looked up only after the button is made. The starting caption says the lock
        // is off, so it agrees with the page only if CanHide starts as true.
        var lockRow = NavigationDemoLayout.Secondary(secondColumn, "Lock", "禁止离开本页：关", Next(), () => { });
        var lockLabel = lockRow.GetInChildren<Label>()!;
        lockRow.OnClick.AddListener(() =>
        {
            // Flips the flag first, then picks the caption from the new value: CanHide false means
            // the lock is on.
            second.CanHide = !second.CanHide;
            lockLabel.Text = second.CanHide ? "禁止离开本页：关" : "禁止离开本页：开（返回会被拒绝）";
        });
        NavigationDemoLayout.Secondary(secondColumn, "Open A", "打开弹窗 A（返回键先关闭弹窗）", Next(), () => popups.A.Open(true));

        var thirdColumn = PageCanvas.Column(third.Get<RectTransform>()!);
        NavigationDemoLayout.Title(thirdColumn, "页面三", "拉伸进入，淡出离开");
        // Restarts the shared counter for the third page. Without this its first button would
        // stand at 180 + 5 * ROW, below the five rows counted for the second page.
        y = 180f;
        NavigationDemoLayout.Primary(thirdColumn, "Back", "返回", Next(), () => third.GoBack(true));
        NavigationDemoLayout.Secondary(thirdColumn, "Back To Second", "返回到页面二", Next(), () => second.GoBackUntilThisPageOnTop(true));
        NavigationDemoLayout.Secondary(thirdColumn, "Back To First", "返回到首页", Next(), () => first.GoBackUntilThisPageOnTop(true));
        NavigationDemoLayout.Secondary(thirdColumn, "Second Again", "再次前往页面二（第二次入栈）", Next(), () => second.SwitchToThisPage(true));
    }
}
