namespace QuillCube.Core.Solver;

/// <summary>
/// The phase-1 coordinates of one search node with their pruning bound, and (in the other parts of this
/// class) the move, conjugation and pruning tables every search shares.
/// </summary>
sealed partial class CoordCube
{
    internal int twist;
    internal int tsym;
    internal int flip;
    internal int fsym;
    internal int slice;
    internal int prun;

    // Twist and flip symmetry coordinates of the cube conjugated by symmetry 1 (90° about U–D).
    internal int twistc;
    internal int flipc;

    // Scratch for the conjugated cube, made on first need so a search allocates nothing.
    CubieCube? _conjugate;

    internal void Set(CoordCube node)
    {
        twist = node.twist;
        tsym = node.tsym;
        flip = node.flip;
        fsym = node.fsym;
        slice = node.slice;
        prun = node.prun;
        twistc = node.twistc;
        flipc = node.flipc;
    }

    /// <summary>Reads the node from a cube; false as soon as a bound shows it is more than depth moves from phase 2.</summary>
    internal bool SetWithPrun(CubieCube cc, int depth)
    {
        twist = cc.GetTwistSym();
        flip = cc.GetFlipSym();
        tsym = twist & 7;
        twist >>= 3;
        prun = GetPruning(TwistFlipPrun, twist << 11 | CubieCube.FlipS2RF[flip ^ tsym]);
        if (prun > depth)
            return false;
        fsym = flip & 7;
        flip >>= 3;
        slice = cc.GetUDSlice();
        prun = Math.Max(prun, Math.Max(
            GetPruning(UDSliceTwistPrun, twist * N_SLICE + UDSliceConj[slice << 3 | tsym]),
            GetPruning(UDSliceFlipPrun, flip * N_SLICE + UDSliceConj[slice << 3 | fsym])));
        if (prun > depth)
            return false;
        var pc = _conjugate ??= new CubieCube();
        CubieCube.CornConjugate(cc, 1, pc);
        CubieCube.EdgeConjugate(cc, 1, pc);
        twistc = pc.GetTwistSym();
        flipc = pc.GetFlipSym();
        prun = Math.Max(prun, GetPruning(TwistFlipPrun, (twistc >> 3) << 11 | CubieCube.FlipS2RF[flipc ^ (twistc & 7)]));
        return prun <= depth;
    }

    /// <summary>The node's bound from its stored coordinates, including the conjugate's.</summary>
    internal void CalcPruning(bool isPhase1)
    {
        _ = isPhase1;
        prun = Math.Max(
            Math.Max(
                GetPruning(UDSliceTwistPrun, twist * N_SLICE + UDSliceConj[slice << 3 | tsym]),
                GetPruning(UDSliceFlipPrun, flip * N_SLICE + UDSliceConj[slice << 3 | fsym])),
            Math.Max(
                GetPruning(TwistFlipPrun, twist << 11 | CubieCube.FlipS2RF[flip << 3 | (fsym ^ tsym)]),
                GetPruning(TwistFlipPrun, (twistc >> 3) << 11 | CubieCube.FlipS2RF[flipc ^ (twistc & 7)])));
    }

    /// <summary>This node = cc after move m; stores and returns its bound (without the conjugate's).</summary>
    internal int DoMovePrun(CoordCube cc, int m, bool isPhase1)
    {
        _ = isPhase1;
        return DoMovePrun(cc, m, int.MaxValue);
    }

    /// <summary>
    /// This node = cc after move m, and its bound; once a bound above limit is seen the rest is not looked up, so
    /// the value returned is then only known to exceed limit.
    /// </summary>
    internal int DoMovePrun(CoordCube cc, int m, int limit)
    {
        int t = Unchecked.At(TwistMove, cc.twist * N_MOVES + Unchecked.At(CubieCube.Sym8Move, m << 3 | cc.tsym));
        tsym = (t & 7) ^ cc.tsym;
        twist = t >> 3;
        int f = Unchecked.At(FlipMove, cc.flip * N_MOVES + Unchecked.At(CubieCube.Sym8Move, m << 3 | cc.fsym));
        fsym = (f & 7) ^ cc.fsym;
        flip = f >> 3;
        var bound = GetPruningUnchecked(TwistFlipPrun, twist << 11 | Unchecked.At(CubieCube.FlipS2RF, flip << 3 | (fsym ^ tsym)));
        if (bound > limit)
            return prun = bound;

        slice = Unchecked.At(UDSliceMove, cc.slice * N_MOVES + m);
        bound = Math.Max(bound, GetPruningUnchecked(UDSliceTwistPrun, twist * N_SLICE + Unchecked.At(UDSliceConj, slice << 3 | tsym)));
        if (bound > limit)
            return prun = bound;
        return prun = Math.Max(bound, GetPruningUnchecked(UDSliceFlipPrun, flip * N_SLICE + Unchecked.At(UDSliceConj, slice << 3 | fsym)));
    }

    /// <summary>Moves the conjugate's coordinates of cc by m into this node and returns their bound.</summary>
    internal int DoMovePrunConj(CoordCube cc, int m)
    {
        m = Unchecked.At(CubieCube.SymMove, 3 * N_MOVES + m);
        flipc = Unchecked.At(FlipMove, (cc.flipc >> 3) * N_MOVES + Unchecked.At(CubieCube.Sym8Move, m << 3 | (cc.flipc & 7))) ^ (cc.flipc & 7);
        twistc = Unchecked.At(TwistMove, (cc.twistc >> 3) * N_MOVES + Unchecked.At(CubieCube.Sym8Move, m << 3 | (cc.twistc & 7))) ^ (cc.twistc & 7);
        return GetPruningUnchecked(TwistFlipPrun, (twistc >> 3) << 11 | Unchecked.At(CubieCube.FlipS2RF, flipc ^ (twistc & 7)));
    }
}
