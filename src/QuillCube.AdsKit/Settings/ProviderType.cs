namespace QuillCube.AdsKit.Settings;

/// <summary>The ad network the kit talks to; <see cref="None"/> switches ads off.</summary>
public enum ProviderType
{
    None = 0,
    GuangDianTong = 1,
    TouTiao = 2,
    HuoXingRen = 3,
    AdTiming = 4,
}
