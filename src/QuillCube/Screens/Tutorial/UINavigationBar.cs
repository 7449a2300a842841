using System.Numerics;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Tweening;
using QuillCube.Engine.UI;
using QuillCube.Engine.UI.Controls;
using QuillCube.Engine.UI.Events;

namespace QuillCube.Screens.Tutorial;

/// <summary>
/// The tutorial's section bar over the strip: it fades in as the player scrolls down, highlights the section
/// being read and slides an underline under it, and jumps to a section when its name is pressed.
/// </summary>
public sealed class UINavigationBar : Behaviour, IScrollReceiver
{
    /// <summary>A jump lands this far past the section's start, so the scroll handler highlights that section.</summary>
    public const float SCROLL_SAFE_OFFSET = 0.1f;
    /// <summary>Below this speed (units per second) a glide is stopped.</summary>
    public const float MIN_SCROLL_VELOCITY = 10f;

    public DisplayGroup? group;
    public RectTransform? line;
    public float lineMoveDuration = 0.25f;
    public ScrollView? scrollRect;
    public float fadeDistance = 400f;
    public Template? itemPrefab;
    public float itemMargin = 10f;
    public float itemPadding = 10f;
    public float barHeight = 78f;
    public UITutorialScrollTable? table;

    UINavigationItem[] _items = [];
    float _placedWidth;
    int _currentItem = -1;
    RectTransform? _content;
    Action<Vector2>? _onScroll;

    public int CurrentItem => _currentItem;

    public IReadOnlyList<UINavigationItem> Items => _items;

    protected override void OnStart()
    {
        InitItems();
        _content = scrollRect?.Content;
        if (scrollRect is not null)
        {
            _onScroll = OnScroll;
            scrollRect.OnValueChanged.AddListener(_onScroll);
        }
        OnScroll(Vector2.Zero);
    }

    protected override void OnDestroy()
    {
        if (scrollRect is not null && _onScroll is not null)
            scrollRect.OnValueChanged.RemoveListener(_onScroll);
    }

    public void InitItems()
    {
        if (table?.tutorialData is not { } data || itemPrefab is null)
            return;
        var sections = data.sections;
        _items = new UINavigationItem[sections.Length];
        for (int s = 0; s < sections.Length; s++)
        {
            var view = itemPrefab.Instantiate(Transform);
            var item = view.Get<UINavigationItem>()!;
            if (item.headerName is not null)
                item.headerName.Text = sections[s].header;
            item.SetHighlighted(false);
            item.bar = this;
            _items[s] = item;
        }
        PlaceItems();
        if (sections.Length > 0)
            SetItemHighlighted(0, false);
    }

    /// <summary>Spreads the section names across the bar as wide as it is now, and takes each section's start from the strip as laid out now.</summary>
    public void Relayout()
    {
        if (_items.Length == 0)
            return;
        PlaceItems();
        SetItemHighlighted(Math.Max(_currentItem, 0), false);
        OnScroll(Vector2.Zero);
    }

    void PlaceItems()
    {
        if (table?.tutorialData is not { } data)
            return;
        var cache = table.CacheData ?? data.GetCacheData(table.columns);
        float width = _placedWidth = Get<RectTransform>()!.Size.X;
        int n = _items.Length;
        float step = (width - 2f * itemMargin - itemPadding * (n - 1)) / n;
        float x = step / 2f - (width - 2f * itemMargin) / 2f;
        for (int s = 0; s < n; s++)
        {
            float top = cache.GetSectionTopPosition(s);
            _items[s].headerTopPosition = s == 0 ? top : top - barHeight;
            _items[s].SetCenter(new Vector2(x, 0f));
            x += step + itemPadding;
        }
    }

    // A bar across a window follows its width while the window is resized.
    protected override void OnUpdate()
    {
        if (_items.Length > 0 && MathF.Abs(Get<RectTransform>()!.Size.X - _placedWidth) > 0.5f)
            Relayout();
    }

    public void OnScroll(Vector2 delta)
    {
        if (_content is null || _items.Length == 0)
            return;
        float s = _content.AnchoredPosition.Y;
        if (group is not null)
        {
            group.Opacity = s >= fadeDistance ? 1f : MathF.Max(s, 0f) / fadeDistance;
            // A bar that cannot be seen takes no presses: they belong to the strip under it.
            group.BlocksInput = group.Interactable = group.Opacity > 0f;
        }
        if (s < _items[_currentItem].headerTopPosition)
        {
            int found = 0;
            for (int i = _currentItem - 1; i >= 0; i--)
            {
                if (_items[i].headerTopPosition <= s)
                {
                    found = i;
                    break;
                }
            }
            if (found != _currentItem)
                SetItemHighlighted(found, true);
        }
        else if (_currentItem + 1 < _items.Length && s >= _items[_currentItem + 1].headerTopPosition)
        {
            for (int i = _items.Length - 1; i > _currentItem; i--)
            {
                if (_items[i].headerTopPosition <= s)
                {
                    SetItemHighlighted(i, true);
                    break;
                }
            }
        }
        if (scrollRect is not null && MathF.Abs(scrollRect.Velocity.Y) < MIN_SCROLL_VELOCITY)
            scrollRect.StopMovement();
    }

    // The wheel over the bar scrolls the strip under it, as anywhere else on the page.
    void IScrollReceiver.OnScroll(PointerEvent pointer) => scrollRect?.OnScroll(pointer);

    public void Event_ItemPressed(UINavigationItem item)
    {
        if (scrollRect?.Content is not { } content)
            return;
        float hidden = content.Size.Y - scrollRect.Viewport.Size.Y;
        if (hidden <= 0f)
            return;
        scrollRect.StopMovement();
        // Clamped, so a section near the end of a short strip is not pulled past the end (the strip would spring back).
        scrollRect.VerticalNormalizedPosition = Math.Clamp(1f - (item.headerTopPosition + SCROLL_SAFE_OFFSET) / hidden, 0f, 1f);
    }

    public void Reset()
    {
        if (scrollRect is null)
            return;
        scrollRect.StopMovement();
        scrollRect.VerticalNormalizedPosition = 1f;
    }

    public void SetItemHighlighted(int index, bool animated)
    {
        if (_currentItem >= 0 && _currentItem < _items.Length)
            _items[_currentItem].SetHighlighted(false);
        _currentItem = index;
        var item = _items[index];
        item.SetHighlighted(true);
        if (line is null)
            return;
        float x = item.GetCenterX();
        Tweens.KillAll(line);
        if (animated)
            line.MoveAnchoredXTo(x, lineMoveDuration).SetRealTime();
        else
            line.AnchoredPosition = line.AnchoredPosition with { X = x };
    }
}
