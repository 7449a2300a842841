/*
 * Checks the page history kept by the static PageNavigation, driven through three pages on a
 * NavigationStage. The constructor makes A the first page and leaves B and C unopened, and xUnit
 * creates a new instance for each test, so a test starts with A alone on the history. Tests call
 * the pages' own methods or PageNavigation directly, then compare History(), the shown state, the
 * captured log and the order of entries in the stage's Events. Tests of animated moves hold an
 * animation open with ScriptedAnimation and call Finish() at the moment they want it to end.
 */
using QuillCube.Engine.Diagnostics;
using QuillCube.UI.Navigation;

namespace QuillCube.Tests.UI.Navigation;

public sealed class PageNavigationTests : IDisposable
{
    readonly NavigationStage _stage = new();
    readonly UIPageBehaviour _first;
    readonly UIPageBehaviour _second;
    readonly UIPageBehaviour _third;

    public PageNavigationTests()
    {
        _first = _stage.AddPage("A", first: true);
        _second = _stage.AddPage("B");
        _third = _stage.AddPage("C");
    }

    public void Dispose() => _stage.Dispose();

    LogCapture Log => _stage.Host.Log;

    /// <summary>
    /// Lists the history from the bottom up, while GetHistoryPage counts from the top. With A below
    /// B, slot 0 reads GetHistoryPage(1), which is A, and slot 1 reads GetHistoryPage(0), which is
    /// B.
    /// </summary>
    static string[] History()
    {
        var names = new string[PageNavigation.HistoryCount];
        for (int i = 0; i < names.Length; i++)
            names[i] = PageNavigation.GetHistoryPage(names.Length - 1 - i).Name;
        return names;
    }

    [Fact]
    public void Going_to_a_page_covers_the_top_one_and_going_back_uncovers_it_without_its_events()
    {
        _second.SwitchToThisPage(false);

        Assert.Equal(["A", "B"], History());
        Assert.False(_first.IsShown());
        Assert.True(_second.GetCanvasGroup().Interactable);

        _second.GoBack(false);

        Assert.Equal(["A"], History());
        Assert.True(_first.IsShown());
        Assert.False(_second.IsShown());
        // The list has no entry for A, although A was covered and uncovered on the way.
        Assert.Equal(["B willShow", "B didShow", "B willHide", "B didHide"], _stage.Events);
    }

    [Fact]
    public void A_page_already_on_top_is_refused_and_a_covered_page_is_pushed_a_second_time()
    {
        _second.SwitchToThisPage(false);
        _second.SwitchToThisPage(false);

        Assert.Contains("The page is already shown! B", Log.Messages(LogLevel.Warning));
        Assert.Equal(["A", "B"], History());

        // A is in the history but covered, so it is not refused as B was, and the same page then
        // stands there twice.
        _first.SwitchToThisPage(false);

        Assert.Equal(["A", "B", "A"], History());
    }

    [Fact]
    public void An_animated_entry_locks_navigation_until_it_has_shown_and_drops_requests_meanwhile()
    {
        var (entry, _) = _stage.Animate(_second);

        _second.SwitchToThisPage(true);

        // B joins the history when its entry animation completes, not when the switch is
        // requested.
        Assert.Equal(["A"], History());
        Assert.False(PageNavigation.CanNavigate());
        Assert.False(_second.GetCanvasGroup().Interactable);
        // This request is dropped rather than queued: after Finish() the history is A, B without
        // C, and C has to be asked for again.
        _third.SwitchToThisPage(false);
        Assert.Contains("The page is animating! Can not go to new page: C", Log.Messages(LogLevel.Error));
        Assert.False(_third.IsShown());

        entry.Finish();

        Assert.Equal(["A", "B"], History());
        Assert.True(_second.GetCanvasGroup().Interactable);
        _third.SwitchToThisPage(false);
        Assert.Equal(["A", "B", "C"], History());
    }

    [Fact]
    public void An_animated_go_to_without_an_in_animation_is_on_the_history_when_the_call_returns()
    {
        // B was given no animation here, so the animated switch completes inside the call and
        // leaves no lock behind.
        _second.SwitchToThisPage(true);

        Assert.Equal(["A", "B"], History());
        Assert.True(PageNavigation.CanNavigate());
    }

    [Fact]
    public void Going_back_is_refused_on_the_first_page_from_a_page_not_on_top_and_while_the_page_cannot_hide()
    {
        _first.GoBack(false);
        Assert.Contains("返回上一页面出错: A", Log.Messages(LogLevel.Warning));

        _second.SwitchToThisPage(false);
        _first.GoBack(false);
        Assert.Contains("Error! The page requesting Goback is not the current page!", Log.Messages(LogLevel.Error));

        _second.CanHide = false;
        _second.GoBack(false);

        Assert.Equal(["A", "B"], History());
        // One warning comes from each refusal above: A as the first page, A while B is on top, and
        // B while CanHide is false.
        Assert.Equal(3, Log.Entries.Count(e => e.Message.StartsWith("返回上一页面出错: ", StringComparison.Ordinal)));
    }

    [Fact]
    public void An_animated_go_back_leaves_the_page_below_live_at_once_and_the_leaving_page_active_until_its_animation_ends()
    {
        var (_, exit) = _stage.Animate(_second);
        _second.SwitchToThisPage(false);
        _stage.Events.Clear();
        // Starts as true so that the last check fails if the listener never runs.
        bool activeAtDidHide = true;
        _second.onPageDidHide.AddListener(() => activeAtDidHide = _second.IsShown());

        _second.GoBack(true);

        Assert.Equal(["A"], History());
        Assert.True(PageNavigation.CanNavigate());
        Assert.True(_first.IsShown());
        Assert.True(_second.IsShown());
        Assert.False(_second.GetCanvasGroup().Interactable);
        // B has left the history but is still active until its exit ends, so it is refused as
        // already shown.
        _second.SwitchToThisPage(false);
        Assert.Contains("The page is already shown! B", Log.Messages(LogLevel.Warning));

        exit.Finish();

        Assert.False(_second.IsShown());
        Assert.False(activeAtDidHide);
        Assert.Equal(["B willHide", "B didHide"], _stage.Events);
    }

    [Fact]
    public void Going_back_until_a_page_hides_every_page_above_it_and_uncovers_it()
    {
        var fourth = _stage.AddPage("D");
        _second.SwitchToThisPage(false);
        _third.SwitchToThisPage(false);
        fourth.SwitchToThisPage(false);
        // CanHide stops a plain GoBack but not this call, which hides C all the same.
        _third.CanHide = false;
        _stage.Events.Clear();

        _second.GoBackUntilThisPageOnTop(false);

        Assert.Equal(["A", "B"], History());
        Assert.True(_second.IsShown());
        Assert.False(_third.IsShown());
        // Pages hide from the top down, each finishing both of its events before the next begins.
        Assert.Equal(["D willHide", "D didHide", "C willHide", "C didHide"], _stage.Events);
    }

    [Fact]
    public void Going_back_until_the_top_page_changes_nothing_and_until_a_page_not_in_the_history_is_refused()
    {
        _second.SwitchToThisPage(false);

        Assert.True(PageNavigation.GoBackUntilPageOnTop(_second, false));
        // C was never opened, so this logs an error for the missing target and a warning that
        // names C.
        _third.GoBackUntilThisPageOnTop(false);

        Assert.Equal(["A", "B"], History());
        Assert.Contains("Error! Target page is not in navigtion history!", Log.Messages(LogLevel.Error));
        Assert.Contains("返回直至这个页面显示，出错: C", Log.Messages(LogLevel.Warning));
    }

    [Fact]
    public void A_new_first_page_replaces_the_whole_history()
    {
        _second.SwitchToThisPage(false);
        _stage.Events.Clear();

        PageNavigation.SetFirstPage(_third, false);

        Assert.Equal(["C"], History());
        Assert.True(UIPageBehaviour.IsFirstPageOnTop());
        Assert.Contains("Set new first page: C", Log.Messages(LogLevel.Info));
        // The old pages hide from the top down, the covered A included, before C shows.
        Assert.Equal(["B willHide", "B didHide", "A willHide", "A didHide", "C willShow", "C didShow"], _stage.Events);
    }

    [Fact]
    public void A_page_destroyed_while_animating_in_does_not_lock_the_next_first_page()
    {
        // The test never finishes this entry, so B is destroyed while its animation still holds
        // the navigation lock.
        _stage.Animate(_second);
        _second.SwitchToThisPage(true);
        _second.Owner.Destroy();
        _stage.Host.Step();

        PageNavigation.SetFirstPage(_third, false);
        // This switch would be dropped if the lock had outlived B, so A on top of C shows that it
        // was released.
        _first.SwitchToThisPage(false);

        Assert.True(PageNavigation.CanNavigate());
        Assert.Equal(["C", "A"], History());
    }

    [Fact]
    public void The_history_dump_lists_the_pages_from_the_top()
    {
        _second.SwitchToThisPage(false);
        // Removes earlier messages, because the check below compares the complete list of info
        // messages.
        Log.Clear();

        PageNavigation.DumpHistory();

        Assert.Equal(["Dump history: total 2", "B", "A"], Log.Messages(LogLevel.Info));
    }
}
