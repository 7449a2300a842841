namespace QuillCube.Core.Solver;

/// <summary>
/// Two-phase search for a move sequence that solves a cube given as a facelet string: phase 1 reaches the
/// subgroup ⟨U, D, R2, L2, F2, B2⟩, phase 2 solves within it. Six directions of the cube are searched (itself,
/// its two URF rotations, and the same for its inverse), phase 1 may start after pre-moves, and moves are merged
/// across the phase boundary. One instance is single-threaded scratch space; the tables are shared.
/// </summary>
public class Search
{
    public const int MAX_PRE_MOVES = 20;
    public const bool USE_TWIST_FLIP_PRUN = true;
    public const bool TRY_INVERSE = true;
    public const bool TRY_THREE_AXES = true;
    public const bool USE_COMBP_PRUN = true;
    public const bool USE_CONJ_PRUN = true;

    /// <summary>Output flag: a "." between the two phases.</summary>
    public const int USE_SEPARATOR = 0x1;

    /// <summary>Output flag: the inverse of the solution, that is a sequence that makes the cube from solved.</summary>
    public const int INVERSE_SOLUTION = 0x2;

    /// <summary>Output flag: "(Nf)" after the moves.</summary>
    public const int APPEND_LENGTH = 0x4;

    /// <summary>Output flag: search for an optimal solution.</summary>
    public const int OPTIMAL_SOLUTION = 0x8;

    /// <summary>Longest solution a search can hold; larger limits are treated as this one (every cube needs at most 20).</summary>
    public const int MAX_LENGTH = 30;

    protected const int MIN_P1LENGTH_PRE = 7;
    protected const int MAX_DEPTH2 = 12;

    // The quarter turns R, F, L, B are the only moves whose bit is clear: a pre-move sequence ends with one.
    const int NON_QUARTER_RFLB = 0x36FB7;

    // Phase-2 moves after which the next powers of the same face are skipped (two bits per move).
    const int SKIP_POWERS_10 = 0x42;

    readonly int[] _move = new int[MAX_LENGTH + 1];
    readonly int[] _moveSol = new int[MAX_LENGTH + 1];
    readonly CoordCube[] _nodeUD = NewNodes(MAX_LENGTH + 2);
    readonly CoordCube[] _nodeRL = NewNodes(MAX_LENGTH + 2);
    readonly CoordCube[] _nodeFB = NewNodes(MAX_LENGTH + 2);
    readonly CubieCube[] _urfCubieCube = NewCubes(6);
    readonly CoordCube[] _urfCoordCube = NewNodes(6);
    readonly CubieCube[] _phase1Cubie = NewCubes(MAX_LENGTH + 1);
    readonly CubieCube[] _preMoveCubes = NewCubes(MAX_PRE_MOVES + 1);
    readonly int[] _preMoves = new int[MAX_PRE_MOVES];
    readonly CubieCube _cc = new();
    readonly CubieCube _symScratchC = new();
    readonly CubieCube _symScratchD = new();
    readonly byte[] _faces = new byte[54];

    // The best solution so far, kept as moves; its answer is made once, when the search returns.
    readonly int[] _bestMoves = new int[MAX_LENGTH + 1];
    int _bestLength;
    int _bestUrfIdx;
    int _bestDepth1;
    bool _hasSolution;

    protected long selfSym;
    protected int conjMask;
    protected int urfIdx;
    protected int length1;
    protected int depth1;
    protected int maxDep2;
    protected int sol;
    protected long probe;
    protected long probeMax;
    protected long probeMin;
    protected int verbose;
    protected int valid1;
    protected bool allowShorter;
    protected int preMoveLen;
    protected int maxPreMoves;
    protected bool isRec;

    /// <summary>Whether a solution has been found by the current search.</summary>
    protected bool HasSolution => _hasSolution;

    /// <summary>Builds every table, once per process; they are never written again and every search shares them.</summary>
    public static void Init() => CoordCube.Init();

    /// <summary>Whether every table is built.</summary>
    public static bool IsInited() => CoordCube.IsFullyBuilt;

    /// <summary>The bytes all shared solver tables take.</summary>
    public static long TableBytes() => CoordCube.TableBytes();

    /// <summary>Phase-2 attempts made by the last search.</summary>
    public long NumberOfProbes() => probe;

    /// <summary>Length of the last solution found (or the length limit + 1 when none).</summary>
    public int Length() => sol;

    /// <summary>
    /// A solution of at most maxDepth moves as text ("R U2 F' ", every move followed by a blank; empty for a solved
    /// cube), or "Error N": 1 malformed facelets, 2–6 impossible cube (see <see cref="Verify"/>), 7 nothing within
    /// maxDepth, 8 the probe budget ran out first. probeMax phase-2 attempts are allowed before a first solution,
    /// probeMin in all while shorter solutions are sought. The text of <see cref="Solve"/>'s answer.
    /// </summary>
    public string Solution(string facelets, int maxDepth, long probeMax, long probeMin, int verbose) =>
        Solve(facelets, maxDepth, probeMax, probeMin, verbose).ToText(verbose);

    /// <summary>The answer <see cref="Solution"/> writes out: the moves (as the output flags order them) or the fault.</summary>
    public virtual SolverAnswer Solve(string facelets, int maxDepth, long probeMax, long probeMin, int verbose)
    {
        var check = Verify(facelets);
        if (check != 0)
            return SolverAnswer.Failed((SolverFault)(-check));
        sol = Math.Min(maxDepth, MAX_LENGTH) + 1;
        probe = 0;
        this.probeMax = probeMax;
        this.probeMin = Math.Min(probeMin, probeMax);
        this.verbose = verbose;
        _hasSolution = false;
        isRec = false;
        CoordCube.Init();
        InitSearch();
        return (verbose & OPTIMAL_SOLUTION) == 0 ? SearchSolution() : SearchOpt();
    }

    /// <summary>Continues the last search for a shorter solution, with new budgets and output flags.</summary>
    public string Next(long probeMax, long probeMin, int verbose)
    {
        probe = 0;
        this.probeMax = probeMax;
        this.probeMin = Math.Min(probeMin, probeMax);
        _hasSolution = false;
        isRec = (this.verbose & OPTIMAL_SOLUTION) == (verbose & OPTIMAL_SOLUTION);
        this.verbose = verbose;
        return ((verbose & OPTIMAL_SOLUTION) == 0 ? SearchSolution() : SearchOpt()).ToText(verbose);
    }

    /// <summary>
    /// Checks a facelet string and reads it into the cube to solve. The six centres name the faces U, R, F, D, L, B,
    /// so any six distinct characters may be used. 0 when valid; −1 malformed (a character that is no centre, fewer
    /// than 54 characters, or a face without exactly nine facelets); −2 … −6 as <see cref="CubieCube.Verify"/>.
    /// </summary>
    public int Verify(string? facelets)
    {
        if (facelets is null || facelets.Length < 54)
            return -1;
        ReadOnlySpan<char> centres = [facelets[4], facelets[13], facelets[22], facelets[31], facelets[40], facelets[49]];
        var count = 0;
        for (var i = 0; i < 54; i++)
        {
            var face = centres.IndexOf(facelets[i]);
            if (face < 0)
                return -1;
            _faces[i] = (byte)face;
            count += 1 << (face << 2);
        }
        if (count != 0x999999)
            return -1;
        Util.ToCubieCube(_faces, _cc);
        return _cc.Verify();
    }

    private protected virtual void InitSearch()
    {
        conjMask = 0;
        selfSym = _cc.SelfSymmetry(_symScratchC, _symScratchD);
        if ((selfSym >> 16 & 0xFFFF) != 0)
            conjMask |= 0x12;
        if ((selfSym >> 32 & 0xFFFF) != 0)
            conjMask |= 0x24;
        if ((selfSym >> 48 & 0xFFFF) != 0)
            conjMask |= 0x38;
        selfSym &= 0xFFFFFFFFFFFFL;
        maxPreMoves = conjMask > 7 ? 0 : MAX_PRE_MOVES;
        valid1 = 0;
        preMoveLen = 0;
        for (var i = 0; i < 6; i++)
        {
            _urfCubieCube[i].Copy(_cc);
            _urfCoordCube[i].SetWithPrun(_urfCubieCube[i], 20);
            _cc.URFConjugate();
            if (i % 3 == 2)
                _cc.InvCubieCube();
        }
    }

    SolverAnswer SearchSolution()
    {
        for (length1 = isRec ? length1 : 0; length1 < sol; length1++)
        {
            maxDep2 = Math.Min(MAX_DEPTH2, sol - length1 - 1);
            for (urfIdx = isRec ? urfIdx : 0; urfIdx < 6; urfIdx++)
            {
                if ((conjMask & 1 << urfIdx) != 0)
                    continue;
                if (Phase1PreMoves(maxPreMoves, -30, _urfCubieCube[urfIdx], selfSym & 0xFFFF) == 0)
                    return _hasSolution ? BestAnswer() : SolverAnswer.Failed(SolverFault.OutOfTime);
            }
        }
        return _hasSolution ? BestAnswer() : SolverAnswer.Failed(SolverFault.NoSolutionWithinDepth);
    }

    /// <summary>Tries phase 1 on cc (the cube with the pre-moves so far in front), then longer pre-move sequences.</summary>
    private protected virtual int Phase1PreMoves(int maxl, int lm, CubieCube cc, long ssym)
    {
        preMoveLen = maxPreMoves - maxl;
        var startPhase1 = isRec
            ? depth1 == length1 - preMoveLen
            : preMoveLen == 0 || ((NON_QUARTER_RFLB >> lm) & 1) == 0;
        if (startPhase1)
        {
            depth1 = length1 - preMoveLen;
            _phase1Cubie[0] = cc;
            allowShorter = depth1 == MIN_P1LENGTH_PRE && preMoveLen != 0;
            if (_nodeUD[depth1 + 1].SetWithPrun(cc, depth1) && Phase1(_nodeUD[depth1 + 1], ssym, depth1, -1) == 0)
                return 0;
        }
        if (maxl == 0 || preMoveLen + MIN_P1LENGTH_PRE >= length1)
            return 1;

        var skipMoves = CubieCube.GetSkipMoves(ssym);
        if (maxl == 1 || preMoveLen + 1 + MIN_P1LENGTH_PRE >= length1)
            skipMoves |= NON_QUARTER_RFLB;
        lm = lm / 3 * 3;
        for (var m = 0; m < 18; m++)
        {
            if (m == lm || m == lm - 9 || m == lm + 9)
            {
                m += 2;
                continue;
            }
            if ((isRec && m != _preMoves[maxPreMoves - maxl]) || (skipMoves & 1 << m) != 0)
                continue;
            var next = _preMoveCubes[maxl];
            CubieCube.CornMult(CubieCube.MoveCube[m], cc, next);
            CubieCube.EdgeMult(CubieCube.MoveCube[m], cc, next);
            _preMoves[maxPreMoves - maxl] = m;
            if (Phase1PreMoves(maxl - 1, m, next, ssym & CubieCube.MoveCubeSym[m]) == 0)
                return 0;
        }
        return 1;
    }

    /// <summary>Phase 1 from node with maxl moves left; lm is the face base (3·face) of the last move, or −1.</summary>
    private protected virtual int Phase1(CoordCube node, long ssym, int maxl, int lm)
    {
        if (node.prun == 0 && maxl < 5)
        {
            if (allowShorter || maxl == 0)
            {
                depth1 -= maxl;
                var ret = InitPhase2Pre();
                depth1 += maxl;
                return ret;
            }
            return 1;
        }

        var skipMoves = CubieCube.GetSkipMoves(ssym);
        var child = _nodeUD[maxl];
        for (var axis = 0; axis < 18; axis += 3)
        {
            if (axis == lm || axis == lm - 9)
                continue;
            for (var power = 0; power < 3; power++)
            {
                var m = axis + power;
                if ((isRec && m != _move[depth1 - maxl]) || (skipMoves != 0 && (skipMoves & 1 << m) != 0))
                    continue;

                var prun = child.DoMovePrun(node, m, maxl);
                if (prun > maxl)
                    break;
                if (prun == maxl)
                    continue;

                prun = child.DoMovePrunConj(node, m);
                if (prun > maxl)
                    break;
                if (prun == maxl)
                    continue;

                _move[depth1 - maxl] = m;
                valid1 = Math.Min(valid1, depth1 - maxl);
                var ret = Phase1(child, ssym & CubieCube.MoveCubeSym[m], maxl - 1, axis);
                if (ret == 0)
                    return 0;
                if (ret >= 2)
                    break;
            }
        }
        return 1;
    }

    /// <summary>A phase-1 end reached: try phase 2 from it. 0 stops the whole search; otherwise 2.</summary>
    private protected virtual int InitPhase2Pre()
    {
        isRec = false;
        if (probe >= (_hasSolution ? probeMin : probeMax))
            return 0;
        ++probe;

        for (var i = valid1; i < depth1; i++)
        {
            CubieCube.CornMult(_phase1Cubie[i], CubieCube.MoveCube[_move[i]], _phase1Cubie[i + 1]);
            CubieCube.EdgeMult(_phase1Cubie[i], CubieCube.MoveCube[_move[i]], _phase1Cubie[i + 1]);
        }
        valid1 = depth1;

        var end = _phase1Cubie[depth1];
        var p2corn = end.GetCPermSym();
        var p2csym = p2corn & 0xF;
        p2corn >>= 4;
        var p2edge = end.GetEPermSym();
        var p2esym = p2edge & 0xF;
        p2edge >>= 4;
        var p2mid = end.GetMPerm();
        var edgei = CubieCube.GetPermSymInv(p2edge, p2esym, false);
        var corni = CubieCube.GetPermSymInv(p2corn, p2csym, true);

        var lastMove = depth1 == 0 ? -1 : _move[depth1 - 1];
        var lastPre = preMoveLen == 0 ? -1 : _preMoves[preMoveLen - 1];

        // The last phase-1 move and the last pre-move may each be swapped for the opposite quarter turn
        // (the same as appending or prepending its half turn, which stays in phase 2).
        var ret = 0;
        var switches = (depth1 == 0 ? 1 : 2) * (preMoveLen == 0 ? 1 : 2);
        for (int s = 0, mask = (1 << switches) - 1; s < switches; s++)
        {
            if ((mask >> s & 1) != 0)
            {
                mask &= ~(1 << s);
                ret = InitPhase2(p2corn, p2csym, p2edge, p2esym, p2mid, edgei, corni);
                if (ret == 0 || ret > 2)
                    break;
                if (ret == 2)
                    mask &= 0x4 << s;
            }
            if (mask == 0)
                break;
            if ((s & 1) == 0 && depth1 > 0)
            {
                var m = SwapForOppositeQuarterTurn(ref _move[depth1 - 1]);

                p2mid = CoordCube.MPermMove[p2mid * CoordCube.N_MOVES2 + m];
                var corn = CoordCube.MovePermSym(CoordCube.CPermMove, p2corn, p2csym, m);
                (p2corn, p2csym) = (corn >> 4, corn & 0xF);
                var edge = CoordCube.MovePermSym(CoordCube.EPermMove, p2edge, p2esym, m);
                (p2edge, p2esym) = (edge >> 4, edge & 0xF);
                corni = CoordCube.PermSymInv(p2corn, p2csym, true);
                edgei = CoordCube.PermSymInv(p2edge, p2esym, false);
            }
            else if (preMoveLen > 0)
            {
                var m = SwapForOppositeQuarterTurn(ref _preMoves[preMoveLen - 1]);

                // A pre-move acts on the inverse cube from the other side: move the inverse, then invert back.
                p2mid = CubieCube.MPermInv[CoordCube.MPermMove[CubieCube.MPermInv[p2mid] * CoordCube.N_MOVES2 + m]];
                corni = CoordCube.MovePermSym(CoordCube.CPermMove, corni >> 4, corni & 0xF, m);
                var corn = CoordCube.PermSymInv(corni >> 4, corni & 0xF, true);
                (p2corn, p2csym) = (corn >> 4, corn & 0xF);
                edgei = CoordCube.MovePermSym(CoordCube.EPermMove, edgei >> 4, edgei & 0xF, m);
                var edge = CoordCube.PermSymInv(edgei >> 4, edgei & 0xF, false);
                (p2edge, p2esym) = (edge >> 4, edge & 0xF);
            }
        }
        if (depth1 > 0)
            _move[depth1 - 1] = lastMove;
        if (preMoveLen > 0)
            _preMoves[preMoveLen - 1] = lastPre;
        return ret == 0 ? 0 : 2;
    }

    // Turns X into X′ or back, and returns the UD number of the face's half turn, which takes one to the other.
    static int SwapForOppositeQuarterTurn(ref int move)
    {
        var halfTurn = move / 3 * 3 + 1;
        move = 2 * halfTurn - move;
        return Util.Std2ud[halfTurn];
    }

    /// <summary>
    /// Phase 2 from the given phase-1 end. 0 stops the search, 1 goes on; 2 or more tells by how much the bound
    /// exceeds the phase-2 limit, so the caller knows a changed last move cannot help.
    /// </summary>
    int InitPhase2(int p2corn, int p2csym, int p2edge, int p2esym, int p2mid, int edgei, int corni)
    {
        var prun = Math.Max(
            CoordCube.EPermCCombPBound(edgei >> 4, edgei & 0xF, corni >> 4, corni & 0xF),
            Math.Max(
                CoordCube.EPermCCombPBound(p2edge, p2esym, p2corn, p2csym),
                CoordCube.MCPermBound(p2corn, p2csym, p2mid)));
        var maxl = maxDep2;
        if (prun > maxl)
            return prun - maxl;

        var found = false;
        for (; maxl >= prun; maxl--)
        {
            var left = Phase2(p2edge, p2esym, p2corn, p2csym, p2mid, maxl, depth1, 10);
            if (left < 0)
                break;
            maxl -= left;
            var limit = sol;
            sol = 0;
            for (var i = 0; i < depth1 + maxl; i++)
                AppendSolMove(_move[i]);
            for (var i = preMoveLen - 1; i >= 0; i--)
                AppendSolMove(_preMoves[i]);
            if (!AcceptSolution())
            {
                sol = limit;
                continue;
            }
            KeepSolution();
            found = true;
        }
        if (!found)
            return 1;
        maxDep2 = Math.Min(MAX_DEPTH2, sol - length1 - 1);
        return probe < probeMin ? 1 : 0;
    }

    /// <summary>Depth-first phase 2; the number of moves left over when solved, else a negative number.</summary>
    int Phase2(int edge, int esym, int corn, int csym, int mid, int maxl, int depth, int lm)
    {
        if (edge == 0 && corn == 0 && mid == 0)
            return maxl;
        var moveMask = Util.Ckmv2bit[lm];
        for (var m = 0; m < 10; m++)
        {
            if ((moveMask >> m & 1) != 0)
            {
                m += (SKIP_POWERS_10 >> m) & 3;
                continue;
            }
            // The bounds are checked cheapest first; a child is tried only when all three allow it, and a bound
            // above the limit by one or more rules out the other powers of that face too.
            var cornx = CoordCube.MovePermSym(CoordCube.CPermMove, corn, csym, m);
            var csymx = cornx & 0xF;
            cornx >>= 4;
            int midx = Unchecked.At(CoordCube.MPermMove, mid * CoordCube.N_MOVES2 + m);
            var prun = CoordCube.MCPermBound(cornx, csymx, midx);
            if (prun >= maxl)
            {
                m += (SKIP_POWERS_10 >> m) & 3 & (maxl - prun);
                continue;
            }
            var edgex = CoordCube.MovePermSym(CoordCube.EPermMove, edge, esym, m);
            var esymx = edgex & 0xF;
            edgex >>= 4;
            prun = CoordCube.EPermCCombPBound(edgex, esymx, cornx, csymx);
            if (prun >= maxl)
            {
                m += (SKIP_POWERS_10 >> m) & 3 & (maxl - prun);
                continue;
            }
            var edgei = CoordCube.PermSymInv(edgex, esymx, false);
            var corni = CoordCube.PermSymInv(cornx, csymx, true);
            prun = CoordCube.EPermCCombPBound(edgei >> 4, edgei & 0xF, corni >> 4, corni & 0xF);
            if (prun > maxl + 1)
                return maxl - prun + 1;
            if (prun >= maxl)
            {
                m += (SKIP_POWERS_10 >> m) & 3 & (maxl - prun);
                continue;
            }
            var ret = Phase2(edgex, esymx, cornx, csymx, midx, maxl - 1, depth + 1, m);
            if (ret >= 0)
            {
                _move[depth] = Util.Ud2std[m];
                return ret;
            }
        }
        return -1;
    }

    /// <summary>Appends a move to the merged solution, combining it with a move of the same face before it.</summary>
    void AppendSolMove(int curMove)
    {
        if (sol == 0)
        {
            _moveSol[sol++] = curMove;
            return;
        }
        var faceCur = curMove / 3;
        var faceLast = _moveSol[sol - 1] / 3;
        if (faceCur == faceLast)
        {
            var power = (curMove % 3 + _moveSol[sol - 1] % 3 + 1) % 4;
            if (power == 3)
                sol--;
            else
                _moveSol[sol - 1] = faceCur * 3 + power;
            return;
        }
        if (sol > 1 && faceCur % 3 == faceLast % 3 && faceCur == _moveSol[sol - 2] / 3)
        {
            var power = (curMove % 3 + _moveSol[sol - 2] % 3 + 1) % 4;
            if (power == 3)
            {
                _moveSol[sol - 2] = _moveSol[sol - 1];
                sol--;
            }
            else
            {
                _moveSol[sol - 2] = faceCur * 3 + power;
            }
            return;
        }
        _moveSol[sol++] = curMove;
    }

    void KeepSolution()
    {
        Array.Copy(_moveSol, _bestMoves, sol);
        _bestLength = sol;
        _bestUrfIdx = urfIdx;
        _bestDepth1 = depth1;
        _hasSolution = true;
    }

    /// <summary>Whether the solution just assembled may be kept; a variant may refuse some.</summary>
    private protected virtual bool AcceptSolution() => true;

    /// <summary>
    /// The first (or last) move of the solution just assembled, in the cube's own orientation and as a move that
    /// solves the cube; −1 for an empty solution.
    /// </summary>
    private protected int CandidateMove(bool first)
    {
        if (sol == 0)
            return -1;
        // Directions 3–5 solve the inverse cube: their moves run backwards (the URF rows also invert each turn).
        var atStart = first == urfIdx < 3;
        return CubieCube.URFMove[urfIdx * 18 + _moveSol[atStart ? 0 : sol - 1]];
    }

    // The best solution in the cube's own orientation: directions 3–5 solve the inverse cube, so their moves run
    // backwards (the URF rows also invert each turn); the inverse flag asks for the other reading.
    SolverAnswer BestAnswer()
    {
        var urf = (verbose & INVERSE_SOLUTION) != 0 ? (_bestUrfIdx + 3) % 6 : _bestUrfIdx;
        var moves = new string[_bestLength];
        for (var s = 0; s < _bestLength; s++)
            moves[urf < 3 ? s : _bestLength - 1 - s] = Util.Move2str[CubieCube.URFMove[urf * 18 + _bestMoves[s]]];
        var separatorBefore = _bestDepth1 >= _bestLength ? -1 : urf < 3 ? _bestDepth1 : _bestLength - _bestDepth1;
        return SolverAnswer.Of(moves, separatorBefore);
    }

    SolverAnswer SearchOpt()
    {
        var maxprun1 = 0;
        var maxprun2 = 0;
        for (var i = 0; i < 6; i++)
        {
            _urfCoordCube[i].CalcPruning(false);
            if (i < 3)
                maxprun1 = Math.Max(maxprun1, _urfCoordCube[i].prun);
            else
                maxprun2 = Math.Max(maxprun2, _urfCoordCube[i].prun);
        }
        urfIdx = maxprun2 > maxprun1 ? 3 : 0;
        _phase1Cubie[0] = _urfCubieCube[urfIdx];
        preMoveLen = 0;
        for (length1 = isRec ? length1 : 0; length1 < sol; length1++)
        {
            var ud = _urfCoordCube[urfIdx];
            var rl = _urfCoordCube[urfIdx + 1];
            var fb = _urfCoordCube[urfIdx + 2];
            if (ud.prun <= length1 && rl.prun <= length1 && fb.prun <= length1
                && Phase1Opt(ud, rl, fb, selfSym, length1, -1) == 0)
            {
                return _hasSolution ? BestAnswer() : SolverAnswer.Failed(SolverFault.OutOfTime);
            }
        }
        return _hasSolution ? BestAnswer() : SolverAnswer.Failed(SolverFault.NoSolutionWithinDepth);
    }

    /// <summary>Phase 1 on the three axes at once: a move is taken only when the bound of each axis allows it.</summary>
    int Phase1Opt(CoordCube ud, CoordCube rl, CoordCube fb, long ssym, int maxl, int lm)
    {
        if (ud.prun == 0 && rl.prun == 0 && fb.prun == 0 && maxl < 5)
        {
            maxDep2 = maxl;
            depth1 = length1 - maxl;
            return InitPhase2Pre() == 0 ? 0 : 1;
        }

        var skipMoves = CubieCube.GetSkipMoves(ssym);
        for (var axis = 0; axis < 18; axis += 3)
        {
            if (axis == lm || axis == lm - 9)
                continue;
            for (var power = 0; power < 3; power++)
            {
                var m = axis + power;
                if ((isRec && m != _move[length1 - maxl]) || (skipMoves != 0 && (skipMoves & 1 << m) != 0))
                    continue;

                var prunUD = Math.Max(_nodeUD[maxl].DoMovePrun(ud, m, false), _nodeUD[maxl].DoMovePrunConj(ud, m));
                if (prunUD > maxl)
                    break;
                if (prunUD == maxl)
                    continue;

                var mRL = CubieCube.URFMove[2 * 18 + m];
                var prunRL = Math.Max(_nodeRL[maxl].DoMovePrun(rl, mRL, false), _nodeRL[maxl].DoMovePrunConj(rl, mRL));
                if (prunRL > maxl)
                    break;
                if (prunRL == maxl)
                    continue;

                var mFB = CubieCube.URFMove[2 * 18 + mRL];
                var prunFB = Math.Max(_nodeFB[maxl].DoMovePrun(fb, mFB, false), _nodeFB[maxl].DoMovePrunConj(fb, mFB));
                if (prunUD == prunRL && prunRL == prunFB && prunFB != 0)
                    prunFB++;
                if (prunFB > maxl)
                    break;
                if (prunFB == maxl)
                    continue;

                _move[length1 - maxl] = m;
                valid1 = Math.Min(valid1, length1 - maxl);
                if (Phase1Opt(_nodeUD[maxl], _nodeRL[maxl], _nodeFB[maxl], ssym & CubieCube.MoveCubeSym[m], maxl - 1, axis) == 0)
                    return 0;
            }
        }
        return 1;
    }

    static CoordCube[] NewNodes(int count)
    {
        var nodes = new CoordCube[count];
        for (var i = 0; i < nodes.Length; i++)
            nodes[i] = new CoordCube();
        return nodes;
    }

    static CubieCube[] NewCubes(int count)
    {
        var cubes = new CubieCube[count];
        for (var i = 0; i < count; i++)
            cubes[i] = new CubieCube();
        return cubes;
    }
}
