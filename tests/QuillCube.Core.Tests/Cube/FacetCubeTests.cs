/*
 * Checks how FacetCube reads, writes and compares 54 facelets, and how its static converter sorts
 * six face blocks by their centres. The constructor throws on bad text, while the converter
 * returns null, so callers of the two must handle failure differently.
 */
using QuillCube.Core.Cube;
using QuillCube.Core.Diagnostics;
using QuillCube.Core.Tests.Support;

namespace QuillCube.Core.Tests.Cube;

public class FacetCubeTests
{
    /// <summary>
    /// Has its centres in the order U, R, F, D, L, B. It starts with D and ends with L, which the
    /// tests use to check the first and last facelets.
    /// </summary>
    const string SOME_CUBE = "DUUBULDBFRBFRRULLLBRDFFFBLURDBFDFDRFRULBLUFDURRBLBDUDL";

    [Fact]
    public void SolvedCubeTextHasABlankAfterEveryFace()
    {
        var text = new FacetCube().ToString();

        Assert.Equal("UUUUUUUUU RRRRRRRRR FFFFFFFFF DDDDDDDDD LLLLLLLLL BBBBBBBBB ", text);
        // 54 letters and six blanks, the last one trailing.
        Assert.Equal(60, text.Length);
    }

    [Fact]
    public void ReadsAFaceletStringAndWritesItBack()
    {
        var cube = new FacetCube(SOME_CUBE);

        Assert.Equal(SOME_CUBE, cube.ToString().Replace(" ", ""));
        Assert.Equal(CubeFacetOrientation.D, cube.f[(int)CubeFacet.U1]);
        Assert.Equal(CubeFacetOrientation.L, cube.f[(int)CubeFacet.B9]);
    }

    [Fact]
    public void ShortTextLeavesTheRestOnU()
    {
        var cube = new FacetCube("RRB");

        Assert.Equal(new[] { CubeFacetOrientation.R, CubeFacetOrientation.R, CubeFacetOrientation.B }, cube.f[..3]);
        Assert.All(cube.f[3..], face => Assert.Equal(CubeFacetOrientation.U, face));
    }

    /// <summary>
    /// Letters outside the six faces, lower case and a 55th letter are all refused; only text that
    /// is too short is filled up.
    /// </summary>
    [Theory]
    [InlineData("UUX")]
    [InlineData("uuu")]
    [InlineData(FacetCube.SOLVED_CUBE_STRING + "U")]
    public void InvalidTextIsRejected(string text) => Assert.Throws<ArgumentException>(() => new FacetCube(text));

    [Fact]
    public void EqualityAndHashFollowTheColours()
    {
        var colours = new FacetCube(SOME_CUBE).f;

        Assert.Equal(new FacetCube(SOME_CUBE), new FacetCube(colours));
        Assert.Equal(new FacetCube(SOME_CUBE).GetHashCode(), new FacetCube(colours).GetHashCode());
        Assert.Equal(new FacetCube(), new FacetCube(FacetCube.SOLVED_CUBE_STRING));
        Assert.NotEqual(new FacetCube(), new FacetCube(SOME_CUBE));
        // Equality holds between FacetCube objects only, even when a string spells the same cube.
        Assert.False(new FacetCube().Equals(FacetCube.SOLVED_CUBE_STRING));
    }

    [Fact]
    public void BlocksInAnyOrderAreReorderedByTheirCentres()
    {
        // Reversing the blocks keeps the nine letters inside each one in order, so the centre
        // stays at index 4 and still tells which face the block is.
        var blocks = Enumerable.Range(0, 6).Select(face => SOME_CUBE.Substring(face * 9, 9)).ToArray();
        var reversed = string.Concat(blocks.Reverse());

        Assert.Equal(SOME_CUBE, FacetCube.ConvertedCubeStringInCorrectFaceOrder(reversed));
    }

    [Fact]
    public void MissingCentreGivesNoneAndNamesTheFace()
    {
        using var log = new CoreLogCapture();
        // Index 22 is 2 × 9 + 4, the centre of F. Replacing it leaves two U centres and none for
        // F, with the length still 54.
        var noFrontCentre = FacetCube.SOLVED_CUBE_STRING[..22] + "U" + FacetCube.SOLVED_CUBE_STRING[23..];

        Assert.Null(FacetCube.ConvertedCubeStringInCorrectFaceOrder(noFrontCentre));
        Assert.Equal((CoreLogLevel.Error, "Failed to find color face: F"), Assert.Single(log.Lines));
    }

    [Theory]
    [InlineData("")]
    [InlineData(FacetCube.SOLVED_CUBE_STRING + " ")]
    public void WrongLengthGivesNone(string text) => Assert.Null(FacetCube.ConvertedCubeStringInCorrectFaceOrder(text));
}
