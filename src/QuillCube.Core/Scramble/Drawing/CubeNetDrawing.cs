namespace QuillCube.Core.Scramble.Drawing;

/// <summary>
/// The cross-shaped net of an N×N×N cube: U above F, then L, F, R, B in a row, D below F; every face seen
/// from outside (U with F at its bottom edge, D with F at its top edge), in the standard colours.
/// </summary>
public static class CubeNetDrawing
{
    /// <summary>The side of a face in the net.</summary>
    public const double FACE_SIZE = 90;

    private const double GAP = 6;
    private const double MARGIN = 4;
    private const double OUTLINE_SHARE = 0.06;

    // Where each face sits in the net, in face units, indexed by Face.
    private static readonly (int Column, int Row)[] s_netCells = [(2, 1), (1, 0), (1, 1), (0, 1), (1, 2), (3, 1)];

    /// <summary>The colour of each face's stickers, indexed by Face: R red, U white, F green, L orange, D yellow, B blue.</summary>
    public static readonly IReadOnlyList<DrawingColor> FaceColors =
        [PuzzleColors.Red, PuzzleColors.White, PuzzleColors.Green, PuzzleColors.Orange, PuzzleColors.Yellow, PuzzleColors.Blue];

    public static double Width => 2 * MARGIN + 4 * FACE_SIZE + 3 * GAP;

    public static double Height => 2 * MARGIN + 3 * FACE_SIZE + 2 * GAP;

    /// <summary>The top left corner of the face's square in the net.</summary>
    public static DrawingPoint FaceOrigin(Face face)
    {
        var (column, row) = s_netCells[(int)face];
        return new DrawingPoint(MARGIN + column * (FACE_SIZE + GAP), MARGIN + row * (FACE_SIZE + GAP));
    }

    public static PuzzleDrawing Draw(int size, Func<Face, int, int, int> stickerFace) => Draw(size, stickerFace, FaceColors);

    /// <param name="size">The cube's size N.</param>
    /// <param name="stickerFace">The face whose colour the sticker at (face, row, column) shows.</param>
    /// <param name="faceColors">The colour of each face's stickers, indexed by Face.</param>
    public static PuzzleDrawing Draw(int size, Func<Face, int, int, int> stickerFace, IReadOnlyList<DrawingColor> faceColors)
    {
        var sticker = FACE_SIZE / size;
        var groups = new List<DrawingGroup>();
        foreach (var face in Enum.GetValues<Face>())
        {
            var origin = FaceOrigin(face);
            var shapes = new List<DrawingShape>();
            for (var r = 0; r < size; r++)
            {
                for (var c = 0; c < size; c++)
                {
                    var corner = origin + new DrawingPoint(c * sticker, r * sticker);
                    shapes.Add(new DrawingPolygon(
                        [corner, corner + new DrawingPoint(sticker, 0), corner + new DrawingPoint(sticker, sticker), corner + new DrawingPoint(0, sticker)],
                        faceColors[stickerFace(face, r, c)],
                        PuzzleColors.Outline,
                        sticker * OUTLINE_SHARE));
                }
            }

            groups.Add(new DrawingGroup(face.ToString(), shapes));
        }

        return new PuzzleDrawing(Width, Height, groups);
    }
}
