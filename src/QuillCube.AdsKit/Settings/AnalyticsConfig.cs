namespace QuillCube.AdsKit.Settings;

/// <summary>The analytics configuration of one platform.</summary>
public sealed class AnalyticsConfig
{
    public AnalyticsVendor vender;
    public string appId = "";
    public string channel = "";

    /// <summary>Kept with the configuration for the maker's records; it is not reported.</summary>
    public string appName = "";
}
