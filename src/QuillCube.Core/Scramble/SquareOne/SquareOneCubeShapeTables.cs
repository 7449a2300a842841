namespace QuillCube.Core.Scramble.SquareOne;

/// <summary>
/// The tables of the solver's second phase, which keeps the cube shape: both layers corner, edge, corner,
/// edge …, the top with its corners at slots 0, 3, 6, 9 and the bottom one twelfth turned, corners at 1, 4, 7,
/// 10, so that the slash keeps the shape. Its moves are the turns by multiples of three twelfths (16 of
/// them, <see cref="TurnTwelfths"/>) and two slashes: the plain one, and the one made with both layers
/// turned a twelfth further, (1,1)/ (-1,-1), the other alignment in which the slash keeps the shape. (With
/// the plain slash alone each corner would stay beside the same edge for ever.) A position is the order of
/// the eight corners on their eight places, that of the eight edges, and the middle layer. Two tables hold
/// the slashes a solution needs at least (turns cost nothing): one for the order of the corners with the
/// places of the top layer's edges and the middle layer, one the other way round. Built once, then only read.
/// </summary>
internal sealed class SquareOneCubeShapeTables
{
    public const int TURNS = 16;
    public const int PERMUTATIONS = 40_320;
    private const int MOVES = TURNS + 2;
    private const int PLACES = 8;
    private const int SPLITS = 70;
    private const byte UNREACHED = byte.MaxValue;

    // The slots where the corners begin and where the edges lie, top layer first.
    private static readonly int[] s_cornerSlots = [0, 3, 6, 9, 13, 16, 19, 22];
    private static readonly int[] s_edgeSlots = [2, 5, 8, 11, 12, 15, 18, 21];

    private readonly int[] _placeOfPiece = new int[SquareOnePieces.COUNT];
    private readonly ushort[] _cornerMove;
    private readonly ushort[] _edgeMove;
    // Which four places hold the pieces whose home is in the top layer (one of the 70 ways), by permutation, and moved.
    private readonly byte[] _splitOf;
    private readonly byte[] _cornerSplitMove;
    private readonly byte[] _edgeSplitMove;
    private readonly byte[] _cornerDistance;
    private readonly byte[] _edgeDistance;

    /// <param name="goalSlots">The solved position of this phase: a position of its shape; each piece's place there is its home.</param>
    public SquareOneCubeShapeTables(ReadOnlySpan<byte> goalSlots)
    {
        for (var place = 0; place < PLACES; place++)
        {
            _placeOfPiece[goalSlots[s_cornerSlots[place]]] = place;
            _placeOfPiece[goalSlots[s_edgeSlots[place]]] = place;
        }

        var cornerSources = Sources(s_cornerSlots, corners: true);
        var edgeSources = Sources(s_edgeSlots, corners: false);
        _cornerMove = MoveTable(cornerSources);
        _edgeMove = MoveTable(edgeSources);
        var splitOfMask = new byte[1 << PLACES];
        var splitMasks = Enumerable.Range(0, 1 << PLACES).Where(mask => int.PopCount(mask) == PLACES / 2).ToArray();
        for (var split = 0; split < SPLITS; split++)
        {
            splitOfMask[splitMasks[split]] = (byte)split;
        }

        _splitOf = new byte[PERMUTATIONS];
        Span<int> permutation = stackalloc int[PLACES];
        for (var rank = 0; rank < PERMUTATIONS; rank++)
        {
            Unrank(rank, permutation);
            var mask = 0;
            for (var place = 0; place < PLACES; place++)
            {
                mask |= permutation[place] < PLACES / 2 ? 1 << place : 0;
            }

            _splitOf[rank] = splitOfMask[mask];
        }

        _cornerSplitMove = SplitMoveTable(cornerSources, splitMasks, splitOfMask);
        _edgeSplitMove = SplitMoveTable(edgeSources, splitMasks, splitOfMask);
        _cornerDistance = DistanceTable(_cornerMove, _edgeSplitMove, _splitOf[0]);
        _edgeDistance = DistanceTable(_edgeMove, _cornerSplitMove, _splitOf[0]);
    }

    public long Bytes =>
        (long)(_cornerMove.Length + _edgeMove.Length) * sizeof(ushort) + _splitOf.Length + _cornerSplitMove.Length + _edgeSplitMove.Length
        + _cornerDistance.Length + _edgeDistance.Length;

    /// <summary>The most slashes either table asks for.</summary>
    public int MaxDistance => Math.Max(_cornerDistance.Max(), _edgeDistance.Max());

    /// <summary>Whether every entry of both tables is reached: every order of either kind with every placing of the other kind's layers and either middle layer.</summary>
    public bool ReachesEveryEntry => !_cornerDistance.Contains(UNREACHED) && !_edgeDistance.Contains(UNREACHED);

    /// <summary>The turn's twelfths, top then bottom, each 0, 3, 6 or 9.</summary>
    public static (int Top, int Bottom) TurnTwelfths(int turn) => (3 * (turn / 4), 3 * (turn % 4));

    /// <summary>The order of the corners of a position of this phase's shape, 0 when each is home.</summary>
    public int CornersOf(ReadOnlySpan<byte> slots) => PermutationOf(slots, s_cornerSlots);

    public int EdgesOf(ReadOnlySpan<byte> slots) => PermutationOf(slots, s_edgeSlots);

    public int MoveCorners(int corners, int move) => _cornerMove[corners * MOVES + move];

    public int MoveEdges(int edges, int move) => _edgeMove[edges * MOVES + move];

    /// <summary>The slashes a position needs at least; middle 1 when the middle layer is flipped.</summary>
    public int Distance(int corners, int edges, int middle) => Math.Max(
        _cornerDistance[2 * (corners * SPLITS + _splitOf[edges]) + middle],
        _edgeDistance[2 * (edges * SPLITS + _splitOf[corners]) + middle]);

    /// <summary>The two slashes' move numbers.</summary>
    public static IReadOnlyList<int> Slashes { get; } = [TURNS, TURNS + 1];

    /// <summary>A move of this phase (a turn 0–15, then the two slashes) as moves of the puzzle.</summary>
    public static IReadOnlyList<SquareOneMove> MovesOf(int move) => move switch
    {
        < TURNS => [SquareOneMove.Turn(TurnTwelfths(move).Top, TurnTwelfths(move).Bottom)],
        TURNS => [SquareOneMove.Slash],
        _ => [SquareOneMove.Turn(1, 1), SquareOneMove.Slash, SquareOneMove.Turn(-1, -1)],
    };

    // For each move, the place each place's piece comes from, found by moving numbered places (a corner's
    // two slots carry its number; the slots of the other kind are of no interest).
    private static int[][] Sources(int[] pieceSlots, bool corners)
    {
        var places = new byte[SquareOneSlots.COUNT];
        Array.Fill(places, byte.MaxValue);
        for (var place = 0; place < PLACES; place++)
        {
            places[pieceSlots[place]] = (byte)place;
            if (corners)
            {
                places[pieceSlots[place] + 1] = (byte)place;
            }
        }

        var sources = new int[MOVES][];
        for (var move = 0; move < MOVES; move++)
        {
            var moved = places;
            foreach (var step in MovesOf(move))
            {
                moved = step.IsSlash ? SquareOneSlots.Slash(moved) : SquareOneSlots.Turn(moved, step.Top, step.Bottom);
            }

            sources[move] = pieceSlots.Select(slot => (int)moved[slot]).ToArray();
        }

        return sources;
    }

    private static ushort[] MoveTable(int[][] sources)
    {
        var table = new ushort[PERMUTATIONS * MOVES];
        Span<int> permutation = stackalloc int[PLACES];
        Span<int> next = stackalloc int[PLACES];
        for (var rank = 0; rank < PERMUTATIONS; rank++)
        {
            Unrank(rank, permutation);
            for (var move = 0; move < MOVES; move++)
            {
                for (var place = 0; place < PLACES; place++)
                {
                    next[place] = permutation[sources[move][place]];
                }

                table[rank * MOVES + move] = (ushort)Rank(next);
            }
        }

        return table;
    }

    private static byte[] SplitMoveTable(int[][] sources, int[] splitMasks, byte[] splitOfMask)
    {
        var table = new byte[SPLITS * MOVES];
        for (var split = 0; split < SPLITS; split++)
        {
            for (var move = 0; move < MOVES; move++)
            {
                var moved = 0;
                for (var place = 0; place < PLACES; place++)
                {
                    moved |= (splitMasks[split] >> sources[move][place] & 1) << place;
                }

                table[split * MOVES + move] = splitOfMask[moved];
            }
        }

        return table;
    }

    // Over (order of one kind, split of the other, middle layer), slash by slash from solved, the turns of
    // every entry reached joining it at the same distance.
    private static byte[] DistanceTable(ushort[] permutationMove, byte[] splitMove, int solvedSplit)
    {
        var distance = new byte[2 * PERMUTATIONS * SPLITS];
        Array.Fill(distance, UNREACHED);
        var frontier = new List<int>();
        AddTurnsOf(0, solvedSplit, 0, 0, permutationMove, splitMove, distance, frontier);
        for (byte depth = 1; frontier.Count > 0; depth++)
        {
            var next = new List<int>();
            foreach (var node in frontier)
            {
                var (permutation, split, middle) = (node / 2 / SPLITS, node / 2 % SPLITS, node % 2);
                foreach (var slash in Slashes)
                {
                    var slashedPermutation = permutationMove[permutation * MOVES + slash];
                    var slashedSplit = splitMove[split * MOVES + slash];
                    if (distance[2 * (slashedPermutation * SPLITS + slashedSplit) + 1 - middle] == UNREACHED)
                    {
                        AddTurnsOf(slashedPermutation, slashedSplit, 1 - middle, depth, permutationMove, splitMove, distance, next);
                    }
                }
            }

            frontier = next;
        }

        return distance;
    }

    private static void AddTurnsOf(int permutation, int split, int middle, byte depth, ushort[] permutationMove, byte[] splitMove,
        byte[] distance, List<int> reached)
    {
        for (var turn = 0; turn < TURNS; turn++)
        {
            var node = 2 * (permutationMove[permutation * MOVES + turn] * SPLITS + splitMove[split * MOVES + turn]) + middle;
            if (distance[node] == UNREACHED)
            {
                distance[node] = depth;
                reached.Add(node);
            }
        }
    }

    private int PermutationOf(ReadOnlySpan<byte> slots, int[] pieceSlots)
    {
        Span<int> permutation = stackalloc int[PLACES];
        for (var place = 0; place < PLACES; place++)
        {
            permutation[place] = _placeOfPiece[slots[pieceSlots[place]]];
        }

        return Rank(permutation);
    }

    // The lexicographic rank of a permutation of 0–7.
    private static int Rank(ReadOnlySpan<int> permutation)
    {
        var rank = 0;
        for (var i = 0; i < PLACES; i++)
        {
            var smallerLater = 0;
            for (var j = i + 1; j < PLACES; j++)
            {
                smallerLater += permutation[j] < permutation[i] ? 1 : 0;
            }

            rank = rank * (PLACES - i) + smallerLater;
        }

        return rank;
    }

    private static void Unrank(int rank, Span<int> permutation)
    {
        Span<int> digits = stackalloc int[PLACES];
        for (var i = PLACES - 1; i >= 0; i--)
        {
            digits[i] = rank % (PLACES - i);
            rank /= PLACES - i;
        }

        Span<bool> used = stackalloc bool[PLACES];
        used.Clear();
        for (var i = 0; i < PLACES; i++)
        {
            // The digits[i]-th value not used yet.
            var value = 0;
            for (var unusedBefore = digits[i]; used[value] || unusedBefore > 0; value++)
            {
                if (!used[value])
                {
                    unusedBefore--;
                }
            }

            used[value] = true;
            permutation[i] = value;
        }
    }
}
