using System.Numerics;

namespace QuillCube.Engine.Rendering.Meshes;

/// <summary>A box centred on the origin with flat faces: four vertices per face, so each face has its own normal.</summary>
public static class BoxMesh
{
    public static Mesh Create(Vector3 size, string name = "Box")
    {
        var half = size / 2;
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var indices = new List<int>();
        foreach (var face in BoxFaces.ALL)
        {
            var first = positions.Count;
            for (var j = 0; j <= 1; j++)
            {
                for (var i = 0; i <= 1; i++)
                {
                    var a = i * 2 - 1f;
                    var b = j * 2 - 1f;
                    positions.Add((face.Normal + face.Right * a + face.Up * b) * half);
                    normals.Add(face.Normal);
                    uvs.Add(new Vector2(i, 1 - j));
                }
            }
            BoxFaces.AddCell(indices, first, 2, 0, 0);
        }
        var mesh = new Mesh(name);
        mesh.SetVertices([.. positions], [.. normals], [.. uvs]);
        mesh.SetSubMeshes([.. indices]);
        return mesh;
    }
}
