using QuillCube.Core.Scramble.FourByFour;

namespace QuillCube.Core.Scramble.Variants;

/// <summary>
/// The 4×4×4 and 5×5×5 blindfolded scrambles: the cube's own scramble (random-state for the 4×4×4, random
/// moves for the 5×5×5) followed by a random orientation of three-layer wide turns (3Rw, 3Uw, 3Fw).
/// </summary>
public sealed class BigCubeBlindfoldedPuzzle : CubePuzzle
{
    private const int ORIENTATION_LAYERS = 3;

    private readonly Puzzle _scrambler;

    public BigCubeBlindfoldedPuzzle(int size)
        : base(size)
    {
        _scrambler = size switch
        {
            4 => new FourByFourCubePuzzle(),
            5 => new CubePuzzle(5),
            _ => throw new ArgumentOutOfRangeException(nameof(size), "Only the 4x4x4 and 5x5x5 have a blindfolded event"),
        };
    }

    public override string GetShortName() => base.GetShortName() + "bf";

    public override string GetLongName() => base.GetLongName() + " Blindfolded";

    public override double GetInitializationStatus() => _scrambler.GetInitializationStatus();

    public override PuzzleStateAndGenerator GenerateRandomMoves(Random r)
    {
        var scramble = _scrambler.GenerateRandomMoves(r);
        return WideTurnOrientation.Append(scramble, WideTurnOrientation.ToText(WideTurnOrientation.Draw(r), ORIENTATION_LAYERS));
    }
}
