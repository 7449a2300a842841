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

    // After a move that led to a nearer entry, the other powers of that face are nearer too: how many to skip.
    const int SKIP_POWERS_18 = 0x92492;
    const int SKIP_POWERS_10 = 0x42;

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

    static void BuildPrun<TRaw>(int[] table, TRaw raw, ushort[] symMove, ushort[] symState, int moves, int flag, bool fullInit)
        where TRaw : struct, IRawCoordinate
    {
        var symShift = flag & 0xF;
        var backwardFrom = (flag >> 8) & 0xF;
        var targetDepth = fullInit ? (flag >> 12) & 0xF : (flag >> 16) & 0xF;
        var skipPowers = moves == N_MOVES ? SKIP_POWERS_18 : SKIP_POWERS_10;
        var nRaw = raw.Count;
        var nSize = nRaw * (symMove.Length / moves);

        var depth = GetPruning(table, nSize) - 1;
        if (depth < 0)
        {
            Array.Fill(table, 0x11111111);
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

            var word = 0;
            for (var i = 0; i < nSize; i++, word >>= 4)
            {
                if ((i & 7) == 0)
                {
                    word = table[i >> 3];
                    if (!HasZero(word ^ selectWord))
                    {
                        i += 7;
                        continue;
                    }
                }
                if ((word & 0xF) != select)
                    continue;
                var rawIdx = i % nRaw;
                var symIdx = i / nRaw;
                for (var m = 0; m < moves; m++)
                {
                    int symx = symMove[symIdx * moves + m];
                    var rawx = raw.Neighbour(rawIdx, m, symx);
                    symx >>= symShift;
                    var idx = symx * nRaw + rawx;
                    var prun = GetPruning(table, idx);
                    if (prun != check)
                    {
                        if (prun < depth)
                            m += (skipPowers >> m) & 3;
                        continue;
                    }
                    if (backward)
                    {
                        SetPruning(table, i, xor);
                        break;
                    }
                    SetPruning(table, idx, xor);
                    for (int j = 1, selfSym = symState[symx]; (selfSym >>= 1) != 0; j++)
                    {
                        if ((selfSym & 1) == 0)
                            continue;
                        var idxx = symx * nRaw + raw.Symmetric(rawx, j);
                        if (GetPruning(table, idxx) == check)
                            SetPruning(table, idxx, xor);
                    }
                }
            }
            depth++;
        }
    }

    /// <summary>How the raw half of a pruning index moves and maps under the class's self-symmetries.</summary>
    interface IRawCoordinate
    {
        int Count { get; }

        /// <summary>The neighbour's raw value after move m, seen in the neighbour's class orientation symx.</summary>
        int Neighbour(int raw, int m, int symx);

        /// <summary>The raw value under self-symmetry sym of the class.</summary>
        int Symmetric(int raw, int sym);
    }

    readonly struct RawByTable(ushort[] rawMove, ushort[] rawConj, int moves, int symShift, bool isCorner) : IRawCoordinate
    {
        public int Count => rawMove.Length / moves;

        public int Neighbour(int raw, int m, int symx) =>
            rawConj[rawMove[raw * moves + m] << symShift | (symx & ((1 << symShift) - 1))];

        public int Symmetric(int raw, int sym) =>
            rawConj[raw << symShift | (isCorner ? sym ^ ((CubieCube.SYM_E2C_MAGIC >> (sym << 1)) & 3) : sym)];
    }

    readonly struct RawFlip : IRawCoordinate
    {
        public int Count => N_FLIP;

        public int Neighbour(int raw, int m, int symx)
        {
            int flipSym = CubieCube.FlipR2S[raw];
            var fsym = flipSym & 7;
            return CubieCube.FlipS2RF[(symx & 7) ^ fsym ^ FlipMove[(flipSym >> 3) * N_MOVES + CubieCube.Sym8Move[m << 3 | fsym]]];
        }

        public int Symmetric(int raw, int sym) => CubieCube.FlipS2RF[CubieCube.FlipR2S[raw] ^ sym];
    }
}
