/*
 * Fills the lookup tables that let the search apply a move or a symmetry to a cube state by array
 * index instead of multiplying cubes. Init triggers Build through a Lazy; Build has CubieCube sort
 * raw values into symmetry classes before the move builders that read those classes, and runs the
 * pruning builders last. The builders here set a scratch cube to a coordinate value, multiply or
 * conjugate it, and store the coordinate read back. The tables are shared static arrays that hold
 * zeros until then, so Init must have returned before a search reads them.
 */
using System.Runtime.CompilerServices;
namespace QuillCube.Core.Solver;

// The move and conjugation tables of the coordinates and the build order of all tables.
// Tables are flat, row by row: entry [i][j] of a table with W columns is at i·W + j.
sealed partial class CoordCube
{
    internal const int N_MOVES = 18;
    internal const int N_MOVES2 = 10;
    internal const int N_SLICE = 495;
    internal const int N_TWIST = 2187;
    /// <summary>
    /// Classes under 8 symmetries: more than 2187 / 8 ≈ 273, because a self-symmetric
    /// representative has fewer distinct images. CubieCube repeats the raw and class sizes as
    /// literals, so a change must be made in both places.
    /// </summary>
    internal const int N_TWIST_SYM = 324;
    internal const int N_FLIP = 2048;
    internal const int N_FLIP_SYM = 336;
    internal const int N_PERM = 40320;
    internal const int N_PERM_SYM = 2768;
    internal const int N_MPERM = 24;
    internal const int N_COMB = 140;

    /// <summary>The phase-2 moves U, U', D, D' (UD numbering): the quarter turns that change permutation parity.</summary>
    internal const int P2_PARITY_MOVE = 0xA5;

    // Every table is built once, in full, on first need; no entry is written after that.
    static readonly Lazy<bool> s_built = new(Build, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>[slice·18 + m]</summary>
    internal static readonly ushort[] UDSliceMove = new ushort[N_SLICE * N_MOVES];

    /// <summary>[slice·8 + k]: conjugated by SymMultInv[0][2k].</summary>
    internal static readonly ushort[] UDSliceConj = new ushort[N_SLICE * 8];

    /// <summary>[twist class·18 + m] → twist symmetry coordinate.</summary>
    internal static readonly ushort[] TwistMove = new ushort[N_TWIST_SYM * N_MOVES];

    /// <summary>[flip class·18 + m] → flip symmetry coordinate.</summary>
    internal static readonly ushort[] FlipMove = new ushort[N_FLIP_SYM * N_MOVES];

    /// <summary>[permutation class·10 + phase-2 move] → corner-permutation symmetry coordinate.</summary>
    internal static readonly ushort[] CPermMove = new ushort[N_PERM_SYM * N_MOVES2];

    /// <summary>[permutation class·10 + phase-2 move] → edge-permutation symmetry coordinate.</summary>
    internal static readonly ushort[] EPermMove = new ushort[N_PERM_SYM * N_MOVES2];

    /// <summary>[mperm·10 + phase-2 move]</summary>
    internal static readonly ushort[] MPermMove = new ushort[N_MPERM * N_MOVES2];

    /// <summary>[mperm·16 + s]: conjugated by SymMultInv[0][s].</summary>
    internal static readonly ushort[] MPermConj = new ushort[N_MPERM * 16];

    /// <summary>[ccombp·10 + phase-2 move]</summary>
    internal static readonly ushort[] CCombPMove = new ushort[N_COMB * N_MOVES2];

    /// <summary>[ccombp·16 + s]: conjugated by SymMultInv[0][s].</summary>
    internal static readonly ushort[] CCombPConj = new ushort[N_COMB * 16];

    /// <summary>Whether every table is built.</summary>
    internal static bool IsFullyBuilt => s_built.IsValueCreated;

    /// <summary>Builds every table, once per process; a caller on another thread meanwhile waits for the build.</summary>
    internal static void Init() => _ = s_built.Value;

    /// <summary>
    /// Runs inside the Lazy, after the static arrays exist. A builder must not call Init, since
    /// re-entering the Lazy throws; an exception thrown here is cached and rethrown to later
    /// callers of Init.
    /// </summary>
    static bool Build()
    {
        // Must precede the two permutation move builders, which read EPermS2R. In the same way the
        // flip and twist classes come before InitFlipMove and InitTwistMove; otherwise every row
        // would be built from raw value 0.
        CubieCube.InitPermSym2Raw();
        InitCPermMove();
        InitEPermMove();
        InitMPermMoveConj();
        InitCombPMoveConj();
        CubieCube.InitFlipSym2Raw();
        CubieCube.InitTwistSym2Raw();
        InitFlipMove();
        InitTwistMove();
        InitUDSliceMoveConj();
        InitMCPermPrun();
        InitPermCombPPrun();
        InitSliceTwistPrun();
        InitSliceFlipPrun();
        InitTwistFlipPrun();
        return true;
    }

    /// <summary>The bytes taken by every solver table, the cubie level's included.</summary>
    internal static long TableBytes()
    {
        // Listed by hand, so a new table counts only once it is added here. Buffer.ByteLength
        // accepts arrays of primitives only, which rules out arrays of CubieCube.
        Array[] tables =
        [
            UDSliceMove, UDSliceConj, TwistMove, FlipMove, CPermMove, EPermMove, MPermMove, MPermConj, CCombPMove, CCombPConj,
            UDSliceTwistPrun, UDSliceFlipPrun, TwistFlipPrun, MCPermPrun, EPermCCombPPrun,
            CubieCube.FlipR2S, CubieCube.FlipS2R, CubieCube.TwistR2S, CubieCube.TwistS2R, CubieCube.EPermR2S,
            CubieCube.EPermS2R, CubieCube.SymStateFlip, CubieCube.SymStateTwist, CubieCube.SymStatePerm,
            CubieCube.FlipS2RF, CubieCube.Perm2CombP, CubieCube.PermInvEdgeSym, CubieCube.MPermInv,
            CubieCube.SymMult, CubieCube.SymMultInv, CubieCube.SymMove, CubieCube.SymMoveUD, CubieCube.Sym8Move,
            CubieCube.MoveCubeSym, CubieCube.firstMoveSym, CubieCube.URFMove,
        ];
        long bytes = 0;
        // Uses array lengths, not contents, so the sum is the same before and after the build:
        // UDSliceConj gives 495 · 8 · 2 = 7920 bytes.
        foreach (var table in tables)
            bytes += Buffer.ByteLength(table);
        return bytes;
    }

    /// <summary>
    /// Multiplies cubes for the six quarter turns only and derives the other twelve columns by
    /// lookup. The attribute bypasses tiered compilation, so loops that run once are optimised from
    /// the start.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal static void InitUDSliceMoveConj()
    {
        var c = new CubieCube();
        var d = new CubieCube();
        for (var i = 0; i < N_SLICE; i++)
        {
            c.SetUDSlice(i);
            for (var j = 0; j < N_MOVES; j += 3)
            {
                CubieCube.EdgeMult(c, CubieCube.MoveCube[j], d);
                UDSliceMove[i * N_MOVES + j] = (ushort)d.GetUDSlice();
            }
            // Even symmetries only, matching the 3-bit symmetry part of twist and flip
            // coordinates, which the search uses as the column. Slice 5 with j = 6 lands at 5·8 +
            // 3 = 43.
            for (var j = 0; j < 16; j += 2)
            {
                CubieCube.EdgeConjugate(c, CubieCube.SymMultInv[j], d);
                UDSliceConj[i << 3 | j >> 1] = (ushort)d.GetUDSlice();
            }
        }
        // The half and anticlockwise turns are the quarter turn applied twice and three times.
        for (var i = 0; i < N_SLICE; i++)
        {
            for (var j = 0; j < N_MOVES; j += 3)
            {
                int udslice = UDSliceMove[i * N_MOVES + j];
                for (var k = 1; k < 3; k++)
                {
                    udslice = UDSliceMove[udslice * N_MOVES + j];
                    UDSliceMove[i * N_MOVES + j + k] = (ushort)udslice;
                }
            }
        }
    }

    /// <summary>
    /// Only class representatives get rows; DoMovePrun reaches other states by conjugating the move
    /// and XORing the symmetry parts. An entry is class·8 + symmetry, not a row number, so turns
    /// cannot be chained as for the slice: 43 means class 5, symmetry 3.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal static void InitFlipMove()
    {
        var c = new CubieCube();
        var d = new CubieCube();
        for (var i = 0; i < N_FLIP_SYM; i++)
        {
            c.SetFlip(CubieCube.FlipS2R[i]);
            for (var j = 0; j < N_MOVES; j++)
            {
                CubieCube.EdgeMult(c, CubieCube.MoveCube[j], d);
                FlipMove[i * N_MOVES + j] = (ushort)d.GetFlipSym();
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal static void InitTwistMove()
    {
        var c = new CubieCube();
        var d = new CubieCube();
        for (var i = 0; i < N_TWIST_SYM; i++)
        {
            c.SetTwist(CubieCube.TwistS2R[i]);
            for (var j = 0; j < N_MOVES; j++)
            {
                CubieCube.CornMult(c, CubieCube.MoveCube[j], d);
                TwistMove[i * N_MOVES + j] = (ushort)d.GetTwistSym();
            }
        }
    }

    /// <summary>
    /// Corners use the edge representatives in EPermS2R, so both permutations share one class
    /// numbering and row count.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal static void InitCPermMove()
    {
        var c = new CubieCube();
        var d = new CubieCube();
        for (var i = 0; i < N_PERM_SYM; i++)
        {
            c.SetCPerm(CubieCube.EPermS2R[i]);
            for (var j = 0; j < N_MOVES2; j++)
            {
                // Ud2std turns the phase-2 column number into the 0–17 number that indexes
                // MoveCube.
                CubieCube.CornMult(c, CubieCube.MoveCube[Util.Ud2std[j]], d);
                CPermMove[i * N_MOVES2 + j] = (ushort)d.GetCPermSym();
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal static void InitEPermMove()
    {
        var c = new CubieCube();
        var d = new CubieCube();
        for (var i = 0; i < N_PERM_SYM; i++)
        {
            c.SetEPerm(CubieCube.EPermS2R[i]);
            for (var j = 0; j < N_MOVES2; j++)
            {
                CubieCube.EdgeMult(c, CubieCube.MoveCube[Util.Ud2std[j]], d);
                EPermMove[i * N_MOVES2 + j] = (ushort)d.GetEPermSym();
            }
        }
    }

    /// <summary>
    /// Has a row for each of the 24 raw values, so it needs no symmetry classes and its entries can
    /// serve directly as row numbers. All 16 symmetries get a column.
    /// </summary>
    internal static void InitMPermMoveConj()
    {
        var c = new CubieCube();
        var d = new CubieCube();
        for (var i = 0; i < N_MPERM; i++)
        {
            c.SetMPerm(i);
            for (var j = 0; j < N_MOVES2; j++)
            {
                CubieCube.EdgeMult(c, CubieCube.MoveCube[Util.Ud2std[j]], d);
                MPermMove[i * N_MOVES2 + j] = (ushort)d.GetMPerm();
            }
            for (var j = 0; j < 16; j++)
            {
                CubieCube.EdgeConjugate(c, CubieCube.SymMultInv[j], d);
                MPermConj[i << 4 | j] = (ushort)d.GetMPerm();
            }
        }
    }

    internal static void InitCombPMoveConj()
    {
        var c = new CubieCube();
        var d = new CubieCube();
        for (var i = 0; i < N_COMB; i++)
        {
            // The coordinate is combination + 70 · parity: 75 is combination 5 with odd parity.
            // SetCComb receives only the combination, so parity is carried alongside the cube.
            var parity = i / 70;
            c.SetCComb(i % 70);
            for (var j = 0; j < N_MOVES2; j++)
            {
                CubieCube.CornMult(c, CubieCube.MoveCube[Util.Ud2std[j]], d);
                // Bit j of the mask flips the parity. From i = 75, j = 0 gives 1 ^ 1 = 0 and an
                // entry below 70, while j = 1 keeps parity 1 and an entry of 70 or more.
                CCombPMove[i * N_MOVES2 + j] = (ushort)(d.GetCComb() + 70 * (((P2_PARITY_MOVE >> j) & 1) ^ parity));
            }
            for (var j = 0; j < 16; j++)
            {
                CubieCube.CornConjugate(c, CubieCube.SymMultInv[j], d);
                // Conjugation never changes a permutation's parity, so it is added back unaltered.
                CCombPConj[i << 4 | j] = (ushort)(d.GetCComb() + 70 * parity);
            }
        }
    }
}
