using QuillCube.Core.Solver;

namespace QuillCube.Cli.Tests;

public class ScrambleCommandTests
{
    [Fact]
    public void ThreeByThreeScrambleIsOneLineOfARealCube()
    {
        var run = CliRun.Of("scramble");

        Assert.Equal(0, run.ExitCode);
        var moves = Assert.Single(run.OutLines).Split(' ');
        Assert.InRange(moves.Length, 1, 21);
        Assert.Equal(0, Tools.Verify(Tools.FromScramble(string.Join(' ', moves))));
    }

    [Fact]
    public void TwoByTwoScramblesAreElevenTurnsOfUrAndF()
    {
        var run = CliRun.Of("scramble", "--puzzle=222", "--count", "3");

        Assert.Equal(0, run.ExitCode);
        Assert.Equal(3, run.OutLines.Length);
        foreach (var line in run.OutLines)
        {
            var moves = line.Split(' ');
            Assert.Equal(11, moves.Length);
            Assert.All(moves, move => Assert.Contains(move[0], "URF"));
        }
    }
}
