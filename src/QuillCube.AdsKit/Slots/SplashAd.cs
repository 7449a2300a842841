using QuillCube.AdsKit.Ads;
using QuillCube.AdsKit.Analytics;
using QuillCube.AdsKit.Native;
using QuillCube.Engine.Diagnostics;

namespace QuillCube.AdsKit.Slots;

/// <summary>
/// The splash slot. Its reports carry no ad id. The first report after a show calls the app back and then the
/// clean-up, once each; on the app's first launch it may skip the network and complete at once.
/// </summary>
public sealed class SplashAd : AdSlot
{
    public const string SKIPPING_FIRST_LAUNCH_LOG = "[QuillAds] Skipping splash for app first launch.";

    readonly bool _dontShowOnFirstLaunch;
    readonly string _showingLog;
    readonly string _completedLog;
    readonly string _failedLog;

    /// <summary>Called once when the splash has finished, failed or been skipped.</summary>
    public Action? onComplete;

    /// <summary>Called once after <see cref="onComplete"/>, to release the slot.</summary>
    public Action? cleanupAction;

    public SplashAd(INativeAds nativeAds, string adId, bool dontDisplayOnFirstLaunch)
        : base(nativeAds, adId, AdSlotTexts.Splash)
    {
        _dontShowOnFirstLaunch = dontDisplayOnFirstLaunch;
        _showingLog = _texts.Doing("Showing", adId);
        _completedLog = _texts.SlotEvent(adId, "completed");
        _failedLog = _texts.SlotEvent(adId, "failed");
        RegisterEvents();
    }

    public void Show()
    {
        if (_dontShowOnFirstLaunch && QuillAnalytics.GetAppLaunchCount() <= 1)
        {
            Log.Info(SKIPPING_FIRST_LAUNCH_LOG);
            Complete();
            return;
        }
        if (_nativeAds is null)
        {
            Complete();
            return;
        }
        Log.Info(_showingLog);
        _nativeAds.ShowSplashAd(_adId);
    }

    public void OnSplashCompleted()
    {
        Log.Info(_completedLog);
        Complete();
    }

    public void OnSplashFailed(string error)
    {
        Log.Warning(_failedLog);
        Log.Warning(QuillAds.LOG_TAG + error);
        Complete();
    }

    void Complete()
    {
        OneShot.Invoke(ref onComplete);
        OneShot.Invoke(ref cleanupAction);
    }

    public override void RegisterEvents()
    {
        AdsEvents.OnSplashCompletedEvent += OnSplashCompleted;
        AdsEvents.OnSplashFailedEvent += OnSplashFailed;
    }

    public override void UnregisterEvents()
    {
        AdsEvents.OnSplashCompletedEvent -= OnSplashCompleted;
        AdsEvents.OnSplashFailedEvent -= OnSplashFailed;
    }

    protected override void DropCallbacks()
    {
        onComplete = null;
        cleanupAction = null;
    }
}
