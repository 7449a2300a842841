namespace QuillCube.Core.Scramble.FourByFour;

/// <summary>
/// The 4×4×4 as the reduction solver sees it, derived from the sticker model of <see cref="CubePuzzle"/>
/// (stickers numbered face × 16 + row × 4 + column): its 24 centre, 24 wing and 8 corner places and the 36
/// face and wide turns. Each wing has a primary sticker, the one every turn moves onto another primary
/// sticker, so a wing is known by the colours of its primary and its secondary sticker. The wings fall into
/// two classes of twelve, one per edge, that the turns U, D, R, L, F2, B2 and the wide half turns keep.
/// </summary>
internal sealed class FourByFourGeometry
{
    public const int SIZE = 4;
    public const int STICKER_COUNT = 6 * SIZE * SIZE;
    public const int PLACE_COUNT = 24;
    public const int CORNER_COUNT = 8;
    public const int EDGE_COUNT = 12;

    private static readonly Lazy<FourByFourGeometry> s_instance = new(() => new FourByFourGeometry());

    // The wing of each pair of colours (primary × 6 + secondary), −1 where there is none.
    private readonly int[] _wingByColours = [.. Enumerable.Repeat(-1, 6 * 6)];

    private FourByFourGeometry()
    {
        var stickersByCubie = FindCubies();
        CentreStickers = [.. stickersByCubie.Where(c => c.Length == 1).Select(c => c[0]).Order()];
        CornerStickers = [.. Enumerable.Range(0, CORNER_COUNT).Select(CornerPlaceStickers)];
        Moves = CreateMoves();

        var wings = stickersByCubie.Where(c => c.Length == 2).ToArray();
        var primaries = Orbit(wings[0][0], Moves.Select(m => Invert(m.StickerSource)), STICKER_COUNT);
        if (primaries.Count != PLACE_COUNT)
        {
            throw new InvalidOperationException("The wing stickers do not form one orbit");
        }
        WingPrimary = [.. primaries.Order()];
        WingSecondary = [.. WingPrimary.Select(p => wings.Single(w => w.Contains(p)).Single(s => s != p))];
        WingEdge = NumberEdges();
        WingPartner = [.. Enumerable.Range(0, PLACE_COUNT).Select(w =>
            Enumerable.Range(0, PLACE_COUNT).Single(o => o != w && WingEdge[o] == WingEdge[w]))];
        IsInESlice = [.. Enumerable.Range(0, PLACE_COUNT).Select(w => FaceOf(WingPrimary[w]) is not (Face.U or Face.D)
            && FaceOf(WingSecondary[w]) is not (Face.U or Face.D))];

        foreach (var move in Moves)
        {
            var target = Invert(move.StickerSource);
            move.CentreTarget = [.. CentreStickers.Select(s => Array.IndexOf(CentreStickers, target[s]))];
            move.WingTarget = [.. WingPrimary.Select(s => Array.IndexOf(WingPrimary, target[s]))];
            move.IsOddOnWings = IsOdd(move.WingTarget);
            move.IsOddOnCorners = IsOdd([.. CornerStickers.Select(c => Array.FindIndex(CornerStickers, o => o.Contains(target[c[0]])))]);
        }

        var classA = Orbit(0, Moves.Where(m => m.KeepsWingClasses).Select(m => m.WingTarget), PLACE_COUNT);
        if (classA.Count != EDGE_COUNT)
        {
            throw new InvalidOperationException("The wing classes do not split the wings in two");
        }
        IsClassA = [.. Enumerable.Range(0, PLACE_COUNT).Select(classA.Contains)];
        ClassAPlaces = [.. classA.Order()];

        var solved = SolvedFacelets();
        for (var w = 0; w < PLACE_COUNT; w++)
        {
            _wingByColours[ColourPair(solved, w)] = w;
        }
    }

    public static FourByFourGeometry Instance => s_instance.Value;

    /// <summary>The 36 turns: faces R, U, F, L, D, B; for each the face layer then the wide turn; directions 1, 2, 3.</summary>
    public FourByFourMove[] Moves { get; }

    public int[] CentreStickers { get; }

    /// <summary>Each corner place's stickers, U or D sticker first, then clockwise seen from outside.</summary>
    public int[][] CornerStickers { get; }

    public int[] WingPrimary { get; }

    public int[] WingSecondary { get; }

    /// <summary>The edge (0–11) each wing place belongs to.</summary>
    public int[] WingEdge { get; }

    /// <summary>The other wing place of the same edge.</summary>
    public int[] WingPartner { get; }

    public bool[] IsClassA { get; }

    /// <summary>The class-A wing places, in order.</summary>
    public int[] ClassAPlaces { get; }

    /// <summary>Whether the wing place lies on an edge between two of the faces F, R, B, L.</summary>
    public bool[] IsInESlice { get; }

    public static Face FaceOf(int sticker) => (Face)(sticker / (SIZE * SIZE));

    public static int[] SolvedFacelets() => [.. Enumerable.Range(0, STICKER_COUNT).Select(s => (int)FaceOf(s))];

    /// <summary>The wing at a wing place, numbered by the place it has on the solved cube.</summary>
    public int WingAt(int[] facelets, int place) =>
        _wingByColours[ColourPair(facelets, place)] is var wing and >= 0 ? wing : throw new ArgumentException("No wing has the colours at place " + place);

    public static int[] Apply(int[] facelets, FourByFourMove move)
    {
        var turned = new int[STICKER_COUNT];
        for (var p = 0; p < STICKER_COUNT; p++)
        {
            turned[p] = facelets[move.StickerSource[p]];
        }

        return turned;
    }

    public static bool IsOdd(int[] permutation)
    {
        var odd = false;
        var seen = new bool[permutation.Length];
        for (var i = 0; i < permutation.Length; i++)
        {
            for (var j = permutation[i]; !seen[j] && j != i; j = permutation[j])
            {
                seen[j] = true;
                odd = !odd;
            }

            seen[i] = true;
        }

        return odd;
    }

    /// <summary>The wing at every wing place.</summary>
    public int[] WingsAt(int[] facelets) => [.. Enumerable.Range(0, PLACE_COUNT).Select(place => WingAt(facelets, place))];

    /// <summary>Whether the corners are an odd permutation of their solved places.</summary>
    public bool IsCornerPermutationOdd(int[] facelets)
    {
        var pieceByColours = CornerStickers.Select((stickers, place) => (ColourSet(SolvedFacelets(), stickers), place))
            .ToDictionary(entry => entry.Item1, entry => entry.place);
        return IsOdd([.. CornerStickers.Select(stickers => pieceByColours[ColourSet(facelets, stickers)])]);
    }

    /// <summary>
    /// Whether the wings of the given places form an odd permutation of their edges: place p holds a wing whose
    /// solved place has the edge of some place of the list (as every class-A wing does after the classes are sorted).
    /// </summary>
    public bool IsWingPermutationOdd(int[] wingsAt, IReadOnlyList<int> places) =>
        IsOdd([.. places.Select(p => IndexOfEdge(places, WingEdge[wingsAt[p]]))]);

    private int IndexOfEdge(IReadOnlyList<int> places, int edge)
    {
        for (var i = 0; i < places.Count; i++)
        {
            if (WingEdge[places[i]] == edge)
            {
                return i;
            }
        }

        throw new InvalidOperationException();
    }

    private static int ColourSet(int[] facelets, int[] stickers) => stickers.Aggregate(0, (set, s) => set | 1 << facelets[s]);

    private int ColourPair(int[] facelets, int place) => facelets[WingPrimary[place]] * 6 + facelets[WingSecondary[place]];

    // Stickers of one cubie lie in the same layer of every axis; the layer of a sticker along an axis is the
    // one whose turn moves it.
    private static int[][] FindCubies()
    {
        var layers = new int[STICKER_COUNT, 3];
        Face[] axes = [Face.R, Face.U, Face.F];
        for (var axis = 0; axis < 3; axis++)
        {
            for (var slice = 0; slice < SIZE; slice++)
            {
                var source = TurnSource(image => CubePuzzle.Slice(axes[axis], slice, 1, image));
                for (var s = 0; s < STICKER_COUNT; s++)
                {
                    if (source[s] != s)
                    {
                        layers[s, axis] = slice;
                    }
                }
            }
        }

        return [.. Enumerable.Range(0, STICKER_COUNT).GroupBy(s => (layers[s, 0], layers[s, 1], layers[s, 2])).Select(g => g.ToArray())];
    }

    private static int[] CornerPlaceStickers(int corner) =>
        [.. CubePuzzle.CornerStickerPlaces[corner].Select(p =>
            (int)p.Face * SIZE * SIZE + (p.LastRow ? SIZE - 1 : 0) * SIZE + (p.LastColumn ? SIZE - 1 : 0))];

    private static FourByFourMove[] CreateMoves()
    {
        var moves = new List<FourByFourMove>();
        foreach (var face in Enum.GetValues<Face>())
        {
            for (var width = 1; width <= 2; width++)
            {
                for (var dir = 1; dir <= 3; dir++)
                {
                    var source = TurnSource(image =>
                    {
                        for (var slice = 0; slice < width; slice++)
                        {
                            CubePuzzle.Slice(face, slice, dir, image);
                        }
                    });
                    moves.Add(new FourByFourMove(moves.Count, face, width, dir, source));
                }
            }
        }

        return [.. moves];
    }

    // The sticker each position shows after the turn, for a cube whose stickers carry their own numbers.
    private static int[] TurnSource(Action<int[][][]> turn)
    {
        var image = CubePuzzle.NewImage(SIZE);
        for (var s = 0; s < STICKER_COUNT; s++)
        {
            image[s / 16][s / SIZE % SIZE][s % SIZE] = s;
        }

        turn(image);
        return [.. image.SelectMany(face => face.SelectMany(row => row))];
    }

    private static int[] Invert(int[] permutation)
    {
        var inverse = new int[permutation.Length];
        for (var i = 0; i < permutation.Length; i++)
        {
            inverse[permutation[i]] = i;
        }

        return inverse;
    }

    private static HashSet<int> Orbit(int start, IEnumerable<int[]> targets, int size)
    {
        var maps = targets.ToArray();
        var orbit = new HashSet<int> { start };
        var queue = new Queue<int>([start]);
        while (queue.Count > 0)
        {
            var x = queue.Dequeue();
            foreach (var map in maps)
            {
                if (orbit.Add(map[x]))
                {
                    queue.Enqueue(map[x]);
                }
            }
        }

        if (!orbit.All(p => p < size))
        {
            throw new InvalidOperationException("An orbit leaves its places");
        }
        return orbit;
    }

    private int[] NumberEdges()
    {
        var faces = WingPrimary.Select((p, w) => 1 << (int)FaceOf(p) | 1 << (int)FaceOf(WingSecondary[w])).ToArray();
        var distinct = faces.Distinct().Order().ToList();
        if (distinct.Count != EDGE_COUNT)
        {
            throw new InvalidOperationException("The wings do not pair into the twelve edges");
        }
        return [.. faces.Select(f => distinct.IndexOf(f))];
    }
}
