namespace QuillCube.Core.Solver.Optimal;

/// <summary>
/// The move tables of the coordinates the optimal search reads (edge flip, corner twist, positions of the four
/// middle-slice edges, corner permutation), the 16 symmetries that keep the up–down axis applied to the twist, and
/// the classes of (slice, flip) under those symmetries.
/// </summary>
sealed class OptimalCoordinates
{
    public const int MOVES = 18;
    public const int SYMS = 16;
    public const int FLIPS = 2048;
    public const int TWISTS = 2187;
    public const int SLICES = 495;
    public const int CPERMS = 40320;
    public const int FLIP_SLICES = FLIPS * SLICES;

    /// <summary>[flip·18 + m]</summary>
    public readonly ushort[] FlipMove = new ushort[FLIPS * MOVES];

    /// <summary>[twist·18 + m]</summary>
    public readonly ushort[] TwistMove = new ushort[TWISTS * MOVES];

    /// <summary>[slice·18 + m]</summary>
    public readonly ushort[] SliceMove = new ushort[SLICES * MOVES];

    /// <summary>[corner permutation·18 + m]</summary>
    public readonly ushort[] CPermMove = new ushort[CPERMS * MOVES];

    /// <summary>[twist·16 + s]: the twist of the cube conjugated by symmetry s.</summary>
    public readonly ushort[] TwistConj = new ushort[TWISTS * SYMS];

    /// <summary>[slice·2048 + flip] → class·16 + s, where symmetry s takes the state to its class's representative.</summary>
    public readonly int[] FlipSliceClass = new int[FLIP_SLICES];

    /// <summary>Per class, the raw slice·2048 + flip of its representative.</summary>
    public readonly int[] ClassRepresentative;

    /// <summary>Per class, the symmetries other than the identity that leave its representative unchanged.</summary>
    public readonly ushort[] ClassStabilizer;

    /// <summary>[axis·18 + m]: move m of the cube seen with the front–back (1) or right–left (2) axis as up–down.</summary>
    public readonly int[] AxisMove = new int[3 * MOVES];

    public OptimalCoordinates()
    {
        var c = new CubieCube();
        var d = new CubieCube();
        for (var i = 0; i < FLIPS; i++)
        {
            c.SetFlip(i);
            for (var m = 0; m < MOVES; m++)
            {
                CubieCube.EdgeMult(c, CubieCube.MoveCube[m], d);
                FlipMove[i * MOVES + m] = (ushort)d.GetFlip();
            }
        }
        c = new CubieCube();
        for (var i = 0; i < TWISTS; i++)
        {
            c.SetTwist(i);
            for (var m = 0; m < MOVES; m++)
            {
                CubieCube.CornMult(c, CubieCube.MoveCube[m], d);
                TwistMove[i * MOVES + m] = (ushort)d.GetTwist();
            }
            for (var s = 0; s < SYMS; s++)
            {
                CubieCube.CornConjugate(c, s, d);
                TwistConj[i * SYMS + s] = (ushort)d.GetTwist();
            }
        }
        c = new CubieCube();
        for (var i = 0; i < SLICES; i++)
        {
            c.SetUDSlice(i);
            for (var m = 0; m < MOVES; m++)
            {
                CubieCube.EdgeMult(c, CubieCube.MoveCube[m], d);
                SliceMove[i * MOVES + m] = (ushort)d.GetUDSlice();
            }
        }
        c = new CubieCube();
        for (var i = 0; i < CPERMS; i++)
        {
            c.SetCPerm(i);
            for (var m = 0; m < MOVES; m++)
            {
                CubieCube.CornMult(c, CubieCube.MoveCube[m], d);
                CPermMove[i * MOVES + m] = (ushort)d.GetCPerm();
            }
        }
        (ClassRepresentative, ClassStabilizer) = ClassifyFlipSlice();
        FillAxisMoves();
    }

    public int ClassCount => ClassRepresentative.Length;

    (int[], ushort[]) ClassifyFlipSlice()
    {
        Array.Fill(FlipSliceClass, -1);
        var representatives = new List<int>(64430);
        var stabilizers = new List<ushort>(64430);
        var d = new CubieCube();
        for (var raw = 0; raw < FLIP_SLICES; raw++)
        {
            if (FlipSliceClass[raw] >= 0)
                continue;
            var cls = representatives.Count;
            representatives.Add(raw);
            var c = new CubieCube();
            c.SetUDSlice(raw / FLIPS);
            c.SetFlip(raw % FLIPS);
            ushort stabilizer = 0;
            for (var s = 0; s < SYMS; s++)
            {
                CubieCube.EdgeConjugate(c, s, d);
                var image = d.GetUDSlice() * FLIPS + d.GetFlip();
                if (image == raw && s != 0)
                    stabilizer |= (ushort)(1 << s);
                if (FlipSliceClass[image] < 0)
                    FlipSliceClass[image] = cls << 4 | CubieCube.SymMultInv[s];
            }
            stabilizers.Add(stabilizer);
        }
        return (representatives.ToArray(), stabilizers.ToArray());
    }

    // The cube turned by the 120° rotation about the URF–DBL diagonal (once, twice) has its own up–down axis on the
    // solver's front–back and right–left axes; a move of the cube is a move of the turned cube too.
    void FillAxisMoves()
    {
        var conjugated = new CubieCube();
        for (var m = 0; m < MOVES; m++)
        {
            AxisMove[m] = m;
            conjugated.Copy(CubieCube.MoveCube[m]);
            for (var axis = 1; axis < 3; axis++)
            {
                conjugated.URFConjugate();
                AxisMove[axis * MOVES + m] = Array.FindIndex(CubieCube.MoveCube, move => move.SameCorners(conjugated) && move.SameEdges(conjugated));
            }
        }
    }
}
