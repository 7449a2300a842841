/*
 * Plays a ten-turn clip on a painted cube and checks the player's timing, slider, subtitles, speed
 * panel, keys and way back to the colouring. The constructor paints the scramble, gives the
 * solution to the clip and waits until the page takes input, so each test starts at step 0 with
 * nothing playing. Tests act through the player's methods or through simulated pointer and key
 * input, then step the host before looking. The cube's state is compared with AfterSteps, which
 * works out the expected facelets from the scramble and the turns done.
 */
using System.Numerics;
using QuillCube.Core.Cube;
using QuillCube.Core.Solver;
using QuillCube.Engine.Input;
using QuillCube.Engine.Objects;
using QuillCube.Engine.UI;
using QuillCube.Screens.Clip;
using QuillCube.Tests.Coloring;
using QuillCube.UI.Navigation;

namespace QuillCube.Tests.Clip;

public sealed class ClipPlayerTests : IDisposable
{
    // Ten quarter turns that solve the cube the scramble leaves, both as the player holds the cube (white up, green
    // in front).
    const string SCRAMBLE = "R U F D L B R U F D";
    /// <summary>
    /// The scramble read backwards with each turn reversed: its last turn D gives the first D', its
    /// first turn R the last R'.
    /// </summary>
    const string SOLUTION = "D' F' U' R' B' L' D' F' U' R'";

    readonly SolveWorld _world = new();
    readonly CubeClip _clip = new();

    public ClipPlayerTests()
    {
        _world.Page.PaintScramble(SCRAMBLE);
        _clip.Init(SOLUTION);
        _world.ClipPage.ShowWithClip(_clip);
        // Input sent before the canvas group is interactable could be lost, and a player still
        // running would upset the step counts.
        Assert.True(_world.Host.StepUntil(() => _world.ClipPage.Owner.Get<UIPageBehaviour>()!.GetCanvasGroup().Interactable && !_world.Player.IsPlaying, 120));
        _world.Host.Step();
    }

    public void Dispose() => _world.Dispose();

    UICubeClipPlayer Player => _world.Player;

    // The painted cube after the first n turns of the clip, written in the solver's frame.
    static string AfterSteps(int n) => Tools.FromScramble(CubeGrip.Wca.ToGrip(SCRAMBLE + " " + string.Join(' ', SOLUTION.Split(' ').Take(n))));

    [Theory]
    [InlineData(1f, 0.8f, 1.6f)]
    [InlineData(2f, 0.4f, 0.8f)]
    public void A_step_waits_then_turns_and_its_length_follows_the_speed(float speed, float turn, float step)
    {
        Player.SetPlaySpeed(speed);
        Assert.Equal(turn, _world.App.GetCubeRotation()!.animationTime, 3);
        Assert.Equal(step, Player.StepInterval, 3);

        Player.Play();
        // A step is a wait and then a turn of equal length. At 1× nothing has happened by 0.75 s,
        // the turn is running at 0.85 s and over at 1.65 s; at 2× the turn and the step take half
        // as long.
        _world.Host.Seconds(turn - 0.05f);
        Assert.Equal(0, Player.CurrentStep);
        _world.Host.Seconds(0.1f);
        // CurrentStep moves on as the turn starts, unlike the counter's text, which is read only
        // after the turn.
        Assert.Equal(1, Player.CurrentStep);
        Assert.True(_world.App.GetCubeRotation()!.IsRotating());
        _world.Host.Seconds(turn);
        Assert.False(_world.App.GetCubeRotation()!.IsRotating());
        Assert.Equal("1", Player.currentStep!.Text);
        Assert.Equal(AfterSteps(1), _world.PaintedFacelets());
    }

    [Fact]
    public void Played_to_its_end_the_clip_stops_with_the_cube_solved_and_play_starts_again_from_step_0()
    {
        Player.SetPlaySpeed(4f);
        Player.Play();
        Assert.True(_world.Host.StepUntil(() => !Player.IsPlaying, 60 * 10));
        Assert.True(Player.ReachClipEnd());
        Assert.Equal(FacetCube.SOLVED_CUBE_STRING, _world.PaintedFacelets());
        Assert.True(Player.playButton!.ActiveSelf);

        // Playing from the end first puts the scrambled cube back, so the clip does not go on from
        // a solved one.
        Player.Play();
        Assert.Equal(0, Player.CurrentStep);
        Assert.True(Player.IsPlaying);
        Assert.Equal(AfterSteps(0), _world.PaintedFacelets());
    }

    [Fact]
    public void Dragging_the_slider_from_3_to_8_while_playing_pauses_moves_on_release_and_plays_on()
    {
        Player.JumpToStep(3);
        Player.Play();
        _world.Host.Step();
        var track = Player.slider!.HandleRect!.ParentRectTransform!;
        // The track spans the clip's ten steps, so step 3 lies at 0.3 of its width and step 8 at
        // 0.8.
        Vector2 At(int step) => UiGeometry.ScreenPointAt(track, new Vector2(step / 10f, 0.5f));

        _world.Host.PointerDown(At(3));
        _world.Host.Step();
        Assert.False(Player.IsPlaying);
        for (int i = 1; i <= 10; i++)
        {
            _world.Host.PointerMove(Vector2.Lerp(At(3), At(8), i / 10f));
            _world.Host.Step();
        }
        Assert.Equal("8", Player.currentStep!.Text);
        // While the handle is held only the counter's text follows it; the cube and CurrentStep
        // stay at 3 until the release.
        Assert.Equal(3, Player.CurrentStep);

        _world.Host.PointerUp();
        _world.Host.Step();
        Assert.Equal(8, Player.CurrentStep);
        // The player was playing before the drag, so the release also takes up playing again.
        Assert.True(Player.IsPlaying);
        Assert.Equal(AfterSteps(8), _world.PaintedFacelets());
    }

    [Fact]
    public void Tapping_the_subtitle_of_step_2_at_step_5_undoes_turns_4_3_and_2_and_highlights_it()
    {
        Player.JumpToStep(5);
        var subtitles = Player.subtitleDisplay!;
        // Slots are numbered from 0, so the slot of step 2 holds the third turn, U'. Tapping it
        // leaves two turns done, D' and F', with U' the next to play.
        var slot = subtitles.Slots.Single(s => s.step == 2);
        _world.Host.Tap(UiGeometry.ScreenPointAt(slot.GetRectTransform(), new Vector2(0.5f, 0.5f)));
        _world.Host.Step(3);

        Assert.Equal(2, Player.CurrentStep);
        Assert.Equal(AfterSteps(2), _world.PaintedFacelets());
        Assert.Equal(2, subtitles.HighlightStep);
        Assert.Equal(subtitles.highlightColor, slot.text!.Color);
    }

    [Fact]
    public void Ten_turns_make_pages_of_7_and_3_with_primes_for_counter_clockwise_turns()
    {
        var subtitles = Player.subtitleDisplay!;
        Assert.Equal(2, subtitles.TotalPages);
        Assert.Equal(["D'", "F'", "U'", "R'", "B'", "L'", "D'"], subtitles.Slots.Select(s => s.text!.Text));

        Player.JumpToStep(7);
        // After seven turns the next one is the eighth, which opens the second page: CurrentPage
        // counts from 0, three slots stay active for the last three turns, and the first is
        // highlighted.
        Assert.Equal(1, subtitles.CurrentPage);
        Assert.Equal(3, subtitles.Slots.Count(s => s.Owner.ActiveSelf));
        Assert.Equal(subtitles.highlightColor, subtitles.Slots[0].text!.Color);
    }

    [Theory]
    [InlineData(0.2f, true)]
    [InlineData(0.3f, false)]
    public void A_second_tap_within_a_quarter_second_flips_the_view(float gap, bool flips)
    {
        var view = _world.ClipPage.Owner.GetInChildren<UICubeControlView>()!;
        var point = UiGeometry.ScreenPointAt(view.Get<RectTransform>()!, new Vector2(0.5f, 0.3f));
        var rotation = _world.App.GetCubeRotation()!;
        // The angle before the taps is the reference; two frames after the second tap it already
        // differs if a flip has begun.
        var tilt = rotation.VerticalAngle;
        _world.Host.Tap(point);
        _world.Host.Seconds(gap);
        _world.Host.Tap(point);
        _world.Host.Step(2);

        Assert.Equal(flips, rotation.VerticalAngle != tilt);
    }

    [Fact]
    public void The_speed_button_shows_the_speed_chosen_and_reads_倍速_at_1x()
    {
        var panel = Player.speedPanel!;
        // Finds a button by exact float comparison, which holds because the speeds are whole
        // numbers.
        UISpeedButton Button(float speed) => panel.buttons.Single(b => b.speed == speed);
        panel.TogglePanel();
        _world.Host.Step();
        Button(2f).OnButtonPressed();
        Assert.Equal("2×", panel.panelButton!.Text);
        // At 2× a step takes 1.6 / 2 = 0.8 s; rounding to three places keeps float error out of
        // the tuple comparison.
        Assert.Equal((2f, 0.8f), (Player.PlaySpeed, MathF.Round(Player.StepInterval, 3)));
        Assert.False(panel.IsOpen);

        Button(1f).OnButtonPressed();
        Assert.Equal(UISpeedPanel.NORMAL_SPEED_TEXT, panel.panelButton.Text);
        Assert.Equal(1f, panel.GetSpeed());
    }

    [Fact]
    public void A_jump_asked_for_during_a_flip_waits_for_the_flip_and_is_then_made()
    {
        var rotation = _world.App.GetCubeRotation()!;
        rotation.ToggleTopBottomView(UICubeControlView.FLIP_SPEED);
        Assert.True(rotation.IsRotatingWholeCube);

        // The whole cube is turning, so the jump is only noted: CurrentStep stays 0 and
        // PendingJump holds 5 until the flip ends. A PendingJump of -1 means that no jump is
        // waiting.
        Player.JumpToStep(5);
        Assert.Equal(0, Player.CurrentStep);
        Assert.Equal(5, Player.PendingJump);
        Assert.True(_world.Host.StepUntil(() => !rotation.IsRotatingWholeCube, 120));
        // The waiting jump is carried out by the frame after the flip has ended.
        _world.Host.Step();

        Assert.Equal(5, Player.CurrentStep);
        Assert.Equal(-1, Player.PendingJump);
        Assert.Equal(AfterSteps(5), _world.PaintedFacelets());
    }

    // At 4× as at 1×, the counter names the turns done: it moves on when a turn ends, not while it runs.
    [Theory]
    [InlineData(4f)]
    [InlineData(1f)]
    public void The_step_counter_moves_on_when_the_turn_has_ended(float speed)
    {
        var rotation = _world.App.GetCubeRotation()!;
        Player.SetPlaySpeed(speed);
        Player.Play();
        Assert.True(_world.Host.StepUntil(rotation.IsRotating, 120));
        _world.Host.Step();
        Assert.True(rotation.IsRotating());
        // The text still reads 0 during the first turn, so it must not be taken straight from
        // CurrentStep, which has moved on by then.
        Assert.Equal("0", Player.currentStep!.Text);

        Assert.True(_world.Host.StepUntil(() => !rotation.IsRotating(), 120));
        _world.Host.Step();
        Assert.Equal("1", Player.currentStep.Text);
    }

    [Fact]
    public void Keys_play_step_and_go_to_either_end_with_nothing_over_the_controls()
    {
        // How to hold the cube is a line above it, so no tip takes the first Space.
        Assert.Null(World.Find("OrientationTip"));
        _world.Host.PressKey(Key.Right);
        _world.Host.Step(2);
        Assert.Equal(1, Player.CurrentStep);
        _world.Host.PressKey(Key.End);
        _world.Host.Step(2);
        Assert.Equal(10, Player.CurrentStep);
        _world.Host.PressKey(Key.Left);
        _world.Host.Step(2);
        Assert.Equal(9, Player.CurrentStep);
        _world.Host.PressKey(Key.Home);
        _world.Host.Step(2);
        Assert.Equal(0, Player.CurrentStep);
        // Space comes last because a running clip would move the step on by itself and blur the
        // checks of the other keys.
        _world.Host.PressKey(Key.Space);
        _world.Host.Step(2);
        Assert.True(Player.IsPlaying);
    }

    [Fact]
    public void Leaving_the_clip_page_puts_the_painting_back_for_the_colouring()
    {
        Player.JumpToStep(6);
        _world.ClipPage.Owner.Get<UIPageBehaviour>()!.GoBack(false);
        _world.Host.Step(2);

        // The cube's rotation belongs to the clip page and is gone after it. Both the colouring's
        // data and the cube as painted must show the scramble again, although the clip was left
        // six turns in.
        Assert.Null(_world.App.GetCubeRotation());
        Assert.Equal(AfterSteps(0), _world.Coloring.GetFacelets());
        Assert.Equal(AfterSteps(0), _world.PaintedFacelets());
        Assert.True(_world.Page.Owner.ActiveSelf);
        Assert.True(UICubeClipPage.CubeOrientationShownOnce);
    }
}
