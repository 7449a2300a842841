using QuillCube.AdsKit.Ads;
using QuillCube.AdsKit.Internet;
using QuillCube.AdsKit.Native;
using QuillCube.AdsKit.Settings;
using QuillCube.Engine;
using QuillCube.Engine.Assets;
using QuillCube.Engine.Diagnostics;
using QuillCube.Engine.Hosting;
using QuillCube.Engine.Platform;
using QuillCube.Engine.Platform.Bridge;

namespace QuillCube.AdsKit.Tests.Support;

/// <summary>
/// A fresh engine and kit in a temporary data folder, with a scripted ad wrapper standing in for the network,
/// the app version pinned and the network reachable. Disposing puts everything back and deletes the folder.
/// </summary>
sealed class KitFixture : IDisposable
{
    public const string VERSION = "1.4.0";
    public const string REWARDED_ID = "rewarded-0";
    public const string REWARDED_ID_2 = "rewarded-1";
    public const string INTERSTITIAL_ID = "interstitial";
    public const string FULLSCREEN_ID = "fullscreen";
    public const string BANNER_ID = "banner";
    public const string SPLASH_ID = "splash";
    public const string PACKAGE_ID = "com.example.kitapp";
    public const string PRODUCT_NAME = "示例应用";

    /// <summary>The names of the app the kit runs in, as an app hands them to the engine.</summary>
    public static readonly EngineOptions AppOptions = new() { PackageId = PACKAGE_ID, ProductName = PRODUCT_NAME };

    public KitFixture()
    {
        Host = new HeadlessHost(AppOptions);
        AppInfo.Version = VERSION;
        AppInfo.InternetReachability = NetworkReachability.ReachableViaLocalNetwork;
        AppInfo.SystemLanguage = SystemLanguage.ChineseSimplified;
        // The endpoint is configuration; tests that want one set it.
        AdsServerConfig.ServerAddress = "";
        JavaBridge.Register(new JavaClassStandIn(TTAndroidNativeAds.SDK_WRAPPER_CLASS).WithConstructor(() => Wrapper));
    }

    public HeadlessHost Host { get; }

    public LogCapture Log => Host.Log;

    public ScriptedAdWrapper Wrapper { get; } = new();

    /// <summary>Every slot kind configured, TalkingData on, the guard off.</summary>
    public static QuillSettings FullSettings() => new()
    {
        allowNoInternet = true,
        noInternetUIPrefab = NoInternetOverlayTemplate.Template,
        AndroidAdSlots = new AdSlots
        {
            Provider = ProviderType.TouTiao,
            AdsAppId = "app-7",
            RewardVideoAdIds = [REWARDED_ID, REWARDED_ID_2],
            InterstitialAdId = INTERSTITIAL_ID,
            FullscreenVideoAdId = FULLSCREEN_ID,
            BannerAdId = BANNER_ID,
            SplashAdId = SPLASH_ID,
        },
        AndroidAnalytics = new AnalyticsConfig { vender = AnalyticsVendor.TalkingData, appId = "td-app", channel = "test-channel" },
    };

    public void UseSettings(QuillSettings? settings) =>
        BuiltInResources.Register(QuillMobLoader.DEFAULT_ASSET_NAME, () => new QuillMobLoader(settings));

    /// <summary>Starts the kit with <paramref name="settings"/> and steps until it is ready; returns how often the ready callback ran.</summary>
    public Func<int> Start(QuillSettings settings)
    {
        UseSettings(settings);
        int readyCalls = 0;
        QuillMob.Init(() => readyCalls++);
        return () => readyCalls;
    }

    /// <summary>Steps frames, letting real time pass between them, until the condition holds or the time is up.</summary>
    public bool StepUntilReal(Func<bool> condition, double seconds = 5)
    {
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        while (DateTime.UtcNow < deadline)
        {
            if (condition())
                return true;
            Host.Step();
            Thread.Sleep(1);
        }
        return condition();
    }

    /// <summary>Sends a wrapper callback (as from a worker thread) and runs the frame that delivers it.</summary>
    public void Callback(string method, params object?[] arguments)
    {
        Wrapper.Callback(method, arguments);
        Host.Step();
    }

    public void Dispose()
    {
        Host.Dispose();
    }
}
