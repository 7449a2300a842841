using QuillCube.Engine.Hosting;

namespace QuillCube.Engine.Rendering;

/// <summary>Facts about the running host's screen (the window on the desktop), fed by the host (<see cref="ScreenState"/>).</summary>
public static class Screen
{
    public const int DEFAULT_WIDTH = 720;
    public const int DEFAULT_HEIGHT = 1280;
    public const float DEFAULT_DPI = 96f;

    /// <summary><see cref="SleepTimeout"/> value: the screen never dims while the app runs.</summary>
    public const int NEVER_SLEEP = -1;

    /// <summary><see cref="SleepTimeout"/> value: the system's own setting applies.</summary>
    public const int SYSTEM_SETTING = -2;

    static ScreenState State => EngineContext.Current.Screen;

    public static int Width => State.Width;

    public static int Height => State.Height;

    public static float Dpi => State.Dpi;

    public static ScreenOrientation Orientation => State.Orientation;

    /// <inheritdoc cref="ScreenState.SleepTimeout"/>
    public static int SleepTimeout
    {
        get => State.SleepTimeout;
        set => State.SleepTimeout = value;
    }

    /// <inheritdoc cref="ScreenState.SetSize"/>
    public static void SetSize(int width, int height, float dpi = DEFAULT_DPI) => State.SetSize(width, height, dpi);
}
