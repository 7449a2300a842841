using System.Numerics;
using QuillCube.Core.Cube;

namespace QuillCube.Cube3D;

/// <summary>
/// Turns a swipe across the cube into a layer turn, from geometry alone: the surface point where the finger
/// went down and how the point under the finger moved, both in the cube-aligned frame of the rotation pivot.
/// Every turn moves the touched sticker in the direction of the swipe.
/// </summary>
public static class SwipeTable
{
    /// <summary>Movement along one axis, in cube units, that makes a swipe (half a block).</summary>
    public const float PAN_DISTANCE = 1.0f;

    // One row of the table: the swipe's start face (axis and side), the axis whose coordinate picks the layer,
    // and the turns for the low, middle and high layer.
    readonly record struct Rule(int FaceAxis, int FaceSide, int LayerAxis, CubeOperation Low, CubeOperation Middle, CubeOperation High);

    const int X = 0, Y = 1, Z = 2;
    const int RULES_PER_SWIPE = 4;

    // Faces: U y>2.9, D y<−2.9, F z<−2.9, B z>2.9, R x>2.9, L x<−2.9. Swipes in the order +x, −x, +y, −y, +z, −z,
    // each with its faces in the order they are tested.
    static readonly Rule[] s_rules =
    [
        new(Y, +1, Z, CubeOperation.F, CubeOperation.S, CubeOperation.Bi),
        new(Y, -1, Z, CubeOperation.Fi, CubeOperation.Si, CubeOperation.B),
        new(Z, -1, Y, CubeOperation.D, CubeOperation.E, CubeOperation.Ui),
        new(Z, +1, Y, CubeOperation.Di, CubeOperation.Ei, CubeOperation.U),

        new(Y, +1, Z, CubeOperation.Fi, CubeOperation.Si, CubeOperation.B),
        new(Y, -1, Z, CubeOperation.F, CubeOperation.S, CubeOperation.Bi),
        new(Z, -1, Y, CubeOperation.Di, CubeOperation.Ei, CubeOperation.U),
        new(Z, +1, Y, CubeOperation.D, CubeOperation.E, CubeOperation.Ui),

        new(X, +1, Z, CubeOperation.Fi, CubeOperation.Si, CubeOperation.B),
        new(X, -1, Z, CubeOperation.F, CubeOperation.S, CubeOperation.Bi),
        new(Z, -1, X, CubeOperation.Li, CubeOperation.Mi, CubeOperation.R),
        new(Z, +1, X, CubeOperation.L, CubeOperation.M, CubeOperation.Ri),

        new(X, +1, Z, CubeOperation.F, CubeOperation.S, CubeOperation.Bi),
        new(X, -1, Z, CubeOperation.Fi, CubeOperation.Si, CubeOperation.B),
        new(Z, -1, X, CubeOperation.L, CubeOperation.M, CubeOperation.Ri),
        new(Z, +1, X, CubeOperation.Li, CubeOperation.Mi, CubeOperation.R),

        new(X, +1, Y, CubeOperation.D, CubeOperation.E, CubeOperation.Ui),
        new(X, -1, Y, CubeOperation.Di, CubeOperation.Ei, CubeOperation.U),
        new(Y, +1, X, CubeOperation.Li, CubeOperation.Mi, CubeOperation.R),
        new(Y, -1, X, CubeOperation.L, CubeOperation.M, CubeOperation.Ri),

        new(X, +1, Y, CubeOperation.Di, CubeOperation.Ei, CubeOperation.U),
        new(X, -1, Y, CubeOperation.D, CubeOperation.E, CubeOperation.Ui),
        new(Y, +1, X, CubeOperation.L, CubeOperation.M, CubeOperation.Ri),
        new(Y, -1, X, CubeOperation.Li, CubeOperation.Mi, CubeOperation.R),
    ];

    /// <summary>
    /// Decides a swipe from its start point on the cube's surface and the movement <paramref name="delta"/> of the
    /// point under the finger; <paramref name="turn"/> is set when the answer is <see cref="SwipeDecision.Turn"/>.
    /// </summary>
    public static SwipeDecision Decide(Vector3 start, Vector3 delta, out CubeOperation turn)
    {
        turn = default;
        var swipe = SwipeIndex(delta);
        if (swipe < 0)
            return SwipeDecision.KeepTracking;
        for (int i = swipe * RULES_PER_SWIPE; i < (swipe + 1) * RULES_PER_SWIPE; i++)
        {
            var rule = s_rules[i];
            if (Coordinate(start, rule.FaceAxis) * rule.FaceSide <= Constants.EDGE_BLOCK_SAFE_POSITION)
                continue;
            var layer = Coordinate(start, rule.LayerAxis);
            turn = layer < -Constants.CENTER_BLOCK_SAFE_POSITION ? rule.Low
                : layer > Constants.CENTER_BLOCK_SAFE_POSITION ? rule.High
                : rule.Middle;
            return SwipeDecision.Turn;
        }
        return SwipeDecision.NoTurn;
    }

    // +x, −x, +y, −y, +z, −z as 0..5, the first that holds; −1 when the movement is still too short.
    static int SwipeIndex(Vector3 delta)
    {
        if (delta.X > PAN_DISTANCE) return 0;
        if (delta.X < -PAN_DISTANCE) return 1;
        if (delta.Y > PAN_DISTANCE) return 2;
        if (delta.Y < -PAN_DISTANCE) return 3;
        if (delta.Z > PAN_DISTANCE) return 4;
        if (delta.Z < -PAN_DISTANCE) return 5;
        return -1;
    }

    static float Coordinate(Vector3 point, int axis) => axis switch
    {
        X => point.X,
        Y => point.Y,
        _ => point.Z,
    };
}
