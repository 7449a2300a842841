/*
 * Specifies how popups share the screen: one is active, covered ones wait on a stack, and later
 * requests wait in a queue that is served before the stack. Tests open and close three popups
 * above a page, using scripted animations to pause a transition. They then read the active popup,
 * the queue, the log and the single background view, whose colour and place follow the active
 * popup.
 */
using QuillCube.Engine.Diagnostics;
using QuillCube.Engine.Mathematics;
using QuillCube.Engine.UI;
using QuillCube.UI.Navigation;

namespace QuillCube.Tests.UI.Navigation;

public sealed class PopupNavigationTests : IDisposable
{
    readonly NavigationStage _stage = new();
    readonly UIPopupBehaviour _first;
    readonly UIPopupBehaviour _second;
    readonly UIPopupBehaviour _third;

    public PopupNavigationTests()
    {
        _stage.AddPage("Page", first: true);
        _first = _stage.AddPopup("P1");
        _second = _stage.AddPopup("P2");
        _third = _stage.AddPopup("P3");
    }

    public void Dispose() => _stage.Dispose();

    LogCapture Log => _stage.Host.Log;

    /// <summary>
    /// Read anew on each use, since every test's stage resets the navigation state.
    /// </summary>
    static PopupBackground Background => PopupNavigation.GetPopupBackground();

    [Fact]
    public void Waiting_popups_come_up_in_call_order_before_a_covered_one_returns_with_its_data()
    {
        _first.OpenWithData("first data", false);
        _second.OpenImmediately(false);
        // The data given at opening is kept with the covered popup, so this change must be
        // overwritten when P1 returns.
        _first.uiData = "changed while covered";
        var fourth = _stage.AddPopup("P4");
        var fifth = _stage.AddPopup("P5");
        _third.Open(false);
        fourth.Open(false);
        fifth.Open(false);

        var shown = new List<string?>();
        // P2 is active, P1 is on the stack and P3 to P5 are queued. Each close brings up the next:
        // P3, P4, P5, then P1, and after the fifth nothing is left.
        for (int i = 0; i < 5; i++)
        {
            PopupNavigation.CurrentOpeningPopup!.Close(false);
            shown.Add(PopupNavigation.CurrentOpeningPopup?.Name);
        }

        Assert.Equal(["P3", "P4", "P5", "P1", null], shown);
        Assert.Equal("first data", _first.uiData);
        Assert.False(Background.IsShown());
    }

    [Fact]
    public void Opening_immediately_covers_the_active_popup_with_animation_and_it_returns_animated()
    {
        var (firstIn, firstOut) = _stage.Animate(_first);
        _first.Open(false);

        _second.OpenImmediately(false);

        // The false passed to OpenImmediately concerns P2; the popup being covered plays its out
        // animation regardless and stays active until that ends.
        Assert.True(firstOut.IsRunning);
        Assert.Same(_second, PopupNavigation.CurrentOpeningPopup);
        firstOut.Finish();
        Assert.False(_first.IsShown());

        _second.Close(false);

        Assert.Same(_first, PopupNavigation.CurrentOpeningPopup);
        Assert.True(_first.IsShown());
        // P1 was opened without animation, so this one start can only come from its return.
        Assert.Equal(1, firstIn.Starts);
    }

    [Fact]
    public void The_background_takes_the_active_popups_colour_and_lies_just_below_it()
    {
        _first.backgroundColor = new Color(0.1f, 0.2f, 0.3f, 0.5f);
        // Covering P1 with a popup that wants no background must hide the view, and closing that
        // popup must bring it back with P1's colour and position.
        _second.needsBackground = false;

        _first.Open(false);
        var image = Background.Get<Image>()!;
        Assert.True(Background.IsShown());
        Assert.Equal(_first.backgroundColor, image.Color);
        Assert.Equal(_first.Transform.SiblingIndex - 1, Background.Transform.SiblingIndex);

        _second.OpenImmediately(false);
        Assert.False(Background.IsShown());

        _second.Close(false);
        Assert.True(Background.IsShown());
        Assert.Equal(_first.backgroundColor, image.Color);
        Assert.Equal(_first.Transform.SiblingIndex - 1, Background.Transform.SiblingIndex);

        _third.OpenImmediately(false);
        // P3 has no colour set, so this is the default, and it must replace P1's colour rather
        // than keep it.
        Assert.Equal(new Color(0f, 0f, 0f, 0.8f), image.Color);
        Assert.Equal(_third.Transform.SiblingIndex - 1, Background.Transform.SiblingIndex);
    }

    [Fact]
    public void The_last_popup_closed_with_animation_keeps_the_background_until_its_out_animation_ends()
    {
        var (_, exit) = _stage.Animate(_first);
        _first.Open(false);
        // Starts as false so that the true expected below proves the listener ran. For popups,
        // didHide comes while the view is still active, the reverse of the order for pages.
        bool activeAtDidHide = false;
        _first.onPopupDidHide.AddListener(() => activeAtDidHide = _first.IsShown());

        _first.Close(true);

        Assert.True(Background.IsShown());
        // A popup on its way out still counts as open, so neither this flag nor the background
        // changes before the animation ends.
        Assert.True(PopupNavigation.HasPopupOpened);
        exit.Finish();
        Assert.False(Background.IsShown());
        Assert.False(PopupNavigation.HasPopupOpened);
        Assert.True(activeAtDidHide);
        Assert.False(_first.IsShown());
    }

    [Fact]
    public void Refused_openings_and_closings_are_logged_and_change_nothing()
    {
        _first.Close(false);
        Assert.Contains("No popup is opened!", Log.Messages(LogLevel.Warning));

        _first.Open(false);
        // Opening the active popup again is refused outright, not queued, which is why the queue
        // is still empty at the end.
        _first.Open(false);
        Assert.Contains("The popup is already shown: P1", Log.Messages(LogLevel.Warning));

        _second.Close(false);
        Assert.Contains("Error! The popup requesting Close is not the current active popup!", Log.Messages(LogLevel.Error));

        _first.CanHide = false;
        _first.Close(false);
        Assert.Contains("Popup cannot hide!", Log.Messages(LogLevel.Warning));
        Assert.Contains("关闭弹窗失败: P1", Log.Messages(LogLevel.Warning));
        Assert.True(_first.IsShown());
        Assert.Equal(0, PopupNavigation.QueueCount);
    }

    [Fact]
    public void A_popup_queued_twice_shows_again_after_its_first_close()
    {
        var (_, exit) = _stage.Animate(_second);
        _first.Open(false);
        // P2 is waiting and not yet shown, so neither call is refused and the queue holds it
        // twice.
        _second.Open(false);
        _second.Open(false);
        _first.Close(false);

        _second.Close(true);
        exit.Finish();

        // The end of the first showing hides the same view that the second showing needs, so P2
        // must be active after both have been handled.
        Assert.True(_second.IsShown());
        Assert.True(PopupNavigation.HasPopupOpened);
        Assert.True(Background.IsShown());
    }

    [Fact]
    public void The_data_openings_pair_with_the_opposite_queueing()
    {
        _first.Open(false);

        // Despite its name this call queues, and OpenWithData covers the active popup at once. For
        // Open and OpenImmediately it is the other way round, so check this pairing before
        // swapping one call for another.
        _second.OpenImmediatelyWithData("queued", false);
        Assert.Same(_first, PopupNavigation.CurrentOpeningPopup);
        Assert.Equal(1, PopupNavigation.QueueCount);

        _third.OpenWithData("now", false);
        Assert.Same(_third, PopupNavigation.CurrentOpeningPopup);
        Assert.Equal("now", _third.uiData);
    }

    [Fact]
    public void The_operations_dump_lists_the_stack_from_the_top_then_the_queue_from_the_oldest()
    {
        _first.Open(false);
        _second.OpenImmediately(false);
        _third.Open(false);
        Log.Clear();

        PopupNavigation.DumpOperations();

        // P2 is the active popup and belongs to neither list: P1 is covered on the stack and P3
        // waits in the queue.
        Assert.Equal(["Operations in stack: 1", "Popup: P1", "Operations in queue: 1", "Popup: P3"], Log.Messages(LogLevel.Info));
    }
}
