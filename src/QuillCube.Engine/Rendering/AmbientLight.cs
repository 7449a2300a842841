using QuillCube.Engine.Hosting;
using QuillCube.Engine.Mathematics;

namespace QuillCube.Engine.Rendering;

/// <summary>The light that reaches every surface from all around in the running host, added to the directional lights.</summary>
public static class AmbientLight
{
    public static readonly Color DEFAULT = new(0.32f, 0.35f, 0.45f);

    public static Color Color
    {
        get => EngineContext.Current.RenderScene.AmbientColor;
        set => EngineContext.Current.RenderScene.AmbientColor = value;
    }
}
