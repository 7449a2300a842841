using System.Runtime.CompilerServices;

namespace QuillCube.Core.Solver;

// The five pruning tables: eight four-bit distances per 32-bit word, built breadth first and resumable.
sealed partial class CoordCube
{
    // Build flags: bits 0–3 symmetry shift, bit 4 corner symmetries, bit 5 phase 2 (10 moves), bits 8–11 depth
    // from which the build scans backwards, bits 12–15 full depth, bits 16–19 partial depth.
    internal const int SLICE_TWIST_PRUN_FLAG = 0x69603;
    internal const int SLICE_FLIP_PRUN_FLAG = 0x69603;
    internal const int TWIST_FLIP_PRUN_FLAG = 0x19603;
    internal const int MCPERM_PRUN_FLAG = 0x8EA34;
    internal const int EPERM_CCOMBP_PRUN_FLAG = 0x7D824;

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

    internal static void InitSliceTwistPrun(bool fullInit) =>
        InitRawSymPrun(UDSliceTwistPrun, UDSliceMove, UDSliceConj, TwistMove, CubieCube.SymStateTwist, SLICE_TWIST_PRUN_FLAG, fullInit);

    internal static void InitSliceFlipPrun(bool fullInit) =>
        InitRawSymPrun(UDSliceFlipPrun, UDSliceMove, UDSliceConj, FlipMove, CubieCube.SymStateFlip, SLICE_FLIP_PRUN_FLAG, fullInit);

    internal static void InitTwistFlipPrun(bool fullInit) =>
        InitRawSymPrun(TwistFlipPrun, null, null, TwistMove, CubieCube.SymStateTwist, TWIST_FLIP_PRUN_FLAG, fullInit);

    internal static void InitMCPermPrun(bool fullInit) =>
        InitRawSymPrun(MCPermPrun, MPermMove, MPermConj, CPermMove, CubieCube.SymStatePerm, MCPERM_PRUN_FLAG, fullInit);

    internal static void InitPermCombPPrun(bool fullInit) =>
        InitRawSymPrun(EPermCCombPPrun, CCombPMove, CCombPConj, EPermMove, CubieCube.SymStatePerm, EPERM_CCOMBP_PRUN_FLAG, fullInit);

    /// <summary>
    /// Builds (or continues building) a pruning table over symmetry class × raw coordinate to the flag's full or
    /// partial depth. Without a raw move table the raw coordinate is the raw flip, moved through its own classes.
    /// </summary>
    internal static void InitRawSymPrun(int[] prunTable, ushort[]? rawMove, ushort[]? rawConj, ushort[] symMove,
        ushort[] symState, int prunFlag, bool fullInit)
    {
        var symShift = prunFlag & 0xF;
        var moves = ((prunFlag >> 5) & 1) != 0 ? N_MOVES2 : N_MOVES;
        if (rawMove is null || rawConj is null)
        {
            BuildPrun(prunTable, new RawFlip(), symMove, symState, moves, prunFlag, fullInit);
        }
        else
        {
            var isCorner = ((prunFlag >> 4) & 1) != 0;
            BuildPrun(prunTable, new RawByTable(rawMove, rawConj, moves, symShift, isCorner), symMove, symState, moves, prunFlag, fullInit);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void BuildPrun<TRaw>(int[] table, TRaw raw, ushort[] symMove, ushort[] symState, int moves, int flag, bool fullInit)
        where TRaw : struct, IRawCoordinate
    {
        var symShift = flag & 0xF;
        var backwardFrom = (flag >> 8) & 0xF;
        var targetDepth = fullInit ? (flag >> 12) & 0xF : (flag >> 16) & 0xF;
        var nRaw = raw.Count;
        var nClasses = symMove.Length / moves;
        var nSize = nRaw * nClasses;
        if (table.Length != nSize / 8 + 1 || symState.Length != nClasses)
            throw new ArgumentException("Pruning table and coordinate tables do not fit together", nameof(table));

        var depth = GetPruning(table, nSize) - 1;
        if (depth < 0)
        {
            for (var w = 0; w < table.Length; w++)
                table[w] = 0x11111111;
            SetPruning(table, 0, 1);
            depth = 0;
        }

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
                    raw.Select(entryRaw);
                    var symRow = entryCls * moves;
                    // Every neighbour is looked at: skipping the other powers of a face after a nearer one saves
                    // less than the unpredictable branch costs.
                    for (var m = 0; m < moves; m++)
                    {
                        int symx = Unchecked.At(symMove, symRow + m);
                        var neighbourCls = symx >> symShift;
                        var idx = neighbourCls * nRaw + raw.Neighbour(m, symx);
                        var prun = (Unchecked.At(table, idx >> 3) >> ((idx & 7) << 2)) & 0xF;
                        if (prun != check)
                            continue;
                        if (backward)
                        {
                            Unchecked.At(table, i >> 3) ^= xor << ((i & 7) << 2);
                            break;
                        }
                        Unchecked.At(table, idx >> 3) ^= xor << ((idx & 7) << 2);
                        int selfSym = Unchecked.At(symState, neighbourCls);
                        if (selfSym != 1)
                            SetSymmetricNeighbours(table, ref raw, selfSym, neighbourCls * nRaw, idx - neighbourCls * nRaw, check, xor);
                    }
                }
            }
            depth++;
        }
    }

    // The new neighbour's class maps onto itself under these symmetries: its symmetric raw values are new too.
    static void SetSymmetricNeighbours<TRaw>(int[] table, ref TRaw raw, int selfSym, int classBase, int rawx, int check, int xor)
        where TRaw : struct, IRawCoordinate
    {
        for (var j = 1; (selfSym >>= 1) != 0; j++)
        {
            if ((selfSym & 1) == 0)
                continue;
            var idxx = classBase + raw.Symmetric(rawx, j);
            if (GetPruning(table, idxx) == check)
                SetPruning(table, idxx, xor);
        }
    }

    /// <summary>How the raw half of a pruning index moves and maps under the class's self-symmetries.</summary>
    interface IRawCoordinate
    {
        int Count { get; }

        /// <summary>Prepares the moves of one raw value.</summary>
        void Select(int raw);

        /// <summary>The neighbour's raw value after move m from the selected value, seen in the neighbour's class orientation symx.</summary>
        int Neighbour(int m, int symx);

        /// <summary>The raw value under self-symmetry sym of the class.</summary>
        int Symmetric(int raw, int sym);
    }

    struct RawByTable(ushort[] rawMove, ushort[] rawConj, int moves, int symShift, bool isCorner) : IRawCoordinate
    {
        readonly int _symMask = (1 << symShift) - 1;
        int _row;

        public readonly int Count => rawMove.Length / moves;

        public void Select(int raw) => _row = raw * moves;

        public readonly int Neighbour(int m, int symx) =>
            Unchecked.At(rawConj, Unchecked.At(rawMove, _row + m) << symShift | (symx & _symMask));

        public readonly int Symmetric(int raw, int sym) =>
            rawConj[raw << symShift | (isCorner ? sym ^ ((CubieCube.SYM_E2C_MAGIC >> (sym << 1)) & 3) : sym)];
    }

    struct RawFlip : IRawCoordinate
    {
        int _fsym;
        int _row;

        public readonly int Count => N_FLIP;

        public void Select(int raw)
        {
            int flipSym = CubieCube.FlipR2S[raw];
            _fsym = flipSym & 7;
            _row = (flipSym >> 3) * N_MOVES;
        }

        public readonly int Neighbour(int m, int symx) =>
            Unchecked.At(CubieCube.FlipS2RF, (symx & 7) ^ _fsym
                ^ Unchecked.At(FlipMove, _row + Unchecked.At(CubieCube.Sym8Move, m << 3 | _fsym)));

        public readonly int Symmetric(int raw, int sym) => CubieCube.FlipS2RF[CubieCube.FlipR2S[raw] ^ sym];
    }
}
