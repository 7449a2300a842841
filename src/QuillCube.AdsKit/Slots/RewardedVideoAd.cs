using QuillCube.AdsKit.Ads;
using QuillCube.AdsKit.Native;
using QuillCube.Engine.Diagnostics;

namespace QuillCube.AdsKit.Slots;

/// <summary>
/// A rewarded-video slot. The network reports the reward before the close, so the app's callback gets true
/// from the reward and the close that follows finds no callback left; a close or a failed play without a
/// reward gives false. Every completion asks for the next ad.
/// </summary>
public sealed class RewardedVideoAd : LoadingAdSlot
{
    public const float RETRY_SECONDS = 1f;

    readonly string _showingLog;
    readonly string _didGetRewardLog;
    readonly string _closedLog;
    readonly string _failedToPlayLog;

    /// <summary>Called once with whether the reward was granted.</summary>
    public Action<bool>? OnCompleted;

    public RewardedVideoAd(INativeAds nativeAds, string adId)
        : base(nativeAds, adId, AdSlotTexts.RewardedVideo, RETRY_SECONDS)
    {
        _showingLog = _texts.Doing("Showing", adId);
        _didGetRewardLog = _texts.AdEvent(adId, "did get reward");
        _closedLog = _texts.SlotEvent(adId, "closed");
        _failedToPlayLog = _texts.SlotEvent(adId, "failed to play");
        Open();
    }

    public void Show()
    {
        if (_nativeAds is null)
            return;
        Log.Info(_showingLog);
        _nativeAds.ShowRewardedVideoAd(_adId);
        _loaded = false;
    }

    /// <summary>Calls the app back once and forgets it, then asks for the next ad.</summary>
    public void Complete(bool success)
    {
        OneShot.Invoke(ref OnCompleted, success);
        Reload();
    }

    public void OnRewardedVideoLoaded(string adId) => HandleLoaded(adId);

    public void OnRewardedVideoDidGetReward(string adId)
    {
        if (!IsMine(adId))
            return;
        Log.Info(_didGetRewardLog);
        Complete(true);
    }

    public void OnRewardedVideoClosed(string adId)
    {
        if (!IsMine(adId))
            return;
        Log.Info(_closedLog);
        Complete(false);
    }

    public void OnRewardedVideoExpired(string adId) => HandleExpired(adId);

    public void OnRewardedVideoFailedToLoad(string adId, string error) => HandleLoadFailed(adId, error);

    public void OnRewardedVideoFailedToPlay(string adId, string error)
    {
        if (!IsMine(adId))
            return;
        Log.Warning(_failedToPlayLog);
        Log.Warning(QuillAds.LOG_TAG + error);
        Complete(false);
    }

    protected override void RequestLoad(INativeAds nativeAds) => nativeAds.LoadRewardedVideoAd(_adId);

    public override void RegisterEvents()
    {
        AdsEvents.OnRewardedVideoLoadedEvent += OnRewardedVideoLoaded;
        AdsEvents.OnRewardedVideoGotRewardEvent += OnRewardedVideoDidGetReward;
        AdsEvents.OnRewardedVideoClosedEvent += OnRewardedVideoClosed;
        AdsEvents.OnRewardedVideoExpiredEvent += OnRewardedVideoExpired;
        AdsEvents.OnRewardedVideoFailedToLoadEvent += OnRewardedVideoFailedToLoad;
        AdsEvents.OnRewardedVideoFailedToPlayEvent += OnRewardedVideoFailedToPlay;
    }

    public override void UnregisterEvents()
    {
        AdsEvents.OnRewardedVideoLoadedEvent -= OnRewardedVideoLoaded;
        AdsEvents.OnRewardedVideoGotRewardEvent -= OnRewardedVideoDidGetReward;
        AdsEvents.OnRewardedVideoClosedEvent -= OnRewardedVideoClosed;
        AdsEvents.OnRewardedVideoExpiredEvent -= OnRewardedVideoExpired;
        AdsEvents.OnRewardedVideoFailedToLoadEvent -= OnRewardedVideoFailedToLoad;
        AdsEvents.OnRewardedVideoFailedToPlayEvent -= OnRewardedVideoFailedToPlay;
    }

    protected override void DropCallbacks()
    {
        base.DropCallbacks();
        OnCompleted = null;
    }
}
