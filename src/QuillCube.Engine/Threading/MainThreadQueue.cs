using QuillCube.Engine.Diagnostics;
using QuillCube.Engine.Hosting;
using QuillCube.Engine.Timing;

namespace QuillCube.Engine.Threading;

/// <summary>
/// Actions that any thread may append and the main thread runs once per frame, in the order they came.
/// An action that throws is logged and the rest still run; actions appended while the queue is being run
/// wait for the next frame.
/// </summary>
public sealed class MainThreadQueue
{
    /// <summary>The start of the error line logged for an action that throws.</summary>
    public const string DEFAULT_FAILURE_PREFIX = "Main-thread action failed: ";

    readonly Lock _waitingLock = new();
    readonly string _failurePrefix;
    List<Action> _waiting = [];
    // Touched by the main thread only: the batch taken from _waiting, run outside the lock.
    List<Action> _toDo = [];
    bool _running;

    // The schedule of the host whose frames run the queue: posts from threads that know no host wake it too.
    readonly FrameScheduler? _schedule;

    /// <summary>A queue run by the frames of the host running where it is made.</summary>
    /// <param name="failurePrefix">Prefix of the error line for an action that throws; the exception's text follows.</param>
    public MainThreadQueue(string failurePrefix = DEFAULT_FAILURE_PREFIX)
        : this(EngineContext.CurrentOrNull?.Schedule, failurePrefix)
    {
    }

    internal MainThreadQueue(FrameScheduler? schedule, string failurePrefix = DEFAULT_FAILURE_PREFIX)
    {
        _schedule = schedule;
        _failurePrefix = failurePrefix;
    }

    /// <summary>Appends an action; callable from any thread.</summary>
    public void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        lock (_waitingLock) _waiting.Add(action);
        // The action shows its result on screen next frame: a waiting window stops waiting.
        (_schedule ?? EngineContext.CurrentOrNull?.Schedule)?.RequestFrame();
    }

    /// <summary>Actions waiting for the next <see cref="RunPending"/>.</summary>
    public int PendingCount
    {
        get { lock (_waitingLock) return _waiting.Count; }
    }

    /// <summary>Runs every action appended before this call; main thread, once per frame.</summary>
    public void RunPending()
    {
        // An action that pumps the queue again must not run the batch twice; its own posts wait a frame.
        if (_running)
            return;
        lock (_waitingLock)
        {
            if (_waiting.Count == 0)
                return;
            (_waiting, _toDo) = (_toDo, _waiting);
        }

        _running = true;
        try
        {
            foreach (var action in _toDo)
                RunGuarded(action);
        }
        finally
        {
            _toDo.Clear();
            _running = false;
        }
    }

    /// <summary>Drops every waiting action without running it.</summary>
    public void Clear()
    {
        lock (_waitingLock) _waiting.Clear();
    }

    void RunGuarded(Action action)
    {
        try
        {
            action();
        }
        catch (Exception exception)
        {
            Log.Error(_failurePrefix + exception);
        }
    }
}
