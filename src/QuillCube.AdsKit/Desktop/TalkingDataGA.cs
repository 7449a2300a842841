namespace QuillCube.AdsKit.Desktop;

/// <summary>The desktop stand-in for TalkingData's main wrapper class: each call is written to the analytics journal.</summary>
public static class TalkingDataGA
{
    public static void OnStart(string appID, string channelId) =>
        AnalyticsJournal.Append("TalkingDataGA.OnStart", ("appID", appID), ("channelId", channelId));

    public static void OnEvent(string actionId, Dictionary<string, object>? parameters) =>
        AnalyticsJournal.Append("TalkingDataGA.OnEvent", ("actionId", actionId), ("parameters", parameters));
}
