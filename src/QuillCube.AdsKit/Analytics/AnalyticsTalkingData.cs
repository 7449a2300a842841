using QuillCube.AdsKit.Desktop;
using QuillCube.AdsKit.Settings;
using QuillCube.Engine.Platform;

namespace QuillCube.AdsKit.Analytics;

/// <summary>Reports to TalkingData through the vendor's wrapper classes; the install id is the account.</summary>
public sealed class AnalyticsTalkingData : IAnalytics
{
    public void Init(AnalyticsConfig config)
    {
        TalkingDataGA.OnStart(config.appId, config.channel);
        TDGAAccount.SetAccount(DeviceInfo.UniqueIdentifier);
    }

    public void StartLevel(string level) => TDGAMission.OnBegin(level);

    public void FinishLevel(string level) => TDGAMission.OnCompleted(level);

    public void FailLevel(string level, string failCause) => TDGAMission.OnFailed(level, failCause);

    /// <summary>The info, when there is one, travels as a one-entry map keyed by the event id.</summary>
    public void CustomEvent(string eventId, string? info)
    {
        var parameters = string.IsNullOrEmpty(info) ? null : new Dictionary<string, object> { [eventId] = info };
        TalkingDataGA.OnEvent(eventId, parameters);
    }
}
