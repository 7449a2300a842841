/*
 * Passes ad reports from whoever raises them to whoever subscribes, without either side knowing
 * the other. Each event has a Raise method that forwards its arguments, since C# lets only the
 * declaring class invoke an event. The events are static and hold strong references, so a
 * subscriber stays reachable until it unsubscribes or Reset runs. Nothing is stored or replayed: a
 * report raised with no subscriber is lost.
 */
namespace QuillCube.AdsKit.Ads;

/// <summary>
/// The ad network's reports as static events, raised on the main thread by the callbacks bridge (or by the
/// simulated provider). Slots subscribe to the events of their kind and ignore the ids of other slots.
/// Subscribing and unsubscribing are safe from any thread.
/// </summary>
public static class AdsEvents
{
    /// <summary>
    /// The argument is the ad id. Every slot of this kind hears every report, so a handler must
    /// compare the id with its own before acting.
    /// </summary>
    public static event Action<string>? OnRewardedVideoLoadedEvent;

    /// <summary>
    /// The reward has an event of its own, apart from the close, so a handler of the close alone
    /// does not learn whether a reward was earned.
    /// </summary>
    public static event Action<string>? OnRewardedVideoGotRewardEvent;

    public static event Action<string>? OnRewardedVideoClosedEvent;

    public static event Action<string>? OnRewardedVideoExpiredEvent;

    /// <summary>
    /// The first string is the ad id and the second the error, the same order as in the other
    /// two-string events.
    /// </summary>
    public static event Action<string, string>? OnRewardedVideoFailedToLoadEvent;

    public static event Action<string, string>? OnRewardedVideoFailedToPlayEvent;

    public static event Action<string>? OnInterstitialLoadedEvent;

    public static event Action<string>? OnInterstitialShownEvent;

    public static event Action<string>? OnInterstitialClickedEvent;

    public static event Action<string>? OnInterstitialClosedEvent;

    public static event Action<string>? OnInterstitialExpiredEvent;

    /// <summary>
    /// Interstitials have a single failure event, while rewarded and fullscreen videos report
    /// failures to load and to play separately.
    /// </summary>
    public static event Action<string, string>? OnInterstitialFailedEvent;

    public static event Action<string>? OnFullscreenVideoLoadedEvent;

    public static event Action<string>? OnFullscreenVideoClosedEvent;

    public static event Action<string>? OnFullscreenVideoExpiredEvent;

    public static event Action<string, string>? OnFullscreenVideoFailedToLoadEvent;

    public static event Action<string, string>? OnFullscreenVideoFailedToPlayEvent;

    public static event Action<string>? OnBannerShownEvent;

    public static event Action<string>? OnBannerClickedEvent;

    public static event Action<string, string>? OnBannerFailedEvent;

    /// <summary>
    /// Splash reports carry no ad id, so subscribers cannot tell one splash from another.
    /// </summary>
    public static event Action? OnSplashCompletedEvent;

    /// <summary>
    /// The only string here is the error, unlike the other one-string events, where it is the ad
    /// id.
    /// </summary>
    public static event Action<string>? OnSplashFailedEvent;

    /// <summary>
    /// The handlers run one after another on the calling thread, before this returns; the method
    /// does no switching to the main thread itself. A handler that throws stops the ones after it,
    /// and the exception reaches the caller. The null-conditional call reads the delegate once, so
    /// a handler removed meanwhile cannot turn it into a null call, though that handler may still
    /// run this time.
    /// </summary>
    public static void RaiseRewardedVideoLoadedEvent(string adId) => OnRewardedVideoLoadedEvent?.Invoke(adId);

    public static void RaiseRewardedVideoGotRewardEvent(string adId) => OnRewardedVideoGotRewardEvent?.Invoke(adId);

    public static void RaiseRewardedVideoClosedEvent(string adId) => OnRewardedVideoClosedEvent?.Invoke(adId);

    public static void RaiseRewardedVideoExpiredEvent(string adId) => OnRewardedVideoExpiredEvent?.Invoke(adId);

    /// <summary>
    /// Both parameters are strings, so the compiler will not notice if a caller swaps the id and
    /// the error.
    /// </summary>
    public static void RaiseRewardedVideoFailedToLoadEvent(string adId, string error) => OnRewardedVideoFailedToLoadEvent?.Invoke(adId, error);

    public static void RaiseRewardedVideoFailedToPlayEvent(string adId, string error) => OnRewardedVideoFailedToPlayEvent?.Invoke(adId, error);

    public static void RaiseInterstitialLoadedEvent(string adId) => OnInterstitialLoadedEvent?.Invoke(adId);

    public static void RaiseInterstitialShownEvent(string adId) => OnInterstitialShownEvent?.Invoke(adId);

    public static void RaiseInterstitialClickedEvent(string adId) => OnInterstitialClickedEvent?.Invoke(adId);

    public static void RaiseInterstitialClosedEvent(string adId) => OnInterstitialClosedEvent?.Invoke(adId);

    public static void RaiseInterstitialExpiredEvent(string adId) => OnInterstitialExpiredEvent?.Invoke(adId);

    public static void RaiseInterstitialFailedEvent(string adId, string error) => OnInterstitialFailedEvent?.Invoke(adId, error);

    public static void RaiseFullscreenVideoLoadedEvent(string adId) => OnFullscreenVideoLoadedEvent?.Invoke(adId);

    public static void RaiseFullscreenVideoClosedEvent(string adId) => OnFullscreenVideoClosedEvent?.Invoke(adId);

    public static void RaiseFullscreenVideoExpiredEvent(string adId) => OnFullscreenVideoExpiredEvent?.Invoke(adId);

    public static void RaiseFullscreenVideoFailedToLoadEvent(string adId, string error) => OnFullscreenVideoFailedToLoadEvent?.Invoke(adId, error);

    public static void RaiseFullscreenVideoFailedToPlayEvent(string adId, string error) => OnFullscreenVideoFailedToPlayEvent?.Invoke(adId, error);

    public static void RaiseBannerShownEvent(string adId) => OnBannerShownEvent?.Invoke(adId);

    public static void RaiseBannerClickedEvent(string adId) => OnBannerClickedEvent?.Invoke(adId);

    public static void RaiseBannerFailedEvent(string adId, string error) => OnBannerFailedEvent?.Invoke(adId, error);

    public static void RaiseSplashCompletedEvent() => OnSplashCompletedEvent?.Invoke();

    public static void RaiseSplashFailedEvent(string error) => OnSplashFailedEvent?.Invoke(error);

    /// <summary>Drops every subscriber (a fresh kit between tests).</summary>
    internal static void Reset()
    {
        // Assigning null drops the whole handler list at once, which only the declaring class may
        // do. An event added to this class needs its own line here, or its subscribers would
        // survive the reset. A raise already under way still finishes with the list it started
        // with.
        OnRewardedVideoLoadedEvent = null;
        OnRewardedVideoGotRewardEvent = null;
        OnRewardedVideoClosedEvent = null;
        OnRewardedVideoExpiredEvent = null;
        OnRewardedVideoFailedToLoadEvent = null;
        OnRewardedVideoFailedToPlayEvent = null;
        OnInterstitialLoadedEvent = null;
        OnInterstitialShownEvent = null;
        OnInterstitialClickedEvent = null;
        OnInterstitialClosedEvent = null;
        OnInterstitialExpiredEvent = null;
        OnInterstitialFailedEvent = null;
        OnFullscreenVideoLoadedEvent = null;
        OnFullscreenVideoClosedEvent = null;
        OnFullscreenVideoExpiredEvent = null;
        OnFullscreenVideoFailedToLoadEvent = null;
        OnFullscreenVideoFailedToPlayEvent = null;
        OnBannerShownEvent = null;
        OnBannerClickedEvent = null;
        OnBannerFailedEvent = null;
        OnSplashCompletedEvent = null;
        OnSplashFailedEvent = null;
    }
}
