using QuillCube.Core.Scramble.Drawing;

namespace QuillCube.Core.Scramble;

/// <summary>
/// The N×N×N cube as a sticker image: layer, wide and whole-cube turns by name, normalization up to
/// rotation, and conversions for the 3×3×3 and 2×2×2 solvers.
/// </summary>
public partial class CubePuzzle : Puzzle
{
    public const int MAX_SIZE = 12;

    private const int CORNER_COUNT = 8;

    /// <summary>Direction suffixes by direction 1 (clockwise), 2 (half turn) and 3 (anticlockwise).</summary>
    public static readonly string?[] DirToStr = [null, "", "2", "'"];

    /// <summary>The whole-cube rotation that turns as each of R, U and F.</summary>
    public static readonly IReadOnlyDictionary<Face, string> FaceRotationsByName = new Dictionary<Face, string>
    {
        [Face.R] = "x",
        [Face.U] = "y",
        [Face.F] = "z",
    };

    /// <summary>Random-move scramble lengths by cube size.</summary>
    public static readonly int[] DefaultLengths = [0, 0, 25, 25, 40, 60, 80, 100, 120, 140, 160, 180];

    // Corner stickers as (face, row, column), rows and columns given as 0 or the last index S;
    // the U or D sticker first, then clockwise seen from outside.
    internal static readonly (Face Face, bool LastRow, bool LastColumn)[][] CornerStickerPlaces =
    [
        [(Face.U, true, true), (Face.R, false, false), (Face.F, false, true)],
        [(Face.U, true, false), (Face.F, false, false), (Face.L, false, true)],
        [(Face.U, false, true), (Face.B, false, false), (Face.R, false, true)],
        [(Face.U, false, false), (Face.L, false, false), (Face.B, false, true)],
        [(Face.D, false, true), (Face.F, true, true), (Face.R, true, false)],
        [(Face.D, false, false), (Face.L, true, true), (Face.F, true, false)],
        [(Face.D, true, true), (Face.R, true, true), (Face.B, true, false)],
        [(Face.D, true, false), (Face.B, true, true), (Face.L, true, false)],
    ];

    // The rotation that brings the DBL corner home from corner i, by which of its stickers shows D.
    private static readonly (Face Face, int Direction)[] s_spinWhenFirstShowsD =
        [(Face.F, 2), (Face.F, 2), (Face.F, 2), (Face.F, 2), (Face.U, 2), (Face.U, 1), (Face.U, 3)];

    private static readonly Face[] s_spinWhenSecondShowsD =
        [Face.F, Face.L, Face.R, Face.B, Face.L, Face.B, Face.F, Face.R];

    private static readonly Face[] s_spinWhenThirdShowsD =
        [Face.L, Face.B, Face.F, Face.R, Face.F, Face.L, Face.R, Face.B];

    private const int MAX_NORMALIZING_SPINS = 2;

    private readonly CubeState _solvedState;

    // Every named move, in successor order: inner slice, then face R, U, F, L, D, B, then direction.
    private readonly CubeMove[] _namedMoves;
    private readonly Dictionary<string, CubeMove> _namedMovesByText;

    public CubePuzzle(int size)
    {
        if (size < 0 || size >= MAX_SIZE)
        {
            throw new ArgumentException("Invalid cube size");
        }

        Size = size;
        _namedMoves = CreateNamedMoves();
        _namedMovesByText = _namedMoves.ToDictionary(move => move.Text!, StringComparer.Ordinal);
        _solvedState = new CubeState(this, CreateSolvedImage(size));
    }

    public int Size { get; }

    public override string GetShortName() => $"{Size}{Size}{Size}";

    public override string GetLongName() => $"{Size}x{Size}x{Size}";

    public override PuzzleState GetSolvedState() => _solvedState;

    public override int GetRandomMoveCount() => DefaultLengths[Size];

    /// <summary>The colour of each face's stickers in its picture, indexed by Face: the standard scheme, white on U.</summary>
    public virtual IReadOnlyList<DrawingColor> FaceColors => CubeNetDrawing.FaceColors;

    /// <summary>Turns one layer; slice 0 is the layer at the given face.</summary>
    public static void Slice(Face face, int slice, int dir, int[][][] image)
    {
        var last = image[0].Length - 1;
        if (slice < 0 || slice > last)
        {
            throw new ArgumentOutOfRangeException(nameof(slice));
        }

        // R, U and F are turned as the opposite layer seen from the other side.
        var workingFace = face;
        var s = slice;
        var d = dir;
        if (face is Face.R or Face.U or Face.F)
        {
            workingFace = face.OppositeFace();
            s = last - slice;
            d = 4 - dir;
        }

        for (var j = 0; j <= last; j++)
        {
            switch (workingFace)
            {
                case Face.L:
                    Swap(image, Face.U, j, s, Face.B, last - j, last - s, Face.D, j, s, Face.F, j, s, d);
                    break;
                case Face.D:
                    Swap(image, Face.L, last - s, j, Face.B, last - s, j, Face.R, last - s, j, Face.F, last - s, j, d);
                    break;
                default:
                    Swap(image, Face.U, s, j, Face.R, j, last - s, Face.D, last - s, last - j, Face.L, last - j, s, d);
                    break;
            }
        }

        if (slice == 0)
        {
            TurnFaceStickers(image, face, 4 - dir);
        }

        if (slice == last)
        {
            TurnFaceStickers(image, face.OppositeFace(), dir);
        }
    }

    /// <summary>
    /// Cycles four stickers: direction 1 moves each value one place back (p1 ← p2 ← p3 ← p4 ← p1),
    /// 2 exchanges opposite pairs, 3 moves them one place forward.
    /// </summary>
    public static void Swap(
        int[][][] image,
        Face f1, int x1, int y1,
        Face f2, int x2, int y2,
        Face f3, int x3, int y3,
        Face f4, int x4, int y4,
        int dir)
    {
        ref var p1 = ref image[(int)f1][x1][y1];
        ref var p2 = ref image[(int)f2][x2][y2];
        ref var p3 = ref image[(int)f3][x3][y3];
        ref var p4 = ref image[(int)f4][x4][y4];
        var old1 = p1;
        switch (dir)
        {
            case 1:
                p1 = p2;
                p2 = p3;
                p3 = p4;
                p4 = old1;
                break;
            case 2:
                p1 = p3;
                p3 = old1;
                (p2, p4) = (p4, p2);
                break;
            case 3:
                p1 = p4;
                p4 = p3;
                p3 = p2;
                p2 = old1;
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(dir));
        }
    }

    /// <summary>Six faces of size × size stickers, all 0.</summary>
    public static int[][][] NewImage(int size)
    {
        var image = new int[FaceExtensions.FACE_COUNT][][];
        for (var face = 0; face < image.Length; face++)
        {
            image[face] = new int[size][];
            for (var row = 0; row < size; row++)
            {
                image[face][row] = new int[size];
            }
        }

        return image;
    }

    public static int[][][] CloneImage(int[][][] image)
    {
        var clone = new int[image.Length][][];
        for (var face = 0; face < image.Length; face++)
        {
            clone[face] = new int[image[face].Length][];
            for (var row = 0; row < image[face].Length; row++)
            {
                clone[face][row] = (int[])image[face][row].Clone();
            }
        }

        return clone;
    }

    private static bool ImagesEqual(int[][][] a, int[][][] b)
    {
        for (var face = 0; face < a.Length; face++)
        {
            for (var row = 0; row < a[face].Length; row++)
            {
                if (!a[face][row].AsSpan().SequenceEqual(b[face][row]))
                {
                    return false;
                }
            }
        }

        return true;
    }

    private static int ImageHash(int[][][] image)
    {
        var hash = new HashCode();
        foreach (var face in image)
        {
            foreach (var row in face)
            {
                hash.AddBytes(System.Runtime.InteropServices.MemoryMarshal.AsBytes(row.AsSpan()));
            }
        }

        return hash.ToHashCode();
    }

    /// <summary>The three sticker colours of each of the eight corners, U or D sticker first.</summary>
    public static int[][] GetStickersByPiece(int[][][] image)
    {
        var last = image[0].Length - 1;
        var stickers = new int[CORNER_COUNT][];
        for (var piece = 0; piece < CORNER_COUNT; piece++)
        {
            stickers[piece] = new int[3];
            for (var k = 0; k < 3; k++)
            {
                var (face, lastRow, lastColumn) = CornerStickerPlaces[piece][k];
                stickers[piece][k] = image[(int)face][lastRow ? last : 0][lastColumn ? last : 0];
            }
        }

        return stickers;
    }

    /// <summary>Turns the whole cube as the given face turns.</summary>
    public void SpinCube(int[][][] image, Face face, int dir)
    {
        for (var slice = 0; slice < Size; slice++)
        {
            Slice(face, slice, dir, image);
        }
    }

    /// <summary>A copy of the image rotated so that the DBL corner is at home and correctly turned.</summary>
    public int[][][] Normalize(int[][][] image)
    {
        var normalized = CloneImage(image);
        var spins = 0;
        while (!IsNormalized(normalized))
        {
            if (spins >= MAX_NORMALIZING_SPINS)
            {
                throw new InvalidOperationException("The cube state cannot be normalized");
            }
            var (face, dir) = SpinTowardsHome(GetStickersByPiece(normalized));
            SpinCube(normalized, face, dir);
            spins++;
        }

        return normalized;
    }

    public bool IsNormalized(int[][][] image)
    {
        var last = Size - 1;
        return image[(int)Face.B][last][last] == (int)Face.B
            && image[(int)Face.L][last][0] == (int)Face.L
            && image[(int)Face.D][last][0] == (int)Face.D;
    }

    private static (Face Face, int Direction) SpinTowardsHome(int[][] stickersByPiece)
    {
        for (var piece = 0; piece < CORNER_COUNT; piece++)
        {
            var stickers = stickersByPiece[piece];
            if (!IsDblCorner(stickers))
            {
                continue;
            }

            if (stickers[0] == (int)Face.D)
            {
                if (piece >= s_spinWhenFirstShowsD.Length)
                {
                    throw new InvalidOperationException("No whole-cube spin brings this corner's D sticker down");
                }
                return s_spinWhenFirstShowsD[piece];
            }

            return stickers[1] == (int)Face.D
                ? (s_spinWhenSecondShowsD[piece], 1)
                : (s_spinWhenThirdShowsD[piece], 1);
        }

        throw new InvalidOperationException();
    }

    private static bool IsDblCorner(int[] stickers)
    {
        var mask = 0;
        foreach (var sticker in stickers)
        {
            mask |= 1 << sticker;
        }

        return mask == (1 << (int)Face.L | 1 << (int)Face.D | 1 << (int)Face.B);
    }

    // A face's own stickers: direction 3 of the four-sticker cycle is a clockwise quarter turn.
    private static void TurnFaceStickers(int[][][] image, Face face, int dir)
    {
        var size = image[0].Length;
        var last = size - 1;
        for (var j = 0; j < (size + 1) / 2; j++)
        {
            for (var k = 0; k < size / 2; k++)
            {
                Swap(image, face, j, k, face, k, last - j, face, last - j, last - k, face, last - k, j, dir);
            }
        }
    }

    private static int[][][] CreateSolvedImage(int size)
    {
        var image = NewImage(size);
        for (var face = 0; face < FaceExtensions.FACE_COUNT; face++)
        {
            foreach (var row in image[face])
            {
                Array.Fill(row, face);
            }
        }

        return image;
    }

    private CubeMove[] CreateNamedMoves()
    {
        var moves = new List<CubeMove>();
        for (var innerSlice = 0; innerSlice < Size; innerSlice++)
        {
            for (var face = 0; face < FaceExtensions.FACE_COUNT; face++)
            {
                for (var dir = 1; dir <= 3; dir++)
                {
                    var move = new CubeMove(this, (Face)face, dir, innerSlice);
                    if (move.Text != null)
                    {
                        moves.Add(move);
                    }
                }
            }
        }

        return [.. moves];
    }

    // On an even cube the middle wide turns of L, D and B equal those of R, U and F up to rotation.
    private bool IsRedundantMiddleTurn(CubeMove move) =>
        Size % 2 == 0 && move.InnerSlice + 1 == Size / 2 && move.Face is Face.L or Face.D or Face.B;
}
