/*
 * Checks that work queued from another thread runs on the main thread, frame by frame. A worker
 * queues three actions and ends; the test then steps the host twice and compares what ran after
 * each step.
 */
using QuillCube.AdsKit.Tests.Support;
using QuillCube.Engine.Diagnostics;

namespace QuillCube.AdsKit.Tests;

public sealed class DispatcherTests : IDisposable
{
    readonly KitFixture _kit = new();

    public void Dispose() => _kit.Dispose();

    [Fact]
    public void Actions_from_other_threads_run_in_order_on_the_next_frame_and_a_throwing_one_spoils_none_of_the_others()
    {
        // Called directly because this class never starts the kit.
        MainThreadDispatcher.Init();
        var mainThread = Environment.CurrentManagedThreadId;
        var ran = new List<string>();
        var worker = new Thread(() =>
        {
            MainThreadDispatcher.DispatchOnMainThread(() => ran.Add($"first on main {Environment.CurrentManagedThreadId == mainThread}"));
            MainThreadDispatcher.DispatchOnMainThread(() => throw new InvalidOperationException("broken callback"));
            MainThreadDispatcher.DispatchOnMainThread(() =>
            {
                ran.Add("third");
                MainThreadDispatcher.DispatchOnMainThread(() => ran.Add("queued while running"));
            });
        });
        worker.Start();
        // Waiting for the worker ensures that all three actions are queued before the first step,
        // which makes the result repeatable.
        worker.Join();
        Assert.Empty(ran);

        _kit.Host.Step();
        // The second action threw, yet the third still ran; the action queued by the third waits
        // for the following frame.
        Assert.Equal(["first on main True", "third"], ran);
        var error = Assert.Single(_kit.Log.Messages(LogLevel.Error));
        Assert.StartsWith(MainThreadDispatcher.FAILURE_PREFIX, error);
        Assert.Contains("broken callback", error);

        _kit.Host.Step();
        Assert.Equal(["first on main True", "third", "queued while running"], ran);
    }
}
