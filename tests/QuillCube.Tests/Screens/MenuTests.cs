/*
 * Drives the menu page in a headless MainWorld and checks the login streak, the unlock pages and
 * the notice for a missing page. Pages are opened and closed because coming back to the menu is
 * what makes it check again. Results are read from the page on top and from MainWorld.Stored(), so
 * a streak that changed only in memory would fail.
 */
using QuillCube.Data;
using QuillCube.Scenes;
using QuillCube.Screens;
using QuillCube.Screens.Menu;

namespace QuillCube.Tests.Screens;

public sealed class MenuTests
{
    static readonly long s_today = DateTime.Today.Ticks;

    [Fact]
    public void The_first_show_stores_the_first_login_and_only_starts_the_ad_policy()
    {
        using var world = new MainWorld(MainPages.MENU);

        Assert.Same(world.Stage.Find(MainPages.MENU), world.Top);
        var stored = MainWorld.Stored();
        Assert.Equal(s_today, stored.lastLoginTicks);
        Assert.Equal(0, stored.consecutiveLoginDays);
        Assert.True(AdsHelper.instance.Inited);
        Assert.StartsWith("v", world.Screen<UIMenuPage>(MainPages.MENU).version!.Text);
    }

    [Fact]
    public void The_streak_follows_the_days_the_menu_is_checked_on_and_every_change_is_stored_at_once()
    {
        using var world = new MainWorld(MainPages.MENU, player: p =>
        {
            p.lastLoginTicks = s_today - TimeSpan.TicksPerDay;
            p.consecutiveLoginDays = 3;
        });
        var menu = world.Screen<UIMenuPage>(MainPages.MENU);
        Assert.Equal(4, MainWorld.Stored().consecutiveLoginDays);

        // Each return from another page checks again, with the clock of that moment.
        (int DaysLater, int Streak)[] days = [(0, 4), (1, 5), (3, 0), (4, 1)];
        // The streak of 3 from yesterday has become 4 on opening. The same day keeps 4, the next
        // day gives 5, day 3 skips day 2 and drops to 0, and day 4 follows day 3, so it counts 1.
        foreach (var (daysLater, streak) in days)
        {
            menu.localNow = () => DateTime.Today.AddDays(daysLater).AddHours(20);
            world.Open(MainPages.SKINS);
            world.Back();
            Assert.Equal(streak, MainWorld.Stored().consecutiveLoginDays);
        }
    }

    [Fact]
    public void Each_newly_met_unlock_opens_the_unlock_page_once_one_after_the_other()
    {
        using var world = new MainWorld(MainPages.MENU);
        // One solve meets two conditions: skin "2" unlocks with three solves, skin "5" with a solve under 3 minutes.
        PlayerData.Instance.puzzleSolvedNumber = 3;
        // Both values change after the menu was first shown, so the next return finds them newly
        // met.
        PlayerData.Instance.puzzle3x3SolveMinTime = 100f;

        world.Open(MainPages.SKINS);
        world.Back();
        world.Settle();

        // Closing one unlock page must bring up the next, in this order.
        foreach (var skin in new[] { "2", "5" })
        {
            Assert.Same(world.Stage.Find(MainPages.SKIN_UNLOCK), world.Top);
            Assert.Equal(skin, SkinManager.instance!.viewSkinId);
            world.Back();
            world.Settle();
        }
        Assert.Same(world.Stage.Find(MainPages.MENU), world.Top);
        // Another return shows that an unlock already announced stays quiet.
        world.Open(MainPages.SKINS);
        world.Back();
        world.Settle();
        Assert.Same(world.Stage.Find(MainPages.MENU), world.Top);
    }

    [Fact]
    public void An_entry_whose_page_is_missing_says_it_is_coming_soon()
    {
        using var world = new MainWorld(MainPages.MENU);

        world.Open("no-such-page");

        Assert.Equal(MainStage.COMING_SOON, Engine.Platform.Toast.Current?.Text);
        Assert.Same(world.Stage.Find(MainPages.MENU), world.Top);
    }
}
