using QuillCube.Core.Scramble;
using QuillCube.Core.Scramble.FourByFour;
using QuillCube.Core.Scramble.Variants;

namespace QuillCube.Core.Tests.Scramble.FourByFour;

public class FourByFourScrambleTests
{
    private static readonly FourByFourCubePuzzle s_puzzle = new(FourByFourSearchLimits.Narrow);
    private static readonly CubePuzzle s_cube = new(4);

    [Theory]
    [InlineData("")]
    [InlineData("Rw U2 Fw' L")]
    [InlineData("Lw Dw' Bw2 R U F")]
    [InlineData("Uw R Uw' R U2 Rw2 F' Lw D2 B Dw2 L' Fw U")]
    public void SolverSolvesTheCubeItIsGiven(string scramble)
    {
        var geometry = FourByFourGeometry.Instance;
        var facelets = AlgorithmBuilder.SplitAlgorithm(scramble).Aggregate(FourByFourGeometry.SolvedFacelets(),
            (cube, name) => FourByFourGeometry.Apply(cube, geometry.Moves.Single(m => m.Name == name)));

        var solution = s_puzzle.Solve(facelets);

        // The solution holds the cube as it is: it ends exactly solved, not merely up to a rotation.
        Assert.Equal(s_cube.GetSolvedState(), s_puzzle.CreateState(facelets).ApplyAlgorithm(string.Join(' ', solution)));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void ScrambleParsesBackToTheDrawnStateInWcaNotation(int seed)
    {
        var drawn = FourByFourRandomState.Draw(new Random(seed));

        var scramble = s_puzzle.ScrambleTo(drawn);

        var moves = AlgorithmBuilder.SplitAlgorithm(scramble.Generator);
        Assert.All(moves, move => Assert.Matches("^([RUFLDB]|[RUF]w)[2']?$", move));
        Assert.All(moves.Zip(moves.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
        var parsed = s_cube.GetSolvedState().ApplyAlgorithm(scramble.Generator);
        Assert.Equal(scramble.State, parsed);

        // Writing Lw, Dw and Bw turns as Rw, Uw and Fw ones turns the whole cube, so the drawn state (with its DBL
        // corner at home) is the parsed one brought back to that orientation.
        Assert.Equal(s_puzzle.CreateState(drawn), parsed.GetNormalized());
    }

    [Theory]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void FullSearchScramblesMakeTheDrawnStateAreShortAndFollowFromTheSeed(int seed)
    {
        // The full search keeps several cubes per stage and joins their solutions: the joined solution must still
        // make the drawn state, and a second puzzle given the same seed writes the same scramble.
        var puzzle = new FourByFourCubePuzzle();
        var drawn = FourByFourRandomState.Draw(new Random(seed));

        var scramble = puzzle.ScrambleTo(drawn);

        Assert.Equal(puzzle.CreateState(drawn), s_cube.GetSolvedState().ApplyAlgorithm(scramble.Generator).GetNormalized());
        Assert.InRange(AlgorithmBuilder.SplitAlgorithm(scramble.Generator).Length, 1, 64);
        Assert.Equal(puzzle.GenerateWcaScramble(new Random(seed)), new FourByFourCubePuzzle().GenerateWcaScramble(new Random(seed)));
    }

    [Fact]
    public void WcaScramblesDifferAndBlindfoldedOnesEndWithThreeLayerTurns()
    {
        var random = new Random(9);
        var first = s_puzzle.GenerateWcaScramble(random);
        var second = s_puzzle.GenerateWcaScramble(random);
        Assert.NotEqual(first, second);

        var blindfolded = new BigCubeBlindfoldedPuzzle(4);
        var scramble = blindfolded.GenerateRandomMoves(random);
        Assert.Equal("444bf", blindfolded.GetShortName());
        var orientation = AlgorithmBuilder.SplitAlgorithm(scramble.Generator).Reverse().TakeWhile(move => move.StartsWith('3')).ToArray();
        Assert.InRange(orientation.Length, 0, 2);
        Assert.All(orientation, move => Assert.Matches("^3[RUF]w[2']?$", move));
        Assert.Equal(scramble.State, s_cube.GetSolvedState().ApplyAlgorithm(scramble.Generator));
    }
}
