/*
 * Checks how CubeClip turns maneuver text into operations, how it rewrites half turns as quarter
 * turns, and how a clip keeps both the text and its operations.
 */
using QuillCube.Core.Cube;
using static QuillCube.Core.Cube.CubeOperation;

namespace QuillCube.Core.Tests.Cube;

public class CubeClipTests
{
    /// <summary>
    /// What follows the layer letter is read loosely: "Rw" gives Ri, not a wide turn, and "Rabc"
    /// gives R. Upper and lower case differ, since R is a face and r a wide turn.
    /// </summary>
    public static TheoryData<string, CubeOperation[]> Maneuvers => new()
    {
        { "R U2 F' B2'", [R, U2, Fi, Bi2] },
        { "  R   U  ", [R, U] },
        { "M E2 S' x y2 zi2", [M, E2, Si, x, y2, zi2] },
        { "r u' f2 l d2' b", [r, ui, f2, l, di2, b] },
        { "Rw", [Ri] },
        { "R2'", [Ri2] },
        { "Rabc", [R] },
        { "", [] },
    };

    [Theory]
    [MemberData(nameof(Maneuvers))]
    public void TextBecomesTurns(string text, CubeOperation[] expected) =>
        Assert.Equal(expected, CubeClip.ConvertStringToOperations(text));

    [Fact]
    public void UnknownLayerLetterIsRejected() =>
        Assert.Throws<ArgumentException>(() => CubeClip.ConvertStringToOperations("R Q U"));

    /// <summary>
    /// "R2'" becomes R R, since both directions of a half turn end alike, but "L'2" keeps its prime
    /// and becomes L' L'.
    /// </summary>
    [Theory]
    [InlineData("R2 U' F", "R R U' F")]
    [InlineData("D", "D")]
    [InlineData("R2' L'2 B", "R R L' L' B")]
    [InlineData("  U2  D'  ", "U U D'")]
    public void HalfTurnsBecomeTwoQuarterTurns(string text, string expected) =>
        Assert.Equal(expected, CubeClip.ConvertHtmStringToQtmString(text));

    [Fact]
    public void ClipHoldsTheTextAndItsTurns()
    {
        var clip = new CubeClip();

        clip.Init(CubeClip.ConvertHtmStringToQtmString("R2 U' F"));

        Assert.Equal("R R U' F", clip.Maneuver);
        Assert.Equal(new[] { R, R, Ui, F }, clip.Operations);
    }
}
