using QuillCube.Core.Scramble.Drawing;
using QuillCube.Core.Training;

namespace QuillCube.Core.Tests.Training;

public class LastLayerPictureTests
{
    [Fact]
    public void OllPictureShowsWhereTheTopColourIs()
    {
        // OLL 21: the cross is up, every corner shows its yellow on a side, as two pairs of headlights facing each other.
        var (top, sides) = Split(LastLayerCases.Find(LastLayerStep.Oll, "21")!.Draw());

        var yellow = PuzzleColors.Yellow;
        Assert.Equal([false, true, false, true, true, true, false, true, false], top.Select(s => s.Fill == yellow));
        Assert.Equal(4, sides.Count(s => s.Fill == yellow));
        Assert.All(sides.Where(s => s.Fill != yellow), s => Assert.Equal(LastLayerPicture.Unoriented, s.Fill));
        var centre = LastLayerPicture.Size / 2;
        var headlights = sides.Where(s => s.Fill == yellow).GroupBy(s => Width(s) < Height(s) ? (Math.Sign(Middle(s).X - centre), 0) : (0, Math.Sign(Middle(s).Y - centre))).ToArray();
        Assert.Equal(2, headlights.Length);
        Assert.All(headlights, side => Assert.Equal(2, side.Count()));
        Assert.Equal((0, 0), (headlights[0].Key.Item1 + headlights[1].Key.Item1, headlights[0].Key.Item2 + headlights[1].Key.Item2));
    }

    [Fact]
    public void PllPictureShowsTheSideColours()
    {
        // T: the left and right edges swap, and the two right corners (so the front right shows the right's orange).
        var (top, sides) = Split(LastLayerCases.Find(LastLayerStep.Pll, "T")!.Draw());

        Assert.All(top, s => Assert.Equal(PuzzleColors.Yellow, s.Fill));
        var front = sides.Where(s => Middle(s).Y > LastLayerPicture.Size - LastLayerPicture.STICKER / 2).OrderBy(s => Middle(s).X).ToArray();
        var left = sides.Where(s => Middle(s).X < LastLayerPicture.STICKER / 2).OrderBy(s => Middle(s).Y).ToArray();
        // Held yellow up, green in front: red on the left, orange on the right.
        Assert.Equal([PuzzleColors.Green, PuzzleColors.Green, PuzzleColors.Orange], front.Select(s => s.Fill));
        Assert.Equal([PuzzleColors.Red, PuzzleColors.Orange, PuzzleColors.Red], left.Select(s => s.Fill));
    }

    static (DrawingPolygon[] Top, DrawingPolygon[] Sides) Split(PuzzleDrawing drawing)
    {
        var shapes = drawing.Groups.SelectMany(g => g.Shapes).Cast<DrawingPolygon>().ToArray();
        Assert.Equal(21, shapes.Length);
        bool OnTop(DrawingPolygon s) => Math.Abs(Width(s) - Height(s)) < 1e-6;
        var top = shapes.Where(OnTop).OrderBy(s => Middle(s).Y).ThenBy(s => Middle(s).X).ToArray();
        return (top, shapes.Where(s => !OnTop(s)).ToArray());
    }

    static double Width(DrawingPolygon s) => s.Points.Max(p => p.X) - s.Points.Min(p => p.X);

    static double Height(DrawingPolygon s) => s.Points.Max(p => p.Y) - s.Points.Min(p => p.Y);

    static DrawingPoint Middle(DrawingPolygon s) => new(s.Points.Average(p => p.X), s.Points.Average(p => p.Y));
}
