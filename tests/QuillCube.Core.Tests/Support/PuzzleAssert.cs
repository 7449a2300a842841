using QuillCube.Core.Scramble;
using QuillCube.Core.Scramble.Stickers;

namespace QuillCube.Core.Tests.Support;

/// <summary>Checks shared by the tests of the scramblers' puzzles.</summary>
static class PuzzleAssert
{
    /// <summary>The algorithm, applied again and again to the solved puzzle, first solves it again after <paramref name="order"/> times.</summary>
    public static void HasOrder(Puzzle.PuzzleState solved, string algorithm, int order)
    {
        var state = solved.ApplyAlgorithm(algorithm);
        for (var power = 1; power < order; power++)
        {
            Assert.NotEqual(solved, state);
            state = state.ApplyAlgorithm(algorithm);
        }

        Assert.Equal(solved, state);
    }

    /// <summary>The table reaches every position it numbers, the farthest <paramref name="maxDistance"/> turns away.</summary>
    public static void TableHoldsEveryPosition(StickerPuzzle puzzle, int positions, int maxDistance)
    {
        var table = puzzle.Table;

        Assert.Equal(positions, table.ReachableCount);
        Assert.Equal(table.Size, table.ReachableCount);
        Assert.Equal(maxDistance, table.MaxDistance);
    }

    /// <summary>
    /// The scramble to a table position brings the solved puzzle there in as many turns as the table says, and
    /// the solver's answer, within <paramref name="maxSolution"/> turns, brings it back.
    /// </summary>
    public static void ScrambleReachesItsPosition(StickerPuzzle puzzle, int index, int maxSolution)
    {
        var solved = puzzle.GetSolvedState();
        var scramble = puzzle.ScrambleTo(index);
        var state = (StickerState)solved.ApplyAlgorithm(scramble);

        Assert.Equal(index, puzzle.Table.IndexOf(state.Stickers));
        Assert.Equal(puzzle.Table.Distance(index), AlgorithmBuilder.SplitAlgorithm(scramble).Length);
        Assert.Equal(solved, state.ApplyAlgorithm(puzzle.SolveIn(state, maxSolution)!));
    }
}
