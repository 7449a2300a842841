using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace QuillCube.Core.Solver;

/// <summary>
/// Array reads without the bounds check, for the table build and the search's innermost loops, where every
/// index comes from the solver's own tables and the check would cost more than the read.
/// </summary>
static class Unchecked
{
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static ref T At<T>(T[] array, int index) => ref Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(array), (nint)(uint)index);
}
