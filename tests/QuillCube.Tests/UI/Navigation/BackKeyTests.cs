/*
 * Checks what the back key does to popups, pages and the application itself. A NavigationStage
 * holds page A as the first page and page B, and a UIGoBackHandler object is added to install the
 * handling. PressBack sends Escape and runs two frames, after which the tests read the navigation
 * history, the current toast and the quit request.
 */
using QuillCube.Engine.Input;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Platform;
using QuillCube.UI.Navigation;

namespace QuillCube.Tests.UI.Navigation;

public sealed class BackKeyTests : IDisposable
{
    readonly NavigationStage _stage = new();
    readonly UIPageBehaviour _first;
    readonly UIPageBehaviour _second;

    public BackKeyTests()
    {
        _first = _stage.AddPage("A", first: true);
        _second = _stage.AddPage("B");
        World.Build(() => new SceneObject("Back Key").Add<UIGoBackHandler>());
    }

    public void Dispose() => _stage.Dispose();

    void PressBack()
    {
        _stage.Host.PressKey(Key.Escape);
        _stage.Host.Step(2);
    }

    [Fact]
    public void The_installer_leaves_a_handler_with_the_quit_toast_and_removes_itself()
    {
        var handlerObject = World.Find("Back Key")!;
        // The installer needs a frame to put its handler in place and remove itself.
        _stage.Host.Step();

        Assert.True(handlerObject.Get<UIAndroidGoBackHandler>()!.showQuitToast);
        Assert.Null(handlerObject.Get<UIGoBackHandler>());
    }

    [Fact]
    public void The_back_key_closes_the_open_popup_first_then_goes_back_a_page()
    {
        _second.SwitchToThisPage(false);
        var popup = _stage.AddPopup("P");
        popup.Open(false);

        PressBack();

        Assert.False(popup.IsShown());
        Assert.Same(_second, PageNavigation.GetPageOnTop());

        // With the popup gone, the same key now reaches the pages and B gives way to A.
        PressBack();

        Assert.Same(_first, PageNavigation.GetPageOnTop());
    }

    [Fact]
    public void A_popup_that_refuses_the_back_key_keeps_it_from_the_pages_too()
    {
        _second.SwitchToThisPage(false);
        var popup = _stage.AddPopup("P");
        popup.canHandleBackButton = false;
        popup.Open(false);

        PressBack();

        Assert.True(popup.IsShown());
        Assert.Same(_second, PageNavigation.GetPageOnTop());
    }

    [Fact]
    public void On_the_first_page_a_toast_asks_for_a_second_press_within_three_seconds_which_closes_the_app()
    {
        PressBack();
        Assert.Equal("再按一次退出", Toast.Current?.Text);
        Assert.Equal(Toast.LONG_DURATION, Toast.Current!.Duration);
        Assert.False(AppRequests.IsQuitRequested);

        // Lets the three seconds run out and clears the toast, so the toast found after the next
        // press must be a new one, and that press counts as a first press again.
        _stage.Host.Seconds(3.1f);
        Toast.Cancel();
        PressBack();
        Assert.NotNull(Toast.Current);
        Assert.False(AppRequests.IsQuitRequested);

        // 2.9 s is still within the limit, so this press closes the app; it must ask to quit, not
        // to move to the back.
        _stage.Host.Seconds(2.9f);
        PressBack();
        Assert.True(AppRequests.IsQuitRequested);
        Assert.Equal(0, AppRequests.MoveToBackCount);
    }

    [Fact]
    public void Without_the_quit_toast_the_first_press_on_the_first_page_closes_the_app()
    {
        // The handler exists only after this frame, so the lookup below depends on it.
        _stage.Host.Step();
        World.Find("Back Key")!.Get<UIAndroidGoBackHandler>()!.showQuitToast = false;

        PressBack();

        Assert.True(AppRequests.IsQuitRequested);
        Assert.Null(Toast.Current);
    }

    [Fact]
    public void Esc_while_a_page_opens_goes_to_that_page_not_to_the_pages_under_it()
    {
        var third = _stage.AddPage("C");
        var (entry, _) = _stage.Animate(third);
        _second.SwitchToThisPage(false);
        third.SwitchToThisPage(true);

        PressBack();

        // Until its entry animation finishes, C is shown but B still counts as the top page. A
        // press passed on to B would go back to A; here it changes nothing, and C ends on top.
        Assert.True(third.IsShown());
        Assert.Same(_second, PageNavigation.GetPageOnTop());
        entry.Finish();
        _stage.Host.Step();
        Assert.Same(third, PageNavigation.GetPageOnTop());

        // Over the first page alone the opening page takes the press too: no quit prompt shows on it.
        third.GoBack(false);
        // Leaves only A in place, where a press that got past the opening page would bring up the
        // quit toast.
        _second.GoBack(false);
        var (secondEntry, _) = _stage.Animate(_second);
        _second.SwitchToThisPage(true);
        PressBack();
        Assert.Null(Toast.Current);
        Assert.False(AppRequests.IsQuitRequested);
        secondEntry.Finish();
    }
}
