using QuillCube.Core.Cube;

namespace QuillCube.Core.Scramble;

/// <summary>
/// The application's scramble service: one shared instance that hands out a fresh WCA random-state
/// scramble as text or as cube turns. It keeps nothing between scrambles (each has a puzzle and a search of its
/// own over the shared tables), so any host or thread may use it.
/// </summary>
public sealed class WCAScramble
{
    public static readonly WCAScramble instance = new();

    private readonly WCAPuzzleType _currentType = WCAPuzzleType.ThreeByThree;

    private WCAScramble()
    {
    }

    /// <summary>A new puzzle of the type being scrambled.</summary>
    public Puzzle GetCurrentPuzzle() => CreatePuzzle(_currentType);

    /// <summary>A new scramble: move names separated by single blanks ("R2 U' F …").</summary>
    public string GetScrambleString() => GetCurrentPuzzle().GenerateWcaScramble(Random.Shared);

    /// <summary>A new scramble as turns, one per move, in order.</summary>
    public CubeOperation[] GetScrambleOperations() => ToOperations(GetScrambleString());

    /// <summary>The turns of a 3×3×3 scramble text, one per move, in order.</summary>
    public static CubeOperation[] ToOperations(string scramble) =>
        Array.ConvertAll(AlgorithmBuilder.SplitAlgorithm(scramble), CubeUtils.GetOperationWithWcaMoveString);

    internal static Puzzle CreatePuzzle(WCAPuzzleType type) => type switch
    {
        WCAPuzzleType.TwoByTwo => new TwoByTwoCubePuzzle(),
        _ => new ThreeByThreeCubePuzzle(),
    };
}
