using Raylib_cs;

namespace QuillCube.Engine.Raylib.Text;

/// <summary>
/// One gray-alpha texture of the glyph atlas, filled shelf by shelf: each shelf is a row as tall as
/// the first glyph put in it, and takes later glyphs of about the same height.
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
    readonly byte[] _pixels = new byte[SIZE * SIZE * 2];
    readonly List<Rectangle> _pending = [];
    byte[] _scratch = new byte[64 * 64 * 2];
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

    /// <summary>Copies gray-alpha pixels into the page's memory copy; <see cref="UploadPending"/> sends them on.</summary>
    public void Write(int x, int y, int width, int height, ReadOnlySpan<byte> grayAlpha)
    {
        for (var row = 0; row < height; row++)
            grayAlpha.Slice(row * width * 2, width * 2).CopyTo(_pixels.AsSpan(((y + row) * SIZE + x) * 2));
        // The one-pixel border is part of the upload, so the neighbourhood filtering reads is transparent.
        int left = Math.Max(0, x - PADDING), top = Math.Max(0, y - PADDING);
        int right = Math.Min(SIZE, x + width + PADDING), bottom = Math.Min(SIZE, y + height + PADDING);
        _pending.Add(new Rectangle(left, top, right - left, bottom - top));
    }

    /// <summary>
    /// Uploads each glyph written since the last upload, glyph by glyph: the software renderer's upload
    /// cost grows with the area sent, so small rectangles beat one band of whole rows.
    /// </summary>
    public bool UploadPending()
    {
        if (_pending.Count == 0)
            return false;
        foreach (var rect in _pending)
        {
            int x = (int)rect.X, y = (int)rect.Y, width = (int)rect.Width, height = (int)rect.Height;
            var size = width * height * 2;
            if (_scratch.Length < size)
                _scratch = new byte[size];
            for (var row = 0; row < height; row++)
                _pixels.AsSpan(((y + row) * SIZE + x) * 2, width * 2).CopyTo(_scratch.AsSpan(row * width * 2));
            fixed (byte* pixels = _scratch)
                Raylib_cs.Raylib.UpdateTextureRec(Texture, rect, pixels);
        }
        _pending.Clear();
        return true;
    }

    public void Dispose() => Raylib_cs.Raylib.UnloadTexture(Texture);
}
