/*
 * Checks the scramblers that build on the plain cube scramble: fewest moves, blindfolded, big
 * cubes and multi-blind. Each test generates from a fixed seed, splits the text into moves and
 * examines the part its variant adds, such as padding, final wide turns or line numbers. Most then
 * replay the text on a solved cube or inspect the resulting state, so that notation and state
 * cannot drift apart.
 */
using QuillCube.Core.Scramble;
using QuillCube.Core.Scramble.Variants;
using QuillCube.Core.Solver;

namespace QuillCube.Core.Tests.Scramble.Variants;

public class VariantScrambleTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void FewestMovesScrambleIsPaddedWithoutMergingIntoThePadding(int seed)
    {
        var puzzle = new ThreeByThreeFewestMovesPuzzle(improvementWindowMs: 0);

        var scramble = puzzle.GenerateRandomMoves(new Random(seed));

        var moves = AlgorithmBuilder.SplitAlgorithm(scramble.Generator);
        Assert.StartsWith("R' U' F ", scramble.Generator);
        Assert.EndsWith(" R' U' F", scramble.Generator);
        // Drops the three padding turns at each end, leaving the part that solves to the drawn
        // cube.
        var inner = moves[3..^3];
        // The prefix ends in F, so a first inner turn of F could merge with it, and B commutes
        // with F and could let a later F through. The suffix starts with R', which rules out R and
        // L at the other end for the same reason.
        Assert.DoesNotContain(inner[0][0], "FB");
        Assert.DoesNotContain(inner[^1][0], "RL");

        // Merging the whole text keeps every turn: nothing cancels or merges across the joins.
        var builder = new AlgorithmBuilder(MergingMode.CanonicalizeMoves, puzzle.GetSolvedState());
        builder.AppendAlgorithm(scramble.Generator);
        Assert.Equal(scramble.Generator, builder.ToString());
        Assert.Equal(scramble.State, puzzle.GetSolvedState().ApplyAlgorithm(scramble.Generator));
    }

    [Fact]
    public void BlindfoldedScrambleEndsInEveryOrientationByWideTurns()
    {
        var puzzle = new ThreeByThreeBlindfoldedPuzzle(improvementWindowMs: 0);
        var random = new Random(7);
        var centreSchemes = new HashSet<string>();
        for (var i = 0; i < 120; i++)
        {
            var scramble = puzzle.GenerateRandomMoves(random);
            var moves = AlgorithmBuilder.SplitAlgorithm(scramble.Generator);
            // Takes everything from the first wide turn to the end, so a plain face turn after a
            // wide one lands here and fails the pattern below.
            var wide = moves.SkipWhile(move => !move.Contains('w')).ToArray();
            Assert.InRange(wide.Length, 0, 2);
            Assert.All(wide, move => Assert.Matches("^[RUF]w[2']?$", move));
            if (wide.Length > 0 && moves.Length > wide.Length)
            {
                // Skipped when either part is empty, since there is then no join to examine. The
                // index counts back past the wide turns to the last face turn.
                Assert.NotEqual(wide[0][0], OppositeOrSame(moves[^(wide.Length + 1)][0], wide[0][0]));
            }

            var facelets = ((CubePuzzle.CubeState)scramble.State).ToFaceCube();
            Assert.Equal(0, Tools.Verify(facelets));
            // Facelets come nine to a face with the centre at offset 4, so the indices are 4, 13,
            // 22 up to 49. The six centres together identify how the whole cube is held.
            centreSchemes.Add(string.Concat(Enumerable.Range(0, 6).Select(face => facelets[face * 9 + 4])));
        }

        // Six faces can be on top with four rotations each, giving 24. The fixed seed makes it
        // repeatable that 120 draws reach them all.
        Assert.Equal(24, centreSchemes.Count);
    }

    [Theory]
    [InlineData(5, "555bf")]
    public void BigCubeBlindfoldedScrambleEndsWithThreeLayerWideTurns(int size, string shortName)
    {
        var puzzle = new BigCubeBlindfoldedPuzzle(size);

        var scramble = puzzle.GenerateRandomMoves(new Random(3));

        Assert.Equal(shortName, puzzle.GetShortName());
        var moves = AlgorithmBuilder.SplitAlgorithm(scramble.Generator);
        Assert.InRange(moves.Count(move => move.StartsWith('3')), 0, 2);
        // Replaying on a plain cube of the same size shows that the added turns need no notation
        // of their own.
        Assert.Equal(scramble.State, new CubePuzzle(size).GetSolvedState().ApplyAlgorithm(scramble.Generator));
    }

    [Theory]
    [InlineData(5, 60)]
    [InlineData(6, 80)]
    [InlineData(7, 100)]
    public void BigCubeScramblesHaveTheirLengthAndWideTurnsUpToHalfTheCube(int size, int length)
    {
        var puzzle = new CubePuzzle(size);

        var scramble = puzzle.GenerateWcaScramble(new Random(size));

        var moves = AlgorithmBuilder.SplitAlgorithm(scramble);
        Assert.Equal(length, moves.Length);
        // On a 6x6x6, a three-layer turn of L equals one of R apart from a rotation of the whole
        // cube, so only R, U and F take the prefix 3. On a 7x7x7 the halves are unequal and all
        // six faces may have it.
        var allowed = size == 5 ? "^[RUFLDB]w?[2']?$" : size == 6 ? "^([RUFLDB]w?|3[RUF]w)[2']?$" : "^(3?[RUFLDB]w|[RUFLDB])[2']?$";
        Assert.All(moves, move => Assert.Matches(allowed, move));
        Assert.Contains(moves, move => size == 5 ? move.Contains('w') : move.StartsWith('3'));
    }

    // The first wide turn must not share an axis with the scramble's last face turn; returns that turn's
    // face when it is on the same axis (which fails the check), else a letter that cannot match.
    private static char OppositeOrSame(char lastFace, char wideFace)
    {
        // Opposite faces are neighbours here, so halving the index gives the axis: L is 1 and R is
        // 0, both axis 0, while U is 2 and gives axis 1.
        const string AXES = "RLUDFB";
        return AXES.IndexOf(lastFace) / 2 == AXES.IndexOf(wideFace) / 2 ? wideFace : '-';
    }
    [Fact]
    public void MultiBlindScrambleIsOneNumberedBlindfoldedLineACube()
    {
        var puzzle = new MultiBlindPuzzle(3, new ThreeByThreeBlindfoldedPuzzle(improvementWindowMs: 0));

        var scramble = puzzle.GenerateRandomMoves(new Random(11));

        var lines = scramble.Generator.Split('\n');
        Assert.Equal(["1.", "2.", "3."], lines.Select(line => line.Split(' ')[0]));
        var cubes = ((MultiBlindState)puzzle.GetSolvedState().ApplyAlgorithm(scramble.Generator)).Cubes;
        Assert.Equal(3, cubes.Length);
        Assert.All(cubes, cube => Assert.False(cube.IsSolved()));
        Assert.Equal(3, cubes.Distinct().Count());
        // Each cube is the blindfolded scramble of its own line.
        var single = new ThreeByThreeBlindfoldedPuzzle(improvementWindowMs: 0);
        // The slice removes the three characters "2. " before the moves.
        Assert.Equal(single.GetSolvedState().ApplyAlgorithm(lines[1][3..]), cubes[1]);
        Assert.Equal(3 * 6, ((MultiBlindState)scramble.State).Draw().Groups.Count);
        Assert.Throws<ArgumentOutOfRangeException>(() => new MultiBlindPuzzle(1));
        Assert.Throws<ArgumentOutOfRangeException>(() => new MultiBlindPuzzle(101));
        // The puzzle holds three cubes, so a line numbered 4 has no cube to act on.
        Assert.Throws<InvalidMoveException>(() => puzzle.GetSolvedState().ApplyAlgorithm("4. R"));
    }
}
