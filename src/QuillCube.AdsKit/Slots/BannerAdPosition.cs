namespace QuillCube.AdsKit.Slots;

/// <summary>Where a banner sits on the screen.</summary>
public enum BannerAdPosition
{
    Bottom = 0,
    Top = 1,
}
