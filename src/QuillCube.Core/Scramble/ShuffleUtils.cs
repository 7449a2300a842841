namespace QuillCube.Core.Scramble;

/// <summary>In-place random shuffling, from the shared thread-safe random source.</summary>
public static class ShuffleUtils
{
    /// <summary>Fisher–Yates: every order equally likely. Returns the same list.</summary>
    public static IList<T> Shuffle<T>(IList<T> list)
    {
        for (var i = 0; i < list.Count; i++)
        {
            var j = Random.Shared.Next(i, list.Count);
            (list[i], list[j]) = (list[j], list[i]);
        }

        return list;
    }

    internal static int NextIndex(int inclusiveMax) => Random.Shared.Next(inclusiveMax + 1);
}
