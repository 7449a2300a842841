using QuillCube.Core.Scramble.Drawing;
using QuillCube.Core.Scramble.Stickers;

namespace QuillCube.Core.Scramble.Skewb;

/// <summary>
/// The Skewb as stickers: a cube whose faces are each a centre square standing on its corner and four
/// corner triangles, in the standard colours, and its cross-shaped net (U above F; L, F, R, B in a row; D
/// below F; every face seen from outside).
/// </summary>
internal static class SkewbGeometry
{
    public const string CENTRE = "centre";
    public const string CORNER = "corner";

    private const double FACE_SIZE = 90;
    private const double GAP = 6;
    private const double MARGIN = 4;

    // Each face: its outward normal, the directions that point right and down in its picture, and its cell in the net.
    private static readonly (string Name, DrawingColor Color, Point3 Normal, Point3 Right, Point3 Down, int Column, int Row)[] s_faces =
    [
        ("U", PuzzleColors.White, new(0, 1, 0), new(1, 0, 0), new(0, 0, 1), 1, 0),
        ("L", PuzzleColors.Orange, new(-1, 0, 0), new(0, 0, 1), new(0, -1, 0), 0, 1),
        ("F", PuzzleColors.Green, new(0, 0, 1), new(1, 0, 0), new(0, -1, 0), 1, 1),
        ("R", PuzzleColors.Red, new(1, 0, 0), new(0, 0, -1), new(0, -1, 0), 2, 1),
        ("B", PuzzleColors.Blue, new(0, 0, -1), new(-1, 0, 0), new(0, -1, 0), 3, 1),
        ("D", PuzzleColors.Yellow, new(0, -1, 0), new(1, 0, 0), new(0, 0, -1), 1, 2),
    ];

    public static double NetWidth => 2 * MARGIN + 4 * FACE_SIZE + 3 * GAP;

    public static double NetHeight => 2 * MARGIN + 3 * FACE_SIZE + 2 * GAP;

    /// <summary>The six centres (faces U, L, F, R, B, D) at distance 3 from the middle, then the eight corners.</summary>
    public static StickerLayout CreateLayout()
    {
        var pieces = new List<StickerPiece>();
        foreach (var face in s_faces)
        {
            pieces.Add(new StickerPiece(CENTRE, [CreateSticker(3 * face.Normal)]));
        }

        foreach (var x in new[] { 1, -1 })
        {
            foreach (var y in new[] { 1, -1 })
            {
                foreach (var z in new[] { 1, -1 })
                {
                    // On each face the corner's triangle has its middle two thirds of the way to the corner.
                    pieces.Add(new StickerPiece(CORNER,
                    [
                        CreateSticker(new Point3(2 * x, 3 * y, 2 * z)),
                        CreateSticker(new Point3(3 * x, 2 * y, 2 * z)),
                        CreateSticker(new Point3(2 * x, 2 * y, 3 * z)),
                    ]));
                }
            }
        }

        return new StickerLayout(pieces);
    }

    private static Sticker CreateSticker(Point3 position)
    {
        var face = s_faces.Single(f => position.Dot(f.Normal) == 3);
        var centre = new DrawingPoint(
            MARGIN + face.Column * (FACE_SIZE + GAP) + FACE_SIZE / 2,
            MARGIN + face.Row * (FACE_SIZE + GAP) + FACE_SIZE / 2);
        var unit = FACE_SIZE / 6;
        var right = Math.Sign(position.Dot(face.Right));
        var down = Math.Sign(position.Dot(face.Down));
        IReadOnlyList<DrawingPoint> outline = right == 0
            ? [new(0, -3), new(3, 0), new(0, 3), new(-3, 0)]
            : [new(3 * right, 3 * down), new(3 * right, 0), new(0, 3 * down)];
        return new Sticker(position, face.Name, face.Color, outline.Select(p => centre + unit * p).ToArray());
    }
}
