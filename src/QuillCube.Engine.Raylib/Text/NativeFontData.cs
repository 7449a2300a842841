using System.Buffers;
using QuillCube.Engine.Fonts;
using Raylib_cs;

namespace QuillCube.Engine.Raylib.Text;

/// <summary>
/// A font face's file bytes pinned where the native rasteriser can read them (pinning, not copying:
/// a system font can be tens of megabytes; the bundled one stays in the executable's mapped image), and rasterising
/// at an em size in pixels.
/// </summary>
internal sealed unsafe class NativeFontData : IDisposable
{
    MemoryHandle _pin;
    readonly byte* _data;
    readonly int _length;
    readonly OpenTypeFont _face;

    public NativeFontData(OpenTypeFont face)
    {
        _face = face;
        _length = face.Data.Length;
        _pin = face.Data.Pin();
        _data = (byte*)_pin.Pointer;
    }

    /// <summary>
    /// Rasterises one character at an em size in pixels. The rasteriser sizes fonts by the height from
    /// descender to ascender, so the em size is converted to that. Returns the glyph's bitmap (gray)
    /// and its top-left offset from the pen on the baseline; free it with <see cref="Release"/>.
    /// </summary>
    public GlyphInfo* Rasterise(int codepoint, int emPixels, out int offsetY)
    {
        var height = Math.Max(1, (int)MathF.Round(emPixels * (_face.Ascender - _face.Descender) / (float)_face.UnitsPerEm));
        var glyph = Raylib_cs.Raylib.LoadFontData(_data, _length, height, &codepoint, 1, FontType.Default);
        // The rasteriser measures the offset from the top of the line (ascender), truncated to whole pixels.
        var scale = height / (float)(_face.Ascender - _face.Descender);
        offsetY = glyph == null ? 0 : glyph->OffsetY - (int)(_face.Ascender * scale);
        return glyph;
    }

    public static void Release(GlyphInfo* glyph) => Raylib_cs.Raylib.UnloadFontData(glyph, 1);

    public void Dispose() => _pin.Dispose();
}
