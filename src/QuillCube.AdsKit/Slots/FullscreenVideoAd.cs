using QuillCube.AdsKit.Ads;
using QuillCube.AdsKit.Native;

namespace QuillCube.AdsKit.Slots;

/// <summary>The full-screen video slot: it stays loaded while shown and completes when the video closes or fails to play.</summary>
public sealed class FullscreenVideoAd : LoadingAdSlot
{
    public const float RETRY_SECONDS = 3f;

    public Action? OnCompleted;

    public FullscreenVideoAd(INativeAds nativeAds, string adId)
        : base(nativeAds, adId, AdSlotTexts.FullscreenVideo, RETRY_SECONDS)
    {
        Open();
    }

    public void Show()
    {
        if (StartShow(out var nativeAds))
            nativeAds.ShowFullscreenVideoAd();
    }

    /// <summary>Calls the app back once and forgets it, then asks for the next ad.</summary>
    public void Complete()
    {
        OneShot.Invoke(ref OnCompleted);
        Reload();
    }

    public void OnFullscreenVideoLoaded(string adId) => HandleLoaded(adId);

    public void OnFullscreenVideoClosed(string adId) => HandleClosed(adId);

    public void OnFullscreenVideoExpired(string adId) => HandleExpired(adId);

    public void OnFullscreenVideoFailedToLoad(string adId, string error) => HandleLoadFailed(adId, error);

    public void OnFullscreenVideoFailedToPlay(string adId, string error) => HandleFailedToPlay(adId, error);

    protected override void RequestLoad(INativeAds nativeAds) => nativeAds.LoadFullscreenVideoAd(_adId);

    protected override void CompleteShow() => Complete();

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
        base.DropCallbacks();
        OnCompleted = null;
    }
}
