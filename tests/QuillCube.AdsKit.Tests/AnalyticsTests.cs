/*
 * Checks what the kit's analytics reports write to the journal file, and how launches are counted
 * from one start to the next. The tests start a kit through KitFixture, drive it through QuillMob,
 * and read the outcome back from the journal on disk or from QuillAnalytics. The journal is
 * compared as an ordered list, so a report that is missing, doubled or out of order fails the test
 * along with a wrong argument.
 */
using System.Text.Json;
using QuillCube.AdsKit.Analytics;
using QuillCube.AdsKit.Desktop;
using QuillCube.AdsKit.Settings;
using QuillCube.AdsKit.Tests.Support;
using QuillCube.Engine.Hosting;
using QuillCube.Engine.Platform;

namespace QuillCube.AdsKit.Tests;

public sealed class AnalyticsTests : IDisposable
{
    readonly KitFixture _kit = new();

    public void Dispose() => _kit.Dispose();

    /// <summary>The journal's lines as "call" plus its arguments object, in the order they were written.</summary>
    static List<(string Call, string Arguments)> Journal() =>
        File.ReadAllLines(AnalyticsJournal.FilePath).Select(line =>
        {
            // Both values are taken out as strings, so the tuple stays usable after the document
            // is disposed. The time differs from run to run and is only checked to parse.
            using var json = JsonDocument.Parse(line);
            Assert.True(DateTimeOffset.TryParse(json.RootElement.GetProperty("time").GetString(), out _));
            return (json.RootElement.GetProperty("call").GetString()!, json.RootElement.GetProperty("arguments").GetRawText());
        }).ToList();

    [Fact]
    public void Each_report_reaches_the_wrapper_with_what_it_passes_and_a_custom_info_travels_as_a_one_entry_map()
    {
        _kit.Start(KitFixture.FullSettings());

        QuillMob.OnGameStarted("play_cube");
        QuillMob.OnGameFinished("play_cube");
        QuillMob.OnGameFailed("coloring_cube", "");
        QuillMob.TrackCustomEvent("solution_found", null);
        QuillMob.TrackCustomEvent("start_play_cube", "");
        QuillMob.TrackCustomEvent("skin", "3");

        // Starting the kit writes the first two entries before any report. A null or empty info
        // gives null parameters, while "3" for "skin" becomes {"skin":"3"}; an empty failure cause
        // stays an empty string.
        Assert.Equal(
        [
            ("TalkingDataGA.OnStart", """{"appID":"td-app","channelId":"test-channel"}"""),
            ("TDGAAccount.SetAccount", $$"""{"accountId":"{{DeviceInfo.UniqueIdentifier}}"}"""),
            ("TDGAMission.OnBegin", """{"missionId":"play_cube"}"""),
            ("TDGAMission.OnCompleted", """{"missionId":"play_cube"}"""),
            ("TDGAMission.OnFailed", """{"missionId":"coloring_cube","failedCause":""}"""),
            ("TalkingDataGA.OnEvent", """{"actionId":"solution_found","parameters":null}"""),
            ("TalkingDataGA.OnEvent", """{"actionId":"start_play_cube","parameters":null}"""),
            ("TalkingDataGA.OnEvent", """{"actionId":"skin","parameters":{"skin":"3"}}"""),
        ], Journal());
    }

    [Fact]
    public void Launches_are_counted_once_per_start_up_and_kept()
    {
        var settings = KitFixture.FullSettings();
        // Without a vendor the analytics stay uninitialised, yet the launch must still be counted.
        settings.AndroidAnalytics!.vender = AnalyticsVendor.None;
        _kit.Start(settings);
        Assert.Equal(1, QuillAnalytics.GetAppLaunchCount());

        // A new process: a host of its own on the same data folder reads the count back and adds one.
        using var next = new HeadlessHost(KitFixture.AppOptions, dataFolder: _kit.Host.DataFolder);
        // The new host is now the current one for this flow, so starting through the old fixture
        // counts in it: 1 becomes 2.
        _kit.Start(settings);

        Assert.Equal(2, QuillAnalytics.GetAppLaunchCount());
        Assert.False(QuillAnalytics.IsInited());
    }
}
