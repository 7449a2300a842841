/*
 * Checks how the timer tab and the statistics tab share the window as its shape changes. Tabs
 * builds the scene with both and resizes it; wider than tall puts them side by side and hides the
 * tab bar, otherwise one tab shows at a time. LayoutProbe measures overlap, reach and movement of
 * the controls, while host input shows that both halves still act on one timer session and one
 * list of records.
 */
using QuillCube.Engine.Input;
using QuillCube.Scenes;
using QuillCube.Screens;
using QuillCube.Screens.Timer;
using QuillCube.Tests.UI.Layout;
using QuillCube.Timer;

namespace QuillCube.Tests.Screens.Timer;

public sealed class TimerLandscapeTests
{
    /// <summary>
    /// One frame is stepped after the resize, so the layout has followed the new size before a test
    /// reads it.
    /// </summary>
    static TimerWorld Tabs(int width, int height)
    {
        var world = new TimerWorld(TimerScenes.TABS_NAME);
        world.Host.Resize(width, height);
        world.Host.Step();
        return world;
    }

    static UITabBar Bar(TimerWorld world) => world.Find<UITabBar>();

    static UIStaticsTabPage Statics(TimerWorld world) => world.Find<UIStaticsTabPage>();

    /// <summary>
    /// The square window decides the limit: 1000 by 1000 still counts as portrait, and a single
    /// pixel more in width brings the two tabs side by side.
    /// </summary>
    [Theory]
    [InlineData(540, 960, false)]
    [InlineData(1000, 1000, false)]
    [InlineData(1001, 1000, true)]
    [InlineData(1280, 720, true)]
    [InlineData(2560, 1440, true)]
    public void A_window_wider_than_tall_shows_both_tabs_side_by_side_without_the_tab_bar(int width, int height, bool sideBySide)
    {
        using var world = Tabs(width, height);

        Assert.Equal(!sideBySide, Bar(world).Owner.ActiveInHierarchy);
        Assert.True(world.Page.Owner.ActiveInHierarchy);
        Assert.Equal(sideBySide, Statics(world).Owner.ActiveInHierarchy);
        if (sideBySide)
            Assert.False(LayoutProbe.Overlap(world.Page.Get<Engine.UI.RectTransform>()!, Statics(world).Get<Engine.UI.RectTransform>()!));
    }

    [Theory]
    [InlineData(1001, 1000)]
    [InlineData(1280, 720)]
    [InlineData(1440, 900)]
    [InlineData(2560, 1440)]
    public void Every_control_of_both_tabs_is_in_the_window_and_takes_its_click(int width, int height)
    {
        using var world = Tabs(width, height);
        // The parent of the timer page holds both tabs, so the buttons of both are collected.
        var page = world.Page.Owner.Transform.Parent!.Owner;

        var buttons = LayoutProbe.ShownButtons(page);
        // Back, settings, group, clear: every button of both tabs' headers.
        Assert.True(buttons.Count >= 4);
        // Unreachable gives a text for a button that cannot be clicked and null otherwise. OfType
        // drops the nulls, so a failure lists just the blocked buttons.
        Assert.Empty(buttons.Select(LayoutProbe.Unreachable).OfType<string>());
    }

    [Fact]
    public void A_solve_timed_beside_the_statistics_is_counted_there_at_once_and_a_click_on_them_stops_the_timer()
    {
        using var world = Tabs(1440, 900);
        var statics = Statics(world);
        var table = world.Find<UITimeRecordTable>();
        var timeSide = LayoutProbe.Centre(world.Page.Get<Engine.UI.RectTransform>()!);
        var statsSide = LayoutProbe.Centre(statics.Get<Engine.UI.RectTransform>()!);

        world.Host.PointerDown(timeSide);
        // One frame to see the press and ten to hold it, 0.5 seconds, which is past the 0.4 needed
        // to start.
        world.Host.Step(1 + 10);
        world.Host.PointerUp(timeSide);
        world.Host.Step(20);
        Assert.Equal(TimerPhase.Solving, world.Page.Session.Phase);
        // While a solve runs, a press on the statistics half stops it too, and the table counts
        // the record after the next frame.
        world.Host.Tap(statsSide);
        world.Host.Step();

        Assert.Equal(TimerPhase.Stopped, world.Page.Session.Phase);
        Assert.Equal(1, world.Records.GetTimeRecordCount());
        Assert.Equal("还原: 1/1", table.sovleNumber!.Text);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void Back_in_portrait_the_tabs_return_on_the_tab_used_last(bool usedStatistics, int expectedTab)
    {
        // Both tabs are visible in landscape, so the last one used is known from input alone: a
        // tap on the statistics half, or a key for the timer.
        using var world = Tabs(1440, 900);
        if (usedStatistics)
            world.Host.Tap(LayoutProbe.Centre(Statics(world).Get<Engine.UI.RectTransform>()!) with { Y = 20f });
        else
            world.Host.PressKey(Key.F5);
        world.Host.Step();

        world.Host.Resize(540, 960);
        world.Host.Step();

        Assert.True(Bar(world).Owner.ActiveInHierarchy);
        Assert.True(Bar(world).tabButtons[expectedTab].IsHighlighted);
        Assert.Equal(expectedTab == 0, world.Page.Owner.ActiveInHierarchy);
        Assert.Equal(expectedTab == 1, Statics(world).Owner.ActiveInHierarchy);
    }

    /// <summary>
    /// Landscape moves the same rectangles that portrait uses, so each must get its old place back.
    /// Otherwise a turn of the window would leave the portrait tabs distorted.
    /// </summary>
    [Fact]
    public void A_trip_through_landscape_puts_every_portrait_rectangle_back_where_it_was_built()
    {
        using var world = new TimerWorld(TimerScenes.TABS_NAME);
        var page = world.Page.Owner.Transform.Parent!.Owner;
        var portrait = LayoutProbe.Places(page);

        world.Host.Resize(1440, 900);
        world.Host.Step();
        // Proves that landscape did move something; without it the last check would pass even if
        // the layout never changed.
        Assert.NotEmpty(LayoutProbe.Moved(portrait));
        world.Host.Resize(720, 1280);
        world.Host.Step();
        // A tab takes its portrait places back when it is shown again.
        Bar(world).tabButtons[1].SetHighlighted(true);
        world.Host.Step();

        Assert.Empty(LayoutProbe.Moved(portrait));
    }
}
