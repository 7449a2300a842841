using QuillCube.AdsKit.Ads;
using QuillCube.AdsKit.Native;
using QuillCube.Engine.Diagnostics;
using QuillCube.Engine.Platform;
using QuillCube.Engine.Timing;

namespace QuillCube.AdsKit.Slots;

/// <summary>
/// A slot that keeps an ad loaded: it asks for one when made, again after every use, and again after a wait
/// when a load fails — a short one with a network, 5 seconds of game time without (paused while game time is
/// stopped). Rewarded, interstitial and full-screen slots share this cycle.
/// </summary>
public abstract class LoadingAdSlot : AdSlot
{
    public const float RETRY_NO_NETWORK_SECONDS = 5f;

    protected bool _loaded;
    readonly Action _loadingAction;
    readonly WaitSeconds _retryWait;
    readonly WaitSeconds _retryNoNetworkWait = new(RETRY_NO_NETWORK_SECONDS);
    readonly string _loadingLog;
    readonly string _loadedLog;
    readonly string _failedToLoadLog;
    readonly string _expiredLog;

    public Action? OnAdLoaded;
    public Action? OnAdFailed;

    protected LoadingAdSlot(INativeAds nativeAds, string adId, AdSlotTexts texts, float retrySeconds)
        : base(nativeAds, adId, texts)
    {
        _loadingAction = LoadAd;
        _retryWait = new WaitSeconds(retrySeconds);
        _loadingLog = texts.Doing("Loading", adId);
        _loadedLog = texts.AdEvent(adId, "loaded");
        _failedToLoadLog = texts.SlotEvent(adId, "failed to load");
        _expiredLog = texts.SlotEvent(adId, "expired");
    }

    public bool IsLoaded() => _loaded;

    /// <summary>Asks the provider for an ad for this slot's id.</summary>
    public void LoadAd()
    {
        if (_nativeAds is null)
            return;
        Log.Info(_loadingLog);
        _loaded = false;
        RequestLoad(_nativeAds);
    }

    protected abstract void RequestLoad(INativeAds nativeAds);

    /// <summary>Subscribes and sends the first request; the last step of making a slot.</summary>
    protected void Open()
    {
        RegisterEvents();
        if (QuillAds.autoLoad)
            LoadAd();
    }

    protected void HandleLoaded(string adId)
    {
        if (!IsMine(adId))
            return;
        Log.Info(_loadedLog);
        _loaded = true;
        OnAdLoaded?.Invoke();
    }

    protected void HandleExpired(string adId)
    {
        if (!IsMine(adId))
            return;
        Log.Info(_expiredLog);
        if (QuillAds.autoLoad)
            LoadAd();
    }

    protected void HandleLoadFailed(string adId, string error)
    {
        if (!IsMine(adId))
            return;
        Log.Warning(_failedToLoadLog);
        Log.Warning(QuillAds.LOG_TAG + error);
        if (QuillAds.autoLoad)
        {
            var reachable = AppInfo.InternetReachability != NetworkReachability.NotReachable;
            if (!reachable)
                Log.Info($"{QuillAds.LOG_TAG}Network is not available, waiting {RETRY_NO_NETWORK_SECONDS:0} seconds before loading again...");
            QuillMobBehaviour.InvokeAfter(_loadingAction, reachable ? _retryWait : _retryNoNetworkWait);
        }
        OnAdFailed?.Invoke();
    }

    /// <summary>After a use: the next ad is asked for at once (or the slot just counts as empty without automatic loading).</summary>
    protected void Reload()
    {
        if (QuillAds.autoLoad)
            LoadAd();
        else
            _loaded = false;
    }

    protected override void DropCallbacks()
    {
        OnAdLoaded = null;
        OnAdFailed = null;
    }
}
