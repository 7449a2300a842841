/*
 * Checks that the constant tables of CubeUtils agree with each other and with the names and values
 * of the enums. Facelets are numbered face by face, nine to a face, so index / 9 is the face and
 * face * 9 + 4 its centre. Code that relies on this numbering needs the tables, enums and letters
 * changed together.
 */
using QuillCube.Core.Cube;

namespace QuillCube.Core.Tests.Cube;

public class CubeUtilsTests
{
    /// <summary>
    /// Eight corners with three facelets, twelve edges with two and six centres make 24 + 24 + 6 =
    /// 54, so a facelet listed twice would leave another one at zero.
    /// </summary>
    [Fact]
    public void PiecesAndCentresCoverEveryFaceletOnce()
    {
        var seen = new int[54];
        foreach (var corner in CubeUtils.CORNER_FACETS)
            foreach (var facet in corner)
                seen[(int)facet]++;
        foreach (var edge in CubeUtils.EDGE_FACETS)
            foreach (var facet in edge)
                seen[(int)facet]++;
        for (var face = 0; face < 6; face++)
            seen[face * 9 + 4]++;

        Assert.All(seen, count => Assert.Equal(1, count));
    }

    [Fact]
    public void OrientationTablesNameTheFaceOfEachFacelet()
    {
        for (var i = 0; i < 8; i++)
            for (var j = 0; j < 3; j++)
                Assert.Equal((int)CubeUtils.CORNER_FACETS[i][j] / 9, (int)CubeUtils.CORNER_ORIENTATIONS[i][j]);
        for (var i = 0; i < 12; i++)
            for (var j = 0; j < 2; j++)
                Assert.Equal((int)CubeUtils.EDGE_FACETS[i][j] / 9, (int)CubeUtils.EDGE_ORIENTATIONS[i][j]);
    }

    [Fact]
    public void CornersStartOnTheUOrDFaceAndNameTheirPosition()
    {
        for (var corner = 0; corner < 8; corner++)
        {
            var faces = CubeUtils.CORNER_ORIENTATIONS[corner];
            Assert.Contains(faces[0], new[] { CubeFacetOrientation.U, CubeFacetOrientation.D });
            // The faces in table order spell the enum name: U, R, F must belong to a corner named
            // URF. Reordering a row therefore fails even if its faces stay the same.
            var name = string.Concat(faces.Select(face => face.ToString()));
            Assert.Equal(((CubeCorner)corner).ToString(), name);
        }
        for (var edge = 0; edge < 12; edge++)
        {
            var name = string.Concat(CubeUtils.EDGE_ORIENTATIONS[edge].Select(face => face.ToString()));
            Assert.Equal(((CubeEdge)edge).ToString(), name);
        }
    }

    /// <summary>
    /// Only the counts matter: blanks are skipped and the reversed face order passes, while eight U
    /// with ten R fails.
    /// </summary>
    [Theory]
    [InlineData(FacetCube.SOLVED_CUBE_STRING, true)]
    [InlineData("RUUUUUUUURRRRRRRRRFFFFFFFFFDDDDDDDDDLLLLLLLLLBBBBBBBBB", false)]
    [InlineData("UUUUUUUUU RRRRRRRRR FFFFFFFFF DDDDDDDDD LLLLLLLLL BBBBBBBBB ", true)]
    [InlineData("BBBBBBBBBLLLLLLLLLDDDDDDDDDFFFFFFFFFRRRRRRRRRUUUUUUUUU", true)]
    [InlineData("", false)]
    public void OrientationCountIsNineOfEachLetter(string text, bool expected) =>
        Assert.Equal(expected, CubeUtils.IsCubeStringOrientationCountCorrect(text));

    [Fact]
    public void FaceletLetterOrderMatchesTheFaceValues()
    {
        foreach (var (letter, face) in CubeUtils.CharToOrientationMap)
            Assert.Equal(letter, CubeUtils.FACELET_CHAR[(int)face]);
        // Six entries with different letters, matched against FACELET_CHAR, also rule out two
        // letters sharing one face.
        Assert.Equal(6, CubeUtils.CharToOrientationMap.Count);
    }
}
