using System.Numerics;

namespace QuillCube.Engine.Rendering.Meshes;

/// <summary>
/// A thin tile with rounded corners (a sticker): a flat face towards −z (sub-mesh 0) and walls around it
/// (sub-mesh 1) whose normals turn smoothly round the corners, so the walls can take the material of what the
/// tile sits on and show no sliver of the face's colour at grazing angles. Centred on the origin; the back (+z)
/// is open, as it lies against whatever the tile is stuck to.
/// </summary>
public static class RoundedTileMesh
{
    public static Mesh Create(float width, float height, float thickness, float cornerRadius, int cornerSegments = 6,
        string name = "RoundedTile")
    {
        float halfWidth = width / 2, halfHeight = height / 2, halfDepth = thickness / 2;
        var radius = Math.Clamp(cornerRadius, 0f, MathF.Min(halfWidth, halfHeight));
        cornerSegments = Math.Clamp(cornerSegments, 1, RoundedBoxMesh.MAX_SEGMENTS);

        // The outline runs clockwise seen from the front: corners top-right, bottom-right, bottom-left, top-left.
        var outline = new List<(Vector2 Point, Vector2 Normal)>();
        Vector2[] centres =
        [
            new(halfWidth - radius, halfHeight - radius), new(halfWidth - radius, -halfHeight + radius),
            new(-halfWidth + radius, -halfHeight + radius), new(-halfWidth + radius, halfHeight - radius),
        ];
        for (var corner = 0; corner < 4; corner++)
        {
            var start = MathF.PI / 2 - corner * MathF.PI / 2;
            for (var s = 0; s <= cornerSegments; s++)
            {
                var angle = start - MathF.PI / 2 * s / cornerSegments;
                var normal = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
                outline.Add((centres[corner] + normal * radius, normal));
            }
        }

        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var indices = new List<int>();
        Vector2 Uv(Vector2 p) => new((p.X / width) + 0.5f, 0.5f - (p.Y / height));

        // Front face: a fan from the centre.
        positions.Add(new Vector3(0, 0, -halfDepth));
        normals.Add(-Vector3.UnitZ);
        uvs.Add(new Vector2(0.5f, 0.5f));
        foreach (var (point, _) in outline)
        {
            positions.Add(new Vector3(point, -halfDepth));
            normals.Add(-Vector3.UnitZ);
            uvs.Add(Uv(point));
        }
        for (var i = 0; i < outline.Count; i++)
            indices.AddRange([0, 1 + i, 1 + (i + 1) % outline.Count]);

        // Walls: a front and a back vertex per outline point, facing outwards in the tile's plane.
        var faceIndices = indices.ToArray();
        indices.Clear();
        var wall = positions.Count;
        foreach (var (point, normal) in outline)
        {
            positions.Add(new Vector3(point, -halfDepth));
            positions.Add(new Vector3(point, halfDepth));
            normals.Add(new Vector3(normal, 0));
            normals.Add(new Vector3(normal, 0));
            uvs.Add(Uv(point));
            uvs.Add(Uv(point));
        }
        for (var i = 0; i < outline.Count; i++)
        {
            int front = wall + 2 * i, back = front + 1;
            int nextFront = wall + 2 * ((i + 1) % outline.Count), nextBack = nextFront + 1;
            indices.AddRange([front, back, nextBack, front, nextBack, nextFront]);
        }

        var mesh = new Mesh(name);
        mesh.SetVertices([.. positions], [.. normals], [.. uvs]);
        mesh.SetSubMeshes(faceIndices, [.. indices]);
        return mesh;
    }
}
