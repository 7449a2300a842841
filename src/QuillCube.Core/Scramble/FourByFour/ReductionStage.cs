namespace QuillCube.Core.Scramble.FourByFour;

/// <summary>
/// One stage of the reduction: an iterative-deepening search over a few coordinates of the cube with the
/// stage's turns, bounded below by distance tables, until every table reads 0. Turns about one axis commute,
/// so of two in a row the second must turn a later block. The search hands back several solutions, the
/// shortest and those a few turns longer, since a longer one may leave the later stages less to do.
/// One instance is the scratch space of one search at a time.
/// </summary>
internal abstract class ReductionStage
{
    /// <summary>Longest stage solution sought; every stage of the reduction needs far fewer turns.</summary>
    public const int MAX_DEPTH = 20;

    private const int NO_AXIS = -1;

    // The stage's turns: their indices, axes and blocks side by side, as the search reads them at every node.
    private readonly int[] _moves;
    private readonly int[] _axes;
    private readonly int[] _blocks;
    private readonly int[][] _values;
    private readonly int[] _path = new int[MAX_DEPTH];
    private List<int[]> _found = [];
    private int _limit;
    private long _nodesLeft;

    protected ReductionStage(IEnumerable<int> moves, int coordinateCount)
    {
        var all = FourByFourGeometry.Instance.Moves;
        _moves = [.. moves];
        _axes = [.. _moves.Select(m => all[m].Axis)];
        _blocks = [.. _moves.Select(m => all[m].Block)];
        _values = [.. Enumerable.Range(0, MAX_DEPTH + 1).Select(_ => new int[coordinateCount])];
    }

    /// <summary>
    /// How many goals the stage can aim at (any of which completes it), numbered from the likeliest to be near;
    /// <see cref="Variant"/> is the one the search aims at.
    /// </summary>
    public virtual int Variants => 1;

    public int Variant { get; set; }

    /// <summary>
    /// Up to <paramref name="limit"/> solutions (turn indices), shortest first: every one of the fewest turns,
    /// then, up to <paramref name="slack"/> turns longer, others while the limit allows, all while fewer than
    /// <paramref name="nodes"/> positions have been visited (so there may be none), none of more than
    /// <paramref name="longest"/> turns. The cube is not changed. After the turn <paramref name="after"/> (−1 for
    /// none), the first turn keeps to the order of turns about one axis.
    /// </summary>
    public List<int[]> Solve(int[] facelets, int slack, int limit, long nodes, int after = -1, int longest = MAX_DEPTH)
    {
        var (firstAxis, firstBlock) = after < 0 ? (NO_AXIS, 0) : (FourByFourGeometry.Instance.Moves[after].Axis, FourByFourGeometry.Instance.Moves[after].Block);
        _found = [];
        _limit = limit;
        _nodesLeft = nodes;
        Read(facelets, _values[0]);
        var shortest = -1;
        for (var bound = Estimate(_values[0]); bound <= longest && (shortest < 0 || bound <= shortest + slack); bound++)
        {
            if (--_nodesLeft >= 0)
            {
                Search(0, bound, firstAxis, firstBlock);
            }

            if (_found.Count >= _limit || _nodesLeft < 0)
            {
                break;
            }

            if (shortest < 0 && _found.Count > 0)
            {
                shortest = bound;
            }
        }

        return _found;
    }

    /// <summary>The lower bound of the turns this stage needs on the cube.</summary>
    public int LowerBound(int[] facelets)
    {
        Read(facelets, _values[0]);
        return Estimate(_values[0]);
    }

    /// <summary>The stage's coordinates of the cube.</summary>
    protected abstract void Read(int[] facelets, int[] values);

    /// <summary>Coordinate values after a turn.</summary>
    protected abstract void Turn(int[] values, int move, int[] turned);

    /// <summary>A lower bound of the turns to the goal: 0 exactly when every coordinate is at its goal.</summary>
    protected abstract int Estimate(int[] values);

    /// <summary>
    /// Whether the turns (from the cube last read), which bring the coordinates to the values given, complete the
    /// stage, for conditions no table holds.
    /// </summary>
    protected virtual bool Accepts(int[] values, ReadOnlySpan<int> path) => true;

    // Collects the solutions of exactly the remaining turns from a position already counted whose bound allows
    // them; false once the limit is reached or the nodes are spent. Each turn's position is counted and judged
    // before the search goes into it.
    private bool Search(int depth, int remaining, int lastAxis, int lastBlock)
    {
        var values = _values[depth];
        if (remaining == 0)
        {
            if (Accepts(values, _path.AsSpan(0, depth)))
            {
                _found.Add(_path[..depth]);
            }

            return _found.Count < _limit;
        }

        var turned = _values[depth + 1];
        for (var i = 0; i < _moves.Length; i++)
        {
            if (_axes[i] == lastAxis && _blocks[i] <= lastBlock)
            {
                continue;
            }

            if (--_nodesLeft < 0)
            {
                return false;
            }

            Turn(values, _moves[i], turned);
            if (Estimate(turned) >= remaining)
            {
                continue;
            }

            _path[depth] = _moves[i];
            if (!Search(depth + 1, remaining - 1, _axes[i], _blocks[i]))
            {
                return false;
            }
        }

        return true;
    }
}
