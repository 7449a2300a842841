using System.Numerics;

namespace QuillCube.Engine.Raylib.Rendering;

/// <summary>
/// The frame's draws grouped by mesh part and material, in the order each group first appeared; the
/// groups and their matrix arrays are kept from frame to frame, so a steady scene allocates nothing.
/// </summary>
internal sealed class InstanceBatches
{
    public sealed class Batch
    {
        public GpuMesh Mesh = null!;
        public int Part;
        public Engine.Rendering.Material Material = null!;
        public Matrix4x4[] Transforms = new Matrix4x4[16];
        public int Count;
    }

    readonly Dictionary<(GpuMesh, int, Engine.Rendering.Material), Batch> _byKey = [];
    readonly List<Batch> _inUse = [];
    readonly Stack<Batch> _spare = new();

    public IReadOnlyList<Batch> InUse => _inUse;

    public void Add(GpuMesh mesh, int part, Engine.Rendering.Material material, in Matrix4x4 transform)
    {
        if (!_byKey.TryGetValue((mesh, part, material), out var batch))
        {
            batch = _spare.Count > 0 ? _spare.Pop() : new Batch();
            batch.Mesh = mesh;
            batch.Part = part;
            batch.Material = material;
            batch.Count = 0;
            _byKey[(mesh, part, material)] = batch;
            _inUse.Add(batch);
        }
        if (batch.Count == batch.Transforms.Length)
            Array.Resize(ref batch.Transforms, batch.Count * 2);
        batch.Transforms[batch.Count++] = transform;
    }

    public void Clear()
    {
        foreach (var batch in _inUse)
            _spare.Push(batch);
        _inUse.Clear();
        _byKey.Clear();
    }
}
