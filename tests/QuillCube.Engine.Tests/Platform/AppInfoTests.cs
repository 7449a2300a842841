/*
 * Checks how a locale name maps to a language, how the version is read from an assembly, and that
 * values set in code belong to the engine context they were set in. Each test enters a context of
 * its own, so a pinned value does not reach the next test.
 */
using QuillCube.Engine.Hosting;
using QuillCube.Engine.Platform;

namespace QuillCube.Engine.Tests.Platform;

public sealed class AppInfoTests : IDisposable
{
    readonly IDisposable _engine = new EngineContext().Enter();

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// The rows cover both separators and the suffixes after a dot or an @. For Chinese, a script
    /// name decides before the region: zh-Hans-HK is Simplified although zh_HK is Traditional, and
    /// a bare zh counts as Simplified.
    /// </summary>
    [Theory]
    [InlineData("zh_CN.UTF-8", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-Hans-HK", SystemLanguage.ChineseSimplified)]
    [InlineData("zh", SystemLanguage.ChineseSimplified)]
    [InlineData("zh_TW", SystemLanguage.ChineseTraditional)]
    [InlineData("zh_HK.UTF-8", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-Hant", SystemLanguage.ChineseTraditional)]
    [InlineData("en_US.UTF-8", SystemLanguage.English)]
    [InlineData("de-DE", SystemLanguage.German)]
    [InlineData("nb_NO.UTF-8@euro", SystemLanguage.Norwegian)]
    [InlineData("C", SystemLanguage.Unknown)]
    [InlineData("POSIX", SystemLanguage.Unknown)]
    [InlineData("", SystemLanguage.Unknown)]
    [InlineData(null, SystemLanguage.Unknown)]
    public void The_language_is_read_from_the_locale_name(string? locale, SystemLanguage expected)
    {
        Assert.Equal(expected, SystemLanguages.FromLocaleName(locale));
    }

    [Fact]
    public void The_version_is_the_informational_version_without_build_metadata()
    {
        // The SDK stamps test assemblies like the app: "1.0.0+<commit>".
        Assert.Equal("1.0.0", AppInfo.ReadVersion(typeof(AppInfoTests).Assembly));
        Assert.Equal(AppInfo.UNKNOWN_VERSION, AppInfo.ReadVersion(null));
    }

    [Fact]
    public void Pinned_facts_hold_for_their_host_only()
    {
        // Read before it is pinned, because the detected value depends on the machine; a fresh
        // context must arrive at the same one.
        var detectedLanguage = AppInfo.SystemLanguage;
        AppInfo.Version = "2.0.1";
        AppInfo.SystemLanguage = SystemLanguage.ChineseTraditional;
        AppInfo.InternetReachability = NetworkReachability.NotReachable;

        Assert.Equal(("2.0.1", SystemLanguage.ChineseTraditional, NetworkReachability.NotReachable),
            (AppInfo.Version, AppInfo.SystemLanguage, AppInfo.InternetReachability));

        using (new EngineContext().Enter())
        {
            Assert.NotEqual("2.0.1", AppInfo.Version);
            Assert.Equal(detectedLanguage, AppInfo.SystemLanguage);
        }
        // Leaving the inner context makes the outer one current again with its pinned version
        // intact.
        Assert.Equal("2.0.1", AppInfo.Version);
    }
}
