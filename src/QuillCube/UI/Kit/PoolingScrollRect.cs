/*
 * Shows a long list through a few item views that move between a pool and the viewport as it
 * scrolls. Creation hooks the scroll view and builds the geometry; the start step then measures
 * one item and loads the data, and until then reload and scroll requests are only remembered.
 * Scroll changes lead to LayoutItems, which compares the new visible range with the stored one,
 * pools the views that left and fills views for the items that entered. Scrolling to an item
 * either sets the normalised position at once or leaves a target that the update step eases
 * towards.
 */
using System.Numerics;
using QuillCube.Engine.Diagnostics;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Timing;
using QuillCube.Engine.UI;
using QuillCube.Engine.UI.Controls;
using QuillCube.Engine.UI.Events;

namespace QuillCube.UI.Kit;

/// <summary>
/// A one-dimensional list inside a scroll view that makes only as many item views as the viewport shows and
/// recycles them as the list scrolls; a data source fills them. In snap mode a released drag brings the item
/// nearest the centre (or the next one, after a fling) to rest in the centre.
/// The list puts its content at the viewport's leading edge (top, or left) and its items about the content's
/// centre, so the scene only chooses sizes.
/// </summary>
public sealed class PoolingScrollRect : Behaviour, IDragReceiver, IEndDragReceiver
{
    /// <summary>Release speed (window pixels per second) above which a snap moves one item further.</summary>
    public const float SNAP_POINTER_SPEED_THRESHOLD = 500.0f;

    /// <summary>
    /// Measured in normalised scroll units, not pixels: with 2000 units of scrollable length the
    /// last 2 are jumped.
    /// </summary>
    const float LERP_DONE_DISTANCE = 0.001f;

    // Design values, set by the scene that builds the list.
    internal Template? _itemPrefab;
    internal float _itemPadding = 20f;
    /// <summary>
    /// Used only outside snap mode; there the geometry works out its own margin so the end items
    /// can reach the centre.
    /// </summary>
    internal float _margin = 20f;
    internal LayoutDirection _layoutDirection = LayoutDirection.Vertical;
    internal bool _reloadDataOnStart = true;
    /// <summary>
    /// Share of the remaining distance covered per second, so the movement slows as it nears its
    /// target.
    /// </summary>
    internal float _scrollNormalizedSpeed = 7.5f;
    internal bool _snapCenterItemInViewWhenStop;

    /// <summary>
    /// Raised by each scroll request made after the start, even when the index stays the same.
    /// </summary>
    public readonly UiEvent<int> onSnapItemChanged = new();

    /// <summary>
    /// Inactive views that stay children of the content, waiting to be filled again.
    /// </summary>
    readonly Stack<SceneObject> _pool = new();
    readonly Dictionary<int, SceneObject> _visibleItems = [];
    /// <summary>
    /// Kept in a field so that OnDestroy removes the same delegate instance that OnCreate added.
    /// </summary>
    readonly Action<Vector2> _onScrollChanged;
    ScrollView? _scrollRect;
    RectTransform? _contentRect;
    PoolingListGeometry _geometry = new(LayoutDirection.Vertical);
    /// <summary>
    /// The count at the last ReloadData; a change in the data source has no effect here until the
    /// next one.
    /// </summary>
    int _totalItemCount;
    Vector2 _itemSize;
    Vector2 _scrollRectSize;
    (int First, int Last) _visibleRange = (0, -1);
    /// <summary>
    /// Set once the list can be measured; layout and scrolling depend on the sizes taken just after
    /// it.
    /// </summary>
    bool _started;
    float _lerpNormalizedTarget;
    bool _lerping;
    DeltaSmoother? _velocitySmoother;
    int _createdItemCount;

    public PoolingScrollRect() => _onScrollChanged = _ => OnScrollChanged();

    /// <summary>
    /// Assigning a source loads nothing by itself; ReloadData must run afterwards, either by call
    /// or from OnStart.
    /// </summary>
    public IScrollRectDataSource? DataSource { get; set; }

    /// <summary>The item last scrolled to.</summary>
    public int SnapItemIndex { get; private set; }

    public RectTransform? Content => _contentRect;

    /// <summary>Item views made so far; scrolling only moves them between the pool and the screen.</summary>
    public int CreatedItemCount => _createdItemCount;

    public int VisibleItemCount => _visibleItems.Count;

    internal PoolingListGeometry Geometry => _geometry;

    public static float ConvertVerticalPosition(float position) => PoolingListGeometry.ConvertVerticalPosition(position);

    public static float ConvertVerticalDeltaOffset(float delta) => PoolingListGeometry.ConvertVerticalDeltaOffset(delta);

    public static float ConvertHorizontalPosition(float position) => PoolingListGeometry.ConvertHorizontalPosition(position);

    public static float ConvertHorizontalDeltaOffset(float delta) => PoolingListGeometry.ConvertHorizontalDeltaOffset(delta);

    /// <summary>The view shown for an item, or null when it is not on screen.</summary>
    public SceneObject? GetVisibleItem(int index) => _visibleItems.GetValueOrDefault(index);

    /// <summary>
    /// Before the start this stores only the item count, because the geometry needs measured sizes.
    /// </summary>
    public void ReloadData()
    {
        if (DataSource is null)
        {
            Log.Error("[PoolingScrollRect] Try to load data but DataSource is null!");
            return;
        }
        _totalItemCount = Math.Max(DataSource.GetItemCount(), 0);
        if (!_started || _contentRect is null)
            return;
        int axis = _geometry.ScrollingIndex;
        _geometry.Layout(_totalItemCount, Along(_scrollRectSize, axis), Along(_itemSize, axis), _itemPadding, _margin,
            _snapCenterItemInViewWhenStop);
        // The content's anchors meet along the scrolling axis, so its size delta there is its full
        // length; the other component is left alone.
        _contentRect.SizeDelta = axis == 1
            ? _contentRect.SizeDelta with { Y = _geometry.ContentSize }
            : _contentRect.SizeDelta with { X = _geometry.ContentSize };
        // All views go back first, since LayoutItems skips indices in the old range and would
        // leave them with old data and places.
        ClearItems();
        LayoutItems();
    }

    public void ScrollToItemAtIndex(int index, bool animated)
    {
        if (!_started || _scrollRect is null)
        {
            // Kept unclamped because the count may not be known yet; OnStart replays it through
            // this method.
            SnapItemIndex = index;
            return;
        }
        SnapItemIndex = Math.Clamp(index, 0, Math.Max(_totalItemCount - 1, 0));
        if (_totalItemCount > 0)
        {
            // In snap mode, item 2 of 5 in a vertical list gives 1 - 2/4 = 0.5.
            float target = _geometry.CalculateScrollTarget(SnapItemIndex, _snapCenterItemInViewWhenStop);
            if (animated)
            {
                _lerpNormalizedTarget = target;
                _lerping = true;
                // Ends any leftover fling, which would otherwise pull against the easing.
                _scrollRect.StopMovement();
            }
            else
            {
                _lerping = false;
                SetNormalizedPosition(target);
                // Brings the views in line with the new position before listeners hear of the
                // change.
                LayoutItems();
            }
        }
        onSnapItemChanged.Invoke(SnapItemIndex);
    }

    public void OnDrag(PointerEvent pointer)
    {
        // A finger on the list takes over from any scroll to an item still under way.
        _lerping = false;
        if (!_snapCenterItemInViewWhenStop)
            return;
        _velocitySmoother ??= DeltaSmoother.Create();
        // Unscaled time keeps the measured speed true to the finger when game time is slowed or
        // paused.
        _velocitySmoother.Handle(pointer.Delta, Time.UnscaledDeltaTime);
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        if (!_snapCenterItemInViewWhenStop || _totalItemCount == 0)
            return;
        _velocitySmoother ??= DeltaSmoother.Create();
        _velocitySmoother.Handle(pointer.Delta, Time.UnscaledDeltaTime);
        var velocity = _velocitySmoother.CalculateSmoothVelocity();
        // Samples of this drag must not count towards the next one's speed.
        _velocitySmoother.Reset();
        // Turns the velocity into list order, positive towards the first item. A vertical +800
        // becomes -800, beyond the 500 threshold, so a nearest item 3 gives way to item 4 if there
        // is one.
        float towardsStart = _geometry.DeltaOffsetConverter(Along(velocity, _geometry.ScrollingIndex));
        int index = _geometry.CalculateReleaseSnapIndex(ListOrderNormalizedPosition(), towardsStart, SNAP_POINTER_SPEED_THRESHOLD);
        ScrollToItemAtIndex(index, true);
    }

    /// <summary>The item whose resting place in the centre is nearest to the list's scroll position.</summary>
    public int CalculateViewPortCenterNearestIndex() =>
        _geometry.CalculateNearestSnapIndex(ListOrderNormalizedPosition());

    protected override void OnCreate()
    {
        _scrollRect = Get<ScrollView>();
        if (_scrollRect is null)
        {
            Log.Error("[PoolingScrollRect] No scroll view on \"" + Name + "\".");
            return;
        }
        _scrollRect.OnValueChanged.AddListener(_onScrollChanged);
        _contentRect = _scrollRect.Content;
        // The geometry takes its direction here once, so the scene must set _layoutDirection
        // before creation.
        _geometry = new PoolingListGeometry(_layoutDirection);
        PlaceContentAtLeadingEdge();
    }

    protected override void OnStart()
    {
        if (_scrollRect is null || _contentRect is null)
            return;
        // Must precede ReloadData and ScrollToItemAtIndex, which otherwise only store their input.
        _started = true;
        _scrollRectSize = _scrollRect.Viewport.Rect.Size;
        _itemSize = MeasureItem();
        if (_reloadDataOnStart)
            ReloadData();
        // Index 0 needs no replay, as the content already rests at its leading edge.
        if (SnapItemIndex != 0)
            ScrollToItemAtIndex(SnapItemIndex, false);
    }

    public override FrameRate Animation => _lerping ? FrameRate.Full : FrameRate.Idle;

    protected override void OnUpdate()
    {
        if (!_lerping || _scrollRect is null)
            return;
        float current = ScrollNormalizedPosition();
        // At 7.5 and a 0.02 s frame, 15% of the remaining way is covered: from 0 to 1 it goes
        // 0.15, then 0.2775. The clamp stops a frame longer than about 0.13 s from overshooting.
        float next = current + (_lerpNormalizedTarget - current) * Math.Clamp(_scrollNormalizedSpeed * Time.UnscaledDeltaTime, 0f, 1f);
        if (MathF.Abs(next - _lerpNormalizedTarget) < LERP_DONE_DISTANCE)
        {
            // Easing by shares only approaches the target, so the last step lands on it exactly.
            next = _lerpNormalizedTarget;
            _lerping = false;
        }
        _scrollRect.StopMovement();
        SetNormalizedPosition(next);
    }

    protected override void OnDestroy()
    {
        _scrollRect?.OnValueChanged.RemoveListener(_onScrollChanged);
        _pool.Clear();
        _visibleItems.Clear();
    }

    void OnScrollChanged()
    {
        if (!_started || _scrollRect is null)
            return;
        // A resized window changes the viewport: lay the list out again for the new size.
        var viewport = _scrollRect.Viewport.Rect.Size;
        if (viewport != _scrollRectSize)
        {
            // Stored before the reload, which lays out from this field and ends by placing the
            // items itself.
            _scrollRectSize = viewport;
            ReloadData();
            return;
        }
        LayoutItems();
    }

    void ClearItems()
    {
        foreach (var (_, view) in _visibleItems)
        {
            view.SetActive(false);
            _pool.Push(view);
        }
        _visibleItems.Clear();
        // An empty range makes the next LayoutItems treat every visible index as new.
        _visibleRange = (0, -1);
    }

    void LayoutItems()
    {
        if (_totalItemCount == 0 || _contentRect is null)
            return;
        float contentPosition = Along(_contentRect.AnchoredPosition, _geometry.ScrollingIndex);
        // Ten vertical items of 100 with padding and margin 20 in a viewport of 500 give a content
        // of 1220; at content position 200 the range is 1 to 5.
        var (first, last) = _geometry.CalculateVisibleRange(contentPosition);
        // Leaving views are pooled before entering items are presented, so they can be reused at
        // once: going from 0–4 to 2–6 hands the views of 0 and 1 to 5 and 6.
        for (int index = _visibleRange.First; index <= _visibleRange.Last; index++)
        {
            if (index >= first && index <= last)
                continue;
            // An index in the range has no view if Present could not make one for it.
            if (!_visibleItems.Remove(index, out var view))
            {
                Log.Error("[PoolingScrollRect] Failed to recycle item at index: " + index);
                continue;
            }
            view.SetActive(false);
            _pool.Push(view);
        }
        for (int index = first; index <= last; index++)
        {
            if (index >= _visibleRange.First && index <= _visibleRange.Last)
                continue;
            Present(index);
        }
        _visibleRange = (first, last);
    }

    /// <summary>
    /// Fills and places the view while it is inactive, so a recycled one never shows its former
    /// item.
    /// </summary>
    void Present(int index)
    {
        var view = _pool.Count > 0 ? _pool.Pop() : CreateItemView();
        if (view is null)
            return;
        DataSource?.PrepareItemAtIndex(this, view, index);
        float position = _geometry.CalculateItemPosition(index);
        view.Get<RectTransform>()!.AnchoredPosition = _geometry.ScrollingIndex == 1 ? new Vector2(0f, position) : new Vector2(position, 0f);
        view.SetActive(true);
        _visibleItems[index] = view;
    }

    SceneObject? CreateItemView()
    {
        if (_itemPrefab is null || _contentRect is null)
        {
            Log.Error("[PoolingScrollRect] No item template on \"" + Name + "\".");
            return null;
        }
        var view = _itemPrefab.Instantiate(_contentRect.Transform);
        var rect = view.Get<RectTransform>() ?? view.Add<RectTransform>();
        var centre = new Vector2(0.5f);
        // Item positions are measured from the content's centre, so anchors and pivot must sit
        // there too.
        rect.SetAnchors(centre, centre, centre);
        _createdItemCount++;
        return view;
    }

    /// <summary>The template's size, read from a first view that then waits in the pool.</summary>
    Vector2 MeasureItem()
    {
        if (CreateItemView() is not { } view)
            return Vector2.Zero;
        view.SetActive(false);
        // The measured view serves the first item presented, so measuring costs no extra view.
        _pool.Push(view);
        return view.Get<RectTransform>()!.Size;
    }

    /// <summary>
    /// Pins the content to the top or left edge and stretches it across the other axis. Anchored
    /// position zero then means the start of the list, which the visible range calculation relies
    /// on.
    /// </summary>
    void PlaceContentAtLeadingEdge()
    {
        if (_contentRect is null)
            return;
        var size = _contentRect.SizeDelta;
        if (_layoutDirection == LayoutDirection.Vertical)
            _contentRect.SetAnchors(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f));
        else
            _contentRect.SetAnchors(new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(0f, 0.5f));
        _contentRect.SizeDelta = _layoutDirection == LayoutDirection.Vertical ? new Vector2(0f, size.Y) : new Vector2(size.X, 0f);
        _contentRect.AnchoredPosition = Vector2.Zero;
    }

    /// <summary>
    /// Reads the scroll view's own axis flag while the geometry follows _layoutDirection, so both
    /// must name the same axis.
    /// </summary>
    bool ScrollsVertically => _scrollRect is { Vertical: true };

    float ScrollNormalizedPosition() =>
        ScrollsVertically ? _scrollRect!.VerticalNormalizedPosition : _scrollRect!.HorizontalNormalizedPosition;

    /// <summary>
    /// Does nothing when the scroll view allows neither axis.
    /// </summary>
    void SetNormalizedPosition(float value)
    {
        if (ScrollsVertically)
            _scrollRect!.VerticalNormalizedPosition = value;
        else if (_scrollRect is { Horizontal: true })
            _scrollRect.HorizontalNormalizedPosition = value;
    }

    /// <summary>The scroll position with 0 at the first item, for either direction.</summary>
    float ListOrderNormalizedPosition() => _layoutDirection == LayoutDirection.Vertical
        ? 1f - _scrollRect!.VerticalNormalizedPosition
        : _scrollRect!.HorizontalNormalizedPosition;

    static float Along(Vector2 value, int axis) => axis == 1 ? value.Y : value.X;
}
