using QuillCube.Engine.Hosting;

namespace QuillCube.Engine.Threading;

/// <summary>
/// The running host's own main-thread queue: finished HTTP requests and other background work come back through it.
/// The host's frame loop runs it once per frame.
/// </summary>
public static class MainThread
{
    public static MainThreadQueue Queue => EngineContext.Current.MainThread;

    /// <summary>Appends an action to run on the main thread at the next frame; callable from any thread of the host.</summary>
    public static void Post(Action action) => Queue.Post(action);

    /// <summary>Runs the actions appended so far (the frame loop does this once per frame).</summary>
    public static void RunPending() => Queue.RunPending();
}
