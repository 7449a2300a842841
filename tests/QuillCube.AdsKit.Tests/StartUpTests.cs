/*
 * Covers QuillMob.Init: the order in which analytics and ads start, a repeated start, refused
 * settings and a kit with both services switched off. The fixture registers the settings as a
 * built-in resource, Init picks them up, and the scripted wrapper records the calls that reach the
 * ad network. Without a server check the whole start-up happens inside Init, so most results are
 * read without stepping a frame.
 */
using QuillCube.AdsKit.Ads;
using QuillCube.AdsKit.Analytics;
using QuillCube.AdsKit.Desktop;
using QuillCube.AdsKit.Native;
using QuillCube.AdsKit.Settings;
using QuillCube.AdsKit.Tests.Support;
using QuillCube.Engine.Objects;

namespace QuillCube.AdsKit.Tests;

public sealed class StartUpTests : IDisposable
{
    readonly KitFixture _kit = new();

    public void Dispose() => _kit.Dispose();

    [Fact]
    public void Analytics_starts_and_counts_the_launch_before_the_ads_ask_for_their_first_ads()
    {
        // Begins at -1, which is no possible launch count, so a wrapper whose Init was not reached
        // cannot pass for a counted launch.
        int launchesSeenByWrapper = -1;
        _kit.Wrapper.OnInit = () => launchesSeenByWrapper = QuillAnalytics.GetAppLaunchCount();

        var ready = _kit.Start(KitFixture.FullSettings());

        Assert.Equal(1, launchesSeenByWrapper);
        Assert.Equal(1, ready());
        Assert.True(QuillMob.IsAdsServiceEnabled());
        Assert.True(QuillMob.IsAnalyticsEnabled());
        Assert.True(File.Exists(AnalyticsJournal.FilePath));
        // The full list is compared in order: the wrapper is initialised, then given its sizes,
        // then asked for one load per rewarded id, the interstitial and the fullscreen video.
        // Banner and splash cause no load call here; the splash is only created, as the log shows.
        Assert.Equal(
        [
            $"Init app-7 {KitFixture.PRODUCT_NAME} False True",
            "SetInterstitialSize 350 350",
            "SetBannerPreferSize 350 80",
            $"LoadRewardedVideoAd {KitFixture.REWARDED_ID}",
            $"LoadRewardedVideoAd {KitFixture.REWARDED_ID_2}",
            $"LoadInterstitialAd {KitFixture.INTERSTITIAL_ID}",
            $"LoadFullscreenVideoAd {KitFixture.FULLSCREEN_ID}",
        ], _kit.Wrapper.Calls);
        Assert.Contains("[QuillAds] Init ads with provider TouTiao, autoload: True", _kit.Log.Messages(Engine.Diagnostics.LogLevel.Info));
        Assert.Contains($"[QuillAds] Creating a splash for ad id {KitFixture.SPLASH_ID}", _kit.Log.Messages(Engine.Diagnostics.LogLevel.Info));

        var kitObject = World.Find(QuillMobBehaviour.OBJECT_NAME);
        Assert.NotNull(kitObject);
        // The kit's object must sit at the root of the scene, under no other object.
        Assert.Null(kitObject.Transform.Parent);
    }

    [Fact]
    public void A_second_start_calls_back_at_once_and_counts_no_second_launch()
    {
        var first = _kit.Start(KitFixture.FullSettings());
        _kit.Host.Step();
        // Drops the calls of the first start, so the empty list below speaks for the second Init
        // alone.
        _kit.Wrapper.ClearCalls();

        int second = 0;
        // The second callback runs inside this call, while the first one's count stays at 1.
        QuillMob.Init(() => second++);

        Assert.Equal(1, first());
        Assert.Equal(1, second);
        Assert.Empty(_kit.Wrapper.Calls);
        Assert.Equal(1, QuillAnalytics.GetAppLaunchCount());
    }

    /// <summary>
    /// The first two rows both carry a null action and are told apart by their situation text, so
    /// those texts must match the check in the test.
    /// </summary>
    public static TheoryData<string, Action<QuillSettings>?, string> MissingSettings => new()
    {
        { "no asset", null, QuillMobBehaviour.MISSING_ASSET_MESSAGE },
        { "asset without settings", null, QuillMobBehaviour.MISSING_SETTINGS_MESSAGE },
        { "no ad slots", s => s.AndroidAdSlots = null, QuillAds.MISSING_SLOTS_MESSAGE },
        { "no analytics configuration", s => s.AndroidAnalytics = null, QuillAnalytics.MISSING_CONFIG_MESSAGE },
    };

    [Theory]
    [MemberData(nameof(MissingSettings))]
    public void Missing_settings_stop_the_start_up_with_their_error(string situation, Action<QuillSettings>? damage, string message)
    {
        // "asset without settings" registers a loader that holds null. "no asset" takes neither
        // branch and registers nothing, and the fixture has already cleared the built-in
        // resources.
        if (situation == "asset without settings")
            _kit.UseSettings(null);
        else if (damage is not null)
        {
            var settings = KitFixture.FullSettings();
            damage(settings);
            _kit.UseSettings(settings);
        }

        bool ready = false;
        var error = Assert.Throws<InvalidOperationException>(() => QuillMob.Init(() => ready = true));
        // Ten frames show that the failed start does not report ready later either.
        _kit.Host.Step(10);

        Assert.Equal(message, error.Message);
        Assert.False(ready);
    }

    [Fact]
    public void The_switched_off_kit_is_ready_has_nothing_available_and_completes_every_show_before_it_returns()
    {
        var settings = KitFixture.FullSettings();
        // Both services are set to None. Init still reports ready, but the wrapper is not even
        // initialised.
        settings.AndroidAdSlots!.Provider = ProviderType.None;
        settings.AndroidAnalytics!.vender = AnalyticsVendor.None;
        var ready = _kit.Start(settings);

        Assert.Equal(1, ready());
        Assert.Empty(_kit.Wrapper.Calls);
        Assert.False(QuillMob.IsAdsServiceEnabled());
        Assert.False(QuillMob.IsAnalyticsEnabled());
        Assert.False(QuillMob.IsRewardedVdieoAdAvailable(0));
        Assert.False(QuillMob.IsInterstitialAdAvailable());
        Assert.False(QuillMob.IsFullscreenVideoAdAvailable());
        Assert.False(QuillMob.IsBannerAdAvailable());
        Assert.False(QuillMob.IsSplashAdAvailable());

        var outcomes = new List<string>();
        // No frame is stepped between these calls and the check, so each recorded outcome was
        // delivered before its show returned. The rewarded video reports false, the banner calls
        // neither of its callbacks, and a null callback is accepted.
        QuillMob.ShowRewardedVideoAd(0, rewarded => outcomes.Add($"rewarded {rewarded}"));
        QuillMob.ShowInterstitialAd(() => outcomes.Add("interstitial"));
        QuillMob.ShowFullscreenVideoAd(() => outcomes.Add("fullscreen"));
        QuillMob.ShowFullscreenVideoAd(null);
        QuillMob.ShowSplashAd(() => outcomes.Add("splash"), true);
        QuillMob.ShowBannerAd(true, () => outcomes.Add("banner shown"), () => outcomes.Add("banner failed"));
        QuillMob.HideBannerAd();
        QuillMob.OnGameStarted("play_cube");
        QuillMob.TrackCustomEvent("start_play_cube", null);

        Assert.Equal(["rewarded False", "interstitial", "fullscreen", "splash"], outcomes);
        Assert.False(File.Exists(AnalyticsJournal.FilePath));
        // The launch is counted even with analytics off, although no journal file is written.
        Assert.Equal(1, QuillAnalytics.GetAppLaunchCount());
    }

    [Fact]
    public void A_provider_other_than_TouTiao_is_refused()
    {
        var settings = KitFixture.FullSettings();
        settings.AndroidAdSlots!.Provider = ProviderType.GuangDianTong;
        _kit.UseSettings(settings);

        // The mismatch surfaces as an exception from Init itself, so no ready callback is needed
        // here.
        var error = Assert.Throws<InvalidOperationException>(() => QuillMob.Init(null));

        Assert.Equal(TTAndroidNativeAds.PROVIDER_MISMATCH_MESSAGE, error.Message);
    }
}
