namespace QuillCube.AdsKit.Ads;

/// <summary>
/// The ad network's reports as static events, raised on the main thread by the callbacks bridge (or by the
/// simulated provider). Slots subscribe to the events of their kind and ignore the ids of other slots.
/// Subscribing and unsubscribing are safe from any thread. The subscribers are the running host's.
/// </summary>
public static class AdsEvents
{
    /// <summary>The subscribers of one host's events.</summary>
    internal sealed class Subscribers
    {
        public Action<string>? RewardedVideoLoaded;

        public Action<string>? RewardedVideoGotReward;

        public Action<string>? RewardedVideoClosed;

        public Action<string>? RewardedVideoExpired;

        public Action<string, string>? RewardedVideoFailedToLoad;

        public Action<string, string>? RewardedVideoFailedToPlay;

        public Action<string>? InterstitialLoaded;

        public Action<string>? InterstitialShown;

        public Action<string>? InterstitialClicked;

        public Action<string>? InterstitialClosed;

        public Action<string>? InterstitialExpired;

        public Action<string, string>? InterstitialFailed;

        public Action<string>? FullscreenVideoLoaded;

        public Action<string>? FullscreenVideoClosed;

        public Action<string>? FullscreenVideoExpired;

        public Action<string, string>? FullscreenVideoFailedToLoad;

        public Action<string, string>? FullscreenVideoFailedToPlay;

        public Action<string>? BannerShown;

        public Action<string>? BannerClicked;

        public Action<string, string>? BannerFailed;

        public Action? SplashCompleted;

        public Action<string>? SplashFailed;
    }

    static Subscribers Current => KitContext.Current.Events;

    public static event Action<string>? OnRewardedVideoLoadedEvent
    {
        add => Subscription.Add(ref Current.RewardedVideoLoaded, value);
        remove => Subscription.Remove(ref Current.RewardedVideoLoaded, value);
    }

    public static event Action<string>? OnRewardedVideoGotRewardEvent
    {
        add => Subscription.Add(ref Current.RewardedVideoGotReward, value);
        remove => Subscription.Remove(ref Current.RewardedVideoGotReward, value);
    }

    public static event Action<string>? OnRewardedVideoClosedEvent
    {
        add => Subscription.Add(ref Current.RewardedVideoClosed, value);
        remove => Subscription.Remove(ref Current.RewardedVideoClosed, value);
    }

    public static event Action<string>? OnRewardedVideoExpiredEvent
    {
        add => Subscription.Add(ref Current.RewardedVideoExpired, value);
        remove => Subscription.Remove(ref Current.RewardedVideoExpired, value);
    }

    public static event Action<string, string>? OnRewardedVideoFailedToLoadEvent
    {
        add => Subscription.Add(ref Current.RewardedVideoFailedToLoad, value);
        remove => Subscription.Remove(ref Current.RewardedVideoFailedToLoad, value);
    }

    public static event Action<string, string>? OnRewardedVideoFailedToPlayEvent
    {
        add => Subscription.Add(ref Current.RewardedVideoFailedToPlay, value);
        remove => Subscription.Remove(ref Current.RewardedVideoFailedToPlay, value);
    }

    public static event Action<string>? OnInterstitialLoadedEvent
    {
        add => Subscription.Add(ref Current.InterstitialLoaded, value);
        remove => Subscription.Remove(ref Current.InterstitialLoaded, value);
    }

    public static event Action<string>? OnInterstitialShownEvent
    {
        add => Subscription.Add(ref Current.InterstitialShown, value);
        remove => Subscription.Remove(ref Current.InterstitialShown, value);
    }

    public static event Action<string>? OnInterstitialClickedEvent
    {
        add => Subscription.Add(ref Current.InterstitialClicked, value);
        remove => Subscription.Remove(ref Current.InterstitialClicked, value);
    }

    public static event Action<string>? OnInterstitialClosedEvent
    {
        add => Subscription.Add(ref Current.InterstitialClosed, value);
        remove => Subscription.Remove(ref Current.InterstitialClosed, value);
    }

    public static event Action<string>? OnInterstitialExpiredEvent
    {
        add => Subscription.Add(ref Current.InterstitialExpired, value);
        remove => Subscription.Remove(ref Current.InterstitialExpired, value);
    }

    public static event Action<string, string>? OnInterstitialFailedEvent
    {
        add => Subscription.Add(ref Current.InterstitialFailed, value);
        remove => Subscription.Remove(ref Current.InterstitialFailed, value);
    }

    public static event Action<string>? OnFullscreenVideoLoadedEvent
    {
        add => Subscription.Add(ref Current.FullscreenVideoLoaded, value);
        remove => Subscription.Remove(ref Current.FullscreenVideoLoaded, value);
    }

    public static event Action<string>? OnFullscreenVideoClosedEvent
    {
        add => Subscription.Add(ref Current.FullscreenVideoClosed, value);
        remove => Subscription.Remove(ref Current.FullscreenVideoClosed, value);
    }

    public static event Action<string>? OnFullscreenVideoExpiredEvent
    {
        add => Subscription.Add(ref Current.FullscreenVideoExpired, value);
        remove => Subscription.Remove(ref Current.FullscreenVideoExpired, value);
    }

    public static event Action<string, string>? OnFullscreenVideoFailedToLoadEvent
    {
        add => Subscription.Add(ref Current.FullscreenVideoFailedToLoad, value);
        remove => Subscription.Remove(ref Current.FullscreenVideoFailedToLoad, value);
    }

    public static event Action<string, string>? OnFullscreenVideoFailedToPlayEvent
    {
        add => Subscription.Add(ref Current.FullscreenVideoFailedToPlay, value);
        remove => Subscription.Remove(ref Current.FullscreenVideoFailedToPlay, value);
    }

    public static event Action<string>? OnBannerShownEvent
    {
        add => Subscription.Add(ref Current.BannerShown, value);
        remove => Subscription.Remove(ref Current.BannerShown, value);
    }

    public static event Action<string>? OnBannerClickedEvent
    {
        add => Subscription.Add(ref Current.BannerClicked, value);
        remove => Subscription.Remove(ref Current.BannerClicked, value);
    }

    public static event Action<string, string>? OnBannerFailedEvent
    {
        add => Subscription.Add(ref Current.BannerFailed, value);
        remove => Subscription.Remove(ref Current.BannerFailed, value);
    }

    public static event Action? OnSplashCompletedEvent
    {
        add => Subscription.Add(ref Current.SplashCompleted, value);
        remove => Subscription.Remove(ref Current.SplashCompleted, value);
    }

    public static event Action<string>? OnSplashFailedEvent
    {
        add => Subscription.Add(ref Current.SplashFailed, value);
        remove => Subscription.Remove(ref Current.SplashFailed, value);
    }

    public static void RaiseRewardedVideoLoadedEvent(string adId) => Current.RewardedVideoLoaded?.Invoke(adId);

    public static void RaiseRewardedVideoGotRewardEvent(string adId) => Current.RewardedVideoGotReward?.Invoke(adId);

    public static void RaiseRewardedVideoClosedEvent(string adId) => Current.RewardedVideoClosed?.Invoke(adId);

    public static void RaiseRewardedVideoExpiredEvent(string adId) => Current.RewardedVideoExpired?.Invoke(adId);

    public static void RaiseRewardedVideoFailedToLoadEvent(string adId, string error) => Current.RewardedVideoFailedToLoad?.Invoke(adId, error);

    public static void RaiseRewardedVideoFailedToPlayEvent(string adId, string error) => Current.RewardedVideoFailedToPlay?.Invoke(adId, error);

    public static void RaiseInterstitialLoadedEvent(string adId) => Current.InterstitialLoaded?.Invoke(adId);

    public static void RaiseInterstitialShownEvent(string adId) => Current.InterstitialShown?.Invoke(adId);

    public static void RaiseInterstitialClickedEvent(string adId) => Current.InterstitialClicked?.Invoke(adId);

    public static void RaiseInterstitialClosedEvent(string adId) => Current.InterstitialClosed?.Invoke(adId);

    public static void RaiseInterstitialExpiredEvent(string adId) => Current.InterstitialExpired?.Invoke(adId);

    public static void RaiseInterstitialFailedEvent(string adId, string error) => Current.InterstitialFailed?.Invoke(adId, error);

    public static void RaiseFullscreenVideoLoadedEvent(string adId) => Current.FullscreenVideoLoaded?.Invoke(adId);

    public static void RaiseFullscreenVideoClosedEvent(string adId) => Current.FullscreenVideoClosed?.Invoke(adId);

    public static void RaiseFullscreenVideoExpiredEvent(string adId) => Current.FullscreenVideoExpired?.Invoke(adId);

    public static void RaiseFullscreenVideoFailedToLoadEvent(string adId, string error) => Current.FullscreenVideoFailedToLoad?.Invoke(adId, error);

    public static void RaiseFullscreenVideoFailedToPlayEvent(string adId, string error) => Current.FullscreenVideoFailedToPlay?.Invoke(adId, error);

    public static void RaiseBannerShownEvent(string adId) => Current.BannerShown?.Invoke(adId);

    public static void RaiseBannerClickedEvent(string adId) => Current.BannerClicked?.Invoke(adId);

    public static void RaiseBannerFailedEvent(string adId, string error) => Current.BannerFailed?.Invoke(adId, error);

    public static void RaiseSplashCompletedEvent() => Current.SplashCompleted?.Invoke();

    public static void RaiseSplashFailedEvent(string error) => Current.SplashFailed?.Invoke(error);
}
