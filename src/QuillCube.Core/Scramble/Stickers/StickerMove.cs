namespace QuillCube.Core.Scramble.Stickers;

/// <summary>A named move as a permutation of sticker places: after the move, place i holds what place Sources[i] held.</summary>
public sealed class StickerMove(string name, int[] sources)
{
    public string Name { get; } = name;

    public IReadOnlyList<int> Sources { get; } = sources;

    public byte[] ApplyTo(byte[] stickers)
    {
        var moved = new byte[stickers.Length];
        for (var i = 0; i < moved.Length; i++)
        {
            moved[i] = stickers[Sources[i]];
        }

        return moved;
    }
}
