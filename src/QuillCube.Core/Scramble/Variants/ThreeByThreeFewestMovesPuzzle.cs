namespace QuillCube.Core.Scramble.Variants;

/// <summary>
/// The fewest-moves scramble: a random-state scramble between two copies of R' U' F. The scramble neither
/// starts on the F–B axis nor ends on the R–L axis, so no turn of it cancels or merges with the padding.
/// </summary>
public sealed class ThreeByThreeFewestMovesPuzzle : ThreeByThreeCubePuzzle
{
    /// <summary>The turns every fewest-moves scramble starts and ends with.</summary>
    public const string PADDING = "R' U' F";

    // The padding's last turn (F) and first turn (R') name the axes the scramble keeps away from.
    private const string FIRST_AXIS_RESTRICTION = "F";
    private const string LAST_AXIS_RESTRICTION = "R";

    public ThreeByThreeFewestMovesPuzzle()
    {
    }

    // Tests shorten the improvement window so that a scramble takes the first solution found.
    internal ThreeByThreeFewestMovesPuzzle(int improvementWindowMs)
        : base(improvementWindowMs)
    {
    }

    public override string GetShortName() => "333fm";

    public override string GetLongName() => "3x3x3 Fewest Moves";

    public override PuzzleStateAndGenerator GenerateRandomMoves(Random r)
    {
        var inner = GenerateRandomMoves(r, FIRST_AXIS_RESTRICTION, LAST_AXIS_RESTRICTION).Generator;
        var text = inner.Length == 0 ? PADDING + " " + PADDING : PADDING + " " + inner + " " + PADDING;
        return new PuzzleStateAndGenerator(GetSolvedState().ApplyAlgorithm(text), text);
    }
}
