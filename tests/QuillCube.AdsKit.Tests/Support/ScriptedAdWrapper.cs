using QuillCube.Engine.Platform.Bridge;

namespace QuillCube.AdsKit.Tests.Support;

/// <summary>
/// A stand-in for the ad wrapper that answers nothing by itself: it records each call the kit makes and lets
/// a test send any callback, from a worker thread as the network would.
/// </summary>
sealed class ScriptedAdWrapper : IJavaStandIn
{
    readonly List<string> _calls = [];

    public ScriptedAdWrapper()
    {
        Methods.Add<string, string, bool, bool, JavaProxy>("Init", (appId, product, flag, portrait, callbacks) =>
        {
            Callbacks = callbacks;
            Record($"Init {appId} {product} {flag} {portrait}");
            OnInit?.Invoke();
        });
        Methods.Add<float, float>("SetInterstitialSize", (w, h) => Record($"SetInterstitialSize {w} {h}"));
        Methods.Add<float, float>("SetBannerPreferSize", (w, h) => Record($"SetBannerPreferSize {w} {h}"));
        foreach (var method in new[] { "LoadRewardedVideoAd", "ShowRewardedVideoAd", "LoadInterstitialAd", "LoadFullscreenVideoAd", "ShowSplashAd" })
            Methods.Add<string>(method, id => Record($"{method} {id}"));
        foreach (var method in new[] { "ShowInterstitialAd", "ShowFullscreenVideoAd", "RemoveBannerAd" })
            Methods.Add(method, () => Record(method));
        Methods.Add<string, int>("DisplayBannerAd", (id, position) => Record($"DisplayBannerAd {id} {position}"));
    }

    public JavaMethodTable Methods { get; } = new();

    public JavaProxy? Callbacks { get; private set; }

    /// <summary>Runs inside the wrapper's "Init", so a test can look at the kit's state at that moment.</summary>
    public Action? OnInit { get; set; }

    public IReadOnlyList<string> Calls
    {
        get { lock (_calls) return _calls.ToArray(); }
    }

    public int Count(string call) => Calls.Count(c => c == call);

    public void ClearCalls()
    {
        lock (_calls) _calls.Clear();
    }

    public void Callback(string method, params object?[] arguments)
    {
        var callbacks = Callbacks ?? throw new InvalidOperationException("The kit has not started the wrapper.");
        Task.Run(() => callbacks.Invoke(method, arguments)).Wait();
    }

    void Record(string call)
    {
        lock (_calls) _calls.Add(call);
    }
}
