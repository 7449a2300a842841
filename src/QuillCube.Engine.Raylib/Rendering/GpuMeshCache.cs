namespace QuillCube.Engine.Raylib.Rendering;

/// <summary>
/// Engine meshes uploaded once and reused every frame; a mesh is uploaded again when its version
/// changes, and unloaded when it has not been drawn for a while (its scene is gone). The while is real time, not
/// frames: a window that waits between frames frees them as soon.
/// </summary>
internal sealed class GpuMeshCache : IDisposable
{
    const double STALE_SECONDS = 10;

    readonly Dictionary<Engine.Rendering.Mesh, GpuMesh> _meshes = new(ReferenceEqualityComparer.Instance);
    readonly List<Engine.Rendering.Mesh> _stale = [];

    public GpuMesh Get(Engine.Rendering.Mesh mesh)
    {
        if (_meshes.TryGetValue(mesh, out var gpu) && gpu.Version == mesh.Version)
        {
            gpu.LastDrawn = System.Diagnostics.Stopwatch.GetTimestamp();
            return gpu;
        }
        gpu?.Dispose();
        gpu = GpuMesh.Upload(mesh);
        gpu.LastDrawn = System.Diagnostics.Stopwatch.GetTimestamp();
        _meshes[mesh] = gpu;
        return gpu;
    }

    /// <summary>Call once per frame, after drawing.</summary>
    public void EndFrame()
    {
        foreach (var (mesh, gpu) in _meshes)
        {
            if (System.Diagnostics.Stopwatch.GetElapsedTime(gpu.LastDrawn).TotalSeconds > STALE_SECONDS)
                _stale.Add(mesh);
        }
        foreach (var mesh in _stale)
        {
            _meshes[mesh].Dispose();
            _meshes.Remove(mesh);
        }
        _stale.Clear();
    }

    public void Dispose()
    {
        foreach (var gpu in _meshes.Values)
            gpu.Dispose();
        _meshes.Clear();
    }
}
