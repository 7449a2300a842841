/*
 * Checks the verdict PaintingCheck gives on a painted cube: a code with either the places no piece
 * fits or one fix that makes the cube possible. Faults made on the solved cube have a known
 * culprit, so the named pieces and the repaired string are compared exactly. On scrambled cubes
 * the culprit cannot be known, so Break damages one and the test asks only for a real cube and an
 * honest list of changed stickers. The last test checks how places are worded for each grip.
 */
using QuillCube.Core.Cube;
using QuillCube.Core.Solver;
using QuillCube.Core.Tests.Support;
using static QuillCube.Core.Cube.CubeFacet;

namespace QuillCube.Core.Tests.Cube;

public class PaintingCheckTests
{
    /// <summary>The solved cube with stickers repainted: pairs (facelet, new letter).</summary>
    static string Repaint(string facelets, params (CubeFacet At, char Letter)[] stickers)
    {
        var text = facelets.ToCharArray();
        foreach (var (at, letter) in stickers)
            text[(int)at] = letter;
        return new string(text);
    }

    static string Solved(params (CubeFacet At, char Letter)[] stickers) => Repaint(CubeFixtures.SOLVED, stickers);

    /// <summary>
    /// Each row keeps nine stickers of every colour; otherwise the answer would be -1 before any
    /// piece was looked at. When two places show the same piece, both are named, since the colours
    /// do not tell which one is wrong.
    /// </summary>
    public static TheoryData<string, string, int, string> NamedPieces => new()
    {
        // An up-down edge and a front-front edge: neither colour pair exists.
        { "wrong edge colours", Solved((F2, 'D'), (D2, 'F')), -2, "UF DF" },
        // The front-left corner painted as a second front-right corner; the back-right one then has its colours mirrored.
        { "corner painted twice", Solved((F1, 'R'), (L3, 'F'), (R9, 'L')), -4, "URF UFL DRB" },
        // The up-front edge painted as a second up-right edge; the front-right one then shows front twice.
        { "edge painted twice", Solved((F2, 'R'), (R4, 'F')), -2, "UR UF FR" },
    };

    [Theory]
    [MemberData(nameof(NamedPieces))]
    public void APlaceNoPieceFitsIsNamed(string fault, string facelets, int code, string places)
    {
        var verdict = PaintingCheck.Check(facelets);

        // The row's name is the assertion message, so a failure says which fault it was.
        Assert.True(code == verdict.Code, fault);
        Assert.Equal(places, string.Join(' ', verdict.WrongPieces));
        Assert.Null(verdict.Fix);
    }

    /// <summary>
    /// In the last row U9 and U7 are repainted with the U they already have. They are listed to
    /// show the two whole corners, but only four letters really differ.
    /// </summary>
    public static TheoryData<string, string, int, PaintingFixKind, string> Fixes => new()
    {
        { "flipped edge", Solved((U8, 'F'), (F2, 'U')), -3, PaintingFixKind.FlipEdge, "UF" },
        { "twisted corner", Solved((U9, 'F'), (R1, 'U'), (F3, 'R')), -5, PaintingFixKind.TwistCorner, "URF" },
        { "two edges swapped", Solved((F2, 'R'), (R2, 'F')), -6, PaintingFixKind.SwapPieces, "UR UF" },
        { "two corners swapped", Solved((U9, 'U'), (R1, 'F'), (F3, 'L'), (U7, 'U'), (F1, 'R'), (L3, 'F')), -6, PaintingFixKind.SwapPieces, "URF UFL" },
    };

    [Theory]
    [MemberData(nameof(Fixes))]
    public void ThePieceThatWasChangedIsTheOneTheFixChanges(string fault, string facelets, int code, PaintingFixKind kind, string pieces)
    {
        var verdict = PaintingCheck.Check(facelets);

        Assert.True(code == verdict.Code, fault);
        Assert.Empty(verdict.WrongPieces);
        var fix = Assert.IsType<PaintingFix>(verdict.Fix);
        Assert.Equal(kind, fix.Kind);
        Assert.Equal(pieces, string.Join(' ', fix.Pieces));
        Assert.Equal(CubeFixtures.SOLVED, fix.Facelets);
    }

    // A swap exchanges two edges (4 stickers) or, where two corners have taken each other's place, two corners (6).
    public static TheoryData<string, int[]> Breakages => new()
    {
        { "flip", [2] },
        { "twist", [3] },
        { "swap", [4, 6] },
    };

    // On scrambled cubes no piece looks wrong on its own: the fix need not undo the breakage, only give a real cube,
    // changing just the stickers it names.
    [Theory]
    [MemberData(nameof(Breakages))]
    public void TheFixOfABrokenScrambledCubeIsARealCube(string breakage, int[] changedStickers)
    {
        // The constant seed makes the same pieces break on every run.
        var gen = new Random(28);
        foreach (var cube in CubeFixtures.RandomCubes(20, 2028))
        {
            var broken = Break(cube, breakage, gen);

            var fix = PaintingCheck.Check(broken).Fix;

            Assert.NotNull(fix);
            Assert.Equal(0, Tools.Verify(fix.Facelets));
            Assert.Contains(fix.ChangedFacets.Count, changedStickers);
            var differing = Enumerable.Range(0, 54).Where(i => broken[i] != fix.Facelets[i]).Select(i => (CubeFacet)i);
            // The first argument is the superset: every sticker that differs must be named, but a
            // named one may be unchanged. That happens when two swapped corners share a colour in
            // the same place, such as U on both.
            Assert.Subset(fix.ChangedFacets.ToHashSet(), differing.ToHashSet());
        }
    }

    /// <summary>
    /// Makes a cube that cannot exist by changing one thing a real cube keeps: the sum of edge
    /// flips, the sum of corner twists, or the matching parity of edges and corners. Each piece
    /// still has colours that exist, so no place looks wrong.
    /// </summary>
    static string Break(string cube, string breakage, Random gen)
    {
        var text = cube.ToCharArray();
        switch (breakage)
        {
            case "flip":
                var edge = CubeUtils.EDGE_FACETS[gen.Next(12)];
                (text[(int)edge[0]], text[(int)edge[1]]) = (text[(int)edge[1]], text[(int)edge[0]]);
                break;
            case "twist":
                var corner = CubeUtils.CORNER_FACETS[gen.Next(8)];
                // The first letter is saved because the next line overwrites it; the three letters
                // then move round by one place, which is a twist and not a mirrored corner.
                var first = text[(int)corner[0]];
                text[(int)corner[0]] = text[(int)corner[1]];
                text[(int)corner[1]] = text[(int)corner[2]];
                text[(int)corner[2]] = first;
                break;
            default:
                var a = CubeUtils.EDGE_FACETS[0];
                // 1 + Next(11) gives 1 to 11, so edge 0 is never swapped with itself, which would
                // leave the cube possible.
                var b = CubeUtils.EDGE_FACETS[1 + gen.Next(11)];
                for (var n = 0; n < 2; n++)
                    (text[(int)a[n]], text[(int)b[n]]) = (text[(int)b[n]], text[(int)a[n]]);
                break;
        }
        return new string(text);
    }

    /// <summary>
    /// The WCA grip turns up to down and front to back and keeps left and right. UF is therefore
    /// named back and down, FR back and right, and DLF back, left and up.
    /// </summary>
    [Theory]
    [InlineData(false, (int)CubeEdge.UF, "前面和上面之间的棱块", "后面和下面之间的棱块")]
    [InlineData(false, (int)CubeEdge.FR, "前面和右面之间的棱块", "后面和右面之间的棱块")]
    [InlineData(true, (int)CubeCorner.DLF, "前面、左面和下面之间的角块", "后面、左面和上面之间的角块")]
    public void PlacesAreNamedAsThePlayerHoldsTheCube(bool corner, int position, string asWritten, string inWcaGrip)
    {
        var piece = new CubePiece(corner, position);

        Assert.Equal(asWritten, CubeGrip.AsWritten.PlaceWords(piece));
        Assert.Equal(inWcaGrip, CubeGrip.Wca.PlaceWords(piece));
    }
}
