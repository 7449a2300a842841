namespace QuillCube.AdsKit.Desktop;

/// <summary>The desktop stand-in for TalkingData's account wrapper: each call is written to the analytics journal.</summary>
public static class TDGAAccount
{
    public static void SetAccount(string accountId) =>
        AnalyticsJournal.Append("TDGAAccount.SetAccount", ("accountId", accountId));
}
