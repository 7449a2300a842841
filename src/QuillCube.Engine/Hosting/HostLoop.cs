using QuillCube.Engine.Rendering;
using QuillCube.Engine.Timing;

namespace QuillCube.Engine.Hosting;

/// <summary>
/// Runs the engine's frames in a window backend until the window closes or the game asks to quit. After each frame
/// the schedule decides whether it is drawn and how long the window may wait for the next, so a screen where
/// nothing moves costs next to nothing.
/// </summary>
public sealed class HostLoop(IHostBackend backend)
{
    /// <summary>What the schedule decided after the last frame.</summary>
    public FrameDecision LastDecision { get; private set; } = FrameDecision.FullRate;

    /// <summary>One frame: input, screen facts and focus from the backend, the engine's frame, drawing, the wait. False once closing.</summary>
    public bool RunFrame()
    {
        var realDelta = backend.BeginFrame();
        Screen.SetSize(backend.Width, backend.Height, backend.Dpi);
        FrameLoop.ReportFocus(backend.HasFocus);
        // Nothing moved while the window waited: a frame that answers input before the wait was over moves what the
        // input sets off by one frame's time, not by the whole wait (a turn would jump to its end).
        var wokenEarly = LastDecision.WaitSeconds > 0 && realDelta < LastDecision.WaitSeconds;
        FrameLoop.Tick(realDelta, wokenEarly ? MathF.Min(realDelta, FrameSchedule.WAKE_FRAME_SECONDS) : realDelta);
        LastDecision = FrameSchedule.Decide(backend.HasFocus, backend.IsMinimised);
        if (LastDecision.Draw)
            backend.Render();
        if (backend.CloseRequested || FrameLoop.QuitRequested)
        {
            FrameLoop.ReportClosing();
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
