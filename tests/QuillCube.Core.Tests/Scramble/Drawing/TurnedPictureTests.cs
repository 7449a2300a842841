using QuillCube.Core.Scramble.Drawing;
using QuillCube.Core.Scramble.Events;

namespace QuillCube.Core.Tests.Scramble.Drawing;

public class TurnedPictureTests
{
    // White on top, green in front, red on the right, as WCA scrambles are applied: an R turn carries the front's
    // right layers up onto U, and a Pyraminx U turn (clockwise from above) brings R's blue to the front.
    [Theory]
    [InlineData("222", "R", "U", "2 green, 2 white")]
    [InlineData("333", "R", "U", "6 white, 3 green")]
    [InlineData("333", "R", "F", "6 green, 3 yellow")]
    [InlineData("444", "Rw", "U", "8 green, 8 white")]
    [InlineData("555", "3Rw", "U", "15 green, 10 white")]
    [InlineData("777", "3Rw'", "U", "28 white, 21 blue")]
    [InlineData("333bf", "U", "F", "6 green, 3 red")]
    [InlineData("pyram", "U", "F", "5 green, 4 blue")]
    [InlineData("333mbf", "2. R", "2-U", "6 white, 3 green")]
    [InlineData("333mbf", "2. R", "1-U", "9 white")]
    public void A_turned_puzzle_shows_the_stickers_it_moved_in_their_colours(string id, string moves, string face, string expected)
    {
        var drawing = ((IDrawablePuzzleState)ScrambleEvents.Find(id)!.Create(3).GetSolvedState().ApplyAlgorithm(moves)).Draw();

        var colours = drawing.Groups.Single(g => g.Name == face).Shapes.OfType<DrawingPolygon>().Select(p => Name(p.Fill));
        Assert.Equal(expected, string.Join(", ", colours.GroupBy(c => c).OrderByDescending(g => g.Count()).ThenBy(g => g.Key).Select(g => $"{g.Count()} {g.Key}")));
    }

    private static string Name(DrawingColor colour) =>
        colour == PuzzleColors.White ? "white"
        : colour == PuzzleColors.Green ? "green"
        : colour == PuzzleColors.Red ? "red"
        : colour == PuzzleColors.Blue ? "blue"
        : colour == PuzzleColors.Yellow ? "yellow"
        : colour == PuzzleColors.Orange ? "orange"
        : colour.ToHex();
}
