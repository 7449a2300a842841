using QuillCube.AdsKit.Native;
using QuillCube.AdsKit.Settings;
using QuillCube.AdsKit.Slots;
using QuillCube.Engine.Diagnostics;

namespace QuillCube.AdsKit.Ads;

/// <summary>
/// The ads manager: one slot per configured ad id, made at start-up and kept loaded, and the facade's
/// availability queries and show calls. A show that cannot show completes before it returns. Main thread only.
/// </summary>
public static class QuillAds
{
    public const string LOG_TAG = "[QuillAds] ";
    public const string MISSING_SLOTS_MESSAGE = "AdSlots is null!";

    /// <summary>The ads manager's state in one host.</summary>
    internal sealed class State
    {
        public bool AutoLoad = true;
        public bool ActiveOnServer = true;
        public Func<INativeAds>? Network;
        public bool Inited;
        public Action? OnInited;
        public INativeAds? NativeAds;
        public RewardedVideoAd?[]? RewardedVideoAds;
        public InterstitialAd? InterstitialAd;
        public FullscreenVideoAd? FullscreenVideoAd;
        public BannerAd? BannerAd;
        public SplashAd? SplashAd;
    }

    static State Ads => KitContext.Current.Ads;

    /// <summary>Whether slots reload on their own; taken from the provider at start-up.</summary>
    public static bool autoLoad
    {
        get => Ads.AutoLoad;
        set => Ads.AutoLoad = value;
    }

    /// <summary>Whether the remote switch allows ads for this version.</summary>
    public static bool activeOnServer
    {
        get => Ads.ActiveOnServer;
        set => Ads.ActiveOnServer = value;
    }

    public static bool IsInited() => Ads.Inited;

    /// <summary>
    /// Makes the provider and the slots (each asking for its first ad), then calls <paramref name="onInited"/> —
    /// at once, or once the remote switch has answered when it is to be asked.
    /// </summary>
    /// <exception cref="InvalidOperationException">There is no slot configuration, or the provider refuses it.</exception>
    public static void Init(AdSlots? adSlots, Action? onInited)
    {
        if (adSlots is null)
            throw new InvalidOperationException(MISSING_SLOTS_MESSAGE);
        var ads = Ads;
        if (adSlots.Provider == ProviderType.None)
        {
            ads.Inited = true;
            onInited?.Invoke();
            return;
        }
        CreateNativeAds(adSlots);
        var provider = ads.NativeAds!;
        CreateSlots(ads, provider, adSlots);
        // Marked before the ready callback runs, so a callback that starts the kit again finds it started.
        ads.Inited = true;
        if (adSlots.UseConfigOnServer && AdsServerConfig.ShouldCheckServerConfig())
        {
            ads.OnInited = onInited;
            QuillMobBehaviour.Instance.Run(AdsServerConfig.CheckServerConfig(OnServerConfigResponse));
        }
        else
        {
            onInited?.Invoke();
        }
    }

    /// <summary>A provider exists and the remote switch has not turned ads off.</summary>
    public static bool IsEnabled()
    {
        var ads = Ads;
        return ads.ActiveOnServer && ads.NativeAds is not null;
    }

    /// <summary>Applies an answer of the remote switch, if one came, then runs the held ready callback once.</summary>
    public static void OnServerConfigResponse(ConfigResponse? response)
    {
        if (response is not null)
            AdsServerConfig.ApplyServerConfig(response);
        OneShot.Invoke(ref Ads.OnInited);
    }

    /// <summary>
    /// Puts in place the ad network the kit starts from now on (the desktop's simulated network, a test's own);
    /// without one it talks to the TouTiao network through the Java bridge, as on a phone.
    /// </summary>
    public static void UseNetwork(Func<INativeAds> create)
    {
        ArgumentNullException.ThrowIfNull(create);
        Ads.Network = create;
    }

    /// <summary>Whether a network was put in place with <see cref="UseNetwork"/>.</summary>
    public static bool HasNetwork => Ads.Network is not null;

    /// <summary>Makes and starts the provider; the development stand-in only when the app was started with its switch.</summary>
    public static void CreateNativeAds(AdSlots adSlots)
    {
        var ads = Ads;
        var nativeAds = DummyNativeAds.IsRequested() ? DummyNativeAds.GetInstance() : ads.Network?.Invoke() ?? new TTAndroidNativeAds();
        ads.NativeAds = nativeAds;
        nativeAds.Init(adSlots);
        ads.AutoLoad = nativeAds.ShouldEnableAutoLoad();
        Log.Info($"{LOG_TAG}Init ads with provider {nativeAds.GetProviderName()}, autoload: {(ads.AutoLoad ? "True" : "False")}");
    }

    static void CreateSlots(State ads, INativeAds provider, AdSlots adSlots)
    {
        var rewardedIds = adSlots.RewardVideoAdIds;
        if (rewardedIds is { Length: > 0 } && !string.IsNullOrEmpty(rewardedIds[0]))
        {
            var rewardedVideoAds = new RewardedVideoAd?[rewardedIds.Length];
            ads.RewardedVideoAds = rewardedVideoAds;
            for (int i = 0; i < rewardedIds.Length; i++)
            {
                if (!string.IsNullOrEmpty(rewardedIds[i]))
                    rewardedVideoAds[i] = new RewardedVideoAd(provider, rewardedIds[i]);
            }
        }
        if (!string.IsNullOrEmpty(adSlots.InterstitialAdId))
            ads.InterstitialAd = new InterstitialAd(provider, adSlots.InterstitialAdId);
        if (!string.IsNullOrEmpty(adSlots.FullscreenVideoAdId))
            ads.FullscreenVideoAd = new FullscreenVideoAd(provider, adSlots.FullscreenVideoAdId);
        if (!string.IsNullOrEmpty(adSlots.BannerAdId))
            ads.BannerAd = new BannerAd(provider, adSlots.BannerAdId);
        if (!string.IsNullOrEmpty(adSlots.SplashAdId))
            ads.SplashAd = new SplashAd(provider, adSlots.SplashAdId, adSlots.DontDisplaySplashOnFirstLaunch);
    }

    public static bool IsRewardedVideoAvailable(int index) => RewardedSlotAt(index)?.IsLoaded() ?? false;

    public static void ShowRewardedVideo(int index, Action<bool>? onComplete)
    {
        var slot = RewardedSlotAt(index);
        if (slot is not null && slot.IsLoaded())
        {
            Log.Info($"{LOG_TAG}Displaying a rewarded video ad with index: {index}");
            slot.OnCompleted = onComplete;
            slot.Show();
            return;
        }
        Log.Warning(slot is null
            ? $"{LOG_TAG}No registered rewarded video ad slot. Index: {index}"
            : $"{LOG_TAG}Rewarded video ad is not loaded yet. Index: {index}");
        onComplete?.Invoke(false);
    }

    public static bool IsInterstitialAvailable() => Ads.InterstitialAd?.IsLoaded() ?? false;

    public static void ShowInterstitial(Action? onComplete)
    {
        var interstitialAd = Ads.InterstitialAd;
        if (interstitialAd is { } slot && slot.IsLoaded())
        {
            slot.OnCompleted = onComplete;
            slot.Show();
            return;
        }
        Log.Warning(interstitialAd is null
            ? $"{LOG_TAG}No registered intersitial ad slot."
            : $"{LOG_TAG}Intersitial ad is not loaded yet.");
        onComplete?.Invoke();
    }

    public static bool IsFullscreenVideoAvailable() => Ads.FullscreenVideoAd?.IsLoaded() ?? false;

    public static void ShowFullscreenVideo(Action? onComplete)
    {
        var fullscreenVideoAd = Ads.FullscreenVideoAd;
        if (fullscreenVideoAd is { } slot && slot.IsLoaded())
        {
            slot.OnCompleted = onComplete;
            slot.Show();
            return;
        }
        Log.Warning(fullscreenVideoAd is null
            ? $"{LOG_TAG}No registered fullscreen ad slot."
            : $"{LOG_TAG}Fullscreen ad is not loaded yet.");
        onComplete?.Invoke();
    }

    /// <summary>A banner slot is configured.</summary>
    public static bool IsBannerAvailable() => Ads.BannerAd is not null;

    public static void ShowBanner(bool isAtBottom, Action? onAdDisplayed, Action? onAdFailed)
    {
        if (Ads.BannerAd is not { } slot)
            return;
        slot.OnAdShown = onAdDisplayed;
        slot.OnAdFailed = onAdFailed;
        slot.Show(isAtBottom ? BannerAdPosition.Bottom : BannerAdPosition.Top);
    }

    public static void HideBanner() => Ads.BannerAd?.Hide();

    /// <summary>A splash slot is configured and not yet cleaned up.</summary>
    public static bool IsSplashAvailable() => Ads.SplashAd is not null;

    public static void ShowSplash(Action? onComplete, bool autoCleanup)
    {
        if (Ads.SplashAd is not { } slot)
        {
            onComplete?.Invoke();
            return;
        }
        slot.onComplete = onComplete;
        if (autoCleanup)
            slot.cleanupAction = CleanupSplash;
        slot.Show();
    }

    public static void CleanupSplash()
    {
        var ads = Ads;
        if (ads.SplashAd is null)
            return;
        ads.SplashAd.Destroy();
        ads.SplashAd = null;
    }

    static RewardedVideoAd? RewardedSlotAt(int index) =>
        Ads.RewardedVideoAds is { } slots && index >= 0 && index < slots.Length ? slots[index] : null;
}
