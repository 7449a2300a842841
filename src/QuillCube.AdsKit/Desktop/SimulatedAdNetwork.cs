using QuillCube.AdsKit.Ads;
using QuillCube.AdsKit.Native;
using QuillCube.AdsKit.Settings;
using QuillCube.AdsKit.Slots;
using QuillCube.Engine.Diagnostics;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Platform;
using QuillCube.Engine.Rendering;
using QuillCube.Engine.Threading;

namespace QuillCube.AdsKit.Desktop;

/// <summary>
/// The desktop's ad network, simulated in the window in place of the TouTiao network. Loads answer from a worker
/// thread after a short while (now and then with a failure), carried to the main thread by the kit's dispatcher
/// as the real network's callbacks are. Shows open a full-window panel marked as a simulated ad; the answers come
/// in the order the real network keeps: a rewarded video reports its reward before its close, an interstitial
/// that it is shown before it is closed.
/// </summary>
public sealed class SimulatedAdNetwork : INativeAds
{
    public const string LOAD_FAILED_ERROR = "模拟广告网络：暂无广告填充 (simulated no fill)";

    readonly SimulatedAdNetworkOptions _options;
    readonly Lock _randomLock = new();
    string _providerName = "";
    string _interstitialId = "";
    string _fullscreenId = "";
    SimulatedAdPanel? _panel;
    SimulatedBanner? _banner;
    // The loads answer from worker threads: every answer goes to the queue of the kit that started the network.
    readonly MainThreadQueue _mainThread;

    /// <summary>Made by the kit of the running host, whose main thread then hears every answer.</summary>
    public SimulatedAdNetwork(SimulatedAdNetworkOptions? options = null)
    {
        _options = options ?? new SimulatedAdNetworkOptions();
        _mainThread = KitContext.Current.MainThreadQueue;
    }

    /// <summary>The panel on screen now, if any.</summary>
    public SimulatedAdPanel? Panel => _panel.Exists() ? _panel : null;

    /// <exception cref="InvalidOperationException">The slots name another provider than TouTiao.</exception>
    public void Init(AdSlots adSlots)
    {
        TTAndroidNativeAds.CheckProvider(adSlots);
        _providerName = adSlots.Provider.ToString();
        MainThreadDispatcher.Init();
        var orientation = Screen.Orientation == ScreenOrientation.Portrait ? "portrait" : "landscape";
        Log.Info($"[SimulatedAds] Simulated ad network started for {AppInfo.ProductName} (app id \"{adSlots.AdsAppId ?? ""}\", {orientation})");
    }

    public string GetProviderName() => _providerName;

    public bool ShouldEnableAutoLoad() => true;

    public void LoadRewardedVideoAd(string adId) =>
        Load(adId, AdsEvents.RaiseRewardedVideoLoadedEvent, AdsEvents.RaiseRewardedVideoFailedToLoadEvent);

    public void LoadInterstitialAd(string adId)
    {
        _interstitialId = adId;
        Load(adId, AdsEvents.RaiseInterstitialLoadedEvent, AdsEvents.RaiseInterstitialFailedEvent);
    }

    public void LoadFullscreenVideoAd(string adId)
    {
        _fullscreenId = adId;
        Load(adId, AdsEvents.RaiseFullscreenVideoLoadedEvent, AdsEvents.RaiseFullscreenVideoFailedToLoadEvent);
    }

    public void ShowRewardedVideoAd(string adId) =>
        OpenPanel(PopupAd.RewardedVideo, _options.RewardedSeconds, watchedToEnd =>
        {
            if (watchedToEnd)
                Answer(() => AdsEvents.RaiseRewardedVideoGotRewardEvent(adId));
            Answer(() => AdsEvents.RaiseRewardedVideoClosedEvent(adId));
        });

    public void ShowInterstitialAd()
    {
        var adId = _interstitialId;
        OpenPanel(PopupAd.Interstitial, 0f, _ => Answer(() => AdsEvents.RaiseInterstitialClosedEvent(adId)));
        Answer(() => AdsEvents.RaiseInterstitialShownEvent(adId));
    }

    public void ShowFullscreenVideoAd()
    {
        var adId = _fullscreenId;
        OpenPanel(PopupAd.FullscreenVideo, _options.FullscreenSeconds, _ => Answer(() => AdsEvents.RaiseFullscreenVideoClosedEvent(adId)));
    }

    public void ShowSplashAd(string adId) =>
        OpenPanel(PopupAd.Splash, _options.SplashSeconds, _ => Answer(AdsEvents.RaiseSplashCompletedEvent));

    public void DisplayBannerAd(string adId, BannerAdPosition adPosition)
    {
        if (!_banner.Exists())
            _banner = SimulatedBanner.Create();
        _banner.Show(adPosition == BannerAdPosition.Top);
        Answer(() => AdsEvents.RaiseBannerShownEvent(adId));
    }

    public void RemoveBannerAd() => _banner?.Hide();

    void Load(string adId, Action<string> loaded, Action<string, string> failed)
    {
        var (delay, fails) = RollLoad();
        _ = Task.Run(async () =>
        {
            await Task.Delay(delay).ConfigureAwait(false);
            if (fails)
                Answer(() => failed(adId, LOAD_FAILED_ERROR));
            else
                Answer(() => loaded(adId));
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

    void OpenPanel(PopupAd kind, float seconds, Action<bool> onClosed)
    {
        // One ad at a time, as on a phone: a new show replaces the one on screen, which counts as dismissed.
        if (_panel.Exists())
            _panel.Dismiss();
        _panel = SimulatedAdPanel.Open(kind, seconds, onClosed);
    }

    // Every answer reaches the kit at the next frame, as the real network's callbacks do, also when it is given on
    // the main thread (a panel closed by the player).
    void Answer(Action raise) => _mainThread.Post(raise);
}
