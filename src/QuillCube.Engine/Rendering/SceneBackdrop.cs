using QuillCube.Engine.Hosting;
using QuillCube.Engine.Mathematics;

namespace QuillCube.Engine.Rendering;

/// <summary>What the running host's window shows behind the 3D scene and the UI (<see cref="Backdrop"/>).</summary>
public static class SceneBackdrop
{
    /// <inheritdoc cref="Backdrop.NightSky"/>
    public static bool NightSky
    {
        get => EngineContext.Current.Backdrop.NightSky;
        set => EngineContext.Current.Backdrop.NightSky = value;
    }

    public static Color ClearColor
    {
        get => EngineContext.Current.Backdrop.ClearColor;
        set => EngineContext.Current.Backdrop.ClearColor = value;
    }
}
