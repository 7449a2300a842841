/*
 * Checks routines, which are iterators that a behaviour runs over several frames. `StartRoutine`
 * runs the body at once up to its first `yield`; after that, each `host.Step` resumes it when the
 * yielded wait is over. A routine ends with its behaviour's disabling, deactivation or
 * destruction, or when it throws. The tests count steps or note frame numbers, so they depend on
 * the exact frame on which each wait ends.
 */
using System.Collections;
using QuillCube.Engine.Diagnostics;
using QuillCube.Engine.Hosting;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Tests.Objects;
using QuillCube.Engine.Timing;

namespace QuillCube.Engine.Tests.Timing;

public class RoutineTests
{
    sealed class Runner : Behaviour;

    sealed class Gate : IRoutineWait
    {
        public bool IsOpen { get; set; }
        /// <summary>
        /// Read again on later frames, so opening the gate between steps is enough to let the
        /// routine go on.
        /// </summary>
        public bool KeepWaiting => !IsOpen;
    }

    static Runner NewRunner(string name = "Runner") => new SceneObject(name).Add<Runner>();

    [Fact]
    public void Each_kind_of_wait_resumes_on_the_right_frame()
    {
        // 0.25 s frames keep the arithmetic exact.
        using var host = new HeadlessHost(0.25f);
        var runner = NewRunner();
        var gate = new Gate();
        var flag = false;
        var marks = new List<string>();

        IEnumerator Inner()
        {
            yield return null;
            marks.Add($"inner done {Time.FrameCount}");
        }

        // With 0.25 s frames, the 0.5 s wait begun in frame 1 ends in frame 3. The real-time wait
        // then ends in frame 5 although the time scale is 0. The flag is set after frame 5 and
        // seen in frame 6; the gate is opened after frame 7 and seen in frame 8.
        IEnumerator Script()
        {
            marks.Add($"begin {Time.FrameCount}");
            yield return null;
            marks.Add($"next frame {Time.FrameCount}");
            yield return new WaitSeconds(0.5f);
            marks.Add($"game 0.5 s {Time.FrameCount}");
            Time.TimeScale = 0f;
            yield return new WaitRealSeconds(0.5f);
            marks.Add($"real 0.5 s {Time.FrameCount}");
            yield return new WaitUntil(() => flag);
            marks.Add($"condition {Time.FrameCount}");
            yield return gate;
            marks.Add($"custom wait {Time.FrameCount}");
            // The inner routine starts in frame 8 and ends in frame 9, and the outer one goes on
            // in that same frame without losing another.
            yield return Inner();
            marks.Add($"after inner {Time.FrameCount}");
        }

        runner.StartRoutine(Script());
        host.Step(5);
        flag = true;
        host.Step(2);
        gate.IsOpen = true;
        host.Step(3);

        Assert.Equal(
            ["begin 0", "next frame 1", "game 0.5 s 3", "real 0.5 s 5", "condition 6", "custom wait 8",
             "inner done 9", "after inner 9"],
            marks);
    }

    [Fact]
    public void Game_time_waits_stand_still_while_the_time_scale_is_zero()
    {
        using var host = new HeadlessHost(0.25f);
        var done = false;
        IEnumerator Script()
        {
            yield return new WaitSeconds(0.5f);
            done = true;
        }
        NewRunner().StartRoutine(Script());
        Time.TimeScale = 0f;

        host.Step(10);
        Assert.False(done);
        Time.TimeScale = 1f;
        // Two frames of 0.25 s make up the full 0.5 s, so the ten frames at scale 0 counted for
        // nothing.
        host.Step(2);
        Assert.True(done);
    }

    [Theory]
    [InlineData("disable")]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    public void A_routine_stops_with_its_behaviour_and_does_not_come_back(string how)
    {
        using var host = new HeadlessHost();
        var runner = NewRunner();
        var steps = 0;
        IEnumerator Count()
        {
            while (true)
            {
                steps++;
                yield return null;
            }
        }
        var routine = runner.StartRoutine(Count());
        host.Step(2);

        switch (how)
        {
            case "disable": runner.Enabled = false; break;
            case "deactivate": runner.Owner.SetActive(false); break;
            default: runner.Owner.Destroy(); break;
        }
        host.Step(3);
        // A destroyed object cannot be turned on again, so that case only steps on.
        if (how == "disable")
            runner.Enabled = true;
        else if (how == "deactivate")
            runner.Owner.SetActive(true);
        host.Step(3);

        Assert.False(routine.IsRunning);
        // One step at the start and one in each of the first two frames; the six frames after the
        // stop add none.
        Assert.Equal(3, steps);
    }

    [Fact]
    public void A_throwing_routine_is_logged_and_stopped_while_the_frame_goes_on()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        new SceneObject("Other").Add<Recorder>(r => r.Journal = journal);
        var survivorSteps = 0;
        IEnumerator Failing()
        {
            yield return null;
            throw new InvalidOperationException("no network");
        }
        IEnumerator Survivor()
        {
            while (true)
            {
                survivorSteps++;
                yield return null;
            }
        }
        var runner = NewRunner("Loader");
        var failing = runner.StartRoutine(Failing());
        // Started on the same behaviour after the failing routine, to show that an exception stops
        // only the routine that threw it.
        runner.StartRoutine(Survivor());

        host.Step(3);

        Assert.False(failing.IsRunning);
        // One step at the start plus one in each of three frames, including the frame in which the
        // other routine failed.
        Assert.Equal(4, survivorSteps);
        Assert.Equal(3, journal.Count(line => line == "Other:LateUpdate"));
        var error = Assert.Single(host.Log.Messages(LogLevel.Error));
        Assert.StartsWith("A routine of Runner on \"Loader\" failed: System.InvalidOperationException: no network", error);
    }

    [Fact]
    public void A_routine_cannot_start_on_a_disabled_behaviour()
    {
        using var host = new HeadlessHost();
        var runner = NewRunner();
        runner.Enabled = false;
        var ran = false;
        IEnumerator Script()
        {
            ran = true;
            yield break;
        }

        var routine = runner.StartRoutine(Script());

        // The caller still gets a routine object, not null, but it is not running. The body was
        // not entered even up to its first `yield`.
        Assert.False(routine.IsRunning);
        Assert.False(ran);
        Assert.Single(host.Log.Messages(LogLevel.Error));
    }
}
