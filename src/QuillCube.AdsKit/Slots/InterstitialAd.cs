/*
 * Keeps one interstitial ready, shows it on request and tells the app once when the show is over.
 * Loading, expiry and retries run through LoadingAdSlot, while this class follows the show itself.
 * Show sends the request and starts a timer; a shown report sets _shown, which disarms the timer's
 * check and leaves completion to the close report. Without that report the check completes the
 * show, so the app is not left waiting for its callback.
 */
using QuillCube.AdsKit.Ads;
using QuillCube.AdsKit.Native;
using QuillCube.Engine.Diagnostics;
using QuillCube.Engine.Timing;

namespace QuillCube.AdsKit.Slots;

/// <summary>
/// The interstitial slot. It stays loaded while shown and completes when the network reports it closed — or,
/// if the network never reported it on screen, 5 seconds of game time after the show request.
/// </summary>
public sealed class InterstitialAd : LoadingAdSlot
{
    public const float RETRY_SECONDS = 3f;
    public const float SHOW_TIMEOUT_SECONDS = 5f;
    public const string SHOW_TIMEOUT_LOG = "Intersitial show timeout. Force to complete the Interstitial.";

    /// <summary>
    /// Whether the network has reported the latest show on screen.
    /// </summary>
    bool _shown;
    /// <summary>
    /// Made once, with the wait below, and passed to InvokeAfter at each show.
    /// </summary>
    readonly Action _timeoutCheckAction;
    readonly WaitSeconds _timeoutWait = new(SHOW_TIMEOUT_SECONDS);
    readonly string _showingLog;
    readonly string _displayedLog;
    readonly string _clickedLog;
    readonly string _closedLog;

    public Action? OnCompleted;
    public Action? OnAdClicked;

    public InterstitialAd(INativeAds nativeAds, string adId)
        : base(nativeAds, adId, AdSlotTexts.Interstitial, RETRY_SECONDS)
    {
        _timeoutCheckAction = ShowTimeoutCheck;
        _showingLog = _texts.Doing("Showing", adId);
        _displayedLog = _texts.SlotEvent(adId, "displayed");
        _clickedLog = _texts.AdEvent(adId, "clicked");
        _closedLog = _texts.SlotEvent(adId, "closed");
        // Last, because it may request an ad at once and the handlers need the log lines above.
        Open();
    }

    public void Show()
    {
        if (_nativeAds is null)
            return;
        Log.Info(_showingLog);
        // Cleared before the request: a true left from the previous show would disable the check,
        // and clearing it afterwards could erase a report that arrived during the call.
        _shown = false;
        _nativeAds.ShowInterstitialAd();
        QuillMobBehaviour.InvokeAfter(_timeoutCheckAction, _timeoutWait);
    }

    public void ShowTimeoutCheck()
    {
        // With a shown report 2 seconds in, the check at 5 seconds stops here and the close
        // completes the show. A check still pending after Destroy finds no callback to call and no
        // provider to load from.
        if (_shown)
            return;
        Log.Warning(SHOW_TIMEOUT_LOG);
        Complete();
    }

    /// <summary>Calls the app back once and forgets it, then asks for the next ad.</summary>
    public void Complete()
    {
        OneShot.Invoke(ref OnCompleted);
        Reload();
    }

    public void OnInterstitialLoaded(string adId) => HandleLoaded(adId);

    public void OnInterstitialShown(string adId)
    {
        if (!IsMine(adId))
            return;
        Log.Info(_displayedLog);
        _shown = true;
    }

    public void OnInterstitialClicked(string adId)
    {
        if (!IsMine(adId))
            return;
        Log.Info(_clickedLog);
        OnAdClicked?.Invoke();
    }

    public void OnInterstitialClosed(string adId)
    {
        if (!IsMine(adId))
            return;
        Log.Info(_closedLog);
        Complete();
    }

    public void OnInterstitialExpired(string adId) => HandleExpired(adId);

    /// <summary>
    /// Handled as a failed load: it may schedule a retry and calls OnAdFailed, but does not call
    /// OnCompleted.
    /// </summary>
    public void OnInterstitialFailed(string adId, string error) => HandleLoadFailed(adId, error);

    protected override void RequestLoad(INativeAds nativeAds) => nativeAds.LoadInterstitialAd(_adId);

    public override void RegisterEvents()
    {
        AdsEvents.OnInterstitialLoadedEvent += OnInterstitialLoaded;
        AdsEvents.OnInterstitialShownEvent += OnInterstitialShown;
        AdsEvents.OnInterstitialClickedEvent += OnInterstitialClicked;
        AdsEvents.OnInterstitialClosedEvent += OnInterstitialClosed;
        AdsEvents.OnInterstitialExpiredEvent += OnInterstitialExpired;
        AdsEvents.OnInterstitialFailedEvent += OnInterstitialFailed;
    }

    public override void UnregisterEvents()
    {
        AdsEvents.OnInterstitialLoadedEvent -= OnInterstitialLoaded;
        AdsEvents.OnInterstitialShownEvent -= OnInterstitialShown;
        AdsEvents.OnInterstitialClickedEvent -= OnInterstitialClicked;
        AdsEvents.OnInterstitialClosedEvent -= OnInterstitialClosed;
        AdsEvents.OnInterstitialExpiredEvent -= OnInterstitialExpired;
        AdsEvents.OnInterstitialFailedEvent -= OnInterstitialFailed;
    }

    protected override void DropCallbacks()
    {
        base.DropCallbacks();
        OnCompleted = null;
        OnAdClicked = null;
    }
}
