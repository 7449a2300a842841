using QuillCube.Core.Cube;

namespace QuillCube.Cube3D;

/// <summary>
/// Where the challenge's scramble turns come from. Tests and benchmarks may put a fixed scramble here; the app
/// uses the scramble service.
/// </summary>
public static class ScrambleSource
{
    static Func<CubeOperation[]>? s_override;

    /// <summary>A replacement for the scramble service; null restores it.</summary>
    public static Func<CubeOperation[]>? Override
    {
        get => s_override;
        set => s_override = value;
    }

    /// <summary>The turns of a fresh 3×3×3 scramble.</summary>
    public static CubeOperation[] GetScrambleOperations() => s_override?.Invoke() ?? ServiceScramble();

    // Until the random-state scramble service is available, a scramble of random face turns stands in.
    static CubeOperation[] ServiceScramble()
    {
        var turns = new CubeOperation[25];
        var lastAxis = -1;
        for (int i = 0; i < turns.Length; i++)
        {
            int face;
            do
                face = Random.Shared.Next(6);
            while (face % 3 == lastAxis);
            lastAxis = face % 3;
            turns[i] = (CubeOperation)(4 * face + Random.Shared.Next(3));
        }
        return turns;
    }
}
