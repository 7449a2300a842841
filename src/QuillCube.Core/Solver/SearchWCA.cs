using System.Diagnostics;

namespace QuillCube.Core.Solver;

/// <summary>
/// The search every caller in the application uses: it builds all tables before searching, measures its budgets
/// in milliseconds of wall-clock time instead of phase-2 attempts, and can keep one face axis out of the first
/// and out of the last move of the solution.
/// </summary>
public class SearchWCA : Search
{
    /// <summary>Each of the 18 move names → its axis: 0 for U and D, 1 for R and L, 2 for F and B.</summary>
    public static readonly IReadOnlyDictionary<string, int> Str2axis = BuildStr2axis();

    // Bits 0, 1, 2 and 9, 10, 11: the three powers of a face and of the opposite face.
    const int AXIS_MOVES = 0xE07;

    // Search direction i sees move m of the cube as move URFMove[row][m] with these rows.
    static readonly int[] s_directionRows = [0, 2, 1];

    /// <summary>Per search direction, bit m set: move m (that direction's numbering) may not start the solution.</summary>
    protected readonly int[] firstMoveFilter = new int[6];

    /// <summary>Per search direction, bit m set: move m may not end the solution.</summary>
    protected readonly int[] lastMoveFilter = new int[6];

    protected bool isAxisRestricted;
    int _firstAxis;
    int _lastAxis;

    /// <summary>Stopwatch timestamp taken when the search starts.</summary>
    protected long startTime;

    /// <summary>The same as <see cref="Solve(string, int, long, long, int, string?, string?)"/> without restrictions.</summary>
    public override SolverAnswer Solve(string facelets, int maxDepth, long probeMax, long probeMin, int verbose) =>
        Solve(facelets, maxDepth, probeMax, probeMin, verbose, null, null);

    /// <summary>
    /// A solution of at most maxDepth moves, or "Error N" as the base search answers, or "Error 9" when a restriction
    /// is not one of the 18 move names. probeMax: milliseconds allowed before a first solution; probeMin:
    /// milliseconds from the start during which shorter solutions are still sought (0: stop at the first one).
    /// Each restriction names a move whose axis may not be used by the first (last) move; null for none.
    /// </summary>
    public string Solution(string facelets, int maxDepth, long probeMax, long probeMin, int verbose,
        string? firstAxisRestrictionStr, string? lastAxisRestrictionStr) =>
        Solve(facelets, maxDepth, probeMax, probeMin, verbose, firstAxisRestrictionStr, lastAxisRestrictionStr).ToText(verbose);

    /// <summary>The answer the seven-argument <see cref="Solution(string, int, long, long, int, string?, string?)"/> writes out.</summary>
    public SolverAnswer Solve(string facelets, int maxDepth, long probeMax, long probeMin, int verbose,
        string? firstAxisRestrictionStr, string? lastAxisRestrictionStr)
    {
        Array.Clear(firstMoveFilter);
        Array.Clear(lastMoveFilter);
        isAxisRestricted = false;
        _firstAxis = _lastAxis = -1;
        if (firstAxisRestrictionStr is not null)
        {
            if (!Str2axis.TryGetValue(firstAxisRestrictionStr, out _firstAxis))
                return SolverAnswer.Failed(SolverFault.BadAxisRestriction);
            BanAxis(_firstAxis, firstMoveFilter, lastMoveFilter);
        }
        if (lastAxisRestrictionStr is not null)
        {
            if (!Str2axis.TryGetValue(lastAxisRestrictionStr, out _lastAxis))
                return SolverAnswer.Failed(SolverFault.BadAxisRestriction);
            BanAxis(_lastAxis, lastMoveFilter, firstMoveFilter);
        }
        Init();
        startTime = Stopwatch.GetTimestamp();
        return base.Solve(facelets, maxDepth, probeMax, probeMin, verbose);
    }

    // An inverse direction reverses the solution, so its first move is the solution's last.
    void BanAxis(int axis, int[] filter, int[] inverseFilter)
    {
        for (var i = 0; i < 3; i++)
        {
            var face = CubieCube.URFMove[s_directionRows[i] * 18 + 3 * axis] / 3;
            var mask = AXIS_MOVES << (3 * face);
            filter[i] |= mask;
            inverseFilter[i + 3] |= mask;
        }
        isAxisRestricted = true;
    }

    private protected override void InitSearch()
    {
        base.InitSearch();
        if (isAxisRestricted)
        {
            // Symmetry reduction would skip first moves and directions the restriction needs.
            selfSym = 1;
            conjMask = 0;
            maxPreMoves = MAX_PRE_MOVES;
        }
    }

    private protected override int Phase1PreMoves(int maxl, int lm, CubieCube cc, long ssym)
    {
        // The first pre-move chosen ends the final solution.
        if (maxPreMoves == maxl + 1 && (lastMoveFilter[urfIdx] >> lm & 1) != 0)
            return 1;
        return base.Phase1PreMoves(maxl, lm, cc, ssym);
    }

    private protected override int Phase1(CoordCube node, long ssym, int maxl, int lm)
    {
        if (depth1 == maxl + 1 && (firstMoveFilter[urfIdx] >> lm & 1) != 0)
            return 1;
        return base.Phase1(node, ssym, maxl, lm);
    }

    private protected override int InitPhase2Pre()
    {
        isRec = false;
        var elapsedMs = Stopwatch.GetElapsedTime(startTime).Ticks / TimeSpan.TicksPerMillisecond;
        if (elapsedMs >= (HasSolution ? probeMin : probeMax))
            return 0;
        // The clock is the budget here: the base step's probe count then always passes.
        probe = -1;
        return base.InitPhase2Pre();
    }

    // The filters above cover phase 1 and the pre-moves; a solution whose end is a phase-2 move (or that has
    // no phase 1) is checked here, so a restriction always holds.
    private protected override bool AcceptSolution() =>
        !isAxisRestricted || (!IsOnAxis(CandidateMove(true), _firstAxis) && !IsOnAxis(CandidateMove(false), _lastAxis));

    static bool IsOnAxis(int move, int axis) => move >= 0 && axis >= 0 && move / 3 % 3 == axis;

    static Dictionary<string, int> BuildStr2axis()
    {
        var map = new Dictionary<string, int>(Util.Move2str.Length, StringComparer.Ordinal);
        for (var m = 0; m < Util.Move2str.Length; m++)
            map.Add(Util.Move2str[m], m / 3 % 3);
        return map;
    }
}
