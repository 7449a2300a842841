/*
 * Checks the engine's static clock by stepping a headless host and reading Time after the last
 * frame. Time is shared by all tests, so each one makes its own host first, and the last test
 * shows that a new host resets what the one before it left behind. The number passed to the host
 * is the length of a frame in seconds.
 */
using QuillCube.Engine.Hosting;
using QuillCube.Engine.Timing;

namespace QuillCube.Engine.Tests.Timing;

public class TimeTests
{
    [Fact]
    public void Game_time_follows_the_time_scale_and_real_time_does_not()
    {
        using var host = new HeadlessHost(0.25f);
        host.Step();
        Time.TimeScale = 0f;
        host.Step(2);
        Time.TimeScale = 2f;
        host.Step();

        // Game time adds 0.25, twice 0 and then 0.5, while the four unscaled frames add up to 1.
        Assert.Equal(0.75f, Time.GameTime, 5);
        Assert.Equal(1f, Time.RealTimeSinceStart, 5);
        Assert.Equal(0.5f, Time.DeltaTime, 5);
        Assert.Equal(0.25f, Time.UnscaledDeltaTime, 5);
        Assert.Equal(4, Time.FrameCount);
    }

    [Fact]
    public void A_long_stall_is_capped_in_the_deltas_but_not_in_real_time()
    {
        using var host = new HeadlessHost(5f);
        host.Step();

        Assert.Equal(Time.MAXIMUM_DELTA_TIME, Time.DeltaTime);
        Assert.Equal(5f, Time.RealTimeSinceStart);
    }

    [Fact]
    public void A_bad_time_scale_is_refused()
    {
        using var host = new HeadlessHost();
        Time.TimeScale = -1f;
        Time.TimeScale = float.NaN;

        // Each refused value leaves the scale at 1 and logs one entry.
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(2, host.Log.Entries.Count);
    }

    [Fact]
    public void A_new_host_starts_a_clean_engine()
    {
        using (var first = new HeadlessHost())
        {
            Time.TimeScale = 0f;
            _ = new QuillCube.Engine.Objects.SceneObject("Left over");
            first.Step(3);
        }
        using var second = new HeadlessHost();

        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(0, Time.FrameCount);
        Assert.Equal(0, QuillCube.Engine.Objects.World.RootCount);
    }
}
