/*
 * Tests when AdsHelper lets the main menu show a full-screen ad. An ad needs a policy that has
 * been started, a feature used since the last ad or rewarded video, a minute since the last ad,
 * and a loaded video. KitFixture plays the ad plugin: the tests send its callbacks by hand, count
 * the show calls that reach its wrapper, and read the reported events from the analytics journal.
 */
using QuillCube.AdsKit.Desktop;
using QuillCube.AdsKit.Tests.Support;
using QuillCube.Screens;

namespace QuillCube.Tests.Screens;

public sealed class AdsHelperTests : IDisposable
{
    const string SHOW = "ShowFullscreenVideoAd";

    readonly KitFixture _kit = new();
    readonly AdsHelper _helper;

    public AdsHelperTests()
    {
        _kit.Start(KitFixture.FullSettings());
        // Taken after the kit has started, so the helper works with the kit of this test.
        _helper = AdsHelper.instance;
    }

    public void Dispose() => _kit.Dispose();

    /// <summary>What the main menu does at each check.</summary>
    void MenuCheck()
    {
        // Starting and showing are exclusive branches, so the check that calls Init cannot show an
        // ad even when one is loaded and a feature was used.
        if (!_helper.Inited)
            _helper.Init();
        else if (_helper.ShouldPlayFullscreenAd())
            _helper.PlayFullscreenAd();
    }

    void LoadFullscreen() => _kit.Callback("OnPluginFullscreenVideoLoaded", KitFixture.FULLSCREEN_ID);

    /// <summary>The player watches the full-screen video to its end.</summary>
    void CloseFullscreen() => _kit.Callback("OnPluginFullscreenVideoClosed", KitFixture.FULLSCREEN_ID);

    /// <summary>
    /// Counts calls that reached the plugin, so an ad that was refused or not ready adds nothing.
    /// </summary>
    int Shown => _kit.Wrapper.Count(SHOW);

    [Fact]
    public void The_first_check_only_starts_the_policy_and_the_next_shows_an_ad_once_a_feature_was_used()
    {
        LoadFullscreen();
        _helper.AddPlayCubeCount();

        MenuCheck();
        Assert.True(_helper.Inited);
        Assert.Equal(0, Shown);

        MenuCheck();
        Assert.Equal(1, Shown);
        Assert.Contains("""{"actionId":"fullscreen_ads_show","parameters":null}""", File.ReadAllText(AnalyticsJournal.FilePath));
    }

    [Fact]
    public void Ads_come_at_most_once_a_minute()
    {
        LoadFullscreen();
        MenuCheck();
        _helper.UseTutorial();
        MenuCheck();
        CloseFullscreen();
        // Loads the next video at once, so that only the time limit can hold back the second ad.
        LoadFullscreen();
        Assert.Equal(1, Shown);

        _helper.AddPlayCubeCount();
        _kit.Host.Seconds(30f);
        MenuCheck();
        Assert.Equal(1, Shown);

        // Brings the total to 60.1 seconds, just past the minute; at 30 seconds the same check
        // showed nothing.
        _kit.Host.Seconds(30.1f);
        MenuCheck();
        Assert.Equal(2, Shown);
    }

    [Fact]
    public void A_rewarded_video_watched_to_the_end_suppresses_ads_until_a_feature_is_used_again()
    {
        LoadFullscreen();
        MenuCheck();
        _helper.AddUseTimerCount();
        // Clears the use recorded just before it, so the next check has no reason to show an ad.
        _helper.ProcessOnRewardedVideoAdComplete();

        MenuCheck();
        Assert.Equal(0, Shown);

        _helper.AddUseTimerCount();
        MenuCheck();
        Assert.Equal(1, Shown);
    }

    [Fact]
    public void An_ad_that_is_not_ready_is_reported_and_leaves_the_last_ad_time_so_the_next_check_tries_again()
    {
        MenuCheck();
        _helper.AddPlayCubeCount();

        MenuCheck();
        Assert.Equal(0, Shown);
        Assert.Contains("""{"actionId":"fullscreen_ads_not_ready","parameters":null}""", File.ReadAllText(AnalyticsJournal.FilePath));

        LoadFullscreen();
        // No feature is used and no time passes before this check, so it succeeds only if the
        // failed attempt kept the recorded use and did not start the one-minute wait.
        MenuCheck();
        Assert.Equal(1, Shown);
    }
}
