using System.Numerics;
using System.Runtime.CompilerServices;

namespace QuillCube.Core.Solver;

// The five pruning tables: eight four-bit distances per 32-bit word, built breadth first.
sealed partial class CoordCube
{
    // Build flags: bits 0–3 symmetry shift, bit 4 corner symmetries, bit 5 phase 2 (10 moves), bits 8–11 depth
    // from which the build scans backwards, bits 12–15 the depth the table is built to.
    internal const int SLICE_TWIST_PRUN_FLAG = 0x9603;
    internal const int SLICE_FLIP_PRUN_FLAG = 0x9603;
    internal const int TWIST_FLIP_PRUN_FLAG = 0x9603;
    internal const int MCPERM_PRUN_FLAG = 0xEA34;
    internal const int EPERM_CCOMBP_PRUN_FLAG = 0xD824;

    /// <summary>[twist class·495 + udslice]</summary>
    internal static readonly int[] UDSliceTwistPrun = new int[N_SLICE * N_TWIST_SYM / 8 + 1];

    /// <summary>[flip class·495 + udslice]</summary>
    internal static readonly int[] UDSliceFlipPrun = new int[N_SLICE * N_FLIP_SYM / 8 + 1];

    /// <summary>[twist class·2048 + raw flip]</summary>
    internal static readonly int[] TwistFlipPrun = new int[N_FLIP * N_TWIST_SYM / 8 + 1];

    /// <summary>[corner-permutation class·24 + mperm]</summary>
    internal static readonly int[] MCPermPrun = new int[N_MPERM * N_PERM_SYM / 8 + 1];

    /// <summary>[edge-permutation class·140 + ccombp]</summary>
    internal static readonly int[] EPermCCombPPrun = new int[N_COMB * N_PERM_SYM / 8 + 1];

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static int GetPruning(int[] table, int index) => (table[index >> 3] >> ((index & 7) << 2)) & 0xF;

    /// <summary><see cref="GetPruning"/> for indices made from the solver's own tables, which are always in range.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static int GetPruningUnchecked(int[] table, int index) => (Unchecked.At(table, index >> 3) >> ((index & 7) << 2)) & 0xF;

    /// <summary>XORs value into the entry: callers pass the XOR of the old and the new value.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static void SetPruning(int[] table, int index, int value) => table[index >> 3] ^= value << ((index & 7) << 2);

    /// <summary>Whether any four-bit group of val is 0.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static bool HasZero(int val) => ((val - 0x11111111) & ~val & unchecked((int)0x88888888)) != 0;

    internal static void InitSliceTwistPrun() =>
        InitRawSymPrun(UDSliceTwistPrun, UDSliceMove, UDSliceConj, TwistMove, CubieCube.SymStateTwist, SLICE_TWIST_PRUN_FLAG);

    internal static void InitSliceFlipPrun() =>
        InitRawSymPrun(UDSliceFlipPrun, UDSliceMove, UDSliceConj, FlipMove, CubieCube.SymStateFlip, SLICE_FLIP_PRUN_FLAG);

    internal static void InitTwistFlipPrun() =>
        InitRawSymPrun(TwistFlipPrun, null, null, TwistMove, CubieCube.SymStateTwist, TWIST_FLIP_PRUN_FLAG);

    internal static void InitMCPermPrun() =>
        InitRawSymPrun(MCPermPrun, MPermMove, MPermConj, CPermMove, CubieCube.SymStatePerm, MCPERM_PRUN_FLAG);

    internal static void InitPermCombPPrun() =>
        InitRawSymPrun(EPermCCombPPrun, CCombPMove, CCombPConj, EPermMove, CubieCube.SymStatePerm, EPERM_CCOMBP_PRUN_FLAG);

    /// <summary>
    /// Builds a pruning table over symmetry class × raw coordinate into <paramref name="prunTable"/> (new, all 0) to the
    /// flag's depth. Without raw tables (the twist–flip table) the raw coordinate is the raw flip.
    /// </summary>
    internal static void InitRawSymPrun(int[] prunTable, ushort[]? rawMove, ushort[]? rawConj, ushort[] symMove,
        ushort[] symState, int prunFlag)
    {
        if (rawMove is null || rawConj is null)
            (rawMove, rawConj) = RawFlipTables();
        BuildPrun(prunTable, rawMove, rawConj, symMove, symState, prunFlag);
    }

    /// <summary>
    /// Move and conjugation tables of the raw flip, [flip·18 + m] and [flip·8 + k] (even symmetry 2k), derived
    /// from its class tables, so the twist–flip table builds like the others. They live only for the build.
    /// </summary>
    static (ushort[] Move, ushort[] Conj) RawFlipTables()
    {
        var move = new ushort[N_FLIP * N_MOVES];
        var conj = new ushort[N_FLIP * 8];
        for (var raw = 0; raw < N_FLIP; raw++)
        {
            int flipSym = CubieCube.FlipR2S[raw];
            var fsym = flipSym & 7;
            for (var m = 0; m < N_MOVES; m++)
                move[raw * N_MOVES + m] = CubieCube.FlipS2RF[fsym ^ FlipMove[(flipSym >> 3) * N_MOVES + CubieCube.Sym8Move[m << 3 | fsym]]];
            for (var k = 0; k < 8; k++)
                conj[raw << 3 | k] = CubieCube.FlipS2RF[flipSym ^ k];
        }
        return (move, conj);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void BuildPrun(int[] table, ushort[] rawMove, ushort[] rawConj, ushort[] symMove, ushort[] symState, int flag)
    {
        var symShift = flag & 0xF;
        var symMask = (1 << symShift) - 1;
        var isCorner = ((flag >> 4) & 1) != 0;
        var moves = ((flag >> 5) & 1) != 0 ? N_MOVES2 : N_MOVES;
        var backwardFrom = (flag >> 8) & 0xF;
        var targetDepth = (flag >> 12) & 0xF;
        var nRaw = rawMove.Length / moves;
        var nClasses = symMove.Length / moves;
        var nSize = nRaw * nClasses;
        if (table.Length != nSize / 8 + 1 || symState.Length != nClasses || rawConj.Length != nRaw << symShift)
            throw new ArgumentException("Pruning table and coordinate tables do not fit together", nameof(table));

        for (var w = 0; w < table.Length; w++)
            table[w] = 0x11111111;
        SetPruning(table, 0, 1);
        var depth = 0;

        Span<int> neighbours = stackalloc int[N_MOVES];
        Span<int> neighbourClasses = stackalloc int[N_MOVES];
        while (depth < targetDepth)
        {
            // Unvisited entries hold depth + 1; lift them to depth + 2 so this pass can tell them from the new layer.
            var notNext = ~((depth + 1) * 0x11111111);
            for (var w = 0; w < table.Length; w++)
            {
                var v = table[w] ^ notNext;
                v &= v >> 1;
                table[w] += v & (v >> 2) & 0x11111111;
            }

            var backward = depth > backwardFrom;
            var select = backward ? depth + 2 : depth;
            var check = backward ? depth : depth + 2;
            var selectWord = select * 0x11111111;
            var xor = (depth + 1) ^ (depth + 2);

            // The class and raw halves of entry i, kept in step with i instead of divided out.
            var cls = 0;
            var rawIdx = 0;
            for (var w = 0; w < nSize; w += 8, rawIdx += 8)
            {
                if (rawIdx >= nRaw)
                {
                    rawIdx -= nRaw;
                    cls++;
                }
                var word = Unchecked.At(table, w >> 3);
                if (!HasZero(word ^ selectWord))
                    continue;
                var last = Math.Min(w + 8, nSize);
                for (int i = w, entryCls = cls, entryRaw = rawIdx; i < last; i++, entryRaw++, word >>= 4)
                {
                    if (entryRaw == nRaw)
                    {
                        entryRaw = 0;
                        entryCls++;
                    }
                    if ((word & 0xF) != select)
                        continue;
                    var symRow = entryCls * moves;
                    var rawRow = entryRaw * moves;
                    if (backward)
                    {
                        for (var m = 0; m < moves; m++)
                        {
                            var idx = Neighbour(rawMove, rawConj, symMove, symRow, rawRow, m, symShift, symMask, nRaw);
                            if (((Unchecked.At(table, idx >> 3) >> ((idx & 7) << 2)) & 0xF) == check)
                            {
                                Unchecked.At(table, i >> 3) ^= xor << ((i & 7) << 2);
                                break;
                            }
                        }
                        continue;
                    }
                    // All neighbours first, with no conditional jumps, so their table reads overlap; then the new
                    // ones (read again: an earlier one may have been the same entry). Written out rather than through
                    // Neighbour: returning the class as well costs the build about 2% (measured).
                    var newMask = 0;
                    for (var m = 0; m < moves; m++)
                    {
                        int symx = Unchecked.At(symMove, symRow + m);
                        var neighbourCls = symx >> symShift;
                        var idx = neighbourCls * nRaw + Unchecked.At(rawConj, Unchecked.At(rawMove, rawRow + m) << symShift | (symx & symMask));
                        neighbours[m] = idx;
                        neighbourClasses[m] = neighbourCls;
                        newMask |= (((Unchecked.At(table, idx >> 3) >> ((idx & 7) << 2)) & 0xF) == check ? 1 : 0) << m;
                    }
                    for (; newMask != 0; newMask &= newMask - 1)
                    {
                        var m = BitOperations.TrailingZeroCount(newMask);
                        var idx = neighbours[m];
                        ref var cell = ref Unchecked.At(table, idx >> 3);
                        if (((cell >> ((idx & 7) << 2)) & 0xF) != check)
                            continue;
                        cell ^= xor << ((idx & 7) << 2);
                        var neighbourCls = neighbourClasses[m];
                        int selfSym = Unchecked.At(symState, neighbourCls);
                        if (selfSym != 1)
                            SetSymmetricNeighbours(table, rawConj, symShift, isCorner, selfSym, neighbourCls * nRaw, idx - neighbourCls * nRaw, check, xor);
                    }
                }
            }
            depth++;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static int Neighbour(ushort[] rawMove, ushort[] rawConj, ushort[] symMove, int symRow, int rawRow, int m, int symShift,
        int symMask, int nRaw)
    {
        int symx = Unchecked.At(symMove, symRow + m);
        return (symx >> symShift) * nRaw + Unchecked.At(rawConj, Unchecked.At(rawMove, rawRow + m) << symShift | (symx & symMask));
    }

    // The new neighbour's class maps onto itself under these symmetries: its symmetric raw values are new too.
    static void SetSymmetricNeighbours(int[] table, ushort[] rawConj, int symShift, bool isCorner, int selfSym, int classBase,
        int rawx, int check, int xor)
    {
        for (var j = 1; (selfSym >>= 1) != 0; j++)
        {
            if ((selfSym & 1) == 0)
                continue;
            var sym = isCorner ? j ^ ((CubieCube.SYM_E2C_MAGIC >> (j << 1)) & 3) : j;
            var idxx = classBase + rawConj[rawx << symShift | sym];
            if (GetPruning(table, idxx) == check)
                SetPruning(table, idxx, xor);
        }
    }
}
