namespace QuillCube.Core.Scramble.FourByFour;

/// <summary>
/// A small coordinate: the values of some key (a set of places, the places of a few pieces, a parity …)
/// reachable from the given keys by the given turns, numbered in the order found, with a table of turns.
/// </summary>
internal sealed class SmallCoordinate
{
    private readonly Dictionary<long, int> _indexByKey = [];
    private readonly List<long> _keys = [];

    // [value * MoveCount + move] → the value after the turn; −1 for a turn the coordinate was not built for.
    private readonly int[] _turned;

    public SmallCoordinate(IEnumerable<long> startKeys, IReadOnlyList<int> moves, Func<long, int, long> turn)
    {
        var moveCount = FourByFourGeometry.Instance.Moves.Length;
        var queue = new Queue<long>();
        foreach (var key in startKeys)
        {
            if (Add(key))
            {
                queue.Enqueue(key);
            }
        }

        while (queue.Count > 0)
        {
            var key = queue.Dequeue();
            foreach (var move in moves)
            {
                var next = turn(key, move);
                if (Add(next))
                {
                    queue.Enqueue(next);
                }
            }
        }

        _turned = new int[_keys.Count * moveCount];
        Array.Fill(_turned, -1);
        for (var value = 0; value < _keys.Count; value++)
        {
            foreach (var move in moves)
            {
                _turned[value * moveCount + move] = _indexByKey[turn(_keys[value], move)];
            }
        }

        MoveCount = moveCount;
    }

    public int Count => _keys.Count;

    public int MoveCount { get; }

    public long Bytes => _turned.Length * sizeof(int) + _keys.Count * 3L * sizeof(long);

    public int Turn(int value, int move) => _turned[value * MoveCount + move];

    /// <summary>The value of a key, or −1 when the key was not reached.</summary>
    public int IndexOf(long key) => _indexByKey.TryGetValue(key, out var index) ? index : -1;

    public long KeyOf(int value) => _keys[value];

    private bool Add(long key)
    {
        if (_indexByKey.ContainsKey(key))
        {
            return false;
        }

        _indexByKey.Add(key, _keys.Count);
        _keys.Add(key);
        return true;
    }
}
