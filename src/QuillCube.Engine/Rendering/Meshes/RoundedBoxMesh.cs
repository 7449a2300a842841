using System.Numerics;

namespace QuillCube.Engine.Rendering.Meshes;

/// <summary>
/// A box centred on the origin whose edges and corners are rounded with a given radius. Each face is a
/// grid that is fine near the edges and one quad across the flat middle; every point is pushed out
/// from the box shrunk by the radius, so the normals of the rounding are exact and faces meet without
/// a visible seam.
/// </summary>
public static class RoundedBoxMesh
{
    public const int MAX_SEGMENTS = 16;

    /// <param name="size">Outer size.</param>
    /// <param name="radius">Rounding radius, at most half the smallest side.</param>
    /// <param name="segments">Steps across each rounded edge (1 gives a bevel).</param>
    public static Mesh Create(Vector3 size, float radius, int segments = 4, string name = "RoundedBox")
    {
        var half = size / 2;
        radius = Math.Clamp(radius, 0f, MathF.Min(half.X, MathF.Min(half.Y, half.Z)));
        segments = Math.Clamp(segments, 1, MAX_SEGMENTS);
        return Build(half, radius, Steps(segments), name);
    }

    /// <summary>The mesh of a box of half size <paramref name="half"/> whose faces are grids through <paramref name="steps"/> on both axes.</summary>
    internal static Mesh Build(Vector3 half, float radius, (int Side, float Fraction)[] steps, string name)
    {
        var inner = half - new Vector3(radius);
        var columns = steps.Length;

        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var indices = new List<int>();
        foreach (var face in BoxFaces.ALL)
        {
            var first = positions.Count;
            var faceHalfRight = Math.Abs(Vector3.Dot(face.Right, half));
            var faceHalfUp = Math.Abs(Vector3.Dot(face.Up, half));
            var depth = Math.Abs(Vector3.Dot(face.Normal, half));
            for (var j = 0; j < columns; j++)
            {
                for (var i = 0; i < columns; i++)
                {
                    var a = Coordinate(steps[i], faceHalfRight, radius);
                    var b = Coordinate(steps[j], faceHalfUp, radius);
                    var onBox = face.Normal * depth + face.Right * a + face.Up * b;
                    var core = Vector3.Clamp(onBox, -inner, inner);
                    var outward = onBox - core;
                    var normal = outward.LengthSquared() > 1e-12f ? Vector3.Normalize(outward) : face.Normal;
                    positions.Add(core + normal * radius);
                    normals.Add(normal);
                    uvs.Add(new Vector2((a / faceHalfRight + 1) / 2, 1 - (b / faceHalfUp + 1) / 2));
                }
            }
            for (var j = 0; j < columns - 1; j++)
            {
                for (var i = 0; i < columns - 1; i++)
                    BoxFaces.AddCell(indices, first, columns, i, j);
            }
        }
        var mesh = new Mesh(name);
        mesh.SetVertices([.. positions], [.. normals], [.. uvs]);
        mesh.SetSubMeshes([.. indices]);
        return mesh;
    }

    /// <summary>
    /// Grid stops across a face as (side, fraction): side −1 or +1 is the rounded zone at that edge with
    /// the fraction 0 at the edge and 1 where the flat part starts.
    /// </summary>
    static (int Side, float Fraction)[] Steps(int segments)
    {
        var steps = new List<(int, float)>();
        for (var k = 0; k <= segments; k++)
            steps.Add((-1, k / (float)segments));
        for (var k = segments; k >= 0; k--)
            steps.Add((1, k / (float)segments));
        return [.. steps];
    }

    /// <summary>The face coordinate of a stop: spread by angle across the rounding so its facets are even.</summary>
    static float Coordinate((int Side, float Fraction) step, float halfExtent, float radius)
    {
        var angle = (1 - step.Fraction) * MathF.PI / 2;
        var intoRounding = radius * MathF.Sin(angle);
        return step.Side * (halfExtent - radius + intoRounding);
    }
}
