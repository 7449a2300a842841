namespace QuillCube.Engine.Threading;

/// <summary>
/// The engine's own main-thread queue: finished HTTP requests and other background work come back through it.
/// The frame loop calls <see cref="RunPending"/> once per frame.
/// </summary>
public static class MainThread
{
    static MainThreadQueue s_queue = new();

    public static MainThreadQueue Queue => s_queue;

    /// <summary>Appends an action to run on the main thread at the next frame; callable from any thread.</summary>
    public static void Post(Action action) => s_queue.Post(action);

    /// <summary>Runs the actions appended so far; the frame loop's per-frame pump.</summary>
    public static void RunPending() => s_queue.RunPending();

    /// <summary>Starts over with an empty queue (between tests); actions still waiting are dropped.</summary>
    public static void Reset() => s_queue = new MainThreadQueue();
}
