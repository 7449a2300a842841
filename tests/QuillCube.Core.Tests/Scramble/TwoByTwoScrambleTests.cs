/*
 * Checks the 2x2x2 scrambler with three fixed seeds: the text must split into eleven known turns,
 * and the state it reaches must have no solution within three moves but have one within eleven.
 */
using QuillCube.Core.Scramble;

namespace QuillCube.Core.Tests.Scramble;

public class TwoByTwoScrambleTests
{
    private static readonly TwoByTwoCubePuzzle s_puzzle = new();

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void ScrambleHasElevenUrfTurnsAndIsAtLeastFourMovesFromSolved(int seed)
    {
        var scramble = s_puzzle.GenerateWcaScramble(new Random(seed));

        var moves = AlgorithmBuilder.SplitAlgorithm(scramble);
        Assert.Equal(11, moves.Length);
        Assert.All(moves, move => Assert.Contains(move, TwoByTwoSolver.moveToString));
        // Only face letters of neighbours are compared, so R followed by R' fails.
        Assert.All(moves.Zip(moves.Skip(1)), pair => Assert.NotEqual(pair.First[0], pair.Second[0]));
        var scrambled = s_puzzle.GetSolvedState().ApplyAlgorithm(scramble);
        Assert.Null(s_puzzle.SolveIn(scrambled, 3));
        Assert.NotNull(s_puzzle.SolveIn(scrambled, 11));
    }
}
