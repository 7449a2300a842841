using System.Buffers;
using System.Runtime.InteropServices;
using QuillCube.Engine.Diagnostics;

namespace QuillCube.Engine.Raylib.Rendering;

/// <summary>
/// An engine mesh on the GPU: one vertex array per sub-mesh, converted to OpenGL's frame by
/// <see cref="GlFrame"/> (positions and normals mirrored in z, winding reversed).
/// </summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    readonly Raylib_cs.Mesh[] _parts;

    GpuMesh(int version, Raylib_cs.Mesh[] parts)
    {
        Version = version;
        _parts = parts;
    }

    public int Version { get; }

    /// <summary>When it was last drawn (a <see cref="System.Diagnostics.Stopwatch"/> timestamp); stale meshes are unloaded.</summary>
    public long LastDrawn { get; set; }

    public int PartCount => _parts.Length;

    public Raylib_cs.Mesh Part(int index) => _parts[index];

    public static GpuMesh Upload(Engine.Rendering.Mesh mesh)
    {
        var parts = new Raylib_cs.Mesh[mesh.SubMeshCount];
        for (var i = 0; i < parts.Length; i++)
            parts[i] = UploadPart(mesh, mesh.GetIndices(i));
        return new GpuMesh(mesh.Version, parts);
    }

    /// <summary>Uploads the vertices one sub-mesh uses, renumbered from 0 (raylib indexes with 16 bits).</summary>
    static Raylib_cs.Mesh UploadPart(Engine.Rendering.Mesh mesh, ReadOnlySpan<int> indices)
    {
        var positions = mesh.Positions;
        var normals = mesh.Normals;
        var uvs = mesh.UVs;
        // A rounded cube's blocks carry tens of thousands of vertices and arrive in the frame that first draws them, so
        // the renumbering is a flat table (each vertex's new number plus one, 0 while unused), not a map.
        var renumbered = ArrayPool<int>.Shared.Rent(positions.Length);
        var used = ArrayPool<int>.Shared.Rent(Math.Min(indices.Length, ushort.MaxValue + 1));
        try
        {
            Array.Clear(renumbered, 0, positions.Length);
            var count = 0;
            foreach (var index in indices)
            {
                if (renumbered[index] != 0)
                    continue;
                if (count == ushort.MaxValue)
                {
                    Log.Error($"Mesh \"{mesh.Name}\" has a sub-mesh of more than {ushort.MaxValue} vertices; it is not drawn.");
                    return default;
                }
                used[count] = index;
                renumbered[index] = ++count;
            }
            var gpu = new Raylib_cs.Mesh { VertexCount = count, TriangleCount = indices.Length / 3 };
            gpu.Vertices = Alloc<float>(count * 3);
            gpu.Normals = Alloc<float>(count * 3);
            gpu.TexCoords = Alloc<float>(count * 2);
            gpu.Indices = Alloc<ushort>(indices.Length);
            for (var target = 0; target < count; target++)
            {
                var source = used[target];
                var p = GlFrame.Point(positions[source]);
                var n = normals.IsEmpty ? System.Numerics.Vector3.UnitY : GlFrame.Direction(normals[source]);
                gpu.Vertices[target * 3] = p.X;
                gpu.Vertices[target * 3 + 1] = p.Y;
                gpu.Vertices[target * 3 + 2] = p.Z;
                gpu.Normals[target * 3] = n.X;
                gpu.Normals[target * 3 + 1] = n.Y;
                gpu.Normals[target * 3 + 2] = n.Z;
                gpu.TexCoords[target * 2] = uvs.IsEmpty ? 0f : uvs[source].X;
                gpu.TexCoords[target * 2 + 1] = uvs.IsEmpty ? 0f : uvs[source].Y;
            }
            for (var t = 0; t < indices.Length; t += 3)
            {
                // Reversed winding: the engine's clockwise front faces are OpenGL's counter-clockwise ones.
                gpu.Indices[t] = (ushort)(renumbered[indices[t]] - 1);
                gpu.Indices[t + 1] = (ushort)(renumbered[indices[t + 2]] - 1);
                gpu.Indices[t + 2] = (ushort)(renumbered[indices[t + 1]] - 1);
            }
            return Upload(gpu);
        }
        finally
        {
            ArrayPool<int>.Shared.Return(renumbered);
            ArrayPool<int>.Shared.Return(used);
        }
    }

    static Raylib_cs.Mesh Upload(Raylib_cs.Mesh gpu)
    {
        Raylib_cs.Raylib.UploadMesh(ref gpu, false);
        // The GPU holds the vertices now; the CPU copies were ours to free. The index pointer stays: raylib
        // draws indexed only while it is set (it is freed in Dispose).
        NativeMemory.Free(gpu.Vertices);
        NativeMemory.Free(gpu.Normals);
        NativeMemory.Free(gpu.TexCoords);
        gpu.Vertices = gpu.Normals = gpu.TexCoords = null;
        return gpu;
    }

    static T* Alloc<T>(int count) where T : unmanaged => (T*)NativeMemory.Alloc((nuint)count, (nuint)sizeof(T));

    public void Dispose()
    {
        foreach (var part in _parts)
        {
            if (part.VaoId == 0)
                continue;
            var indices = part.Indices;
            var unload = part;
            unload.Indices = null;
            Raylib_cs.Raylib.UnloadMesh(unload);
            NativeMemory.Free(indices);
        }
    }
}
