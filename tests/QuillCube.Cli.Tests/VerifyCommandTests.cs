/*
 * Checks that verify prints a code with its meaning on the first line, then any places no piece
 * fits or a suggested fix on the lines after it. The exit code is 0 for code 0 and 2 for the
 * negative codes. Faulty cubes are made from the solved string with SolveCommandTests.With.
 */
namespace QuillCube.Cli.Tests;

public class VerifyCommandTests
{
    const string SOLVED = "UUUUUUUUURRRRRRRRRFFFFFFFFFDDDDDDDDDLLLLLLLLLBBBBBBBBB";

    /// <summary>
    /// The blank in each expected start ends the code, so "-1 " cannot match a longer number.
    /// Blanks around the facelets are ignored. In the -2 row F2 becomes R and R8 becomes F: UR and
    /// DF then appear twice, while UF and DR are missing.
    /// </summary>
    public static TheoryData<string, int, string, string> Cubes => new()
    {
        { SOLVED, 0, "0 ", "a real cube can be in this state" },
        { "UUU", 2, "-1 ", "malformed" },
        { SOLVED + "U", 2, "-1 ", "malformed" },
        { $" {SOLVED}  ", 0, "0 ", "a real cube can be in this state" },
        { SolveCommandTests.With(SOLVED, (7, 'F'), (19, 'U')), 2, "-3 ", "one edge is flipped" },
        { SolveCommandTests.With(SOLVED, (19, 'R'), (16, 'F')), 2, "-2 ", "not all 12 edges exist" },
        { SolveCommandTests.With(SOLVED, (8, 'R'), (9, 'F'), (20, 'U')), 2, "-5 ", "one corner is twisted" },
        { SolveCommandTests.With(SOLVED, (10, 'F'), (19, 'R')), 2, "-6 ", "parity" },
    };

    [Theory]
    [MemberData(nameof(Cubes))]
    public void PrintsTheCodeAndWhatItMeans(string facelets, int exitCode, string start, string english)
    {
        var run = CliRun.Of("verify", facelets);

        Assert.Equal(exitCode, run.ExitCode);
        var line = run.OutLines[0];
        Assert.StartsWith(start, line);
        Assert.Contains(english, line);
        Assert.Contains(" / ", line);
    }

    /// <summary>
    /// In the first row F2 and D2 trade letters, so UF shows up and down and DF shows front twice;
    /// no edge has either pair. The second row's single flip can be undone, so it gets a fix ending
    /// in the repaired facelets.
    /// </summary>
    public static TheoryData<string, string[]> Named => new()
    {
        { SolveCommandTests.With(SOLVED, (19, 'D'), (28, 'F')), ["place: UF U8 F2 前面和上面之间的棱块", "place: DF D2 F8 前面和下面之间的棱块"] },
        { SolveCommandTests.With(SOLVED, (7, 'F'), (19, 'U')), [$"fix: FlipEdge UF, stickers U8 F2: 把前面和上面之间的棱块翻过来：它的两个颜色对调 → {SOLVED}"] },
    };

    // After the code, the places no piece fits, or the fix that gives a real cube.
    [Theory]
    [MemberData(nameof(Named))]
    public void NamesTheImpossiblePiecesOrTheFix(string facelets, string[] lines)
    {
        var run = CliRun.Of("verify", facelets);

        Assert.Equal(lines, run.OutLines[1..]);
    }
}
