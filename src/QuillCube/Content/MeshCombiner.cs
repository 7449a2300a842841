using System.Numerics;
using QuillCube.Engine.Rendering;

namespace QuillCube.Content;

/// <summary>
/// Joins meshes, each placed by a rotation and an offset, into one mesh whose sub-meshes are material slots:
/// each part names the slot every one of its own sub-meshes goes to, so several parts can share a slot.
/// </summary>
public static class MeshCombiner
{
    public static Mesh Combine(string name, int slotCount,
        IReadOnlyList<(Mesh Mesh, Quaternion Rotation, Vector3 Offset, int[] Slots)> parts)
    {
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var slots = new List<int>[slotCount];
        for (int s = 0; s < slotCount; s++)
            slots[s] = [];
        foreach (var (mesh, rotation, offset, partSlots) in parts)
        {
            var first = positions.Count;
            var partNormals = mesh.Normals;
            var partUvs = mesh.UVs;
            for (int v = 0; v < mesh.VertexCount; v++)
            {
                positions.Add(Vector3.Transform(mesh.Positions[v], rotation) + offset);
                normals.Add(partNormals.IsEmpty ? Vector3.Zero : Vector3.Transform(partNormals[v], rotation));
                uvs.Add(partUvs.IsEmpty ? Vector2.Zero : partUvs[v]);
            }
            for (int s = 0; s < mesh.SubMeshCount; s++)
            {
                foreach (var index in mesh.GetIndices(s))
                    slots[partSlots[s]].Add(first + index);
            }
        }
        var combined = new Mesh(name);
        combined.SetVertices(positions.ToArray(), normals.ToArray(), uvs.ToArray());
        combined.SetSubMeshes(Array.ConvertAll(slots, slot => slot.ToArray()));
        return combined;
    }
}
