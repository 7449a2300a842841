using QuillCube.Core.Diagnostics;
using QuillCube.Core.Solver;

namespace QuillCube.Core.Scramble;

/// <summary>
/// The 3×3×3 random-state scrambler: a uniformly drawn cube, produced by the inverse of a two-phase
/// solution of at most 21 moves.
/// </summary>
public class ThreeByThreeCubePuzzle : CubePuzzle
{
    public const int THREE_BY_THREE_MAX_SCRAMBLE_LENGTH = 21;

    /// <summary>Milliseconds from the start of a search during which shorter scrambles are still sought.</summary>
    public const int THREE_BY_THREE_TIME_MIN = 200;

    /// <summary>Milliseconds allowed to find a first solution.</summary>
    public const int THREE_BY_THREE_TIMEOUT = 60000;

    private readonly SearchWCA _twoPhaseSearcher = new();
    private readonly int _improvementWindowMs;

    public ThreeByThreeCubePuzzle()
        : this(THREE_BY_THREE_TIME_MIN)
    {
    }

    // Tests shorten the improvement window so that a scramble takes the first solution found.
    internal ThreeByThreeCubePuzzle(int improvementWindowMs)
        : base(3)
    {
        _improvementWindowMs = improvementWindowMs;
    }

    public override PuzzleStateAndGenerator GenerateRandomMoves(Random r) => GenerateRandomMoves(r, null, null);

    /// <summary>A random-state scramble whose first and last moves avoid the axes of the given move names.</summary>
    public PuzzleStateAndGenerator GenerateRandomMoves(Random r, string? firstAxisRestriction, string? lastAxisRestriction) =>
        ScrambleTo(Tools.RandomCube(r), firstAxisRestriction, lastAxisRestriction);

    /// <summary>
    /// A scramble that makes the cube of these facelets from a solved one: the inverse of the two-phase search's
    /// solution, its first and last moves off the axes of the given move names.
    /// </summary>
    protected PuzzleStateAndGenerator ScrambleTo(string facelets, string? firstAxisRestriction, string? lastAxisRestriction)
    {
        // The restrictions of the search hold for the solution; the scramble is its inverse, so the
        // solution's first move is the scramble's last.
        var answer = _twoPhaseSearcher.Solve(
            facelets,
            THREE_BY_THREE_MAX_SCRAMBLE_LENGTH,
            THREE_BY_THREE_TIMEOUT,
            _improvementWindowMs,
            Search.INVERSE_SOLUTION,
            lastAxisRestriction,
            firstAxisRestriction);
        if (answer.IsFault)
            throw new InvalidOperationException(answer.ToString() + " while scrambling to " + facelets);

        var builder = new AlgorithmBuilder(MergingMode.CanonicalizeMoves, GetSolvedState());
        try
        {
            builder.AppendAlgorithm(string.Join(' ', answer.Moves));
        }
        catch (InvalidMoveException e)
        {
            throw new InvalidOperationException(e.Message, e);
        }

        return builder.GetStateAndGenerator();
    }

    public override string? SolveIn(PuzzleState ps, int n) => SolveIn(ps, n, null, null);

    /// <summary>A solution of at most n moves, or null when there is none.</summary>
    public string? SolveIn(PuzzleState ps, int n, string? firstAxisRestriction, string? lastAxisRestriction)
    {
        if (ps is not CubeState || ps.Puzzle is not CubePuzzle { Size: 3 })
        {
            throw new InvalidOperationException("Only a 3x3x3 state can be solved here");
        }
        var facelets = ((CubeState)ps).ToFaceCube();
        var answer = _twoPhaseSearcher.Solve(facelets, n, THREE_BY_THREE_TIMEOUT, 0, 0, firstAxisRestriction, lastAxisRestriction);
        if (answer.Fault == SolverFault.NoSolutionWithinDepth)
        {
            return null;
        }

        if (answer.IsFault)
        {
            CoreLog.Error(answer + " while searching for solution to " + facelets);
            throw new InvalidOperationException(answer.ToString());
        }

        return string.Join(' ', answer.Moves);
    }
}
