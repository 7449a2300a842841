using QuillCube.AdsKit.Ads;
using QuillCube.AdsKit.Settings;
using QuillCube.AdsKit.Slots;

namespace QuillCube.AdsKit.Native;

/// <summary>The kit's boundary towards an ad network; its answers come back as <see cref="AdsEvents"/>.</summary>
public interface INativeAds
{
    void Init(AdSlots adSlots);

    string GetProviderName();

    bool ShouldEnableAutoLoad();

    void LoadRewardedVideoAd(string adId);

    void ShowRewardedVideoAd(string adId);

    void LoadInterstitialAd(string adId);

    void ShowInterstitialAd();

    void LoadFullscreenVideoAd(string adId);

    void ShowFullscreenVideoAd();

    void DisplayBannerAd(string adId, BannerAdPosition adPosition);

    void RemoveBannerAd();

    void ShowSplashAd(string adId);
}
