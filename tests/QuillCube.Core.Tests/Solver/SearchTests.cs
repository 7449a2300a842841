/*
 * Exercises the two-phase solver through its text interface: a facelet string goes in, and moves
 * or an error code come out. Solutions are checked for form by CubeFixtures and then replayed on
 * FaceletModel, which shares no move tables with the solver. Seeded cubes make the runs
 * repeatable. Other tests pin the output flags, the error code for each kind of bad input, the
 * length and effort limits, and the continuation from Solution to Next, which must use the same
 * Search object.
 */
using QuillCube.Core.Solver;
using QuillCube.Core.Tests.Support;
using static QuillCube.Core.Cube.CubeFacet;

namespace QuillCube.Core.Tests.Solver;

public class SearchTests
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so this runs ahead of each one and the
    /// solver's tables are ready before any search.
    /// </summary>
    public SearchTests() => SolvedTables.Ensure();

    [Fact]
    public void SeededRandomCubesAreReallySolved()
    {
        var search = new SearchWCA();
        foreach (var cube in CubeFixtures.RandomCubes(300, 2024))
        {
            var solution = search.Solution(cube, 21, 10000, 0, 0);

            CubeFixtures.AssertWellFormed(solution, 21);
            // Each move is followed by a blank, the last one too, which is why callers that count
            // moves drop empty pieces.
            Assert.EndsWith(" ", solution);
            Assert.Equal(CubeFixtures.SOLVED, FaceletModel.Apply(cube, solution));
        }
    }

    [Fact]
    public void InverseSolutionMakesTheCubeFromSolved()
    {
        var search = new Search();
        foreach (var cube in CubeFixtures.RandomCubes(40, 77))
        {
            var scramble = search.Solution(cube, 21, 100000, 0, Search.INVERSE_SOLUTION);

            CubeFixtures.AssertWellFormed(scramble, 21);
            // The inverse flag turns the reading round: the moves lead from solved to the cube, so
            // they serve as its scramble.
            Assert.Equal(cube, FaceletModel.Apply(CubeFixtures.SOLVED, scramble));
        }
    }

    [Fact]
    public void SymmetricCubesAreSolved()
    {
        var search = new Search();
        // The empty scramble leaves the solved cube itself, and the superflip is appended below as
        // one more symmetric position.
        string[] scrambles = ["", "U2 D2", "R2 L2 U2 D2 F2 B2", "U D'", "R L' U D' F B'", "F2 B2 U2 D2"];
        var superflip = Tools.SuperFlip();
        foreach (var cube in scrambles.Select(s => FaceletModel.Apply(CubeFixtures.SOLVED, s)).Append(superflip))
        {
            var solution = search.Solution(cube, 21, 100000, 0, 0);

            CubeFixtures.AssertWellFormed(solution, 21);
            Assert.Equal(CubeFixtures.SOLVED, FaceletModel.Apply(cube, solution));
        }
    }

    [Fact]
    public void SolvedCubeHasAnEmptySolution()
    {
        var search = new Search();

        Assert.Equal("", search.Solution(CubeFixtures.SOLVED, 21, 1000, 0, 0));
        Assert.Equal("(0f)", search.Solution(CubeFixtures.SOLVED, 21, 1000, 0, Search.APPEND_LENGTH));
    }

    [Fact]
    public void OtherCharactersConsistentWithTheCentresAreRead()
    {
        var search = new Search();
        var cube = CubeFixtures.RandomCubes(1, 8)[0];
        // Repaints the cube letter by letter: U becomes W, F becomes G, D becomes Y and L becomes
        // O, while R and B keep their letters. The centres are repainted with the rest, so the
        // faces can still be told apart and the same solution must come back.
        var painted = new string(cube.Select(c => "WRGYOB"["URFDLB".IndexOf(c)]).ToArray());

        Assert.Equal(search.Solution(cube, 21, 100000, 0, 0), search.Solution(painted, 21, 100000, 0, 0));
    }

    public static TheoryData<string, string, string> InvalidCubes
    {
        get
        {
            // Each row damages a cube so that the earlier checks still pass. Exchanging R5 and U1
            // keeps nine of each colour but leaves two U centres. Exchanging F2 and R8 makes a
            // second UR and a second DF edge, with UF and DR missing. Exchanging R1 and B9 makes a
            // corner of U, B and F, which holds two opposite colours. The flip, the twist and the
            // exchange start from a random solvable cube and keep every piece real, breaking only
            // orientation or parity.
            var cube = CubeFixtures.RandomCubes(1, 99)[0];
            return new()
            {
                { "too short", cube[..53], "Error 1" },
                { "empty", "", "Error 1" },
                { "a letter that is no centre", "X" + cube[1..], "Error 1" },
                { "ten of one colour", CubeFixtures.SOLVED[..8] + "R" + CubeFixtures.SOLVED[9..], "Error 1" },
                { "two centres alike", CubeFixtures.Cycle(CubeFixtures.SOLVED, R5, U1), "Error 1" },
                { "an edge that does not exist", CubeFixtures.Cycle(CubeFixtures.SOLVED, F2, R8), "Error 2" },
                { "one edge flipped", CubeFixtures.Cycle(cube, U8, F2), "Error 3" },
                { "a corner that does not exist", CubeFixtures.Cycle(CubeFixtures.SOLVED, R1, B9), "Error 4" },
                { "one corner twisted", CubeFixtures.Cycle(cube, U9, R1, F3), "Error 5" },
                { "two edges exchanged", CubeFixtures.Cycle(CubeFixtures.Cycle(cube, U6, U8), R2, F2), "Error 6" },
            };
        }
    }

    /// <summary>
    /// The description goes into the assertion message, so a failure names the kind of damage.
    /// </summary>
    [Theory]
    [MemberData(nameof(InvalidCubes))]
    public void InvalidCubesGetTheirErrorCode(string what, string facelets, string expected) =>
        Assert.True(expected == new Search().Solution(facelets, 21, 1000, 0, 0), what);

    [Fact]
    public void ExtraCharactersAfterTheFaceletsAreIgnored()
    {
        var search = new Search();
        var cube = CubeFixtures.RandomCubes(1, 4)[0];

        Assert.Equal(0, search.Verify(cube + "XYZ"));
        Assert.Equal(-1, search.Verify(null));
    }

    [Fact]
    public void LimitsGiveErrorSevenAndEight()
    {
        // Undoing R U takes U' R', two moves: a limit of one finds nothing and gives Error 7, and
        // a limit of two is just enough. Error 8 is the other limit, an effort budget of zero.
        var twoMovesAway = FaceletModel.Apply(CubeFixtures.SOLVED, "R U");

        Assert.Equal("Error 7", new Search().Solution(twoMovesAway, 1, 100000, 0, 0));
        Assert.Equal("Error 8", new Search().Solution(CubeFixtures.RandomCubes(1, 5)[0], 21, 0, 0, 0));
        Assert.Equal("U' R' ", new Search().Solution(twoMovesAway, 2, 100000, 0, 0));
    }

    [Fact]
    public void NextFindsAShorterSolution()
    {
        var search = new Search();
        var cube = CubeFixtures.RandomCubes(1, 21)[0];
        var first = search.Solution(cube, 21, 100000, 0, 0).Split(' ', StringSplitOptions.RemoveEmptyEntries).Length;

        // Carries on from the Solution call above, so the cube is not passed again. The allowance
        // of first - 1 below demands a strictly shorter answer.
        var next = search.Next(100000, 0, 0);

        var moves = CubeFixtures.AssertWellFormed(next, first - 1);
        Assert.Equal(moves.Length, search.Length());
        Assert.Equal(CubeFixtures.SOLVED, FaceletModel.Apply(cube, next));
    }

    [Theory]
    [InlineData("R U F D L")]
    [InlineData("F2 U' B R2 D")]
    [InlineData("U D")]
    public void OptimalSearchFindsTheShortestSolution(string scramble)
    {
        var cube = FaceletModel.Apply(CubeFixtures.SOLVED, scramble);

        var solution = new Search().Solution(cube, 21, 100000, 0, Search.OPTIMAL_SOLUTION | Search.APPEND_LENGTH);

        var moves = scramble.Split(' ').Length;
        Assert.EndsWith($"({moves}f)", solution);
        // The appended length is cut off first, because FaceletModel.Apply throws on anything that
        // is not a face turn.
        Assert.Equal(CubeFixtures.SOLVED, FaceletModel.Apply(cube, solution[..solution.IndexOf('(')]));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void SeparatorMarksThePhaseBoundary(bool inverse)
    {
        // Several cubes, so solutions found in the inverse directions (written backwards) are among them.
        foreach (var cube in CubeFixtures.RandomCubes(12, 31))
        {
            var solution = new Search().Solution(cube, 21, 100000, 0, Search.USE_SEPARATOR | (inverse ? Search.INVERSE_SOLUTION : 0));

            Assert.Single(solution.Split(' '), piece => piece == ".");
            // Removing the dot leaves two blanks side by side, which Apply skips. The dot itself
            // would make it throw.
            var moves = solution.Replace(".", "");
            // The inverse reading makes the cube from solved.
            if (inverse)
                Assert.Equal(cube, FaceletModel.Apply(CubeFixtures.SOLVED, moves));
            else
                Assert.Equal(CubeFixtures.SOLVED, FaceletModel.Apply(cube, moves));
        }
    }
}
