/*
 * Runs two timer worlds in turn within one test and checks that what happens in one leaves the
 * other untouched. The first gets a changed setting and one solve, the second only frames and
 * later a new setting value. The same static members are then read under each host's context and
 * compared, along with the records file in each data folder.
 */
using QuillCube.App;
using QuillCube.Data;
using QuillCube.Engine.Hosting;
using QuillCube.Tests.Screens.Timer;
using QuillCube.Timer;
using QuillCube.UI.Navigation;

namespace QuillCube.Tests.App;

public sealed class TwoHostsTests
{
    /// <summary>
    /// The static members answer for the host whose context is entered, so the read must run inside
    /// the using block and not on a value fetched earlier.
    /// </summary>
    static T In<T>(HeadlessHost host, Func<T> read)
    {
        using (host.Context.Enter())
            return read();
    }

    [Fact]
    public void Two_app_hosts_side_by_side_share_no_player_data_settings_records_navigation_or_controllers()
    {
        using var a = new TimerWorld(settings: player => player.timerShowsScramble = false);
        using var b = new TimerWorld();

        // A solve on the first host's timer, while the second one runs frames of its own.
        a.Hold(8);
        b.Host.Step(3);
        a.Tap();
        b.Host.Step(3);

        var (aPlayer, aRecords, aPage, aApp) = In(a.Host, () => (PlayerData.Instance, TimeRecordManager.Instance, PageNavigation.GetPageOnTop(), AppManager.instance));
        var (bPlayer, bRecords, bPage, bApp) = In(b.Host, () => (PlayerData.Instance, TimeRecordManager.Instance, PageNavigation.GetPageOnTop(), AppManager.instance));
        Assert.NotSame(aPlayer, bPlayer);
        Assert.Equal((false, true), (aPlayer.timerShowsScramble, bPlayer.timerShowsScramble));
        Assert.NotSame(aRecords, bRecords);
        Assert.Equal((1, 0), (aRecords.RecordCache.GetTimeRecordCount(), bRecords.RecordCache.GetTimeRecordCount()));
        // The records file is looked for only after the first host's save has ended.
        Assert.True(aRecords.WaitForSaves());
        Assert.Contains("\"time\"", File.ReadAllText(Path.Combine(a.Host.DataFolder, RecordsFile.FILE_NAME)));
        Assert.False(File.Exists(Path.Combine(b.Host.DataFolder, RecordsFile.FILE_NAME)));
        Assert.NotNull(aPage);
        Assert.NotNull(bPage);
        Assert.NotSame(aPage, bPage);
        Assert.Equal((1, 1), (In(a.Host, () => PageNavigation.HistoryCount), In(b.Host, () => PageNavigation.HistoryCount)));
        Assert.NotSame(aApp, bApp);

        // A setting is one object for every host; its value and its listeners are each host's own.
        var heard = new List<string>();
        // Only the event is fetched under the host's context; the listener is added to whatever
        // that host returned.
        In(a.Host, () => TimerSettings.PllCases.onChanged).AddListener(cases => heard.Add("a " + cases));
        In(b.Host, () => TimerSettings.PllCases.onChanged).AddListener(cases => heard.Add("b " + cases));
        using (b.Host.Context.Enter())
            TimerSettings.PllCases.Value = "Ua";
        Assert.Equal(["b Ua"], heard);
        // The first player's value stays empty, because the assignment was made under the second
        // host's context.
        Assert.Equal(("", "Ua"), (aPlayer.timerPllCases, bPlayer.timerPllCases));
    }
}
