/*
 * Checks the hints of CrossSolver for the cross and for the cross with one pair. Short scrambles
 * are compared with known lengths or a brute-force search. Random cubes are checked by carrying
 * the hint out. Moves are applied to the facelet string and judged by YellowCrossDone, while Text
 * is applied to a CubePuzzle state and judged by CrossOnBottom and PairSolved, which work with any
 * colour at the bottom.
 */
using QuillCube.Core.Scramble;
using QuillCube.Core.Solver;
using QuillCube.Core.Tests.Support;
using QuillCube.Core.Training;

namespace QuillCube.Core.Tests.Training;

public class CrossSolverTests
{
    /// <summary>
    /// Six faces with three turns each, 18 in all, which is the bound random.Next(18) uses below.
    /// </summary>
    static readonly string[] s_faceTurns = [.. "URFDLB".SelectMany(face => new[] { $"{face}", $"{face}2", $"{face}'" })];

    [Theory]
    [InlineData("", 0)]
    [InlineData("U R2 U'", 2)]
    [InlineData("F", 1)]
    [InlineData("R2 L2", 2)]
    [InlineData("F B' U", 2)]
    [InlineData("R U F", 2)]
    [InlineData("D R F' L D2 B", 5)]
    public void YellowCrossIsAsShortAsItCanBe(string scramble, int length)
    {
        // For "U R2 U'" two turns are enough: U R2 undoes all but a turn of the top layer, which
        // the cross does not touch.
        var facelets = CrossSolver.FaceletsOf(scramble);

        var hint = CrossSolver.Cross(facelets, CrossColour.Yellow);

        Assert.Equal(length, hint.Length);
        Assert.True(YellowCrossDone(FaceletModel.Apply(facelets, hint.Moves)));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void NoShorterCrossExistsThanTheHint(int seed)
    {
        // Five random turns: a brute-force search over every sequence of up to four turns says whether the cross
        // takes four or fewer, and how many.
        var random = new Random(seed);
        // The fixed seed makes the same scramble on each run.
        var scramble = string.Join(' ', Enumerable.Range(0, 5).Select(_ => s_faceTurns[random.Next(18)]));
        var facelets = FaceletModel.Apply(Core.Cube.FacetCube.SOLVED_CUBE_STRING, scramble);

        var hint = CrossSolver.Cross(facelets, CrossColour.Yellow);

        // Depths are tried from 0 upwards, so the first hit is the shortest. When none of 0 to 4
        // works the given default 5 is the answer.
        var shortest = Enumerable.Range(0, 5).FirstOrDefault(depth => CrossWithin(facelets, depth), 5);
        // The search can't tell lengths from 5 upwards apart, so the hint's length is capped to
        // match its answer.
        Assert.Equal(shortest, Math.Min(hint.Length, 5));
        Assert.True(YellowCrossDone(FaceletModel.Apply(facelets, hint.Moves)));
    }

    [Fact]
    public void EveryColourGetsACrossOfAtMostEightTurnsHeldWithThatColourDown()
    {
        var random = new Random(11);
        var three = new CubePuzzle(3);
        for (var i = 0; i < 12; i++)
        {
            var facelets = Tools.RandomCube(random);
            // The same cube is needed in both forms: as facelets for the solver and as a puzzle
            // state, reached from solved by a scramble, for carrying out the hint.
            var scramble = three.GetSolvedState().ApplyAlgorithm(Scramble(facelets));
            foreach (var colour in CrossColour.All)
            {
                var hint = CrossSolver.Cross(facelets, colour);

                Assert.InRange(hint.Length, 0, 8);
                var held = (CubePuzzle.CubeState)scramble.ApplyAlgorithm(hint.Text);
                // GetSticker answers a colour as a number, and the string turns it into a face
                // letter, so its letters must stand in the order of those numbers. After the
                // hint's text the chosen colour's centre has to be at the bottom.
                Assert.Equal(colour.ScrambleFace, "RUFLDB"[held.GetSticker(Face.D, 1, 1)]);
                Assert.True(CrossOnBottom(held), $"{colour.Name}: {hint.Text}");
            }
        }
    }

    [Theory]
    [InlineData("", 0)]
    [InlineData("R U R' U' R U R'", 0)]
    [InlineData("F R U R' U' F'", 0)]
    public void XCrossOfAnAlreadySolvedPairIsTheCross(string scramble, int length)
    {
        // These scrambles leave the cross and at least one pair solved, so nothing is left to do.
        // The second disturbs only the front right pair and the top layer.
        Assert.Equal(length, CrossSolver.XCross(CrossSolver.FaceletsOf(scramble), CrossColour.Yellow).Length);
    }

    [Fact]
    public void XCrossSolvesTheCrossAndAPairNoLongerThanNeeded()
    {
        var random = new Random(4);
        var three = new CubePuzzle(3);
        for (var i = 0; i < 4; i++)
        {
            var facelets = Tools.RandomCube(random);
            var colour = CrossColour.All[i];

            var cross = CrossSolver.Cross(facelets, colour);
            var xcross = CrossSolver.XCross(facelets, colour);

            // An XCross contains a cross, so it can't be shorter than the shortest cross for the
            // same colour.
            Assert.InRange(xcross.Length, cross.Length, cross.Length + 8);
            var held = (CubePuzzle.CubeState)three.GetSolvedState().ApplyAlgorithm(Scramble(facelets)).ApplyAlgorithm(xcross.Text);
            Assert.True(CrossOnBottom(held));
            Assert.True(PairSolved(held), xcross.Text);
        }
    }

    [Fact]
    public void TextsThatAreNoScrambleAreRefused()
    {
        Assert.Throws<ArgumentException>(() => CrossSolver.FaceletsOf("R Q2"));
        // The string has the right length of 54 but describes no cube, which the solver has to
        // notice itself.
        Assert.Throws<ArgumentException>(() => CrossSolver.Cross(new string('U', 54), CrossColour.White));
    }

    /// <summary>
    /// Asks for the inverse of the solution: turns that lead from the solved cube to these
    /// facelets, not back.
    /// </summary>
    static string Scramble(string facelets) => new Search().Solution(facelets, 21, 10000, 0, Search.INVERSE_SOLUTION).Trim();

    /// <summary>
    /// Tries sequences of exactly depth turns, not fewer, so the caller has to go through the
    /// smaller depths first. Depth 4 means up to 18^4 = 104976 sequences.
    /// </summary>
    static bool CrossWithin(string facelets, int depth) =>
        depth == 0 ? YellowCrossDone(facelets) : s_faceTurns.Any(turn => CrossWithin(FaceletModel.Apply(facelets, turn), depth - 1));

    // The facelet string's D edges and the side stickers beside them match their centres.
    static bool YellowCrossDone(string f) =>
        f[28] == f[31] && f[30] == f[31] && f[32] == f[31] && f[34] == f[31] &&
        f[25] == f[22] && f[43] == f[40] && f[16] == f[13] && f[52] == f[49];

    /// <summary>
    /// The four D edges match the D centre, and below each side's centre the sticker at (2, 1)
    /// matches that side.
    /// </summary>
    static bool CrossOnBottom(CubePuzzle.CubeState cube) =>
        new[] { (0, 1), (1, 0), (1, 2), (2, 1) }.All(p => cube.GetSticker(Face.D, p.Item1, p.Item2) == cube.GetSticker(Face.D, 1, 1)) &&
        new[] { Face.F, Face.R, Face.B, Face.L }.All(face => cube.GetSticker(face, 2, 1) == cube.GetSticker(face, 1, 1));

    // Some bottom corner and the middle edge above it are home.
    static bool PairSolved(CubePuzzle.CubeState cube)
    {
        // The sides go round the cube so that each one's right neighbour follows it, and the
        // modulo leads from L back to F. A pair shows in the right column of one face and the left
        // column of the next.
        Face[] sides = [Face.F, Face.R, Face.B, Face.L];
        return sides.Select((face, i) => (face, next: sides[(i + 1) % 4])).Any(pair =>
            cube.GetSticker(pair.face, 2, 2) == cube.GetSticker(pair.face, 1, 1) && cube.GetSticker(pair.face, 1, 2) == cube.GetSticker(pair.face, 1, 1) &&
            cube.GetSticker(pair.next, 2, 0) == cube.GetSticker(pair.next, 1, 1) && cube.GetSticker(pair.next, 1, 0) == cube.GetSticker(pair.next, 1, 1) &&
            CornerBottomHome(cube, pair.face));
    }

    // The D sticker of the corner below the right edge of that side's face.
    static bool CornerBottomHome(CubePuzzle.CubeState cube, Face side)
    {
        // Row 0 of D lies along F. The corner at F's right edge is therefore (0, 2), R's is (2,
        // 2), B's (2, 0) and L's (0, 0).
        var (row, column) = side switch { Face.F => (0, 2), Face.R => (2, 2), Face.B => (2, 0), _ => (0, 0) };
        return cube.GetSticker(Face.D, row, column) == cube.GetSticker(Face.D, 1, 1);
    }
}
