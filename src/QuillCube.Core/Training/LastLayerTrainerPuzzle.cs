using QuillCube.Core.Scramble;
using QuillCube.Core.Scramble.Drawing;

namespace QuillCube.Core.Training;

/// <summary>
/// The scrambles of a last-layer trainer: each a cube with the first two layers solved and the last layer in a case
/// drawn uniformly from the chosen ones, made by the two-phase search (so a scramble never reads as the inverse of
/// the case's algorithm). The scramble is applied holding the last layer's colour, yellow, up and green in front, and
/// the picture shows it that way.
/// </summary>
public sealed class LastLayerTrainerPuzzle : ThreeByThreeCubePuzzle
{
    // Indexed by Face (R, U, F, L, D, B): yellow up, green in front.
    static readonly IReadOnlyList<DrawingColor> s_yellowUpColours =
        [PuzzleColors.Orange, PuzzleColors.Yellow, PuzzleColors.Green, PuzzleColors.Red, PuzzleColors.White, PuzzleColors.Blue];

    readonly LastLayerCase[] _cases;

    /// <param name="cases">The cases to draw from; none means all of the step's.</param>
    public LastLayerTrainerPuzzle(LastLayerStep step, IReadOnlyCollection<LastLayerCase>? cases = null)
        : this(step, cases, THREE_BY_THREE_TIME_MIN)
    {
    }

    // Tests shorten the improvement window so that a scramble takes the first solution found.
    internal LastLayerTrainerPuzzle(LastLayerStep step, IReadOnlyCollection<LastLayerCase>? cases, int improvementWindowMs)
        : base(improvementWindowMs)
    {
        Step = step;
        _cases = cases is { Count: > 0 } ? [.. cases] : [.. LastLayerCases.Of(step)];
        if (_cases.Any(c => c.Step != step))
            throw new ArgumentException("Every case must belong to " + step, nameof(cases));
    }

    public LastLayerStep Step { get; }

    public override string GetShortName() => Step == LastLayerStep.Pll ? "pll" : "oll";

    public override string GetLongName() => Step == LastLayerStep.Pll ? "PLL Trainer" : "OLL Trainer";

    public override IReadOnlyList<DrawingColor> FaceColors => s_yellowUpColours;

    public override PuzzleStateAndGenerator GenerateRandomMoves(Random r)
    {
        var chosen = _cases[r.Next(_cases.Length)];
        return ScrambleTo(LastLayerDraw.Facelets(chosen, r), null, null);
    }
}
