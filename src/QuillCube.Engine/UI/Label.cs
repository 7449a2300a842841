using System.Globalization;
using System.Numerics;
using QuillCube.Engine.Text;

namespace QuillCube.Engine.UI;

/// <summary>
/// A text in its rectangle: font size in canvas units, colour, alignment, wrapping and line spacing. The
/// text is laid out at the size it is drawn in window pixels, so it stays crisp at every scale; while its
/// scale changes it is laid out at a few set sizes and stretched instead (<see cref="TextRasterScale"/>), so an
/// animation does not rasterise new glyphs every frame. The layout is kept until the text, the style or the
/// laid-out size changes. Labels let the pointer through by default.
/// A text that changes every frame (a running clock) is written with <see cref="SetText"/>, which copies the
/// characters into the label's own buffer instead of making a string.
/// </summary>
public sealed class Label : Graphic
{
    readonly TextLayout _layout = new();
    // The text is either a string or the first _charCount characters of _chars; _text is null in the latter
    // case until someone reads Text. _version changes with every change of the text and keys the layout.
    string? _text = "";
    char[] _chars = [];
    int _charCount;
    const string ELLIPSIS = "…";

    int _version;
    int _laidVersion = -1;
    int _fitVersion = -1;
    int _fitRevision;
    float _fitWidth;
    float _fitSize;
    float _fitFrom;
    string? _fitText;
    IFontMetrics? _fitFont;
    TextStyle _laidStyle;
    Vector2 _laidBox;
    IFontMetrics? _laidFont;
    int _laidRevision;
    TextRasterScale _rasterScale;

    public Label() => RaycastTarget = false;

    public string Text
    {
        get => _text ??= new string(_chars, 0, _charCount);
        set
        {
            value ??= "";
            if (ReferenceEquals(value, _text))
                return;
            _text = value;
            _version++;
        }
    }

    ReadOnlySpan<char> Characters => _text is not null ? _text.AsSpan() : _chars.AsSpan(0, _charCount);

    /// <summary>Shows <paramref name="text"/> without allocating: the characters are copied only when they differ from the shown ones.</summary>
    public void SetText(ReadOnlySpan<char> text)
    {
        if (text.SequenceEqual(Characters))
            return;
        if (_chars.Length < text.Length)
            _chars = new char[Math.Max(text.Length, _chars.Length * 2)];
        text.CopyTo(_chars);
        _charCount = text.Length;
        _text = null;
        _version++;
    }

    public float FontSize { get; set; } = 28f;

    public HorizontalAlignment Alignment { get; set; } = HorizontalAlignment.Left;

    public VerticalAlignment VerticalAlignment { get; set; } = VerticalAlignment.Top;

    public bool Wrap { get; set; } = true;

    /// <summary>A text wider than its box is drawn smaller, on one line, so that it fits (a long number in a narrow column).</summary>
    public bool ShrinkToFit { get; set; }

    /// <summary>A text wider than its box is cut on whole characters to end in "…", on one line (a long name on a button).</summary>
    public bool Ellipsis { get; set; }

    /// <summary>Multiplies the font's line height; 1 is single spacing.</summary>
    public float LineSpacing { get; set; } = 1f;

    /// <summary>The width of the text on one line and the height of its lines, in canvas units.</summary>
    public Vector2 PreferredSize
    {
        get
        {
            var font = Owner.Context.FontMetrics;
            var text = Characters;
            float width = TextLayout.MeasureWidth(text, font, FontSize);
            int lines = 1 + text.Count('\n');
            return new Vector2(width, lines * font.GetLineHeight(FontSize) * LineSpacing);
        }
    }

    /// <summary>The layout for drawing at <paramref name="pixelScale"/> window pixels per canvas unit (positions in pixels, box-local, y down).</summary>
    public TextLayout GetLayout(float pixelScale) => GetLayout(pixelScale, RectTransform.Size);

    TextLayout GetLayout(float pixelScale, Vector2 size)
    {
        var font = Owner.Context.FontMetrics;
        Fit(size.X, font);
        var style = new TextStyle(_fitSize * pixelScale, Alignment, VerticalAlignment, Wrap && !ShrinkToFit && !Ellipsis, LineSpacing);
        var box = size * pixelScale;
        if (_laidVersion != _version || _laidStyle != style || _laidBox != box || !ReferenceEquals(_laidFont, font) || _laidRevision != font.Revision)
        {
            _layout.Build(_fitText is { } cut ? cut.AsSpan() : Characters, font, style, box);
            _laidVersion = _version;
            _laidRevision = font.Revision;
            _laidStyle = style;
            _laidBox = box;
            _laidFont = font;
        }
        return _layout;
    }

    protected internal override void OnDraw(in UiDrawContext context)
    {
        if (Characters.IsEmpty)
            return;
        float scale = _rasterScale.Choose(context.PixelScales, context.CanvasScale);
        var layout = GetLayout(scale, context.Rect.Size);
        context.DrawText(layout, context.Rect, scale, _fitSize * scale, DrawColor);
    }

    // The size and the text drawn: the label's own, or, for a text wider than the box, a smaller size (shrink to fit)
    // or the text cut on whole characters to end in "…" (ellipsis).
    void Fit(float boxWidth, IFontMetrics font)
    {
        if (_fitVersion == _version && _fitWidth == boxWidth && _fitFrom == FontSize && ReferenceEquals(_fitFont, font) && _fitRevision == font.Revision)
            return;
        _fitVersion = _version;
        _fitRevision = font.Revision;
        _fitWidth = boxWidth;
        _fitFrom = FontSize;
        _fitFont = font;
        _fitSize = FontSize;
        _fitText = null;
        if (boxWidth <= 0f || !(ShrinkToFit || Ellipsis))
            return;
        float width = TextLayout.MeasureWidth(Characters, font, FontSize);
        if (width <= boxWidth)
            return;
        if (ShrinkToFit)
            _fitSize = FontSize * boxWidth / width;
        else
            _fitText = CutToFit(Characters.ToString(), boxWidth, font);
    }

    string CutToFit(string text, float boxWidth, IFontMetrics font)
    {
        int end = 0;
        while (end < text.Length)
        {
            int next = end + StringInfo.GetNextTextElementLength(text, end);
            if (TextLayout.MeasureWidth(string.Concat(text.AsSpan(0, next), ELLIPSIS), font, FontSize) > boxWidth)
                break;
            end = next;
        }
        return string.Concat(text.AsSpan(0, end), ELLIPSIS);
    }
}
