/*
 * Checks the Pyraminx model, its table of positions and its scrambles. Moves act on a
 * StickerState, where the entry at a place names the sticker now lying there, and the tests
 * compare such states after algorithms. PuzzleAssert holds the checks shared with other puzzles,
 * while this class covers what is special here: the tips, which turn apart from the layers and
 * follow them in a scramble.
 */
using QuillCube.Core.Scramble;
using QuillCube.Core.Scramble.Pyraminx;
using QuillCube.Core.Scramble.Stickers;
using QuillCube.Core.Tests.Support;

namespace QuillCube.Core.Tests.Scramble.Pyraminx;

public class PyraminxPuzzleTests
{
    private static readonly PyraminxPuzzle s_puzzle = new();

    private static StickerState Solved => (StickerState)s_puzzle.GetSolvedState();

    [Theory]
    [InlineData("U", 3)]
    [InlineData("B'", 3)]
    [InlineData("l", 3)]
    // U and L share the one edge between them, so their commutator cycles three edges.
    [InlineData("U L U' L'", 3)]
    public void MovesHaveTheirOrder(string algorithm, int order) => PuzzleAssert.HasOrder(Solved, algorithm, order);

    [Theory]
    [InlineData("U U'")]
    [InlineData("R' R")]
    [InlineData("b b'")]
    [InlineData("U R L' B u' U' r R B' L R' r'")]
    public void MovesFollowedByTheirInverseSolve(string algorithm)
    {
        var moves = AlgorithmBuilder.SplitAlgorithm(algorithm);
        var half = moves.Length / 2;
        // Undoing a sequence takes the reverse order with every direction flipped: U R L' becomes
        // L R' U'.
        var inverse = moves.Take(half).Reverse().Select(m => m.EndsWith('\'') ? m[..^1] : m + "'");
        Assert.Equal(Solved, Solved.ApplyAlgorithm(string.Join(' ', moves.Take(half).Concat(inverse))));
    }

    [Fact]
    public void UTurnsTheTopOfTheFrontFaceToTheLeftFace()
    {
        var state = (StickerState)Solved.Apply("U");

        // The top third of a face is its tip, its centre and two edges: four of nine stickers.
        Assert.Equal(new[] { ("F", "F", 5), ("F", "R", 4), ("L", "F", 4), ("L", "L", 5), ("R", "L", 4), ("R", "R", 5), ("D", "D", 9) },
            ColoursByFace(state));
        // The u tip and the L layer have no sticker in common, so their order cannot matter.
        Assert.True(Solved.Apply("u").Apply("L").Equals(Solved.Apply("L").Apply("u")));
    }

    /// <summary>
    /// The count is 360 even arrangements of the six edges, times 32 edge flips (the sixth follows
    /// from the other five), times 81 turns of the four centres. Tips are left out because each is
    /// set by itself at the end.
    /// </summary>
    [Fact]
    public void TableHoldsEveryPositionWithoutTipsWithinElevenMoves() =>
        PuzzleAssert.TableHoldsEveryPosition(s_puzzle, 933_120, PyraminxPuzzle.MAX_SOLUTION_LENGTH);

    /// <summary>
    /// The first and last index are included to catch errors at the ends of the table's range.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(123_456)]
    [InlineData(933_119)]
    public void ScrambleOfAPositionProducesItAndItsSolutionSolvesIt(int index) =>
        PuzzleAssert.ScrambleReachesItsPosition(s_puzzle, index, PyraminxPuzzle.MAX_SOLUTION_LENGTH);

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void WcaScramblesAreFarEnoughAndTheirTipsComeLast(int seed)
    {
        var random = new Random(seed);
        for (var i = 0; i < 20; i++)
        {
            var generated = s_puzzle.GenerateRandomMoves(random);
            var moves = AlgorithmBuilder.SplitAlgorithm(generated.Generator);
            // Capitals are layer turns and small letters are tips. Cutting at the first small
            // letter means a layer turn placed after a tip lands in tips and fails the pattern
            // below.
            var layers = moves.TakeWhile(m => char.IsUpper(m[0])).ToArray();
            var tips = moves.Skip(layers.Length).ToArray();

            Assert.InRange(layers.Length, 0, PyraminxPuzzle.MAX_SOLUTION_LENGTH);
            Assert.All(tips, tip => Assert.Matches("^[ulrb]'?$", tip));
            // Two turns of one tip could always be merged or dropped, so each letter may appear
            // once at most.
            Assert.Equal(tips.Select(t => t[0]).Distinct().Count(), tips.Length);
            Assert.Equal(generated.State, Solved.ApplyAlgorithm(generated.Generator));
            var solution = s_puzzle.SolveIn(generated.State, 11)!;
            Assert.Equal(Solved, generated.State.ApplyAlgorithm(solution));
        }

        var scramble = s_puzzle.GenerateWcaScramble(random);
        var scrambled = Solved.ApplyAlgorithm(scramble);
        // SolveIn gives null when no solution fits the limit, so null at one below the minimum
        // proves the scramble is at least the minimum distance away.
        Assert.Null(s_puzzle.SolveIn(scrambled, PyraminxPuzzle.MIN_SCRAMBLE_DISTANCE - 1));
    }

    /// <summary>
    /// A sticker's colour is the face of its home place, found by looking up state[place] in the
    /// layout again. The entry ("F", "R", 4) thus means that four places on F hold stickers from R.
    /// Sorting by F, L, R, D gives a fixed order to compare with, whatever the layout's numbering.
    /// </summary>
    private static (string Face, string Colour, int Count)[] ColoursByFace(StickerState state)
    {
        var layout = s_puzzle.Layout;
        return Enumerable.Range(0, layout.StickerCount)
            .GroupBy(place => (Face: layout[place].Face, Colour: layout[state[place]].Face))
            .Select(group => (group.Key.Face, group.Key.Colour, group.Count()))
            .OrderBy(entry => "FLRD".IndexOf(entry.Face[0]))
            .ThenBy(entry => "FLRD".IndexOf(entry.Colour[0]))
            .ToArray();
    }
}
