using System.Numerics;

namespace QuillCube.Engine.UI;

/// <summary>
/// What the UI needs from its host: the window size in pixels. The host sets it before each frame (the
/// window's framebuffer size; the headless host keeps whatever a test sets).
/// </summary>
public static class UiSystem
{
    public const float DEFAULT_WIDTH = 720f;
    public const float DEFAULT_HEIGHT = 1280f;

    static Vector2 s_screenSize = new(DEFAULT_WIDTH, DEFAULT_HEIGHT);

    /// <summary>The window size in pixels; a non-positive component is taken as 1.</summary>
    public static Vector2 ScreenSize
    {
        get => s_screenSize;
        set => s_screenSize = Vector2.Max(value, Vector2.One);
    }
}
