using QuillCube.Core.Cube;
using QuillCube.Core.Solver;

namespace QuillCube.Core.Training;

/// <summary>
/// Shortest crosses, and shortest crosses with a first pair (XCross), for a scrambled cube and a chosen bottom
/// colour, in face turns counted with half turns as one. A cross reads its length off a table of the four cross
/// edges' every arrangement; an XCross searches deeper, bounded by that table and by tables of the pair with two
/// cross edges at a time. Tables are built on first use (on the caller's thread) and shared; searches are
/// safe on several threads at once.
/// </summary>
public static class CrossSolver
{
    // Bottom edges DR, DF, DL, DB; the slots' corners DFR, DLF, DBL, DRB and edges FR, FL, BL, BR.
    static readonly int[] s_crossEdges = [4, 5, 6, 7];
    static readonly (int Corner, int Edge)[] s_slots = [(4, 8), (5, 9), (6, 10), (7, 11)];

    static readonly Lazy<PieceDistanceTable> s_cross = new(() => new PieceDistanceTable(
        s_crossEdges.Select(edge => (false, edge * 2)).ToArray()));

    // For each slot: its pair with DR and DF, and with DL and DB.
    static readonly Lazy<PieceDistanceTable>[][] s_pairs = s_slots.Select(slot => new[]
    {
        new Lazy<PieceDistanceTable>(() => PairTable(slot, 4, 5)),
        new Lazy<PieceDistanceTable>(() => PairTable(slot, 6, 7)),
    }).ToArray();

    /// <summary>The cube a scramble makes from a solved one, white up and green in front.</summary>
    /// <exception cref="ArgumentException">The text holds something that is no turn.</exception>
    public static string FaceletsOf(string scramble)
    {
        if (!WcaMoves.TryParse(scramble, out var turns, out var bad) && bad.Length > 0)
            throw new ArgumentException($"\"{bad}\" is no turn", nameof(scramble));
        var cube = new FacetCube();
        cube.Apply(turns);
        return cube.ToFacelets();
    }

    /// <summary>A shortest cross on the colour, held with that colour down.</summary>
    public static CrossHint Cross(string facelets, CrossColour bottom)
    {
        var cube = HeldWithBottom(facelets, bottom);
        var table = s_cross.Value;
        var index = CrossIndex(cube);
        var moves = new List<int>();
        // The table is exact: some turn always brings the cross one turn nearer.
        for (var distance = table.Distance(index); distance > 0; distance--)
        {
            var move = Enumerable.Range(0, PieceMoves.MOVES).First(m => table.Distance(table.Turned(index, m)) == distance - 1);
            moves.Add(move);
            index = table.Turned(index, move);
        }
        return Hint(bottom, moves);
    }

    /// <summary>A shortest cross with one of the four pairs solved beside it, held with the colour down.</summary>
    public static CrossHint XCross(string facelets, CrossColour bottom)
    {
        var cube = HeldWithBottom(facelets, bottom);
        List<int>? best = null;
        for (var slot = 0; slot < s_slots.Length; slot++)
        {
            var search = new XCrossSearch(s_cross.Value, s_pairs[slot][0].Value, s_pairs[slot][1].Value);
            var start = new int[6];
            for (var i = 0; i < 4; i++)
                start[i] = PieceMoves.PlaceOf(cube, corner: false, s_crossEdges[i]);
            start[4] = PieceMoves.PlaceOf(cube, corner: true, s_slots[slot].Corner);
            start[5] = PieceMoves.PlaceOf(cube, corner: false, s_slots[slot].Edge);
            var found = search.Shortest(start, best?.Count - 1 ?? int.MaxValue);
            if (found != null)
                best = found;
        }
        return Hint(bottom, best!);
    }

    static CrossHint Hint(CrossColour bottom, List<int> moves) =>
        new(bottom, string.Join(' ', moves.Select(m => Util.Move2str[m])), moves.Count);

    static int CrossIndex(CubieCube cube)
    {
        Span<int> places = stackalloc int[4];
        for (var i = 0; i < 4; i++)
            places[i] = PieceMoves.PlaceOf(cube, corner: false, s_crossEdges[i]);
        return PieceDistanceTable.Index(places[0], places[1], places[2], places[3]);
    }

    // The cube turned whole so the colour is at the bottom, its stickers renamed after the faces they now face.
    static CubieCube HeldWithBottom(string facelets, CrossColour bottom)
    {
        var cube = new FacetCube(facelets);
        if (bottom.Rotation.Length > 0 && WcaMoves.TryParse(bottom.Rotation, out var rotation, out _))
            cube.Apply(rotation);
        var held = cube.ToFacelets();
        var faceOfColour = new Dictionary<char, char>();
        for (var face = 0; face < 6; face++)
            faceOfColour[held[face * 9 + 4]] = CubeUtils.FACELET_CHAR[face];
        var renamed = string.Concat(held.Select(letter => faceOfColour[letter]));
        var state = LastLayerCubies.FromFacelets(renamed);
        if (state.Verify() != 0)
            throw new ArgumentException("The facelets are no cube", nameof(facelets));
        return state;
    }

    static PieceDistanceTable PairTable((int Corner, int Edge) slot, int firstEdge, int secondEdge) =>
        new([(true, slot.Corner * 3), (false, slot.Edge * 2), (false, firstEdge * 2), (false, secondEdge * 2)]);
}
