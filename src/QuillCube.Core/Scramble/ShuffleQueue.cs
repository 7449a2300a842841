namespace QuillCube.Core.Scramble;

/// <summary>
/// Hands out its elements in random order without repetition; once every element has been handed out it
/// starts a new round.
/// </summary>
public sealed class ShuffleQueue<T>
{
    private readonly List<T> _elements = [];

    // Entries 0..cursor have not been handed out in this round.
    private int _cursor;

    public int Count => _elements.Count;

    public void Add(T element) => Add(element, 1);

    /// <summary>Adds count copies of the element and starts a new round.</summary>
    public void Add(T element, int count)
    {
        if (count < 1)
        {
            throw new ArgumentException("count < 1");
        }

        for (var i = 0; i < count; i++)
        {
            _elements.Add(element);
        }

        _cursor = _elements.Count - 1;
    }

    public T GetNext()
    {
        if (_elements.Count == 0)
        {
            throw new InvalidOperationException("The shuffle queue is empty");
        }

        if (_cursor <= 0)
        {
            _cursor = _elements.Count - 1;
            return _elements[0];
        }

        var picked = ShuffleUtils.NextIndex(_cursor);
        (_elements[picked], _elements[_cursor]) = (_elements[_cursor], _elements[picked]);
        return _elements[_cursor--];
    }

    public void Clear()
    {
        _elements.Clear();
        _cursor = 0;
    }
}
