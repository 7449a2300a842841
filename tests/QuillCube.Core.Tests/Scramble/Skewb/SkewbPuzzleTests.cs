/*
 * Checks the Skewb model, its table of positions and its scrambles. Single moves are tested by
 * which centre lands on which face and by their effect on the corner that stays put, while
 * PuzzleAssert runs the order, table and scramble checks shared with other puzzles. The scramble
 * test draws positions from the same table that the puzzle solves with.
 */
using QuillCube.Core.Scramble.Skewb;
using QuillCube.Core.Scramble.Stickers;
using QuillCube.Core.Tests.Support;

namespace QuillCube.Core.Tests.Scramble.Skewb;

public class SkewbPuzzleTests
{
    private static readonly SkewbPuzzle s_puzzle = new();

    private static StickerState Solved => (StickerState)s_puzzle.GetSolvedState();

    [Theory]
    [InlineData("R", 3)]
    [InlineData("U'", 3)]
    // R and L share the down centre and two corners: their commutator cycles the front, down and back centres
    // and swaps two pairs of corners (turned or not, the order is 6).
    [InlineData("R L R' L'", 6)]
    public void MovesHaveTheirOrder(string algorithm, int order) => PuzzleAssert.HasOrder(Solved, algorithm, order);

    [Fact]
    public void RTurnsTheCentresAroundTheDownRightBackCorner()
    {
        var after = (StickerState)Solved.ApplyAlgorithm("R");

        // Seen from that corner, clockwise: the right centre goes back, the back centre down, the down centre right.
        Assert.Equal("R", CentreColour(after, "B"));
        Assert.Equal("B", CentreColour(after, "D"));
        Assert.Equal("D", CentreColour(after, "R"));
        Assert.Equal("U", CentreColour(after, "U"));
        Assert.Equal(Solved, Solved.ApplyAlgorithm("R R'"));
        // A turn is a third of a circle, so two turns one way equal one turn the other way.
        Assert.Equal(Solved.ApplyAlgorithm("R'"), Solved.ApplyAlgorithm("R R"));
    }

    [Fact]
    public void NoMoveTouchesTheUpRightFrontCorner()
    {
        // The three positive coordinates mean right, up and front. With this corner fixed, no
        // sequence of moves can turn the puzzle as a whole, so positions can be compared without
        // normalizing.
        var corner = s_puzzle.Layout.PiecesOfKind("corner")
            .Single(piece => s_puzzle.Layout.Pieces[piece].Stickers.All(s => s.Position.X > 0 && s.Position.Y > 0 && s.Position.Z > 0));
        foreach (var move in s_puzzle.Moves)
        {
            // Sources[place] names the place a sticker comes from, so a place that is its own
            // source is left untouched.
            Assert.All(s_puzzle.Layout.StickersOf(corner), place => Assert.Equal(place, move.Sources[place]));
        }
    }

    /// <summary>
    /// The count is 360 even arrangements of the six centres times 8,748 arrangements and twists of
    /// the corners.
    /// </summary>
    [Fact]
    public void TableHoldsEveryPositionWithinElevenMoves() =>
        PuzzleAssert.TableHoldsEveryPosition(s_puzzle, 3_149_280, SkewbPuzzle.MAX_SOLUTION_LENGTH);

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void ScramblesProduceTheDrawnPositionAndAreFarEnough(int seed)
    {
        var random = new Random(seed);
        for (var i = 0; i < 20; i++)
        {
            PuzzleAssert.ScrambleReachesItsPosition(s_puzzle, s_puzzle.Table.RandomReachableIndex(random), SkewbPuzzle.MAX_SOLUTION_LENGTH);
        }

        var generated = s_puzzle.GenerateRandomMoves(random);
        Assert.Equal(generated.State, Solved.ApplyAlgorithm(generated.Generator));
        var wca = Solved.ApplyAlgorithm(s_puzzle.GenerateWcaScramble(random));
        // No solution one move below the minimum means that the scramble keeps the required
        // distance.
        Assert.Null(s_puzzle.SolveIn(wca, SkewbPuzzle.MIN_SCRAMBLE_DISTANCE - 1));
    }

    private static string CentreColour(StickerState state, string face)
    {
        var layout = s_puzzle.Layout;
        // A centre has a single sticker, so its first one identifies the place; the colour is then
        // the home face of the sticker lying there.
        var place = layout.PiecesOfKind("centre").Select(piece => layout.StickersOf(piece)[0]).Single(p => layout[p].Face == face);
        return layout[state[place]].Face;
    }
}
