namespace QuillCube.Core.Scramble.FourByFour;

/// <summary>The 4×4×4 scrambler.</summary>
public sealed class FourByFourCubePuzzle : CubePuzzle
{
    public FourByFourCubePuzzle()
        : base(4)
    {
    }
}
