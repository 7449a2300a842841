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

    static bool s_inited;
    static IAnalytics? s_implementation;

    public static bool IsInited() => s_inited;

    /// <exception cref="InvalidOperationException">There is no configuration.</exception>
    public static void Init(AnalyticsConfig? config)
    {
        if (config is null)
            throw new InvalidOperationException(MISSING_CONFIG_MESSAGE);
        if (config.vender == AnalyticsVendor.None)
            return;
        s_implementation = CreateImplementation();
        s_implementation.Init(config);
        s_inited = true;
    }

    /// <summary>An analytics implementation exists.</summary>
    public static bool IsEnabled() => s_implementation is not null;

    /// <summary>TalkingData serves every vendor the settings may name.</summary>
    public static IAnalytics CreateImplementation() => new AnalyticsTalkingData();

    public static void OnGameStarted(string level) => s_implementation?.StartLevel(level);

    public static void OnGameFinished(string level) => s_implementation?.FinishLevel(level);

    public static void OnGameFailed(string level, string failCause) => s_implementation?.FailLevel(level, failCause);

    public static void TrackCustomEvent(string eventId, string? info) => s_implementation?.CustomEvent(eventId, info);

    /// <summary>Counts this launch and writes the count through at once.</summary>
    public static void OnAppStarted()
    {
        Preferences.SetInt(PREFS_LAUNCH_COUNT, GetAppLaunchCount() + 1);
        Preferences.Save();
    }

    /// <summary>Launches since installation, the current one included once the kit has started.</summary>
    public static int GetAppLaunchCount() => Preferences.GetInt(PREFS_LAUNCH_COUNT, 0);

    internal static void Reset()
    {
        s_inited = false;
        s_implementation = null;
    }
}
