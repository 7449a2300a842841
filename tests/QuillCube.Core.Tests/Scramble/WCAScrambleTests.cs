/*
 * Checks that a scramble string and its operation array describe the same turns, by working out
 * the expected enum values from the letter and suffix of each move.
 */
using QuillCube.Core.Cube;
using QuillCube.Core.Scramble;

namespace QuillCube.Core.Tests.Scramble;

public class WCAScrambleTests
{
    // Layer order of the turns, and variant by suffix: clockwise quarter, clockwise half, anticlockwise quarter.
    private const string LAYERS = "RUFLDB";
    private static readonly string[] s_suffixes = ["", "2", "'"];

    [Fact]
    public void OperationsAreOneFaceTurnPerMoveOfTheScramble()
    {
        var scramble = WCAScramble.instance.GetScrambleString();

        // Operations take four values per layer: F2 is 4 * 2 + 1 = 9.
        var expected = AlgorithmBuilder.SplitAlgorithm(scramble)
            .Select(move => (CubeOperation)(4 * LAYERS.IndexOf(move[0]) + Array.IndexOf(s_suffixes, move[1..])));
        Assert.Equal(expected, WCAScramble.ToOperations(scramble));

        var operations = WCAScramble.instance.GetScrambleOperations();
        Assert.InRange(operations.Length, 1, ThreeByThreeCubePuzzle.THREE_BY_THREE_MAX_SCRAMBLE_LENGTH);
        // Remainder 3 belongs to no suffix, so it must not appear.
        Assert.All(operations, operation => Assert.InRange((int)operation % 4, 0, 2));
        Assert.All(operations, operation => Assert.InRange((int)operation, 0, 4 * LAYERS.Length - 1));
    }
}
