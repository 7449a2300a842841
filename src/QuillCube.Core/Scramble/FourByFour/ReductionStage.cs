namespace QuillCube.Core.Scramble.FourByFour;

/// <summary>
/// One stage of the reduction: an iterative-deepening search over a few coordinates of the cube with the
/// stage's turns, bounded below by distance tables, until every table reads 0 (and the stage accepts the
/// cube it reaches). Turns about one axis commute, so of two in a row the second must turn a later block.
/// One instance is the scratch space of one search at a time.
/// </summary>
internal abstract class ReductionStage
{
    /// <summary>Longest stage solution sought; every stage of the reduction needs far fewer turns.</summary>
    public const int MAX_DEPTH = 20;

    private readonly FourByFourMove[] _moves;
    private readonly int[][] _values;
    private readonly int[] _path = new int[MAX_DEPTH];
    private int[] _start = [];

    protected ReductionStage(IEnumerable<int> moves, int coordinateCount)
    {
        var all = FourByFourGeometry.Instance.Moves;
        _moves = [.. moves.Select(m => all[m])];
        _values = [.. Enumerable.Range(0, MAX_DEPTH + 1).Select(_ => new int[coordinateCount])];
    }

    /// <summary>The turns that bring the cube to the stage's goal, fewest first found; the cube is not changed.</summary>
    public int[] Solve(int[] facelets)
    {
        _start = facelets;
        Read(facelets, _values[0]);
        for (var bound = Estimate(_values[0]); bound <= MAX_DEPTH; bound++)
        {
            var length = Search(0, bound, null);
            if (length >= 0)
            {
                return _path[..length];
            }
        }

        throw new InvalidOperationException("No reduction stage solution within " + MAX_DEPTH + " turns");
    }

    /// <summary>The stage's coordinates of the cube.</summary>
    protected abstract void Read(int[] facelets, int[] values);

    /// <summary>Coordinate values after a turn.</summary>
    protected abstract void Turn(int[] values, int move, int[] turned);

    /// <summary>A lower bound of the turns to the goal: 0 exactly when every coordinate is at its goal.</summary>
    protected abstract int Estimate(int[] values);

    /// <summary>Whether the cube the turns lead to completes the stage (for conditions no table holds).</summary>
    protected virtual bool Accepts(int[] facelets) => true;

    // The length of a solution found within the remaining turns (its turns in _path), or −1.
    private int Search(int depth, int remaining, FourByFourMove? last)
    {
        var values = _values[depth];
        var estimate = Estimate(values);
        if (estimate > remaining)
        {
            return -1;
        }

        if (estimate == 0 && remaining == 0 && Accepts(Turned(depth)))
        {
            return depth;
        }

        if (remaining == 0)
        {
            return -1;
        }

        foreach (var move in _moves)
        {
            if (last != null && move.Axis == last.Axis && move.Block <= last.Block)
            {
                continue;
            }

            Turn(values, move.Index, _values[depth + 1]);
            _path[depth] = move.Index;
            var length = Search(depth + 1, remaining - 1, move);
            if (length >= 0)
            {
                return length;
            }
        }

        return -1;
    }

    private int[] Turned(int depth)
    {
        var facelets = _start;
        for (var i = 0; i < depth; i++)
        {
            facelets = FourByFourGeometry.Apply(facelets, FourByFourGeometry.Instance.Moves[_path[i]]);
        }

        return facelets;
    }
}
