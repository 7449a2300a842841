namespace QuillCube.Core.Scramble.Stickers;

/// <summary>
/// The sticker places of a puzzle, numbered piece by piece, and the turns of its layers worked out from
/// the places' positions: a turn carries every place of its layer to the place its position turns to.
/// </summary>
public sealed class StickerLayout
{
    private readonly Sticker[] _stickers;
    private readonly int[] _pieceOfSticker;
    private readonly int[][] _stickersOfPiece;
    private readonly Dictionary<Point3, int> _stickerAt = [];

    public StickerLayout(IReadOnlyList<StickerPiece> pieces)
    {
        Pieces = pieces;
        var stickers = new List<Sticker>();
        var pieceOfSticker = new List<int>();
        _stickersOfPiece = new int[pieces.Count][];
        for (var piece = 0; piece < pieces.Count; piece++)
        {
            var numbers = new int[pieces[piece].Stickers.Count];
            for (var k = 0; k < numbers.Length; k++)
            {
                numbers[k] = stickers.Count;
                _stickerAt.Add(pieces[piece].Stickers[k].Position, stickers.Count);
                stickers.Add(pieces[piece].Stickers[k]);
                pieceOfSticker.Add(piece);
            }

            _stickersOfPiece[piece] = numbers;
        }

        _stickers = [.. stickers];
        _pieceOfSticker = [.. pieceOfSticker];
    }

    public IReadOnlyList<StickerPiece> Pieces { get; }

    public int StickerCount => _stickers.Length;

    public Sticker this[int sticker] => _stickers[sticker];

    public int PieceOf(int sticker) => _pieceOfSticker[sticker];

    public IReadOnlyList<int> StickersOf(int piece) => _stickersOfPiece[piece];

    /// <summary>The pieces of one kind, in numbering order.</summary>
    public int[] PiecesOfKind(string kind) =>
        Enumerable.Range(0, Pieces.Count).Where(piece => Pieces[piece].Kind == kind).ToArray();

    /// <summary>
    /// The move that turns the places inside a layer clockwise about a corner axis (±1, ±1, ±1) by the
    /// given number of thirds of a revolution, as seen from outside that corner.
    /// </summary>
    public StickerMove Turn(string name, Point3 corner, int thirds, Func<Point3, bool> inLayer)
    {
        var sources = Enumerable.Range(0, StickerCount).ToArray();
        for (var place = 0; place < StickerCount; place++)
        {
            var position = _stickers[place].Position;
            if (!inLayer(position))
            {
                continue;
            }

            var target = position;
            for (var i = 0; i < thirds; i++)
            {
                target = target.TurnedClockwiseThirdAbout(corner);
            }

            sources[_stickerAt[target]] = place;
        }

        return new StickerMove(name, sources);
    }
}
