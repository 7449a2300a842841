using QuillCube.Core.Cube;
using QuillCube.Core.Tests.Support;

namespace QuillCube.Core.Tests.Cube;

public class CubeGripTests
{
    // Typed as a cuber holds the cube to scramble (white up, green front), and the same cube written as face turns
    // of the solver's frame (yellow up, blue front): the top layer is then the solver's D, the front its B. Wide
    // turns, slices and rotations move centres; a painting keeps them home, so the cube counts as turned back whole.
    [Theory]
    [InlineData("U", "D")]
    [InlineData("F", "B")]
    [InlineData("R U' F2 D B L", "R D' B2 U F L")]
    [InlineData("Rw", "L")]
    [InlineData("r' 3Rw", "L'")]
    [InlineData("Uw2", "U2")]
    [InlineData("Fw'", "F'")]
    [InlineData("M", "R L'")]
    [InlineData("E", "D U'")]
    [InlineData("S2", "B2 F2")]
    [InlineData("x y2 z'", "")]
    [InlineData("R2' U’", "R2 D'")]
    public void AScrambleTypedInTheWcaGripPaintsTheCubeInHand(string typed, string solverTurns)
    {
        Assert.True(WcaMoves.TryParse(typed, out var turns, out _));

        var facelets = CubeGrip.Wca.ScrambleFacelets(turns);

        Assert.Equal(FaceletModel.Apply(CubeFixtures.SOLVED, solverTurns), facelets);
    }

    [Theory]
    [InlineData("R U Q", "Q")]
    [InlineData("R3", "R3")]
    [InlineData("2R", "2R")]
    [InlineData("Mw", "Mw")]
    [InlineData("R U2'' F", "U2''")]
    [InlineData("   ", "")]
    public void AnythingElseIsTurnedDownWithTheFirstBadPiece(string typed, string badMove)
    {
        Assert.False(WcaMoves.TryParse(typed, out _, out var bad));
        Assert.Equal(badMove, bad);
    }

    [Fact]
    public void SolverTurnsAreWrittenAsTheGripMakesThem() =>
        Assert.Equal("R U2 B' L D F", CubeGrip.Wca.ToGrip("R D2 F' L U B"));
}
