/*
 * Plays tweens and sequences on a headless host, where time moves only when a test calls Step or
 * Seconds, so the value at a given frame can be worked out by hand. Tweens start from the
 * extension methods on a transform or a swatch, or from Tweens.To with a getter and setter, and
 * the static Tweens class keeps those that are playing. The tests cover end values, killing,
 * delays, sequences, loops, destroyed targets and failing callbacks. The host has to be made
 * before the first tween or scene object, since a new host starts a clean engine.
 */
using System.Numerics;
using QuillCube.Engine.Diagnostics;
using QuillCube.Engine.Hosting;
using QuillCube.Engine.Mathematics;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Timing;
using QuillCube.Engine.Tweening;

namespace QuillCube.Engine.Tests.Tweening;

public class TweenTests
{
    /// <summary>
    /// A plain object that can be coloured and faded without any scene or UI. It starts white and
    /// opaque, so a fade to 0 has the full range to cover.
    /// </summary>
    sealed class Swatch : IColorTarget, IOpacityTarget
    {
        public Color Color { get; set; } = Color.White;
        public float Opacity { get; set; } = 1f;
    }

    static Transform NewTransform() => new SceneObject("Target").Transform;

    [Fact]
    public void Tweens_reach_their_exact_end_values_and_complete_once()
    {
        // A sixteenth of a second is exact in binary, so four frames make exactly 0.25 s with no
        // rounding error.
        using var host = new HeadlessHost(1f / 16f);
        var target = NewTransform();
        var swatch = new Swatch();
        var completions = 0;
        target.MoveTo(new Vector3(1, 2, 3), 0.25f).SetEase(Ease.OutBack).OnComplete(() => completions++);
        target.ScaleTo(0.01f, 0.25f).SetEase(Ease.InOutCubic);
        target.RotateLocalTo(new Vector3(0, 90, 0), 0.25f);
        swatch.ColorTo(Color.Red, 0.25f);
        swatch.FadeTo(0f, 0.25f).SetEase(Ease.Linear);

        host.Seconds(0.125f);
        Assert.Equal(0.5f, swatch.Opacity, 3);
        host.Seconds(0.125f);
        // The extra frames run past the end, where a second completion or an overshoot from
        // OutBack would show.
        host.Step(5);

        Assert.Equal(new Vector3(1, 2, 3), target.Position);
        Assert.Equal(new Vector3(0.01f), target.LocalScale);
        // Only the rotation needs a tolerance, because its angles are worked back from a
        // quaternion.
        Assert.Equal(new Vector3(0, 90, 0), target.LocalEulerAngles, new Vector3Comparer(1e-3f));
        Assert.Equal(Color.Red, swatch.Color);
        Assert.Equal(0f, swatch.Opacity);
        Assert.Equal(1, completions);
        Assert.Equal(0, Tweens.PlayingCount);
    }

    [Fact]
    public void Kill_without_completion_stays_put_and_kill_with_completion_jumps_to_the_end()
    {
        using var host = new HeadlessHost();
        var swatch = new Swatch();
        var events = new List<string>();
        var stopped = Tweens.To(() => swatch.Opacity, v => swatch.Opacity = v, 0f, 1f).SetEase(Ease.Linear)
            .OnComplete(() => events.Add("stopped"));
        var finished = swatch.ColorTo(Color.Black, 1f).OnComplete(() => events.Add("finished"));
        host.Seconds(0.5f);

        stopped.Kill();
        finished.Kill(complete: true);
        // Another full second would take the opacity from 0.5 down to 0 if the stopped tween were
        // still running.
        host.Seconds(1f);

        Assert.Equal(0.5f, swatch.Opacity, 3);
        Assert.Equal(Color.Black, swatch.Color);
        Assert.Equal(["finished"], events);
        Assert.False(stopped.IsPlaying);
        Assert.True(finished.IsComplete);
    }

    [Fact]
    public void Killing_all_tweens_of_a_target_with_completion_lets_a_new_turn_start_from_the_end()
    {
        using var host = new HeadlessHost();
        var cube = NewTransform();
        var other = NewTransform();
        // Turning by 180 and 270 degrees about two axes comes to a single half turn about a
        // slanted axis, so applying it twice leads back to the identity.
        var halfTurn = Rotations.FromEuler(180, 270, 0);
        cube.RotateTo(cube.Rotation * halfTurn, 0.4f).SetEase(Ease.InOutCubic);
        other.MoveTo(Vector3.One, 0.4f);
        host.Seconds(0.1f);

        // The count is 1 because the tween of the other transform doesn't belong to this target.
        // That one plays on and arrives below.
        Assert.Equal(1, Tweens.KillAll(cube, complete: true));
        Assert.True(Rotations.AngleBetween(halfTurn, cube.Rotation) < 0.01f);
        // The new goal is worked out from the current rotation, so the first turn must have
        // reached its end. Had it stopped part way, at 0.1 s of 0.4 s, the second turn would end
        // off the identity.
        cube.RotateTo(cube.Rotation * halfTurn, 0.4f).SetEase(Ease.InOutCubic);
        host.Seconds(0.5f);

        Assert.True(Rotations.AngleBetween(Quaternion.Identity, cube.Rotation) < 0.01f);
        Assert.Equal(Vector3.One, other.Position);
    }

    [Fact]
    public void Real_time_tweens_play_while_the_time_scale_is_zero_and_game_time_tweens_wait()
    {
        using var host = new HeadlessHost();
        var navigation = new Swatch();
        var gameplay = new Swatch();
        navigation.FadeTo(0f, 0.25f).SetRealTime();
        gameplay.FadeTo(0f, 0.25f);
        Time.TimeScale = 0f;

        // Seconds still advances real time at scale 0, so the first fade gets twice the 0.25 s it
        // needs while the second gets none.
        host.Seconds(0.5f);

        Assert.Equal(0f, navigation.Opacity);
        Assert.Equal(1f, gameplay.Opacity);
    }

    [Fact]
    public void A_delay_holds_the_value_and_the_start_is_read_when_it_ends()
    {
        using var host = new HeadlessHost(0.1f);
        var swatch = new Swatch();
        swatch.FadeTo(0f, 1f).SetDelay(0.5f).SetEase(Ease.Linear);
        // Three frames are 0.3 s, still inside the delay of 0.5 s.
        host.Step(3);
        Assert.Equal(1f, swatch.Opacity);

        swatch.Opacity = 0.5f;
        host.Step(2);
        host.Step(5);

        // The delay ends after five frames, when the start is read as 0.5. Five more frames are
        // half of the fade, which gives 0.25. A start read at creation would have given 0.5.
        Assert.Equal(0.25f, swatch.Opacity, 3);
    }

    [Fact]
    public void A_sequence_runs_appended_joined_and_inserted_parts_and_callbacks_in_time()
    {
        using var host = new HeadlessHost(0.1f);
        var target = NewTransform();
        var swatch = new Swatch();
        var marks = new List<string>();
        // Timeline in seconds: the x scale runs from 0 to 0.2, the whole scale from 0.2 to 0.6,
        // and the joined fade from 0.2 to 0.4 because Join shares the start of the part appended
        // last. The inserted callback sits at 0.1 and the appended one at 0.6.
        var sequence = Tweens.Sequence()
            .Append(Tweens.To(() => target.LocalScale.X, x => target.LocalScale = target.LocalScale with { X = x }, 0.01f, 0.2f)
                .SetEase(Ease.Linear))
            .Append(target.ScaleTo(0.01f, 0.4f).SetEase(Ease.Linear))
            .Join(swatch.FadeTo(0f, 0.2f).SetEase(Ease.Linear).OnComplete(() => marks.Add($"fade {Time.FrameCount}")))
            .InsertCallback(0.1f, () => marks.Add($"callback {Time.FrameCount}"))
            .AppendCallback(() => marks.Add($"end callback {Time.FrameCount}"));
        sequence.OnComplete(() => marks.Add($"complete {Time.FrameCount}"));

        host.Step(2);
        // The second part starts from where the first left the x scale.
        Assert.Equal(new Vector3(0.01f, 1f, 1f), target.LocalScale, new Vector3Comparer(1e-4f));
        host.Step(2);
        // Halfway through the second part y and z are (1 + 0.01) / 2 = 0.505. The x scale started
        // that part at 0.01 and so doesn't move.
        Assert.Equal(new Vector3(0.01f, 0.505f, 0.505f), target.LocalScale, new Vector3Comparer(1e-4f));
        host.Step(4);

        Assert.Equal(new Vector3(0.01f), target.LocalScale, new Vector3Comparer(1e-6f));
        Assert.Equal(0.6f, sequence.Duration, 5);
        // With frames of 0.1 s the frame number is the time in tenths. At frame 6 the sequence's
        // own completion comes after its last callback.
        Assert.Equal(["callback 1", "fade 4", "end callback 6", "complete 6"], marks);
    }

    [Fact]
    public void Killing_a_sequence_with_completion_finishes_its_parts()
    {
        using var host = new HeadlessHost();
        var swatch = new Swatch();
        var marks = new List<string>();
        var sequence = Tweens.Sequence()
            .Append(swatch.FadeTo(0.5f, 1f))
            .AppendCallback(() => marks.Add("callback"))
            .Append(swatch.ColorTo(Color.Blue, 1f));
        host.Step();

        // The colour part has not had its turn yet, so finishing must run the later parts and the
        // callback between them, not just the part in progress.
        sequence.Kill(complete: true);

        Assert.Equal(0.5f, swatch.Opacity);
        Assert.Equal(Color.Blue, swatch.Color);
        Assert.Equal(["callback"], marks);
    }

    [Fact]
    public void A_tween_inside_a_sequence_is_not_killed_on_its_own()
    {
        using var host = new HeadlessHost();
        var swatch = new Swatch();
        var part = swatch.FadeTo(0f, 0.1f);
        Tweens.Sequence().Append(part);

        part.Kill();
        host.Seconds(0.2f);

        // The refused kill leaves the fade to its sequence, which finishes it, and logs one
        // warning.
        Assert.Equal(0f, swatch.Opacity);
        Assert.Single(host.Log.Messages(LogLevel.Warning));
    }

    [Fact]
    public void Tweens_of_a_destroyed_object_stop_without_completing()
    {
        using var host = new HeadlessHost();
        var target = NewTransform();
        var completed = false;
        target.MoveTo(Vector3.One, 0.5f).OnComplete(() => completed = true);
        host.Step();

        // The tween is never killed by hand here. It has to notice that its target is gone, and a
        // destroyed target counts as stopped, not as completed.
        target.Owner.Destroy();
        host.Seconds(1f);

        Assert.False(completed);
        Assert.Equal(0, Tweens.PlayingCount);
    }

    [Fact]
    public void Yoyo_loops_end_where_they_began_and_a_failing_callback_is_logged()
    {
        using var host = new HeadlessHost(0.1f);
        var swatch = new Swatch();
        swatch.FadeTo(0f, 0.2f).SetEase(Ease.Linear).SetLoops(2, LoopMode.Yoyo).OnComplete(() => throw new InvalidOperationException("x"));

        host.Step(3);
        // At 0.3 s the first leg has reached 0 and the second is halfway back, hence 0.5. Both
        // legs together last 0.4 s.
        Assert.Equal(0.5f, swatch.Opacity, 4);
        host.Step(2);

        Assert.Equal(1f, swatch.Opacity);
        // The exception from the callback ends up in the log and doesn't escape from Step, which
        // would have failed the test earlier.
        Assert.Single(host.Log.Messages(LogLevel.Error));
    }

    /// <summary>
    /// Treats two vectors as equal when they lie within the tolerance of each other, measured as a
    /// distance and not per component.
    /// </summary>
    sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        /// <summary>
        /// Vectors that differ slightly can be equal here, so a constant is the simple way to give
        /// equal values equal hashes.
        /// </summary>
        public int GetHashCode(Vector3 value) => 0;
    }
}
