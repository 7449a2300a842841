using System.Runtime.CompilerServices;

namespace QuillCube.Core.Solver;

// Phase-2 coordinate steps and bounds, shared by the phase-2 search and its set-up. Every index here comes
// from the solver's own tables, so the reads skip the bounds check.
sealed partial class CoordCube
{
    /// <summary>
    /// The permutation symmetry coordinate (class·16 + symmetry) after phase-2 move m from class cls seen under sym,
    /// through CPermMove or EPermMove.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static int MovePermSym(ushort[] permMove, int cls, int sym, int m)
    {
        int moved = Unchecked.At(permMove, cls * N_MOVES2 + Unchecked.At(CubieCube.SymMoveUD, sym * N_MOVES + m));
        return (moved & ~0xF) | Unchecked.At(CubieCube.SymMult, (moved & 0xF) << 4 | sym);
    }

    /// <summary>The symmetry coordinate of the inverse permutation (as <see cref="CubieCube.GetPermSymInv"/>).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static int PermSymInv(int cls, int sym, bool isCorner)
    {
        int inverse = Unchecked.At(CubieCube.PermInvEdgeSym, cls);
        if (isCorner)
            inverse = CubieCube.ESym2CSym(inverse);
        return (inverse & 0xFFF0) | Unchecked.At(CubieCube.SymMult, (inverse & 0xF) << 4 | sym);
    }

    /// <summary>Lower bound from the edge permutation and the corners' U-combination with parity.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static int EPermCCombPBound(int edge, int esym, int corn, int csym) =>
        GetPruningUnchecked(EPermCCombPPrun, edge * N_COMB + Unchecked.At(CCombPConj,
            Unchecked.At(CubieCube.Perm2CombP, corn) << 4 | Unchecked.At(CubieCube.SymMultInv, esym << 4 | csym)));

    /// <summary>Lower bound from the corner permutation and the slice edges' order.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static int MCPermBound(int corn, int csym, int mid) =>
        GetPruningUnchecked(MCPermPrun, corn * N_MPERM + Unchecked.At(MPermConj, mid << 4 | csym));
}
