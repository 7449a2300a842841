/*
 * Lays drawings out left to right, then top to bottom, by shifting a copy of each shape by its
 * cell's offset. The cell size comes from the first drawing, so the others must match it.
 */
namespace QuillCube.Core.Scramble.Drawing;

/// <summary>Several drawings of the same size in one, in rows of about the square root of their number.</summary>
public static class DrawingGrid
{
    private const double GAP_SHARE = 0.06;

    public static PuzzleDrawing Arrange(IReadOnlyList<PuzzleDrawing> drawings)
    {
        var columns = (int)Math.Ceiling(Math.Sqrt(drawings.Count));
        // Rounds up: 5 drawings give 3 columns and 2 rows. The list must not be empty, as zero
        // columns make this division throw.
        var rows = (drawings.Count + columns - 1) / columns;
        var cellWidth = drawings[0].Width * (1 + GAP_SHARE);
        var cellHeight = drawings[0].Height * (1 + GAP_SHARE);
        var groups = new List<DrawingGroup>();
        for (var i = 0; i < drawings.Count; i++)
        {
            var offset = new DrawingPoint(i % columns * cellWidth, i / columns * cellHeight);
            // The number from 1 keeps equal group names apart, as in 1-U and 2-U.
            groups.AddRange(drawings[i].Groups.Select(group => new DrawingGroup($"{i + 1}-{group.Name}", group.Shapes.Select(shape => Moved(shape, offset)).ToArray())));
        }

        // Takes off the gap after the last column and row.
        return new PuzzleDrawing(columns * cellWidth - drawings[0].Width * GAP_SHARE, rows * cellHeight - drawings[0].Height * GAP_SHARE, groups);
    }

    private static DrawingShape Moved(DrawingShape shape, DrawingPoint offset) => shape switch
    {
        DrawingPolygon polygon => polygon with { Points = polygon.Points.Select(p => p + offset).ToArray() },
        DrawingCircle circle => circle with { Centre = circle.Centre + offset },
        _ => throw new ArgumentException("Unknown shape " + shape.GetType().Name, nameof(shape)),
    };
}
