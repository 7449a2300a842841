using System.Numerics;

namespace QuillCube.Core.Cube;

/// <summary>
/// The 72 turns as permutations of the 54 facelets, made from the stickers' places: a turn rotates the
/// stickers of its layers a quarter turn (or two, or three) about the axis of the face it turns as.
/// </summary>
static class FacetTurns
{
    const int FACELET_COUNT = 54;
    const int LAYER_COUNT = 18;

    // The face each layer turns as (its outward normal in the cube-local frame) and the depths of the cells it
    // takes along that normal: 1 is the face itself, 0 the middle slice, −1 the opposite face.
    static readonly (Vector3 Axis, float[] Depths)[] s_layers =
    [
        (Vector3.UnitX, [1]), (Vector3.UnitY, [1]), (-Vector3.UnitZ, [1]),
        (-Vector3.UnitX, [1]), (-Vector3.UnitY, [1]), (Vector3.UnitZ, [1]),
        (-Vector3.UnitX, [0]), (-Vector3.UnitY, [0]), (-Vector3.UnitZ, [0]),
        (Vector3.UnitX, [1, 0]), (Vector3.UnitY, [1, 0]), (-Vector3.UnitZ, [1, 0]),
        (-Vector3.UnitX, [1, 0]), (-Vector3.UnitY, [1, 0]), (Vector3.UnitZ, [1, 0]),
        (Vector3.UnitX, [1, 0, -1]), (Vector3.UnitY, [1, 0, -1]), (-Vector3.UnitZ, [1, 0, -1]),
    ];

    // s_quarterTurns[layer][i] = the facelet that facelet i moves to under the layer's clockwise quarter turn.
    static readonly int[][] s_quarterTurns = BuildQuarterTurns();

    /// <summary>Applies one turn to 54 facelet colours in place; <paramref name="scratch"/> holds 54 entries.</summary>
    public static void Apply(CubeFacetOrientation[] facelets, CubeFacetOrientation[] scratch, CubeOperation operation)
    {
        int value = (int)operation;
        if (value is < 0 or >= LAYER_COUNT * 4)
            throw new ArgumentOutOfRangeException(nameof(operation), operation, "A turn is 0–71");
        var turn = s_quarterTurns[value / 4];
        int quarters = (value % 4) switch { 0 => 1, 2 => 3, _ => 2 };
        for (int q = 0; q < quarters; q++)
        {
            for (int i = 0; i < FACELET_COUNT; i++)
                scratch[turn[i]] = facelets[i];
            Array.Copy(scratch, facelets, FACELET_COUNT);
        }
    }

    static int[][] BuildQuarterTurns()
    {
        var turns = new int[LAYER_COUNT][];
        for (int layer = 0; layer < LAYER_COUNT; layer++)
        {
            var (axis, depths) = s_layers[layer];
            // The cube-local frame is left-handed (F toward −z): mirrored into a right-handed one, a clockwise
            // quarter seen from outside the face is a negative rotation about its outward normal.
            var mirroredAxis = Mirror(axis);
            var rotation = Matrix4x4.CreateFromAxisAngle(mirroredAxis, -MathF.PI / 2f);
            var turn = new int[FACELET_COUNT];
            for (int i = 0; i < FACELET_COUNT; i++)
            {
                var cell = CubeFacetGeometry.GetCell((CubeFacet)i);
                float depth = Vector3.Dot(cell, axis);
                if (!depths.Any(d => MathF.Abs(d - depth) < 0.01f))
                {
                    turn[i] = i;
                    continue;
                }
                var movedCell = Mirror(Round(Vector3.Transform(Mirror(cell), rotation)));
                var movedNormal = Mirror(Round(Vector3.TransformNormal(Mirror(CubeFacetGeometry.GetNormal((CubeFacet)i)), rotation)));
                turn[i] = (int)CubeFacetGeometry.FindFacet(movedCell, movedNormal)!.Value;
            }
            turns[layer] = turn;
        }
        return turns;
    }

    static Vector3 Mirror(Vector3 v) => v with { Z = -v.Z };

    static Vector3 Round(Vector3 v) => new(MathF.Round(v.X), MathF.Round(v.Y), MathF.Round(v.Z));
}
