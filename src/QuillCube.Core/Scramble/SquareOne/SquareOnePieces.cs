namespace QuillCube.Core.Scramble.SquareOne;

/// <summary>
/// The sixteen pieces of the Square-1 and where they sit when solved. Corners are 0–7 (UBR, UFR, UFL, UBL,
/// DBR, DFR, DFL, DBL), edges 8–15 (UR, UF, UL, UB, DR, DF, DL, DB). Seen from above with the back at the
/// top, the slash line runs from just right of the back edge UB to just left of the front edge UF, so the
/// right half holds UBR, UR, UFR, UF above and DBR, DR, DFR, DF below.
/// </summary>
internal static class SquareOnePieces
{
    public const int CORNERS = 8;
    public const int COUNT = 16;

    // Each piece's side colours in its home layer, clockwise as seen from above.
    private static readonly Face[][] s_sides =
    [
        [Face.B, Face.R], [Face.R, Face.F], [Face.F, Face.L], [Face.L, Face.B],
        [Face.B, Face.R], [Face.R, Face.F], [Face.F, Face.L], [Face.L, Face.B],
        [Face.R], [Face.F], [Face.L], [Face.B],
        [Face.R], [Face.F], [Face.L], [Face.B],
    ];

    /// <summary>The solved puzzle's slots: each layer corner, edge, corner, edge … from slot 0.</summary>
    public static byte[] SolvedSlots() =>
    [
        0, 0, 8, 1, 1, 9, 2, 2, 10, 3, 3, 11,
        4, 4, 12, 5, 5, 13, 6, 6, 14, 7, 7, 15,
    ];

    public static bool IsCorner(int piece) => piece < CORNERS;

    /// <summary>Whether the piece belongs to the top layer (its top or bottom face is then white, else yellow).</summary>
    public static bool IsTopPiece(int piece) => piece % CORNERS < CORNERS / 2;

    /// <summary>
    /// The colour of one side sticker of a piece lying in the given layer: for a corner, half 0 is the one met
    /// first going clockwise as seen from above. A slash turns a piece upside down and mirrors that order, so
    /// in the other layer a corner's halves show their colours the other way round.
    /// </summary>
    public static Face Side(int piece, bool inTopLayer, int half)
    {
        var sides = s_sides[piece];
        return sides.Length == 1 || inTopLayer == IsTopPiece(piece) ? sides[half] : sides[1 - half];
    }
}
