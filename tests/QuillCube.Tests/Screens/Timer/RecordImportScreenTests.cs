/*
 * Takes timer records through import and export on the screens of a headless TimerWorld, using
 * real files in a temporary folder. A dropped file or a typed path is read in the background, and
 * ReadDropped steps frames until the popup holds either a plan or a refusal. Nothing is added to
 * TimeRecordManager until the popup is confirmed, so the tests look at the groups and the stored
 * text on both sides of that step.
 */
using QuillCube.Core.Timer.Exchange;
using QuillCube.Engine.Input;
using QuillCube.Engine.Platform;
using QuillCube.Scenes;
using QuillCube.Screens.Timer;
using QuillCube.Tests.Timer;
using QuillCube.Timer;

namespace QuillCube.Tests.Screens.Timer;

public sealed class RecordImportScreenTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test, so no test sees another's files; Dispose deletes
    /// the folder afterwards.
    /// </summary>
    readonly string _folder = Directory.CreateTempSubdirectory("quillcube-import-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    string FileWith(string name, string text)
    {
        var path = Path.Combine(_folder, name);
        File.WriteAllText(path, text);
        return path;
    }

    /// <summary>
    /// Three good records and a broken one in the first session, one record in the second. A record
    /// holds its penalty and time in milliseconds, and its date in seconds last: [2000,10000]
    /// becomes 12 seconds with a penalty, and -1 becomes a DNF. The second session's blank name
    /// makes the import fall back on a default one.
    /// </summary>
    static string WebExport() => """
        {"session1":[[[0,12340],"","",10],[[2000,10000],"","",20],[[-1,9000],"","",30],["broken"]],
         "session2":[[[0,20000],"","",40]],
         "properties":{"sessionData":"{\"1\":{\"name\":\"3x3 练习\"},\"2\":{\"name\":\"\"}}"}}
        """;

    static string StoredDocument() => StoredRecords.Text();

    static UIRecordImportPopup ReadDropped(TimerWorld world)
    {
        // The file is read on a worker thread: frames go on (on real time) until its outcome shows.
        var popup = world.Find<UIRecordImportPopup>();
        var deadline = DateTime.UtcNow.AddSeconds(20);
        // A plan means the file was understood, an active dismiss button that it was refused. The
        // deadline ends the loop if neither comes, and the caller's asserts then fail instead of
        // the run hanging.
        while (popup.Plan is null && !popup.dismissButton!.ActiveSelf && DateTime.UtcNow < deadline)
        {
            world.Host.Step();
            Thread.Sleep(1);
        }
        world.Host.Step(30);
        return popup;
    }

    [Fact]
    public void A_file_dropped_on_the_statistics_tab_shows_its_summary_and_is_stored_only_when_confirmed()
    {
        using var world = new TimerWorld(TimerScenes.STATS_NAME);
        world.Host.DropFiles(FileWith("export.txt", WebExport()));
        var popup = ReadDropped(world);

        Assert.Equal(UIRecordImportPopup.SUMMARY_TITLE, popup.titleText!.Text);
        Assert.Contains("网页计时器导出：2 个分组，4 条成绩", popup.messageText!.Text);
        Assert.Contains("跳过 1 条：格式不正确", popup.messageText.Text);
        // The summary is on show, yet the manager still has its one starting group and the stored
        // text lacks the new name.
        Assert.Single(TimeRecordManager.Instance.GetGroups());
        Assert.DoesNotContain("3x3", StoredDocument());

        popup.confirmButton!.OnClick.Invoke();
        world.Host.Step(30);

        var manager = TimeRecordManager.Instance;
        Assert.Equal(["新分组", "3x3 练习", "导入的分组"], manager.GetGroups().Select(g => g.name));
        // The first imported group becomes the selected one, so the table and the statistics below
        // show its records.
        Assert.Equal(1, manager.GetSelectedGroupIndex());
        // Three records with one DNF give two solves out of three.
        Assert.Equal("还原: 2/3", world.Find<UITimeRecordTable>().sovleNumber!.Text);
        Assert.Equal("DNF", world.Find<UISimpleStatics>().newestTime!.Text);
        // Each record keeps its date; the group is of the session's event.
        Assert.Contains("\"name\":\"3x3 练习\",\"entries\":[{\"time\":12.34,\"status\":0,\"date\":10000},{\"time\":12,\"status\":1,\"date\":20000},"
            + "{\"time\":3.4028235E+38,\"status\":2,\"date\":30000,\"measured\":9}],\"event\":\"333\"}", StoredDocument());
        Assert.False(popup.Owner.ActiveSelf);
    }

    [Fact]
    public void A_file_that_is_not_a_timer_export_is_refused_in_one_line_and_changes_nothing()
    {
        using var world = new TimerWorld(TimerScenes.TIMER_NAME);
        world.Host.DropFiles(FileWith("notes.txt", "shopping list"));
        var popup = ReadDropped(world);

        Assert.Equal(UIRecordImportPopup.REFUSED_TITLE, popup.titleText!.Text);
        Assert.Equal(RecordFileImport.UNKNOWN_FORMAT, popup.messageText!.Text);
        Assert.False(popup.confirmButton!.Owner.ActiveSelf);
        popup.dismissButton!.Get<Engine.UI.Controls.Button>()!.OnClick.Invoke();
        world.Host.Step(30);
        Assert.Single(TimeRecordManager.Instance.GetGroups());
        Assert.Equal("", StoredDocument());
    }

    [Fact]
    public void A_group_exported_from_the_group_popup_comes_back_through_its_path_field()
    {
        // The records are put in before the scene loads, so the screens start with them in the
        // group.
        using var world = new TimerWorld(TimerScenes.STATS_NAME, beforeLoad: () =>
        {
            var manager = TimeRecordManager.Instance;
            manager.GetGroups()[0].name = "周末";
            manager.AddTimeRecord(10.5f, TimeRecordStatus.Normal);
            manager.AddTimeRecord(11.25f, TimeRecordStatus.Penalty);
            manager.AddTimeRecord(9f, TimeRecordStatus.DNF);
        });
        var groups = world.Find<UIStaticsGroupPopup>();
        var exchange = world.Find<UIRecordExchange>();
        // Points the export at the test's folder and must come before Button_Export, which would
        // otherwise write elsewhere.
        DocumentsFolder.Override = _folder;
        groups.Open();
        world.Host.Step(30);
        exchange.Button_Export();

        var files = Directory.GetFiles(_folder).Select(Path.GetFileName).Order().ToArray();
        // One export writes the group in three formats; the json and txt files are read back
        // below.
        Assert.Equal(3, files.Length);
        Assert.All(files, name => Assert.Matches(@"^QuillCube-周末-\d{8}_\d{6}\.(json|txt|csv)$", name!));
        Assert.Equal(_folder, Clipboard.Text);
        Assert.Contains(_folder, Toast.Current!.Text);

        foreach (var extension in new[] { ".json", ".txt" })
        {
            groups.Open();
            world.Host.Step(30);
            // The path is typed within quotation marks, which the import has to strip before it
            // can find the file.
            exchange.pathInput!.Text = "\"" + Directory.GetFiles(_folder, "*" + extension).Single() + "\"";
            exchange.Button_Import();
            var popup = ReadDropped(world);
            popup.Button_Confirm();
            world.Host.Step(30);
        }

        var all = TimeRecordManager.Instance.GetGroups();
        Assert.Equal(["周末", "周末 (2)", "周末 (3)"], all.Select(g => g.name));
        // Time, status and date must survive both formats, including the penalty and the DNF.
        Assert.All(all.Skip(1), group => Assert.Equal(all[0].entries, group.entries));
        // Each import selects the group it added, so the last one, at index 2, is left selected.
        Assert.Equal(2, TimeRecordManager.Instance.GetSelectedGroupIndex());
    }
}
