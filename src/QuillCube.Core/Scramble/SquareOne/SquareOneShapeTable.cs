namespace QuillCube.Core.Scramble.SquareOne;

/// <summary>
/// Every shape the Square-1 reaches (where its corners and edges lie, layer turns included: 19 305 of
/// them) and, for each shape and each parity of the pieces' reading order, how many slashes it takes at
/// least to reach the cube shape from which the square-shape search goes on (the goal shape the table is made for,
/// with the parity that search can solve); turns cost nothing. The shape and that parity are all the first
/// phase of the solver needs, so these distances are exact. Built once, then only read.
/// </summary>
internal sealed class SquareOneShapeTable
{
    public const byte UNREACHED = byte.MaxValue;

    private readonly int[] _keys;
    private readonly Dictionary<int, int> _shapeOfKey;
    // Per shape: the node after each top turn and each bottom turn (by 0–11 twelfths), and after the slash (−1 when blocked).
    private readonly int[] _topTurn;
    private readonly int[] _bottomTurn;
    private readonly int[] _slash;
    private readonly byte[] _distance;

    /// <param name="goalKey">The shape to reach.</param>
    /// <param name="goalParity">The reading-order parity to reach it with.</param>
    public SquareOneShapeTable(int goalKey, int goalParity)
    {
        _keys = ReachableKeys(SquareOneSlots.ShapeKey(SquareOnePieces.SolvedSlots()));
        _shapeOfKey = new Dictionary<int, int>(_keys.Length);
        for (var shape = 0; shape < _keys.Length; shape++)
        {
            _shapeOfKey.Add(_keys[shape], shape);
        }

        _topTurn = new int[_keys.Length * SquareOneSlots.PER_LAYER];
        _bottomTurn = new int[_keys.Length * SquareOneSlots.PER_LAYER];
        _slash = new int[_keys.Length];
        for (var shape = 0; shape < _keys.Length; shape++)
        {
            var slots = SquareOneSlots.FromShapeKey(_keys[shape]);
            for (var twelfths = 0; twelfths < SquareOneSlots.PER_LAYER; twelfths++)
            {
                _topTurn[shape * SquareOneSlots.PER_LAYER + twelfths] = NodeAfter(SquareOneSlots.Turn(slots, twelfths, 0));
                _bottomTurn[shape * SquareOneSlots.PER_LAYER + twelfths] = NodeAfter(SquareOneSlots.Turn(slots, 0, twelfths));
            }

            _slash[shape] = SquareOneSlots.CanSlash(slots) ? NodeAfter(SquareOneSlots.Slash(slots)) : -1;
        }

        _distance = new byte[2 * _keys.Length];
        FillDistances(Node(_shapeOfKey[goalKey], goalParity));
    }

    /// <summary>The number of shapes, layer turns included.</summary>
    public int ShapeCount => _keys.Length;

    /// <summary>How many (shape, parity) nodes lie within reach of the goal.</summary>
    public int ReachableCount { get; private set; }

    public int MaxDistance { get; private set; }

    /// <summary>The memory of the table (the map from shape keys to shapes aside).</summary>
    public long Bytes => (long)_keys.Length * sizeof(int) * (2 + 2 * SquareOneSlots.PER_LAYER) + _distance.Length;

    /// <summary>The shape key of a shape (see <see cref="SquareOneSlots.ShapeKey"/>).</summary>
    public int KeyOf(int shape) => _keys[shape];

    /// <summary>The node of a position: its shape and its reading-order parity.</summary>
    public int NodeOf(ReadOnlySpan<byte> slots) => Node(_shapeOfKey[SquareOneSlots.ShapeKey(slots)], SquareOneSlots.ReadingParity(slots));

    public int Distance(int node) => _distance[node];

    /// <summary>The node after a turn of the top and the bottom (each by 0–11 twelfths, as <see cref="SquareOneSlots.Turn"/>).</summary>
    public int Turn(int node, int top, int bottom)
    {
        var afterTop = Follow(_topTurn[node / 2 * SquareOneSlots.PER_LAYER + top], node);
        return Follow(_bottomTurn[afterTop / 2 * SquareOneSlots.PER_LAYER + bottom], afterTop);
    }

    /// <summary>The node after the slash, or −1 when a corner blocks it.</summary>
    public int Slash(int node)
    {
        var next = _slash[node / 2];
        return next < 0 ? -1 : Follow(next, node);
    }

    private static int Node(int shape, int parity) => 2 * shape + parity;

    // A stored transition holds the shape reached and the change of parity; applied to a node it keeps the node's own parity in.
    private static int Follow(int transition, int node) => transition ^ (node & 1);

    private static int[] ReachableKeys(int solvedKey)
    {
        var keys = new List<int> { solvedKey };
        var seen = new HashSet<int> { solvedKey };
        for (var i = 0; i < keys.Count; i++)
        {
            var slots = SquareOneSlots.FromShapeKey(keys[i]);
            var next = new List<byte[]>();
            for (var twelfths = 1; twelfths < SquareOneSlots.PER_LAYER; twelfths++)
            {
                next.Add(SquareOneSlots.Turn(slots, twelfths, 0));
                next.Add(SquareOneSlots.Turn(slots, 0, twelfths));
            }

            if (SquareOneSlots.CanSlash(slots))
            {
                next.Add(SquareOneSlots.Slash(slots));
            }

            foreach (var key in next.Select(s => SquareOneSlots.ShapeKey(s)).Where(seen.Add))
            {
                keys.Add(key);
            }
        }

        return [.. keys];
    }

    // The shapes' slots hold the reading order, whose parity is even, so the parity after a move is its change.
    private int NodeAfter(byte[] slots) => Node(_shapeOfKey[SquareOneSlots.ShapeKey(slots)], SquareOneSlots.ReadingParity(slots));

    // Slash by slash from the goal; every node a turn reaches from a node of one distance has that distance too.
    private void FillDistances(int goal)
    {
        Array.Fill(_distance, UNREACHED);
        var frontier = new List<int>();
        AddTurnsOf(goal, 0, frontier);
        for (byte distance = 1; frontier.Count > 0; distance++)
        {
            var next = new List<int>();
            foreach (var node in frontier)
            {
                var slashed = Slash(node);
                if (slashed >= 0 && _distance[slashed] == UNREACHED)
                {
                    AddTurnsOf(slashed, distance, next);
                }
            }

            if (next.Count > 0)
            {
                MaxDistance = distance;
            }

            frontier = next;
        }
    }

    private void AddTurnsOf(int node, byte distance, List<int> reached)
    {
        for (var top = 0; top < SquareOneSlots.PER_LAYER; top++)
        {
            for (var bottom = 0; bottom < SquareOneSlots.PER_LAYER; bottom++)
            {
                var turned = Turn(node, top, bottom);
                if (_distance[turned] == UNREACHED)
                {
                    _distance[turned] = distance;
                    reached.Add(turned);
                    ReachableCount++;
                }
            }
        }
    }
}
