namespace QuillCube.Engine.Rendering;

/// <summary>Facts about the screen (the window on the desktop), fed by the host.</summary>
public static class Screen
{
    public const int DEFAULT_WIDTH = 720;
    public const int DEFAULT_HEIGHT = 1280;
    public const float DEFAULT_DPI = 96f;

    /// <summary><see cref="SleepTimeout"/> value: the screen never dims while the app runs.</summary>
    public const int NEVER_SLEEP = -1;

    /// <summary><see cref="SleepTimeout"/> value: the system's own setting applies.</summary>
    public const int SYSTEM_SETTING = -2;

    public static int Width { get; private set; } = DEFAULT_WIDTH;

    public static int Height { get; private set; } = DEFAULT_HEIGHT;

    public static float Dpi { get; private set; } = DEFAULT_DPI;

    public static ScreenOrientation Orientation => Height >= Width ? ScreenOrientation.Portrait : ScreenOrientation.Landscape;

    /// <summary>Seconds of inactivity before the screen dims, or <see cref="NEVER_SLEEP"/> / <see cref="SYSTEM_SETTING"/>; hosts honour it where they can.</summary>
    public static int SleepTimeout { get; set; } = SYSTEM_SETTING;

    /// <summary>
    /// The host reports the drawable size in pixels (and, when known, the dots per inch). A minimised window
    /// reports no area; the last usable size stays.
    /// </summary>
    public static void SetSize(int width, int height, float dpi = DEFAULT_DPI)
    {
        if (width <= 0 || height <= 0)
            return;
        if (width != Width || height != Height)
            Timing.FrameSchedule.RequestFrame();
        Width = width;
        Height = height;
        Dpi = dpi > 0f ? dpi : DEFAULT_DPI;
    }

    internal static void Reset()
    {
        Width = DEFAULT_WIDTH;
        Height = DEFAULT_HEIGHT;
        Dpi = DEFAULT_DPI;
        SleepTimeout = SYSTEM_SETTING;
    }
}
