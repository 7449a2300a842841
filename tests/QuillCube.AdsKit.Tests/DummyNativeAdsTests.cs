/*
 * Runs the ad slots against the dummy provider, which answers loads after a delay and shows popups
 * whose buttons end the ad. The constructor requests the dummy before Start sets up the kit, and
 * Start fixes the random roll that decides whether loads succeed. Tests then advance game time
 * past the load delay, show an ad and tap a popup button by name.
 */
using System.Numerics;
using QuillCube.AdsKit.Ads;
using QuillCube.AdsKit.Native;
using QuillCube.AdsKit.Slots;
using QuillCube.AdsKit.Tests.Support;
using QuillCube.Engine.Diagnostics;
using QuillCube.Engine.Objects;
using QuillCube.Engine.UI;
using QuillCube.Engine.UI.Controls;

namespace QuillCube.AdsKit.Tests;

public sealed class DummyNativeAdsTests : IDisposable
{
    readonly KitFixture _kit = new();

    public DummyNativeAdsTests() => DummyNativeAds.Request(true);

    public void Dispose() => _kit.Dispose();

    /// <summary>
    /// Returns the same value whatever the upper bound. Only this overload is fixed; other Random
    /// methods would still vary.
    /// </summary>
    sealed class FixedRoll(int value) : Random
    {
        public override int Next(int maxValue) => value;
    }

    void Start(int roll)
    {
        // Set before the kit starts, so that the automatic loads already meet the fixed roll: 7
        // succeeds and 0 fails.
        DummyNativeAds.GetInstance().Random = new FixedRoll(roll);
        _kit.Start(KitFixture.FullSettings());
    }

    void Tap(string buttonName)
    {
        var button = World.Find(buttonName)!.Get<Button>()!;
        // The host taps at a screen position, so the button's centre is converted from its own
        // rectangle's space by its screen matrix.
        _kit.Host.Tap(Vector2.Transform(button.RectTransform.Rect.Center, button.RectTransform.GetScreenMatrix()));
        _kit.Host.Step(3);
    }

    [Fact]
    public void Loads_answer_after_one_second_of_game_time_and_the_rewarded_popup_pays_on_success()
    {
        Start(roll: 7);
        Assert.Contains("[QuillAds] Init ads with provider Dummy-TouTiao, autoload: True", _kit.Log.Messages(LogLevel.Info));
        // The dummy answers in place of the plugin wrapper, so the wrapper records nothing.
        Assert.Empty(_kit.Wrapper.Calls);

        _kit.Host.Seconds(DummyNativeAds.LOAD_DELAY - 0.1f);
        Assert.False(QuillMob.IsRewardedVdieoAdAvailable(0));
        _kit.Host.Seconds(0.2f);
        Assert.True(QuillMob.IsRewardedVdieoAdAvailable(0));
        Assert.True(QuillMob.IsInterstitialAdAvailable());
        Assert.Contains("[DummyNativeAds] 已加载[全屏视频]广告", _kit.Log.Messages(LogLevel.Info));

        var outcomes = new List<bool>();
        QuillMob.ShowRewardedVideoAd(0, outcomes.Add);
        var message = World.Find("Message")!.Get<Label>()!;
        Assert.Equal("模拟弹出广告，广告类型: \n\n激励视频广告", message.Text);
        Tap("SuccessButton");

        Assert.Equal([true], outcomes);
        Assert.Equal(PopupAd.None, DummyNativeAds.GetInstance().ShowingPopupAd);
    }

    [Fact]
    public void An_interstitial_is_reported_shown_at_once_and_closes_on_ok_without_a_timeout()
    {
        Start(roll: 7);
        _kit.Host.Seconds(DummyNativeAds.LOAD_DELAY + 0.1f);
        int completions = 0;

        QuillMob.ShowInterstitialAd(() => completions++);
        Tap("OkButton");
        // Runs beyond the show timeout: since the dummy reported the ad as shown, the late check
        // must not complete it again.
        _kit.Host.Seconds(InterstitialAd.SHOW_TIMEOUT_SECONDS + 0.5f);

        Assert.Equal(1, completions);
        Assert.DoesNotContain(InterstitialAd.SHOW_TIMEOUT_LOG, _kit.Log.Messages(LogLevel.Warning));
    }

    [Fact]
    public void A_losing_roll_fails_the_load_with_the_fake_error()
    {
        Start(roll: 0);
        _kit.Host.Seconds(DummyNativeAds.LOAD_DELAY + 0.1f);

        Assert.False(QuillMob.IsRewardedVdieoAdAvailable(0));
        Assert.Contains("[DummyNativeAds] 加载[激励视频]广告假装出错", _kit.Log.Messages(LogLevel.Warning));
        // The dummy's error also passes through the normal slot code, which logs it with its own
        // tag.
        Assert.Contains(QuillAds.LOG_TAG + DummyNativeAds.FAKE_ERROR, _kit.Log.Messages(LogLevel.Warning));
    }
}
