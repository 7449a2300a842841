/*
 * Checks the scramble command by reading its printed lines back with the solver, the last-layer
 * recogniser and the puzzle models, since random scrambles have no fixed text to compare with.
 * Each test makes its own CliRun calls and shares no state with the others. Where an exact repeat
 * matters, --seed fixes the sequence. Refused arguments must give the usage exit code, a message
 * on standard error and nothing on standard output.
 */
using System.Xml.Linq;
using QuillCube.Core.Scramble.Events;
using QuillCube.Core.Solver;
using QuillCube.Core.Training;

namespace QuillCube.Cli.Tests;

public class ScrambleCommandTests
{
    [Fact]
    public void ThreeByThreeScrambleIsOneLineOfARealCube()
    {
        var run = CliRun.Of("scramble");

        Assert.Equal(0, run.ExitCode);
        var moves = Assert.Single(run.OutLines).Split(' ');
        // The scramble may be at most 21 turns long. Replaying it must then give a facelet string
        // that Verify answers with 0, its code for a possible cube.
        Assert.InRange(moves.Length, 1, 21);
        Assert.Equal(0, Tools.Verify(Tools.FromScramble(string.Join(' ', moves))));
    }

    [Fact]
    public void TwoByTwoScramblesAreElevenTurnsOfUrAndF()
    {
        // The value is joined with an equals sign here and given as a separate argument in other
        // tests; both forms are accepted.
        var run = CliRun.Of("scramble", "--puzzle=222", "--count", "3");

        Assert.Equal(0, run.ExitCode);
        Assert.Equal(3, run.OutLines.Length);
        foreach (var line in run.OutLines)
        {
            var moves = line.Split(' ');
            Assert.Equal(11, moves.Length);
            // Only the first character is compared, so U, U2 and U' all pass as turns of U.
            Assert.All(moves, move => Assert.Contains(move[0], "URF"));
        }
    }

    [Fact]
    public void ListNamesEveryEventInChinese()
    {
        var run = CliRun.Of("scramble", "--list");

        Assert.Equal(0, run.ExitCode);
        Assert.Equal(
            ["222 二阶", "333 三阶", "444 四阶", "555 五阶", "666 六阶", "777 七阶", "pyram 金字塔", "skewb 斜转", "sq1 SQ-1",
             "clock 魔表", "minx 五魔方", "333bf 三阶盲拧", "333fm 三阶最少步", "333oh 三阶单手", "444bf 四阶盲拧", "555bf 五阶盲拧",
             "333mbf 三阶多盲", "pll PLL 训练", "oll OLL 训练"],
            run.OutLines.Select(line => string.Join(' ', line.Split('\t'))));
    }

    [Fact]
    public void TrainerScramblesLeaveOnlyTheNamedCases()
    {
        // The case list may have blanks after its commas and ignores letter case: "ja" selects the
        // case whose name is Ja.
        var run = CliRun.Of("scramble", "--puzzle", "pll", "--case", "T, ja", "--count", "6", "--seed", "3");

        Assert.Equal(0, run.ExitCode);
        Assert.Equal(6, run.OutLines.Length);
        // Recognition runs on the scramble text itself, so it proves that the printed turns leave
        // one of the two requested cases, whatever the generator meant to make.
        Assert.All(run.OutLines, line => Assert.Contains(LastLayerRecognition.RecogniseScramble(LastLayerStep.Pll, line)!.Name, new[] { "T", "Ja" }));
        var oll = CliRun.Of("scramble", "--puzzle", "oll");
        Assert.NotNull(LastLayerRecognition.RecogniseScramble(LastLayerStep.Oll, Assert.Single(oll.OutLines)));
    }

    [Theory]
    [InlineData("pll", "Q", "pll has no case \"Q\"; its cases are H, Ua")]
    [InlineData("oll", "58", "oll has no case \"58\"")]
    [InlineData("333", "T", "only the trainers pll and oll have cases, not 333")]
    [InlineData("pll", ",", "name at least one case")]
    public void UnknownTrainerCasesAreRefused(string puzzle, string cases, string said)
    {
        // The rows are, in order, a name that does not exist, a number past the last OLL case, a
        // puzzle without cases, and a list that is empty once split at its comma.
        var run = CliRun.Of("scramble", "--puzzle", puzzle, "--case", cases);

        Assert.Equal(ExitCodes.USAGE, run.ExitCode);
        Assert.Contains(said, run.Error);
        Assert.Empty(run.Out);
    }

    [Theory]
    [InlineData("pyram")]
    [InlineData("skewb")]
    [InlineData("clock")]
    [InlineData("sq1")]
    [InlineData("222")]
    [InlineData("666")]
    public void SeededScramblesRepeatAndTheirPicturesAreWritten(string id)
    {
        var directory = Directory.CreateTempSubdirectory("quillcube-svg-");
        try
        {
            // The test does not create the "out" folder, so the command has to. The second run
            // leaves out --svg, which also shows that drawing pictures does not change the
            // scrambles a seed gives.
            var first = CliRun.Of("scramble", "--puzzle", id, "--count", "3", "--seed", "42", "--svg", Path.Combine(directory.FullName, "out"));
            var again = CliRun.Of("scramble", "--puzzle", id, "--count", "3", "--seed", "42");

            Assert.Equal(0, first.ExitCode);
            Assert.Equal(3, first.OutLines.Length);
            Assert.Equal(first.OutLines, again.OutLines);
            var solved = ScrambleEvents.Find(id)!.CreatePuzzle().GetSolvedState();
            // Each line must be accepted by the puzzle's own parser and turns, starting from its
            // solved state.
            Assert.All(first.OutLines, line => solved.ApplyAlgorithm(line));
            // Pictures are numbered from 1 in the order of the lines, so three 222 scrambles give
            // 222-1.svg to 222-3.svg.
            for (var n = 1; n <= 3; n++)
                Assert.Equal("svg", XDocument.Load(Path.Combine(directory.FullName, "out", $"{id}-{n}.svg")).Root!.Name.LocalName);
        }
        finally
        {
            directory.Delete(recursive: true);
        }
    }

    [Fact]
    public void MultiLineScramblesAreFollowedByAnEmptyLine()
    {
        var minx = CliRun.Of("scramble", "--puzzle", "minx", "--count", "2");
        var multiBlind = CliRun.Of("scramble", "--puzzle", "333mbf", "--cubes", "4");

        Assert.Equal(0, minx.ExitCode);
        // A minx scramble takes seven lines plus an empty one, so two of them make 2 × 8 = 16
        // lines and the first empty line has index 7.
        Assert.Equal(16, minx.OutLines.Length);
        Assert.Equal("", minx.OutLines[7]);
        Assert.Equal(0, multiBlind.ExitCode);
        // Multi-blind prints one numbered line for each cube and a single empty line after the
        // last, so four cubes give five lines.
        Assert.Equal(["1.", "2.", "3.", "4.", ""], multiBlind.OutLines.Select(line => line.Split(' ')[0]));
        Assert.Equal(1, CliRun.Of("scramble", "--puzzle", "333mbf", "--cubes", "101").ExitCode);
    }

    [Fact]
    public void UnknownEventIsAUsageError()
    {
        var run = CliRun.Of("scramble", "--puzzle", "333x");

        Assert.Equal(1, run.ExitCode);
        Assert.Empty(run.Out);
        Assert.Contains("--puzzle must be one of 222 333", Assert.Single(run.ErrorLines));
    }
}
