using System.Collections.Immutable;
using System.Globalization;

namespace QuillCube.Core.Scramble.Variants;

/// <summary>
/// The 3×3×3 multi-blind scramble: one blindfolded scramble for each of the attempt's cubes, a line each,
/// numbered "1. ", "2. " …. In a move text a number token ("2.") makes the moves after it turn that cube.
/// Each cube is a random state like any other; only the search for a shorter way to write it is left out
/// (a solution of at most 21 turns is taken as found), so a hundred cubes take seconds, not minutes.
/// </summary>
public sealed class MultiBlindPuzzle : Puzzle
{
    public const int MIN_CUBES = 2;
    public const int MAX_CUBES = 100;
    public const int DEFAULT_CUBES = 2;

    private readonly ThreeByThreeBlindfoldedPuzzle _cube;
    private readonly MultiBlindState _solvedState;

    public MultiBlindPuzzle(int cubes)
        : this(cubes, new ThreeByThreeBlindfoldedPuzzle(improvementWindowMs: 0))
    {
    }

    internal MultiBlindPuzzle(int cubes, ThreeByThreeBlindfoldedPuzzle cube)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(cubes, MIN_CUBES);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(cubes, MAX_CUBES);
        Cubes = cubes;
        _cube = cube;
        _solvedState = new MultiBlindState(this, [.. Enumerable.Repeat(cube.GetSolvedState(), cubes)], 0);
    }

    /// <summary>How many cubes an attempt has.</summary>
    public int Cubes { get; }

    public override string GetShortName() => "333mbf";

    public override string GetLongName() => "3x3x3 Multi-Blind";

    public override PuzzleState GetSolvedState() => _solvedState;

    public override int GetRandomMoveCount() => Cubes * ThreeByThreeCubePuzzle.THREE_BY_THREE_MAX_SCRAMBLE_LENGTH;

    public override PuzzleStateAndGenerator GenerateRandomMoves(Random r)
    {
        var lines = new List<string>();
        var states = ImmutableArray.CreateBuilder<PuzzleState>(Cubes);
        for (var cube = 1; cube <= Cubes; cube++)
        {
            var scramble = _cube.GenerateRandomMoves(r);
            lines.Add(NumberToken(cube) + " " + scramble.Generator);
            states.Add(scramble.State);
        }

        return new PuzzleStateAndGenerator(new MultiBlindState(this, states.MoveToImmutable(), Cubes - 1), string.Join('\n', lines));
    }

    /// <summary>"3." for the third cube.</summary>
    public static string NumberToken(int cube) => cube.ToString(CultureInfo.InvariantCulture) + ".";
}
