using QuillCube.Core.Cube;

namespace QuillCube.Core.Scramble;

/// <summary>
/// The application's scramble service: one shared instance that hands out a fresh WCA random-state
/// scramble as text or as cube turns.
/// </summary>
public sealed class WCAScramble
{
    private static readonly Random s_random = new();

    public static readonly WCAScramble instance = new();

    private readonly Puzzle?[] _puzzles = new Puzzle?[Enum.GetValues<WCAPuzzleType>().Length];
    private readonly WCAPuzzleType _currentType = WCAPuzzleType.ThreeByThree;

    private WCAScramble()
    {
    }

    /// <summary>The puzzle being scrambled, created on first request and kept.</summary>
    public Puzzle GetCurrentPuzzle() => _puzzles[(int)_currentType] ??= CreatePuzzle(_currentType);

    /// <summary>A new scramble: move names separated by single blanks ("R2 U' F …").</summary>
    public string GetScrambleString() => GetCurrentPuzzle().GenerateWcaScramble(s_random);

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
