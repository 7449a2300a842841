using System.Numerics;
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
    const float CELL_GAP = 14f;
    const float BOTTOM_PADDING = 8f;

    /// <summary>The label of a short scramble.</summary>
    public Label? shortText;
    /// <summary>The view of a long scramble, and the content it scrolls.</summary>
    public ScrollView? scroll;
    public RectTransform? content;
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
        Rows = null;
        if (!isLong || scroll is null || content is null)
            return;

        var font = TextRendering.Metrics;
        float cell = CELL_GAP;
        foreach (var move in AlgorithmMoves(text))
            cell = MathF.Max(cell, TextLayout.MeasureWidth(move, font, LONG_FONT_SIZE) + CELL_GAP);
        var viewport = scroll.Viewport.Size;
        var rows = ScrambleRows.Of(text, 1);
        float numbersWidth = rows.HasNumbers ? rows.Numbers.Max(n => TextLayout.MeasureWidth(n, font, LONG_FONT_SIZE)) + CELL_GAP : 0f;
        rows = ScrambleRows.Of(text, (int)MathF.Floor((viewport.X - numbersWidth) / cell));
        Rows = rows;

        float lineHeight = font.GetLineHeight(LONG_FONT_SIZE) * LINE_SPACING;
        float height = rows.Rows.Count * lineHeight;
        content.SizeDelta = new Vector2(0f, height + BOTTOM_PADDING);
        _numbers ??= Column("Numbers", numberColor);
        Place(_numbers.Value, rows.NumberText, 0f, numbersWidth, height, rows.HasNumbers);
        // Short rows still leave their columns' places: the widest row sets how many labels are in use.
        int columns = rows.Rows.Max(row => row.Count);
        for (int i = 0; i < Math.Max(columns, _columns.Count); i++)
        {
            if (i == _columns.Count)
                _columns.Add(Column("Column " + i, textColor));
            Place(_columns[i], i < columns ? rows.ColumnText(i) : "", numbersWidth + i * cell, cell, height, i < columns);
        }
        scroll.VerticalNormalizedPosition = 1f;
    }

    static IEnumerable<string> AlgorithmMoves(string text) => Core.Scramble.AlgorithmBuilder.SplitAlgorithm(text).Where(m => !m.EndsWith('.'));

    (RectTransform Rect, Label Label) Column(string name, Color color)
    {
        var rect = UiFactory.CreateElement(content!, name, Vector2.Zero);
        rect.SetAnchors(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0f, 1f));
        var label = Widgets.Text(rect, "Label", "", LONG_FONT_SIZE, color, HorizontalAlignment.Left, VerticalAlignment.Top);
        label.Wrap = false;
        label.LineSpacing = LINE_SPACING;
        return (rect, label);
    }

    static void Place((RectTransform Rect, Label Label) column, string text, float x, float width, float height, bool visible)
    {
        column.Rect.AnchoredPosition = new Vector2(x, 0f);
        column.Rect.SizeDelta = new Vector2(width, height);
        column.Label.Text = text;
        column.Rect.Owner.SetActive(visible);
    }
}
