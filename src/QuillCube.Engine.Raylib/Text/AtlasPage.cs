using Raylib_cs;

namespace QuillCube.Engine.Raylib.Text;

/// <summary>
/// One gray-alpha texture of the glyph atlas, filled shelf by shelf: each shelf is a row as tall as
/// the first glyph put in it, and takes later glyphs of about the same height. The page keeps no copy of its pixels:
/// a written glyph waits, with its transparent border, only until the next upload.
/// </summary>
internal sealed unsafe class AtlasPage : IDisposable
{
    public const int SIZE = 1024;
    const int PADDING = 1;

    sealed class Shelf(int y, int height)
    {
        public readonly int Y = y;
        public readonly int Height = height;
        public int X = PADDING;
    }

    readonly List<Shelf> _shelves = [];
    // Each glyph written since the last upload: its rectangle with the border, and where its pixels start in _waiting.
    readonly List<(Rectangle Rect, int Offset)> _pending = [];
    byte[] _waiting = new byte[64 * 64 * 2];
    int _waitingLength;
    int _nextShelfY = PADDING;

    public AtlasPage()
    {
        // No initial pixels: sending a whole page costs a CPU renderer milliseconds. Only glyphs and the
        // transparent border round each (all that filtering ever reads) are uploaded.
        var id = Rlgl.LoadTexture(null, SIZE, SIZE, PixelFormat.UncompressedGrayAlpha, 1);
        Texture = new Texture2D { Id = id, Width = SIZE, Height = SIZE, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
        Raylib_cs.Raylib.SetTextureFilter(Texture, TextureFilter.Bilinear);
    }

    public Texture2D Texture { get; }

    /// <summary>Finds room for a bitmap of the given size, or returns false when the page is full.</summary>
    public bool TryReserve(int width, int height, out int x, out int y)
    {
        foreach (var shelf in _shelves)
        {
            // A shelf takes glyphs up to its height and not much smaller, so little space is wasted.
            if (height > shelf.Height || height < shelf.Height * 3 / 4 || shelf.X + width + PADDING > SIZE)
                continue;
            x = shelf.X;
            y = shelf.Y;
            shelf.X += width + PADDING;
            return true;
        }
        if (_nextShelfY + height + PADDING > SIZE || width + 2 * PADDING > SIZE)
        {
            x = y = 0;
            return false;
        }
        var added = new Shelf(_nextShelfY, height);
        _shelves.Add(added);
        _nextShelfY += height + PADDING;
        x = added.X;
        y = added.Y;
        added.X += width + PADDING;
        return true;
    }

    /// <summary>Keeps gray-alpha pixels, framed by their transparent border, until <see cref="UploadPending"/> sends them on.</summary>
    public void Write(int x, int y, int width, int height, ReadOnlySpan<byte> grayAlpha)
    {
        // The one-pixel border is part of the upload, so the neighbourhood filtering reads is transparent. Glyphs are
        // placed a padding apart and nothing lies below a glyph in its shelf, so the border is always empty.
        int left = Math.Max(0, x - PADDING), top = Math.Max(0, y - PADDING);
        int right = Math.Min(SIZE, x + width + PADDING), bottom = Math.Min(SIZE, y + height + PADDING);
        int framedWidth = right - left, size = framedWidth * (bottom - top) * 2;
        if (_waiting.Length < _waitingLength + size)
            Array.Resize(ref _waiting, Math.Max(_waiting.Length * 2, _waitingLength + size));
        var framed = _waiting.AsSpan(_waitingLength, size);
        framed.Clear();
        for (var row = 0; row < height; row++)
            grayAlpha.Slice(row * width * 2, width * 2).CopyTo(framed[((((y - top + row) * framedWidth) + x - left) * 2)..]);
        _pending.Add((new Rectangle(left, top, framedWidth, bottom - top), _waitingLength));
        _waitingLength += size;
    }

    /// <summary>
    /// Uploads each glyph written since the last upload, glyph by glyph: the software renderer's upload
    /// cost grows with the area sent, so small rectangles beat one band of whole rows.
    /// </summary>
    public bool UploadPending()
    {
        if (_pending.Count == 0)
            return false;
        fixed (byte* waiting = _waiting)
        {
            foreach (var (rect, offset) in _pending)
                Raylib_cs.Raylib.UpdateTextureRec(Texture, rect, waiting + offset);
        }
        _pending.Clear();
        _waitingLength = 0;
        return true;
    }

    public void Dispose() => Raylib_cs.Raylib.UnloadTexture(Texture);
}
