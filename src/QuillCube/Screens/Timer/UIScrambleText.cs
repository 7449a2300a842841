using System.Numerics;
using QuillCube.Engine.Mathematics;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Text;
using QuillCube.Engine.UI;
using QuillCube.Engine.UI.Controls;
using QuillCube.UI;

namespace QuillCube.Screens.Timer;

/// <summary>
/// The scramble on the timer tab: a short one as centred, wrapped text; a long one (big cubes, Megaminx,
/// multi-blind) in rows of moves standing in columns of one width — one label a column, so every move of a
/// column starts at the same place — in a view that scrolls when the rows are more than it holds.
/// </summary>
public sealed class UIScrambleText : Behaviour
{
    public const float LONG_FONT_SIZE = 24f;
    public const float LINE_SPACING = 1.15f;
    public const float MIN_FONT_SIZE = 18f;
    /// <summary>Added to the caption when the rows are more than the view holds.</summary>
    public const string SCROLL_HINT = "（上下滑动查看全部）";
    const float CELL_GAP = 12f;
    // The longest line of a scramble that is kept on one row by printing it smaller.
    const int MAX_MOVES_KEPT_ON_A_ROW = 12;
    const float BOTTOM_PADDING = 8f;

    /// <summary>The label of a short scramble.</summary>
    public Label? shortText;
    /// <summary>The view of a long scramble, and the content it scrolls.</summary>
    public ScrollView? scroll;
    public RectTransform? content;
    /// <summary>The caption over the scramble, which says so when the rows scroll.</summary>
    public Label? caption;
    public string captionText = "";
    public Color textColor = Color.White;
    public Color numberColor = Color.Gray;

    readonly List<(RectTransform Rect, Label Label)> _columns = [];
    (RectTransform Rect, Label Label)? _numbers;

    /// <summary>The scramble shown.</summary>
    public string Text { get; private set; } = "";

    /// <summary>The rows of the long scramble shown, or null for a short one.</summary>
    public ScrambleRows? Rows { get; private set; }

    public void Show(string text)
    {
        Text = text;
        bool isLong = ScrambleRows.IsLong(text);
        if (shortText is not null)
        {
            shortText.Text = isLong ? "" : text;
            shortText.Owner.SetActive(!isLong);
        }
        scroll?.Owner.SetActive(isLong);
        if (caption is not null)
            caption.Text = captionText;
        Rows = null;
        if (!isLong || scroll is null || content is null)
            return;

        var font = TextRendering.Metrics;
        var viewport = scroll.Viewport.Size;
        var whole = ScrambleRows.Of(text, int.MaxValue);
        // A scramble written in short lines (a Megaminx's eleven moves) keeps each line on one row, in smaller
        // print if it must; the others are cut into as many moves a row as fit.
        int lineMoves = whole.Rows.Max(row => row.Count);
        float size = LONG_FONT_SIZE;
        var (cell, numbersWidth) = Cells(whole, font, size);
        if (text.Contains('\n') && lineMoves <= MAX_MOVES_KEPT_ON_A_ROW && numbersWidth + lineMoves * cell > viewport.X)
        {
            size = MathF.Max(MIN_FONT_SIZE, size * viewport.X / (numbersWidth + lineMoves * cell));
            (cell, numbersWidth) = Cells(whole, font, size);
        }
        var rows = ScrambleRows.Of(text, (int)MathF.Floor((viewport.X - numbersWidth) / cell));
        Rows = rows;

        float lineHeight = font.GetLineHeight(size) * LINE_SPACING;
        float height = rows.Rows.Count * lineHeight;
        content.SizeDelta = new Vector2(0f, height + BOTTOM_PADDING);
        if (caption is not null && height + BOTTOM_PADDING > viewport.Y)
            caption.Text = captionText + SCROLL_HINT;
        _numbers ??= Column("Numbers", numberColor);
        Place(_numbers.Value, rows.NumberText, 0f, numbersWidth, height, rows.HasNumbers, size);
        // Short rows still leave their columns' places: the widest row sets how many labels are in use.
        int columns = rows.Rows.Max(row => row.Count);
        for (int i = 0; i < Math.Max(columns, _columns.Count); i++)
        {
            if (i == _columns.Count)
                _columns.Add(Column("Column " + i, textColor));
            Place(_columns[i], i < columns ? rows.ColumnText(i) : "", numbersWidth + i * cell, cell, height, i < columns, size);
        }
        scroll.VerticalNormalizedPosition = 1f;
    }

    // The width of a move's cell and of the number column at a print size.
    static (float Cell, float Numbers) Cells(ScrambleRows rows, IFontMetrics font, float size)
    {
        float cell = CELL_GAP;
        foreach (var move in rows.Moves)
            cell = MathF.Max(cell, TextLayout.MeasureWidth(move, font, size) + CELL_GAP);
        float numbers = rows.HasNumbers ? rows.Numbers.Max(n => TextLayout.MeasureWidth(n, font, size)) + CELL_GAP : 0f;
        return (cell, numbers);
    }

    (RectTransform Rect, Label Label) Column(string name, Color color)
    {
        var rect = UiFactory.CreateElement(content!, name, Vector2.Zero);
        rect.SetAnchors(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0f, 1f));
        var label = Widgets.Text(rect, "Label", "", LONG_FONT_SIZE, color, HorizontalAlignment.Left, VerticalAlignment.Top);
        label.Wrap = false;
        label.LineSpacing = LINE_SPACING;
        return (rect, label);
    }

    static void Place((RectTransform Rect, Label Label) column, string text, float x, float width, float height, bool visible, float size)
    {
        column.Label.FontSize = size;
        column.Rect.AnchoredPosition = new Vector2(x, 0f);
        column.Rect.SizeDelta = new Vector2(width, height);
        column.Label.Text = text;
        column.Rect.Owner.SetActive(visible);
    }
}
