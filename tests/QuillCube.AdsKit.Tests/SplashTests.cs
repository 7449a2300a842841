/*
 * Checks when a splash ad is shown and when its completion callback runs, using the scripted
 * wrapper from KitFixture. The stored launch count decides the path: on the first launch the
 * wrapper is not asked for a splash and completion runs inside the call, while on a later one
 * completion waits for a wrapper callback.
 */
using QuillCube.AdsKit.Analytics;
using QuillCube.AdsKit.Slots;
using QuillCube.AdsKit.Tests.Support;
using QuillCube.Engine.Diagnostics;
using QuillCube.Engine.Storage;

namespace QuillCube.AdsKit.Tests;

public sealed class SplashTests : IDisposable
{
    readonly KitFixture _kit = new();

    public void Dispose() => _kit.Dispose();

    [Fact]
    public void On_the_first_launch_the_splash_is_skipped_and_cleaned_up_before_the_call_returns()
    {
        _kit.Start(KitFixture.FullSettings());
        var order = new List<string>();

        // The callback records availability at the moment it runs: "available True" shows that
        // completion comes before the slot is destroyed, and the later check shows it gone once
        // the call returns.
        QuillMob.ShowSplashAd(() => order.Add($"complete, available {QuillMob.IsSplashAdAvailable()}"), true);

        Assert.Equal(["complete, available True"], order);
        Assert.False(QuillMob.IsSplashAdAvailable());
        Assert.DoesNotContain(_kit.Wrapper.Calls, call => call.StartsWith("ShowSplashAd", StringComparison.Ordinal));
        Assert.Contains(SplashAd.SKIPPING_FIRST_LAUNCH_LOG, _kit.Log.Messages(LogLevel.Info));
        Assert.Contains($"[QuillAds] Destroying splash for ad id {KitFixture.SPLASH_ID}", _kit.Log.Messages(LogLevel.Info));
    }

    [Fact]
    public void On_a_later_launch_the_splash_is_shown_and_completes_once_on_its_first_report()
    {
        // Must be stored before the kit starts, so that this start is no longer the first launch.
        Preferences.SetInt(QuillAnalytics.PREFS_LAUNCH_COUNT, 1);
        _kit.Start(KitFixture.FullSettings());
        int completions = 0;

        QuillMob.ShowSplashAd(() => completions++, true);
        Assert.Contains($"ShowSplashAd {KitFixture.SPLASH_ID}", _kit.Wrapper.Calls);
        Assert.Equal(0, completions);

        // A failure also completes the splash, so the game is not left waiting. The second report
        // finds it finished, and the count stays at 1.
        _kit.Callback("OnPluginSplashFailed", "timeout");
        _kit.Callback("OnPluginSplashCompleted");

        Assert.Equal(1, completions);
        Assert.False(QuillMob.IsSplashAdAvailable());
        Assert.Contains($"[QuillAds] Splash for ad id {KitFixture.SPLASH_ID} failed", _kit.Log.Messages(LogLevel.Warning));
    }
}
