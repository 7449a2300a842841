using QuillCube.Core.Scramble.Drawing;

namespace QuillCube.Core.Scramble.SquareOne;

/// <summary>
/// The Square-1 as three pictures in a row: the top face seen from above with the back at the top, the
/// middle layer seen from above (smaller), and the bottom face seen from below with the front at the top,
/// as on the cube nets. Each piece shows its top or bottom colour, with its side colours in a band along its
/// outer edge; the middle layer shows its two halves, square or flipped, with theirs. A dark line marks the
/// slash line across all three. Groups: "U" and "D" (the faces), "F", "R", "B", "L" (the side bands on the
/// front, right, back and left, of every layer) and "Middle" (the middle layer's halves and the slash line).
/// </summary>
internal static class SquareOneDrawing
{
    private const double HALF_SIDE = 40;
    private const double BAND_SHARE = 0.16;
    private const double MIDDLE_SCALE = 0.55;
    private const double OUTLINE_WIDTH = 1;
    private const double SLASH_LINE_WIDTH = 2;
    private const double GAP = 10;
    private const double MARGIN = 4;
    private const double DEGREES_PER_SLOT = 30;

    // The slash line's back end, clockwise from the back as seen from above.
    private const double SLASH_ANGLE = 15;

    private static readonly Face[] s_sides = [Face.B, Face.R, Face.F, Face.L];

    // Distances from the middle: where a piece's edge meets the square's side, and a corner's tip.
    private static readonly double s_sideDistance = HALF_SIDE / Math.Cos(Math.PI / 12);
    private static readonly double s_tipDistance = HALF_SIDE * Math.Sqrt(2);

    private static double FaceSize => 2 * s_tipDistance * (1 + BAND_SHARE) + 2;

    private static double MiddleSize => MIDDLE_SCALE * FaceSize;

    public static PuzzleDrawing Draw(SquareOneState state)
    {
        var top = new View(new DrawingPoint(MARGIN + FaceSize / 2, MARGIN + FaceSize / 2), 1, FromBelow: false);
        var middle = new View(new DrawingPoint(MARGIN + FaceSize + GAP + MiddleSize / 2, MARGIN + FaceSize / 2), MIDDLE_SCALE, FromBelow: false);
        var bottom = new View(new DrawingPoint(MARGIN + FaceSize + 2 * GAP + MiddleSize + FaceSize / 2, MARGIN + FaceSize / 2), 1, FromBelow: true);
        var bands = s_sides.ToDictionary(side => side, _ => new List<DrawingShape>());
        var faces = new[] { DrawLayer(state, topLayer: true, top, bands), DrawLayer(state, topLayer: false, bottom, bands) };
        var middleShapes = DrawMiddle(state.MiddleFlipped, middle, bands);
        middleShapes.AddRange(new[] { top, middle, bottom }.Select(SlashLine));
        return new PuzzleDrawing(
            2 * MARGIN + 2 * FaceSize + MiddleSize + 2 * GAP,
            2 * MARGIN + FaceSize,
            [
                new DrawingGroup("U", faces[0]),
                new DrawingGroup("D", faces[1]),
                .. s_sides.Select(side => new DrawingGroup(side.ToString(), bands[side])),
                new DrawingGroup("Middle", middleShapes),
            ]);
    }

    private static List<DrawingShape> DrawLayer(SquareOneState state, bool topLayer, View view, Dictionary<Face, List<DrawingShape>> bands)
    {
        var shapes = new List<DrawingShape>();
        for (var slot = 0; slot < SquareOneSlots.PER_LAYER; slot++)
        {
            var piece = state.PieceAt(topLayer, slot);
            if (piece == state.PieceAt(topLayer, (slot + SquareOneSlots.PER_LAYER - 1) % SquareOneSlots.PER_LAYER))
            {
                continue; // the second half of a corner
            }

            var start = SLASH_ANGLE + slot * DEGREES_PER_SLOT;
            // The outer edge: to the tip and on for a corner, straight across for an edge.
            (double Angle, double Distance)[] rim = SquareOnePieces.IsCorner(piece)
                ? [(start, s_sideDistance), (start + DEGREES_PER_SLOT, s_tipDistance), (start + 2 * DEGREES_PER_SLOT, s_sideDistance)]
                : [(start, s_sideDistance), (start + DEGREES_PER_SLOT, s_sideDistance)];
            var face = SquareOnePieces.IsTopPiece(piece) ? Face.U : Face.D;
            shapes.Add(Polygon([view.Centre, .. rim.Select(p => view.At(p.Angle, p.Distance))], face));
            for (var half = 0; half < rim.Length - 1; half++)
            {
                AddBand(view, rim[half], rim[half + 1], SquareOnePieces.Side(piece, topLayer, half), bands);
            }
        }

        return shapes;
    }

    // The middle layer's halves, cut by the slash line: the left one never moves; the right one, flipped,
    // is mirrored across the line through the middle square to the slash line.
    private static List<DrawingShape> DrawMiddle(bool flipped, View view, Dictionary<Face, List<DrawingShape>> bands)
    {
        var shapes = new List<DrawingShape>();
        var halves = new (double Angle, double Distance, Face Side)[][]
        {
            [(SLASH_ANGLE + 180, s_sideDistance, Face.F), (225, s_tipDistance, Face.L), (315, s_tipDistance, Face.B), (SLASH_ANGLE + 360, s_sideDistance, Face.B)],
            [(SLASH_ANGLE, s_sideDistance, Face.B), (45, s_tipDistance, Face.R), (135, s_tipDistance, Face.F), (SLASH_ANGLE + 180, s_sideDistance, Face.F)],
        };
        foreach (var half in halves)
        {
            var rim = half == halves[1] && flipped
                ? half.Select(p => (Angle: 2 * SLASH_ANGLE + 180 - p.Angle, p.Distance, p.Side)).ToArray()
                : half;
            shapes.Add(new DrawingPolygon(
                [view.Centre, .. rim.Select(p => view.At(p.Angle, p.Distance))], PuzzleColors.SquareOneMiddle, PuzzleColors.Outline, OUTLINE_WIDTH));
            for (var i = 0; i < rim.Length - 1; i++)
            {
                // Each edge of the rim shows the colour of the side it was on in the square middle layer.
                AddBand(view, (rim[i].Angle, rim[i].Distance), (rim[i + 1].Angle, rim[i + 1].Distance), half[i].Side, bands);
            }
        }

        return shapes;
    }

    // A band of the side's colour outside the rim from one point to the next, filed with the side it lies on now.
    private static void AddBand(View view, (double Angle, double Distance) from, (double Angle, double Distance) to, Face colour,
        Dictionary<Face, List<DrawingShape>> bands)
    {
        var outer = 1 + BAND_SHARE;
        var band = Polygon(
            [view.At(from.Angle, from.Distance), view.At(to.Angle, to.Distance), view.At(to.Angle, outer * to.Distance), view.At(from.Angle, outer * from.Distance)],
            colour);
        var middleAngle = Math.Atan2(
            Math.Sin(Radians(from.Angle)) * from.Distance + Math.Sin(Radians(to.Angle)) * to.Distance,
            Math.Cos(Radians(from.Angle)) * from.Distance + Math.Cos(Radians(to.Angle)) * to.Distance) * 180 / Math.PI;
        bands[s_sides[(int)Math.Floor((middleAngle + 45 + 360) % 360 / 90)]].Add(band);
    }

    // The slash line across a picture, a little longer than the layer is wide.
    private static DrawingShape SlashLine(View view)
    {
        var reach = (1 + BAND_SHARE) * s_tipDistance;
        var ends = new[] { view.At(SLASH_ANGLE, reach), view.At(SLASH_ANGLE + 180, reach) };
        var across = view.At(SLASH_ANGLE + 90, SLASH_LINE_WIDTH / 2 / view.Scale) - view.Centre;
        return new DrawingPolygon([ends[0] + across, ends[1] + across, ends[1] - across, ends[0] - across], PuzzleColors.SquareOneMiddle);
    }

    private static DrawingPolygon Polygon(IReadOnlyList<DrawingPoint> points, Face colour) =>
        new(points, CubeNetDrawing.FaceColors[(int)colour], PuzzleColors.Outline, OUTLINE_WIDTH);

    private static double Radians(double degrees) => degrees * Math.PI / 180;

    // Where a picture sits, its size, and whether it shows its layer from below (mirrored front to back).
    private sealed record View(DrawingPoint Centre, double Scale, bool FromBelow)
    {
        /// <summary>The point at this angle (clockwise from the back as seen from above) and distance from the layer's middle.</summary>
        public DrawingPoint At(double angle, double distance) => Centre.Towards(FromBelow ? 180 - angle : angle, Scale * distance);
    }
}
