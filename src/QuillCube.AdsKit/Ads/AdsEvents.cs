/*
 * Keeps the handlers of ad events in a table per host, keyed by event name, and calls them when a
 * matching raise method runs. The event accessors hand their handler to the private Add and
 * Remove, which pass it on with the event's name to the current host's table. A raise method looks
 * up the same name through nameof and invokes what it finds on the calling thread. The table is
 * the only state, and the static class itself holds no handlers. Raising an event that nobody
 * subscribed to does nothing.
 */
using System.Collections.Concurrent;
using System.Runtime.CompilerServices;

namespace QuillCube.AdsKit.Ads;

/// <summary>
/// The ad network's reports as static events, raised on the main thread by the callbacks bridge (or by the
/// simulated provider). Slots subscribe to the events of their kind and ignore the ids of other slots.
/// Subscribing and unsubscribing are safe from any thread. The subscribers are the running host's.
/// </summary>
public static class AdsEvents
{
    /// <summary>The subscribers of one host's events, under each event's name.</summary>
    internal sealed class Subscribers
    {
        /// <summary>
        /// One combined delegate per event name. A name is absent until its first add or remove,
        /// and maps to null once its last handler is gone; Of treats both as no subscribers.
        /// </summary>
        readonly ConcurrentDictionary<string, Delegate?> _byEvent = new(StringComparer.Ordinal);

        // Atomic: a subscriber added on one thread while another goes on a second is never lost.
        public void Add(string eventName, Delegate? handler) =>
            _byEvent.AddOrUpdate(eventName, static (_, added) => added, static (_, handlers, added) => Delegate.Combine(handlers, added), handler);

        /// <summary>
        /// Takes out one occurrence, the last one added: a handler added twice and removed once
        /// still runs once. Removing from an event without subscribers leaves null and does not
        /// throw. Under contention the update function may run more than once, which is harmless
        /// because Delegate.Remove builds a new delegate and changes nothing in place.
        /// </summary>
        public void Remove(string eventName, Delegate? handler) =>
            _byEvent.AddOrUpdate(eventName, static (_, _) => null, static (_, handlers, removed) => Delegate.Remove(handlers, removed), handler);

        /// <summary>
        /// Returns a snapshot. Delegates are immutable, so a handler added or removed during a
        /// raise takes effect from the next raise. T must fit the delegate type the event was
        /// declared with, or the cast throws once a handler is stored.
        /// </summary>
        public T? Of<T>(string eventName) where T : Delegate => _byEvent.TryGetValue(eventName, out var handlers) ? (T?)handlers : null;
    }

    /// <summary>
    /// Looked up anew at each call, not cached, so a handler goes to the host that is current at
    /// that moment. To take a handler off, the same host must be current as when it was added.
    /// </summary>
    static Subscribers Current => KitContext.Current.Events;

    // An event's accessors pass its own name, so each event keeps its subscribers apart through the same two lines.
    static void Add(Delegate? handler, [CallerMemberName] string eventName = "") => Current.Add(eventName, handler);

    /// <summary>
    /// The compiler fills eventName with the event's plain name when an accessor makes the call,
    /// for example OnBannerShownEvent, which is the same text that nameof yields in the raise
    /// method. Call this only from an event's own accessor, because any other member would pass its
    /// own name as the key.
    /// </summary>
    static void Remove(Delegate? handler, [CallerMemberName] string eventName = "") => Current.Remove(eventName, handler);

    public static event Action<string>? OnRewardedVideoLoadedEvent { add => Add(value); remove => Remove(value); }

    public static event Action<string>? OnRewardedVideoGotRewardEvent { add => Add(value); remove => Remove(value); }

    public static event Action<string>? OnRewardedVideoClosedEvent { add => Add(value); remove => Remove(value); }

    public static event Action<string>? OnRewardedVideoExpiredEvent { add => Add(value); remove => Remove(value); }

    /// <summary>
    /// Failures carry two texts, the ad id first and then the error.
    /// </summary>
    public static event Action<string, string>? OnRewardedVideoFailedToLoadEvent { add => Add(value); remove => Remove(value); }

    public static event Action<string, string>? OnRewardedVideoFailedToPlayEvent { add => Add(value); remove => Remove(value); }

    public static event Action<string>? OnInterstitialLoadedEvent { add => Add(value); remove => Remove(value); }

    public static event Action<string>? OnInterstitialShownEvent { add => Add(value); remove => Remove(value); }

    public static event Action<string>? OnInterstitialClickedEvent { add => Add(value); remove => Remove(value); }

    public static event Action<string>? OnInterstitialClosedEvent { add => Add(value); remove => Remove(value); }

    public static event Action<string>? OnInterstitialExpiredEvent { add => Add(value); remove => Remove(value); }

    /// <summary>
    /// Interstitials have this single failure event, where rewarded and fullscreen videos tell a
    /// failed load from a failed play.
    /// </summary>
    public static event Action<string, string>? OnInterstitialFailedEvent { add => Add(value); remove => Remove(value); }

    public static event Action<string>? OnFullscreenVideoLoadedEvent { add => Add(value); remove => Remove(value); }

    public static event Action<string>? OnFullscreenVideoClosedEvent { add => Add(value); remove => Remove(value); }

    public static event Action<string>? OnFullscreenVideoExpiredEvent { add => Add(value); remove => Remove(value); }

    public static event Action<string, string>? OnFullscreenVideoFailedToLoadEvent { add => Add(value); remove => Remove(value); }

    public static event Action<string, string>? OnFullscreenVideoFailedToPlayEvent { add => Add(value); remove => Remove(value); }

    public static event Action<string>? OnBannerShownEvent { add => Add(value); remove => Remove(value); }

    public static event Action<string>? OnBannerClickedEvent { add => Add(value); remove => Remove(value); }

    public static event Action<string, string>? OnBannerFailedEvent { add => Add(value); remove => Remove(value); }

    public static event Action? OnSplashCompletedEvent { add => Add(value); remove => Remove(value); }

    /// <summary>
    /// The text here is the error and not an ad id, although the delegate type is the same as that
    /// of the events carrying only an id.
    /// </summary>
    public static event Action<string>? OnSplashFailedEvent { add => Add(value); remove => Remove(value); }

    /// <summary>
    /// Handlers run one after another in the order they were added, before this returns. There is
    /// no switch of thread, so the caller must already be on the main thread. An exception from one
    /// handler skips the rest and reaches the caller.
    /// </summary>
    public static void RaiseRewardedVideoLoadedEvent(string adId) => Current.Of<Action<string>>(nameof(OnRewardedVideoLoadedEvent))?.Invoke(adId);

    public static void RaiseRewardedVideoGotRewardEvent(string adId) => Current.Of<Action<string>>(nameof(OnRewardedVideoGotRewardEvent))?.Invoke(adId);

    public static void RaiseRewardedVideoClosedEvent(string adId) => Current.Of<Action<string>>(nameof(OnRewardedVideoClosedEvent))?.Invoke(adId);

    public static void RaiseRewardedVideoExpiredEvent(string adId) => Current.Of<Action<string>>(nameof(OnRewardedVideoExpiredEvent))?.Invoke(adId);

    /// <summary>
    /// The type argument has to follow the event's declaration: asking for Action&lt;string&gt;
    /// here would compile, yet throw InvalidCastException as soon as someone had subscribed.
    /// </summary>
    public static void RaiseRewardedVideoFailedToLoadEvent(string adId, string error) => Current.Of<Action<string, string>>(nameof(OnRewardedVideoFailedToLoadEvent))?.Invoke(adId, error);

    public static void RaiseRewardedVideoFailedToPlayEvent(string adId, string error) => Current.Of<Action<string, string>>(nameof(OnRewardedVideoFailedToPlayEvent))?.Invoke(adId, error);

    public static void RaiseInterstitialLoadedEvent(string adId) => Current.Of<Action<string>>(nameof(OnInterstitialLoadedEvent))?.Invoke(adId);

    public static void RaiseInterstitialShownEvent(string adId) => Current.Of<Action<string>>(nameof(OnInterstitialShownEvent))?.Invoke(adId);

    public static void RaiseInterstitialClickedEvent(string adId) => Current.Of<Action<string>>(nameof(OnInterstitialClickedEvent))?.Invoke(adId);

    public static void RaiseInterstitialClosedEvent(string adId) => Current.Of<Action<string>>(nameof(OnInterstitialClosedEvent))?.Invoke(adId);

    public static void RaiseInterstitialExpiredEvent(string adId) => Current.Of<Action<string>>(nameof(OnInterstitialExpiredEvent))?.Invoke(adId);

    public static void RaiseInterstitialFailedEvent(string adId, string error) => Current.Of<Action<string, string>>(nameof(OnInterstitialFailedEvent))?.Invoke(adId, error);

    public static void RaiseFullscreenVideoLoadedEvent(string adId) => Current.Of<Action<string>>(nameof(OnFullscreenVideoLoadedEvent))?.Invoke(adId);

    public static void RaiseFullscreenVideoClosedEvent(string adId) => Current.Of<Action<string>>(nameof(OnFullscreenVideoClosedEvent))?.Invoke(adId);

    public static void RaiseFullscreenVideoExpiredEvent(string adId) => Current.Of<Action<string>>(nameof(OnFullscreenVideoExpiredEvent))?.Invoke(adId);

    public static void RaiseFullscreenVideoFailedToLoadEvent(string adId, string error) => Current.Of<Action<string, string>>(nameof(OnFullscreenVideoFailedToLoadEvent))?.Invoke(adId, error);

    public static void RaiseFullscreenVideoFailedToPlayEvent(string adId, string error) => Current.Of<Action<string, string>>(nameof(OnFullscreenVideoFailedToPlayEvent))?.Invoke(adId, error);

    public static void RaiseBannerShownEvent(string adId) => Current.Of<Action<string>>(nameof(OnBannerShownEvent))?.Invoke(adId);

    public static void RaiseBannerClickedEvent(string adId) => Current.Of<Action<string>>(nameof(OnBannerClickedEvent))?.Invoke(adId);

    public static void RaiseBannerFailedEvent(string adId, string error) => Current.Of<Action<string, string>>(nameof(OnBannerFailedEvent))?.Invoke(adId, error);

    public static void RaiseSplashCompletedEvent() => Current.Of<Action>(nameof(OnSplashCompletedEvent))?.Invoke();

    public static void RaiseSplashFailedEvent(string error) => Current.Of<Action<string>>(nameof(OnSplashFailedEvent))?.Invoke(error);

}
