using QuillCube.AdsKit.Ads;
using QuillCube.Engine.Platform.Bridge;
using QuillCube.Engine.Threading;

namespace QuillCube.AdsKit.Native;

/// <summary>
/// The kit's side of the ad wrapper's callbacks interface. The wrapper calls it on its own threads; each
/// callback only captures its arguments and queues the matching <see cref="AdsEvents"/> raise on the main
/// thread of the host that made it. Making it also makes the main-thread dispatcher, so the dispatcher exists
/// before the first callback.
/// </summary>
public sealed class AdsAndroidCallbacks : JavaProxy
{
    public const string INTERFACE_NAME = "com.quill.mob.ads.IAdsCallbacks";

    // The wrapper's threads know no host: the callbacks post to the queue of the kit they were made in.
    readonly MainThreadQueue _mainThread;

    public AdsAndroidCallbacks()
        : base(INTERFACE_NAME)
    {
        var kit = KitContext.Current;
        MainThreadDispatcher.Init(kit);
        _mainThread = kit.MainThreadQueue;
        OnId("OnPluginRewardedVideoLoaded", AdsEvents.RaiseRewardedVideoLoadedEvent);
        OnId("OnPluginRewardedVideoDidGetReward", AdsEvents.RaiseRewardedVideoGotRewardEvent);
        OnId("OnPluginRewardedVideoClosed", AdsEvents.RaiseRewardedVideoClosedEvent);
        OnId("OnPluginRewardedVideoExpired", AdsEvents.RaiseRewardedVideoExpiredEvent);
        OnIdAndError("OnPluginRewardedVideoFailedToLoad", AdsEvents.RaiseRewardedVideoFailedToLoadEvent);
        OnIdAndError("OnPluginRewardedVideoFailedToPlay", AdsEvents.RaiseRewardedVideoFailedToPlayEvent);
        OnId("OnPluginInterstitialLoaded", AdsEvents.RaiseInterstitialLoadedEvent);
        OnId("OnPluginInterstitialShown", AdsEvents.RaiseInterstitialShownEvent);
        OnId("OnPluginInterstitialClicked", AdsEvents.RaiseInterstitialClickedEvent);
        OnId("OnPluginInterstitialClosed", AdsEvents.RaiseInterstitialClosedEvent);
        OnId("OnPluginInterstitialExpired", AdsEvents.RaiseInterstitialExpiredEvent);
        OnIdAndError("OnPluginInterstitialFailed", AdsEvents.RaiseInterstitialFailedEvent);
        OnId("OnPluginFullscreenVideoLoaded", AdsEvents.RaiseFullscreenVideoLoadedEvent);
        OnId("OnPluginFullscreenVideoClosed", AdsEvents.RaiseFullscreenVideoClosedEvent);
        OnId("OnPluginFullscreenVideoExpired", AdsEvents.RaiseFullscreenVideoExpiredEvent);
        OnIdAndError("OnPluginFullscreenVideoFailedToLoad", AdsEvents.RaiseFullscreenVideoFailedToLoadEvent);
        OnIdAndError("OnPluginFullscreenVideoFailedToPlay", AdsEvents.RaiseFullscreenVideoFailedToPlayEvent);
        OnId("OnPluginBannerShown", AdsEvents.RaiseBannerShownEvent);
        OnId("OnPluginBannerClicked", AdsEvents.RaiseBannerClickedEvent);
        OnIdAndError("OnPluginBannerFailed", AdsEvents.RaiseBannerFailedEvent);
        Methods.Add("OnPluginSplashCompleted", () => _mainThread.Post(AdsEvents.RaiseSplashCompletedEvent));
        Methods.Add<string>("OnPluginSplashFailed", error => _mainThread.Post(() => AdsEvents.RaiseSplashFailedEvent(error ?? "")));
    }

    void OnId(string method, Action<string> raise) =>
        Methods.Add<string>(method, adId => _mainThread.Post(() => raise(adId ?? "")));

    void OnIdAndError(string method, Action<string, string> raise) =>
        Methods.Add<string, string>(method, (adId, error) => _mainThread.Post(() => raise(adId ?? "", error ?? "")));
}
