/*
 * Checks how long the loop may wait between frames, by stepping a HeadlessHost and reading the
 * FrameDecision it leaves in NextFrame. Each case starts from QuietHost, where nothing is due,
 * then sets off a source of change such as a tween, input, a routine, a requested frame or an
 * animating behaviour. It reads the decision either straight after a step or through Settled,
 * which first steps past the settling frames. SceneBackdrop.NightSky is static and one case turns
 * it on, so QuietHost sets it for each of them.
 */
using System.Collections;
using System.Numerics;
using QuillCube.Engine.Hosting;
using QuillCube.Engine.Input;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Rendering;
using QuillCube.Engine.Timing;
using QuillCube.Engine.Tweening;

namespace QuillCube.Engine.Tests.Timing;

public class FrameScheduleTests
{
    sealed class Animated : Behaviour
    {
        public FrameRate Rate { get; set; }

        public override FrameRate Animation => Rate;

        protected override void OnUpdate()
        {
        }
    }

    sealed class Waiter : Behaviour;

    // A plain backdrop, so "nothing due" waits the longest; the night sky's twinkle is tried on its own.
    static HeadlessHost QuietHost()
    {
        // Each step lasts 0.01 s, which the expected waits below count on.
        var host = new HeadlessHost(0.01f);
        SceneBackdrop.NightSky = false;
        host.Step(FrameSchedule.SETTLE_FRAMES + 2);
        return host;
    }

    /// <summary>Steps past what the case set off (a frame to see it, the settling frames) to the first frame that may wait.</summary>
    static FrameDecision Settled(HeadlessHost host)
    {
        host.Step(FrameSchedule.SETTLE_FRAMES + 2);
        return host.NextFrame;
    }

    [Fact]
    public void A_still_screen_waits_and_each_source_of_change_keeps_the_frames_coming()
    {
        using var host = QuietHost();
        Assert.Equal(new FrameDecision(true, FrameSchedule.LONGEST_WAIT_SECONDS), host.NextFrame);

        // A tween: full rate while it plays, then the settling frames, then a wait again.
        var value = 0f;
        // At 0.01 s a frame this plays for about ten frames: the single step below lands inside
        // it, and the next SETTLE_FRAMES + 10 cover both its rest and the settling.
        Tweens.To(() => value, v => value = v, 1f, 0.1f);
        host.Step();
        Assert.True(host.NextFrame.IsFullRate);
        host.Step(FrameSchedule.SETTLE_FRAMES + 10);
        Assert.Equal(1f, value);
        Assert.False(host.NextFrame.IsFullRate);

        // Input, a held key and a request each wake the loop.
        host.Tap(new Vector2(5, 5));
        host.Step();
        Assert.True(host.NextFrame.IsFullRate);
        Assert.False(Settled(host).IsFullRate);
        host.KeyDown(Key.Space);
        // More steps than settling takes, so a full rate here can come only from the key still
        // being held.
        host.Step(FrameSchedule.SETTLE_FRAMES + 5);
        Assert.True(host.NextFrame.IsFullRate);
        host.KeyUp(Key.Space);
        Assert.False(Settled(host).IsFullRate);
        FrameSchedule.RequestFrame();
        host.Step();
        Assert.True(host.NextFrame.IsFullRate);
        Assert.False(Settled(host).IsFullRate);
    }

    [Fact]
    public void A_wait_lasts_until_the_next_thing_due()
    {
        using var host = QuietHost();
        IEnumerator Later()
        {
            yield return new WaitRealSeconds(0.5f);
        }

        new SceneObject("Waiter").Add<Waiter>().StartRoutine(Later());
        FrameSchedule.RequestFrameIn(0.3);
        // Settled itself uses up SETTLE_FRAMES + 2 steps of 0.01 s, so that time is taken off the
        // 0.3 s requested. The request is due before the routine's 0.5 s and so sets the wait.
        Assert.Equal(0.3 - (FrameSchedule.SETTLE_FRAMES + 2) * 0.01, Settled(host).WaitSeconds, 3);
        // Once the due frame has run, the routine's end is next; then nothing.
        host.StepUntil(() => Time.RealTimeSinceStart >= 0.35f);
        // Compared to one decimal only, since the steps inside Settled pass some further time
        // after 0.35 s.
        Assert.Equal(0.5 - 0.35, Settled(host).WaitSeconds, 1);
        // Goes past 0.5 s (0.35 + 0.3), so the routine has ended and nothing is due.
        host.Seconds(0.3f);
        Assert.Equal(FrameSchedule.LONGEST_WAIT_SECONDS, Settled(host).WaitSeconds);

        SceneBackdrop.NightSky = true;
        Assert.Equal(FrameSchedule.SLOW_FRAME_SECONDS, Settled(host).WaitSeconds);
    }

    [Theory]
    [InlineData(FrameRate.Full, true, 0.0)]
    [InlineData(FrameRate.Full, false, 0.0)]
    [InlineData(FrameRate.Ambient, true, FrameSchedule.AMBIENT_FRAME_SECONDS)]
    [InlineData(FrameRate.Ambient, false, FrameSchedule.UNFOCUSED_AMBIENT_FRAME_SECONDS)]
    [InlineData(FrameRate.Slow, true, FrameSchedule.SLOW_FRAME_SECONDS)]
    [InlineData(FrameRate.Idle, true, FrameSchedule.LONGEST_WAIT_SECONDS)]
    public void A_behaviour_that_animates_is_drawn_at_its_rate(FrameRate rate, bool focused, double wait)
    {
        using var host = QuietHost();
        var animated = new SceneObject("Spinner").Add<Animated>(a => a.Rate = rate);
        host.SetFocus(focused);
        Assert.Equal(wait, Settled(host).WaitSeconds);

        // Disabling the component is enough to end its claim on frames, and without one the wait
        // is the longest, focused or not.
        animated.Enabled = false;
        Assert.Equal(FrameSchedule.LONGEST_WAIT_SECONDS, Settled(host).WaitSeconds);
    }

    [Fact]
    public void An_endless_tween_is_ambient_unless_it_says_otherwise_and_one_of_a_hidden_object_needs_no_frames()
    {
        using var host = QuietHost();
        var star = new SceneObject("Star");
        var glow = 0f;
        var twinkle = Tweens.To(() => glow, v => glow = v, 1f, 1f, star).SetLoops(-1, LoopMode.Yoyo);
        // Without focus the ambient wait differs from the focused one, so this also shows that an
        // endless tween follows the focus.
        host.SetFocus(false);
        Assert.Equal(FrameSchedule.UNFOCUSED_AMBIENT_FRAME_SECONDS, Settled(host).WaitSeconds);
        twinkle.SetFrameRate(FrameRate.Slow);
        Assert.Equal(FrameSchedule.SLOW_FRAME_SECONDS, Settled(host).WaitSeconds);

        // The tween was given star as its last argument, and that link lets hiding the object end
        // its need for frames.
        star.SetActive(false);
        Assert.Equal(FrameSchedule.LONGEST_WAIT_SECONDS, Settled(host).WaitSeconds);
    }

    [Fact]
    public void A_minimised_window_draws_nothing_and_runs_its_frames_slowly()
    {
        using var host = QuietHost();
        new SceneObject("Spinner").Add<Animated>(a => a.Rate = FrameRate.Full);
        host.Minimised = true;
        host.Step();
        // Being minimised outranks the behaviour's full rate: the first value says not to draw,
        // the second still gives a wait, so frames go on running.
        Assert.Equal(new FrameDecision(false, FrameSchedule.MINIMISED_FRAME_SECONDS), host.NextFrame);

        host.Minimised = false;
        host.Step();
        Assert.Equal(FrameDecision.FullRate, host.NextFrame);
    }
}
