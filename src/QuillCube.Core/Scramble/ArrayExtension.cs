namespace QuillCube.Core.Scramble;

/// <summary>Jagged arrays: allocation, copying, value equality and value hashing.</summary>
public static class ArrayExtension
{
    private const int HASH_SEED = 1;
    private const int HASH_FACTOR = 31;

    public static T[][] New<T>(int l1, int l2)
    {
        var array = new T[l1][];
        for (var i = 0; i < l1; i++)
        {
            array[i] = new T[l2];
        }

        return array;
    }

    public static T[][][] New<T>(int l1, int l2, int l3)
    {
        var array = new T[l1][][];
        for (var i = 0; i < l1; i++)
        {
            array[i] = New<T>(l2, l3);
        }

        return array;
    }

    /// <summary>Copies element by element into an existing array of the same shape.</summary>
    public static void DeepCopyTo<T>(T[][] src, T[][] dest)
    {
        for (var i = 0; i < src.Length; i++)
        {
            Array.Copy(src[i], dest[i], src[i].Length);
        }
    }

    public static void DeepCopyTo<T>(T[][][] src, T[][][] dest)
    {
        for (var i = 0; i < src.Length; i++)
        {
            DeepCopyTo(src[i], dest[i]);
        }
    }

    public static void Fill<T>(T[] array, T value) => Array.Fill(array, value);

    // Arrays of different lengths are unequal rather than read out of range.
    public static bool DeepEquals(int[] a, int[] b) => a.AsSpan().SequenceEqual(b);

    public static bool DeepEquals(sbyte[] a, sbyte[] b) => a.AsSpan().SequenceEqual(b);

    public static bool DeepEquals(int[][] a, int[][] b) => ElementsEqual(a, b, DeepEquals);

    public static bool DeepEquals(int[][][] a, int[][][] b) => ElementsEqual(a, b, DeepEquals);

    public static int DeepHashCode(int[]? array) => CombineHashes(array, element => element);

    public static int DeepHashCode(int[][]? array) => CombineHashes(array, DeepHashCode);

    public static int DeepHashCode(int[][][]? array) => CombineHashes(array, DeepHashCode);

    /// <summary>A new map from each value to its key, in the order of the given map.</summary>
    public static LinkedHashMap<TValue, TKey> ReverseHashMap<TKey, TValue>(LinkedHashMap<TKey, TValue> map)
        where TKey : notnull
        where TValue : notnull
    {
        var reversed = new LinkedHashMap<TValue, TKey>(map.Count);
        foreach (var pair in map)
        {
            reversed[pair.Value] = pair.Key;
        }

        return reversed;
    }

    private static bool ElementsEqual<T>(T[] a, T[] b, Func<T, T, bool> elementsEqual)
    {
        if (a.Length != b.Length)
        {
            return false;
        }

        for (var i = 0; i < a.Length; i++)
        {
            if (!elementsEqual(a[i], b[i]))
            {
                return false;
            }
        }

        return true;
    }

    // h = 1, then h = 31·h + element: the same value for equal contents in every run.
    private static int CombineHashes<T>(T[]? array, Func<T, int> hashOf)
    {
        if (array == null)
        {
            return 0;
        }

        var hash = HASH_SEED;
        foreach (var element in array)
        {
            hash = unchecked(HASH_FACTOR * hash + hashOf(element));
        }

        return hash;
    }
}
