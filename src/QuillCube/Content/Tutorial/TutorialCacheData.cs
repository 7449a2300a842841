namespace QuillCube.Content.Tutorial;

/// <summary>
/// The tutorial laid out as one vertical strip: every picture with the distance from the strip's top to its
/// top edge (growing downwards), where each section starts, and the strip's height. The picture at a position
/// is found by binary search over the tops.
/// </summary>
public sealed class TutorialCacheData
{
    int _totlaSections;
    int _totalItems;
    TutorialPicture[] _allItems = [];
    float[] _itemTopPositions = [];
    int[] _sectionStartIndex = [];
    float _totalHeight;
    bool _initialized;

    public int TotalSections => _totlaSections;

    public int TotalItems => _totalItems;

    public float TotalHeight => _totalHeight;

    /// <summary>Lays the strip out once; later calls change nothing.</summary>
    public void Init(TutorialData tutorialData)
    {
        ArgumentNullException.ThrowIfNull(tutorialData);
        if (_initialized)
            return;
        _initialized = true;
        var sections = tutorialData.sections;
        _totlaSections = sections.Length;
        _totalItems = sections.Sum(section => section.itemsInOrder.Length);
        _allItems = new TutorialPicture[_totalItems];
        _itemTopPositions = new float[_totalItems];
        _sectionStartIndex = new int[_totlaSections];
        float y = 0f;
        int n = 0;
        for (int j = 0; j < sections.Length; j++)
        {
            _sectionStartIndex[j] = n;
            y += j == 0 ? tutorialData.topMargin : tutorialData.sectionPadding;
            foreach (var picture in sections[j].itemsInOrder)
            {
                _allItems[n] = picture;
                _itemTopPositions[n] = y;
                y += picture.height;
                n++;
            }
        }
        _totalHeight = y + tutorialData.bottomMargin;
    }

    public TutorialPicture GetItem(int index) => _allItems[index];

    public float GetItemTopPosition(int index) => _itemTopPositions[index];

    /// <summary>The top of the section's first picture (the strip's end for a section without pictures).</summary>
    public float GetSectionTopPosition(int sectionIndex)
    {
        int first = _sectionStartIndex[sectionIndex];
        return first < _totalItems ? _itemTopPositions[first] : _totalHeight;
    }

    /// <summary>The picture that covers strip position <paramref name="topPosition"/>: the first one above the strip, the last one below it.</summary>
    public int FindMinItemIndex(float topPosition)
    {
        if (_totalItems == 0 || topPosition < _itemTopPositions[0])
            return 0;
        if (topPosition >= _itemTopPositions[_totalItems - 1])
            return _totalItems - 1;
        return BinarySearchTopPosition(topPosition);
    }

    /// <summary>The index i with top(i) ≤ position &lt; top(i + 1), or −1 when there is none.</summary>
    public int BinarySearchTopPosition(float topPosition)
    {
        int lo = 0, hi = _totalItems;
        while (lo <= hi - 1)
        {
            int mid = (lo + hi - 1) / 2;
            if (topPosition < _itemTopPositions[mid])
                hi = mid;
            else
            {
                lo = mid + 1;
                if (mid + 1 < _totalItems && topPosition < _itemTopPositions[mid + 1])
                    return mid;
            }
        }
        return -1;
    }
}
