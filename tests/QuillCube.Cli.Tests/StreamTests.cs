/*
 * Runs the built tool as a separate process through ToolProcess, so that real pipes, redirections
 * and closed descriptors take part. The tests cover the line protocol of "solve -", the exit code
 * and message for a faulty stream, and a reader that closes its end while cubes keep arriving.
 * Output lines are matched to input lines by position, so one answer too many or too few shifts
 * the rest. The redirections are shell text, and /dev/full has to exist on the machine.
 */
using QuillCube.Core.Solver;

namespace QuillCube.Cli.Tests;

public class StreamTests
{
    const string SOLVED = "UUUUUUUUURRRRRRRRRFFFFFFFFFDDDDDDDDDLLLLLLLLLBBBBBBBBB";
    const string SCRAMBLE = "R U2 F' L D2 B R' U F2 D' L2 B'";

    /// <summary>
    /// One "\r" at the end of a line and blanks around the cube are dropped, but a second "\r", a
    /// tab or a blank between letters makes the line malformed. An empty line counts as a cube too
    /// and answers Error 1.
    /// </summary>
    [Fact]
    public void Each_input_line_gets_exactly_one_answer_line()
    {
        // An input line (without its "\n") and the answer it must get; null stands for the scramble's solution.
        (string Line, string? Answer)[] cases =
        [
            (Tools.FromScramble(SCRAMBLE) + "\r", null),
            ($"{SOLVED}\r{SOLVED}", "Error 1"),
            ($"  {SOLVED}  ", ""),
            (SOLVED + "U", "Error 1"),
            ($"{SOLVED} {SOLVED}", "Error 1"),
            (SOLVED[..9] + "\t" + SOLVED[9..], "Error 1"),
            (SOLVED + "\t", "Error 1"),
            (SOLVED[..8] + "\u001b" + SOLVED[9..], "Error 1"),
            ("", "Error 1"),
            (SolveCommandTests.With(SOLVED, (7, 'F'), (19, 'U')), "Error 3"),
            (SOLVED + "\r\r", "Error 1"),
            // The last line may lack its "\n".
            (SOLVED, ""),
        ];
        var input = string.Join("\n", cases.Select(c => c.Line));

        var run = ToolProcess.Run(input, redirections: "", "solve", "-");

        // One bad cube is enough for exit code 2, even though later lines, here the last one, are
        // solved.
        Assert.Equal(2, run.ExitCode);
        Assert.Equal(cases.Length, run.OutLines.Length);
        for (var i = 0; i < cases.Length; i++)
        {
            if (cases[i].Answer is { } answer)
                Assert.True(answer == run.OutLines[i], $"line {i + 1}: expected \"{answer}\", got \"{run.OutLines[i]}\"");
            else
                Assert.Equal(SOLVED, Tools.FromScramble(SCRAMBLE + " " + run.OutLines[i]));
        }
        // Solutions add nothing to standard error. A null Answer makes the comparison false, so
        // the scramble is not counted.
        Assert.Equal(cases.Count(c => c.Answer?.StartsWith("Error", StringComparison.Ordinal) == true), run.ErrorLines.Length);
    }

    /// <summary>
    /// "1&lt; /dev/null" opens descriptor 1 for reading only, so a write to it fails, while
    /// "&gt;&amp;-" leaves no descriptor 1 at all and is reported without a command name.
    /// </summary>
    [Theory]
    [InlineData("< /", "quillcube solve: cannot read standard input: Is a directory", "solve", "-")]
    [InlineData("> /dev/full", "quillcube scramble: cannot write standard output: No space left on device", "scramble", "--puzzle", "222", "--count", "5")]
    [InlineData(">&-", "quillcube: cannot write standard output: it is closed", "verify", SOLVED)]
    [InlineData("1< /dev/null", "quillcube verify: cannot write standard output: Bad file descriptor", "verify", SOLVED)]
    public void A_stream_fault_is_one_line_and_its_exit_code(string redirections, string line, params string[] args)
    {
        var run = ToolProcess.Run(SOLVED + "\n", redirections, args);

        Assert.Equal(ExitCodes.STREAM_FAULT, run.ExitCode);
        Assert.Equal(line, Assert.Single(run.ErrorLines));
    }

    [Fact]
    public void A_closed_standard_input_is_an_empty_one()
    {
        var run = ToolProcess.Run("", "<&-", "solve", "-");

        Assert.Equal(ExitCodes.OK, run.ExitCode);
        Assert.Equal("", run.Out);
        Assert.Equal("", run.Error);
    }

    [Fact]
    public async Task A_reader_that_goes_away_ends_the_tool_at_its_next_line()
    {
        using var tool = ToolProcess.Start("", "solve", "-");
        // Reading starts before the tool can fail, so standard error is drained while the test is
        // busy with the other streams.
        var errors = tool.StandardError.ReadToEndAsync();
        // Cubes keep coming, as from "yes", until the tool stops reading them.
        var feed = Task.Run(() =>
        {
            try
            {
                while (true)
                    tool.StandardInput.WriteLine(SOLVED);
            }
            catch (IOException)
            {
            }
        });

        // Each answer reaches the reader as soon as it is made.
        Assert.Equal("", ToolProcess.ReadLine(tool));
        Assert.Equal("", ToolProcess.ReadLine(tool));
        // Closing the reading end makes a later write of the tool fail with a broken pipe. The
        // feed then ends through its IOException, once the tool is gone and its input pipe has no
        // reader.
        tool.StandardOutput.Close();

        Assert.Equal(ExitCodes.STREAM_FAULT, ToolProcess.WaitForExit(tool));
        Assert.Equal("quillcube solve: cannot write standard output: Broken pipe", (await errors).TrimEnd('\n'));
        await feed.WaitAsync(TimeSpan.FromSeconds(10));
    }
}
