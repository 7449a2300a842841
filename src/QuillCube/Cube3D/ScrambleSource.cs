using QuillCube.Core.Cube;
using QuillCube.Core.Scramble;
using QuillCube.Engine.Diagnostics;

namespace QuillCube.Cube3D;

/// <summary>
/// Where the challenge's scramble turns come from: a 3×3×3 scramble prepared on a worker thread while the player
/// does something else (so starting a challenge never waits for the search), unless a test or a benchmark puts a
/// fixed scramble in its place. The worker has its own puzzle and searcher; the scramble service is not used here.
/// </summary>
public static class ScrambleSource
{
    /// <summary>The host's worker and its replacement.</summary>
    public sealed class Prepared
    {
        internal BackgroundScrambler? scrambler;
        internal Func<CubeOperation[]>? replacement;
    }

    static Prepared Current => App.AppServices.Current.ChallengeScrambles;

    /// <summary>A replacement for the host's prepared scrambles; null restores them.</summary>
    public static Func<CubeOperation[]>? Override
    {
        get => Current.replacement;
        set => Current.replacement = value;
    }

    /// <summary>Starts preparing the first scramble (and with it the search tables) if that has not begun yet.</summary>
    public static void Prepare() => _ = Scrambler;

    static BackgroundScrambler Scrambler => Current.scrambler ??= new BackgroundScrambler(WCAPuzzleType.ThreeByThree);

    /// <summary>Whether a scramble can be taken now without waiting for the worker.</summary>
    public static bool IsReady
    {
        get
        {
            if (Override is not null)
                return true;
            return Scrambler.IsReady;
        }
    }

    /// <summary>
    /// The turns of a fresh 3×3×3 scramble, waiting for the worker if it is not done yet (callers that must not
    /// wait ask <see cref="IsReady"/> first); none (the cube stays solved) if the search failed.
    /// </summary>
    public static CubeOperation[] GetScrambleOperations()
    {
        if (Override is { } fixedScramble)
            return fixedScramble();
        var scrambler = Scrambler;
        try
        {
            var scramble = scrambler.Take();
            // The scramble in the log lets a person (or a window test) retrace a challenge.
            Log.Info("Scramble: " + scramble);
            return WCAScramble.ToOperations(scramble);
        }
        catch (Exception e) when (e is InvalidScrambleException or InvalidMoveException)
        {
            Log.Error("The scramble search failed; the cube starts solved: " + e.Message);
            return [];
        }
    }
}
