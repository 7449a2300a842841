using QuillCube.Engine.Hosting;

namespace QuillCube.Engine.Rendering;

/// <summary>What a drawing backend draws after each frame of the running host (<see cref="RenderedScene"/>).</summary>
public static class RenderScene
{
    static RenderedScene Scene => EngineContext.Current.RenderScene;

    /// <inheritdoc cref="RenderedScene.Cameras"/>
    public static IReadOnlyList<Camera> Cameras => Scene.Cameras;

    public static IReadOnlyList<MeshRenderer> Renderers => Scene.Renderers;

    public static IReadOnlyList<DirectionalLight> Lights => Scene.Lights;

    /// <inheritdoc cref="RenderedScene.GetCamerasInDrawOrder"/>
    public static void GetCamerasInDrawOrder(List<Camera> cameras) => Scene.GetCamerasInDrawOrder(cameras);
}
