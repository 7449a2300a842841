/*
 * Runs the statistics screen in a simulated scene and compares what it shows with the records in
 * memory and the stored document. StatsWith fills TimeRecordManager before the scene loads; a test
 * then presses buttons or calls their handlers, steps the host's frames so the change reaches the
 * screen, and reads the result. Records are indexed oldest first while table rows run newest
 * first, so row 0 of three is record 2. Marking a DNF, deleting a group and restoring damaged
 * records wait in UIWarningOperationPopup until confirmed.
 */
using QuillCube.Engine.Platform;
using QuillCube.Engine.Storage;
using QuillCube.Scenes;
using QuillCube.Screens.Timer;
using QuillCube.Tests.Timer;
using QuillCube.Timer;
using QuillCube.UI.Navigation;

namespace QuillCube.Tests.Screens.Timer;

public sealed class StatisticsScreenTests
{
    /// <summary>
    /// The records are added in beforeLoad, so the screen finds them as it loads and needs no
    /// reload. Arguments run from oldest to newest, and a Penalty time is given without its two
    /// seconds: 12 is stored as 14.
    /// </summary>
    static TimerWorld StatsWith(params (float Time, TimeRecordStatus Status)[] records) => new(TimerScenes.STATS_NAME, beforeLoad: () =>
    {
        foreach (var (time, status) in records)
            TimeRecordManager.Instance.AddTimeRecord(time, status);
    });

    /// <summary>
    /// Fetches the row afresh at each use, because after a deletion the same index shows another
    /// record. The index counts from the top of the table, newest first.
    /// </summary>
    static UITimeRecordRow Row(TimerWorld world, int itemIndex) =>
        world.Find<UITimeRecordTable>().poolingScrollRect!.GetVisibleItem(itemIndex)!.Get<UITimeRecordRow>()!;

    static string StoredDocument() => StoredRecords.Text();

    /// <summary>
    /// Deletion has to hit the record behind the row, not the record with the row's index. With 10,
    /// 11 and 14 stored, row 0 is the 14; removing record 0 by mistake would leave 14.00+ on top.
    /// </summary>
    [Fact]
    public void The_table_lists_the_newest_first_and_deleting_the_top_row_deletes_the_newest_record()
    {
        using var world = StatsWith((10f, TimeRecordStatus.Normal), (11f, TimeRecordStatus.Normal), (12f, TimeRecordStatus.Penalty));
        var table = world.Find<UITimeRecordTable>();

        Assert.Equal(["3", "2", "1"], Enumerable.Range(0, 3).Select(i => Row(world, i).orderText!.Text));
        Assert.Equal("14.00+", Row(world, 0).timeText!.Text);
        // A time with a penalty still counts as solved, so all three do.
        Assert.Equal("还原: 3/3", table.sovleNumber!.Text);

        Row(world, 0).OnDeleteButtonPressed();
        world.Host.Step();

        Assert.Equal(2, world.Records.GetTimeRecordCount());
        Assert.Equal("11.00", Row(world, 0).timeText!.Text);
        Assert.Equal("还原: 2/2", table.sovleNumber.Text);
        // The mean is taken again from what is left: (10 + 11) / 2 = 10.50.
        Assert.Equal("平均: 10.50", table.averageTime!.Text);
        Assert.Contains("\"time\":11", StoredDocument());
        Assert.DoesNotContain("\"time\":14", StoredDocument());
    }

    /// <summary>
    /// Restoring reads the text kept under the ".damaged" key again. While that text is still
    /// faulty the button changes nothing; once it parses cleanly, the groups are replaced after a
    /// confirmation and the notice goes away.
    /// </summary>
    [Fact]
    public void Damaged_records_are_said_on_the_tab_with_where_their_text_is_kept_and_can_be_put_back_once_mended()
    {
        // Valid JSON with damaged content: a null group, and a record whose time is 0. The good
        // record of 10 seconds must survive beside the bad one, and the chosen group must still be
        // "a".
        const string DAMAGED = "{\"groups\":[null,{\"name\":\"a\",\"entries\":[{\"time\":10,\"status\":0},{\"time\":0,\"status\":0}]}],\"selectedIndex\":1}";
        using var world = new TimerWorld(TimerScenes.STATS_NAME, beforeLoad: () => Preferences.SetString(TimeRecordManager.PREFS_KEY, DAMAGED));
        var notice = world.Find<UIDamagedRecordsNotice>();

        Assert.True(notice.Owner.ActiveInHierarchy);
        Assert.Equal(UIDamagedRecordsNotice.Message("TIME_GROUPS.damaged", Preferences.Store.FilePath), notice.messageText!.Text);
        // The record with time 0 is the later one, so it is on the top row. It is shown as damaged
        // instead of being dropped.
        Assert.Equal(["损坏", "10.00"], Enumerable.Range(0, 2).Select(i => Row(world, i).timeText!.Text));

        // Not mended yet: nothing changes.
        notice.Button_Restore();
        Assert.Equal("a", TimeRecordManager.Instance.GetCurrentGroupName());

        // Stands for the player mending the kept text by hand. Only the ".damaged" key is written,
        // so the new group can reach the manager through the restore alone.
        Preferences.SetString(TimeRecordManager.PREFS_KEY + ".damaged", "{\"groups\":[{\"name\":\"mended\",\"entries\":[]}],\"selectedIndex\":0}");
        notice.Button_Restore();
        world.Find<QuillCube.Screens.UIWarningOperationPopup>().Button_Confirm();
        world.Host.Step();
        Assert.Equal("mended", TimeRecordManager.Instance.GetCurrentGroupName());
        Assert.False(notice.Owner.ActiveInHierarchy);
    }

    /// <summary>
    /// With no solved record there is nothing to divide by, so the mean reads 0.00 and not an error
    /// or NaN. The times 1, 2 and 3 must not leak into the mean or the fastest time.
    /// </summary>
    [Fact]
    public void A_group_of_three_DNFs_counts_none_as_solved_and_means_zero()
    {
        using var world = StatsWith((1f, TimeRecordStatus.DNF), (2f, TimeRecordStatus.DNF), (3f, TimeRecordStatus.DNF));
        var table = world.Find<UITimeRecordTable>();

        Assert.Equal("还原: 0/3", table.sovleNumber!.Text);
        Assert.Equal("平均: 0.00", table.averageTime!.Text);
        Assert.Equal("DNF", world.Find<UISimpleStatics>().fastestTime!.Text);
    }

    [Fact]
    public void Marking_a_row_plus_two_stores_the_time_two_seconds_longer_and_a_DNF_asks_first()
    {
        using var world = StatsWith((10f, TimeRecordStatus.Normal), (11f, TimeRecordStatus.Normal), (12f, TimeRecordStatus.Normal));

        // The mark buttons are in the order of the status values: 0 for Normal, 1 for Penalty, 2
        // for DNF.
        Row(world, 0).markButtons[1].OnClick.Invoke();
        world.Host.Step();
        Assert.Equal("14.00+", Row(world, 0).timeText!.Text);
        // The mean of three uses the lengthened time: (10 + 11 + 14) / 3 = 35 / 3, about 11.667.
        Assert.Equal(35f / 3f, world.Records.GetNewestMo3().time, 3);
        Assert.Contains("{\"time\":14,\"status\":1}", StoredDocument());

        // Row 2 is the oldest of three records, hence record 0 in the manager.
        Row(world, 2).markButtons[2].OnClick.Invoke();
        world.Host.Step(10);
        // Ten frames after the press the status is still Normal: the mark is only pending in the
        // warning until Button_Confirm runs.
        Assert.Equal(TimeRecordStatus.Normal, world.Records.GetTimeRecordAtIndex(0).status);
        var warning = world.Find<QuillCube.Screens.UIWarningOperationPopup>();
        Assert.True(warning.HasPendingConfirm);
        warning.Button_Confirm();
        world.Host.Step();
        Assert.Equal("DNF", Row(world, 2).timeText!.Text);
        Assert.Equal("还原: 2/3", world.Find<UITimeRecordTable>().sovleNumber!.Text);
        // The DNF kept its 10 seconds: marked OK again, the time is back.
        Row(world, 2).markButtons[0].OnClick.Invoke();
        world.Host.Step();
        Assert.Equal("10.00", Row(world, 2).timeText!.Text);
    }

    /// <summary>
    /// Covers both kinds of record in the details popup: one with a scramble and a date, and one
    /// with neither, which must show the placeholder texts instead of those of the record opened
    /// before it.
    /// </summary>
    [Fact]
    public void A_row_opens_its_details_and_a_comment_is_stored_cut_to_fifty_characters()
    {
        using var world = new TimerWorld(TimerScenes.STATS_NAME, beforeLoad: () =>
        {
            // The penalty adds two seconds to 9.5, so the details read 11.50+.
            TimeRecordManager.Instance.AddTimeRecord(9.5f, TimeRecordStatus.Penalty, "R U R' U'", DateTimeOffset.FromUnixTimeMilliseconds(1_700_000_000_000));
            TimeRecordManager.Instance.AddTimeRecord(7f, TimeRecordStatus.Normal);
        });

        Row(world, 1).Button_Details();
        world.Host.Step(20);
        var details = world.Find<UIRecordDetails>();
        Assert.True(details.Owner.ActiveSelf);
        Assert.Equal("11.50+", details.timeText!.Text);
        Assert.Equal("标记：+2", details.markText!.Text);
        Assert.Equal("R U R' U'", details.scramble!.Text);
        // The expected text is worked out in local time, as the popup does, so the test holds in
        // whatever time zone it runs.
        Assert.Equal("时间：" + DateTimeOffset.FromUnixTimeMilliseconds(1_700_000_000_000).ToLocalTime().ToString(UIRecordDetails.DATE_FORMAT,
            System.Globalization.CultureInfo.InvariantCulture), details.dateText!.Text);

        // The spaces must be trimmed before the cut. Cutting first would keep one space and 49
        // characters, and trimming would then leave 49 instead of 50.
        details.comment!.OnSubmit.Invoke(" " + new string('好', 60) + " ");
        Assert.Equal(new string('好', 50), world.Records.GetTimeRecordAtIndex(0).comment);
        Assert.Contains("\"comment\":\"" + new string('好', 50) + "\"", StoredDocument());

        Row(world, 0).Button_Details();
        world.Host.Step(20);
        Assert.Equal(UIRecordDetails.NO_SCRAMBLE, details.scramble.Text);
        Assert.Equal("时间：" + UIRecordDetails.NO_DATE, details.dateText.Text);
    }

    /// <summary>
    /// Closing the groups popup normally follows a change of group. Here the index stays 0 and only
    /// the name differs, so a close that compared indexes alone would lose the new name.
    /// </summary>
    [Fact]
    public void Renaming_and_closing_stores_the_name_although_the_same_group_stays_chosen()
    {
        using var world = StatsWith((10f, TimeRecordStatus.Normal));
        var groups = world.Find<UIStaticsGroupPopup>();
        var names = world.Find<UIEditGroupNamePopup>();
        groups.Open();
        world.Host.Step(30);

        groups.Button_RenameGroup();
        world.Host.Step(30);
        Assert.Equal("新分组", names.nameInput!.Text);
        // The test sets the text and then passes it to Event_InputChanged itself. An empty name
        // must disable the OK button at once, with no frame in between.
        names.nameInput.Text = "";
        names.Event_InputChanged("");
        Assert.False(names.okButton!.Interactable);
        names.nameInput.Text = "单手";
        names.Event_InputChanged("单手");
        names.okButton.OnClick.Invoke();
        world.Host.Step(30);
        Assert.True(groups.Owner.ActiveSelf);
        Assert.Equal("单手", TimeRecordManager.Instance.GetCurrentGroupName());

        // The stored text and the table's heading are read only after the groups popup has closed.
        groups.Get<UIPopupBehaviour>()!.Close(true);
        world.Host.Step(30);

        Assert.Contains("\"name\":\"单手\"", StoredDocument());
        Assert.Equal("单手", world.Find<UITimeRecordTable>().groupNameText!.Text);
    }

    /// <summary>
    /// Follows the choice through its two holders: the popup's own SelectedGroup and the manager's
    /// selected index. A pressed cell reaches the manager when the popup closes, while a confirmed
    /// deletion is stored straight away.
    /// </summary>
    [Fact]
    public void Choosing_a_group_and_closing_selects_and_stores_it_and_deleting_the_last_chosen_group_moves_the_choice()
    {
        using var world = StatsWith((10f, TimeRecordStatus.Normal));
        var groups = world.Find<UIStaticsGroupPopup>();
        var popup = groups.Get<UIPopupBehaviour>()!;
        groups.Open();
        world.Host.Step(30);
        groups.Button_EnterEdit();
        groups.Button_AddGroup();
        world.Host.Step(30);
        // The name offered is one no group has: the first group is already 新分组.
        Assert.Equal("新分组 (2)", world.Find<UIEditGroupNamePopup>().nameInput!.Text);
        world.Find<UIEditGroupNamePopup>().okButton!.OnClick.Invoke();
        world.Host.Step(30);
        Assert.Equal(2, TimeRecordManager.Instance.GetGroups().Count);
        // Adding a group stores it but does not choose it: the selected index is still 0. A group
        // made here carries the event "333".
        Assert.EndsWith("{\"name\":\"新分组 (2)\",\"entries\":[],\"event\":\"333\"}],\"selectedIndex\":0}", StoredDocument());
        Assert.Equal(0, TimeRecordManager.Instance.GetSelectedGroupIndex());

        groups.Event_OnGroupCellPressed(1);
        popup.Close(true);
        world.Host.Step(30);
        Assert.Equal(1, TimeRecordManager.Instance.GetSelectedGroupIndex());
        // The statistics now belong to the new, empty group, so the count falls from 1 to 0.
        Assert.Equal(0, world.Records.GetTimeRecordCount());
        Assert.EndsWith("\"selectedIndex\":1}", StoredDocument());

        groups.Open();
        world.Host.Step(30);
        // Deletes the group chosen in the popup, index 1. Nothing is left at that index
        // afterwards, so the choice has to move to 0.
        groups.Button_DeleteGroup();
        world.Host.Step(30);
        var warning = world.Find<QuillCube.Screens.UIWarningOperationPopup>();
        warning.Button_Confirm();
        Assert.Equal(0, groups.SelectedGroup);
        // Stored at once, with the statistics moved to a group that still exists.
        Assert.Equal("{\"groups\":[{\"name\":\"新分组\",\"entries\":[{\"time\":10,\"status\":0}]}],\"selectedIndex\":0}", StoredDocument());
        // The warning is closed separately from its confirmation, and the groups popup must still
        // be open under it.
        warning.Get<UIPopupBehaviour>()!.Close(true);
        world.Host.Step(30);
        Assert.True(groups.Owner.ActiveSelf);
        popup.Close(true);
        world.Host.Step(30);
        Assert.Single(TimeRecordManager.Instance.GetGroups());
        Assert.Equal(1, world.Records.GetTimeRecordCount());
        Assert.EndsWith("\"selectedIndex\":0}", StoredDocument());

        // The last group cannot go: the player is told why and nothing changes.
        groups.Open();
        world.Host.Step(30);
        groups.Button_DeleteGroup();
        world.Host.Step();
        Assert.Equal(StaticsTabView.DELETE_NOT_ALLOWED, Toast.Current?.Text);
        Assert.Single(TimeRecordManager.Instance.GetGroups());
        // The refusal comes before the question: no confirmation may be left pending that could
        // delete the last group later.
        Assert.False(warning.HasPendingConfirm);
    }

    [Fact]
    public void The_trend_plot_starts_on_the_newest_solves_and_scrolls_back_by_dragging_and_with_the_wheel()
    {
        // A hundred solves are more than the plot shows at once, so there is something to scroll.
        // Their times repeat from 10 to 16 seconds.
        using var world = StatsWith([.. Enumerable.Range(0, 100).Select(i => (10f + i % 7, TimeRecordStatus.Normal))]);
        var plot = world.Find<UITrendPlot>();
        world.Host.Step();
        // Offset grows towards the newest solves, so a plot that starts on them has a large one.
        float newest = plot.Offset;
        Assert.True(newest > 50f);

        var centre = Engine.UI.UiGeometry.ScreenPointAt(plot.RectTransform, new System.Numerics.Vector2(0.5f, 0.5f));
        // Dragging the content 200 to the right brings older solves into view and lowers Offset.
        // The 60 frames that follow let any movement after the release settle before it is read.
        world.Host.Drag(centre, centre + new System.Numerics.Vector2(200f, 0f));
        world.Host.Step(60);
        Assert.True(plot.Offset < newest - 5f);

        float dragged = plot.Offset;
        world.Host.PointerMove(centre);
        // A negative wheel step goes the other way, back towards the newest solves.
        world.Host.Scroll(new System.Numerics.Vector2(0f, -3f));
        world.Host.Step();
        Assert.True(plot.Offset > dragged);

        // A new solve while it shows older ones leaves it where it is.
        float before = plot.Offset;
        TimeRecordManager.Instance.AddTimeRecord(9f, TimeRecordStatus.Normal);
        // The record is added behind the screen's back, so the page is told to reload. The offset
        // must then be exactly the same, with no tolerance.
        world.Find<UIStaticsTabPage>().Reload();
        world.Host.Step();
        Assert.Equal(before, plot.Offset);
    }

    /// <summary>
    /// Finds the dots in the draw list instead of asking the plot, so the check covers what is
    /// drawn.
    /// </summary>
    [Fact]
    public void A_group_shorter_than_the_trend_plot_spreads_its_solves_over_the_whole_width()
    {
        using var world = StatsWith((10f, TimeRecordStatus.Normal), (12f, TimeRecordStatus.Normal), (11f, TimeRecordStatus.Normal));
        var plot = world.Find<UITrendPlot>();
        world.Host.Step();
        var drawList = new Engine.UI.Drawing.UiDrawList();
        Engine.UI.UiRenderer.Build(drawList);

        var bounds = Engine.UI.UiGeometry.GetScreenBounds(plot.RectTransform);
        var dots = new List<float>();
        foreach (var command in drawList.Commands)
        {
            var rect = command.Rect;
            // A dot is a small square whose corner radius is at least half its width, with 0.01 of
            // slack for rounding. Colour and horizontal bounds then leave out round shapes that
            // belong to other controls.
            bool round = rect.Width == rect.Height && rect.Width < 30f && command.CornerRadius * 2f >= rect.Width - 0.01f;
            if (round && command.Color == plot.singleColor && rect.X >= bounds.X && rect.X + rect.Width <= bounds.X + bounds.Width)
                dots.Add(rect.X + rect.Width * 0.5f);
        }

        Assert.Equal(3, dots.Count);
        Assert.True(dots.Max() - dots.Min() > bounds.Width * 0.5f, $"dots at {string.Join(", ", dots)} in a plot {bounds.Width} wide");
    }

    /// <summary>
    /// When the lowest and highest times would read the same, the axis spans one second around
    /// them: 3.21 gives 2.71 to 3.71. That also holds for 3.211 and 3.214, which differ but both
    /// read 3.21. The lower end stops at zero, so 0.2 gives 0.00 to 1.00. Times that read
    /// differently, such as 3.21 and 4.50, are the ends themselves.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3.21f, 3.21f, 3.21f, 3.21f, 3.21f }, "2.71", "3.71")]
    [InlineData(new[] { 3.211f, 3.214f }, "2.71", "3.71")]
    [InlineData(new[] { 0.2f }, "0.00", "1.00")]
    [InlineData(new[] { 3.21f, 4.5f, 3.9f }, "3.21", "4.50")]
    public void The_trend_axis_ends_read_differently_even_when_every_time_in_view_is_the_same(float[] times, string min, string max)
    {
        using var world = StatsWith([.. times.Select(t => (t, TimeRecordStatus.Normal))]);
        var plot = world.Find<UITrendPlot>();
        world.Host.Step();
        // Builds the drawing once before the labels are read, as the plot draws its times there.
        Engine.UI.UiRenderer.Build(new Engine.UI.Drawing.UiDrawList());
        Assert.Equal((min, max), (plot.minTimeText!.Text, plot.maxTimeText!.Text));
    }
}
