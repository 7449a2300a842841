/*
 * Takes the timer page through its phases, Stopped, Inspecting and Solving, and checks the face,
 * the tips and the records at each change. Input is seen only when the host steps a frame, and a
 * frame lasts 0.05 seconds, so a count such as 1 + 8 means one frame to see the press and 0.4
 * seconds of holding. A release starts an inspection or a solve, a press stops the solve, and the
 * stop adds the record and brings the next scramble. World settings choose inspection, sounds and
 * stop keys before the page loads.
 */
using System.Globalization;
using QuillCube.Audio;
using QuillCube.Engine.Diagnostics;
using QuillCube.Engine.Input;
using QuillCube.Engine.Storage;
using QuillCube.Scenes;
using QuillCube.Screens.Timer;
using QuillCube.Tests.Timer;
using QuillCube.Timer;

namespace QuillCube.Tests.Screens.Timer;

public sealed class TimerStateMachineTests
{
    /// <summary>
    /// Tries both sides of the limit: 7 frames of holding are 0.35 seconds and leave the timer
    /// stopped, while 8 frames are 0.40 and are enough. The colour tells the player which side they
    /// are on before they let go.
    /// </summary>
    [Fact]
    public void Without_inspection_a_hold_short_of_0_4_s_does_nothing_and_one_of_0_4_s_starts_the_solve()
    {
        using var world = new TimerWorld();
        var page = world.Page;
        var original = page.TextOriginalColor;

        world.Host.PointerDown(TimerWorld.Middle);
        world.Host.Step(1 + 7);
        Assert.Equal(page.notReadyColor, page.timeText!.Color);
        // Letting go too early must put the colour back, or the face would go on looking pressed.
        world.Host.PointerUp(TimerWorld.Middle);
        world.Host.Step();
        Assert.Equal(TimerPhase.Stopped, page.Session.Phase);
        Assert.Equal(original, page.timeText.Color);

        world.Host.PointerDown(TimerWorld.Middle);
        world.Host.Step(1 + 8);
        Assert.Equal(page.readyColor, page.timeText.Color);
        world.Host.PointerUp(TimerWorld.Middle);
        world.Host.Step();
        Assert.Equal(TimerPhase.Solving, page.Session.Phase);
        Assert.Equal(original, page.timeText.Color);
        Assert.False(page.scramble!.IsShown);
        Assert.True(page.stopTips!.ActiveSelf);
        Assert.False(page.startTips!.ActiveSelf);

        // 40 frames of 0.05 seconds give 2.00 exactly, as the solve began in the frame that saw
        // the release.
        world.Host.Step(40);
        Assert.Equal("2.00", world.TimeText);
        world.Host.PointerDown(TimerWorld.Middle);
        world.Host.Step();
        // The touch-down stops it; the record holds the time shown.
        Assert.Equal(TimerPhase.Stopped, page.Session.Phase);
        Assert.Equal(1, world.Records.GetTimeRecordCount());
        Assert.Equal(world.TimeText, world.Records.GetNewestTimeRecord().ToString());
        Assert.Equal(TimeRecordStatus.Normal, world.Records.GetNewestTimeRecord().status);
        // Its touch-up in the stopped state changes nothing.
        var shown = world.TimeText;
        world.Host.PointerUp(TimerWorld.Middle);
        world.Host.Step();
        Assert.Equal(TimerPhase.Stopped, page.Session.Phase);
        Assert.Equal(shown, world.TimeText);
        Assert.Equal(original, page.timeText.Color);
        Assert.Equal(1, world.Records.GetTimeRecordCount());
    }

    /// <summary>
    /// A stored text that cannot be read must not be lost when the next solve writes a new document
    /// over it. The old text is copied to the ".damaged" key, a warning is logged, and only then
    /// may the new document take its place.
    /// </summary>
    [Fact]
    public void A_solve_is_stored_once_its_time_is_shown_and_a_damaged_document_is_kept_aside_first()
    {
        // Cut off in the middle of a record, as a broken write would leave it.
        const string DAMAGED = "{\"groups\":[{\"name\":\"旧\",\"entries\":[{\"time\":8";
        using var world = new TimerWorld(beforeLoad: () => Preferences.SetString(TimeRecordManager.PREFS_KEY, DAMAGED));
        Assert.Contains(world.Host.Log.Messages(LogLevel.Warning), m => m.Contains("TIME_GROUPS.damaged"));

        world.Hold(8);
        world.Host.Step(8);
        world.Host.PointerDown(TimerWorld.Middle);
        world.Host.Step();
        // From the frame that saw the release to the one that saw the press: nine frames of 0.05 s.
        Assert.Equal("0.45", world.TimeText);

        // The time is shown in the frame of the stop, and the document is read one frame later.
        world.Host.Step();
        Assert.StartsWith("{\"groups\":[{\"name\":\"新分组\",\"entries\":[{\"time\":0.45", StoredRecords.Text());
        Assert.Equal(DAMAGED, Preferences.GetString(TimeRecordManager.PREFS_KEY + ".damaged"));
        // The old key goes on the main thread once the file holds the document.
        world.Host.Step();
        Assert.False(Preferences.HasKey(TimeRecordManager.PREFS_KEY));
    }

    /// <summary>
    /// The solve is as short as the input allows, a hold and then a tap at once, and still has to
    /// bring a new scramble.
    /// </summary>
    [Fact]
    public void Each_solve_gets_a_fresh_scramble()
    {
        using var world = new TimerWorld();
        var first = world.Page.scramble!.Shown;

        world.Hold(8);
        world.Tap();

        Assert.True(world.Page.scramble!.IsShown);
        Assert.NotEqual(first, world.Page.scramble.Shown);
    }

    /// <summary>
    /// The solve time must come from real time passed and not from the step given to animations,
    /// which has an upper limit. Adding up limited steps would make this solve too short.
    /// </summary>
    [Fact]
    public void A_stalled_frame_counts_in_full_in_the_solve_time()
    {
        using var world = new TimerWorld();
        world.Hold(8);
        Assert.Equal(TimerPhase.Solving, world.Page.Session.Phase);

        // A frame of 2 s (the window dragged or covered): far more than the longest step a frame moves animations.
        world.Host.StepStalled(2f);
        // Three frames here and the one that sees the tap make four, so the time is 2.0 + 4 × 0.05
        // = 2.20.
        world.Host.Step(3);
        world.Tap();

        Assert.Equal(2.0 + 4 * world.Host.FrameTime, world.Records.GetNewestTimeRecord().time, 4);
        Assert.Equal("2.20", world.TimeText);
    }

    /// <summary>
    /// The status depends on when the solve starts, not on when the hold begins. A start before 15
    /// seconds is Normal, one just after 15 is a Penalty and one just after 17 is a DNF. In the
    /// first case 12 extra frames, 0.6 seconds, bring the hold close to 15 without the release
    /// passing it.
    /// </summary>
    [Theory]
    [InlineData(14, 12, TimeRecordStatus.Normal, null)]
    [InlineData(15, 0, TimeRecordStatus.Penalty, UITimerTabPage.PENALTY_TIPS)]
    [InlineData(17, 0, TimeRecordStatus.DNF, UITimerTabPage.DNF_TIPS)]
    public void Inspection_counts_from_zero_and_the_start_time_decides_the_status(int second, int extraFrames,
        TimeRecordStatus expected, string? tipsDuringSolve)
    {
        using var world = new TimerWorld(settings: data => data.timerEnableWcaObservation = true);
        var page = world.Page;

        // With inspection on, a short tap is enough to leave Stopped; no hold of 0.4 seconds is
        // asked for.
        world.Tap();
        Assert.Equal(TimerPhase.Inspecting, page.Session.Phase);
        Assert.Equal("0", world.TimeText);
        Assert.Equal(page.notReadyColor, page.timeText!.Color);
        Assert.Null(world.Tips);

        // Waits for the text on the face instead of counting frames, with 400 frames, 20 seconds,
        // as the limit.
        Assert.True(world.Host.StepUntil(() => world.TimeText == "8", 400));
        Assert.Equal(UITimerTabPage.EIGHT_SECONDS_TIPS, world.Tips);
        if (second > 12)
        {
            Assert.True(world.Host.StepUntil(() => world.TimeText == "12", 400));
            Assert.Equal(UITimerTabPage.TWELVE_SECONDS_TIPS, world.Tips);
        }
        Assert.True(world.Host.StepUntil(() => world.TimeText == second.ToString(CultureInfo.InvariantCulture), 400));
        world.Host.Step(extraFrames);
        // Held for 0.3 s (more than 0.2 s), so the release starts the solve; for the first case at 14.9 s.
        world.Hold(5);
        Assert.Equal(TimerPhase.Solving, page.Session.Phase);
        Assert.Equal(tipsDuringSolve, world.Tips);
        // The status is settled at the start of the solve, before there is a record to hold it.
        Assert.Equal(expected, page.timeRecordStatus);

        world.Host.Step(20);
        // The press that stops the solve is seen a frame after this reading.
        float measured = page.Session.SolveSeconds + world.Host.FrameTime;
        world.Tap();
        var record = world.Records.GetNewestTimeRecord();
        Assert.Equal(expected, record.status);
        if (expected == TimeRecordStatus.DNF)
            Assert.Equal("DNF", world.TimeText);
        else
            Assert.Equal(expected == TimeRecordStatus.Penalty ? measured + 2.0 : measured, record.time, 4);
    }

    /// <summary>
    /// The limit during inspection is exclusive: 4 frames make exactly 0.20 seconds, which is not
    /// enough, whereas without inspection exactly 0.40 is.
    /// </summary>
    [Fact]
    public void During_inspection_a_hold_of_exactly_0_2_s_is_not_ready_and_inspection_goes_on()
    {
        using var world = new TimerWorld(settings: data => data.timerEnableWcaObservation = true);
        var page = world.Page;
        world.Tap();

        world.Host.PointerDown(TimerWorld.Middle);
        world.Host.Step(1 + 4);
        // The colour has already changed while the press is held, yet the release still returns to
        // inspection and to the original colour.
        Assert.Equal(page.observationReadyColor, page.timeText!.Color);
        world.Host.PointerUp(TimerWorld.Middle);
        world.Host.Step();

        Assert.Equal(TimerPhase.Inspecting, page.Session.Phase);
        Assert.Equal(page.TextOriginalColor, page.timeText.Color);
        // The count must go on after the failed hold, so it reaches 1 within two seconds.
        Assert.True(world.Host.StepUntil(() => world.TimeText == "1", 40));
    }

    /// <summary>
    /// The audio source keeps the clip it was last given, so it shows which sound came last. With
    /// sounds off it must stay null through the whole run.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Inspection_sounds_play_only_when_they_are_on(bool soundsOn)
    {
        using var world = new TimerWorld(settings: data =>
        {
            data.timerEnableWcaObservation = true;
            data.timerEnableObervationSound = soundsOn;
            // The sound group is set to 1, and the expected clips are taken from the same index of
            // the page's groups.
            data.timerSoundGroup = 1;
        });
        var audio = SoundEffectPlayer.Instance!.audioSource;
        var set = world.Page.soundGroups[1];
        world.Tap();

        Assert.True(world.Host.StepUntil(() => world.TimeText == "8", 400));
        Assert.Equal(soundsOn ? set.eightSeconds : null, audio.Clip);
        Assert.True(world.Host.StepUntil(() => world.TimeText == "12", 400));
        Assert.Equal(soundsOn ? set.twelveSeconds : null, audio.Clip);
        Assert.True(world.Host.StepUntil(() => world.TimeText == "15", 400));
        // When 15 appears the clip is still the one from 12 seconds. The penalty clip is found
        // after the late start and stop.
        Assert.Equal(soundsOn ? set.twelveSeconds : null, audio.Clip);
        world.Hold(5);
        world.Host.Step(4);
        world.Tap();
        Assert.Equal(soundsOn ? set.timeoutPenalty : null, audio.Clip);
        Assert.Equal(TimeRecordStatus.Penalty, world.Records.GetNewestTimeRecord().status);
        Assert.Equal(UITimerTabPage.PENALTY_TIPS, world.Tips);
    }

    /// <summary>
    /// The space bar acts as a touch does, with the same 0.4 seconds of holding. The K key tells
    /// the settings apart: it ends the solve under AnyKey and leaves it running under SpaceOnly.
    /// </summary>
    [Theory]
    [InlineData(TimerStopKey.AnyKey)]
    [InlineData(TimerStopKey.SpaceOnly)]
    public void The_space_bar_starts_and_stops_and_other_keys_stop_only_with_the_any_key_setting(TimerStopKey stopKey)
    {
        using var world = new TimerWorld(settings: data => data.timerStopKey = (int)stopKey);
        var page = world.Page;

        world.Host.KeyDown(Key.Space);
        world.Host.Step(1 + 8);
        Assert.Equal(page.readyColor, page.timeText!.Color);
        world.Host.KeyUp(Key.Space);
        world.Host.Step();
        Assert.Equal(TimerPhase.Solving, page.Session.Phase);

        world.Host.Step(10);
        world.Host.PressKey(Key.K);
        world.Host.Step(2);
        Assert.Equal(stopKey == TimerStopKey.AnyKey ? 1 : 0, world.Records.GetTimeRecordCount());
        Assert.Equal(stopKey == TimerStopKey.AnyKey ? TimerPhase.Stopped : TimerPhase.Solving, page.Session.Phase);

        if (stopKey == TimerStopKey.AnyKey)
        {
            // Under AnyKey the solve is already over, so another is started for the space bar to
            // stop; hence 2 records there and 1 under SpaceOnly. The 20 frames, one second, get
            // past the half second after a stop in which a new start is refused.
            world.Host.Step(20);
            world.Hold(8);
        }
        // A space press stops as well; its release then does nothing in the stopped state.
        world.Host.Step(20);
        world.Host.KeyDown(Key.Space);
        world.Host.Step();
        Assert.Equal(TimerPhase.Stopped, page.Session.Phase);
        world.Host.KeyUp(Key.Space);
        world.Host.Step();
        Assert.Equal(TimerPhase.Stopped, page.Session.Phase);
        Assert.Equal(stopKey == TimerStopKey.AnyKey ? 2 : 1, world.Records.GetTimeRecordCount());
    }

    /// <summary>
    /// A cancelled attempt leaves no trace: no record, and the face returns to the last stored time
    /// instead of zero or the time reached.
    /// </summary>
    [Fact]
    public void Esc_cancels_an_inspection_or_a_solve_records_nothing_and_shows_the_last_time_again()
    {
        using var world = new TimerWorld();
        var page = world.Page;
        world.Hold(8);
        world.Host.Step(20);
        world.Tap();
        // 20 frames and the one that sees the tap: 21 × 0.05 = 1.05.
        Assert.Equal("1.05", world.TimeText);

        world.Hold(8);
        world.Host.Step(30);
        world.Host.PressKey(Key.Escape);
        world.Host.Step();
        Assert.Equal(TimerPhase.Stopped, page.Session.Phase);
        Assert.Equal("1.05", world.TimeText);
        Assert.Equal(1, world.Records.GetTimeRecordCount());
        Assert.True(page.scramble!.IsShown);

        // Switched on while the page is running, so the next tap already starts an inspection.
        TimerSettings.WcaInspection.Value = true;
        world.Tap();
        world.Host.Step(40);
        Assert.Equal(TimerPhase.Inspecting, page.Session.Phase);
        world.Host.PressKey(Key.Escape);
        world.Host.Step();
        Assert.Equal(TimerPhase.Stopped, page.Session.Phase);
        Assert.Equal("1.05", world.TimeText);
        Assert.Equal(1, world.Records.GetTimeRecordCount());
    }

    /// <summary>
    /// Inspection starts on a short press, so a space bar slammed to stop a solve could start the
    /// next inspection by its own release or repeat. For half a second after the stop, presses are
    /// therefore ignored.
    /// </summary>
    [Fact]
    public void A_space_bar_held_from_the_stop_neither_repeats_nor_rearms_within_half_a_second()
    {
        using var world = new TimerWorld(settings: data => data.timerEnableWcaObservation = true);
        var page = world.Page;
        world.Tap();
        world.Hold(5);
        world.Host.Step(10);
        Assert.Equal(TimerPhase.Solving, page.Session.Phase);

        // The stopping press is held: its repeats come as more presses, and it is let go 0.25 s later.
        world.Host.KeyDown(Key.Space);
        world.Host.Step();
        Assert.Equal(TimerPhase.Stopped, page.Session.Phase);
        // A second key-down with no key-up between them is how a held key repeats.
        world.Host.KeyDown(Key.Space);
        world.Host.Step(4);
        world.Host.KeyUp(Key.Space);
        world.Host.Step();
        Assert.Equal(TimerPhase.Stopped, page.Session.Phase);
        // A fresh press and release 0.3 s after the stop still starts nothing; one after 0.5 s does.
        world.Host.KeyDown(Key.Space);
        world.Host.Step();
        world.Host.KeyUp(Key.Space);
        world.Host.Step();
        Assert.Equal(TimerPhase.Stopped, page.Session.Phase);
        // Ten more frames, 0.5 seconds, put the last press well past the limit counted from the
        // stop, and it starts an inspection.
        world.Host.Step(10);
        world.Host.KeyDown(Key.Space);
        world.Host.Step();
        world.Host.KeyUp(Key.Space);
        world.Host.Step();
        Assert.Equal(TimerPhase.Inspecting, page.Session.Phase);
        Assert.Equal(1, world.Records.GetTimeRecordCount());
    }

    /// <summary>
    /// The keyboard has no position, unlike a touch, so the page itself must ignore keys when it is
    /// covered or hidden. Both cases are tried one after the other.
    /// </summary>
    [Fact]
    public void Keys_do_not_reach_the_timer_while_a_popup_is_over_it_or_its_tab_is_hidden()
    {
        using var world = new TimerWorld(TimerScenes.TABS_NAME);
        var page = world.Page;
        var settings = world.Find<UITimerSettings>().Get<QuillCube.UI.Navigation.UIPopupBehaviour>()!;
        settings.Open(false);
        world.Host.Step();

        world.Host.KeyDown(Key.Space);
        // Ten frames are 0.5 seconds, long enough to start a solve if the key reached the timer.
        world.Host.Step(10);
        world.Host.KeyUp(Key.Space);
        world.Host.Step();
        Assert.Equal(TimerPhase.Stopped, page.Session.Phase);
        Assert.Equal(page.TextOriginalColor, page.timeText!.Color);

        // The popup is closed before the other tab is chosen, so in the second half the hidden tab
        // alone must keep the key out.
        settings.Close(false);
        world.Find<QuillCube.Screens.UITabBar>().tabButtons[1].SetHighlighted(true);
        world.Host.Step();
        world.Host.KeyDown(Key.Space);
        world.Host.Step(10);
        world.Host.KeyUp(Key.Space);
        world.Host.Step();
        Assert.Equal(0, world.Records.GetTimeRecordCount());
        Assert.Equal(TimerPhase.Stopped, page.Session.Phase);
    }
}
