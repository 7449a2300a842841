using QuillCube.AdsKit.Ads;
using QuillCube.AdsKit.Internet;
using QuillCube.AdsKit.Settings;
using QuillCube.Engine.Assets;

namespace QuillCube.Content;

/// <summary>
/// The kit's settings asset "QuillMobLoader" for the desktop build. The app works offline, so the no-internet
/// guard is off; the simulated network serves one rewarded slot (index 0: the solve flow and the skin loan), a
/// full-screen video and a splash; the remote switch is asked only when a configuration endpoint is set.
/// </summary>
public static class QuillMobLoaderAsset
{
    public const string ADS_APP_ID = "desktop-5152433";
    public const string REWARDED_AD_ID = "desktop-rewarded-945001";
    public const string FULLSCREEN_AD_ID = "desktop-fullscreen-945002";
    public const string SPLASH_AD_ID = "desktop-splash-887003";
    public const string ANALYTICS_APP_ID = "desktop-analytics-quillcube";
    public const string ANALYTICS_CHANNEL = "desktop";

    /// <summary>Makes the asset known to the built-in resources; the app calls it once at start.</summary>
    public static void Register() => BuiltInResources.Register(QuillMobLoader.DEFAULT_ASSET_NAME, () => Create());

    public static QuillMobLoader Create() => new(CreateSettings());

    public static QuillSettings CreateSettings() => new()
    {
        allowNoInternet = true,
        noInternetUIPrefab = NoInternetOverlayTemplate.Template,
        AndroidAdSlots = new AdSlots
        {
            Provider = ProviderType.TouTiao,
            AdsAppId = ADS_APP_ID,
            UseConfigOnServer = AdsServerConfig.ServerAddress is not null,
            RewardVideoAdIds = [REWARDED_AD_ID],
            InterstitialAdId = "",
            FullscreenVideoAdId = FULLSCREEN_AD_ID,
            BannerAdId = "",
            SplashAdId = SPLASH_AD_ID,
            DontDisplaySplashOnFirstLaunch = true,
        },
        AndroidAnalytics = new AnalyticsConfig
        {
            vender = AnalyticsVendor.TalkingData,
            appId = ANALYTICS_APP_ID,
            channel = ANALYTICS_CHANNEL,
            appName = "魔方",
        },
    };
}
