/*
 * Covers solve, the argument errors of several commands and their help texts. Cubes are passed as
 * facelet strings, and answers are proved by playing them after the scramble with
 * Tools.FromScramble and comparing with the solved string, because many different answers are
 * right. Impossible cubes print an error number on standard output and the reason on standard
 * error, with exit code 2. Argument mistakes print one line on standard error and give exit code
 * 1.
 */
using QuillCube.Core.Solver;

namespace QuillCube.Cli.Tests;

public class SolveCommandTests
{
    /// <summary>
    /// Nine letters for each face in the order U, R, F, D, L, B. The facelet at row-by-row place n
    /// (from 1) of face k (from 0) has index 9k + n - 1, so U8 is 7 and F2 is 19.
    /// </summary>
    const string SOLVED = "UUUUUUUUURRRRRRRRRFFFFFFFFFDDDDDDDDDLLLLLLLLLBBBBBBBBB";
    const string SCRAMBLE = "R U2 F' L D2 B R' U F2 D' L2 B'";
    static readonly string s_scrambled = Tools.FromScramble(SCRAMBLE);
    /// <summary>
    /// Indexes 7 and 19 are the two stickers of the edge between U and F. Exchanging their letters
    /// flips that edge and keeps nine of each letter.
    /// </summary>
    static readonly string s_flipped = With(SOLVED, (7, 'F'), (19, 'U'));

    /// <summary>The facelet string with some facelets (by index) changed.</summary>
    internal static string With(string facelets, params (int Index, char Face)[] changes)
    {
        // Works on a copy, so the string passed in is unchanged. Indexes count from 0.
        var chars = facelets.ToCharArray();
        foreach (var (index, face) in changes)
            chars[index] = face;
        return new string(chars);
    }

    // The answer line solves the scrambled cube: single blanks between turns, none at the ends.
    static void AssertSolvesTheScramble(string line)
    {
        Assert.Equal(line.Trim(), line);
        Assert.DoesNotContain("  ", line);
        // For an already solved cube the answer is empty, so this check is only for cubes made
        // with SCRAMBLE.
        Assert.Equal(SOLVED, Tools.FromScramble(SCRAMBLE + " " + line));
    }

    [Fact]
    public void SolvesEachArgumentOnItsOwnLine()
    {
        var run = CliRun.Of("solve", s_scrambled, SOLVED);

        Assert.Equal(0, run.ExitCode);
        Assert.Equal(2, run.OutLines.Length);
        AssertSolvesTheScramble(run.OutLines[0]);
        Assert.True(run.OutLines[0].Split(' ').Length <= 21);
        // A solved cube needs no turns but still gets its line, so answers stay matched to
        // arguments by position.
        Assert.Equal("", run.OutLines[1]);
        Assert.Equal("", run.Error);
    }

    /// <summary>
    /// The three malformed rows have 53 letters, 55 letters, and 54 with ten R and eight U. The
    /// twist moves U9, R1 and F3 round by one: they read R, F, U instead of U, R, F. In the last
    /// row R2 and F2 trade letters, so the UR and UF edges have changed places.
    /// </summary>
    public static TheoryData<string, string, string> ImpossibleCubes => new()
    {
        { SOLVED[..53], "Error 1", "malformed" },
        { SOLVED + "U", "Error 1", "malformed" },
        { SOLVED[..8] + "R" + SOLVED[9..], "Error 1", "malformed" },
        { s_flipped, "Error 3", "edge is flipped" },
        { With(SOLVED, (8, 'R'), (9, 'F'), (20, 'U')), "Error 5", "corner is twisted" },
        { With(SOLVED, (10, 'F'), (19, 'R')), "Error 6", "exchanged" },
    };

    [Theory]
    [MemberData(nameof(ImpossibleCubes))]
    public void ImpossibleCubesAnswerTheirErrorAndSayWhy(string cube, string answer, string why)
    {
        var run = CliRun.Of("solve", cube);

        Assert.Equal(2, run.ExitCode);
        Assert.Equal(new[] { answer }, run.OutLines);
        Assert.Contains(why, Assert.Single(run.ErrorLines));
    }

    [Fact]
    public void OptionsChangeTheLimits()
    {
        // Two turns away from solved, so a depth limit of 1 cannot reach an answer and gives Error
        // 7. A time budget of 0 ms gives Error 8 instead.
        var twoAway = Tools.FromScramble("R U");

        Assert.Equal(new[] { "Error 7" }, CliRun.Of("solve", "--max-depth", "1", twoAway).OutLines);
        Assert.Equal(new[] { "Error 8" }, CliRun.Of("solve", "--budget-ms=0", s_scrambled).OutLines);
        var improved = CliRun.Of("solve", "--improve-ms", "50", s_scrambled);
        Assert.Equal(0, improved.ExitCode);
        AssertSolvesTheScramble(improved.OutLines[0]);
    }

    /// <summary>
    /// The "-" fills the place of the cube, so those rows fail because of their option and not
    /// because the cube is missing. The row without values runs the tool with no arguments at all.
    /// </summary>
    [Theory]
    [InlineData("solve")]
    [InlineData("solve", "--max-depth")]
    [InlineData("solve", "--max-depth", "x", "-")]
    [InlineData("solve", "--max-depth", "31", "-")]
    [InlineData("solve", "--budget-ms", "-1", "-")]
    [InlineData("solve", "--fast", "-")]
    [InlineData("verify")]
    [InlineData("verify", "a", "b")]
    [InlineData("bench", "--cubes", "0")]
    [InlineData("bench", "extra")]
    [InlineData("scramble", "--puzzle", "888")]
    [InlineData("scramble", "--seed", "x")]
    [InlineData("scramble", "--puzzle=3x3")]
    [InlineData("scramble", "--count", "0")]
    [InlineData("scramble", "extra")]
    [InlineData("scramble-all-the-things")]
    [InlineData]
    public void BadArgumentsGiveOneErrorLine(params string[] args)
    {
        var run = CliRun.Of(args);

        Assert.Equal(1, run.ExitCode);
        Assert.Equal("", run.Out);
        Assert.StartsWith("quillcube", Assert.Single(run.ErrorLines));
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("solve", "--help")]
    [InlineData("verify", "-h")]
    [InlineData("bench", "--help")]
    [InlineData("scramble", "--help")]
    public void HelpIsShownForEveryCommand(params string[] args)
    {
        var run = CliRun.Of(args);

        Assert.Equal(0, run.ExitCode);
        Assert.Contains("usage: quillcube", run.Out);
        Assert.Contains("3 standard input could not be read or standard output not written", run.Out);
        Assert.Equal("", run.Error);
    }

    [Fact]
    public void OptimalSolvesSayWhetherTheyAreProvenAndKeepTheTablesInTheDataFolder()
    {
        var folder = Directory.CreateTempSubdirectory("quillcube-cli-optimal-");
        try
        {
            const string FOUR_TURNS = "R U2 F' D";
            var run = CliRun.Of("solve", "--optimal", "--max-seconds", "30", "--data-dir", folder.FullName, Tools.FromScramble(FOUR_TURNS), SOLVED);

            Assert.Equal(0, run.ExitCode);
            // An optimal answer line holds the turns, a tab and then the verdict. For the solved
            // cube the turns are empty, so its line starts with the tab.
            var (moves, proven) = (run.OutLines[0].Split('\t')[0], run.OutLines[0].Split('\t')[1]);
            Assert.Equal(4, moves.Split(' ').Length);
            Assert.Equal(SOLVED, Tools.FromScramble(FOUR_TURNS + " " + moves));
            Assert.Equal("proven", proven);
            Assert.Equal("\tproven", run.OutLines[1]);
            // The tables are stored as one file in the given folder. Progress goes to standard
            // error, which keeps the answer lines on standard output clear of it.
            Assert.Single(folder.GetFiles());
            Assert.Contains("100%", run.Error);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void OptimalOptionsNeedTheOptimalFlag() => Assert.Equal(1, CliRun.Of("solve", "--max-seconds", "5", SOLVED).ExitCode);
}
