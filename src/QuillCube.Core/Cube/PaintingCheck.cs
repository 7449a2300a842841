using QuillCube.Core.Solver;

namespace QuillCube.Core.Cube;

/// <summary>
/// Finds what makes a painting impossible. A place whose colours no piece has, or that shows a piece another
/// place shows too, is named. A flipped edge, a twisted corner or two exchanged pieces cannot be blamed on one
/// piece (any could be the one), so for those the check offers the smallest change that gives a real cube.
/// </summary>
public static class PaintingCheck
{
    const int EDGES = 12;
    const int CORNERS = 8;

    public static PaintingVerdict Check(string facelets)
    {
        ArgumentNullException.ThrowIfNull(facelets);
        var code = Tools.Verify(facelets);
        if (code is 0 or -1)
            return new PaintingVerdict(code, [], null);
        var pieces = PiecesOf(facelets);
        return code switch
        {
            -2 => new PaintingVerdict(code, WrongPlaces(pieces.Edges, EDGES, isCorner: false), null),
            -4 => new PaintingVerdict(code, WrongPlaces(pieces.Corners, CORNERS, isCorner: true), null),
            -3 => WithFix(code, FlipOneEdge(facelets, pieces)),
            -5 => WithFix(code, TwistOneCorner(facelets, pieces)),
            _ => WithFix(code, SwapTwoPieces(facelets, pieces)),
        };
    }

    static PaintingVerdict WithFix(int code, PaintingFix fix) => new(code, [], fix);

    // Places with no piece, then places that show a piece shown elsewhere too, in place order.
    static List<CubePiece> WrongPlaces((int Piece, int Orientation)[] places, int count, bool isCorner)
    {
        var seen = new int[count];
        foreach (var (piece, _) in places)
        {
            if (piece >= 0)
                seen[piece]++;
        }
        var wrong = new List<CubePiece>();
        for (var place = 0; place < count; place++)
        {
            var piece = places[place].Piece;
            if (piece < 0 || seen[piece] > 1)
                wrong.Add(new CubePiece(isCorner, place));
        }
        return wrong;
    }

    // An edge that is flipped against its home orientation is the likelier culprit; any edge will do.
    static PaintingFix FlipOneEdge(string facelets, Pieces pieces)
    {
        var place = Array.FindIndex(pieces.Edges, e => e.Orientation == 1);
        var edge = new CubePiece(false, Math.Max(place, 0));
        var painted = facelets.ToCharArray();
        var (a, b) = ((int)edge.Facets[0], (int)edge.Facets[1]);
        (painted[a], painted[b]) = (painted[b], painted[a]);
        return new PaintingFix(PaintingFixKind.FlipEdge, [edge], new string(painted), edge.Facets);
    }

    // The corners' twists must add up to a multiple of three; a corner twisted by exactly the excess is the likelier culprit.
    static PaintingFix TwistOneCorner(string facelets, Pieces pieces)
    {
        var excess = pieces.Corners.Sum(c => c.Orientation) % 3;
        var place = Array.FindIndex(pieces.Corners, c => c.Orientation == excess);
        if (place < 0)
            place = Math.Max(Array.FindIndex(pieces.Corners, c => c.Orientation != 0), 0);
        var corner = new CubePiece(true, place);
        var painted = facelets.ToCharArray();
        var facets = corner.Facets;
        var shift = 3 - excess;
        for (var n = 0; n < 3; n++)
            painted[(int)facets[(n + shift) % 3]] = facelets[(int)facets[n]];
        return new PaintingFix(PaintingFixKind.TwistCorner, [corner], new string(painted), facets);
    }

    // Two pieces that have taken each other's place are the likelier culprits, edges before corners (fewer
    // stickers change); without such a pair, two edges away from home are exchanged.
    static PaintingFix SwapTwoPieces(string facelets, Pieces pieces)
    {
        var (first, second) = ExchangedPair(pieces.Edges, isCorner: false)
            ?? ExchangedPair(pieces.Corners, isCorner: true)
            ?? AwayFromHome(pieces.Edges);
        var painted = facelets.ToCharArray();
        var changed = new List<CubeFacet>();
        for (var n = 0; n < first.Facets.Count; n++)
        {
            var (a, b) = ((int)first.Facets[n], (int)second.Facets[n]);
            (painted[a], painted[b]) = (painted[b], painted[a]);
            changed.Add(first.Facets[n]);
            changed.Add(second.Facets[n]);
        }
        return new PaintingFix(PaintingFixKind.SwapPieces, [first, second], new string(painted), changed);
    }

    static (CubePiece, CubePiece)? ExchangedPair((int Piece, int Orientation)[] places, bool isCorner)
    {
        for (var place = 0; place < places.Length; place++)
        {
            var other = places[place].Piece;
            if (other > place && places[other].Piece == place)
                return (new CubePiece(isCorner, place), new CubePiece(isCorner, other));
        }
        return null;
    }

    static (CubePiece, CubePiece) AwayFromHome((int Piece, int Orientation)[] edges)
    {
        var away = Enumerable.Range(0, EDGES).Where(place => edges[place].Piece != place).Concat(Enumerable.Range(0, EDGES)).Distinct().ToArray();
        return (CubePiece.Edge((CubeEdge)away[0]), CubePiece.Edge((CubeEdge)away[1]));
    }

    readonly record struct Pieces((int Piece, int Orientation)[] Edges, (int Piece, int Orientation)[] Corners);

    // For each place, the piece its colours make and how it is turned (edges: 1 flipped; corners: the index of the
    // U/D colour among the place's stickers), or piece −1 when no piece has those colours in that order.
    static Pieces PiecesOf(string facelets)
    {
        var faces = facelets.Select(c => CubeUtils.FACELET_CHAR.IndexOf(c)).ToArray();
        var edges = new (int, int)[EDGES];
        for (var place = 0; place < EDGES; place++)
        {
            var a = faces[(int)CubeUtils.EDGE_FACETS[place][0]];
            var b = faces[(int)CubeUtils.EDGE_FACETS[place][1]];
            edges[place] = (-1, 0);
            for (var piece = 0; piece < EDGES; piece++)
            {
                var home = CubeUtils.EDGE_ORIENTATIONS[piece];
                if (a == (int)home[0] && b == (int)home[1])
                    edges[place] = (piece, 0);
                else if (a == (int)home[1] && b == (int)home[0])
                    edges[place] = (piece, 1);
            }
        }
        var corners = new (int, int)[CORNERS];
        for (var place = 0; place < CORNERS; place++)
        {
            corners[place] = (-1, 0);
            for (var piece = 0; piece < CORNERS; piece++)
            {
                for (var twist = 0; twist < 3; twist++)
                {
                    if (Enumerable.Range(0, 3).All(n => faces[(int)CubeUtils.CORNER_FACETS[place][(twist + n) % 3]] == (int)CubeUtils.CORNER_ORIENTATIONS[piece][n]))
                        corners[place] = (piece, twist);
                }
            }
        }
        return new Pieces(edges, corners);
    }
}
