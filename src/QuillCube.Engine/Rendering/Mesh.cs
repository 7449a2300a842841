using System.Numerics;
using QuillCube.Engine.Diagnostics;
using QuillCube.Engine.Mathematics;

namespace QuillCube.Engine.Rendering;

/// <summary>
/// Triangle geometry: vertex positions with optional normals, texture coordinates and colours, and sub-meshes
/// (index lists, three per triangle), each drawn with its own material. A backend re-uploads a mesh when
/// <see cref="Version"/> changes.
/// </summary>
public sealed class Mesh
{
    Vector3[] _positions = [];
    Vector3[]? _normals;
    Vector2[]? _uvs;
    Color[]? _colors;
    int[][] _subMeshes = [];

    public Mesh(string name = "Mesh") => Name = name;

    public string Name { get; set; }

    public int Version { get; private set; }

    /// <summary>The box around every vertex, in the mesh's own coordinates.</summary>
    public Bounds Bounds { get; private set; }

    public int VertexCount => _positions.Length;

    public int SubMeshCount => _subMeshes.Length;

    public ReadOnlySpan<Vector3> Positions => _positions;

    public ReadOnlySpan<Vector3> Normals => _normals;

    public ReadOnlySpan<Vector2> UVs => _uvs;

    public ReadOnlySpan<Color> Colors => _colors;

    public ReadOnlySpan<int> GetIndices(int subMesh) => _subMeshes[subMesh];

    /// <summary>
    /// Replaces the vertices. Optional arrays must match the positions in length; a mismatch is logged and the
    /// mesh stays as it was. The sub-meshes are cleared.
    /// </summary>
    public bool SetVertices(Vector3[] positions, Vector3[]? normals = null, Vector2[]? uvs = null, Color[]? colors = null)
    {
        if ((normals is not null && normals.Length != positions.Length)
            || (uvs is not null && uvs.Length != positions.Length)
            || (colors is not null && colors.Length != positions.Length))
        {
            Log.Error($"Mesh \"{Name}\": normals, texture coordinates and colours must have one entry per position; the mesh is unchanged.");
            return false;
        }
        _positions = positions;
        _normals = normals;
        _uvs = uvs;
        _colors = colors;
        _subMeshes = [];
        Bounds = Bounds.Enclosing(positions);
        Version++;
        return true;
    }

    /// <summary>Sets the sub-meshes; each index list holds whole triangles of existing vertices, or nothing changes.</summary>
    public bool SetSubMeshes(params int[][] subMeshes)
    {
        foreach (var indices in subMeshes)
        {
            if (indices.Length % 3 != 0 || indices.Any(index => (uint)index >= (uint)_positions.Length))
            {
                Log.Error($"Mesh \"{Name}\": every sub-mesh needs whole triangles of its {_positions.Length} vertices; the mesh is unchanged.");
                return false;
            }
        }
        _subMeshes = subMeshes;
        Version++;
        return true;
    }

    /// <summary>Call after editing the arrays handed to <see cref="SetVertices"/> in place.</summary>
    public void MarkChanged()
    {
        Bounds = Bounds.Enclosing(_positions);
        Version++;
    }
}
