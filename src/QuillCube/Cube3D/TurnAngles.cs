using QuillCube.Core.Cube;

namespace QuillCube.Cube3D;

/// <summary>
/// The end angle and axis of each of the 72 turns in the cube's local frame (R +x, U +y, F −z, positive angles
/// clockwise seen from the positive end of the axis), so every turn moves its layer the way its name says.
/// </summary>
public static class TurnAngles
{
    // Layers R U F L D B M E S r u f l d b x y z: +1 where the layer's clockwise turn is clockwise seen from the
    // positive end of its axis.
    static readonly int[] s_layerSigns = [+1, +1, -1, -1, -1, +1, -1, -1, -1, +1, +1, -1, -1, -1, +1, +1, +1, -1];

    static readonly float[] s_angleLookUp = BuildAngleTable();

    /// <summary>Degrees the turn rotates its layer about <see cref="GetAxis"/>: ±90 or ±180.</summary>
    public static float GetEndAngle(CubeOperation operation) => s_angleLookUp[(int)operation];

    /// <summary>The turn's axis: 0 = x, 1 = y, 2 = z.</summary>
    public static int GetAxis(CubeOperation operation) => (int)operation / 4 % 3;

    static float[] BuildAngleTable()
    {
        var table = new float[s_layerSigns.Length * 4];
        for (int layer = 0; layer < s_layerSigns.Length; layer++)
        {
            float sign = s_layerSigns[layer];
            table[4 * layer] = 90f * sign;
            table[4 * layer + 1] = 180f * sign;
            table[4 * layer + 2] = -90f * sign;
            table[4 * layer + 3] = -180f * sign;
        }
        return table;
    }
}
