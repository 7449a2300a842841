using System.Diagnostics;
using QuillCube.Engine.Fonts;
using Raylib_cs;

namespace QuillCube.Engine.Raylib.Text;

/// <summary>
/// Glyphs rasterised on demand, one per character and pixel size actually drawn, packed into atlas
/// pages. Rasterising is rationed per frame so a screen full of new text never stalls a frame: a glyph
/// over the ration is reported missing and drawn a frame or two later.
/// </summary>
public sealed unsafe class GlyphAtlas : IDisposable
{
    /// <summary>Rasterising time allowed per frame.</summary>
    public const double RASTER_BUDGET_MS = 3.0;

    /// <summary>Pages kept before the atlas starts over (sizes change as windows are resized).</summary>
    public const int MAX_PAGES = 6;

    const int MIN_PIXELS = 4;
    const int MAX_PIXELS = 512;

    readonly FontSet _fonts;
    readonly NativeFontData?[] _faces = new NativeFontData?[2];
    readonly Dictionary<(int Codepoint, int Pixels), AtlasGlyph> _glyphs = [];
    readonly List<AtlasPage> _pages = [];
    readonly Stopwatch _clock = new();
    byte[] _scratch = new byte[64 * 64 * 2];
    double _spentThisFrameMs;

    public GlyphAtlas(FontSet fonts)
    {
        _fonts = fonts;
        _faces[FontSet.PRIMARY_FACE] = new NativeFontData(fonts.Primary);
        // The first page and the first glyph carry one-off costs (texture set-up, native code paths):
        // pay them at start-up rather than in a frame.
        _pages.Add(new AtlasPage());
        Make('0', 16);
        UploadPending();
    }

    public FontSet Fonts => _fonts;

    /// <summary>The longest time one frame spent rasterising so far, in milliseconds.</summary>
    public double WorstFrameRasterMs { get; private set; }

    /// <summary>
    /// The longest one frame's upload took, in milliseconds. Mostly the wait for the previous frame
    /// to stop reading the page, which the software renderer makes the uploader sit out.
    /// </summary>
    public double WorstUploadMs { get; private set; }

    /// <summary>Glyphs rasterised since the atlas was made.</summary>
    public int RasterisedCount { get; private set; }

    /// <summary>Starts a frame's rasterising ration.</summary>
    public void BeginFrame()
    {
        _spentThisFrameMs = 0;
    }

    /// <summary>
    /// Sends the glyphs rasterised since the last call to the GPU, once per frame before the frame is
    /// drawn out: a texture the previous frame still reads makes an upload wait for that frame, so
    /// uploading once a frame costs one such wait instead of one per glyph. A glyph drawn before an
    /// earlier flush of the batch shows up a frame later, just like a glyph over the ration.
    /// </summary>
    public void UploadPending()
    {
        _clock.Restart();
        var any = false;
        foreach (var page in _pages)
            any |= page.UploadPending();
        if (any)
            WorstUploadMs = Math.Max(WorstUploadMs, _clock.Elapsed.TotalMilliseconds);
    }

    /// <summary>The glyph of a character at an em size in pixels; false while it waits for its turn to be rasterised.</summary>
    public bool TryGet(int codepoint, float emPixels, out AtlasGlyph glyph)
    {
        var pixels = Math.Clamp((int)MathF.Round(emPixels), MIN_PIXELS, MAX_PIXELS);
        if (_glyphs.TryGetValue((codepoint, pixels), out glyph))
            return true;
        // A character waiting for the system font is not turned into a placeholder for good.
        if (_spentThisFrameMs >= RASTER_BUDGET_MS || (_fonts.IsFallbackLoading && !_fonts.Primary.HasGlyph(codepoint)))
            return false;
        _clock.Restart();
        glyph = Make(codepoint, pixels);
        _glyphs[(codepoint, pixels)] = glyph;
        RasterisedCount++;
        _spentThisFrameMs += _clock.Elapsed.TotalMilliseconds;
        WorstFrameRasterMs = Math.Max(WorstFrameRasterMs, _spentThisFrameMs);
        return true;
    }

    AtlasGlyph Make(int codepoint, int pixels)
    {
        if (codepoint < 0x20 || (codepoint <= 0xFFFF && char.IsWhiteSpace((char)codepoint)))
            return default;
        var face = _fonts.FaceOf(codepoint);
        if (face == FontSet.PLACEHOLDER_FACE)
            return Placeholder(pixels);
        var native = _faces[face] ??= new NativeFontData(_fonts.Face(face)!);
        var info = native.Rasterise(codepoint, pixels, out var offsetY);
        try
        {
            if (info == null || info->Image.Data == null || info->Image.Width <= 0 || info->Image.Height <= 0)
                return default;
            var image = info->Image;
            var coverage = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height);
            return Store(coverage, image.Width, image.Height, info->OffsetX, offsetY);
        }
        finally
        {
            if (info != null)
                NativeFontData.Release(info);
        }
    }

    /// <summary>A hollow box the size of a wide character, for characters no font has.</summary>
    AtlasGlyph Placeholder(int pixels)
    {
        var width = Math.Max(3, (int)(pixels * FontSet.PLACEHOLDER_ADVANCE_EM) - 2);
        var height = Math.Max(4, (int)(pixels * 0.75f));
        var stroke = Math.Max(1, pixels / 14);
        var coverage = new byte[width * height];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var edge = x < stroke || y < stroke || x >= width - stroke || y >= height - stroke;
                coverage[y * width + x] = edge ? (byte)255 : (byte)0;
            }
        }
        return Store(coverage, width, height, 1, -height);
    }

    AtlasGlyph Store(ReadOnlySpan<byte> coverage, int width, int height, int offsetX, int offsetY)
    {
        var page = PageWithRoom(width, height, out var x, out var y);
        if (page is null)
            return default;
        var size = width * height * 2;
        if (_scratch.Length < size)
            _scratch = new byte[size];
        for (var i = 0; i < width * height; i++)
        {
            // White ink whose opacity is the coverage, so the draw colour tints it.
            _scratch[2 * i] = 255;
            _scratch[2 * i + 1] = coverage[i];
        }
        page.Write(x, y, width, height, _scratch.AsSpan(0, size));
        return new AtlasGlyph(page.Texture, new Rectangle(x, y, width, height), offsetX, offsetY);
    }

    AtlasPage? PageWithRoom(int width, int height, out int x, out int y)
    {
        foreach (var page in _pages)
        {
            if (page.TryReserve(width, height, out x, out y))
                return page;
        }
        if (_pages.Count >= MAX_PAGES)
            Clear();
        var added = new AtlasPage();
        _pages.Add(added);
        if (added.TryReserve(width, height, out x, out y))
            return added;
        return null;
    }

    /// <summary>Forgets every glyph; they are rasterised again as they are drawn.</summary>
    void Clear()
    {
        // Quads already queued this frame still sample the old pages: draw them before the pages go.
        Rlgl.DrawRenderBatchActive();
        foreach (var page in _pages)
            page.Dispose();
        _pages.Clear();
        _glyphs.Clear();
    }

    public void Dispose()
    {
        Clear();
        foreach (var face in _faces)
            face?.Dispose();
    }
}
