using System.Runtime.CompilerServices;
namespace QuillCube.Core.Solver;

// The static tables of the cubie level: move cubes, the 16 symmetries that keep the U–D axis, the URF
// rotation, and the symmetry classes of flip, twist and 8-edge permutation. Two-dimensional tables are
// flat, row by row; the comment on each says how it is indexed.
public sealed partial class CubieCube
{
    /// <summary>XOR pattern that turns an edge-permutation symmetry into the corner one (symmetries 4–11 change).</summary>
    public const int SYM_E2C_MAGIC = 0xDDDD00;

    internal const int N_SYM = 16;
    internal const int N_MOVES = 18;

    /// <summary>The cube after each move applied to the solved cube.</summary>
    internal static readonly CubieCube[] MoveCube = new CubieCube[N_MOVES];

    /// <summary>The 16 symmetries: s = F2^(s div 8) · LR2^((s div 4) mod 2) · U4^(s mod 4).</summary>
    internal static readonly CubieCube[] CubeSym = new CubieCube[N_SYM];

    /// <summary>[i·16 + j] = k with CubeSym[i]·CubeSym[j] = CubeSym[k].</summary>
    internal static readonly int[] SymMult = new int[N_SYM * N_SYM];

    /// <summary>[k·16 + j] = i for CubeSym[i]·CubeSym[j] = CubeSym[k]; row 0 holds the inverses.</summary>
    internal static readonly int[] SymMultInv = new int[N_SYM * N_SYM];

    /// <summary>[s·18 + m] = the move equal to move m conjugated by symmetry s.</summary>
    internal static readonly int[] SymMove = new int[N_SYM * N_MOVES];

    /// <summary>[s·18 + m] = the same in UD numbering.</summary>
    internal static readonly int[] SymMoveUD = new int[N_SYM * N_MOVES];

    /// <summary>[m·8 + k] = SymMove of the even symmetry 2k.</summary>
    internal static readonly int[] Sym8Move = new int[N_MOVES * 8];

    /// <summary>Self-symmetry mask of each move cube.</summary>
    internal static readonly long[] MoveCubeSym = new long[N_MOVES];

    /// <summary>Bit j of entry s: under self-symmetry s, move j equals a move of lower number.</summary>
    internal static readonly int[] firstMoveSym = new int[48];

    /// <summary>[k·18 + m]: move m of the cube seen in search direction k is this move of the cube itself.</summary>
    internal static readonly sbyte[] URFMove =
    [
        0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17,
        6, 7, 8, 0, 1, 2, 3, 4, 5, 15, 16, 17, 9, 10, 11, 12, 13, 14,
        3, 4, 5, 6, 7, 8, 0, 1, 2, 12, 13, 14, 15, 16, 17, 9, 10, 11,
        2, 1, 0, 5, 4, 3, 8, 7, 6, 11, 10, 9, 14, 13, 12, 17, 16, 15,
        8, 7, 6, 2, 1, 0, 5, 4, 3, 17, 16, 15, 11, 10, 9, 14, 13, 12,
        5, 4, 3, 8, 7, 6, 2, 1, 0, 14, 13, 12, 17, 16, 15, 11, 10, 9,
    ];

    /// <summary>The 120° turn of the whole cube about the URF–DBL diagonal, and its inverse.</summary>
    internal static readonly CubieCube URF1 = new(2531, 1373, 67026819, 1367);
    internal static readonly CubieCube URF2 = new(2089, 1906, 322752913, 2040);

    // Symmetry classes, filled by the table build (CoordCube.Init) and read only after it.
    internal static readonly ushort[] FlipR2S = new ushort[2048];
    internal static readonly ushort[] FlipS2R = new ushort[336];
    internal static readonly ushort[] TwistR2S = new ushort[2187];
    internal static readonly ushort[] TwistS2R = new ushort[324];
    internal static readonly ushort[] EPermR2S = new ushort[40320];
    internal static readonly ushort[] EPermS2R = new ushort[2768];
    internal static readonly ushort[] SymStateFlip = new ushort[336];
    internal static readonly ushort[] SymStateTwist = new ushort[324];
    internal static readonly ushort[] SymStatePerm = new ushort[2768];

    /// <summary>[class·8 + k]: raw flip of the flip representative under even symmetry 2k.</summary>
    internal static readonly ushort[] FlipS2RF = new ushort[336 * 8];

    /// <summary>Per permutation class: combination of the U edges + 70 × parity (0–139).</summary>
    internal static readonly byte[] Perm2CombP = new byte[2768];

    /// <summary>Per permutation class: symmetry coordinate of the representative's inverse.</summary>
    internal static readonly ushort[] PermInvEdgeSym = new ushort[2768];

    /// <summary>MPerm of the inverse of the cube with MPerm i.</summary>
    internal static readonly byte[] MPermInv = new byte[24];

    static CubieCube()
    {
        InitMove();
        InitSym();
    }

    /// <summary>The 18 move cubes: each face's quarter turn, then its square and cube.</summary>
    internal static void InitMove()
    {
        MoveCube[Util.U1] = new CubieCube(15120, 0, 119750400, 0);
        MoveCube[Util.R1] = new CubieCube(21021, 1494, 323403417, 0);
        MoveCube[Util.F1] = new CubieCube(8064, 1236, 29441808, 550);
        MoveCube[Util.D1] = new CubieCube(9, 0, 5880, 0);
        MoveCube[Util.L1] = new CubieCube(1230, 412, 2949660, 0);
        MoveCube[Util.B1] = new CubieCube(224, 137, 328552, 137);
        for (var a = 0; a < N_MOVES; a += 3)
        {
            for (var p = 0; p < 2; p++)
            {
                MoveCube[a + p + 1] = new CubieCube();
                EdgeMult(MoveCube[a + p], MoveCube[a], MoveCube[a + p + 1]);
                CornMult(MoveCube[a + p], MoveCube[a], MoveCube[a + p + 1]);
            }
        }
    }

    /// <summary>The symmetry cubes, their products, the moves they conjugate into and the first-move filter.</summary>
    internal static void InitSym()
    {
        var c = new CubieCube();
        var d = new CubieCube();
        var f2 = new CubieCube(28783, 0, 259268407, 0);
        var u4 = new CubieCube(15138, 0, 119765538, 7);
        var lr2 = new CubieCube(5167, 0, 83473207, 0);
        for (var i = 0; i < 8; i++)
            lr2.ca[i] |= 3 << 3;
        for (var i = 0; i < N_SYM; i++)
        {
            CubeSym[i] = new CubieCube(c);
            MultiplyFull(ref c, ref d, u4);
            if (i % 4 == 3)
                MultiplyFull(ref c, ref d, lr2);
            if (i % 8 == 7)
                MultiplyFull(ref c, ref d, f2);
        }
        for (var i = 0; i < N_SYM; i++)
        {
            for (var j = 0; j < N_SYM; j++)
            {
                CornMultFull(CubeSym[i], CubeSym[j], c);
                for (var k = 0; k < N_SYM; k++)
                {
                    if (c.SameCorners(CubeSym[k]))
                    {
                        SymMult[i * N_SYM + j] = k;
                        SymMultInv[k * N_SYM + j] = i;
                        break;
                    }
                }
            }
        }
        for (var j = 0; j < N_MOVES; j++)
        {
            for (var s = 0; s < N_SYM; s++)
            {
                CornConjugate(MoveCube[j], SymMultInv[s], c);
                for (var m = 0; m < N_MOVES; m++)
                {
                    if (c.SameCorners(MoveCube[m]))
                    {
                        SymMove[s * N_MOVES + j] = m;
                        SymMoveUD[s * N_MOVES + Util.Std2ud[j]] = Util.Std2ud[m];
                        break;
                    }
                }
                if (s % 2 == 0)
                    Sym8Move[j << 3 | s >> 1] = SymMove[s * N_MOVES + j];
            }
        }
        for (var j = 0; j < N_MOVES; j++)
        {
            MoveCubeSym[j] = MoveCube[j].SelfSymmetry();
            var k = j;
            for (var s = 0; s < 48; s++)
            {
                if (SymMove[(s % N_SYM) * N_MOVES + k] < j)
                    firstMoveSym[s] |= 1 << j;
                if (s % N_SYM == 15)
                    k = URFMove[2 * N_MOVES + k];
            }
        }
    }

    // c = c·factor, corners by the full product (factors may be mirrored); d is scratch and swapped with c.
    static void MultiplyFull(ref CubieCube c, ref CubieCube d, CubieCube factor)
    {
        CornMultFull(c, factor, d);
        EdgeMult(c, factor, d);
        (c, d) = (d, c);
    }

    internal static void InitFlipSym2Raw() => InitSym2Raw(2048, FlipS2R, FlipR2S, SymStateFlip, SymmetryCoordinate.Flip);

    internal static void InitTwistSym2Raw() => InitSym2Raw(2187, TwistS2R, TwistR2S, SymStateTwist, SymmetryCoordinate.Twist);

    /// <summary>The permutation classes, and per class its U-edge combination with parity and its inverse.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal static void InitPermSym2Raw()
    {
        InitSym2Raw(40320, EPermS2R, EPermR2S, SymStatePerm, SymmetryCoordinate.Permutation);
        var cc = new CubieCube();
        for (var i = 0; i < EPermS2R.Length; i++)
        {
            cc.SetEPerm(EPermS2R[i]);
            Perm2CombP[i] = (byte)(Util.GetComb(cc.ea, 0, true) + (Util.GetNParity(EPermS2R[i], 8) == 1 ? 70 : 0));
            cc.InvCubieCube();
            PermInvEdgeSym[i] = (ushort)cc.GetEPermSym();
        }
        for (var i = 0; i < MPermInv.Length; i++)
        {
            cc.SetMPerm(i);
            cc.InvCubieCube();
            MPermInv[i] = (byte)cc.GetMPerm();
        }
    }

    /// <summary>
    /// Splits the raw values of one coordinate into symmetry classes, each represented by its smallest raw value.
    /// Raw2Sym records, for every raw value, the smallest symmetry that maps its class representative onto it, so
    /// the solved value (class 0) has symmetry coordinate 0.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal static void InitSym2Raw(int nRaw, ushort[] sym2Raw, ushort[] raw2Sym, ushort[] symState, SymmetryCoordinate coord)
    {
        var c = new CubieCube();
        var d = new CubieCube();
        var step = coord == SymmetryCoordinate.Permutation ? 1 : 2;
        var count = 0;
        for (var i = 0; i < nRaw; i++)
        {
            if (raw2Sym[i] != 0)
                continue;
            Set(c, coord, i);
            // Downwards, so the smallest symmetry onto each value is the one recorded.
            for (var s = N_SYM - step; s >= 0; s -= step)
            {
                int x;
                if (coord == SymmetryCoordinate.Twist)
                {
                    CornConjugate(c, s, d);
                    x = d.GetTwist();
                }
                else
                {
                    EdgeConjugate(c, s, d);
                    x = coord == SymmetryCoordinate.Flip ? d.GetFlip() : d.GetEPerm();
                }
                if (coord == SymmetryCoordinate.Flip)
                    FlipS2RF[count << 3 | s >> 1] = (ushort)x;
                if (x == i)
                    symState[count] |= (ushort)(1 << (s / step));
                raw2Sym[x] = (ushort)((count << 4 | s) / step);
            }
            sym2Raw[count++] = (ushort)i;
        }
    }

    static void Set(CubieCube c, SymmetryCoordinate coord, int value)
    {
        switch (coord)
        {
            case SymmetryCoordinate.Flip:
                c.SetFlip(value);
                break;
            case SymmetryCoordinate.Twist:
                c.SetTwist(value);
                break;
            default:
                c.SetEPerm(value);
                break;
        }
    }
}
