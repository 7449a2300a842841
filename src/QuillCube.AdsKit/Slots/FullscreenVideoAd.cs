/*
 * Keeps one full-screen video ready and tells the app when its showing ends. Construction
 * subscribes and, with automatic loading on, requests a video; reports return through AdsEvents,
 * and those about loading and expiry go to the shared handlers of LoadingAdSlot. A close or a
 * failed play ends in Complete, which calls the app back and then reloads.
 */
using QuillCube.AdsKit.Ads;
using QuillCube.AdsKit.Native;
using QuillCube.Engine.Diagnostics;

namespace QuillCube.AdsKit.Slots;

/// <summary>The full-screen video slot: it stays loaded while shown and completes when the video closes or fails to play.</summary>
public sealed class FullscreenVideoAd : LoadingAdSlot
{
    /// <summary>
    /// Wait before loading again after a failure with a network; without one the base class waits 5
    /// seconds instead of 3.
    /// </summary>
    public const float RETRY_SECONDS = 3f;

    readonly string _showingLog;
    readonly string _closedLog;
    readonly string _failedToPlayLog;

    public Action? OnCompleted;

    public FullscreenVideoAd(INativeAds nativeAds, string adId)
        : base(nativeAds, adId, AdSlotTexts.FullscreenVideo, RETRY_SECONDS)
    {
        _showingLog = _texts.Doing("Showing", adId);
        _closedLog = _texts.SlotEvent(adId, "closed");
        _failedToPlayLog = _texts.SlotEvent(adId, "failed to play");
        // Must come last: it subscribes and may send the first request, so a report arriving at
        // once finds the log lines built.
        Open();
    }

    public void Show()
    {
        if (_nativeAds is null)
            return;
        Log.Info(_showingLog);
        // _loaded is not touched here; Reload, called from Complete, resets it.
        _nativeAds.ShowFullscreenVideoAd();
    }

    /// <summary>Calls the app back once and forgets it, then asks for the next ad.</summary>
    public void Complete()
    {
        OneShot.Invoke(ref OnCompleted);
        Reload();
    }

    public void OnFullscreenVideoLoaded(string adId) => HandleLoaded(adId);

    public void OnFullscreenVideoClosed(string adId)
    {
        if (!IsMine(adId))
            return;
        Log.Info(_closedLog);
        Complete();
    }

    public void OnFullscreenVideoExpired(string adId) => HandleExpired(adId);

    public void OnFullscreenVideoFailedToLoad(string adId, string error) => HandleLoadFailed(adId, error);

    public void OnFullscreenVideoFailedToPlay(string adId, string error)
    {
        if (!IsMine(adId))
            return;
        Log.Warning(_failedToPlayLog);
        Log.Warning(QuillAds.LOG_TAG + error);
        // Ends the show just as a close does; OnCompleted carries no result, so it cannot tell the
        // app which happened.
        Complete();
    }

    protected override void RequestLoad(INativeAds nativeAds) => nativeAds.LoadFullscreenVideoAd(_adId);

    public override void RegisterEvents()
    {
        AdsEvents.OnFullscreenVideoLoadedEvent += OnFullscreenVideoLoaded;
        AdsEvents.OnFullscreenVideoClosedEvent += OnFullscreenVideoClosed;
        AdsEvents.OnFullscreenVideoExpiredEvent += OnFullscreenVideoExpired;
        AdsEvents.OnFullscreenVideoFailedToLoadEvent += OnFullscreenVideoFailedToLoad;
        AdsEvents.OnFullscreenVideoFailedToPlayEvent += OnFullscreenVideoFailedToPlay;
    }

    public override void UnregisterEvents()
    {
        AdsEvents.OnFullscreenVideoLoadedEvent -= OnFullscreenVideoLoaded;
        AdsEvents.OnFullscreenVideoClosedEvent -= OnFullscreenVideoClosed;
        AdsEvents.OnFullscreenVideoExpiredEvent -= OnFullscreenVideoExpired;
        AdsEvents.OnFullscreenVideoFailedToLoadEvent -= OnFullscreenVideoFailedToLoad;
        AdsEvents.OnFullscreenVideoFailedToPlayEvent -= OnFullscreenVideoFailedToPlay;
    }

    protected override void DropCallbacks()
    {
        // Clears the callbacks declared in LoadingAdSlot.
        base.DropCallbacks();
        OnCompleted = null;
    }
}
