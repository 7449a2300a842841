using System.Globalization;

namespace QuillCube.Core.Scramble;

/// <summary>Assertions, text routines and the single-pass random choice the scramble framework relies on.</summary>
public static class GwtSafeUtils
{
    private const string DEFAULT_SEPARATOR = ",";

    public static void azzert(bool expr)
    {
        if (!expr)
        {
            throw new InvalidOperationException();
        }
    }

    public static void azzert(bool expr, string message)
    {
        if (!expr)
        {
            throw new InvalidOperationException(message);
        }
    }

    public static void azzert(bool expr, Exception error)
    {
        if (!expr)
        {
            throw error;
        }
    }

    // The message only documents the assertion at the call site; the error given is what is raised.
    public static void azzert(bool expr, string message, Exception error) => azzert(expr, error);

    public static void azzertEquals(object? a, object? b) =>
        azzert(Equals(a, b), a + " should be equal to " + b);

    public static void azzertNotEquals(object? a, object? b) =>
        azzert(!Equals(a, b), a + " should not be equal to " + b);

    public static void azzertSame(object? a, object? b) =>
        azzert(ReferenceEquals(a, b), a + " is not == to " + b);

    public static string join<T>(IEnumerable<T> items, string separator = DEFAULT_SEPARATOR) =>
        string.Join(separator, items);

    /// <summary>
    /// One uniformly chosen element in a single pass (reservoir sampling): the k-th element replaces the
    /// choice when the generator gives 0 from [0, k).
    /// </summary>
    public static T choose<T>(Random r, IEnumerable<T> keys)
    {
        var seen = 0;
        T choice = default!;
        foreach (var key in keys)
        {
            seen++;
            if (r.Next(seen) == 0)
            {
                choice = key;
            }
        }

        azzert(seen > 0, "Cannot choose from an empty sequence");
        return choice;
    }

    /// <summary>The non-negative remainder of x divided by m.</summary>
    public static int modulo(int x, int m)
    {
        if (m <= 0)
        {
            throw new ArgumentException("m must be > 0");
        }

        var remainder = x % m;
        return remainder < 0 ? remainder + m : remainder;
    }

    public static LinkedHashMap<TValue, TKey> reverseHashMap<TKey, TValue>(LinkedHashMap<TKey, TValue> map)
        where TKey : notnull
        where TValue : notnull =>
        ArrayExtension.ReverseHashMap(map);

    public static int[] clone(int[] src) => (int[])src.Clone();

    public static double[] clone(double[] src) => (double[])src.Clone();

    public static int[][] deepCopy(int[][] src)
    {
        var copy = new int[src.Length][];
        for (var i = 0; i < src.Length; i++)
        {
            copy[i] = clone(src[i]);
        }

        return copy;
    }

    public static int[][][] deepCopy(int[][][] src)
    {
        var copy = new int[src.Length][][];
        for (var i = 0; i < src.Length; i++)
        {
            copy[i] = deepCopy(src[i]);
        }

        return copy;
    }

    /// <summary>Entries from..to−1 of src; places past its end are left at their default.</summary>
    public static T[] copyOfRange<T>(T[] src, int from, int to)
    {
        var copy = new T[to - from];
        Array.Copy(src, from, copy, 0, Math.Min(to, src.Length) - from);
        return copy;
    }

    public static int indexOf<T>(T o, T[] arr) => Array.IndexOf(arr, o);

    public static int toInt(string? s, int def) =>
        int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : def;

    public static long tolong(string? s, long def) =>
        long.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : def;

    public static int ceil(double d) => (int)Math.Ceiling(d);

    /// <summary>[the name without its last ".suffix", the suffix in lower case or null].</summary>
    public static string?[] parseExtension(string filename)
    {
        var dot = filename.LastIndexOf('.');
        if (dot < 0)
        {
            return [filename, null];
        }

        return [filename[..dot], filename[(dot + 1)..].ToLowerInvariant()];
    }
}
