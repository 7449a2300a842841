using QuillCube.Core.Scramble;
using QuillCube.Core.Scramble.SquareOne;
using QuillCube.Core.Tests.Support;

namespace QuillCube.Core.Tests.Scramble.SquareOne;

public class SquareOneModelTests
{
    private static readonly SquareOnePuzzle s_puzzle = new();

    private static SquareOneState Solved => (SquareOneState)s_puzzle.GetSolvedState();

    [Theory]
    [InlineData("(1,0)", 12)]
    [InlineData("(0,-1)", 12)]
    [InlineData("(3,0)", 4)]
    [InlineData("(2,-3)", 12)]
    [InlineData("/", 2)]
    public void MovesHaveTheirOrder(string algorithm, int order) => PuzzleAssert.HasOrder(Solved, algorithm, order);

    [Fact]
    public void SlashTurnsTheRightHalfOver()
    {
        var after = (SquareOneState)Solved.ApplyAlgorithm("/");

        // Clockwise from the back end of the slash line the top's right half now holds DF, DFR, DR, DBR;
        // the left halves and the bottom's left half stay.
        Assert.Equal([13, 5, 5, 12, 4, 4, 2, 2, 10, 3, 3, 11], Enumerable.Range(0, 12).Select(slot => after.PieceAt(true, slot)));
        Assert.Equal([9, 1, 1, 8, 0, 0, 6, 6, 14, 7, 7, 15], Enumerable.Range(0, 12).Select(slot => after.PieceAt(false, slot)));
        Assert.True(after.MiddleFlipped);
    }

    [Theory]
    [InlineData("(1,0)/", true)]
    [InlineData("(1,-1)/", true)]
    [InlineData("(2,0)/", false)]
    [InlineData("(1,1)/", false)]
    [InlineData("(0,-1)/ (2,0)/", false)]
    public void SlashIsRefusedWhenACornerStraddlesTheLine(string algorithm, bool allowed)
    {
        if (allowed)
        {
            Assert.True(((SquareOneState)Solved.ApplyAlgorithm(algorithm)).MiddleFlipped);
        }
        else
        {
            var error = Assert.Throws<InvalidMoveException>(() => Solved.ApplyAlgorithm(algorithm));
            Assert.Contains("straddles the slash line", error.Message);
        }
    }

    [Fact]
    public void EveryMoveIsUndoneByItsInverse()
    {
        var random = new Random(5);
        var state = s_puzzle.RandomState(random);
        foreach (var (move, successor) in state.GetSuccessorsByName())
        {
            var moves = SquareOneNotation.ParseWord(move)!;
            Assert.Equal<Puzzle.PuzzleState>(state, successor.ApplyAlgorithm(SquareOneNotation.Format(SquareOneSequence.Invert(moves))));
        }

        Assert.Equal(143 + (state.CanSlash ? 1 : 0), state.GetSuccessorsByName().Keys.Count(key => !key.EndsWith('/') || key == "/"));
    }

    [Fact]
    public void ShapeTableKnowsEveryShapeAndParity()
    {
        var shapes = SquareOnePuzzle.Solver.Shapes;
        var slashable = Enumerable.Range(0, shapes.ShapeCount).Count(shape => SquareOneSlots.CanSlash(SquareOneSlots.FromShapeKey(shapes.KeyOf(shape))));

        // 19 305 shapes with the layers' turns told apart; 3 678 of them, or 7 356 with the middle layer, let the slash through.
        Assert.Equal(19_305, shapes.ShapeCount);
        Assert.Equal(3_678, slashable);
        // Both parities of every shape are positions, and every one reaches the cube shape in at most 7 slashes.
        Assert.Equal(2 * 19_305, shapes.ReachableCount);
        Assert.Equal(7, shapes.MaxDistance);
        Assert.True(SquareOnePuzzle.Solver.CubeShape.ReachesEveryEntry);
    }
}
