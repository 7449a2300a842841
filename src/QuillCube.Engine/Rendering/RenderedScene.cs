using QuillCube.Engine.Mathematics;

namespace QuillCube.Engine.Rendering;

/// <summary>
/// What a drawing backend draws after each frame of a host (reached through <see cref="RenderScene"/>): the live
/// (enabled, on active objects) cameras, off-screen cameras, mesh renderers and lights, and the ambient light. The
/// lists change only inside frames.
/// </summary>
public sealed class RenderedScene
{
    static readonly Comparison<Camera> s_byDepth = static (a, b) => a.Depth.CompareTo(b.Depth);

    readonly List<Camera> _cameras = [];
    readonly List<MeshRenderer> _renderers = [];
    readonly List<DirectionalLight> _lights = [];
    readonly List<RenderTargetCamera> _targets = [];

    /// <summary>Live cameras in the order they went live.</summary>
    public IReadOnlyList<Camera> Cameras => _cameras;

    public IReadOnlyList<MeshRenderer> Renderers => _renderers;

    public IReadOnlyList<DirectionalLight> Lights => _lights;

    /// <summary>Fills <paramref name="cameras"/> with the live cameras, lowest depth (drawn first) first.</summary>
    public void GetCamerasInDrawOrder(List<Camera> cameras)
    {
        cameras.Clear();
        cameras.AddRange(_cameras);
        cameras.Sort(s_byDepth);
    }

    internal void Add(Camera camera) => _cameras.Add(camera);

    internal void Remove(Camera camera) => _cameras.Remove(camera);

    internal void Add(MeshRenderer renderer) => _renderers.Add(renderer);

    internal void Remove(MeshRenderer renderer) => _renderers.Remove(renderer);

    internal void Add(DirectionalLight light) => _lights.Add(light);

    internal void Remove(DirectionalLight light) => _lights.Remove(light);

    /// <summary>The live off-screen cameras.</summary>
    public IReadOnlyList<RenderTargetCamera> Targets => _targets;

    /// <summary>The light that reaches every surface from all around, added to the directional lights.</summary>
    public Color AmbientColor { get; set; } = AmbientLight.DEFAULT;

    internal void Add(RenderTargetCamera target) => _targets.Add(target);

    internal void Remove(RenderTargetCamera target) => _targets.Remove(target);

    /// <summary>Some live off-screen camera has a picture to draw: the window keeps drawing frames until it is drawn.</summary>
    internal bool AnyTargetPending()
    {
        foreach (var target in _targets)
        {
            if (!target.IsRendered || target.RenderEveryFrame)
                return true;
        }
        return false;
    }
}
