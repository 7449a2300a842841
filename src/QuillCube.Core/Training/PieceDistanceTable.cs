namespace QuillCube.Core.Training;

/// <summary>
/// The exact number of face turns that bring four pieces home together, for every way they can lie: a breadth-first
/// search from the solved places over 24⁴ entries (one byte each; 255 for arrangements no cube has).
/// </summary>
internal sealed class PieceDistanceTable
{
    const byte UNSEEN = 255;
    const int SIZE = PieceMoves.PLACES * PieceMoves.PLACES * PieceMoves.PLACES * PieceMoves.PLACES;

    readonly byte[] _distance = new byte[SIZE];
    readonly byte[][] _moves;

    /// <param name="pieces">Four pieces: whether each is a corner, and its home place.</param>
    public PieceDistanceTable(IReadOnlyList<(bool Corner, int Home)> pieces)
    {
        _moves = pieces.Select(p => p.Corner ? PieceMoves.Corner : PieceMoves.Edge).ToArray();
        Array.Fill(_distance, UNSEEN);
        var frontier = new List<int> { Index(pieces[0].Home, pieces[1].Home, pieces[2].Home, pieces[3].Home) };
        _distance[frontier[0]] = 0;
        for (byte depth = 1; frontier.Count > 0; depth++)
        {
            var next = new List<int>();
            foreach (var index in frontier)
            {
                for (var move = 0; move < PieceMoves.MOVES; move++)
                {
                    var turned = Turned(index, move);
                    if (_distance[turned] != UNSEEN)
                        continue;
                    _distance[turned] = depth;
                    next.Add(turned);
                }
            }
            frontier = next;
        }
    }

    public int Distance(int index) => _distance[index];

    public static int Index(int a, int b, int c, int d) =>
        ((a * PieceMoves.PLACES + b) * PieceMoves.PLACES + c) * PieceMoves.PLACES + d;

    /// <summary>The index after a face turn.</summary>
    public int Turned(int index, int move)
    {
        var d = index % PieceMoves.PLACES;
        var c = index / PieceMoves.PLACES % PieceMoves.PLACES;
        var b = index / (PieceMoves.PLACES * PieceMoves.PLACES) % PieceMoves.PLACES;
        var a = index / (PieceMoves.PLACES * PieceMoves.PLACES * PieceMoves.PLACES);
        return Index(
            _moves[0][a * PieceMoves.MOVES + move], _moves[1][b * PieceMoves.MOVES + move],
            _moves[2][c * PieceMoves.MOVES + move], _moves[3][d * PieceMoves.MOVES + move]);
    }
}
