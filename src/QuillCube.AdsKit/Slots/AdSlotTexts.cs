namespace QuillCube.AdsKit.Slots;

/// <summary>
/// How the log lines of one kind of slot name it ("a rewarded video", "Rewarded video ad" …), and the lines
/// built from those names and an ad id. Slots build their lines once, when they are made.
/// </summary>
public sealed class AdSlotTexts
{
    public static readonly AdSlotTexts RewardedVideo = new("a rewarded video", "rewarded video", "Rewarded video ad", "Rewarded video");
    public static readonly AdSlotTexts Interstitial = new("an interstitial", "interstitial", "Interstitial ad", "Interstitial");
    public static readonly AdSlotTexts FullscreenVideo = new("a fullscreen video", "fullscreen video", "Fullscreen video ad", "Fullscreen video");
    public static readonly AdSlotTexts Banner = new("a banner", "banner", "Banner ad", "Banner");
    public static readonly AdSlotTexts Splash = new("a splash", "splash", "Splash ad", "Splash");

    const string TAG = "[QuillAds] ";

    readonly string _withArticle;
    readonly string _plain;
    readonly string _adLabel;
    readonly string _slotLabel;

    AdSlotTexts(string withArticle, string plain, string adLabel, string slotLabel)
    {
        _withArticle = withArticle;
        _plain = plain;
        _adLabel = adLabel;
        _slotLabel = slotLabel;
    }

    /// <summary>"[QuillAds] Creating a rewarded video for ad id …"</summary>
    public string Creating(string adId) => $"{TAG}Creating {_withArticle} for ad id {adId}";

    /// <summary>"[QuillAds] Loading rewarded video for ad id …" (likewise Showing, Hiding, Destroying).</summary>
    public string Doing(string verb, string adId) => $"{TAG}{verb} {_plain} for ad id {adId}";

    /// <summary>"[QuillAds] Rewarded video ad for ad id … loaded"</summary>
    public string AdEvent(string adId, string words) => $"{TAG}{_adLabel} for ad id {adId} {words}";

    /// <summary>"[QuillAds] Rewarded video for ad id … closed"</summary>
    public string SlotEvent(string adId, string words) => $"{TAG}{_slotLabel} for ad id {adId} {words}";
}
