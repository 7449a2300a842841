namespace QuillCube.AdsKit.Ads;

/// <summary>The configuration endpoint's answer, read by JSON key.</summary>
public sealed class ConfigResponse
{
    /// <summary>1 when the answer is valid.</summary>
    public int status;

    /// <summary>The endpoint's message; not used.</summary>
    public string msg = "";

    /// <summary>1 when ads are enabled for <see cref="version"/>.</summary>
    public int ads_enabled;

    /// <summary>The app version the answer is about.</summary>
    public string version = "";
}
