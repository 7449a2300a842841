using QuillCube.Core.Scramble.Drawing;

namespace QuillCube.Core.Scramble.Megaminx;

/// <summary>
/// The Megaminx's flat net as two flowers: on the left U seen from above (F below it) with the five faces
/// around it, on the right D seen from below (the front at the top) with its five. Each face is a pentagon
/// of a centre, five corner and five edge stickers, every face seen from outside, in the WCA colours.
/// </summary>
internal static class MegaminxNet
{
    private const double SIDE = 40;
    private const double MARGIN = 4;
    private const double GAP = 12;
    // How far along a side the corner stickers reach.
    private const double CORNER_SHARE = 0.32;

    private static readonly Lazy<DrawingPoint[][]> s_faceCorners = new(Layout);

    /// <summary>The colour of each face, in <see cref="MegaminxGeometry.FaceNames"/> order.</summary>
    public static readonly IReadOnlyList<DrawingColor> FaceColors =
    [
        PuzzleColors.White, PuzzleColors.Green, PuzzleColors.Red, PuzzleColors.Blue, PuzzleColors.Yellow, PuzzleColors.MinxPurple,
        PuzzleColors.MinxBeige, PuzzleColors.MinxPink, PuzzleColors.MinxLime, PuzzleColors.Orange, PuzzleColors.MinxLightBlue, PuzzleColors.MinxGrey,
    ];

    public static PuzzleDrawing Draw(MegaminxState state)
    {
        var corners = s_faceCorners.Value;
        var groups = new List<DrawingGroup>();
        for (var face = 0; face < MegaminxGeometry.FACES; face++)
        {
            var shapes = new List<DrawingShape>();
            foreach (var (place, outline) in Stickers(face, corners[face]))
            {
                shapes.Add(new DrawingPolygon(outline, FaceColors[state.FaceAt(place)], PuzzleColors.Outline, 1));
            }

            groups.Add(new DrawingGroup(MegaminxGeometry.FaceNames[face], shapes));
        }

        var all = corners.SelectMany(c => c).ToArray();
        return new PuzzleDrawing(all.Max(p => p.X) + MARGIN, all.Max(p => p.Y) + MARGIN, groups);
    }

    private static IEnumerable<(int Place, DrawingPoint[] Outline)> Stickers(int face, DrawingPoint[] p)
    {
        DrawingPoint Along(int from, int to) => p[from] + CORNER_SHARE * (p[to] - p[from]);
        var inner = new DrawingPoint[5];
        for (var k = 0; k < 5; k++)
        {
            inner[k] = Along(k, (k + 1) % 5) + Along(k, (k + 4) % 5) - p[k];
        }

        yield return (MegaminxGeometry.Centre(face), inner);
        for (var k = 0; k < 5; k++)
        {
            var next = (k + 1) % 5;
            yield return (MegaminxGeometry.Corner(face, k), [p[k], Along(k, next), inner[k], Along(k, (k + 4) % 5)]);
            yield return (MegaminxGeometry.Edge(face, k), [Along(k, next), Along(next, k), inner[next], inner[k]]);
        }
    }

    // The pentagon corners of every face, in the order of its clockwise vertices.
    private static DrawingPoint[][] Layout()
    {
        var corners = new DrawingPoint[MegaminxGeometry.FACES][];
        Flower(corners, MegaminxGeometry.U, v => new DrawingPoint(v.X, v.Z));
        Flower(corners, MegaminxGeometry.D, v => new DrawingPoint(v.X, -v.Z));
        var left = Enumerable.Range(0, MegaminxGeometry.FACES).Where(f => f <= MegaminxGeometry.L).SelectMany(f => corners[f]).ToArray();
        var right = Enumerable.Range(0, MegaminxGeometry.FACES).Where(f => f > MegaminxGeometry.L).SelectMany(f => corners[f]).ToArray();
        var top = Math.Min(left.Min(p => p.Y), right.Min(p => p.Y));
        var leftShift = new DrawingPoint(MARGIN - left.Min(p => p.X), MARGIN - top);
        var rightShift = new DrawingPoint(leftShift.X + left.Max(p => p.X) + GAP - right.Min(p => p.X), MARGIN - top);
        for (var face = 0; face < MegaminxGeometry.FACES; face++)
        {
            var shift = face <= MegaminxGeometry.L ? leftShift : rightShift;
            corners[face] = corners[face].Select(p => p + shift).ToArray();
        }

        return corners;
    }

    // The middle face projected straight, each of its neighbours unfolded across their shared side.
    private static void Flower(DrawingPoint[][] corners, int middle, Func<System.Numerics.Vector3, DrawingPoint> project)
    {
        var vertices = MegaminxGeometry.FaceVertices(middle);
        var raw = vertices.Select(v => project(MegaminxGeometry.Vertex(v))).ToArray();
        var scale = SIDE / Distance(raw[0], raw[1]);
        var points = raw.Select(p => scale * p).ToArray();
        corners[middle] = points;
        var turn = Angle(points[1] - points[0], points[2] - points[1]);
        for (var face = 0; face < MegaminxGeometry.FACES; face++)
        {
            var theirs = MegaminxGeometry.FaceVertices(face);
            for (var k = 0; k < 5 && face != middle; k++)
            {
                // Our side k → k + 1 is their side from our k + 1 to our k.
                var j = IndexOf(theirs, vertices[(k + 1) % 5]);
                if (j < 0 || theirs[(j + 1) % 5] != vertices[k])
                {
                    continue;
                }

                var unfolded = new DrawingPoint[5];
                unfolded[j] = points[(k + 1) % 5];
                unfolded[(j + 1) % 5] = points[k];
                for (var n = 2; n < 5; n++)
                {
                    var before = unfolded[(j + n - 2) % 5];
                    var last = unfolded[(j + n - 1) % 5];
                    unfolded[(j + n) % 5] = last + Rotated(last - before, turn);
                }

                corners[face] = unfolded;
            }
        }
    }

    private static int IndexOf(IReadOnlyList<int> list, int value)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] == value)
            {
                return i;
            }
        }

        return -1;
    }

    private static double Distance(DrawingPoint a, DrawingPoint b) => Math.Sqrt((a.X - b.X) * (a.X - b.X) + (a.Y - b.Y) * (a.Y - b.Y));

    private static double Angle(DrawingPoint from, DrawingPoint to) => Math.Atan2(from.X * to.Y - from.Y * to.X, from.X * to.X + from.Y * to.Y);

    private static DrawingPoint Rotated(DrawingPoint p, double radians) =>
        new(p.X * Math.Cos(radians) - p.Y * Math.Sin(radians), p.X * Math.Sin(radians) + p.Y * Math.Cos(radians));
}
