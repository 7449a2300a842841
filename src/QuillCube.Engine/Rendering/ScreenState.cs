using QuillCube.Engine.Timing;

namespace QuillCube.Engine.Rendering;

/// <summary>Facts about a host's screen (the window on the desktop), fed by the host and read through <see cref="Screen"/>.</summary>
public sealed class ScreenState(FrameScheduler schedule)
{
    public int Width { get; private set; } = Screen.DEFAULT_WIDTH;

    public int Height { get; private set; } = Screen.DEFAULT_HEIGHT;

    public float Dpi { get; private set; } = Screen.DEFAULT_DPI;

    public ScreenOrientation Orientation => Height >= Width ? ScreenOrientation.Portrait : ScreenOrientation.Landscape;

    /// <summary>Seconds of inactivity before the screen dims, or <see cref="Screen.NEVER_SLEEP"/> / <see cref="Screen.SYSTEM_SETTING"/>; hosts honour it where they can.</summary>
    public int SleepTimeout { get; set; } = Screen.SYSTEM_SETTING;

    /// <summary>
    /// The host reports the drawable size in pixels (and, when known, the dots per inch). A minimised window
    /// reports no area; the last usable size stays.
    /// </summary>
    public void SetSize(int width, int height, float dpi = Screen.DEFAULT_DPI)
    {
        if (width <= 0 || height <= 0)
            return;
        if (width != Width || height != Height)
            schedule.RequestFrame();
        Width = width;
        Height = height;
        Dpi = dpi > 0f ? dpi : Screen.DEFAULT_DPI;
    }
}
