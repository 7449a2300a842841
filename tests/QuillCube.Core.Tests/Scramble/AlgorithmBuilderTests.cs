/*
 * Checks AlgorithmBuilder in its canonicalizing mode on a 3x3: merging of appended moves, removal
 * by index and rejection of unknown moves. The tests share one puzzle, but each builder is new and
 * begins at the solved state.
 */
using QuillCube.Core.Scramble;

namespace QuillCube.Core.Tests.Scramble;

public class AlgorithmBuilderTests
{
    private static readonly CubePuzzle s_cube = new(3);

    /// <summary>
    /// R and L commute, so the R moves in "R L R" meet and give "R2 L"; U keeps R and R' apart. In
    /// the fifth case U U' cancels first, and then the two R2 cancel across L.
    /// </summary>
    [Theory]
    [InlineData("R R", "R2")]
    [InlineData("R R'", "")]
    [InlineData("R L R", "R2 L")]
    [InlineData("R U R'", "R U R'")]
    [InlineData("R2 L U U' R2", "L")]
    [InlineData("  R \n U  ", "R U")]
    public void CanonicalizingMergesAndCancelsCommutingMoves(string appended, string expected)
    {
        var builder = new AlgorithmBuilder(MergingMode.CanonicalizeMoves, s_cube.GetSolvedState());
        builder.AppendAlgorithm(appended);

        Assert.Equal(expected, builder.ToString());
        Assert.Equal(AlgorithmBuilder.SplitAlgorithm(expected).Length, builder.GetTotalCost());
        // The shortened moves must reach the same state as the moves that were appended.
        Assert.True(builder.GetState().EqualsNormalized(s_cube.GetSolvedState().ApplyAlgorithm(appended)));
    }

    [Fact]
    public void PopMoveRemovesTheMoveAndMergesTheRestAnew()
    {
        var builder = new AlgorithmBuilder(MergingMode.CanonicalizeMoves, s_cube.GetSolvedState());
        builder.AppendAlgorithm("R U R");

        // Indices start at 0, so 1 is the U; without it the two R moves become neighbours and
        // merge.
        Assert.Equal("U", builder.PopMove(1));
        Assert.Equal("R2", builder.ToString());
        Assert.Equal(1, builder.GetTotalCost());
    }

    [Fact]
    public void UnknownMoveRaisesInvalidMove()
    {
        var builder = new AlgorithmBuilder(MergingMode.CanonicalizeMoves, s_cube.GetSolvedState());

        var error = Assert.Throws<InvalidMoveException>(() => builder.AppendMove("Q2"));
        Assert.Equal("Invalid move: Unrecognized turn Q2", error.Message);
    }
}
