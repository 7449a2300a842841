/*
 * Checks the random-state 3x3x3 scrambler from two sides. One test draws a cube and a scramble
 * from equal seeds and requires the generator text, the returned state and the drawn cube to
 * agree. The other reads competition scrambles move by move for length, notation and repeated
 * faces.
 */
using QuillCube.Core.Scramble;
using QuillCube.Core.Solver;

namespace QuillCube.Core.Tests.Scramble;

public class ThreeByThreeScrambleTests
{
    private static readonly string[] s_faceTurns =
        ["U", "U2", "U'", "R", "R2", "R'", "F", "F2", "F'", "D", "D2", "D'", "L", "L2", "L'", "B", "B2", "B'"];

    // Without the improvement window a scramble takes the first solution found, which keeps the test fast.
    private readonly ThreeByThreeCubePuzzle _puzzle = new(improvementWindowMs: 0);

    [Fact]
    public void ScrambleTurnsTheSolvedCubeIntoTheDrawnCube()
    {
        // Each call gets a fresh Random with this seed, so the comparison holds while the puzzle
        // consumes random numbers exactly as Tools.RandomCube does.
        const int SEED = 11;
        var drawn = Tools.RandomCube(new Random(SEED));

        var scramble = _puzzle.GenerateRandomMoves(new Random(SEED));

        Assert.Equal(drawn, Tools.FromScramble(scramble.Generator));
        Assert.Equal(drawn, ((CubePuzzle.CubeState)scramble.State).ToFaceCube());
    }

    [Fact]
    public void ScramblesAreValidShortFaceTurnSequencesThatDiffer()
    {
        var random = new Random(5);
        var first = _puzzle.GenerateWcaScramble(random);
        var second = _puzzle.GenerateWcaScramble(random);

        foreach (var scramble in new[] { first, second })
        {
            var moves = AlgorithmBuilder.SplitAlgorithm(scramble);
            Assert.InRange(moves.Length, 1, ThreeByThreeCubePuzzle.THREE_BY_THREE_MAX_SCRAMBLE_LENGTH);
            Assert.All(moves, move => Assert.Contains(move, s_faceTurns));
            // Pairs each move with its successor and compares face letters: "R R2" fails, "R L R"
            // passes.
            Assert.All(moves.Zip(moves.Skip(1)), pair => Assert.NotEqual(pair.First[0], pair.Second[0]));
            Assert.Equal(0, Tools.Verify(Tools.FromScramble(scramble)));
        }

        Assert.NotEqual(first, second);
    }
}
