using QuillCube.Engine.Mathematics;

namespace QuillCube.Engine.Rendering;

/// <summary>
/// What a host's window shows behind the 3D scene and the UI: the app's night sky (a deep-blue gradient
/// with slowly twinkling stars) or a plain colour, set through <see cref="SceneBackdrop"/>. A scene sets it when it is built.
/// </summary>
public sealed class Backdrop
{
    /// <summary>Draw the night sky; when false the window is cleared to <see cref="ClearColor"/>.</summary>
    public bool NightSky { get; set; } = true;

    public Color ClearColor { get; set; } = new(0.043f, 0.063f, 0.149f);
}
