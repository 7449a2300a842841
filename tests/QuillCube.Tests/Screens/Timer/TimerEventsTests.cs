/*
 * Drives the timer page and the controls around it: the choice of event, the Ctrl keys, typed
 * results and the stored settings. Each test builds a TimerWorld, sends input through its host,
 * steps frames and compares the page's texts with the records in TimeRecordManager. A chosen event
 * and the selected group follow each other, so a change to one must show in the other. The
 * settings test builds two worlds in turn on one data folder, which is all they share on disk.
 */
using QuillCube.Data;
using QuillCube.Engine.Diagnostics;
using QuillCube.Engine.Input;
using QuillCube.Screens.Timer;
using QuillCube.Timer;

namespace QuillCube.Tests.Screens.Timer;

public sealed class TimerEventsTests
{
    [Fact]
    public void A_chosen_event_gets_its_own_group_whose_records_keep_their_scramble_and_the_moment_they_stopped()
    {
        using var world = new TimerWorld();
        var page = world.Page;
        Assert.Equal("三阶 ▾", page.scramble!.eventButtonText!.Text);

        page.scramble.Choose("pyram");
        world.Host.Step();
        Assert.Equal("金字塔 ▾", page.scramble.eventButtonText.Text);
        // Taken before the solve, because stopping the timer brings a new scramble, while the
        // record must keep the one that was solved.
        var scramble = page.scramble.Shown;
        Assert.Contains($"Timer scramble (pyram): {scramble}", world.Host.Log.Messages(LogLevel.Info));
        // Read before the hold. The record's date must lie between this and the time of the check,
        // which proves it is the moment of the solve without fixing a clock.
        var before = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
        world.Hold(8);
        world.Host.Step(10);
        world.Tap();

        var manager = TimeRecordManager.Instance;
        // Choosing an event with no group made one, named after the event. The solve went there,
        // and the first group stays empty.
        Assert.Equal(["新分组", "金字塔"], manager.GetGroups().Select(g => g.name));
        Assert.Equal("pyram", manager.GetGroups()[1].EventId);
        var record = Assert.Single(manager.GetGroups()[1].entries);
        Assert.Equal(scramble, record.scramble);
        Assert.InRange(record.date!.Value, before, DateTimeOffset.UtcNow.ToUnixTimeMilliseconds());
        Assert.Empty(manager.GetGroups()[0].entries);
        // Choosing a group of another event chooses its event, and the pyraminx time leaves the face.
        manager.ChangeGroup(0);
        world.Host.Step();
        Assert.Equal("三阶 ▾", page.scramble.eventButtonText.Text);
        Assert.Equal(UITimerTabPage.STARTING_TIME, world.TimeText);
        Assert.Equal("333", UITimerScramble.EventId);
    }

    /// <summary>
    /// Follows one record through Normal, Penalty, DNF, Normal and deletion. The measured time must
    /// survive all the marks, and the two steps that lose something visible, DNF and delete, wait
    /// for a confirmation.
    /// </summary>
    [Fact]
    public void Ctrl_keys_mark_and_delete_the_newest_record_through_the_statistics_operations_and_a_dnf_asks_first()
    {
        using var world = new TimerWorld();
        world.Hold(8);
        world.Host.Step(20);
        world.Tap();
        world.Host.Step(12);
        // About 1.05 seconds: 20 frames and the one that sees the stopping tap, at 0.05 each. With
        // the penalty the face therefore reads 3.05+.
        var measured = world.Records.GetNewestTimeRecord().time;
        // Control goes down a frame before the other key, so it is already held when that key is
        // seen, and comes up only after the key has been handled.
        void Ctrl(Key key)
        {
            world.Host.KeyDown(Key.LeftControl);
            world.Host.Step();
            world.Host.PressKey(key);
            world.Host.Step(2);
            world.Host.KeyUp(Key.LeftControl);
            world.Host.Step();
        }

        Ctrl(Key.Digit2);
        Assert.Equal(TimeRecordStatus.Penalty, world.Records.GetNewestTimeRecord().status);
        Assert.Equal("3.05+", world.TimeText);
        Assert.True(world.Find<UIAfterStop>().markButtons[1].TargetGraphic!.Color == world.Find<UIAfterStop>().markedColor);
        Ctrl(Key.Digit3);
        var warning = world.Find<QuillCube.Screens.UIWarningOperationPopup>();
        Assert.True(warning.HasPendingConfirm);
        Assert.Equal(TimeRecordStatus.Penalty, world.Records.GetNewestTimeRecord().status);
        // The confirm button confirms and closes.
        warning.Button_Confirm();
        warning.Get<QuillCube.UI.Navigation.UIPopupBehaviour>()!.Close(true);
        world.Host.Step(30);
        Assert.Equal(TimeRecordStatus.DNF, world.Records.GetNewestTimeRecord().status);
        // The DNF kept the time measured: OK brings it back.
        Ctrl(Key.Digit1);
        Assert.Equal(TimeRecordStatus.Normal, world.Records.GetNewestTimeRecord().status);
        // Equal to three decimals, since adding and removing two seconds may cost a float its last
        // digits.
        Assert.Equal(measured, world.Records.GetNewestTimeRecord().time, 3);

        Ctrl(Key.Delete);
        // The record is still there while the question is open.
        Assert.Equal(1, world.Records.GetTimeRecordCount());
        Assert.True(warning.HasPendingConfirm);
        warning.Button_Confirm();
        world.Host.Step(20);
        Assert.Equal(0, world.Records.GetTimeRecordCount());
        Assert.Equal("ao5 -   ao12 -   共 0 次", world.Find<UIAfterStop>().statsText!.Text);
    }

    /// <summary>
    /// In typed mode the text box takes the place of the touch timer. A result may have minutes and
    /// a trailing plus, which adds two seconds: 12.34+ is stored as 14.34 with a penalty.
    /// </summary>
    [Fact]
    public void Typed_results_are_stored_with_the_scramble_and_anything_else_gets_one_line_and_stores_nothing()
    {
        using var world = new TimerWorld(settings: data => data.timerInputMode = (int)TimerInputMode.Typed);
        var input = world.Find<UITypedTimeInput>();
        Assert.True(input.Owner.ActiveInHierarchy);
        var scramble = world.Page.scramble!.Shown;

        input.Submit("1:02.34");
        input.Submit("12.34+");
        world.Host.Step();
        Assert.Equal("14.34+", world.TimeText);
        Assert.False(input.message!.Owner.ActiveSelf);
        // Two decimal points make no time, so the box shows its line on the accepted forms and the
        // count stays at two.
        input.Submit("12..3");
        world.Host.Step();

        Assert.Equal(["1:02.34", "14.34+"], Enumerable.Range(0, 2).Select(i => world.Records.GetTimeRecordAtIndex(i).ToString()));
        Assert.Equal(2, world.Records.GetTimeRecordCount());
        Assert.Equal(scramble, world.Records.GetTimeRecordAtIndex(0).scramble);
        // The first result took the scramble on screen and brought a new one, which the second
        // result took, although no frame ran between them.
        Assert.NotEqual(scramble, world.Records.GetTimeRecordAtIndex(1).scramble);
        Assert.True(input.message.Owner.ActiveSelf);
        Assert.Equal(Core.Timer.TypedTime.ACCEPTED, input.message.Text);
        // A touch or the space bar times nothing in 手动输入.
        world.Hold(8);
        world.Host.Step(10);
        Assert.Equal(TimerPhase.Stopped, world.Page.Session.Phase);
    }

    [Fact]
    public void Timer_settings_are_stored_as_they_change_and_a_new_host_on_the_same_store_sees_them()
    {
        var folder = Directory.CreateTempSubdirectory("quillcube-settings-").FullName;
        try
        {
            // The first world must be disposed before the second is built, as both use the same
            // folder.
            using (new TimerWorld(dataFolder: folder))
            {
                TimerSettings.WcaInspection.Value = true;
                TimerSettings.InspectionSounds.Value = true;
                TimerSettings.ShowScramble.Value = false;
                TimerSettings.StopKey.Value = TimerStopKey.SpaceOnly;
                TimerSettings.InputMode.Value = TimerInputMode.Typed;
                TimerSettings.ShowPicture.Value = false;
                // Above the limit on purpose: the second world reads 100, so the value is held to
                // its range.
                TimerSettings.MultiBlindCubes.Value = 250;
                // No save on exit: the world ends as a killed process would.
            }

            // The settings are loaded from the folder before the scene, so the page is built with
            // the stored values.
            using var again = new TimerWorld(dataFolder: folder, beforeLoad: () => PlayerData.Load(PlayerData.JSON_DATA_KEY));
            Assert.True(TimerSettings.WcaInspection.Value);
            Assert.True(TimerSettings.InspectionSounds.Value);
            Assert.False(TimerSettings.ShowScramble.Value);
            Assert.Equal(TimerStopKey.SpaceOnly, TimerSettings.StopKey.Value);
            Assert.Equal(TimerInputMode.Typed, TimerSettings.InputMode.Value);
            Assert.False(TimerSettings.ShowPicture.Value);
            Assert.Equal(100, TimerSettings.MultiBlindCubes.Value);
        }
        finally
        {
            // Runs even after a failed check. The second world ends with the try block, so it is
            // disposed before its folder is deleted.
            Directory.Delete(folder, recursive: true);
        }
    }
}
