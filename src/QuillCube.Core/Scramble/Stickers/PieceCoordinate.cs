namespace QuillCube.Core.Scramble.Stickers;

/// <summary>
/// The arrangements of some of a puzzle's pieces that its moves reach from solved, numbered in the order
/// a breadth-first walk meets them (solved is 0), with each move's effect on the number. One sticker per
/// piece tells which piece sits at a place and how it is turned, so those stickers are the arrangement's key.
/// </summary>
internal sealed class PieceCoordinate
{
    private readonly int[] _keyPlaces;
    private readonly int[] _places;
    private readonly long _keyBase;
    private readonly Dictionary<long, int> _rankOfKey = [];
    private readonly List<byte[]> _representatives = [];

    public PieceCoordinate(StickerLayout layout, int[] pieces, IReadOnlyList<StickerMove> moves)
    {
        _keyPlaces = pieces.Select(piece => layout.StickersOf(piece)[0]).ToArray();
        _places = pieces.SelectMany(layout.StickersOf).ToArray();
        _keyBase = layout.StickerCount;

        var solved = new byte[layout.StickerCount];
        for (var i = 0; i < solved.Length; i++)
        {
            solved[i] = (byte)i;
        }

        Add(solved);
        var moveTable = new List<int[]>();
        for (var rank = 0; rank < _representatives.Count; rank++)
        {
            var successors = new int[moves.Count];
            for (var m = 0; m < moves.Count; m++)
            {
                var moved = moves[m].ApplyTo(_representatives[rank]);
                successors[m] = _rankOfKey.TryGetValue(Key(moved), out var known) ? known : Add(moved);
            }

            moveTable.Add(successors);
        }

        Moves = [.. moveTable];
    }

    /// <summary>How many arrangements the moves reach.</summary>
    public int Count => _representatives.Count;

    /// <summary>Moves[rank][move]: the arrangement a move leads to.</summary>
    public int[][] Moves { get; }

    /// <summary>The number of the arrangement these pieces have in a sticker image, or −1 if the moves never reach it.</summary>
    public int RankOf(byte[] stickers) => _rankOfKey.TryGetValue(Key(stickers), out var rank) ? rank : -1;

    /// <summary>Writes the stickers of these pieces in the given arrangement into an image.</summary>
    public void CopyInto(int rank, byte[] stickers)
    {
        var representative = _representatives[rank];
        foreach (var place in _places)
        {
            stickers[place] = representative[place];
        }
    }

    private int Add(byte[] stickers)
    {
        _rankOfKey.Add(Key(stickers), _representatives.Count);
        _representatives.Add(stickers);
        return _representatives.Count - 1;
    }

    private long Key(byte[] stickers)
    {
        var key = 0L;
        foreach (var place in _keyPlaces)
        {
            key = key * _keyBase + stickers[place];
        }

        return key;
    }
}
