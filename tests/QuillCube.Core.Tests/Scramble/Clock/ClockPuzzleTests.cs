using QuillCube.Core.Scramble;
using QuillCube.Core.Scramble.Clock;
using QuillCube.Core.Tests.Support;

namespace QuillCube.Core.Tests.Scramble.Clock;

public class ClockPuzzleTests
{
    private static readonly ClockPuzzle s_puzzle = new();

    private static Puzzle.PuzzleState Solved => s_puzzle.GetSolvedState();

    // Front dials 0–8 then back dials 9–17, each side row by row as seen from itself.
    [Theory]
    // The UR pin couples the four front dials around it; the UR wheel's back face turns the other way.
    [InlineData("UR1+", "011 011 000 / B00 000 000")]
    [InlineData("DL5-", "000 770 770 / 000 000 005")]
    // Every pin up: the whole front turns, and of the back only the four corner faces.
    [InlineData("ALL1+", "111 111 111 / B0B 000 B0B")]
    // All pins down: from the front only the corner turns, carrying the whole back with it.
    [InlineData("y2 ALL2+", "A0A 000 A0A / 222 222 222")]
    // Seen from the back its UR pin is the front's UL one.
    [InlineData("y2 UR1+", "B00 000 000 / 011 011 000")]
    [InlineData("U2+ D3- y2 y2", "222 BBB 999 / A0A 000 303")]
    public void TurnsMoveTheCoupledDials(string algorithm, string dials)
    {
        var state = (ClockState)Solved.ApplyAlgorithm(algorithm);

        Assert.Equal(dials, Picture(state));
    }

    [Theory]
    [InlineData("UR1+", 12)]
    [InlineData("ALL5-", 12)]
    [InlineData("R2+", 6)]
    [InlineData("y2", 2)]
    // Turns only add hours to dials, so any two commute.
    [InlineData("UR1+ DL3+ UR1- DL3-", 1)]
    public void MovesHaveTheirOrder(string algorithm, int order) => PuzzleAssert.HasOrder(Solved, algorithm, order);

    [Fact]
    public void ClosingPinNamesPushThosePinsUpTowardsTheSolver()
    {
        var front = (ClockState)Solved.ApplyAlgorithm("ALL3+ UR DL");
        var back = (ClockState)Solved.ApplyAlgorithm("y2 ALL3+ UR DL");

        // Pins as seen from the front: UL 0, UR 1, DL 2, DR 3. The back's UR and DL are the front's UL and DR,
        // and up towards the back is down at the front.
        Assert.Equal(new[] { false, true, true, false }, Enumerable.Range(0, 4).Select(front.IsPinUp));
        Assert.Equal(new[] { false, true, true, false }, Enumerable.Range(0, 4).Select(back.IsPinUp));
        Assert.Equal(new[] { true, true, true, true }, Enumerable.Range(0, 4).Select(((ClockState)Solved.ApplyAlgorithm("y2 ALL3+")).IsPinUp));
        Assert.Throws<InvalidMoveException>(() => Solved.ApplyAlgorithm("UR7+"));
    }

    [Fact]
    public void ScramblesAreFourteenTurnsOfEveryAmountAroundY2WithNoPinsAndParseBack()
    {
        var random = new Random(5);
        var amounts = new HashSet<string>();
        for (var i = 0; i < 100; i++)
        {
            var generated = s_puzzle.GenerateRandomMoves(random);
            var moves = AlgorithmBuilder.SplitAlgorithm(generated.Generator);

            Assert.Equal("y2", moves[9]);
            var turns = moves.Where(m => m.EndsWith('+') || m.EndsWith('-')).ToArray();
            Assert.Equal(new[] { "UR", "DR", "DL", "UL", "U", "R", "D", "L", "ALL", "U", "R", "D", "L", "ALL" },
                turns.Select(t => t.TrimEnd('+', '-').TrimEnd("0123456".ToCharArray())));
            Assert.Equal(15, moves.Length);
            Assert.Equal(generated.State, Solved.ApplyAlgorithm(generated.Generator));
            amounts.UnionWith(turns.Select(t => t.TrimStart("UDLRA".ToCharArray())));
        }

        Assert.Equal(new[] { "0+", "1+", "1-", "2+", "2-", "3+", "3-", "4+", "4-", "5+", "5-", "6+" }, amounts.Order(StringComparer.Ordinal));
    }

    // Hours as one digit each (A = 10, B = 11), three dials a row, front / back.
    private static string Picture(ClockState state)
    {
        var digits = Enumerable.Range(0, 18).Select(dial => "0123456789AB"[state.Dial(dial)]).ToArray();
        string Side(int first) => string.Join(' ', Enumerable.Range(0, 3).Select(row => new string(digits, first + 3 * row, 3)));
        return Side(0) + " / " + Side(9);
    }
}
