/*
 * Checks the guard that covers the game with an overlay and stops game time while the network is
 * away. StartGuarded turns the guard on, Network switches the simulated reachability, and the host
 * then advances time so that the guard's periodic check can notice. The host's seconds keep
 * passing while game time is stopped, which lets the overlay close again.
 */
using QuillCube.AdsKit.Internet;
using QuillCube.AdsKit.Tests.Support;
using QuillCube.Engine.Diagnostics;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Platform;
using QuillCube.Engine.Timing;

namespace QuillCube.AdsKit.Tests;

public sealed class NoInternetTests : IDisposable
{
    readonly KitFixture _kit = new();

    void StartGuarded(bool withTemplate)
    {
        var settings = KitFixture.FullSettings();
        // The guard is only wanted when playing offline is not allowed. Removing the template
        // leaves it with no overlay to create.
        settings.allowNoInternet = false;
        if (!withTemplate)
            settings.noInternetUIPrefab = null;
        _kit.Start(settings);
    }

    public void Dispose() => _kit.Dispose();

    static void Network(bool reachable) =>
        AppInfo.InternetReachability = reachable ? NetworkReachability.ReachableViaLocalNetwork : NetworkReachability.NotReachable;

    /// <summary>
    /// German stands for a language without its own text here, which gets the English one.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.ChineseSimplified, "貌似你没有网络啊亲~")]
    [InlineData(SystemLanguage.ChineseTraditional, "貌似你沒有網路啊親~")]
    [InlineData(SystemLanguage.German, "Oops, looks like you have no internet.")]
    public void A_lost_network_shows_the_overlay_within_two_seconds_and_stops_game_time_until_it_is_back(SystemLanguage language, string tips1)
    {
        AppInfo.SystemLanguage = language;
        StartGuarded(withTemplate: true);
        Network(false);
        // 1.9 s is just short of the two-second check; 0.2 s more takes the total to 2.1 s and
        // past it.
        _kit.Host.Seconds(1.9f);
        Assert.False(UINoInternet.IsShowingUI());

        _kit.Host.Seconds(0.2f);
        Assert.True(UINoInternet.IsShowingUI());
        _kit.Host.Step();
        Assert.Equal(0f, Time.TimeScale);
        var overlay = World.Find("UINoInternet")!.Get<UINoInternet>()!;
        Assert.Equal(tips1, overlay.tips1!.Text);

        Network(true);
        _kit.Host.Seconds(2.1f);
        Assert.False(UINoInternet.IsShowingUI());
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void The_guard_rests_after_five_reachable_checks_and_wakes_when_focus_returns()
    {
        StartGuarded(withTemplate: true);
        // Lasts for the full run of successful checks plus half a second, after which the guard
        // disables itself.
        _kit.Host.Seconds(QuillInternetCheck.CHECK_WAIT_INTEVAL * QuillInternetCheck.MAX_CHECK_TIMES + 0.5f);
        var guard = World.Find(QuillMobBehaviour.OBJECT_NAME)!.Get<QuillInternetCheck>()!;
        Assert.False(guard.Enabled);

        Network(false);
        _kit.Host.Seconds(5f);
        Assert.False(UINoInternet.IsShowingUI());

        // Losing and regaining focus enables the guard again; until then the lost network went
        // unnoticed.
        _kit.Host.SetFocus(false);
        _kit.Host.SetFocus(true);
        Assert.True(guard.Enabled);
        _kit.Host.Seconds(2.1f);
        Assert.True(UINoInternet.IsShowingUI());
    }

    [Fact]
    public void An_offline_retry_waits_five_seconds_of_game_time_and_none_pass_while_the_overlay_holds_it_at_zero()
    {
        StartGuarded(withTemplate: true);
        // Offline before the load fails, so the slot chooses the no-network wait.
        Network(false);
        _kit.Wrapper.ClearCalls();
        const string LOAD = $"LoadFullscreenVideoAd {KitFixture.FULLSCREEN_ID}";
        _kit.Callback("OnPluginFullscreenVideoFailedToLoad", KitFixture.FULLSCREEN_ID, "offline");

        // The overlay arrives at the first check, 2 s in, and from then on game time stands still.
        _kit.Host.Seconds(20f);
        Assert.True(UINoInternet.IsShowingUI());
        Assert.Equal(0, _kit.Wrapper.Count(LOAD));
        var gameTimeWhileHeld = Time.GameTime;
        Assert.InRange(gameTimeWhileHeld, 2f, 2.2f);

        Network(true);
        _kit.Host.StepUntil(() => !UINoInternet.IsShowingUI());
        // Leaves the total game time 0.2 s short of five. If it was held at 2.1 s, this adds 2.7 s
        // to reach 4.8 s, and the 0.4 s below reaches 5.2 s.
        _kit.Host.Seconds(5f - gameTimeWhileHeld - 0.2f);
        Assert.Equal(0, _kit.Wrapper.Count(LOAD));
        _kit.Host.Seconds(0.4f);

        Assert.Equal(1, _kit.Wrapper.Count(LOAD));
        Assert.Contains("[QuillAds] Network is not available, waiting 5 seconds before loading again...", _kit.Log.Messages(LogLevel.Info));
    }

    [Fact]
    public void Without_a_template_the_guard_logs_it_and_runs_with_nothing_to_show()
    {
        StartGuarded(withTemplate: false);
        Network(false);

        // Long enough for the two-second check, which finds the network gone but must leave game
        // time running.
        _kit.Host.Seconds(2.5f);

        Assert.Contains(QuillInternetCheck.MISSING_TEMPLATE_MESSAGE, _kit.Log.Messages(LogLevel.Error));
        Assert.False(UINoInternet.IsShowingUI());
        Assert.Equal(1f, Time.TimeScale);
    }
}
