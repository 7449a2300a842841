using QuillCube.Engine.Objects;

namespace QuillCube.AdsKit.Settings;

/// <summary>
/// Everything the kit is started with, prepared by the app's developers: the no-internet guard, and the ad and
/// analytics configuration per platform (the desktop build reads the Android records).
/// </summary>
public sealed class QuillSettings
{
    /// <summary>When false, the no-internet guard runs after start-up.</summary>
    public bool allowNoInternet;

    /// <summary>The template of the no-internet overlay.</summary>
    public Template? noInternetUIPrefab;

    public AdSlots? AndroidAdSlots;

    /// <summary>Configuration for another platform; not read.</summary>
    public AdSlots? iOSAdSlots;

    public AnalyticsConfig? AndroidAnalytics;

    /// <summary>Configuration for another platform; not read.</summary>
    public AnalyticsConfig? iOSAnalytics;
}
