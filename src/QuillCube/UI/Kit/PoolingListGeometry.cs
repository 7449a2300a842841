namespace QuillCube.UI.Kit;

/// <summary>
/// The numbers of a recycling list along its scrolling axis: content size, item places, which items the
/// viewport shows and where to scroll to bring one into view. Positions are measured from the content's
/// centre; a vertical list grows downward (y up, so later items have smaller positions), a horizontal one to
/// the right. Everything here is plain arithmetic so the list's behaviour can be checked without a view.
/// </summary>
public sealed class PoolingListGeometry
{
    public PoolingListGeometry(LayoutDirection direction)
    {
        Direction = direction;
        bool vertical = direction == LayoutDirection.Vertical;
        ScrollingIndex = vertical ? 1 : 0;
        PositionConverter = vertical ? ConvertVerticalPosition : ConvertHorizontalPosition;
        DeltaOffsetConverter = vertical ? ConvertVerticalDeltaOffset : ConvertHorizontalDeltaOffset;
    }

    public LayoutDirection Direction { get; }

    /// <summary>The vector component the list scrolls along: 1 (y) for vertical lists, 0 (x) for horizontal ones.</summary>
    public int ScrollingIndex { get; }

    public NumberConvertDelegate PositionConverter { get; }

    public NumberConvertDelegate DeltaOffsetConverter { get; }

    public int ItemCount { get; private set; }

    public float ViewportSize { get; private set; }

    public float ItemSize { get; private set; }

    public float ItemPadding { get; private set; }

    /// <summary>Space before the first and after the last item; in snap mode it is widened so the end items can stand in the centre.</summary>
    public float Margin { get; private set; }

    public float ContentSize { get; private set; }

    public float ItemStepOffset { get; private set; }

    public float FirstItemCenterPosition { get; private set; }

    public float FirstItemEdgePosition { get; private set; }

    public static float ConvertVerticalPosition(float position) => position;

    public static float ConvertVerticalDeltaOffset(float delta) => -delta;

    public static float ConvertHorizontalPosition(float position) => -position;

    public static float ConvertHorizontalDeltaOffset(float delta) => delta;

    /// <summary>Lays the list out for <paramref name="itemCount"/> items; sizes are taken along the axis.</summary>
    public void Layout(int itemCount, float viewportSize, float itemSize, float itemPadding, float margin, bool snapMode)
    {
        ItemCount = Math.Max(itemCount, 0);
        ViewportSize = viewportSize;
        ItemSize = itemSize;
        ItemPadding = itemPadding;
        ContentSize = viewportSize;
        ItemStepOffset = itemSize + itemPadding;
        Margin = snapMode ? MathF.Floor((viewportSize - itemSize) * 0.5f) : margin;
        if (ItemCount > 0)
            ContentSize = MathF.Max(2f * Margin + ItemCount * ItemStepOffset - itemPadding, viewportSize);
        FirstItemCenterPosition = PositionConverter(ContentSize * 0.5f - Margin - itemSize * 0.5f);
        FirstItemEdgePosition = PositionConverter(ContentSize * 0.5f - Margin);
    }

    public float CalculateItemPosition(int index) => FirstItemCenterPosition + DeltaOffsetConverter(ItemStepOffset * index);

    public int CalculateItemIndex(float position) =>
        (int)MathF.Floor(DeltaOffsetConverter(position - FirstItemEdgePosition) / ItemStepOffset);

    /// <summary>The viewport's leading edge (top, or left) in content coordinates.</summary>
    public float CalculateViewPortPositionMin(float contentAnchoredPosition) =>
        PositionConverter(ContentSize * 0.5f - PositionConverter(contentAnchoredPosition));

    /// <summary>The viewport's trailing edge (bottom, or right) in content coordinates.</summary>
    public float CalculateViewPortPositionMax(float contentAnchoredPosition) =>
        PositionConverter(ContentSize * 0.5f - ViewportSize - PositionConverter(contentAnchoredPosition));

    /// <summary>The first and last index the viewport touches; <c>last &lt; first</c> when nothing is visible.</summary>
    public (int First, int Last) CalculateVisibleRange(float contentAnchoredPosition)
    {
        if (ItemCount == 0)
            return (0, -1);
        int first = Math.Max(CalculateItemIndex(CalculateViewPortPositionMin(contentAnchoredPosition)), 0);
        int last = Math.Min(CalculateItemIndex(CalculateViewPortPositionMax(contentAnchoredPosition)), ItemCount - 1);
        return (first, last);
    }

    /// <summary>
    /// The scroll view's normalised position (along the axis, 1 = top for vertical lists) that brings an item
    /// into view: centred in snap mode, else at the head of the viewport just past the gap before it.
    /// </summary>
    public float CalculateScrollTarget(int index, bool snapMode)
    {
        bool vertical = Direction == LayoutDirection.Vertical;
        float scrollable = ContentSize - ViewportSize;
        if (snapMode)
        {
            float snap = ItemCount > 1 ? index / (float)(ItemCount - 1) : 0f;
            return vertical ? 1f - snap : snap;
        }
        if (scrollable <= 0f)
            return vertical ? 1f : 0f;
        float head = CalculateItemPosition(index) - DeltaOffsetConverter(ItemSize * 0.5f + ItemPadding);
        float start = vertical ? ViewportSize - ContentSize * 0.5f : -ContentSize * 0.5f;
        return Math.Clamp((head - start) / scrollable, 0f, 1f);
    }

    /// <summary>
    /// The item whose snap position is nearest to a normalised position read in list order (0 = first item);
    /// a tie goes to the later item.
    /// </summary>
    public int CalculateNearestSnapIndex(float normalizedInListOrder)
    {
        if (ItemCount <= 1)
            return 0;
        int last = ItemCount - 1;
        int k = (int)MathF.Floor(normalizedInListOrder * last);
        if (k < 0)
            return 0;
        if (k >= last)
            return last;
        float below = normalizedInListOrder - k / (float)last;
        float above = (k + 1) / (float)last - normalizedInListOrder;
        return below < above ? k : k + 1;
    }

    /// <summary>
    /// The item a released drag snaps to: the nearest one, or its neighbour when the release was faster than
    /// <paramref name="speedThreshold"/>. <paramref name="velocityTowardsStart"/> is read in list order
    /// (positive flings back towards the first item).
    /// </summary>
    public int CalculateReleaseSnapIndex(float normalizedInListOrder, float velocityTowardsStart, float speedThreshold)
    {
        int index = CalculateNearestSnapIndex(normalizedInListOrder);
        if (MathF.Abs(velocityTowardsStart) <= speedThreshold)
            return index;
        return velocityTowardsStart > 0f ? Math.Max(index - 1, 0) : Math.Min(index + 1, Math.Max(ItemCount - 1, 0));
    }
}
