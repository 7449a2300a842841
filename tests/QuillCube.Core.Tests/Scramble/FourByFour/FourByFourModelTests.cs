/*
 * Checks the 4x4x4 sticker model that the solver works on: its turns, its piece tables, its
 * rotated views and its randomly drawn states. Cubes are arrays of sticker colours, and Turn
 * applies a written sequence to one through the geometry's move table. Turns are compared with
 * those of the cube puzzle by wrapping the arrays with CreateState, while views and piece tables
 * are checked against the geometry itself. The tests keep using arrays they have already passed to
 * Apply, so they rely on it leaving its input as it was.
 */
using QuillCube.Core.Scramble;
using QuillCube.Core.Scramble.FourByFour;

namespace QuillCube.Core.Tests.Scramble.FourByFour;

public class FourByFourModelTests
{
    private static readonly FourByFourGeometry s_geometry = FourByFourGeometry.Instance;
    private static readonly FourByFourCubePuzzle s_puzzle = new(FourByFourSearchLimits.Narrow);

    [Theory]
    [InlineData("R", 4)]
    [InlineData("Uw", 4)]
    [InlineData("Fw2", 2)]
    [InlineData("R2 U2", 6)]
    [InlineData("R U R' U'", 6)]
    [InlineData("Rw R'", 4)]
    public void SequencesHaveTheirOrder(string sequence, int order)
    {
        var solved = FourByFourGeometry.SolvedFacelets();
        var cube = solved;
        // The cube must be solved at the last power and at no earlier one. For R with order 4 it
        // is unsolved after 1, 2 and 3 turns, so a multiple of the true order would fail too.
        for (var power = 1; power <= order; power++)
        {
            cube = Turn(cube, sequence);
            Assert.Equal(power == order, cube.SequenceEqual(solved));
        }
    }

    [Fact]
    public void EveryTurnMatchesTheCubePuzzleTurnOfTheSameNameAndItsInverseUndoesIt()
    {
        var solved = FourByFourGeometry.SolvedFacelets();
        // A mixed-up start makes wrongly moved stickers visible that a solved cube would hide,
        // since its stickers of one face look alike.
        var start = Turn(solved, "R U2 Fw' D Lw2 B'");
        foreach (var move in s_geometry.Moves)
        {
            var turned = FourByFourGeometry.Apply(start, move);

            Assert.Equal(s_puzzle.CreateState(start).Apply(move.Name), s_puzzle.CreateState(turned));
            // Inverse is an index into the same move table, not a move.
            Assert.Equal(start, FourByFourGeometry.Apply(turned, s_geometry.Moves[move.Inverse]));
        }
    }

    [Fact]
    public void PiecesAndWingClassesAreAsOnTheCube()
    {
        Assert.Equal(24, s_geometry.CentreStickers.Length);
        Assert.Equal(24, s_geometry.WingPrimary.Distinct().Count());
        Assert.Equal(8, s_geometry.CornerStickers.Length);

        // Each edge has one wing of each class; the E slice holds four edges.
        Assert.All(Enumerable.Range(0, 12), edge =>
            Assert.Equal(1, Enumerable.Range(0, 24).Count(p => s_geometry.WingEdge[p] == edge && s_geometry.IsClassA[p])));
        Assert.Equal(8, s_geometry.IsInESlice.Count(inSlice => inSlice));

        // A wing's two colours and its place name it: the 24 wings of the solved cube are told apart.
        var solved = FourByFourGeometry.SolvedFacelets();
        // On the solved cube the wing at place p is wing p, so reading it gives 0 to 23 in order.
        Assert.Equal(Enumerable.Range(0, 24), s_geometry.WingsAt(solved));
    }

    [Theory]
    [InlineData(Face.U)]
    [InlineData(Face.R)]
    [InlineData(Face.F)]
    public void AViewKeepsTheSolvedCubeAndEachOfItsTurnsIsTheTurnItMapsTo(Face axis)
    {
        var view = CubeView.About(axis);
        var cube = Turn(FourByFourGeometry.SolvedFacelets(), "R U2 Fw' D Lw2 B' Uw");

        Assert.Equal(FourByFourGeometry.SolvedFacelets(), view.Show(FourByFourGeometry.SolvedFacelets()));
        // As many distinct targets as moves means that the mapping reaches each move once, with
        // none lost or doubled.
        Assert.Equal(s_geometry.Moves.Length, view.ToOriginal.Distinct().Count());
        // Two routes must agree: turning the cube by the mapped move and then viewing it, or
        // viewing it first and then making the move itself. This is what lets a solution found in
        // a view be translated back move by move.
        Assert.All(s_geometry.Moves, move => Assert.Equal(
            view.Show(FourByFourGeometry.Apply(cube, s_geometry.Moves[view.ToOriginal[move.Index]])),
            FourByFourGeometry.Apply(view.Show(cube), move)));

        // A quarter turn about the axis renames the other faces' turns and keeps the axis's own.
        Assert.Equal(axis, s_geometry.Moves[view.ToOriginal[s_geometry.Moves.Single(m => m.Name == axis + "").Index]].Face);
        // Without this, a view that changed nothing would pass the checks above.
        Assert.Contains(s_geometry.Moves, m => m.Face != axis && m.Face != axis.OppositeFace() && s_geometry.Moves[view.ToOriginal[m.Index]].Face != m.Face);
    }

    [Theory]
    [InlineData("R", true, false)]
    [InlineData("R2", false, false)]
    [InlineData("Rw", true, true)]
    [InlineData("Uw'", true, true)]
    [InlineData("Dw2", false, false)]
    public void FaceQuarterTurnsAreOddOnCornersAndInnerQuarterTurnsOddOnWings(string name, bool oddOnCorners, bool oddOnWings)
    {
        // With the four centres of a colour alike, these are the only ties the drawn states respect: the corners'
        // and the wings' permutation parities are independent, as a wide turn followed by the face turn back shows.
        var move = s_geometry.Moves.Single(m => m.Name == name);

        Assert.Equal(oddOnCorners, move.IsOddOnCorners);
        Assert.Equal(oddOnWings, move.IsOddOnWings);
    }

    [Fact]
    public void DrawnStatesAreNormalizedWithValidCornersAndEveryColourSixteenTimes()
    {
        // The fixed seed makes the fifty draws the same in each run.
        var random = new Random(3);
        var corners = new HashSet<string>();
        for (var i = 0; i < 50; i++)
        {
            var facelets = FourByFourRandomState.Draw(random);

            Assert.True(s_puzzle.CreateState(facelets).IsNormalized());
            // Ninety-six stickers in six colours leave sixteen of each.
            Assert.All(Enumerable.Range(0, 6), colour => Assert.Equal(16, facelets.Count(c => c == colour)));
            // A corner's twist is the position, 0 to 2, of its U or D coloured sticker in its
            // sticker list. Turns keep the sum over the corners a multiple of three: twists of 1
            // and 2 with the rest 0 give 3 and are possible, a lone 1 is not.
            var twist = s_geometry.CornerStickers.Sum(stickers =>
                Array.FindIndex(stickers, s => facelets[s] is (int)Face.U or (int)Face.D));
            Assert.Equal(0, twist % 3);
            corners.Add(s_geometry.IsCornerPermutationOdd(facelets).ToString());
        }

        // Both "True" and "False" must have turned up, so the draws are not confined to one corner
        // parity.
        Assert.Equal(2, corners.Count);
    }

    /// <summary>
    /// Moves are applied from left to right, and a name that the move table lacks makes Single
    /// throw.
    /// </summary>
    private static int[] Turn(int[] facelets, string sequence) =>
        AlgorithmBuilder.SplitAlgorithm(sequence).Aggregate(facelets, (cube, name) =>
            FourByFourGeometry.Apply(cube, s_geometry.Moves.Single(m => m.Name == name)));
}
