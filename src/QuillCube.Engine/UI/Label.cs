using System.Numerics;
using QuillCube.Engine.Text;

namespace QuillCube.Engine.UI;

/// <summary>
/// A text in its rectangle: font size in canvas units, colour, alignment, wrapping and line spacing. The
/// text is laid out at the size it is drawn in window pixels, so it stays crisp at every scale; the layout
/// is kept until the text, the style or the drawn size changes. Labels let the pointer through by default.
/// </summary>
public sealed class Label : Graphic
{
    readonly TextLayout _layout = new();
    string _text = "";
    string? _laidText;
    TextStyle _laidStyle;
    Vector2 _laidBox;
    IFontMetrics? _laidFont;

    public Label() => RaycastTarget = false;

    public string Text
    {
        get => _text;
        set => _text = value ?? "";
    }

    public float FontSize { get; set; } = 28f;

    public HorizontalAlignment Alignment { get; set; } = HorizontalAlignment.Left;

    public VerticalAlignment VerticalAlignment { get; set; } = VerticalAlignment.Top;

    public bool Wrap { get; set; } = true;

    /// <summary>Multiplies the font's line height; 1 is single spacing.</summary>
    public float LineSpacing { get; set; } = 1f;

    /// <summary>The width of the text on one line and the height of its lines, in canvas units.</summary>
    public Vector2 PreferredSize
    {
        get
        {
            var font = TextRendering.Metrics;
            float width = TextLayout.MeasureWidth(_text, font, FontSize);
            int lines = 1;
            foreach (char c in _text)
            {
                if (c == '\n')
                    lines++;
            }
            return new Vector2(width, lines * font.GetLineHeight(FontSize) * LineSpacing);
        }
    }

    /// <summary>The layout for drawing at <paramref name="pixelScale"/> window pixels per canvas unit (positions in pixels, box-local, y down).</summary>
    public TextLayout GetLayout(float pixelScale) => GetLayout(pixelScale, RectTransform.Size);

    TextLayout GetLayout(float pixelScale, Vector2 size)
    {
        var style = new TextStyle(FontSize * pixelScale, Alignment, VerticalAlignment, Wrap, LineSpacing);
        var box = size * pixelScale;
        var font = TextRendering.Metrics;
        if (!ReferenceEquals(_laidText, _text) || _laidStyle != style || _laidBox != box || !ReferenceEquals(_laidFont, font))
        {
            _layout.Build(_text, font, style, box);
            _laidText = _text;
            _laidStyle = style;
            _laidBox = box;
            _laidFont = font;
        }
        return _layout;
    }

    protected internal override void OnDraw(in UiDrawContext context)
    {
        if (_text.Length == 0)
            return;
        float scale = context.PixelScale;
        context.DrawText(GetLayout(scale, context.Rect.Size), context.Rect, FontSize * scale, DrawColor);
    }
}
