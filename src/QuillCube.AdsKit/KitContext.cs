using QuillCube.AdsKit.Ads;
using QuillCube.AdsKit.Analytics;
using QuillCube.AdsKit.Internet;
using QuillCube.AdsKit.Native;
using QuillCube.Engine.Hosting;
using QuillCube.Engine.Threading;

namespace QuillCube.AdsKit;

/// <summary>
/// Everything the kit holds while a host runs: the ad network's subscribers, the main-thread queue of its
/// callbacks, its objects, its slots and services and its configuration. Each host has its own, so two hosts in
/// one process share nothing of the kit. The kit's static types are the doors to the one of the running host.
/// </summary>
internal sealed class KitContext
{
    /// <summary>The kit of the host running on this flow of execution, made on first use.</summary>
    /// <exception cref="InvalidOperationException">No host runs on this flow.</exception>
    public static KitContext Current => EngineContext.Current.Extension(static _ => new KitContext());

    public readonly AdsEvents.Subscribers Events = new();

    public readonly MainThreadQueue MainThreadQueue = new(MainThreadDispatcher.FAILURE_PREFIX);

    public MainThreadDispatcher? Dispatcher;

    public QuillMobBehaviour? Behaviour;

    // Launches are counted once per host, even when analytics is switched off and so never "initialised".
    public bool AnalyticsStarted;

    public readonly QuillAds.State Ads = new();

    public readonly QuillAnalytics.State Analytics = new();

    public readonly AdsServerConfig.State ServerConfig = new();

    public readonly UINoInternet.State NoInternet = new();

    public readonly DummyNativeAds.State Dummy = new();
}
