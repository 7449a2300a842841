/*
 * Runs the tabs scene headless and checks both ways to take a record change back: Ctrl+Z after the
 * toast has gone, and the toast's own button while it shows. Changes go straight to
 * TimeRecordManager, and the toast picks them up on the next frame.
 */
using QuillCube.Engine.Input;
using QuillCube.Scenes;
using QuillCube.Screens.Timer;
using QuillCube.Timer;

namespace QuillCube.Tests.Screens.Timer;

public sealed class UndoToastTests
{
    [Fact]
    public void A_delete_shows_the_toast_for_five_seconds_and_ctrl_z_puts_the_record_back_after_it_is_gone()
    {
        using var world = new TimerWorld(TimerScenes.TABS_NAME);
        // Eight frames held arm the timer and the release starts a solve; the tap stops it. Each
        // such pair stores one record.
        world.Hold(8);
        world.Tap();
        world.Hold(8);
        world.Tap();
        Assert.Equal(2, world.Records.GetTimeRecordCount());
        var first = world.Records.GetTimeRecordAtIndex(0).ToString();

        TimeRecordManager.Instance.DeleteTimeRecordAtIndex(0);
        world.Host.Step();
        var toast = world.Find<UIUndoToast>();
        Assert.True(toast.IsShown);
        Assert.Equal("已删除 ·", toast.messageText!.Text);
        Assert.Equal(1, world.Records.GetTimeRecordCount());

        // At 0.05 s a frame, five seconds are 100 frames; the extra one takes the clock past the
        // end.
        world.Host.Step((int)(UIUndoToast.SHOWN_SECONDS / TimerWorld.FRAME) + 1);
        Assert.False(toast.IsShown);

        world.Host.KeyDown(Key.LeftControl);
        world.Host.PressKey(Key.Z);
        world.Host.Step(2);
        world.Host.KeyUp(Key.LeftControl);
        Assert.Equal(2, world.Records.GetTimeRecordCount());
        Assert.Equal(first, world.Records.GetTimeRecordAtIndex(0).ToString());

        // 撤销 on the toast takes back a mark (the timer page's Ctrl+1/2/3 and the rows' buttons make the same change).
        TimeRecordManager.Instance.ChangeTimeRecordStatus(1, Core.Timer.TimeRecordStatus.Penalty);
        world.Host.Step();
        Assert.Equal("已标记 ·", toast.messageText.Text);
        toast.Button_Undo();
        Assert.False(toast.IsShown);
        Assert.Equal(Core.Timer.TimeRecordStatus.Normal, world.Records.GetTimeRecordAtIndex(1).status);
    }
}
