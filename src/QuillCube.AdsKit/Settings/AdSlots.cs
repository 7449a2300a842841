namespace QuillCube.AdsKit.Settings;

/// <summary>
/// The ad configuration of one platform: the network, the app's id there, whether the remote switch is asked,
/// and one slot id per kind of ad (an empty id means the app has no slot of that kind).
/// </summary>
public sealed class AdSlots
{
    public ProviderType Provider;
    public string AdsAppId = "";
    public bool UseConfigOnServer;

    /// <summary>One id per rewarded-video slot; the index is the facade's rewarded index.</summary>
    public string[] RewardVideoAdIds = [];

    public string InterstitialAdId = "";
    public string FullscreenVideoAdId = "";
    public string BannerAdId = "";
    public string SplashAdId = "";
    public bool DontDisplaySplashOnFirstLaunch = true;
}
