using QuillCube.AdsKit.Ads;
using QuillCube.AdsKit.Analytics;

namespace QuillCube.AdsKit;

/// <summary>
/// The app's one door to ads and analytics. Every call is made on the main thread and every ad callback runs
/// there; a show call that cannot show completes before it returns (a rewarded video with false).
/// </summary>
public static class QuillMob
{
    /// <summary>The kit's version.</summary>
    public const string VERSION = "2.12";

    /// <summary>Starts the kit; <paramref name="onInitComplete"/> runs once when it is ready.</summary>
    /// <exception cref="InvalidOperationException">The settings asset or its settings are missing.</exception>
    public static void Init(Action? onInitComplete) => QuillMobBehaviour.Instance.InitAll(onInitComplete);

    /// <summary>Starts the ads only, without counting a launch.</summary>
    public static void InitAdsOnly(Action? onInitComplete) => QuillMobBehaviour.Instance.InitAdsOnly(onInitComplete);

    /// <summary>Starts analytics only; <paramref name="onInitComplete"/> runs before the call returns.</summary>
    public static void InitAnalyticsOnly(Action? onInitComplete) => QuillMobBehaviour.Instance.InitAnalyticsOnly(onInitComplete);

    public static bool IsAdsServiceEnabled() => QuillAds.IsEnabled();

    public static bool IsRewardedVdieoAdAvailable(int index) => QuillAds.IsRewardedVideoAvailable(index);

    /// <summary><paramref name="onComplete"/>(true) once when the reward is granted, (false) once otherwise.</summary>
    public static void ShowRewardedVideoAd(int index, Action<bool>? onComplete) => QuillAds.ShowRewardedVideo(index, onComplete);

    public static bool IsInterstitialAdAvailable() => QuillAds.IsInterstitialAvailable();

    public static void ShowInterstitialAd(Action? onComplete) => QuillAds.ShowInterstitial(onComplete);

    public static bool IsFullscreenVideoAdAvailable() => QuillAds.IsFullscreenVideoAvailable();

    public static void ShowFullscreenVideoAd(Action? onComplete) => QuillAds.ShowFullscreenVideo(onComplete);

    public static bool IsBannerAdAvailable() => QuillAds.IsBannerAvailable();

    public static void ShowBannerAd(bool isAtBottom, Action? onAdDisplay, Action? onAdFail) =>
        QuillAds.ShowBanner(isAtBottom, onAdDisplay, onAdFail);

    public static void HideBannerAd() => QuillAds.HideBanner();

    public static bool IsSplashAdAvailable() => QuillAds.IsSplashAvailable();

    public static void ShowSplashAd(Action? onComplete, bool autoCleanup) => QuillAds.ShowSplash(onComplete, autoCleanup);

    public static void CleanupSplashAd() => QuillAds.CleanupSplash();

    public static bool IsAnalyticsEnabled() => QuillAnalytics.IsEnabled();

    public static void OnGameStarted(string level) => QuillAnalytics.OnGameStarted(level);

    public static void OnGameFinished(string level) => QuillAnalytics.OnGameFinished(level);

    public static void OnGameFailed(string level, string failCause) => QuillAnalytics.OnGameFailed(level, failCause);

    public static void TrackCustomEvent(string eventId, string? info) => QuillAnalytics.TrackCustomEvent(eventId, info);
}
