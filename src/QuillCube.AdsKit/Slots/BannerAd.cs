/*
 * Puts one banner on screen and takes it off again through the provider, and passes the provider's
 * banner reports on to the app's callbacks. Show and Hide only send requests; the outcome comes
 * back through AdsEvents and is ignored unless it carries this slot's ad id. The constructor
 * subscribes, and Destroy unsubscribes the slot and clears its callbacks.
 */
using QuillCube.AdsKit.Ads;
using QuillCube.AdsKit.Native;
using QuillCube.Engine.Diagnostics;

namespace QuillCube.AdsKit.Slots;

/// <summary>The banner slot: shown at the top or bottom edge and removed on request; it loads nothing itself.</summary>
public sealed class BannerAd : AdSlot
{
    readonly string _showingLog;
    readonly string _hidingLog;
    readonly string _displayedLog;
    readonly string _clickedLog;
    readonly string _failedLog;

    /// <summary>
    /// Stays set after a click, so it runs again on the next one, unlike OnAdShown.
    /// </summary>
    public Action? OnAdClicked;

    /// <summary>Called once, when the next banner is on screen.</summary>
    public Action? OnAdShown;

    /// <summary>Called on every failure; kept for later ones.</summary>
    public Action? OnAdFailed;

    public BannerAd(INativeAds nativeAds, string adId)
        : base(nativeAds, adId, AdSlotTexts.Banner)
    {
        _showingLog = _texts.Doing("Showing", adId);
        _hidingLog = _texts.Doing("Hiding", adId);
        _displayedLog = _texts.AdEvent(adId, "displayed");
        _clickedLog = _texts.AdEvent(adId, "clicked");
        _failedLog = _texts.SlotEvent(adId, "failed");
        RegisterEvents();
    }

    public void Show(BannerAdPosition position)
    {
        // Destroy clears the provider, so calling a destroyed slot does nothing.
        if (_nativeAds is null)
            return;
        Log.Info(_showingLog);
        _nativeAds.DisplayBannerAd(_adId, position);
    }

    public void Hide()
    {
        if (_nativeAds is null)
            return;
        Log.Info(_hidingLog);
        _nativeAds.RemoveBannerAd();
    }

    public void OnBannerShown(string adId)
    {
        if (!IsMine(adId))
            return;
        Log.Info(_displayedLog);
        // The field is cleared before the call, so a callback may set OnAdShown again for the next
        // banner without losing it.
        OneShot.Invoke(ref OnAdShown);
    }

    public void OnBannerClicked(string adId)
    {
        if (!IsMine(adId))
            return;
        Log.Info(_clickedLog);
        OnAdClicked?.Invoke();
    }

    public void OnBannerFailed(string adId, string error)
    {
        if (!IsMine(adId))
            return;
        Log.Warning(_failedLog);
        Log.Warning(QuillAds.LOG_TAG + error);
        OnAdFailed?.Invoke();
    }

    public override void RegisterEvents()
    {
        AdsEvents.OnBannerShownEvent += OnBannerShown;
        AdsEvents.OnBannerClickedEvent += OnBannerClicked;
        AdsEvents.OnBannerFailedEvent += OnBannerFailed;
    }

    public override void UnregisterEvents()
    {
        // Must mirror RegisterEvents: a handler left subscribed would keep a destroyed slot
        // reachable and still reacting to reports.
        AdsEvents.OnBannerShownEvent -= OnBannerShown;
        AdsEvents.OnBannerClickedEvent -= OnBannerClicked;
        AdsEvents.OnBannerFailedEvent -= OnBannerFailed;
    }

    protected override void DropCallbacks()
    {
        OnAdClicked = null;
        OnAdShown = null;
        OnAdFailed = null;
    }
}
