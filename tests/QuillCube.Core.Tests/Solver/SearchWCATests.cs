/*
 * Covers what SearchWCA adds to the plain solver: a first and a last move whose axes the solution
 * must avoid, and a window in which it goes on looking for something shorter. Solutions are
 * replayed on FaceletModel, so a restriction cannot be met by returning moves that fail to solve
 * the cube. Restrictions are given as move names, and null means none at that end.
 */
using QuillCube.Core.Solver;
using QuillCube.Core.Tests.Support;

namespace QuillCube.Core.Tests.Solver;

public class SearchWCATests
{
    [Theory]
    [InlineData("U", null)]
    [InlineData(null, "R'")]
    [InlineData("F2", "D")]
    public void RestrictedAxesStayOutOfTheFirstAndLastMove(string? first, string? last)
    {
        // One searcher serves all the cubes, so anything left over from an earlier search would
        // show up here.
        var search = new SearchWCA();
        foreach (var cube in CubeFixtures.RandomCubes(40, 6))
        {
            var solution = search.Solution(cube, 21, 10000, 0, 0, first, last);

            var moves = CubeFixtures.AssertWellFormed(solution, 21);
            Assert.Equal(CubeFixtures.SOLVED, FaceletModel.Apply(cube, solution));
            // Axes are compared rather than move names, so another turn of the restricted face
            // fails as well.
            if (first is not null)
                Assert.NotEqual(SearchWCA.Str2axis[first], SearchWCA.Str2axis[moves[0]]);
            if (last is not null)
                Assert.NotEqual(SearchWCA.Str2axis[last], SearchWCA.Str2axis[moves[^1]]);
        }
    }

    [Fact]
    public void RestrictionHoldsWhenTheCubeIsAlreadyInPhaseTwo()
    {
        // Only U and D make quarter turns here, so the cube never leaves phase two. Plainly
        // undoing the scramble gives L2 U2 F2 D R2 U', which ends on the forbidden axis, so the
        // solver has to find another way.
        var cube = FaceletModel.Apply(CubeFixtures.SOLVED, "U R2 D' F2 U2 L2");

        var solution = new SearchWCA().Solution(cube, 21, 10000, 0, 0, "U", "U");

        var moves = CubeFixtures.AssertWellFormed(solution, 21);
        Assert.Equal(CubeFixtures.SOLVED, FaceletModel.Apply(cube, solution));
        Assert.NotEqual(0, SearchWCA.Str2axis[moves[0]]);
        Assert.NotEqual(0, SearchWCA.Str2axis[moves[^1]]);
    }

    /// <summary>
    /// The facelets are invalid too, so Error 9 shows that the restrictions are checked before the
    /// cube. Names are case-sensitive, and one bad name is enough even when the other is valid.
    /// </summary>
    [Theory]
    [InlineData("X", null)]
    [InlineData(null, "u")]
    [InlineData("R3", "R")]
    public void RestrictionThatIsNoMoveNameIsErrorNine(string? first, string? last) =>
        Assert.Equal("Error 9", new SearchWCA().Solution("not even a cube", 21, 10000, 0, 0, first, last));

    [Fact]
    public void ImprovementWindowFindsNoLongerSolutions()
    {
        var search = new SearchWCA();
        foreach (var cube in CubeFixtures.RandomCubes(5, 17))
        {
            var first = search.Solution(cube, 21, 10000, 0, 0).Split(' ', StringSplitOptions.RemoveEmptyEntries).Length;
            var improved = search.Solution(cube, 21, 10000, 30, Search.INVERSE_SOLUTION);

            // The first length is the upper limit, so an equally long result passes. Inverting a
            // solution does not change its length, so the two counts can be compared.
            CubeFixtures.AssertWellFormed(improved, first);
            Assert.Equal(cube, FaceletModel.Apply(CubeFixtures.SOLVED, improved));
        }
    }

    [Fact]
    public void NoTimeForAFirstSolutionIsErrorEight() =>
        Assert.Equal("Error 8", new SearchWCA().Solution(CubeFixtures.RandomCubes(1, 3)[0], 21, 0, 0, 0));

}
