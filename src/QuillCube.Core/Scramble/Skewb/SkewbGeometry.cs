using QuillCube.Core.Scramble.Drawing;
using QuillCube.Core.Scramble.Stickers;

namespace QuillCube.Core.Scramble.Skewb;

/// <summary>
/// The Skewb as stickers: a cube whose faces are each a centre square standing on its corner and four
/// corner triangles, in the standard colours, on the cross-shaped net of the cubes (<see cref="CubeNetDrawing"/>:
/// U above F; L, F, R, B in a row; D below F; every face seen from outside).
/// </summary>
internal static class SkewbGeometry
{
    public const string CENTRE = "centre";
    public const string CORNER = "corner";

    // Each face: its outward normal and the directions that point right and down in its picture.
    private static readonly (Face Face, Point3 Normal, Point3 Right, Point3 Down)[] s_faces =
    [
        (Face.U, new(0, 1, 0), new(1, 0, 0), new(0, 0, 1)),
        (Face.L, new(-1, 0, 0), new(0, 0, 1), new(0, -1, 0)),
        (Face.F, new(0, 0, 1), new(1, 0, 0), new(0, -1, 0)),
        (Face.R, new(1, 0, 0), new(0, 0, -1), new(0, -1, 0)),
        (Face.B, new(0, 0, -1), new(-1, 0, 0), new(0, -1, 0)),
        (Face.D, new(0, -1, 0), new(1, 0, 0), new(0, 0, -1)),
    ];

    public static double NetWidth => CubeNetDrawing.Width;

    public static double NetHeight => CubeNetDrawing.Height;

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
        const double FACE_SIDE = CubeNetDrawing.FACE_SIZE;
        var centre = CubeNetDrawing.FaceOrigin(face.Face) + new DrawingPoint(FACE_SIDE / 2, FACE_SIDE / 2);
        var unit = FACE_SIDE / 6;
        var right = Math.Sign(position.Dot(face.Right));
        var down = Math.Sign(position.Dot(face.Down));
        IReadOnlyList<DrawingPoint> outline = right == 0
            ? [new(0, -3), new(3, 0), new(0, 3), new(-3, 0)]
            : [new(3 * right, 3 * down), new(3 * right, 0), new(0, 3 * down)];
        return new Sticker(position, face.Face.ToString(), CubeNetDrawing.FaceColors[(int)face.Face], outline.Select(p => centre + unit * p).ToArray());
    }
}
