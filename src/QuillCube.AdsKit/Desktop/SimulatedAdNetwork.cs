using QuillCube.AdsKit.Native;
using QuillCube.AdsKit.Slots;
using QuillCube.Engine.Diagnostics;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Platform.Bridge;

namespace QuillCube.AdsKit.Desktop;

/// <summary>
/// The desktop stand-in for the maker's ad wrapper "com.quill.mob.ads.toutiao.SdkWrapper": a simulated ad
/// network. Loads answer from a worker thread after a short while (now and then with a failure), through the
/// callbacks object the kit hands over at "Init", so the kit's dispatcher carries them to the main thread.
/// Shows open a full-window panel marked as a simulated ad; the callbacks come in the order the real network
/// keeps: a rewarded video reports its reward before its close, an interstitial that it is shown before it
/// is closed.
/// </summary>
public sealed class SimulatedAdNetwork : IJavaStandIn
{
    public const string LOAD_FAILED_ERROR = "模拟广告网络：暂无广告填充 (simulated no fill)";

    readonly SimulatedAdNetworkOptions _options;
    readonly Lock _randomLock = new();
    JavaProxy? _callbacks;
    string _interstitialId = "";
    string _fullscreenId = "";
    SimulatedAdPanel? _panel;
    SimulatedBanner? _banner;

    public SimulatedAdNetwork(SimulatedAdNetworkOptions? options = null)
    {
        _options = options ?? new SimulatedAdNetworkOptions();
        Methods
            .Add<string, string, bool, bool, JavaProxy>("Init", Init)
            .Add<float, float>("SetInterstitialSize", (_, _) => { })
            .Add<float, float>("SetBannerPreferSize", (_, _) => { })
            .Add<string>("SetUserId", _ => { })
            .Add<bool>("SetOrientationVertical", _ => { })
            .Add<string>("LoadRewardedVideoAd", id => Load(id, "OnPluginRewardedVideoLoaded", "OnPluginRewardedVideoFailedToLoad"))
            .Add<string>("LoadInterstitialAd", id =>
            {
                _interstitialId = id;
                Load(id, "OnPluginInterstitialLoaded", "OnPluginInterstitialFailed");
            })
            .Add<string>("LoadFullscreenVideoAd", id =>
            {
                _fullscreenId = id;
                Load(id, "OnPluginFullscreenVideoLoaded", "OnPluginFullscreenVideoFailedToLoad");
            })
            .Add<string>("ShowRewardedVideoAd", ShowRewardedVideo)
            .Add("ShowInterstitialAd", ShowInterstitial)
            .Add("ShowFullscreenVideoAd", ShowFullscreenVideo)
            .Add<string>("ShowSplashAd", ShowSplash)
            .Add<string, int>("DisplayBannerAd", DisplayBanner)
            .Add("RemoveBannerAd", () => _banner?.Hide());
    }

    public JavaMethodTable Methods { get; } = new();

    /// <summary>The panel on screen now, if any.</summary>
    public SimulatedAdPanel? Panel => _panel.Exists() ? _panel : null;

    void Init(string appId, string productName, bool unused, bool isPortrait, JavaProxy callbacks)
    {
        _callbacks = callbacks;
        Log.Info($"[SimulatedAds] Simulated ad network started for {productName} (app id \"{appId}\", {(isPortrait ? "portrait" : "landscape")})");
    }

    void Load(string adId, string loaded, string failed)
    {
        var (delay, fails) = RollLoad();
        _ = Task.Run(async () =>
        {
            await Task.Delay(delay).ConfigureAwait(false);
            if (fails)
                Report(failed, adId, LOAD_FAILED_ERROR);
            else
                Report(loaded, adId);
        });
    }

    (TimeSpan Delay, bool Fails) RollLoad()
    {
        lock (_randomLock)
        {
            var spread = (_options.MaxLoadDelay - _options.MinLoadDelay).Ticks;
            var delay = _options.MinLoadDelay + TimeSpan.FromTicks((long)(_options.Random.NextDouble() * Math.Max(0, spread)));
            var fails = _options.FailureOneIn > 0 && _options.Random.Next(_options.FailureOneIn) == 0;
            return (delay, fails);
        }
    }

    void ShowRewardedVideo(string adId) =>
        OpenPanel(PopupAd.RewardedVideo, _options.RewardedSeconds, watchedToEnd =>
        {
            if (watchedToEnd)
                Report("OnPluginRewardedVideoDidGetReward", adId);
            Report("OnPluginRewardedVideoClosed", adId);
        });

    void ShowInterstitial()
    {
        var adId = _interstitialId;
        OpenPanel(PopupAd.Interstitial, 0f, _ => Report("OnPluginInterstitialClosed", adId));
        Report("OnPluginInterstitialShown", adId);
    }

    void ShowFullscreenVideo()
    {
        var adId = _fullscreenId;
        OpenPanel(PopupAd.FullscreenVideo, _options.FullscreenSeconds, _ => Report("OnPluginFullscreenVideoClosed", adId));
    }

    void ShowSplash(string adId) =>
        OpenPanel(PopupAd.Splash, _options.SplashSeconds, _ => Report("OnPluginSplashCompleted"));

    void DisplayBanner(string adId, int position)
    {
        if (!_banner.Exists())
            _banner = SimulatedBanner.Create();
        _banner.Show(position == (int)BannerAdPosition.Top);
        Report("OnPluginBannerShown", adId);
    }

    void OpenPanel(PopupAd kind, float seconds, Action<bool> onClosed)
    {
        // One ad at a time, as on a phone: a new show replaces the one on screen, which counts as dismissed.
        if (_panel.Exists())
            _panel.Dismiss();
        _panel = SimulatedAdPanel.Open(kind, seconds, onClosed);
    }

    void Report(string callback, params object?[] arguments)
    {
        if (_callbacks is null)
        {
            Log.Warning($"[SimulatedAds] {callback} has no callbacks to go to: the network was not started.");
            return;
        }
        _callbacks.Invoke(callback, arguments);
    }
}
