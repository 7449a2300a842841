using System.Numerics;
using QuillCube.Core.Cube;
using QuillCube.Core.Scramble.Drawing;

namespace QuillCube.Core.Training;

/// <summary>
/// A last layer seen from above as cubers draw it: the nine stickers of the top face, and beside each edge of it
/// the three side stickers of the last layer on that side (front at the bottom), in the colours of a cube held
/// yellow up and green in front. Where each sticker goes comes from the facelets' places on the cube.
/// </summary>
public static class LastLayerPicture
{
    /// <summary>The side of a top sticker.</summary>
    public const double STICKER = 30;

    const double STRIP = 9;
    const double GAP = 3;
    const double OUTLINE = 1.5;

    /// <summary>The colour each face's stickers show, by face letter order U, R, F, D, L, B: the last layer's colour on top.</summary>
    public static readonly IReadOnlyList<DrawingColor> FaceColours =
        [PuzzleColors.Yellow, PuzzleColors.Orange, PuzzleColors.Green, PuzzleColors.White, PuzzleColors.Red, PuzzleColors.Blue];

    /// <summary>What an orientation picture shows for a sticker without the top colour.</summary>
    public static readonly DrawingColor Unoriented = DrawingColor.FromHex(0x5A5F6E);

    public static double Size => 2 * (STRIP + GAP) + 3 * STICKER;

    /// <param name="facelets">A 54-letter facelet string.</param>
    /// <param name="showAllColours">Every sticker in its colour; otherwise the top colour and grey.</param>
    public static PuzzleDrawing Draw(string facelets, bool showAllColours)
    {
        var shapes = new List<DrawingShape>();
        for (var i = 0; i < 54; i++)
        {
            var facet = (CubeFacet)i;
            var cell = CubeFacetGeometry.GetCell(facet);
            if (cell.Y < 0.5f)
                continue;
            var face = CubeUtils.FACELET_CHAR.IndexOf(facelets[i]);
            var colour = showAllColours || face == 0 ? FaceColours[face] : Unoriented;
            shapes.Add(new DrawingPolygon(Rectangle(cell, CubeFacetGeometry.GetNormal(facet)), colour, PuzzleColors.Outline, OUTLINE));
        }
        return new PuzzleDrawing(Size, Size, [new DrawingGroup("U", shapes)]);
    }

    // Seen from above with the front at the bottom: x grows to the right, the back (+z) is at the top.
    static DrawingPoint[] Rectangle(Vector3 cell, Vector3 normal)
    {
        var gridLeft = STRIP + GAP;
        var left = gridLeft + (cell.X + 1) * STICKER;
        var top = gridLeft + (1 - cell.Z) * STICKER;
        double width = STICKER, height = STICKER;
        if (normal.X > 0.5f)
            (left, width) = (gridLeft + 3 * STICKER + GAP, STRIP);
        else if (normal.X < -0.5f)
            (left, width) = (0, STRIP);
        else if (normal.Z > 0.5f)
            (top, height) = (0, STRIP);
        else if (normal.Z < -0.5f)
            (top, height) = (gridLeft + 3 * STICKER + GAP, STRIP);
        var inset = OUTLINE;
        return
        [
            new(left + inset, top + inset), new(left + width - inset, top + inset),
            new(left + width - inset, top + height - inset), new(left + inset, top + height - inset),
        ];
    }
}
