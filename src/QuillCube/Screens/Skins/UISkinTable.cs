using System.Numerics;
using QuillCube.App;
using QuillCube.Data;
using QuillCube.Engine.Diagnostics;
using QuillCube.Engine.Objects;
using QuillCube.Engine.UI;
using QuillCube.Engine.UI.Controls;

namespace QuillCube.Screens.Skins;

/// <summary>
/// The grid of skins: cells only for the rows in view, recycled through a pool as rows scroll out and in.
/// Positions are in canvas units relative to the content's centre, y up.
/// </summary>
public sealed class UISkinTable : Behaviour
{
    public enum SkinFilter
    {
        All = 0,
        ThreeByThreeCube = 1,
        MultiLevelCube = 2,
        Alien = 3,
    }

    public Template? cellItemPrefab;
    /// <summary>Shown in place of the grid when the filter's kind has no skin ("暂无皮肤").</summary>
    public SceneObject? emptyNotice;
    /// <summary>The columns of the grid: as many as fit the view's width (two in a portrait window).</summary>
    public int columns = 2;
    public float marginY = 16f;
    public Vector2 padding = new(12f, 12f);
    /// <summary>Raised when a cell is pressed, with the skin manager's view skin set.</summary>
    public readonly UiEvent openSkinDetails = new();

    SkinFilter _filter;
    ThreeByThreeCubeSkinData[] _skins = [];
    int _totalCells;
    ScrollView? _scrollRect;
    RectTransform? _content;
    Vector2 _viewPortSize;
    Vector2 _cellSize;
    Vector2 _startingPosition;
    /// <summary>
    /// Top edge of the first row, one margin below the content's own top edge, which
    /// _startingYInContent holds.
    /// </summary>
    float _visibleTopEdgeInContent;
    float _startingYInContent;
    readonly Stack<UISkinCell> _pool = new();
    /// <summary>
    /// Indexed like _skins, with null where no cell is presented. It grows but never shrinks, so it
    /// can be longer than _totalCells.
    /// </summary>
    UISkinCell?[] _cells = [];
    (int First, int Count) _visibleRange;

    public SkinFilter Filter => _filter;

    /// <summary>Cell objects made so far (shown and pooled).</summary>
    public int CreatedCellCount { get; private set; }

    public (int First, int Count) VisibleRange => _visibleRange;

    public UISkinCell? GetPresentedCell(int index) => index >= 0 && index < _cells.Length ? _cells[index] : null;

    public void ReloadWithFilter(SkinFilter filter)
    {
        _filter = filter;
        ReloadData(true);
    }

    public void ReloadData(bool scrollToTop)
    {
        if (_scrollRect is null)
        {
            _scrollRect = Get<ScrollView>();
            _content = _scrollRect?.Content;
            _scrollRect?.OnValueChanged.AddListener(OnScrolled);
        }
        if (_scrollRect is null || _content is null)
        {
            Log.Error("The skin table has no scroll view with a content area.");
            return;
        }
        _viewPortSize = _scrollRect.Viewport.Rect.Size;
        LoadSkinData();
        _totalCells = _skins.Length;
        emptyNotice?.SetActive(_totalCells == 0);
        _cellSize = CellTemplateSize();
        columns = ColumnsThatFit(_viewPortSize.X);
        int rows = (_totalCells + columns - 1) / columns;
        float height = MathF.Max(_cellSize.Y * rows + padding.Y * (rows - 1) + 2f * marginY, _viewPortSize.Y);
        _content.SizeDelta = _content.SizeDelta with { Y = height };
        if (scrollToTop)
        {
            _content.AnchoredPosition = _content.AnchoredPosition with { Y = 0f };
            _scrollRect.StopMovement();
        }
        _startingPosition = new Vector2(-(_cellSize.X + padding.X) * (columns - 1) / 2f, height / 2f - marginY - _cellSize.Y / 2f);
        _visibleTopEdgeInContent = height / 2f - marginY;
        _startingYInContent = height / 2f;
        RebuildCells();
        LayoutCells();
    }

    public void OnScrolled(Vector2 delta) => LayoutCells();

    /// <summary>How many cells fit side by side across <paramref name="width"/> units.</summary>
    public int ColumnsThatFit(float width) => Math.Max(1, (int)MathF.Floor((width + padding.X) / (_cellSize.X + padding.X)));

    // A resized window may fit more or fewer columns: the grid is laid out again, at the same place in the list.
    protected override void OnUpdate()
    {
        if (_scrollRect is null || _content is null || _totalCells == 0)
            return;
        if (MathF.Abs(_scrollRect.Viewport.Rect.Size.X - _viewPortSize.X) < 0.5f && ColumnsThatFit(_viewPortSize.X) == columns)
            return;
        float shown = _content.SizeDelta.Y > 0f ? _content.AnchoredPosition.Y / _content.SizeDelta.Y : 0f;
        ReloadData(false);
        float scrollable = MathF.Max(0f, _content.SizeDelta.Y - _viewPortSize.Y);
        _content.AnchoredPosition = _content.AnchoredPosition with { Y = Math.Clamp(shown * _content.SizeDelta.Y, 0f, scrollable) };
        LayoutCells();
    }

    /// <summary>The skins of the filter's kind (every skin for 全部), in catalogue order.</summary>
    public void LoadSkinData()
    {
        var all = AppManager.instance?.database?.GetAllSkinData() ?? [];
        _skins = _filter == SkinFilter.All ? all : [.. all.Where(skin => skin.Kind == KindOf(_filter))];
    }

    static SkinKind KindOf(SkinFilter filter) => filter switch
    {
        SkinFilter.ThreeByThreeCube => SkinKind.ThreeByThree,
        SkinFilter.MultiLevelCube => SkinKind.HigherOrder,
        _ => SkinKind.Shaped,
    };

    public void RebuildCells()
    {
        for (int i = 0; i < _cells.Length; i++)
            RecycleCell(i);
        if (_cells.Length < _totalCells)
            _cells = new UISkinCell?[_totalCells];
        _visibleRange = (0, 0);
    }

    public void LayoutCells()
    {
        if (_totalCells == 0 || _content is null || _scrollRect is null)
            return;
        _viewPortSize = _scrollRect.Viewport.Rect.Size;
        // The viewport's top edge in content coordinates; a larger AnchoredPosition.Y lowers it.
        float top = _startingYInContent - _content.AnchoredPosition.Y;
        // With a row pitch of 112, margin 16, viewport height 300 and 2 columns, the unscrolled
        // top gives row -1, clamped to index 0. The bottom gives floor(284 / 112) = row 2, so last
        // is 2 + 4 - 1 = 5, if there are that many skins.
        int first = Math.Max(CalcMinRow(top) * columns, 0);
        int last = Math.Min(columns + CalcMinRow(top - _viewPortSize.Y) * columns - 1, _totalCells - 1);
        int oldEnd = _visibleRange.First + _visibleRange.Count;
        // Recycling comes first so that the loop below can reuse the freed cells before creating
        // more.
        for (int i = _visibleRange.First; i < oldEnd; i++)
        {
            if (i < first || i > last)
                RecycleCell(i);
        }
        for (int i = first; i <= last; i++)
        {
            if (i < _visibleRange.First || i >= oldEnd)
                PresentCell(i);
        }
        _visibleRange = (first, Math.Max(0, last - first + 1));
    }

    /// <summary>
    /// An index out of range or without a cell is ignored, which lets RebuildCells call this for
    /// every slot.
    /// </summary>
    public void RecycleCell(int index)
    {
        if (index < 0 || index >= _cells.Length || _cells[index] is not { } cell)
            return;
        cell.Owner.SetActive(false);
        _pool.Push(cell);
        _cells[index] = null;
    }

    public void PresentCell(int index)
    {
        var cell = _pool.Count > 0 ? _pool.Pop() : CreateCell();
        if (cell is null)
            return;
        // Filled and placed before activation, so a pooled cell does not appear with its former
        // skin.
        cell.UpdateWithData(_skins[index]);
        cell.Get<RectTransform>()!.AnchoredPosition = CalcCellPosition(index);
        if (_cells[index] is not null)
            Log.Error("Error! Cell " + index + " is already presented!");
        _cells[index] = cell;
        cell.Owner.SetActive(true);
    }

    /// <summary>
    /// Floor matters above the first row: -16 / 112 gives -1, where a plain cast would give 0.
    /// </summary>
    public int CalcMinRow(float offsetY) => (int)MathF.Floor((_visibleTopEdgeInContent - offsetY) / (_cellSize.Y + padding.Y));

    public Vector2 CalcCellPosition(int index)
    {
        int row = index / columns;
        int col = index - columns * row;
        return new Vector2(_startingPosition.X + (_cellSize.X + padding.X) * col, _startingPosition.Y - (_cellSize.Y + padding.Y) * row);
    }

    UISkinCell? CreateCell()
    {
        if (cellItemPrefab is null || _content is null)
            return null;
        var view = cellItemPrefab.Instantiate(_content.Transform);
        CreatedCellCount++;
        var rect = view.Get<RectTransform>()!;
        // Centre anchors match CalcCellPosition, which measures from the content's centre.
        rect.SetAnchors(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f));
        var cell = view.Get<UISkinCell>()!;
        cell.table = this;
        return cell;
    }

    // The template's size is read from a cell: a pooled or shown one, or a fresh one made for the purpose.
    Vector2 CellTemplateSize()
    {
        foreach (var cell in _cells)
        {
            if (cell is not null)
                return cell.Get<RectTransform>()!.SizeDelta;
        }
        // The cell made for measuring goes into the pool, so the next PresentCell uses it. If none
        // can be made, the size falls back to one by one.
        if (_pool.Count == 0 && CreateCell() is { } fresh)
        {
            fresh.Owner.SetActive(false);
            _pool.Push(fresh);
        }
        return _pool.Count > 0 ? _pool.Peek().Get<RectTransform>()!.SizeDelta : Vector2.One;
    }
}
