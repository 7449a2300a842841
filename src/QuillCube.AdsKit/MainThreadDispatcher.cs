using QuillCube.Engine.Objects;
using QuillCube.Engine.Threading;

namespace QuillCube.AdsKit;

/// <summary>
/// Carries work from other threads (the ad network's callbacks) onto the main thread: any thread appends under
/// a lock, and each frame the main thread runs what was appended, each action guarded so a failing one is
/// logged and the rest still run. Its object survives scene loads. Each host has its own queue.
/// </summary>
public sealed class MainThreadDispatcher : Behaviour
{
    public const string OBJECT_NAME = "MainThreadDispatcher";
    public const string FAILURE_PREFIX = "Invoke action exception: ";

    MainThreadQueue? _queue;

    /// <summary>The dispatcher, created on first use.</summary>
    public static MainThreadDispatcher Instance => Init(KitContext.Current);

    /// <summary>Creates the dispatcher's object unless it exists.</summary>
    public static void Init() => Init(KitContext.Current);

    /// <summary>
    /// Runs <paramref name="action"/> on the main thread at the next frame; callable from any thread started from
    /// the host's flow (a worker inherits its host). Callers that hear threads of their own keep the queue of the
    /// kit they were made in (<see cref="KitContext.MainThreadQueue"/>).
    /// </summary>
    public static void DispatchOnMainThread(Action action) => KitContext.Current.MainThreadQueue.Post(action);

    internal static MainThreadDispatcher Init(KitContext kit)
    {
        if (!kit.Dispatcher.Exists())
        {
            var owner = new SceneObject(OBJECT_NAME);
            owner.KeepAcrossSceneLoads();
            kit.Dispatcher = owner.Add<MainThreadDispatcher>(dispatcher => dispatcher._queue = kit.MainThreadQueue);
        }
        return kit.Dispatcher;
    }

    protected override void OnUpdate() => _queue?.RunPending();
}
