namespace QuillCube.AdsKit.Settings;

/// <summary>The kit's settings asset, found among the built-in resources under <see cref="DEFAULT_ASSET_NAME"/>.</summary>
public sealed class QuillMobLoader(QuillSettings? settings)
{
    public const string DEFAULT_ASSET_NAME = "QuillMobLoader";

    readonly QuillSettings? _settings = settings;

    public QuillSettings? GetSettings() => _settings;
}
