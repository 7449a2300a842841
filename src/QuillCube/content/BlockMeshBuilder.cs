using System.Numerics;
using QuillCube.Engine.Rendering;

namespace QuillCube.Content;

/// <summary>
/// Builds the mesh of one cube block: a rounded body (sub-mesh 0) and one rounded sticker tile per outward face
/// (sub-meshes 1, 2, … in the order the faces are given). Front faces wind clockwise, as the engine draws them.
/// </summary>
public static class BlockMeshBuilder
{
    // Grid steps across each rounded edge; the arc is split at even angles.
    const int ARC_STEPS = 4;
    const int TILE_CORNER_STEPS = 6;

    /// <summary>
    /// The mesh of a block whose stickers face <paramref name="stickerNormals"/> (unit axis vectors), in order.
    /// </summary>
    public static Mesh Build(string name, BlockShape shape, IReadOnlyList<Vector3> stickerNormals)
    {
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var subMeshes = new int[stickerNormals.Count + 1][];
        subMeshes[0] = AddBody(positions, normals, uvs, shape);
        for (int i = 0; i < stickerNormals.Count; i++)
            subMeshes[i + 1] = AddTile(positions, normals, uvs, shape, stickerNormals[i]);
        var mesh = new Mesh(name);
        mesh.SetVertices(positions.ToArray(), normals.ToArray(), uvs.ToArray());
        mesh.SetSubMeshes(subMeshes);
        return mesh;
    }

    // A cube whose faces are grids; points in the edge strips are pushed onto the rounding so the body is a
    // box with round edges and corners.
    static int[] AddBody(List<Vector3> positions, List<Vector3> normals, List<Vector2> uvs, BlockShape shape)
    {
        var half = shape.BodySize / 2f;
        var radius = MathF.Min(shape.BodyRadius, half);
        var inner = half - radius;
        var steps = GridSteps(inner, radius);
        var indices = new List<int>();
        foreach (var normal in s_faceNormals)
        {
            var (u, v) = FaceAxes(normal);
            int first = positions.Count;
            foreach (var b in steps)
            {
                foreach (var a in steps)
                {
                    var onBox = normal * (inner + radius) + u * a + v * b;
                    var core = Vector3.Clamp(onBox, new Vector3(-inner), new Vector3(inner));
                    var outward = Vector3.Normalize(onBox - core);
                    positions.Add(core + outward * radius);
                    normals.Add(outward);
                    uvs.Add(new Vector2(0.5f + a / shape.BodySize, 0.5f - b / shape.BodySize));
                }
            }
            AddGrid(indices, first, steps.Length);
        }
        return indices.ToArray();
    }

    // Coordinates across a face: the flat part from −inner to inner and, on each side, the strip that the
    // clamp folds onto the rounded edge, with steps chosen so the folded points sit at even angles.
    static float[] GridSteps(float inner, float radius)
    {
        var steps = new List<float>();
        for (int k = ARC_STEPS; k >= 1; k--)
            steps.Add(-(inner + radius * MathF.Tan(MathF.PI / 4f * k / ARC_STEPS)));
        steps.Add(-inner);
        steps.Add(inner);
        for (int k = 1; k <= ARC_STEPS; k++)
            steps.Add(inner + radius * MathF.Tan(MathF.PI / 4f * k / ARC_STEPS));
        return steps.ToArray();
    }

    static int[] AddTile(List<Vector3> positions, List<Vector3> normals, List<Vector2> uvs, BlockShape shape, Vector3 normal)
    {
        var (u, v) = FaceAxes(normal);
        var half = shape.TileSize / 2f;
        var radius = MathF.Min(shape.TileRadius, half);
        var centre = normal * (shape.BodySize / 2f + shape.TileRaise);
        int first = positions.Count;
        positions.Add(centre);
        normals.Add(normal);
        uvs.Add(new Vector2(0.5f, 0.5f));
        // The outline, corner by corner, going from +u towards +v (see FaceAxes).
        ReadOnlySpan<(float U, float V)> corners = [(1, 1), (-1, 1), (-1, -1), (1, -1)];
        for (int c = 0; c < 4; c++)
        {
            var cornerCentre = u * (corners[c].U * (half - radius)) + v * (corners[c].V * (half - radius));
            for (int s = 0; s <= TILE_CORNER_STEPS; s++)
            {
                var angle = MathF.PI / 2f * (c + s / (float)TILE_CORNER_STEPS);
                var across = cornerCentre + (u * MathF.Cos(angle) + v * MathF.Sin(angle)) * radius;
                positions.Add(centre + across);
                normals.Add(normal);
                // Texture coordinates run across the tile from its top left, whichever way the face points.
                uvs.Add(new Vector2(0.5f + Vector3.Dot(across, u) / shape.TileSize, 0.5f - Vector3.Dot(across, v) / shape.TileSize));
            }
        }
        int rim = positions.Count - first - 1;
        var indices = new int[rim * 3];
        for (int i = 0; i < rim; i++)
        {
            indices[3 * i] = first;
            indices[3 * i + 1] = first + 1 + i;
            indices[3 * i + 2] = first + 1 + (i + 1) % rim;
        }
        return indices;
    }

    static readonly Vector3[] s_faceNormals =
        [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];

    // Two axes across a face with u × v = normal. In the engine's left-handed frame a triangle whose edge cross
    // product points outward winds clockwise seen from outside, so loops from +u towards +v are front faces.
    static (Vector3 U, Vector3 V) FaceAxes(Vector3 normal)
    {
        var u = MathF.Abs(normal.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
        var v = Vector3.Cross(normal, u);
        return (u, v);
    }

    // Quads of a square grid of points, two triangles each, wound like the tiles.
    static void AddGrid(List<int> indices, int first, int size)
    {
        for (int row = 0; row < size - 1; row++)
        {
            for (int column = 0; column < size - 1; column++)
            {
                int a = first + row * size + column;
                int b = a + 1;
                int c = a + size;
                int d = c + 1;
                indices.AddRange([a, b, d, a, d, c]);
            }
        }
    }
}
