using QuillCube.Engine.Timing;

namespace QuillCube.Engine.Hosting;

/// <summary>
/// Runs the frames of the engine of <c>context</c> in a window backend until the window closes or the game asks to quit. After each frame
/// the schedule decides whether it is drawn and how long the window may wait for the next, so a screen where
/// nothing moves costs next to nothing.
/// </summary>
public sealed class HostLoop(IHostBackend backend, EngineContext context)
{
    /// <summary>What the schedule decided after the last frame.</summary>
    public FrameDecision LastDecision { get; private set; } = FrameDecision.FullRate;

    /// <summary>One frame: input, screen facts and focus from the backend, the engine's frame, drawing, the wait. False once closing.</summary>
    public bool RunFrame()
    {
        var realDelta = backend.BeginFrame();
        context.Screen.SetSize(backend.Width, backend.Height, backend.Dpi);
        context.Frame.ReportFocus(backend.HasFocus);
        // Nothing moved while the window waited: a frame that answers input before the wait was over moves what the
        // input sets off by one frame's time, not by the whole wait (a turn would jump to its end).
        var wokenEarly = LastDecision.WaitSeconds > 0 && realDelta < LastDecision.WaitSeconds;
        context.Frame.Tick(realDelta, wokenEarly ? MathF.Min(realDelta, FrameSchedule.WAKE_FRAME_SECONDS) : realDelta);
        LastDecision = context.Schedule.Decide(backend.HasFocus, backend.IsMinimised);
        if (LastDecision.Draw)
            backend.Render();
        if (backend.CloseRequested || context.Frame.QuitRequested)
        {
            context.Frame.ReportClosing();
            return false;
        }
        backend.WaitForNextFrame(LastDecision.WaitSeconds);
        return true;
    }

    public void Run()
    {
        while (RunFrame())
        {
        }
    }
}
