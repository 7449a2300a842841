namespace QuillCube.AdsKit.Native;

/// <summary>The kind of simulated ad on screen.</summary>
public enum PopupAd
{
    None = 0,
    RewardedVideo = 1,
    Interstitial = 2,
    FullscreenVideo = 3,
    Splash = 4,
}
