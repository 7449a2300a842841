namespace QuillCube.Core.Scramble;

/// <summary>In-place random shuffling.</summary>
public static class ShuffleUtils
{
    private static readonly Random s_random = new();

    /// <summary>Fisher–Yates: every order equally likely. Returns the same list.</summary>
    public static IList<T> Shuffle<T>(IList<T> list)
    {
        for (var i = 0; i < list.Count; i++)
        {
            var j = s_random.Next(i, list.Count);
            (list[i], list[j]) = (list[j], list[i]);
        }

        return list;
    }

    internal static int NextIndex(int inclusiveMax) => s_random.Next(inclusiveMax + 1);
}
