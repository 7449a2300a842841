using System.Numerics;
using QuillCube.Content.Tutorial;
using QuillCube.Engine.Diagnostics;
using QuillCube.Engine.Objects;
using QuillCube.Engine.UI;
using QuillCube.Engine.UI.Controls;
using QuillCube.UI;

namespace QuillCube.Screens.Tutorial;

/// <summary>
/// The tutorial's strip: one long scrolling column of pictures (or rows of <see cref="columns"/> pictures) in
/// which only the pictures overlapping the viewport exist as views, taken from a pool and given back to it as the
/// strip scrolls. The picture under a position is found by binary search over the laid-out tops.
/// </summary>
public sealed class UITutorialScrollTable : Behaviour
{
    public Template? imageItemPrefab;
    /// <summary>Told the practice a heading's 练习这一步 asks for.</summary>
    public Action<Content.Tutorial.TutorialPractice>? onPractice;
    public TutorialData? tutorialData;
    /// <summary>Draws the cube pictures of the cards.</summary>
    public TutorialPictureStudio? pictureStudio;
    /// <summary>Pictures side by side; see <see cref="SetColumns"/>.</summary>
    public int columns = 1;
    /// <summary>From one column's centre to the next.</summary>
    public float columnPitch = TutorialCardLayout.CARD_WIDTH + Theme.SPACE_M;

    TutorialCacheData? _cacheData;
    ScrollView? _scrollRect;
    RectTransform? _content;
    Vector2 _viewPortSize;
    readonly Stack<UITutorialCard> _pool = new();
    UITutorialCard?[] _items = [];
    (int First, int Count) _visibleRange;
    Action<Vector2>? _onScrolled;
    int _createdViews;

    /// <summary>Views made so far; scrolling only moves them between the pool and the strip.</summary>
    public int CreatedViewCount => _createdViews;

    public (int First, int Count) VisibleRange => _visibleRange;

    /// <summary>The strip as laid out now (null before the first load).</summary>
    public TutorialCacheData? CacheData => _cacheData;

    /// <summary>Lays the strip out again in <paramref name="count"/> columns, the picture being read staying at the top.</summary>
    public void SetColumns(int count)
    {
        if (count == columns)
            return;
        columns = count;
        if (_cacheData is null || _content is null || _scrollRect is null || _cacheData.TotalItems == 0)
            return;
        float position = _content.AnchoredPosition.Y;
        int reading = _cacheData.FindFirstItemIndex(position);
        float into = Math.Clamp(position - _cacheData.GetItemTopPosition(reading), 0f, _cacheData.GetItem(reading).height);
        _scrollRect.StopMovement();
        ReloadData(false);
        float scrollable = MathF.Max(0f, _cacheData.TotalHeight - _scrollRect.Viewport.Size.Y);
        _content.AnchoredPosition = _content.AnchoredPosition with
        {
            Y = Math.Clamp(_cacheData.GetItemTopPosition(reading) + into, 0f, scrollable),
        };
        LayoutItems();
    }

    /// <summary>The view presenting picture <paramref name="index"/>, or null.</summary>
    public UITutorialCard? GetPresentedItem(int index) => index >= 0 && index < _items.Length ? _items[index] : null;

    protected override void OnStart() => ReloadData(false);

    protected override void OnDestroy()
    {
        if (_scrollRect is not null && _onScrolled is not null)
            _scrollRect.OnValueChanged.RemoveListener(_onScrolled);
    }

    public void ReloadData(bool scrollToTop)
    {
        if (_scrollRect is null)
        {
            _scrollRect = Get<ScrollView>();
            if (_scrollRect is null)
            {
                Log.Error("UITutorialScrollTable needs a scroll view on its object.");
                return;
            }
            _onScrolled = OnScrolled;
            _scrollRect.OnValueChanged.AddListener(_onScrolled);
            _content = _scrollRect.Content;
        }
        if (tutorialData is null || _content is null)
            return;
        _cacheData = tutorialData.GetCacheData(columns);
        _viewPortSize = _scrollRect.Viewport.Size;
        _content.SizeDelta = _content.SizeDelta with { Y = _cacheData.TotalHeight };
        if (scrollToTop)
            _scrollRect.VerticalNormalizedPosition = 1f;
        RebuildItems();
        RequestAllPictures();
        LayoutItems();
    }

    // Every cube picture is asked for once, last first, so the studio draws them from the top down in the frames
    // after the page opens; the cards on screen ask again when they are presented, which puts them first.
    void RequestAllPictures()
    {
        if (pictureStudio is null || _cacheData is null)
            return;
        for (int i = _cacheData.TotalItems - 1; i >= 0; i--)
        {
            var picture = _cacheData.GetItem(i);
            if (picture.cube is { } cube)
                pictureStudio.Request(cube, TutorialLook.Everything);
            if (picture.step is not { } step)
                continue;
            pictureStudio.Request(step.after, step.look);
            pictureStudio.Request(step.before, step.look);
        }
    }

    public void RebuildItems()
    {
        for (int i = 0; i < _items.Length; i++)
            RecycleItem(i);
        int total = _cacheData?.TotalItems ?? 0;
        if (_items.Length < total)
            _items = new UITutorialCard?[total];
        _visibleRange = (0, 0);
    }

    public void LayoutItems()
    {
        if (_cacheData is null || _content is null || _scrollRect is null || _cacheData.TotalItems == 0)
            return;
        // The viewport follows the window; read it again so a resized window still fills.
        _viewPortSize = _scrollRect.Viewport.Size;
        float s = _content.AnchoredPosition.Y;
        int first = _cacheData.FindFirstItemIndex(s);
        int last = _cacheData.FindMinItemIndex(s + _viewPortSize.Y);
        var (oldFirst, oldCount) = _visibleRange;
        for (int i = oldFirst; i < oldFirst + oldCount; i++)
        {
            if (i < first || i > last)
                RecycleItem(i);
        }
        for (int i = first; i <= last; i++)
        {
            if (i < oldFirst || i >= oldFirst + oldCount)
                PresentItem(i);
        }
        _visibleRange = (first, last - first + 1);
    }

    public void RecycleItem(int index)
    {
        if (_items[index] is not { } view)
            return;
        view.Owner.SetActive(false);
        _pool.Push(view);
        _items[index] = null;
    }

    public void PresentItem(int index)
    {
        if (_cacheData is null || _content is null || imageItemPrefab is null)
            return;
        var view = _pool.Count > 0 ? _pool.Pop() : CreateView();
        if (view is null)
            return;
        var rect = view.RectTransform;
        var picture = _cacheData.GetItem(index);
        rect.SizeDelta = rect.SizeDelta with { Y = picture.height };
        float column = _cacheData.GetItemColumn(index) - (_cacheData.Columns - 1) / 2f;
        rect.AnchoredPosition = new Vector2(column * columnPitch, -_cacheData.GetItemTopPosition(index));
        view.Show(picture, pictureStudio);
        if (_items[index] is not null)
            Log.Error("Error! Item " + index + " is already presented!");
        _items[index] = view;
        view.Owner.SetActive(true);
    }

    public void OnScrolled(Vector2 delta) => LayoutItems();

    UITutorialCard? CreateView()
    {
        var view = imageItemPrefab!.Instantiate(_content!.Transform).Get<UITutorialCard>();
        if (view is null)
            Log.Error("The tutorial's item template has no UITutorialCard.");
        else
        {
            _createdViews++;
            view.onPractice = onPractice;
        }
        return view;
    }
}
