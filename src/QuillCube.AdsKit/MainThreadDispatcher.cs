using QuillCube.Engine.Objects;
using QuillCube.Engine.Threading;

namespace QuillCube.AdsKit;

/// <summary>
/// Carries work from other threads (the ad network's callbacks) onto the main thread: any thread appends under
/// a lock, and each frame the main thread runs what was appended, each action guarded so a failing one is
/// logged and the rest still run. Its object survives scene loads.
/// </summary>
public sealed class MainThreadDispatcher : Behaviour
{
    public const string OBJECT_NAME = "MainThreadDispatcher";
    public const string FAILURE_PREFIX = "Invoke action exception: ";

    static readonly MainThreadQueue s_queue = new(FAILURE_PREFIX);
    static MainThreadDispatcher? s_instance;

    /// <summary>The dispatcher, created on first use.</summary>
    public static MainThreadDispatcher Instance
    {
        get
        {
            Init();
            return s_instance!;
        }
    }

    /// <summary>Creates the dispatcher's object unless it exists.</summary>
    public static void Init()
    {
        if (s_instance.Exists())
            return;
        var owner = new SceneObject(OBJECT_NAME);
        owner.KeepAcrossSceneLoads();
        s_instance = owner.Add<MainThreadDispatcher>();
    }

    /// <summary>Runs <paramref name="action"/> on the main thread at the next frame; callable from any thread.</summary>
    public static void DispatchOnMainThread(Action action) => s_queue.Post(action);

    protected override void OnUpdate() => s_queue.RunPending();

    /// <summary>Forgets the dispatcher and drops waiting actions (a fresh engine between tests).</summary>
    internal static void Reset()
    {
        s_instance = null;
        s_queue.Clear();
    }
}
