using System.Numerics;

namespace QuillCube.Engine.Text;

/// <summary>
/// Sets a text into lines inside a box: greedy wrapping that breaks between any two CJK characters and
/// at spaces but keeps Latin words together, keeps closing punctuation off the start of a line and
/// opening punctuation off its end, then aligns the lines. Positions are box-local (origin at the box's
/// top-left, y down). One instance is reused for the same text element, so a steady layout allocates nothing.
/// </summary>
public sealed class TextLayout
{
    // A little slack so a line that fits exactly is not broken by rounding.
    const float FIT_TOLERANCE = 0.01f;

    int[] _codepoints = new int[32];
    int[] _sources = new int[32];
    float[] _advances = new float[32];
    int _codepointCount;

    PositionedGlyph[] _glyphs = new PositionedGlyph[32];
    int _glyphCount;
    TextLine[] _lines = new TextLine[4];
    int _lineCount;

    public ReadOnlySpan<PositionedGlyph> Glyphs => _glyphs.AsSpan(0, _glyphCount);

    public ReadOnlySpan<TextLine> Lines => _lines.AsSpan(0, _lineCount);

    /// <summary>Width of the widest line and height of the block of lines, in pixels.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>Box-local y of the top of the first line's box (after vertical alignment).</summary>
    public float Top { get; private set; }

    /// <summary>Distance between baselines, in pixels.</summary>
    public float LineAdvance { get; private set; }

    /// <summary>Width of a text set on one line, without wrapping.</summary>
    public static float MeasureWidth(ReadOnlySpan<char> text, IFontMetrics font, float pixelSize)
    {
        float width = 0f, line = 0f;
        int previous = -1;
        for (int i = 0; i < text.Length; i++)
        {
            int c = ReadCodepoint(text, ref i);
            if (c == '\n')
            {
                width = MathF.Max(width, line);
                line = 0f;
                previous = -1;
                continue;
            }
            if (previous >= 0)
                line += font.GetKerning(previous, c, pixelSize);
            line += font.GetAdvance(c, pixelSize);
            previous = c;
        }
        return MathF.Max(width, line);
    }

    /// <summary>Lays out <paramref name="text"/> in a box of <paramref name="box"/> pixels.</summary>
    public void Build(ReadOnlySpan<char> text, IFontMetrics font, in TextStyle style, Vector2 box)
    {
        Decode(text, font, style.PixelSize);
        _glyphCount = 0;
        _lineCount = 0;

        float px = style.PixelSize;
        float ascent = font.GetAscent(px);
        float descent = font.GetDescent(px);
        LineAdvance = font.GetLineHeight(px) * style.LineSpacing;
        float maxWidth = style.Wrap ? box.X : float.PositiveInfinity;

        float widest = 0f;
        int start = 0;
        while (_codepointCount > 0)
        {
            int end = FindLineEnd(start, maxWidth, font, px, out bool wrapped);
            widest = MathF.Max(widest, EmitLine(start, end, font, px));
            if (end < _codepointCount && _codepoints[end] == '\n')
            {
                // A newline always opens a line, even an empty last one.
                start = end + 1;
                continue;
            }
            if (end >= _codepointCount)
                break;
            start = end;
            if (wrapped)
            {
                while (start < _codepointCount && CharacterClasses.IsSpace(_codepoints[start]))
                    start++;
            }
            if (start >= _codepointCount)
                break;
        }

        float blockHeight = _lineCount * LineAdvance;
        Size = new Vector2(widest, blockHeight);
        Top = style.Vertical switch
        {
            VerticalAlignment.Middle => (box.Y - blockHeight) * 0.5f,
            VerticalAlignment.Bottom => box.Y - blockHeight,
            _ => 0f,
        };
        float firstBaseline = Top + (LineAdvance - (ascent + descent)) * 0.5f + ascent;
        for (int l = 0; l < _lineCount; l++)
        {
            var line = _lines[l];
            float dx = style.Horizontal switch
            {
                HorizontalAlignment.Center => (box.X - line.Width) * 0.5f,
                HorizontalAlignment.Right => box.X - line.Width,
                _ => 0f,
            };
            float baseline = firstBaseline + l * LineAdvance;
            _lines[l] = line with { Baseline = baseline };
            for (int g = line.FirstGlyph; g < line.FirstGlyph + line.GlyphCount; g++)
            {
                var glyph = _glyphs[g];
                _glyphs[g] = glyph with { Position = new Vector2(glyph.Position.X + dx, baseline) };
            }
        }
    }

    void Decode(ReadOnlySpan<char> text, IFontMetrics font, float px)
    {
        EnsureCapacity(ref _codepoints, text.Length);
        EnsureCapacity(ref _sources, text.Length);
        EnsureCapacity(ref _advances, text.Length);
        int n = 0;
        for (int i = 0; i < text.Length; i++)
        {
            int source = i;
            int c = ReadCodepoint(text, ref i);
            if (c == '\r')
                continue;
            if (c == '\t')
                c = ' ';
            _codepoints[n] = c;
            _sources[n] = source;
            _advances[n] = c == '\n' ? 0f : font.GetAdvance(c, px);
            n++;
        }
        _codepointCount = n;
    }

    /// <summary>The index one past the last character of the line that begins at <paramref name="start"/>.</summary>
    int FindLineEnd(int start, float maxWidth, IFontMetrics font, float px, out bool wrapped)
    {
        wrapped = false;
        float x = 0f;
        int lastBreak = -1;
        for (int j = start; j < _codepointCount; j++)
        {
            int c = _codepoints[j];
            if (c == '\n')
                return j;
            float w = _advances[j] + (j > start ? font.GetKerning(_codepoints[j - 1], c, px) : 0f);
            bool breakable = j > start && CanBreakBefore(j);
            if (breakable)
                lastBreak = j;
            // Spaces hang past the edge; only visible characters push a line over.
            if (j > start && !CharacterClasses.IsSpace(c) && x + w > maxWidth + FIT_TOLERANCE)
            {
                wrapped = true;
                if (lastBreak > start)
                    return lastBreak;
                // A word longer than the line is cut, but not right before closing punctuation.
                return CharacterClasses.IsNoLineStart(c) && j - 1 > start ? j - 1 : j;
            }
            x += w;
        }
        return _codepointCount;
    }

    bool CanBreakBefore(int j)
    {
        int previous = _codepoints[j - 1];
        int current = _codepoints[j];
        if (CharacterClasses.IsSpace(current) || CharacterClasses.IsNoLineStart(current) || CharacterClasses.IsNoLineEnd(previous))
            return false;
        return CharacterClasses.IsSpace(previous) || CharacterClasses.IsWide(previous) || CharacterClasses.IsWide(current);
    }

    /// <summary>Appends the glyphs of [start, end) as one line; returns its width without trailing spaces.</summary>
    float EmitLine(int start, int end, IFontMetrics font, float px)
    {
        int trimmedEnd = end;
        while (trimmedEnd > start && CharacterClasses.IsSpace(_codepoints[trimmedEnd - 1]))
            trimmedEnd--;
        EnsureCapacity(ref _glyphs, _glyphCount + (end - start));
        int first = _glyphCount;
        float x = 0f, width = 0f;
        for (int j = start; j < end; j++)
        {
            int c = _codepoints[j];
            if (j > start)
                x += font.GetKerning(_codepoints[j - 1], c, px);
            _glyphs[_glyphCount++] = new PositionedGlyph(c, new Vector2(x, 0f), _advances[j], _sources[j]);
            x += _advances[j];
            if (j < trimmedEnd)
                width = x;
        }
        if (_lineCount == _lines.Length)
            Array.Resize(ref _lines, _lines.Length * 2);
        _lines[_lineCount++] = new TextLine(first, _glyphCount - first, width, 0f);
        return width;
    }

    static int ReadCodepoint(ReadOnlySpan<char> text, ref int i)
    {
        char c = text[i];
        if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
        {
            i++;
            return char.ConvertToUtf32(c, text[i]);
        }
        return c;
    }

    static void EnsureCapacity<T>(ref T[] buffer, int needed)
    {
        if (buffer.Length < needed)
            Array.Resize(ref buffer, Math.Max(needed, buffer.Length * 2));
    }
}
