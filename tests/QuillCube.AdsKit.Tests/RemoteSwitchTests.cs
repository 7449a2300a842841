/*
 * Exercises the start-up request that lets a server switch the ads off for one app version, from
 * the question sent to the version string kept in the preferences. The tests that start the kit
 * point AdsServerConfig.ServerAddress at a loopback server first, because the fixture's
 * constructor resets the address and the start-up reads it. They then step frames until the ready
 * callback has run, since an answer arrives in real time and is taken up in a frame. What was
 * saved decides whether a later start asks again.
 */
using QuillCube.AdsKit.Ads;
using QuillCube.AdsKit.Settings;
using QuillCube.AdsKit.Tests.Support;
using QuillCube.Engine.Diagnostics;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Storage;
using QuillCube.TestSupport.Net;

namespace QuillCube.AdsKit.Tests;

public sealed class RemoteSwitchTests : IDisposable
{
    const string OTHER_VERSION = "1.3.9";

    readonly KitFixture _kit = new();

    public void Dispose() => _kit.Dispose();

    /// <summary>
    /// FullSettings builds a new object on each call, so raising the flag here reaches no other
    /// test. Without the flag the start-up asks no server and is ready before Init returns.
    /// </summary>
    static QuillSettings AskingSettings()
    {
        var settings = KitFixture.FullSettings();
        settings.AndroidAdSlots!.UseConfigOnServer = true;
        return settings;
    }

    static string SavedVersion() =>
        Preferences.GetString(AdsServerConfig.PREFS_ADS_CHECKED_VERSION, AdsServerConfig.ADS_CHECKED_VERSION_EMPTY);

    /// <summary>
    /// The columns are situation, HTTP status, body, ads on, saved version and expected log line,
    /// where null skips the log check. The running version is saved only when a valid answer leaves
    /// the ads on. A refusal for 1.3.9 does not concern 1.4.0, so the ads stay on and 1.4.0 is
    /// saved. Failed answers also leave the ads on but save no version. The log lines spell out
    /// 1.4.0, so they must change together with KitFixture.VERSION.
    /// </summary>
    public static TheoryData<string, int, string, bool, string, string?> Answers => new()
    {
        { "ads off for this version", 200, $$"""{"status":1,"msg":"ok","ads_enabled":0,"version":"{{KitFixture.VERSION}}"}""", false, "0", "[QuillAds] Disable ads for version 1.4.0" },
        { "ads on for this version", 200, $$"""{"status":1,"msg":"ok","ads_enabled":1,"version":"{{KitFixture.VERSION}}"}""", true, KitFixture.VERSION, "[QuillAds] Unlock ads for version 1.4.0" },
        { "about another version", 200, $$"""{"status":1,"msg":"ok","ads_enabled":0,"version":"{{OTHER_VERSION}}"}""", true, KitFixture.VERSION, "[QuillAds] Unlock ads for this version 1.4.0" },
        { "not a valid answer", 200, $$"""{"status":0,"msg":"unknown app","ads_enabled":0,"version":"{{KitFixture.VERSION}}"}""", true, "0", null },
        { "an HTML page", 200, "<html><body>Welcome</body></html>", true, "0", AdsServerConfig.PARSE_FAILED_LOG },
        { "an HTTP error", 503, "busy", true, "0", "HTTP/1.1 503 Error" },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void The_answer_of_the_endpoint_decides_the_ads_and_what_is_saved(string situation, int status, string body, bool enabled, string saved, string? line)
    {
        // The content type hangs on the row's situation text, so renaming the "an HTML page" row
        // would serve it as JSON.
        using var server = new LoopbackHttpServer(status, body, situation == "an HTML page" ? "text/html" : "application/json");
        AdsServerConfig.ServerAddress = server.Address;

        var ready = _kit.Start(AskingSettings());
        // Still zero after Init has returned: the ready callback waits for the answer.
        Assert.Equal(0, ready());
        Assert.True(_kit.StepUntilReal(() => ready() == 1));
        // Three more frames give a wrongly repeated ready callback the chance to raise the count
        // above 1.
        _kit.Host.Step(3);

        Assert.Equal(1, ready());
        Assert.Equal([$"/api/app/getConfig?app={KitFixture.PACKAGE_ID}"], server.Targets);
        Assert.Equal(enabled, QuillMob.IsAdsServiceEnabled());
        Assert.Equal(saved, SavedVersion());
        if (line is not null)
            Assert.Contains(line, _kit.Log.Entries.Select(entry => entry.Message));
    }

    [Fact]
    public void A_saved_running_version_skips_the_request_and_the_kit_is_ready_at_once()
    {
        using var server = new LoopbackHttpServer(200, "{}");
        AdsServerConfig.ServerAddress = server.Address;
        // Must come before the start, which compares the saved version with the running one to
        // decide whether to ask.
        AdsServerConfig.SaveVersionAsChecked(KitFixture.VERSION);

        var ready = _kit.Start(AskingSettings());
        _kit.Host.Step(30);

        Assert.Equal(1, ready());
        Assert.Empty(server.Targets);
        Assert.False(AdsServerConfig.ShouldCheckServerConfig());
    }

    [Fact]
    public void A_kit_started_while_a_scene_is_being_built_still_asks_and_gets_ready()
    {
        using var server = new LoopbackHttpServer(200, """{"status":0}""");
        AdsServerConfig.ServerAddress = server.Address;

        // World.Build hands back the delegate's result, so the ready counter can still be watched
        // after the build has ended.
        var ready = World.Build(() => _kit.Start(AskingSettings()));

        Assert.True(_kit.StepUntilReal(() => ready() == 1));
        Assert.Single(server.Targets);
    }

    [Fact]
    public void A_saved_older_version_asks_again()
    {
        // 1.3.9 differs from the running 1.4.0, so a check is due; with the entry deleted it is
        // due as well.
        AdsServerConfig.SaveVersionAsChecked(OTHER_VERSION);
        Assert.True(AdsServerConfig.ShouldCheckServerConfig());
        AdsServerConfig.DeleteCheckedVersion();
        Assert.True(AdsServerConfig.ShouldCheckServerConfig());
    }

    [Fact]
    public void A_server_that_never_answers_times_out_and_the_start_up_goes_on_with_ads_on()
    {
        // With a null body the server takes the request, as its recorded target shows, but sends
        // no answer.
        using var server = new LoopbackHttpServer(200, body: null);
        AdsServerConfig.ServerAddress = server.Address;
        // The expected error text repeats this 0.3 s, and the 5 s of stepping below must stay well
        // above it.
        AdsServerConfig.RequestTimeout = TimeSpan.FromSeconds(0.3);

        var ready = _kit.Start(AskingSettings());
        Assert.True(_kit.StepUntilReal(() => ready() == 1, seconds: 5));

        Assert.Single(server.Targets);
        Assert.True(QuillMob.IsAdsServiceEnabled());
        Assert.Equal("0", SavedVersion());
        Assert.Contains("Request timed out after 0.3 s", _kit.Log.Messages(LogLevel.Error));
    }

    [Fact]
    public async Task An_endless_answer_is_read_only_up_to_its_cap_and_the_start_up_goes_on_with_ads_on()
    {
        using var server = new LoopbackHttpServer(200, """{"status":1,"msg":"aaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaa""", endless: true);
        AdsServerConfig.ServerAddress = server.Address;
        // Longer than the 30 s of stepping below, so the kit cannot become ready through the time
        // limit and only the size cap can end the read.
        AdsServerConfig.RequestTimeout = TimeSpan.FromSeconds(60);

        var ready = _kit.Start(AskingSettings());
        Assert.True(_kit.StepUntilReal(() => ready() == 1, seconds: 30));

        // Ready on the cap, long before the time limit, and the connection was left instead of read on.
        await server.EndlessBodyCut.WaitAsync(TimeSpan.FromSeconds(30));
        Assert.True(QuillMob.IsAdsServiceEnabled());
        Assert.Equal("0", SavedVersion());
        // The whole list of errors is compared, so a parse or timeout error on top of the cap
        // message would fail the test.
        Assert.Equal([$"The answer is longer than {AdsServerConfig.MAX_ANSWER_BYTES} bytes; reading stopped there"], _kit.Log.Messages(LogLevel.Error));
    }
}
