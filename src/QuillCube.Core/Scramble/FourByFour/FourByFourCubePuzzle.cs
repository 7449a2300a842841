namespace QuillCube.Core.Scramble.FourByFour;

/// <summary>
/// The 4×4×4 random-state scrambler: a position drawn uniformly (up to whole-cube rotation), solved by the
/// reduction solver, and the inverse of that solution written in WCA notation (R, Uw2, Fw' …: face turns and
/// the wide turns of R, U and F, merged where they meet). The scramble turns the solved cube into the drawn
/// position, up to the rotation that writing L-side wide turns as R-side ones brings. The solver's tables are
/// built on the first scramble of the process; the solver itself is this puzzle's own (one scramble at a time).
/// </summary>
public sealed class FourByFourCubePuzzle : CubePuzzle
{
    private readonly FourByFourSearchLimits _limits;
    private FourByFourSolver? _solver;

    public FourByFourCubePuzzle()
        : this(FourByFourSearchLimits.Scrambling)
    {
    }

    // Tests that only check the solution narrow the search.
    internal FourByFourCubePuzzle(FourByFourSearchLimits limits)
        : base(4)
    {
        _limits = limits;
    }

    public override double GetInitializationStatus() => FourByFourTables.IsBuilt ? 1.0 : 0.0;

    public override PuzzleStateAndGenerator GenerateRandomMoves(Random r) => ScrambleTo(FourByFourRandomState.Draw(r));

    /// <summary>The state of this puzzle showing the given 96 sticker colours.</summary>
    internal CubeState CreateState(int[] facelets)
    {
        var image = NewImage(4);
        for (var s = 0; s < FourByFourGeometry.STICKER_COUNT; s++)
        {
            image[s / 16][s / 4 % 4][s % 4] = facelets[s];
        }

        return new CubeState(this, image);
    }

    /// <summary>The solution of the given cube, in the solver's turns (which include Lw, Dw and Bw).</summary>
    internal List<string> Solve(int[] facelets) => (_solver ??= new FourByFourSolver(_limits)).Solve(facelets);

    /// <summary>A scramble that makes the given cube from the solved one, up to whole-cube rotation.</summary>
    internal PuzzleStateAndGenerator ScrambleTo(int[] facelets)
    {
        var solution = Solve(facelets);
        var scramble = string.Join(' ', Enumerable.Reverse(solution).Select(Inverse));
        var builder = new AlgorithmBuilder(MergingMode.CanonicalizeMoves, GetSolvedState());
        try
        {
            builder.AppendAlgorithm(scramble);
        }
        catch (InvalidMoveException e)
        {
            throw new InvalidScrambleException(scramble, e);
        }

        return builder.GetStateAndGenerator();
    }

    private static string Inverse(string move) => move[^1] switch
    {
        '\'' => move[..^1],
        '2' => move,
        _ => move + "'",
    };
}
