namespace QuillCube.Engine.Hosting;

/// <summary>
/// What a window backend supplies so <see cref="HostLoop"/> can run the engine in it, and where it draws.
/// The backend owns the window, the GPU and the frame clock; the engine owns everything else.
/// </summary>
public interface IHostBackend
{
    /// <summary>Drawable size in pixels, read after <see cref="BeginFrame"/>.</summary>
    int Width { get; }

    int Height { get; }

    /// <summary>Dots per inch of the display, or 0 when unknown.</summary>
    float Dpi { get; }

    bool HasFocus { get; }

    /// <summary>The window is minimised: frames run but nothing is drawn.</summary>
    bool IsMinimised { get; }

    /// <summary>The user asked to close the window.</summary>
    bool CloseRequested { get; }

    /// <summary>
    /// Polls the window and feeds what happened to <see cref="Input.InputFeed"/>, with pointer positions in pixels
    /// from the bottom left, y up; returns the real seconds since the previous call.
    /// </summary>
    float BeginFrame();

    /// <summary>
    /// Draws the frame that just ran: <see cref="Rendering.RenderScene"/>'s cameras in depth order, each with the
    /// renderers and lights (converting the engine's left-handed frame in one place), then presents it.
    /// </summary>
    void Render();

    /// <summary>
    /// Waits up to <paramref name="seconds"/> before the next frame (0: none beyond the display's pace), ending early
    /// when input comes (fed as it comes, with its moment), a frame is requested, or the window is resized or closed.
    /// </summary>
    void WaitForNextFrame(double seconds);
}
