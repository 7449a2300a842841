using QuillCube.Engine.Diagnostics;
using QuillCube.Engine.Input;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Physics;
using QuillCube.Engine.Platform;
using QuillCube.Engine.Rendering;
using QuillCube.Engine.Scenes;
using QuillCube.Engine.Threading;
using QuillCube.Engine.Timing;
using QuillCube.Engine.Tweening;

namespace QuillCube.Engine.Hosting;

/// <summary>
/// The engine's frame. A host calls <see cref="Tick(float)"/> once per frame with the real seconds since the last one.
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
public static class FrameLoop
{
    static bool s_inFrame;
    static bool s_hasFocus = true;
    static bool s_closed;

    public static bool IsInFrame => s_inFrame;

    public static bool HasFocus => s_hasFocus;

    /// <summary>Game code asked the application to end; the host closes after the current frame.</summary>
    public static bool QuitRequested => AppRequests.IsQuitRequested;

    public static void Tick(float realDelta) => Tick(realDelta, realDelta);

    /// <summary>A frame whose animations move by <paramref name="frameDelta"/> while real time moves by <paramref name="realDelta"/>.</summary>
    public static void Tick(float realDelta, float frameDelta)
    {
        if (s_inFrame)
        {
            Log.Error("A frame was started from inside a frame; the call is ignored.");
            return;
        }
        s_inFrame = true;
        try
        {
            Time.BeginFrame(realDelta, frameDelta);
            InputFeed.ApplyFrame();
            MainThread.RunPending();
            FramePumps.RunAll();
            Lifecycle.RunStarts();
            KeyRouter.RouteFrame();
            Lifecycle.RunUpdates(BehaviourCall.Update);
            RoutineRunner.StepAll();
            Lifecycle.RunUpdates(BehaviourCall.LateUpdate);
            Tweens.Update(Time.DeltaTime, Time.UnscaledDeltaTime);
            Lifecycle.FlushTeardown();
            Lifecycle.CompactUpdates();
        }
        finally
        {
            s_inFrame = false;
        }
        SceneDirector.ApplyPendingLoad();
    }

    /// <summary>The host reports a change of window focus; live behaviours hear of it.</summary>
    public static void ReportFocus(bool hasFocus)
    {
        if (s_hasFocus == hasFocus)
            return;
        s_hasFocus = hasFocus;
        FrameSchedule.RequestFrame();
        Lifecycle.Broadcast(behaviour => behaviour.InvokeFocusChanged(hasFocus));
    }

    /// <summary>The window is closing: behaviours hear that focus is lost (so data is saved), then that the app quits.</summary>
    public static void ReportClosing()
    {
        if (s_closed)
            return;
        s_closed = true;
        ReportFocus(false);
        Lifecycle.Broadcast(static behaviour => behaviour.Invoke(BehaviourCall.Quit));
    }

    /// <summary>Asks the host to end the application after the current frame.</summary>
    public static void RequestQuit() => AppRequests.Quit();

    /// <summary>Forgets every object, routine and setting: the next frame runs on a fresh engine.</summary>
    public static void Reset()
    {
        s_inFrame = false;
        s_hasFocus = true;
        s_closed = false;
        World.Reset();
        Lifecycle.Reset();
        RoutineRunner.Reset();
        Tweens.Reset();
        SceneDirector.Reset();
        LayerTable.Reset();
        FramePumps.Reset();
        Time.Reset();
        FrameSchedule.Reset();
        InputFeed.Reset();
        KeyRouter.Reset();
        Screen.Reset();
        PhysicsWorld.Reset();
        RenderScene.Reset();
    }
}
