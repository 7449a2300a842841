using QuillCube.Core.Scramble.Drawing;
using QuillCube.Core.Scramble.Stickers;

namespace QuillCube.Core.Scramble.Pyraminx;

/// <summary>
/// The Pyraminx as stickers: a tetrahedron with the vertices U, L, R, B at alternate corners of a cube,
/// each face cut into nine triangles (three tips, three centres, three edges), and its net: F pointing up
/// in the middle, L and R folded down at its sides, D below it, which together make one large triangle
/// pointing down.
/// </summary>
internal static class PyraminxGeometry
{
    public const string TIP = "tip";
    public const string CENTRE = "centre";
    public const string EDGE = "edge";

    /// <summary>The four vertices in the order of the moves U, L, R, B.</summary>
    public static readonly IReadOnlyList<string> VertexNames = ["U", "L", "R", "B"];

    private const double SIDE = 100;
    private const double FACE_SHRINK = 0.94;
    private const double MARGIN = 4;
    private static readonly double s_height = SIDE * Math.Sqrt(3) / 2;

    // U on top; L, B, R follow clockwise around it seen from above, so F = (U, L, R) has L on its left.
    private static readonly Point3[] s_vertices = [new(1, 1, 1), new(1, -1, -1), new(-1, 1, -1), new(-1, -1, 1)];

    // Faces as vertex numbers, with where those vertices lie in the net (in units of a side; x right, y down).
    private static readonly (string Name, DrawingColor Color, int[] Vertices, (double X, double Y)[] Net)[] s_faces =
    [
        ("F", PuzzleColors.Green, [0, 1, 2], [(1, 0), (0.5, 1), (1.5, 1)]),
        ("L", PuzzleColors.Red, [0, 1, 3], [(1, 0), (0.5, 1), (0, 0)]),
        ("R", PuzzleColors.Blue, [0, 2, 3], [(1, 0), (1.5, 1), (2, 0)]),
        ("D", PuzzleColors.Yellow, [1, 2, 3], [(0.5, 1), (1.5, 1), (1, 2)]),
    ];

    public static double NetWidth => 2 * SIDE + 2 * MARGIN;

    public static double NetHeight => 2 * s_height + 2 * MARGIN;

    public static Point3 Vertex(int vertex) => s_vertices[vertex];

    /// <summary>Tips, then centres, then edges, each kind in vertex order.</summary>
    public static StickerLayout CreateLayout()
    {
        var pieces = new Dictionary<(string Kind, int Vertices), List<Sticker>>();
        foreach (var (name, color, vertices, net) in s_faces)
        {
            for (var k = 0; k < 3; k++)
            {
                var x = k;
                var y = (k + 1) % 3;
                var z = (k + 2) % 3;
                // Corners of the small triangles in thirds of the face (weights of the face's three vertices).
                AddSticker(TIP, 1 << vertices[x], [W(x, 3), W(x, 2, y, 1), W(x, 2, z, 1)]);
                AddSticker(CENTRE, 1 << vertices[x], [W(x, 2, y, 1), W(x, 2, z, 1), W(x, 1, y, 1, z, 1)]);
                AddSticker(EDGE, 1 << vertices[x] | 1 << vertices[y], [W(x, 2, y, 1), W(x, 1, y, 2), W(x, 1, y, 1, z, 1)]);
            }

            void AddSticker(string kind, int pieceVertices, int[][] corners)
            {
                var position = new Point3(0, 0, 0);
                var outline = new DrawingPoint[corners.Length];
                for (var i = 0; i < corners.Length; i++)
                {
                    for (var v = 0; v < 3; v++)
                    {
                        position += corners[i][v] * s_vertices[vertices[v]];
                    }

                    outline[i] = NetPoint(net, corners[i]);
                }

                var key = (kind, pieceVertices);
                if (!pieces.TryGetValue(key, out var stickers))
                {
                    stickers = [];
                    pieces.Add(key, stickers);
                }

                stickers.Add(new Sticker(position, name, color, outline));
            }
        }

        return new StickerLayout(pieces
            .OrderBy(piece => Array.IndexOf([TIP, CENTRE, EDGE], piece.Key.Kind))
            .ThenBy(piece => piece.Key.Vertices)
            .Select(piece => new StickerPiece(piece.Key.Kind, piece.Value))
            .ToArray());
    }

    /// <summary>Whether a position lies in the layer a turn about a vertex moves: the tip alone, or the tip with its centre and three edges.</summary>
    public static bool InLayer(Point3 position, int vertex, bool tipOnly)
    {
        // A sticker's position is the sum of its triangle's corner weights (nine per face) times the vertices,
        // so its product with a vertex is 36 × (its weight of that vertex) − 9: cuts at a third and at two thirds.
        var product = position.Dot(s_vertices[vertex]);
        return tipOnly ? product > 15 : product > 3;
    }

    // Face weights in thirds: W(x, a, y, b …) gives weight a to vertex slot x, b to slot y …
    private static int[] W(params int[] slotsAndWeights)
    {
        var weights = new int[3];
        for (var i = 0; i < slotsAndWeights.Length; i += 2)
        {
            weights[slotsAndWeights[i]] = slotsAndWeights[i + 1];
        }

        return weights;
    }

    private static DrawingPoint NetPoint((double X, double Y)[] net, int[] weights)
    {
        var centre = (X: (net[0].X + net[1].X + net[2].X) / 3, Y: (net[0].Y + net[1].Y + net[2].Y) / 3);
        var x = 0.0;
        var y = 0.0;
        for (var v = 0; v < 3; v++)
        {
            x += weights[v] * net[v].X / 3;
            y += weights[v] * net[v].Y / 3;
        }

        // Each face is drawn a little smaller about its centre, so the faces stand apart.
        x = centre.X + FACE_SHRINK * (x - centre.X);
        y = centre.Y + FACE_SHRINK * (y - centre.Y);
        return new DrawingPoint(MARGIN + x * SIDE, MARGIN + y * s_height);
    }
}
