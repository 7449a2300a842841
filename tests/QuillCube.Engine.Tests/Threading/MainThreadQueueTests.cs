/*
 * Checks the queue that takes actions from any thread and runs them, in the order posted, on the
 * thread that calls RunPending. Nothing runs before that call, so each call in a test stands for
 * one frame. The engine context is entered around each test.
 */
using QuillCube.Engine.Diagnostics;
using QuillCube.Engine.Hosting;
using QuillCube.Engine.Threading;

namespace QuillCube.Engine.Tests.Threading;

public class MainThreadQueueTests : IDisposable
{
    readonly IDisposable _engine = new EngineContext().Enter();

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void Runs_in_order_and_a_throwing_action_does_not_stop_the_rest()
    {
        // This text is put in front of the exception in the log.
        var queue = new MainThreadQueue("Invoke action exception: ");
        var ran = new List<int>();
        using var capture = Log.StartCapture();

        queue.Post(() => ran.Add(1));
        queue.Post(() => throw new InvalidOperationException("boom"));
        queue.Post(() => ran.Add(3));
        queue.RunPending();

        Assert.Equal([1, 3], ran);
        var error = Assert.Single(capture.Messages(LogLevel.Error));
        Assert.StartsWith("Invoke action exception: System.InvalidOperationException: boom", error);
    }

    [Fact]
    public void Actions_posted_while_running_wait_for_the_next_frame()
    {
        var queue = new MainThreadQueue();
        var ran = new List<string>();
        queue.Post(() =>
        {
            ran.Add("first");
            queue.Post(() => ran.Add("posted by first"));
            // Even a nested call must leave the action just posted for the next round.
            queue.RunPending();
        });

        queue.RunPending();
        Assert.Equal(["first"], ran);

        queue.RunPending();
        Assert.Equal(["first", "posted by first"], ran);
    }

    [Fact]
    public void Posts_from_many_threads_all_arrive_in_each_threads_order()
    {
        const int THREADS = 8;
        const int PER_THREAD = 1000;
        var queue = new MainThreadQueue();
        var seen = new List<(int Thread, int Index)>();

        // Parallel.For returns once all posts are made, and the actions run later on one thread,
        // so the plain List needs no lock.
        Parallel.For(0, THREADS, thread =>
        {
            for (var i = 0; i < PER_THREAD; i++)
            {
                var item = (thread, i);
                queue.Post(() => seen.Add(item));
            }
        });
        queue.RunPending();

        Assert.Equal(THREADS * PER_THREAD, seen.Count);
        // GroupBy keeps the order within a group, so each thread's posts must read 0 to 999; how
        // threads interleave is left open.
        foreach (var group in seen.GroupBy(s => s.Thread))
            Assert.Equal(Enumerable.Range(0, PER_THREAD), group.Select(s => s.Index));
    }
}
