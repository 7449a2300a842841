using QuillCube.Core.Solver;

namespace QuillCube.Core.Training;

/// <summary>
/// Where one piece goes under each of the 18 face turns. A piece's place is a number 0–23: a corner's position
/// × 3 + its twist, or an edge's position × 2 + its flip (8 × 3 and 12 × 2 are both 24).
/// </summary>
internal static class PieceMoves
{
    public const int PLACES = 24;
    public const int MOVES = 18;

    /// <summary>[place × 18 + move]: the place after the move.</summary>
    public static readonly byte[] Corner = Build(corner: true);

    /// <summary>[place × 18 + move]: the place after the move.</summary>
    public static readonly byte[] Edge = Build(corner: false);

    /// <summary>The place of a corner piece (0–7) or an edge piece (0–11) in a cube.</summary>
    public static int PlaceOf(CubieCube cube, bool corner, int piece)
    {
        if (corner)
        {
            for (var position = 0; position < 8; position++)
            {
                if ((cube.ca[position] & 7) == piece)
                    return position * 3 + (cube.ca[position] >> 3);
            }
        }
        else
        {
            for (var position = 0; position < 12; position++)
            {
                if (cube.ea[position] >> 1 == piece)
                    return position * 2 + (cube.ea[position] & 1);
            }
        }
        throw new ArgumentException("The cube lacks piece " + piece, nameof(cube));
    }

    static byte[] Build(bool corner)
    {
        var table = new byte[PLACES * MOVES];
        for (var move = 0; move < MOVES; move++)
        {
            var turn = CubieCube.MoveCube[move];
            for (var place = 0; place < PLACES; place++)
            {
                // The turn brings to position p the piece that was at its entry's position.
                if (corner)
                {
                    var (position, twist) = (place / 3, place % 3);
                    var to = Array.FindIndex(turn.ca, entry => (entry & 7) == position);
                    table[place * MOVES + move] = (byte)(to * 3 + (twist + (turn.ca[to] >> 3)) % 3);
                }
                else
                {
                    var (position, flip) = (place / 2, place % 2);
                    var to = Array.FindIndex(turn.ea, entry => entry >> 1 == position);
                    table[place * MOVES + move] = (byte)(to * 2 + (flip ^ (turn.ea[to] & 1)));
                }
            }
        }
        return table;
    }
}
