using QuillCube.Engine.Diagnostics;
using QuillCube.Engine.Input;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Platform;
using QuillCube.Engine.Threading;

namespace QuillCube.Engine.Hosting;

/// <summary>
/// A host's frame (its <see cref="EngineContext.Frame"/>). The host calls <see cref="Tick(float)"/> once per frame with the real seconds since the last one.
/// A frame runs, in this order:
/// <list type="number">
/// <item>time advances (scaled and unscaled deltas, frame count);</item>
/// <item>the input fed since the last frame is applied (<see cref="InputFeed"/>);</item>
/// <item>the main-thread queue runs what other threads posted (<see cref="MainThread"/>), then the per-frame pumps (<see cref="FramePumps"/>);</item>
/// <item>behaviours that went live before this frame start;</item>
/// <item>the frame's key changes go down the key route, in the order they happened (<see cref="KeyRouter"/>);</item>
/// <item>update of every live, started behaviour;</item>
/// <item>routines resume;</item>
/// <item>late update;</item>
/// <item>tweens advance (game time, or real time for real-time tweens);</item>
/// <item>everything destroyed during the frame is torn down (disable, then destroy steps);</item>
/// <item>a scene load asked for during the frame happens.</item>
/// </list>
/// </summary>
public sealed class FrameLoop
{
    readonly EngineContext _context;
    bool _inFrame;
    bool _hasFocus = true;
    bool _closed;

    internal FrameLoop(EngineContext context) => _context = context;

    public bool IsInFrame => _inFrame;

    public bool HasFocus => _hasFocus;

    /// <summary>Game code asked the application to end; the host closes after the current frame.</summary>
    public bool QuitRequested => _context.Requests.IsQuitRequested;

    public void Tick(float realDelta) => Tick(realDelta, realDelta);

    /// <summary>A frame whose animations move by <paramref name="frameDelta"/> while real time moves by <paramref name="realDelta"/>.</summary>
    public void Tick(float realDelta, float frameDelta)
    {
        if (_inFrame)
        {
            Log.Error("A frame was started from inside a frame; the call is ignored.");
            return;
        }
        _inFrame = true;
        try
        {
            var context = _context;
            context.Clock.BeginFrame(realDelta, frameDelta);
            context.Input.ApplyFrame();
            context.MainThread.RunPending();
            context.Pumps.RunAll();
            context.Lifecycle.RunStarts();
            context.KeyRouter.RouteFrame();
            context.Lifecycle.RunUpdates(BehaviourCall.Update);
            context.Routines.StepAll();
            context.Lifecycle.RunUpdates(BehaviourCall.LateUpdate);
            context.Tweens.Update(context.Clock.DeltaTime, context.Clock.UnscaledDeltaTime);
            context.Lifecycle.FlushTeardown();
            context.Lifecycle.CompactUpdates();
        }
        finally
        {
            _inFrame = false;
        }
        _context.Scenes.ApplyPendingLoad();
    }

    /// <summary>The host reports a change of window focus; live behaviours hear of it.</summary>
    public void ReportFocus(bool hasFocus)
    {
        if (_hasFocus == hasFocus)
            return;
        _hasFocus = hasFocus;
        _context.Schedule.RequestFrame();
        _context.Lifecycle.Broadcast(behaviour => behaviour.InvokeFocusChanged(hasFocus));
    }

    /// <summary>The window is closing: behaviours hear that focus is lost (so data is saved), then that the app quits.</summary>
    public void ReportClosing()
    {
        if (_closed)
            return;
        _closed = true;
        ReportFocus(false);
        _context.Lifecycle.Broadcast(static behaviour => behaviour.Invoke(BehaviourCall.Quit));
    }

    /// <summary>Asks the host to end the application after the current frame.</summary>
    public static void RequestQuit() => AppRequests.Quit();
}
