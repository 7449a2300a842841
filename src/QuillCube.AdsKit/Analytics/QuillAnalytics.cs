using QuillCube.AdsKit.Settings;
using QuillCube.Engine.Storage;

namespace QuillCube.AdsKit.Analytics;

/// <summary>
/// Counts launches and reports levels and custom events to the analytics service chosen by the settings.
/// With no service configured the reports are ignored, while launches are still counted. Main thread only.
/// </summary>
public static class QuillAnalytics
{
    public const string PREFS_LAUNCH_COUNT = "QuillMob_AppLaunchCount";
    public const string MISSING_CONFIG_MESSAGE = "AnyalyticsConfig is null!";

    /// <summary>The analytics manager's state in one host.</summary>
    internal sealed class State
    {
        public bool Inited;
        public IAnalytics? Implementation;
    }

    static State Analytics => KitContext.Current.Analytics;

    static IAnalytics? Implementation => Analytics.Implementation;

    public static bool IsInited() => Analytics.Inited;

    /// <exception cref="InvalidOperationException">There is no configuration.</exception>
    public static void Init(AnalyticsConfig? config)
    {
        if (config is null)
            throw new InvalidOperationException(MISSING_CONFIG_MESSAGE);
        if (config.vender == AnalyticsVendor.None)
            return;
        var analytics = Analytics;
        var implementation = CreateImplementation();
        analytics.Implementation = implementation;
        implementation.Init(config);
        analytics.Inited = true;
    }

    /// <summary>An analytics implementation exists.</summary>
    public static bool IsEnabled() => Implementation is not null;

    /// <summary>TalkingData serves every vendor the settings may name.</summary>
    public static IAnalytics CreateImplementation() => new AnalyticsTalkingData();

    public static void OnGameStarted(string level) => Implementation?.StartLevel(level);

    public static void OnGameFinished(string level) => Implementation?.FinishLevel(level);

    public static void OnGameFailed(string level, string failCause) => Implementation?.FailLevel(level, failCause);

    public static void TrackCustomEvent(string eventId, string? info) => Implementation?.CustomEvent(eventId, info);

    /// <summary>Counts this launch and writes the count through at once.</summary>
    public static void OnAppStarted()
    {
        Preferences.SetInt(PREFS_LAUNCH_COUNT, GetAppLaunchCount() + 1);
        Preferences.Save();
    }

    /// <summary>Launches since installation, the current one included once the kit has started.</summary>
    public static int GetAppLaunchCount() => Preferences.GetInt(PREFS_LAUNCH_COUNT, 0);
}
