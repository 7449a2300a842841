using QuillCube.Engine.Rendering;

namespace QuillCube.Engine.Hosting;

/// <summary>Runs the engine's frames in a window backend until the window closes or the game asks to quit.</summary>
public sealed class HostLoop(IHostBackend backend)
{
    /// <summary>One frame: input, screen facts and focus from the backend, the engine's frame, drawing. False once closing.</summary>
    public bool RunFrame()
    {
        var realDelta = backend.BeginFrame();
        Screen.SetSize(backend.Width, backend.Height, backend.Dpi);
        FrameLoop.ReportFocus(backend.HasFocus);
        FrameLoop.Tick(realDelta);
        backend.Render();
        if (!backend.CloseRequested && !FrameLoop.QuitRequested)
            return true;
        FrameLoop.ReportClosing();
        return false;
    }

    public void Run()
    {
        while (RunFrame())
        {
        }
    }
}
