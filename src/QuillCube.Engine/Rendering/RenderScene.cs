namespace QuillCube.Engine.Rendering;

/// <summary>
/// What a drawing backend draws after each frame: the live (enabled, on active objects) cameras, mesh renderers
/// and lights. The lists change only inside frames.
/// </summary>
public static class RenderScene
{
    static readonly List<Camera> s_cameras = [];
    static readonly List<MeshRenderer> s_renderers = [];
    static readonly List<DirectionalLight> s_lights = [];
    static readonly Comparison<Camera> s_byDepth = static (a, b) => a.Depth.CompareTo(b.Depth);

    /// <summary>Live cameras in the order they went live.</summary>
    public static IReadOnlyList<Camera> Cameras => s_cameras;

    public static IReadOnlyList<MeshRenderer> Renderers => s_renderers;

    public static IReadOnlyList<DirectionalLight> Lights => s_lights;

    /// <summary>Fills <paramref name="cameras"/> with the live cameras, lowest depth (drawn first) first.</summary>
    public static void GetCamerasInDrawOrder(List<Camera> cameras)
    {
        cameras.Clear();
        cameras.AddRange(s_cameras);
        cameras.Sort(s_byDepth);
    }

    internal static void Add(Camera camera) => s_cameras.Add(camera);

    internal static void Remove(Camera camera) => s_cameras.Remove(camera);

    internal static void Add(MeshRenderer renderer) => s_renderers.Add(renderer);

    internal static void Remove(MeshRenderer renderer) => s_renderers.Remove(renderer);

    internal static void Add(DirectionalLight light) => s_lights.Add(light);

    internal static void Remove(DirectionalLight light) => s_lights.Remove(light);

    internal static void Reset()
    {
        s_cameras.Clear();
        s_renderers.Clear();
        s_lights.Clear();
    }
}
