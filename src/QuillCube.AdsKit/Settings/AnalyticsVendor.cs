namespace QuillCube.AdsKit.Settings;

/// <summary>The analytics service named by the settings; every value but <see cref="None"/> selects TalkingData.</summary>
public enum AnalyticsVendor
{
    None = 0,
    TalkingData = 1,
    Umeng = 2,
    DataRangers = 3,
}
