namespace QuillCube.Content.Tutorial;

/// <summary>
/// The tutorial laid out as one vertical strip: every picture with the distance from the strip's top to its
/// top edge (growing downwards), where each section starts, and the strip's height. The picture at a position
/// is found by binary search over the tops. Laid out in more than one column, each section's pictures fill rows
/// from left to right in reading order, a row as tall as its tallest picture, and every section starts a row.
/// </summary>
public sealed class TutorialCacheData
{
    int _totlaSections;
    int _totalItems;
    TutorialPicture[] _allItems = [];
    float[] _itemTopPositions = [];
    int[] _itemColumns = [];
    int[] _sectionStartIndex = [];
    float _totalHeight;
    bool _initialized;

    public int TotalSections => _totlaSections;

    public int TotalItems => _totalItems;

    public float TotalHeight => _totalHeight;

    /// <summary>The columns the pictures are laid out in.</summary>
    public int Columns { get; private set; } = 1;

    /// <summary>Lays the strip out once, in <paramref name="columns"/> columns; later calls change nothing.</summary>
    public void Init(TutorialData tutorialData, int columns = 1)
    {
        ArgumentNullException.ThrowIfNull(tutorialData);
        if (_initialized)
            return;
        _initialized = true;
        Columns = Math.Max(1, columns);
        var sections = tutorialData.sections;
        _totlaSections = sections.Length;
        _totalItems = sections.Sum(section => section.itemsInOrder.Length);
        _allItems = new TutorialPicture[_totalItems];
        _itemTopPositions = new float[_totalItems];
        _itemColumns = new int[_totalItems];
        _sectionStartIndex = new int[_totlaSections];
        float y = 0f;
        int n = 0;
        for (int j = 0; j < sections.Length; j++)
        {
            _sectionStartIndex[j] = n;
            y += j == 0 ? tutorialData.topMargin : tutorialData.sectionPadding;
            float rowHeight = 0f;
            int column = 0;
            foreach (var picture in sections[j].itemsInOrder)
            {
                _allItems[n] = picture;
                _itemTopPositions[n] = y;
                _itemColumns[n] = column;
                rowHeight = MathF.Max(rowHeight, picture.height);
                n++;
                if (++column < Columns)
                    continue;
                y += rowHeight;
                rowHeight = 0f;
                column = 0;
            }
            y += rowHeight;
        }
        _totalHeight = y + tutorialData.bottomMargin;
    }

    public TutorialPicture GetItem(int index) => _allItems[index];

    public float GetItemTopPosition(int index) => _itemTopPositions[index];

    /// <summary>The column of picture <paramref name="index"/>, from the left.</summary>
    public int GetItemColumn(int index) => _itemColumns[index];

    /// <summary>The first picture of the row that covers strip position <paramref name="topPosition"/>.</summary>
    public int FindFirstItemIndex(float topPosition)
    {
        int index = FindMinItemIndex(topPosition);
        while (index > 0 && _itemTopPositions[index - 1] == _itemTopPositions[index])
            index--;
        return index;
    }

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
