/*
 * Drives the ad slots behind QuillMob by feeding in plugin events and reading back what they did:
 * outcome callbacks, availability, calls recorded by the wrapper and log lines. A typical test
 * reports an ad as loaded, shows it, sends the events that end it, then checks that the caller was
 * answered and a new load was asked for. Waits are crossed by advancing the kit's host, so a test
 * chooses how much game time passes. Recorded calls pile up until cleared, so tests that count
 * loads clear them first.
 */
using QuillCube.AdsKit.Slots;
using QuillCube.AdsKit.Tests.Support;
using QuillCube.Engine.Diagnostics;
using QuillCube.Engine.Platform;

namespace QuillCube.AdsKit.Tests;

public sealed class AdSlotTests : IDisposable
{
    const string REWARDED = KitFixture.REWARDED_ID;

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so loaded ads, recorded calls
    /// and log lines start afresh with every kit.
    /// </summary>
    readonly KitFixture _kit = new();

    public AdSlotTests() => _kit.Start(KitFixture.FullSettings());

    public void Dispose() => _kit.Dispose();

    /// <summary>
    /// Loads the rewarded slot at index 0, the one registered under this id; index 1 stays
    /// unloaded, which several tests rely on.
    /// </summary>
    void LoadRewarded() => _kit.Callback("OnPluginRewardedVideoLoaded", REWARDED);

    [Fact]
    public void A_rewarded_video_that_reports_reward_then_close_calls_back_once_with_true_and_loads_again()
    {
        Assert.False(QuillMob.IsRewardedVdieoAdAvailable(0));
        LoadRewarded();
        Assert.True(QuillMob.IsRewardedVdieoAdAvailable(0));
        Assert.False(QuillMob.IsRewardedVdieoAdAvailable(1));

        var outcomes = new List<bool>();
        QuillMob.ShowRewardedVideoAd(0, outcomes.Add);
        Assert.Contains($"ShowRewardedVideoAd {REWARDED}", _kit.Wrapper.Calls);
        // A rewarded ad stops being available as soon as it is shown, unlike the interstitial and
        // fullscreen slots, which still answer true at that point.
        Assert.False(QuillMob.IsRewardedVdieoAdAvailable(0));
        // Drops the calls made so far, so that the count below covers just the loads asked for
        // after the reward and the close.
        _kit.Wrapper.ClearCalls();

        // Raised on the wrapper directly, the events wait for the host's next step, which is why
        // the outcome list is still empty after both. Tests that go through the kit's own Callback
        // see the effect at once.
        _kit.Wrapper.Callback("OnPluginRewardedVideoDidGetReward", REWARDED);
        _kit.Wrapper.Callback("OnPluginRewardedVideoClosed", REWARDED);
        Assert.Empty(outcomes);
        _kit.Host.Step();

        Assert.Equal([true], outcomes);
        // The reward and the close each ask for the next ad.
        Assert.Equal(2, _kit.Wrapper.Count($"LoadRewardedVideoAd {REWARDED}"));
        Assert.Contains($"[QuillAds] Rewarded video ad for ad id {REWARDED} did get reward", _kit.Log.Messages(LogLevel.Info));
    }

    [Theory]
    [InlineData("OnPluginRewardedVideoClosed")]
    [InlineData("OnPluginRewardedVideoFailedToPlay")]
    public void A_rewarded_video_ended_without_reward_calls_back_once_with_false_and_loads_again(string ending)
    {
        LoadRewarded();
        var outcomes = new List<bool>();
        QuillMob.ShowRewardedVideoAd(0, outcomes.Add);
        _kit.Wrapper.ClearCalls();

        // The failure event carries a message as well as the ad id, so the two endings need
        // different argument lists.
        if (ending == "OnPluginRewardedVideoClosed")
            _kit.Callback(ending, REWARDED);
        else
            _kit.Callback(ending, REWARDED, "player went away");
        // A further close after the ad has already ended must not answer the caller again: the
        // list below still holds a single false.
        _kit.Callback("OnPluginRewardedVideoClosed", REWARDED);

        Assert.Equal([false], outcomes);
        Assert.Contains($"LoadRewardedVideoAd {REWARDED}", _kit.Wrapper.Calls);
    }

    /// <summary>
    /// Indexes 3 and -1 have no slot at all, while index 1 has one whose ad was not loaded, so the
    /// warning differs. In all three cases the caller gets its false inside the show call, with no
    /// host step.
    /// </summary>
    [Theory]
    [InlineData(3, "[QuillAds] No registered rewarded video ad slot. Index: 3")]
    [InlineData(-1, "[QuillAds] No registered rewarded video ad slot. Index: -1")]
    [InlineData(1, "[QuillAds] Rewarded video ad is not loaded yet. Index: 1")]
    public void A_rewarded_video_that_cannot_show_answers_false_before_the_call_returns(int index, string line)
    {
        LoadRewarded();
        var outcomes = new List<bool>();

        QuillMob.ShowRewardedVideoAd(index, outcomes.Add);

        Assert.Equal([false], outcomes);
        Assert.Contains(line, _kit.Log.Messages(LogLevel.Warning));
        Assert.DoesNotContain(_kit.Wrapper.Calls, call => call.StartsWith("ShowRewardedVideoAd", StringComparison.Ordinal));
    }

    [Fact]
    public void Events_for_another_ad_id_are_ignored()
    {
        _kit.Callback("OnPluginRewardedVideoLoaded", "someone-else");
        // A real id of the wrong kind: the fullscreen slot must compare the id with its own, not
        // just accept one the kit knows.
        _kit.Callback("OnPluginFullscreenVideoLoaded", KitFixture.INTERSTITIAL_ID);

        Assert.False(QuillMob.IsRewardedVdieoAdAvailable(0));
        Assert.False(QuillMob.IsFullscreenVideoAdAvailable());
    }

    [Fact]
    public void An_interstitial_never_reported_on_screen_completes_after_five_seconds_of_game_time()
    {
        _kit.Callback("OnPluginInterstitialLoaded", KitFixture.INTERSTITIAL_ID);
        int completions = 0;
        QuillMob.ShowInterstitialAd(() => completions++);
        Assert.Contains("ShowInterstitialAd", _kit.Wrapper.Calls);
        // Still available because the plugin has not yet reported the ad on screen; the timeout
        // below is what clears it.
        Assert.True(QuillMob.IsInterstitialAdAvailable());

        // 4.9 seconds stays just short of the five-second limit, and the further 0.2 brings the
        // total to 5.1, just past it.
        _kit.Host.Seconds(4.9f);
        Assert.Equal(0, completions);
        _kit.Host.Seconds(0.2f);

        Assert.Equal(1, completions);
        Assert.Contains(InterstitialAd.SHOW_TIMEOUT_LOG, _kit.Log.Messages(LogLevel.Warning));
        Assert.False(QuillMob.IsInterstitialAdAvailable());
    }

    [Fact]
    public void An_interstitial_on_screen_completes_when_closed_and_its_timeout_check_finds_nothing_to_do()
    {
        _kit.Callback("OnPluginInterstitialLoaded", KitFixture.INTERSTITIAL_ID);
        int completions = 0;
        QuillMob.ShowInterstitialAd(() => completions++);
        _kit.Callback("OnPluginInterstitialShown", KitFixture.INTERSTITIAL_ID);
        _kit.Callback("OnPluginInterstitialClosed", KitFixture.INTERSTITIAL_ID);
        Assert.Equal(1, completions);

        // Runs past the five-second check to prove that it neither completes a second time nor
        // logs a timeout for an ad already closed.
        _kit.Host.Seconds(6f);

        Assert.Equal(1, completions);
        Assert.DoesNotContain(InterstitialAd.SHOW_TIMEOUT_LOG, _kit.Log.Messages(LogLevel.Warning));
        Assert.Contains($"[QuillAds] Interstitial for ad id {KitFixture.INTERSTITIAL_ID} displayed", _kit.Log.Messages(LogLevel.Info));
    }

    [Theory]
    [InlineData("OnPluginFullscreenVideoClosed")]
    [InlineData("OnPluginFullscreenVideoFailedToPlay")]
    public void A_fullscreen_video_stays_loaded_while_shown_and_completes_when_it_closes_or_fails_to_play(string ending)
    {
        _kit.Callback("OnPluginFullscreenVideoLoaded", KitFixture.FULLSCREEN_ID);
        int completions = 0;
        QuillMob.ShowFullscreenVideoAd(() => completions++);
        Assert.True(QuillMob.IsFullscreenVideoAdAvailable());
        _kit.Wrapper.ClearCalls();

        if (ending == "OnPluginFullscreenVideoClosed")
            _kit.Callback(ending, KitFixture.FULLSCREEN_ID);
        else
            _kit.Callback(ending, KitFixture.FULLSCREEN_ID, "decoder error");

        Assert.Equal(1, completions);
        // Compares the whole list, so a second load request or any other wrapper call after the
        // ending would fail the test.
        Assert.Equal([$"LoadFullscreenVideoAd {KitFixture.FULLSCREEN_ID}"], _kit.Wrapper.Calls);
    }

    /// <summary>
    /// Each row holds the failure event, the load call expected again, whether the network is
    /// reachable, and the wait. Online rows use the ad type's own retry time; offline rows use the
    /// one shared through LoadingAdSlot.
    /// </summary>
    public static TheoryData<string, string, bool, float> FailedLoads => new()
    {
        { "OnPluginRewardedVideoFailedToLoad", $"LoadRewardedVideoAd {KitFixture.REWARDED_ID}", true, RewardedVideoAd.RETRY_SECONDS },
        { "OnPluginInterstitialFailed", $"LoadInterstitialAd {KitFixture.INTERSTITIAL_ID}", true, InterstitialAd.RETRY_SECONDS },
        { "OnPluginFullscreenVideoFailedToLoad", $"LoadFullscreenVideoAd {KitFixture.FULLSCREEN_ID}", true, FullscreenVideoAd.RETRY_SECONDS },
        { "OnPluginRewardedVideoFailedToLoad", $"LoadRewardedVideoAd {KitFixture.REWARDED_ID}", false, LoadingAdSlot.RETRY_NO_NETWORK_SECONDS },
        { "OnPluginFullscreenVideoFailedToLoad", $"LoadFullscreenVideoAd {KitFixture.FULLSCREEN_ID}", false, LoadingAdSlot.RETRY_NO_NETWORK_SECONDS },
    };

    [Theory]
    [MemberData(nameof(FailedLoads))]
    public void A_failed_load_is_asked_again_after_its_wait(string failure, string load, bool networkReachable, float wait)
    {
        // Set before the failure is reported, so the slot already finds the network gone when it
        // handles the event.
        if (!networkReachable)
            AppInfo.InternetReachability = NetworkReachability.NotReachable;
        _kit.Wrapper.ClearCalls();
        // The ad id is whatever follows the first space of the expected call, so the event reaches
        // the same slot whose reload is counted.
        var adId = load[(load.IndexOf(' ') + 1)..];

        _kit.Callback(failure, adId, "no fill");
        // Stops 0.1 seconds before the wait ends and then goes 0.1 past it, pinning the retry to
        // that moment and to a single request.
        _kit.Host.Seconds(wait - 0.1f);
        Assert.Equal(0, _kit.Wrapper.Count(load));
        _kit.Host.Seconds(0.2f);

        Assert.Equal(1, _kit.Wrapper.Count(load));
        Assert.Contains("[QuillAds] no fill", _kit.Log.Messages(LogLevel.Warning));
        bool offlineLine = _kit.Log.Messages(LogLevel.Info).Any(line => line.Contains("Network is not available"));
        Assert.Equal(!networkReachable, offlineLine);
    }

    [Fact]
    public void The_banner_shows_at_the_asked_edge_calls_its_shown_callback_once_and_every_failure()
    {
        int shown = 0, failed = 0;
        // The banner counts as available without any loaded event, unlike the other ad types here.
        Assert.True(QuillMob.IsBannerAdAvailable());

        QuillMob.ShowBannerAd(true, () => shown++, () => failed++);
        _kit.Callback("OnPluginBannerShown", KitFixture.BANNER_ID);
        _kit.Callback("OnPluginBannerShown", KitFixture.BANNER_ID);
        _kit.Callback("OnPluginBannerFailed", KitFixture.BANNER_ID, "gone");
        _kit.Callback("OnPluginBannerFailed", KitFixture.BANNER_ID, "gone again");
        QuillMob.HideBannerAd();

        Assert.Equal(1, shown);
        Assert.Equal(2, failed);
        // Order matters in this list, and the repeated shown and failed events must add no banner
        // call of their own between display and removal.
        Assert.Equal(["SetBannerPreferSize 350 80", $"DisplayBannerAd {KitFixture.BANNER_ID} 0", "RemoveBannerAd"],
            _kit.Wrapper.Calls.Where(call => call.Contains("Banner")));
    }
}
