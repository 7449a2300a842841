/*
 * Checks the Megaminx puzzle's moves, its scrambles and the picture drawn of it. Move orders go
 * through PuzzleAssert, scrambles are split into lines and moves and then applied again to a
 * solved puzzle, and pictures are read as groups of shapes, one group per face. Name turns fills
 * into words so that the expected stickers can be written as text.
 */
using QuillCube.Core.Scramble;
using QuillCube.Core.Scramble.Drawing;
using QuillCube.Core.Scramble.Megaminx;
using QuillCube.Core.Tests.Support;

namespace QuillCube.Core.Tests.Scramble.Megaminx;

public class MegaminxPuzzleTests
{
    private static readonly MegaminxPuzzle s_puzzle = new();

    private static Puzzle.PuzzleState Solved => s_puzzle.GetSolvedState();

    /// <summary>
    /// An order of 1 means that the moves cancel out. R++ is a turn of two fifths, so three of them
    /// make six fifths, the same as one fifth, and the order is 5 again.
    /// </summary>
    [Theory]
    [InlineData("R++", 5)]
    [InlineData("D--", 5)]
    [InlineData("U", 5)]
    [InlineData("R++ R--", 1)]
    [InlineData("U U'", 1)]
    [InlineData("R++ R++ R++", 5)]
    public void MovesHaveTheirOrder(string algorithm, int order) => PuzzleAssert.HasOrder(Solved, algorithm, order);

    [Fact]
    public void ScrambleIsSevenLinesOfTenAlternatingMovesEndingInAUTurn()
    {
        var random = new Random(3);
        // Collects the moves met over all scrambles, for the count after the loop.
        var seen = new HashSet<string>();
        for (var i = 0; i < 20; i++)
        {
            var scramble = s_puzzle.GenerateRandomMoves(random);
            var lines = scramble.Generator.Split('\n');

            Assert.Equal(7, lines.Length);
            foreach (var line in lines)
            {
                var moves = line.Split(' ');
                // Ten alternating moves and the closing U turn.
                Assert.Equal(11, moves.Length);
                for (var k = 0; k < 10; k++)
                {
                    // Even positions hold R moves and odd ones D moves, counting from 0.
                    Assert.Contains(moves[k], k % 2 == 0 ? new[] { "R++", "R--" } : new[] { "D++", "D--" });
                }

                Assert.Contains(moves[10], new[] { "U", "U'" });
                seen.UnionWith(moves);
            }

            // The generator text, line breaks included, must lead back to the state that was
            // returned with it.
            Assert.Equal(scramble.State, Solved.ApplyAlgorithm(scramble.Generator));
            Assert.False(scramble.State.IsSolved());
        }

        // R++, R--, D++, D--, U and U' must each occur, so a generator stuck on one direction
        // fails.
        Assert.Equal(6, seen.Count);
    }

    // U F R BR BL L around the top, then the lower faces: the U turn carries R's top stickers onto F; D++
    // turns all but the top layer two fifths clockwise seen from below, so BL's centre comes to the front;
    // R++ keeps the L face's layer where it is.
    [Theory]
    [InlineData("", "U", "11 white")]
    [InlineData("", "F", "11 green")]
    [InlineData("", "D", "11 grey")]
    [InlineData("U", "F", "8 green, 3 red")]
    [InlineData("U", "L", "8 purple, 3 green")]
    [InlineData("U", "D", "11 grey")]
    [InlineData("D++", "U", "11 white")]
    [InlineData("D++", "F", "centre yellow")]
    [InlineData("R++", "L", "11 purple")]
    [InlineData("R++ R++ R++ R++ R++", "F", "11 green")]
    public void PictureShowsTheTurnedStickersInTheWcaColours(string algorithm, string face, string expected)
    {
        var drawing = ((IDrawablePuzzleState)Solved.ApplyAlgorithm(algorithm)).Draw();

        var colours = drawing.Groups.Single(g => g.Name == face).Shapes.Select(s => Name(s.Fill)).ToArray();
        // One centre, five corners and five edges.
        Assert.Equal(11, colours.Length);
        // A "centre" case looks only at the first shape, which is the face's centre; the others
        // count all eleven stickers, largest group first. After U the front keeps 8 green ones and
        // takes 3 red ones from R, giving "8 green, 3 red".
        var actual = expected.StartsWith("centre", StringComparison.Ordinal)
            ? "centre " + colours[0]
            : string.Join(", ", colours.GroupBy(c => c).OrderByDescending(g => g.Count()).Select(g => $"{g.Count()} {g.Key}"));
        Assert.Equal(expected, actual);
    }

    [Fact]
    public void NetHasTwelveFacesSideBySideWithoutOverlap()
    {
        var drawing = ((IDrawablePuzzleState)Solved).Draw();

        Assert.Equal(12, drawing.Groups.Count);
        // The first shape of each face is its centre, so this asks for twelve different centre
        // colours.
        Assert.Equal(12, drawing.Groups.Select(g => g.Shapes[0].Fill).Distinct().Count());
        var points = drawing.Groups.SelectMany(g => g.Shapes).OfType<DrawingPolygon>().SelectMany(p => p.Points).ToArray();
        // A point beyond the drawing's width or height would be cut off in the picture.
        Assert.All(points, p => Assert.InRange(p.X, 0, drawing.Width));
        Assert.All(points, p => Assert.InRange(p.Y, 0, drawing.Height));
        // Two flowers: wider than high; the U flower left of the D flower.
        Assert.True(drawing.Width > 1.5 * drawing.Height);
        // Averages the corner points of the face's centre sticker. The 0 is returned only when the
        // first shape is not a polygon.
        double CentreX(string face) => drawing.Groups.Single(g => g.Name == face).Shapes[0] is DrawingPolygon p ? p.Points.Average(q => q.X) : 0;
        Assert.True(CentreX("U") < drawing.Width / 2 && CentreX("D") > drawing.Width / 2);
    }

    /// <summary>
    /// A colour that is not listed comes out as its hex code, so a failing comparison still shows
    /// which fill was found.
    /// </summary>
    private static string Name(DrawingColor colour) =>
        colour == PuzzleColors.White ? "white"
        : colour == PuzzleColors.Green ? "green"
        : colour == PuzzleColors.Red ? "red"
        : colour == PuzzleColors.Yellow ? "yellow"
        : colour == PuzzleColors.MinxPurple ? "purple"
        : colour == PuzzleColors.MinxGrey ? "grey"
        : colour.ToHex();
}
