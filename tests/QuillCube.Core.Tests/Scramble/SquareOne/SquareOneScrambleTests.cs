/*
 * Checks the Square-1 solver and the notation that carries its results. Solve returns a list of
 * moves, Format writes it as text, and ApplyAlgorithm plays that text on a state, so most tests
 * exercise solver, writer and parser together. Positions come from random draws, from short
 * scrambles and from hand-made slot layouts, and a solution must end in exactly the solved state,
 * middle layer included.
 */
using QuillCube.Core.Scramble;
using QuillCube.Core.Scramble.SquareOne;

namespace QuillCube.Core.Tests.Scramble.SquareOne;

public class SquareOneScrambleTests
{
    private static readonly SquareOnePuzzle s_puzzle = new();

    private static SquareOneState Solved => (SquareOneState)s_puzzle.GetSolvedState();

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void SolverSolvesDrawnPositionsAndScramblesProduceThem(int seed)
    {
        var random = new Random(seed);
        for (var i = 0; i < 15; i++)
        {
            var state = s_puzzle.RandomState(random);
            var solution = s_puzzle.Solve(state);

            Assert.Equal<Puzzle.PuzzleState>(Solved, state.ApplyAlgorithm(SquareOneNotation.Format(solution)));
            // Playing the inverted solution from solved must rebuild the drawn position, which is
            // how a solution becomes a scramble.
            Assert.Equal<Puzzle.PuzzleState>(state, Solved.ApplyAlgorithm(SquareOneNotation.Format(SquareOneSequence.Invert(solution))));
        }

        var generated = s_puzzle.GenerateRandomMoves(random);
        Assert.Equal(generated.State, Solved.ApplyAlgorithm(generated.Generator));
    }

    [Theory]
    [InlineData("", 0)]
    [InlineData("(1,0)", 0)]
    [InlineData("(1,0)/", 1)]
    [InlineData("(0,-1)/ (3,0)/ (0,3)/ (3,3)/", 4)]
    public void NearlySolvedPositionsGetShortSolutions(string scramble, int slashes)
    {
        var state = (SquareOneState)Solved.ApplyAlgorithm(scramble);

        var solution = s_puzzle.Solve(state);

        // The inverse of the scramble already solves it with this many slashes, so the solver may
        // need fewer but never more.
        Assert.True(SquareOneSequence.SlashCount(solution) <= slashes);
        Assert.Equal<Puzzle.PuzzleState>(Solved, state.ApplyAlgorithm(SquareOneNotation.Format(solution)));
    }

    [Fact]
    public void OddPermutationsAndEitherMiddleLayerAreSolved()
    {
        // Two top edges swapped, two corners swapped, one corner and one edge cycled with the others: each with either middle layer.
        byte[][] layouts =
        [
            [0, 0, 9, 1, 1, 8, 2, 2, 10, 3, 3, 11, 4, 4, 12, 5, 5, 13, 6, 6, 14, 7, 7, 15],
            [1, 1, 8, 0, 0, 9, 2, 2, 10, 3, 3, 11, 4, 4, 12, 5, 5, 13, 6, 6, 14, 7, 7, 15],
            [4, 4, 12, 1, 1, 9, 2, 2, 10, 3, 3, 11, 0, 0, 8, 5, 5, 13, 6, 6, 14, 7, 7, 15],
        ];
        // Each row lists the twelve top slots, then the twelve bottom ones. A corner (0 to 7)
        // fills two neighbouring slots and an edge (8 to 15) fills one, so the first row only has
        // edges 8 and 9 exchanged.
        foreach (var slots in layouts)
        {
            foreach (var flipped in new[] { false, true })
            {
                // The state is built directly from slots, so the position does not depend on
                // finding moves that lead to it.
                var state = new SquareOneState(s_puzzle, slots, flipped);
                Assert.Equal<Puzzle.PuzzleState>(Solved, state.ApplyAlgorithm(SquareOneNotation.Format(s_puzzle.Solve(state))));
            }
        }
    }

    [Theory]
    [InlineData("(1,0)/ (-3,3)/ (0,3)/ (2,-1)/", "(1,0)/ (-3,3)/ (0,3)/ (2,-1)/")]
    [InlineData("(1,0)/ (-3,3)/ (0,3)/ (2,-1)", "(1,0)/ (-3,3)/ (0,3)/ (2,-1)")]
    [InlineData("/ (6,0)/", "/ (6,0)/")]
    [InlineData("(1,0) (2,-1) / / (-3,1)", "(0,0)")]
    [InlineData("(1,0) (5,0) / (0,0) / (0,1)", "(6,1)")]
    public void ScrambleTextsParseBackAndFormatTheSame(string text, string formatted)
    {
        var moves = AlgorithmBuilder.SplitAlgorithm(text).SelectMany(word => SquareOneNotation.ParseWord(word)!).ToArray();

        // The text "(0,0)" in the data stands for an empty result. In that row the two slashes
        // cancel and the turns add up to (1+2-3, 0-1+1), which leaves nothing to write. In the
        // last row 1+5 and 0+1 merge into (6,1) once its slashes cancel.
        var expected = formatted == "(0,0)" ? "" : formatted;
        Assert.Equal(expected, SquareOneNotation.Format(moves));
        // Merging must not change the position, so the original and the shortened text are both
        // played out.
        Assert.Equal(Solved.ApplyAlgorithm(text), Solved.ApplyAlgorithm(expected));
    }

    [Theory]
    [InlineData("(7,0)")]
    [InlineData("(1,0)//")]
    [InlineData("(1, 0)")]
    [InlineData("R")]
    public void ForeignWordsAreNotMoves(string word)
    {
        // ParseWord reports a foreign word with null, while applying the same text to a state
        // throws.
        Assert.Null(SquareOneNotation.ParseWord(word));
        Assert.Throws<InvalidMoveException>(() => Solved.ApplyAlgorithm(word));
    }
}
