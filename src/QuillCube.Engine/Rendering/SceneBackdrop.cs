using QuillCube.Engine.Mathematics;

namespace QuillCube.Engine.Rendering;

/// <summary>
/// What the window shows behind the 3D scene and the UI: the app's night sky (a deep-blue gradient
/// with slowly twinkling stars) or a plain colour. A scene sets it when it is built.
/// </summary>
public static class SceneBackdrop
{
    /// <summary>Draw the night sky; when false the window is cleared to <see cref="ClearColor"/>.</summary>
    public static bool NightSky { get; set; } = true;

    public static Color ClearColor { get; set; } = new(0.043f, 0.063f, 0.149f);
}
