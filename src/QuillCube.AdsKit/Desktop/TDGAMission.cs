namespace QuillCube.AdsKit.Desktop;

/// <summary>The desktop stand-in for TalkingData's mission (level) wrapper: each call is written to the analytics journal.</summary>
public static class TDGAMission
{
    public static void OnBegin(string missionId) =>
        AnalyticsJournal.Append("TDGAMission.OnBegin", ("missionId", missionId));

    public static void OnCompleted(string missionId) =>
        AnalyticsJournal.Append("TDGAMission.OnCompleted", ("missionId", missionId));

    public static void OnFailed(string missionId, string failedCause) =>
        AnalyticsJournal.Append("TDGAMission.OnFailed", ("missionId", missionId), ("failedCause", failedCause));
}
