using System.Collections;

namespace QuillCube.Core.Scramble;

/// <summary>
/// A map that enumerates its pairs in insertion order. The order in which a puzzle state lists its moves
/// decides which move wins a tie, so the scramble framework never uses an unordered map.
/// </summary>
public sealed class LinkedHashMap<TKey, TValue> : IEnumerable<KeyValuePair<TKey, TValue>>
    where TKey : notnull
{
    private readonly List<KeyValuePair<TKey, TValue>> _pairs;
    private readonly Dictionary<TKey, int> _indexByKey;

    public LinkedHashMap()
        : this(0, null)
    {
    }

    public LinkedHashMap(int capacity, IEqualityComparer<TKey>? comparer = null)
    {
        _pairs = new List<KeyValuePair<TKey, TValue>>(capacity);
        _indexByKey = new Dictionary<TKey, int>(capacity, comparer);
    }

    public LinkedHashMap(IEnumerable<KeyValuePair<TKey, TValue>> pairs, IEqualityComparer<TKey>? comparer = null)
        : this(0, comparer)
    {
        foreach (var pair in pairs)
        {
            Add(pair.Key, pair.Value);
        }
    }

    public int Count => _pairs.Count;

    public IEnumerable<TKey> Keys => _pairs.Select(pair => pair.Key);

    public IEnumerable<TValue> Values => _pairs.Select(pair => pair.Value);

    /// <summary>Reading needs an existing key; writing replaces the value in place or appends a new pair.</summary>
    public TValue this[TKey key]
    {
        get => _pairs[_indexByKey[key]].Value;
        set
        {
            if (_indexByKey.TryGetValue(key, out var index))
            {
                _pairs[index] = new KeyValuePair<TKey, TValue>(key, value);
            }
            else
            {
                Add(key, value);
            }
        }
    }

    /// <summary>Appends a pair; the key must be new.</summary>
    public void Add(TKey key, TValue value)
    {
        _indexByKey.Add(key, _pairs.Count);
        _pairs.Add(new KeyValuePair<TKey, TValue>(key, value));
    }

    public bool ContainsKey(TKey key) => _indexByKey.ContainsKey(key);

    public bool TryGetValue(TKey key, out TValue value)
    {
        if (_indexByKey.TryGetValue(key, out var index))
        {
            value = _pairs[index].Value;
            return true;
        }

        value = default!;
        return false;
    }

    /// <summary>Removes a pair and keeps the order of the others.</summary>
    public bool Remove(TKey key)
    {
        if (!_indexByKey.Remove(key, out var index))
        {
            return false;
        }

        _pairs.RemoveAt(index);
        for (var i = index; i < _pairs.Count; i++)
        {
            _indexByKey[_pairs[i].Key] = i;
        }

        return true;
    }

    /// <summary>The position of the pair, or −1 when the key is absent or holds another value.</summary>
    public int IndexOf(TKey key, TValue value)
    {
        if (_indexByKey.TryGetValue(key, out var index) &&
            EqualityComparer<TValue>.Default.Equals(_pairs[index].Value, value))
        {
            return index;
        }

        return -1;
    }

    public void Clear()
    {
        _pairs.Clear();
        _indexByKey.Clear();
    }

    public IEnumerator<KeyValuePair<TKey, TValue>> GetEnumerator() => _pairs.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
