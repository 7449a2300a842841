using QuillCube.Core.Scramble.Drawing;
using QuillCube.Core.Scramble.SquareOne;

namespace QuillCube.Core.Tests.Scramble.SquareOne;

public class SquareOneDrawingTests
{
    private static readonly SquareOnePuzzle s_puzzle = new();

    [Fact]
    public void SlashShowsTheBottomsRightHalfOnTopAndAFlippedMiddle()
    {
        var solved = Draw("");
        var slashed = Draw("/");

        var topColours = slashed.Groups.Single(g => g.Name == "U").Shapes.GroupBy(s => s.Fill).ToDictionary(g => g.Key, g => g.Count());
        Assert.Equal(4, topColours[PuzzleColors.White]);
        Assert.Equal(4, topColours[PuzzleColors.Yellow]);
        // The middle layer's left half stays; its right half is drawn mirrored, sticking out at the front and back.
        var middle = (Solved: Halves(solved), Slashed: Halves(slashed));
        Assert.Equal(middle.Solved[0].Points, middle.Slashed[0].Points);
        Assert.NotEqual(middle.Solved[1].Points.Max(p => p.Y), middle.Slashed[1].Points.Max(p => p.Y), 3);
    }

    private static PuzzleDrawing Draw(string algorithm) =>
        ((IDrawablePuzzleState)s_puzzle.GetSolvedState().ApplyAlgorithm(algorithm)).Draw();

    // The middle layer's two halves: the group's polygons with more than the slash line's four points.
    private static DrawingPolygon[] Halves(PuzzleDrawing drawing) =>
        drawing.Groups.Single(g => g.Name == "Middle").Shapes.OfType<DrawingPolygon>().Where(p => p.Points.Count > 4).ToArray();
}
