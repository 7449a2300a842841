namespace QuillCube.Core.Scramble.Stickers;

/// <summary>
/// The distance to solved of every position of a small puzzle: positions are numbered by the arrangements
/// of its kinds of pieces (a mixed-radix number), and a breadth-first walk from solved over the given moves
/// fills one byte per number. Numbers the moves never reach keep <see cref="UNREACHED"/>. Built once, then
/// only read, so it can be shared between threads.
/// </summary>
internal sealed class DistanceTable
{
    public const byte UNREACHED = byte.MaxValue;

    private readonly PieceCoordinate[] _coordinates;
    private readonly int[] _strides;
    private readonly byte[] _distance;
    private readonly int _stickerCount;
    private readonly int _moveCount;

    public DistanceTable(StickerLayout layout, IReadOnlyList<StickerMove> moves, params string[] pieceKinds)
    {
        _stickerCount = layout.StickerCount;
        _moveCount = moves.Count;
        _coordinates = pieceKinds.Select(kind => new PieceCoordinate(layout, layout.PiecesOfKind(kind), moves)).ToArray();
        _strides = new int[_coordinates.Length];
        var size = 1L;
        for (var c = _coordinates.Length - 1; c >= 0; c--)
        {
            _strides[c] = (int)size;
            size *= _coordinates[c].Count;
        }

        _distance = new byte[checked((int)size)];
        Fill();
    }

    /// <summary>How many numbers the table has (reached or not).</summary>
    public int Size => _distance.Length;

    public int ReachableCount { get; private set; }

    /// <summary>The longest distance of a reached position.</summary>
    public int MaxDistance { get; private set; }

    /// <summary>The memory of the distances, the move tables and one sticker image per arrangement (the arrangements' key maps aside).</summary>
    public long Bytes => _distance.Length + _coordinates.Sum(c => (long)c.Count * (_moveCount * sizeof(int) + _stickerCount));

    /// <summary>The number of a position given as a sticker image, or −1 if the moves never reach its pieces' arrangement.</summary>
    public int IndexOf(byte[] stickers)
    {
        var index = 0;
        for (var c = 0; c < _coordinates.Length; c++)
        {
            var rank = _coordinates[c].RankOf(stickers);
            if (rank < 0)
            {
                return -1;
            }

            index += rank * _strides[c];
        }

        return index;
    }

    public int Distance(int index) => _distance[index];

    /// <summary>The position a move leads to.</summary>
    public int Move(int index, int move)
    {
        var ranks = new int[_coordinates.Length];
        Decode(index, ranks);
        return Successor(ranks, move);
    }

    /// <summary>A uniformly drawn position among those the moves reach.</summary>
    public int RandomReachableIndex(Random random)
    {
        int index;
        do
        {
            index = random.Next(_distance.Length);
        }
        while (_distance[index] == UNREACHED);

        return index;
    }

    /// <summary>A sticker image of a position; places of pieces outside the table's kinds are left solved.</summary>
    public byte[] StickersOf(int index)
    {
        var stickers = new byte[_stickerCount];
        for (var i = 0; i < stickers.Length; i++)
        {
            stickers[i] = (byte)i;
        }

        for (var c = 0; c < _coordinates.Length; c++)
        {
            _coordinates[c].CopyInto(index / _strides[c] % _coordinates[c].Count, stickers);
        }

        return stickers;
    }

    /// <summary>A shortest sequence of move numbers that solves a reached position.</summary>
    public int[] Solve(int index)
    {
        var distance = _distance[index];
        if (distance == UNREACHED)
        {
            throw new ArgumentException("The moves never reach this position", nameof(index));
        }

        var solution = new int[distance];
        for (var step = 0; step < solution.Length; step++)
        {
            var move = 0;
            while (_distance[Move(index, move)] != distance - step - 1)
            {
                move++;
            }

            solution[step] = move;
            index = Move(index, move);
        }

        return solution;
    }

    private void Fill()
    {
        Array.Fill(_distance, UNREACHED);
        var queue = new int[_distance.Length];
        var ranks = new int[_coordinates.Length];
        var head = 0;
        var tail = 0;
        _distance[0] = 0;
        queue[tail++] = 0;
        while (head < tail)
        {
            var index = queue[head++];
            var next = (byte)(_distance[index] + 1);
            Decode(index, ranks);
            for (var move = 0; move < _moveCount; move++)
            {
                var successor = Successor(ranks, move);
                if (_distance[successor] == UNREACHED)
                {
                    _distance[successor] = next;
                    queue[tail++] = successor;
                }
            }
        }

        ReachableCount = tail;
        MaxDistance = _distance[queue[tail - 1]];
    }

    private void Decode(int index, int[] ranks)
    {
        for (var c = 0; c < _coordinates.Length; c++)
        {
            ranks[c] = index / _strides[c] % _coordinates[c].Count;
        }
    }

    private int Successor(int[] ranks, int move)
    {
        var successor = 0;
        for (var c = 0; c < _coordinates.Length; c++)
        {
            successor += _coordinates[c].Moves[ranks[c]][move] * _strides[c];
        }

        return successor;
    }
}
