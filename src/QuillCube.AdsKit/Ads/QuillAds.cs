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

    /// <summary>Whether slots reload on their own; taken from the provider at start-up.</summary>
    public static bool autoLoad = true;

    /// <summary>Whether the remote switch allows ads for this version.</summary>
    public static bool activeOnServer = true;

    static Func<INativeAds>? s_network;
    static bool s_inited;
    static Action? s_onInited;
    static INativeAds? s_nativeAds;
    static RewardedVideoAd?[]? s_rewardedVideoAds;
    static InterstitialAd? s_interstitialAd;
    static FullscreenVideoAd? s_fullscreenVideoAd;
    static BannerAd? s_bannerAd;
    static SplashAd? s_splashAd;

    public static bool IsInited() => s_inited;

    /// <summary>
    /// Makes the provider and the slots (each asking for its first ad), then calls <paramref name="onInited"/> —
    /// at once, or once the remote switch has answered when it is to be asked.
    /// </summary>
    /// <exception cref="InvalidOperationException">There is no slot configuration, or the provider refuses it.</exception>
    public static void Init(AdSlots? adSlots, Action? onInited)
    {
        if (adSlots is null)
            throw new InvalidOperationException(MISSING_SLOTS_MESSAGE);
        if (adSlots.Provider == ProviderType.None)
        {
            s_inited = true;
            onInited?.Invoke();
            return;
        }
        CreateNativeAds(adSlots);
        var provider = s_nativeAds!;
        CreateSlots(provider, adSlots);
        // Marked before the ready callback runs, so a callback that starts the kit again finds it started.
        s_inited = true;
        if (adSlots.UseConfigOnServer && AdsServerConfig.ShouldCheckServerConfig())
        {
            s_onInited = onInited;
            QuillMobBehaviour.Instance.Run(AdsServerConfig.CheckServerConfig(OnServerConfigResponse));
        }
        else
        {
            onInited?.Invoke();
        }
    }

    /// <summary>A provider exists and the remote switch has not turned ads off.</summary>
    public static bool IsEnabled() => activeOnServer && s_nativeAds is not null;

    /// <summary>Applies an answer of the remote switch, if one came, then runs the held ready callback once.</summary>
    public static void OnServerConfigResponse(ConfigResponse? response)
    {
        if (response is not null)
            AdsServerConfig.ApplyServerConfig(response);
        OneShot.Invoke(ref s_onInited);
    }

    /// <summary>
    /// Puts in place the ad network the kit starts from now on (the desktop's simulated network, a test's own);
    /// without one it talks to the TouTiao network through the Java bridge, as on a phone.
    /// </summary>
    public static void UseNetwork(Func<INativeAds> create)
    {
        ArgumentNullException.ThrowIfNull(create);
        s_network = create;
    }

    /// <summary>Whether a network was put in place with <see cref="UseNetwork"/>.</summary>
    public static bool HasNetwork => s_network is not null;

    /// <summary>Makes and starts the provider; the development stand-in only when the app was started with its switch.</summary>
    public static void CreateNativeAds(AdSlots adSlots)
    {
        s_nativeAds = DummyNativeAds.IsRequested() ? DummyNativeAds.GetInstance() : s_network?.Invoke() ?? new TTAndroidNativeAds();
        s_nativeAds.Init(adSlots);
        autoLoad = s_nativeAds.ShouldEnableAutoLoad();
        Log.Info($"{LOG_TAG}Init ads with provider {s_nativeAds.GetProviderName()}, autoload: {(autoLoad ? "True" : "False")}");
    }

    static void CreateSlots(INativeAds provider, AdSlots adSlots)
    {
        var rewardedIds = adSlots.RewardVideoAdIds;
        if (rewardedIds is { Length: > 0 } && !string.IsNullOrEmpty(rewardedIds[0]))
        {
            s_rewardedVideoAds = new RewardedVideoAd?[rewardedIds.Length];
            for (int i = 0; i < rewardedIds.Length; i++)
            {
                if (!string.IsNullOrEmpty(rewardedIds[i]))
                    s_rewardedVideoAds[i] = new RewardedVideoAd(provider, rewardedIds[i]);
            }
        }
        if (!string.IsNullOrEmpty(adSlots.InterstitialAdId))
            s_interstitialAd = new InterstitialAd(provider, adSlots.InterstitialAdId);
        if (!string.IsNullOrEmpty(adSlots.FullscreenVideoAdId))
            s_fullscreenVideoAd = new FullscreenVideoAd(provider, adSlots.FullscreenVideoAdId);
        if (!string.IsNullOrEmpty(adSlots.BannerAdId))
            s_bannerAd = new BannerAd(provider, adSlots.BannerAdId);
        if (!string.IsNullOrEmpty(adSlots.SplashAdId))
            s_splashAd = new SplashAd(provider, adSlots.SplashAdId, adSlots.DontDisplaySplashOnFirstLaunch);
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

    public static bool IsInterstitialAvailable() => s_interstitialAd?.IsLoaded() ?? false;

    public static void ShowInterstitial(Action? onComplete)
    {
        if (s_interstitialAd is { } slot && slot.IsLoaded())
        {
            slot.OnCompleted = onComplete;
            slot.Show();
            return;
        }
        Log.Warning(s_interstitialAd is null
            ? $"{LOG_TAG}No registered intersitial ad slot."
            : $"{LOG_TAG}Intersitial ad is not loaded yet.");
        onComplete?.Invoke();
    }

    public static bool IsFullscreenVideoAvailable() => s_fullscreenVideoAd?.IsLoaded() ?? false;

    public static void ShowFullscreenVideo(Action? onComplete)
    {
        if (s_fullscreenVideoAd is { } slot && slot.IsLoaded())
        {
            slot.OnCompleted = onComplete;
            slot.Show();
            return;
        }
        Log.Warning(s_fullscreenVideoAd is null
            ? $"{LOG_TAG}No registered fullscreen ad slot."
            : $"{LOG_TAG}Fullscreen ad is not loaded yet.");
        onComplete?.Invoke();
    }

    /// <summary>A banner slot is configured.</summary>
    public static bool IsBannerAvailable() => s_bannerAd is not null;

    public static void ShowBanner(bool isAtBottom, Action? onAdDisplayed, Action? onAdFailed)
    {
        if (s_bannerAd is not { } slot)
            return;
        slot.OnAdShown = onAdDisplayed;
        slot.OnAdFailed = onAdFailed;
        slot.Show(isAtBottom ? BannerAdPosition.Bottom : BannerAdPosition.Top);
    }

    public static void HideBanner() => s_bannerAd?.Hide();

    /// <summary>A splash slot is configured and not yet cleaned up.</summary>
    public static bool IsSplashAvailable() => s_splashAd is not null;

    public static void ShowSplash(Action? onComplete, bool autoCleanup)
    {
        if (s_splashAd is not { } slot)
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
        if (s_splashAd is null)
            return;
        s_splashAd.Destroy();
        s_splashAd = null;
    }

    static RewardedVideoAd? RewardedSlotAt(int index) =>
        s_rewardedVideoAds is { } slots && index >= 0 && index < slots.Length ? slots[index] : null;

    /// <summary>Back to the state at process start (between tests; the events drop their subscribers separately).</summary>
    internal static void Reset()
    {
        s_network = null;
        autoLoad = true;
        activeOnServer = true;
        s_inited = false;
        s_onInited = null;
        s_nativeAds = null;
        s_rewardedVideoAds = null;
        s_interstitialAd = null;
        s_fullscreenVideoAd = null;
        s_bannerAd = null;
        s_splashAd = null;
    }
}
