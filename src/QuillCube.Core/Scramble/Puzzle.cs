namespace QuillCube.Core.Scramble;

/// <summary>
/// A twisty puzzle as the scramblers see it: its solved state, how to draw a random scramble and how to
/// look for a short solution.
/// </summary>
public abstract partial class Puzzle
{
    /// <summary>A scramble is accepted only when it is at least this many moves from solved.</summary>
    public int WcaMinScrambleDistance { get; set; }

    public abstract string GetShortName();

    public abstract string GetLongName();

    public virtual double GetInitializationStatus() => 1.0;

    /// <summary>
    /// A solution of at most n moves, or null when there is none. This plain iterative deepening suits small
    /// n; puzzles with their own solver replace it.
    /// </summary>
    public virtual string? SolveIn(PuzzleState ps, int n)
    {
        var moves = new List<string>();
        for (var length = 0; length <= n; length++)
        {
            if (SearchExactly(ps, length, moves))
            {
                return string.Join(' ', moves);
            }
        }

        return null;
    }

    public abstract PuzzleState GetSolvedState();

    public abstract int GetRandomMoveCount();

    /// <summary>A random-move scramble of <see cref="GetRandomMoveCount"/> cost, no move redundant with the ones before.</summary>
    public virtual PuzzleStateAndGenerator GenerateRandomMoves(Random r)
    {
        var builder = new AlgorithmBuilder(MergingMode.NoMerging, GetSolvedState());
        while (builder.GetTotalCost() < GetRandomMoveCount())
        {
            var candidates = new OrderedDictionary<string, PuzzleState>(builder.GetState().GetScrambleSuccessors());
            string move;
            do
            {
                move = ChooseUniformly(r, candidates.Keys);
                candidates.Remove(move);
            }
            while (builder.IsRedundant(move));

            builder.AppendMove(move);
        }

        return builder.GetStateAndGenerator();
    }

    /// <summary>
    /// One uniformly chosen key in a single pass (reservoir sampling): the k-th key replaces the choice when the
    /// generator gives 0 from [0, k), so a seeded generator gives the same scramble in every version.
    /// </summary>
    private static string ChooseUniformly(Random r, IEnumerable<string> keys)
    {
        var seen = 0;
        string? choice = null;
        foreach (var key in keys)
        {
            seen++;
            if (r.Next(seen) == 0)
            {
                choice = key;
            }
        }

        return choice ?? throw new InvalidOperationException("Cannot choose from an empty sequence");
    }

    /// <summary>Draws scrambles until one is at least <see cref="WcaMinScrambleDistance"/> moves from solved.</summary>
    public string GenerateWcaScramble(Random r)
    {
        PuzzleStateAndGenerator scramble;
        do
        {
            scramble = GenerateRandomMoves(r);
        }
        while (scramble.State.SolveIn(WcaMinScrambleDistance - 1) != null);

        return scramble.Generator;
    }

    public override string ToString() => GetLongName();

    private static bool SearchExactly(PuzzleState state, int remaining, List<string> moves)
    {
        if (remaining == 0)
        {
            return state.IsSolved();
        }

        foreach (var (next, move) in state.GetCanonicalMovesByState())
        {
            moves.Add(move);
            if (SearchExactly(next, remaining - 1, moves))
            {
                return true;
            }

            moves.RemoveAt(moves.Count - 1);
        }

        return false;
    }
}
