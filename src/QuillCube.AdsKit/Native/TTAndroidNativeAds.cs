using QuillCube.AdsKit.Settings;
using QuillCube.AdsKit.Slots;
using QuillCube.Engine.Platform;
using QuillCube.Engine.Platform.Bridge;
using QuillCube.Engine.Rendering;

namespace QuillCube.AdsKit.Native;

/// <summary>
/// The TouTiao ad network through the maker's wrapper class: every call is forwarded by name, and the wrapper
/// answers through the callbacks bridge handed to it at start.
/// </summary>
public sealed class TTAndroidNativeAds : INativeAds
{
    public const string SDK_WRAPPER_CLASS = "com.quill.mob.ads.toutiao.SdkWrapper";
    public const string PROVIDER_MISMATCH_MESSAGE = "The provider type of AdSlots is not matched! Expecting TouTiao.";
    public const float INTERSTITIAL_SIZE = 350f;
    public const float BANNER_WIDTH = 350f;
    public const float BANNER_HEIGHT = 80f;

    string _providerName = "";
    JavaObject? _ttAds;
    AdsAndroidCallbacks? _callbacks;

    /// <exception cref="InvalidOperationException">The slots name another provider than TouTiao.</exception>
    public void Init(AdSlots adSlots)
    {
        CheckProvider(adSlots);
        _providerName = adSlots.Provider.ToString();
        _callbacks = new AdsAndroidCallbacks();
        _ttAds = new JavaObject(SDK_WRAPPER_CLASS);
        var portrait = Screen.Orientation == ScreenOrientation.Portrait;
        _ttAds.Call("Init", adSlots.AdsAppId ?? "", AppInfo.ProductName, false, portrait, _callbacks);
        if (!string.IsNullOrEmpty(adSlots.InterstitialAdId))
            _ttAds.Call("SetInterstitialSize", INTERSTITIAL_SIZE, INTERSTITIAL_SIZE);
        if (!string.IsNullOrEmpty(adSlots.BannerAdId))
            _ttAds.Call("SetBannerPreferSize", BANNER_WIDTH, BANNER_HEIGHT);
    }

    /// <summary>Refuses slots meant for another network than TouTiao (or its desktop simulation).</summary>
    /// <exception cref="InvalidOperationException">The slots name another provider than TouTiao.</exception>
    public static void CheckProvider(AdSlots adSlots)
    {
        if (adSlots.Provider != ProviderType.TouTiao)
            throw new InvalidOperationException(PROVIDER_MISMATCH_MESSAGE);
    }

    public string GetProviderName() => _providerName;

    public bool ShouldEnableAutoLoad() => true;

    public void LoadRewardedVideoAd(string adId) => _ttAds?.Call("LoadRewardedVideoAd", adId);

    public void ShowRewardedVideoAd(string adId) => _ttAds?.Call("ShowRewardedVideoAd", adId);

    public void LoadInterstitialAd(string adId) => _ttAds?.Call("LoadInterstitialAd", adId);

    public void ShowInterstitialAd() => _ttAds?.Call("ShowInterstitialAd");

    public void LoadFullscreenVideoAd(string adId) => _ttAds?.Call("LoadFullscreenVideoAd", adId);

    public void ShowFullscreenVideoAd() => _ttAds?.Call("ShowFullscreenVideoAd");

    public void DisplayBannerAd(string adId, BannerAdPosition adPosition) => _ttAds?.Call("DisplayBannerAd", adId, (int)adPosition);

    public void RemoveBannerAd() => _ttAds?.Call("RemoveBannerAd");

    public void ShowSplashAd(string adId) => _ttAds?.Call("ShowSplashAd", adId);

    /// <summary>Passes the player's id to the network; the kit itself never calls it.</summary>
    public void SetUserId(string id) => _ttAds?.Call("SetUserId", id);

    /// <summary>Tells the network the screen's orientation; the kit itself never calls it.</summary>
    public void SetOrientationVertical(bool isVertical) => _ttAds?.Call("SetOrientationVertical", isVertical);
}
