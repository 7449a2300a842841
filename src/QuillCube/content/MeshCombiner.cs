/*
 * Bakes each part's placement into its vertices, appends them to shared lists, and flattens the
 * part's own sub-meshes into one, so sub-mesh p of the result is all of part p.
 */
using System.Numerics;
using QuillCube.Engine.Rendering;

namespace QuillCube.Content;

/// <summary>Joins meshes, each placed by a rotation and an offset, into one mesh with one sub-mesh per part.</summary>
public static class MeshCombiner
{
    public static Mesh Combine(string name, IReadOnlyList<(Mesh Mesh, Quaternion Rotation, Vector3 Offset)> parts)
    {
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var subMeshes = new int[parts.Count][];
        for (int p = 0; p < parts.Count; p++)
        {
            var (mesh, rotation, offset) = parts[p];
            // Read before this part's vertices go in, so it shifts the part's indices: after a
            // 24-vertex part, index 5 becomes 29.
            var first = positions.Count;
            var partNormals = mesh.Normals;
            var partUvs = mesh.UVs;
            for (int v = 0; v < mesh.VertexCount; v++)
            {
                positions.Add(Vector3.Transform(mesh.Positions[v], rotation) + offset);
                // Normals are directions, so they turn but take no offset; zeros fill in for
                // missing ones to keep the lists equally long.
                normals.Add(partNormals.IsEmpty ? Vector3.Zero : Vector3.Transform(partNormals[v], rotation));
                uvs.Add(partUvs.IsEmpty ? Vector2.Zero : partUvs[v]);
            }
            var indices = new List<int>();
            for (int s = 0; s < mesh.SubMeshCount; s++)
            {
                foreach (var index in mesh.GetIndices(s))
                    indices.Add(first + index);
            }
            // A part without indices still fills its slot, so later sub-mesh numbers don't shift.
            subMeshes[p] = indices.ToArray();
        }
        var combined = new Mesh(name);
        combined.SetVertices(positions.ToArray(), normals.ToArray(), uvs.ToArray());
        combined.SetSubMeshes(subMeshes);
        return combined;
    }
}
