namespace QuillCube.Core.Scramble;

/// <summary>
/// The 2×2×2 random-state scrambler: a uniformly drawn position, produced by the easiest-to-turn sequence
/// of exactly <see cref="MIN_SCRAMBLE_LENGTH"/> U, R and F turns.
/// </summary>
public sealed class TwoByTwoCubePuzzle : CubePuzzle
{
    public const int MIN_SCRAMBLE_LENGTH = 11;

    // A scramble solvable in fewer moves than this is drawn again.
    private const int MIN_SCRAMBLE_DISTANCE = 4;

    private readonly TwoByTwoSolver _twoSolver = new();

    public TwoByTwoCubePuzzle()
        : base(2)
    {
        WcaMinScrambleDistance = MIN_SCRAMBLE_DISTANCE;
    }

    public override PuzzleStateAndGenerator GenerateRandomMoves(Random r)
    {
        var state = _twoSolver.RandomState(r);
        var scramble = _twoSolver.Solve(state, MIN_SCRAMBLE_LENGTH, exactLength: true, inverse: true);
        if (scramble == null)
        {
            throw new InvalidOperationException("The 2x2x2 solver found no scramble of the length asked");
        }

        var builder = new AlgorithmBuilder(MergingMode.CanonicalizeMoves, GetSolvedState());
        try
        {
            builder.AppendAlgorithm(scramble!);
        }
        catch (InvalidMoveException e)
        {
            throw new InvalidScrambleException(scramble!, e);
        }

        return builder.GetStateAndGenerator();
    }

    public override string? SolveIn(PuzzleState ps, int n) =>
        _twoSolver.Solve(((CubeState)ps).ToTwoByTwoState(), n, exactLength: false, inverse: false);
}
