/*
 * Checks the cube generators, scramble parsing and permutation completion in Tools. Results are
 * compared with FaceletModel, with the cubie arrays, or facelet by facelet with the solved string,
 * whose faces run U, R, F, D, L, B at nine facelets each. Tests that pass in a Random use a fixed
 * seed and repeat exactly; the piece generators receive none, so their failure text carries the
 * cube.
 */
using QuillCube.Core.Solver;
using QuillCube.Core.Tests.Support;

namespace QuillCube.Core.Tests.Solver;

public class ToolsTests
{
    [Fact]
    public void SeededRandomCubesAreReproducibleAndValid()
    {
        // RandomCubes makes a new Random from the seed on each call, so equality holds only while
        // RandomCube draws its randomness from that generator alone.
        Assert.Equal(CubeFixtures.RandomCubes(20, 123), CubeFixtures.RandomCubes(20, 123));
        Assert.NotEqual(CubeFixtures.RandomCubes(20, 123), CubeFixtures.RandomCubes(20, 124));
        Assert.All(CubeFixtures.RandomCubes(200, 5), cube => Assert.Equal(0, Tools.Verify(cube)));
    }

    [Fact]
    public void EveryCornerReachesEveryPositionAndOrientation()
    {
        var gen = new Random(8);
        var seen = new bool[8, 8, 3];
        // Each corner has 8 × 3 = 24 placements, so 3000 cubes hit each one about 125 times on
        // average.
        for (var i = 0; i < 3000; i++)
        {
            var cube = CubeFixtures.RandomCubie(gen);
            // The low three bits of an entry are the corner and the rest its orientation: 13 is
            // corner 5 with orientation 1.
            for (var position = 0; position < 8; position++)
                seen[cube.ca[position] & 7, position, cube.ca[position] >> 3] = true;
        }

        Assert.All(seen.Cast<bool>(), Assert.True);
    }

    [Fact]
    public void SuperFlipFlipsEveryEdgeInPlace()
    {
        var cube = new CubieCube();
        Util.ToCubieCube(CubeFixtures.Faces(Tools.SuperFlip()), cube);

        Assert.Equal(0, Tools.Verify(Tools.SuperFlip()));
        // An edge entry is the edge number doubled plus its flip bit, so edge 5 flipped in place
        // is 11.
        for (var i = 0; i < 12; i++)
            Assert.Equal(i << 1 | 1, cube.ea[i]);
        Assert.Equal(new CubieCube().ca, cube.ca);
    }

    [Theory]
    [InlineData("R U R' U'")]
    [InlineData("F2 B' L D2 U R' ")]
    [InlineData("")]
    public void FromScrambleAppliesTheMovesInOrder(string moves)
    {
        Assert.Equal(FaceletModel.Apply(CubeFixtures.SOLVED, moves), Tools.FromScramble(moves));
        // The same moves as indices into Move2str exercise the overload that takes numbers; the
        // empty text becomes an empty array.
        var numbers = moves.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(m => Array.IndexOf(Util.Move2str, m)).ToArray();
        Assert.Equal(Tools.FromScramble(moves), Tools.FromScramble(numbers));
    }

    [Fact]
    public void FromScrambleRejectsWhatIsNoFaceTurn()
    {
        // Assert.Throws wants the exact exception type, so the derived ArgumentOutOfRangeException
        // would not pass here. In the next check 18 is one past the last move number, 17.
        Assert.Throws<ArgumentException>(() => Tools.FromScramble("R B2'"));
        Assert.Throws<ArgumentOutOfRangeException>(() => Tools.FromScramble([3, 18]));
    }

    [Fact]
    public void ResolvePermGivesTheRequestedParity()
    {
        var gen = new Random(4);
        for (var i = 0; i < 500; i++)
        {
            var n = i % 2 == 0 ? 8 : 12;
            var pattern = Enumerable.Range(0, n).OrderBy(_ => gen.Next()).ToArray();
            // At least two gaps are needed: with one, only a single completion exists and its
            // parity is already settled.
            var unknown = gen.Next(2, n + 1);
            // Shuffling the positions before taking them makes them distinct, so the number of -1
            // entries equals the count passed to ResolvePerm.
            foreach (var position in Enumerable.Range(0, n).OrderBy(_ => gen.Next()).Take(unknown))
                pattern[position] = -1;
            var parity = gen.Next(2);

            Tools.ResolvePerm(pattern, unknown, parity, gen);

            Assert.Equal(Enumerable.Range(0, n), pattern.Order());
            Assert.Equal(parity, Util.GetNParity(Tools.GetNPerm(pattern, n), n));
        }
    }

    public static TheoryData<string, Func<string>, int[]> FixedPieceCubes => new()
    {
        // The facelets each generator leaves solved: the D face and the lower two rows of the sides, and more.
        { "last layer", Tools.RandomLastLayer, LowerLayers },
        { "ZB last layer", Tools.RandomZBLastLayer, LowerLayers },
        { "corners of the last layer", Tools.RandomCornerOfLastLayer, [.. LowerLayers, 1, 3, 5, 7, 10, 19, 37, 46] },
        { "edges of the last layer", Tools.RandomEdgeOfLastLayer, [.. LowerLayers, 0, 2, 6, 8, 9, 11, 18, 20, 36, 38, 45, 47] },
        { "last slot", Tools.RandomLastSlot, [27, 28, 30, 31, 32, 33, 34, 35, 16, 17, 24, 25, 43, 44, 52, 53] },
        { "cross", Tools.RandomCrossSolved, [28, 30, 31, 32, 34, 16, 25, 43, 52] },
        { "edges solved", Tools.RandomEdgeSolved, [1, 3, 5, 7, 10, 12, 14, 16, 19, 21, 23, 25, 28, 30, 32, 34, 37, 39, 41, 43, 46, 48, 50, 52] },
        { "corners solved", Tools.RandomCornerSolved, [0, 2, 6, 8, 9, 11, 15, 17, 18, 20, 24, 26, 27, 29, 33, 35, 36, 38, 42, 44, 45, 47, 51, 53] },
    };

    /// <summary>
    /// Indices 27–35 are D; 9, 18, 36 and 45 start R, F, L and B, where skipping three facelets
    /// drops the top row. For R that leaves 12–17.
    /// </summary>
    static int[] LowerLayers => [.. Enumerable.Range(27, 9), .. new[] { 9, 18, 36, 45 }.SelectMany(f => Enumerable.Range(f + 3, 6))];

    [Theory]
    [MemberData(nameof(FixedPieceCubes))]
    public void FixedPieceGeneratorsKeepTheirPiecesSolved(string what, Func<string> generate, int[] solvedFacelets)
    {
        for (var i = 0; i < 30; i++)
        {
            var cube = generate();
            Assert.True(Tools.Verify(cube) == 0, what);
            foreach (var facelet in solvedFacelets)
                Assert.True(CubeFixtures.SOLVED[facelet] == cube[facelet], $"{what}: facelet {facelet} of {cube}");
        }
    }

    [Fact]
    public void ZBLastLayerKeepsEdgesOriented()
    {
        for (var i = 0; i < 30; i++)
        {
            var cube = Tools.RandomZBLastLayer();
            // These are the U-face edge stickers. Showing U proves orientation only, as the edges
            // may still be permuted among themselves.
            foreach (var facelet in new[] { 1, 3, 5, 7 })
                Assert.Equal('U', cube[facelet]);
        }
    }
}
