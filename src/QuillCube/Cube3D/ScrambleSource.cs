using QuillCube.Core.Cube;
using QuillCube.Core.Scramble;
using QuillCube.Engine.Diagnostics;

namespace QuillCube.Cube3D;

/// <summary>
/// Where the challenge's scramble turns come from: the scramble service, unless a test or a benchmark puts a
/// fixed scramble in its place.
/// </summary>
public static class ScrambleSource
{
    /// <summary>A replacement for the scramble service; null restores it.</summary>
    public static Func<CubeOperation[]>? Override { get; set; }

    /// <summary>The turns of a fresh 3×3×3 scramble; none (the cube stays solved) if the service fails.</summary>
    public static CubeOperation[] GetScrambleOperations()
    {
        if (Override is { } fixedScramble)
            return fixedScramble();
        try
        {
            var turns = WCAScramble.instance.GetScrambleOperations();
            // The scramble in the log lets a person (or a window test) retrace a challenge.
            Log.Info("Scramble: " + string.Join(' ', turns));
            return turns;
        }
        catch (Exception e) when (e is InvalidScrambleException or InvalidMoveException)
        {
            Log.Error("The scramble service failed; the cube starts solved: " + e.Message);
            return [];
        }
    }
}
