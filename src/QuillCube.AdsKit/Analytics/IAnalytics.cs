/*
 * Carries level and custom events from QuillAnalytics to a service, with Init called before
 * reports.
 */
using QuillCube.AdsKit.Settings;

namespace QuillCube.AdsKit.Analytics;

/// <summary>One analytics service behind <see cref="QuillAnalytics"/>.</summary>
public interface IAnalytics
{
    void Init(AnalyticsConfig config);

    void StartLevel(string level);

    void FinishLevel(string level);

    void FailLevel(string level, string failCause);

    /// <summary>
    /// With null or empty info, AnalyticsTalkingData sends the event without parameters.
    /// </summary>
    void CustomEvent(string eventId, string? info);
}
