using System.Collections;
using QuillCube.AdsKit.Ads;
using QuillCube.AdsKit.Analytics;
using QuillCube.AdsKit.Internet;
using QuillCube.AdsKit.Settings;
using QuillCube.Engine.Assets;
using QuillCube.Engine.Diagnostics;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Timing;

namespace QuillCube.AdsKit;

/// <summary>
/// The kit's component on its object "QuillMob", which survives scene loads: it loads the settings asset,
/// starts analytics and then the ads in that order, installs the no-internet guard, hears focus changes and
/// runs the kit's delayed calls and its configuration request.
/// </summary>
public sealed class QuillMobBehaviour : Behaviour
{
    public const string OBJECT_NAME = "QuillMob";
    public const string MISSING_ASSET_MESSAGE = "Resources 加载 QuillSettingsLoader 失败！";
    public const string MISSING_SETTINGS_MESSAGE = "QuillSettings is null!";
    public const string NOT_AT_ROOT_MESSAGE = "QuillMob 的预设体必须在根节点层。";

    // Routines asked for before the component was enabled (the kit started while a scene is being built).
    readonly List<IEnumerator> _waitingRoutines = [];

    /// <summary>The kit's component, its object created on first use.</summary>
    public static QuillMobBehaviour Instance
    {
        get
        {
            var kit = KitContext.Current;
            if (!kit.Behaviour.Exists())
            {
                var owner = new SceneObject(OBJECT_NAME);
                owner.KeepAcrossSceneLoads();
                kit.Behaviour = owner.Add<QuillMobBehaviour>();
            }
            return kit.Behaviour;
        }
    }

    /// <summary>Runs <paramref name="action"/> once on the main thread after <paramref name="delay"/> of game time.</summary>
    public static void InvokeAfter(Action action, WaitSeconds delay) => Instance.Run(InvokeAfterRoutine(action, delay));

    /// <summary>Runs a routine on the kit's object, as soon as the object is live if it is not yet.</summary>
    public void Run(IEnumerator routine)
    {
        if (IsActiveAndEnabled)
            StartRoutine(routine);
        else
            _waitingRoutines.Add(routine);
    }

    /// <summary>Loads the settings asset.</summary>
    /// <exception cref="InvalidOperationException">The asset is missing, or holds no settings.</exception>
    public static QuillSettings LoadSettings()
    {
        var loader = BuiltInResources.Load<QuillMobLoader>(QuillMobLoader.DEFAULT_ASSET_NAME)
            ?? throw new InvalidOperationException(MISSING_ASSET_MESSAGE);
        return loader.GetSettings() ?? throw new InvalidOperationException(MISSING_SETTINGS_MESSAGE);
    }

    /// <summary>The whole start-up: settings, analytics (counting this launch), then the ads.</summary>
    public void InitAll(Action? onInitComplete)
    {
        var settings = LoadSettings();
        InitQuillAnalytics(settings);
        InitQuillAds(settings, onInitComplete);
    }

    public void InitAdsOnly(Action? onInitComplete) => InitQuillAds(LoadSettings(), onInitComplete);

    public void InitAnalyticsOnly(Action? onInitComplete)
    {
        InitQuillAnalytics(LoadSettings());
        onInitComplete?.Invoke();
    }

    public void InitQuillAds(QuillSettings settings, Action? onComplete)
    {
        if (QuillAds.IsInited())
        {
            onComplete?.Invoke();
            return;
        }
        QuillAds.Init(settings.AndroidAdSlots, onComplete);
        if (!settings.allowNoInternet)
        {
            var check = Owner.Get<QuillInternetCheck>() ?? Owner.Add<QuillInternetCheck>();
            check.SetUIPrefab(settings.noInternetUIPrefab);
        }
    }

    public void InitQuillAnalytics(QuillSettings settings)
    {
        var kit = KitContext.Current;
        if (kit.AnalyticsStarted || QuillAnalytics.IsInited())
            return;
        QuillAnalytics.Init(settings.AndroidAnalytics);
        kit.AnalyticsStarted = true;
        QuillAnalytics.OnAppStarted();
    }

    protected override void OnCreate()
    {
        if (Transform.Parent is null)
            Log.Info($"[QuillMob] Init QuillMob v{QuillMob.VERSION} on object {Owner.Name}");
        else
            Log.Error(NOT_AT_ROOT_MESSAGE);
    }

    protected override void OnEnable()
    {
        foreach (var routine in _waitingRoutines)
            StartRoutine(routine);
        _waitingRoutines.Clear();
    }

    // The guard may be switched off once it has seen the network, yet it must hear each return of focus.
    protected override void OnFocusChanged(bool hasFocus) => Owner.Get<QuillInternetCheck>()?.OnAppFocusChanged(hasFocus);

    static IEnumerator InvokeAfterRoutine(Action action, WaitSeconds delay)
    {
        yield return delay;
        action();
    }
}
