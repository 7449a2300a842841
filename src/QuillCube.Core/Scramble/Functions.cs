/*
 * Counts the set bits of an int through BitOperations.
 */
using System.Numerics;

namespace QuillCube.Core.Scramble;

/// <summary>Small bit routines.</summary>
public static class Functions
{
    /// <summary>
    /// The cast makes the sign bit count too: −1 gives 32.
    /// </summary>
    public static int BitCount(int value) => BitOperations.PopCount((uint)value);
}
