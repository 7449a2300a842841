/*
 * Checks exit codes, messages and results of "records export" and "records import-check" when
 * their input or output is damaged or is no ordinary file. The constructor gives each test a
 * private folder with valid preferences; a test then adds links, FIFOs or broken files there and
 * runs the tool on them. Where a FIFO is fed or drained, a background shell holds the other end,
 * and the order in which the two sides open it matters. The codes expected here are 0 for success,
 * 1 for wrong usage, 2 for an import with nothing usable, and 4 for preferences that cannot be
 * read or output that cannot be written.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace QuillCube.Cli.Tests;

/// <summary>
/// The records commands through the real process on files that are not plain: damaged bytes, links, pipes,
/// FIFOs and devices. Every node is made in a private temporary folder; /dev/null and /dev/full are the only
/// system paths used.
/// </summary>
public sealed class RecordPathTests : IDisposable
{
    /// <summary>
    /// One group with two solves, 10.5 with status 0 and 13.25 with status 1, enough for an export
    /// to have rows.
    /// </summary>
    const string DOCUMENT = """{"groups":[{"name":"周末","entries":[{"time":10.5,"status":0},{"time":13.25,"status":1}]}],"selectedIndex":0}""";

    readonly string _folder = Directory.CreateTempSubdirectory("quillcube-cli-paths-").FullName;

    /// <summary>
    /// xUnit creates a new instance for each test case, so a case that overwrites prefs.json does
    /// not affect the next.
    /// </summary>
    public RecordPathTests() => WritePreferences(DOCUMENT);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    string At(string name) => Path.Combine(_folder, name);

    /// <summary>
    /// The document is stored as text inside the outer JSON, {"TIME_GROUPS":{"string":"..."}}, so
    /// its quotes are escaped once more. The @ only lets a C# keyword serve as the property name.
    /// </summary>
    void WritePreferences(string document) =>
        File.WriteAllText(At("prefs.json"), JsonSerializer.Serialize(new Dictionary<string, object> { ["TIME_GROUPS"] = new { @string = document } }));

    // A backup of many solves, so a read cut short anywhere shows in the count.
    string Backup(int solves)
    {
        var text = new StringBuilder("Puzzle,Category,Time(millis),Date(millis),Scramble,Penalty,Comment\n");
        // Time and date both grow with i, so no two rows are equal: row 0 has 10000 ms, row 2999
        // has 12999 ms.
        for (int i = 0; i < solves; i++)
            text.Append(CultureInfo.InvariantCulture, $"\"333\";\"a\";\"{10_000 + i}\";\"{1_700_000_000_000L + i}\";\"R U\";\"0\";\"\"\n");
        var path = At("backup.txt");
        File.WriteAllText(path, text.ToString());
        return path;
    }

    static void MakeFifo(string path)
    {
        // Uses the system's mkfifo program; checking its exit code makes a failure show here and
        // not as a puzzling result later.
        using var mkfifo = Process.Start("mkfifo", path);
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }

    // "cat FROM > TO" in the background, as another program feeding or draining a FIFO.
    static Process Shell(string command) => Process.Start("/bin/sh", ["-c", command]);

    /// <summary>
    /// The two empty strings are the text for standard input and the shell redirection; tests that
    /// need either call ToolProcess.Run themselves.
    /// </summary>
    static CliRun Tool(params string[] args) => ToolProcess.Run("", "", args);

    /// <summary>
    /// Each row holds the kind of file, its bytes, the exit code and a piece of the message. In the
    /// row with three sessions, the times 0 and -1 are out of range and 7 is no known penalty,
    /// which gives the "2" and "1" in its text.
    /// </summary>
    public static TheoryData<string, string, int, string> DamagedFiles => new()
    {
        // Preference files, each char standing for one byte: a byte that is no UTF-8, an escaped lone surrogate,
        // a value of the wrong type, nesting deeper than the reader allows.
        { "prefs", "{\"TIME_GROUPS\":{\"string\":\"{\\\"groups\\\":[{\\\"name\\\":\\\"\u00e6\u0096\u0030\\\"}]}\"}}", 4, "holds text that is not valid Unicode" },
        { "prefs", "{\"TIME_GROUPS\":{\"string\":\"\\ud800\"}}", 4, "holds text that is not valid Unicode" },
        { "prefs", "{\"TIME_GROUPS\":{\"int\":3}}", 4, "\"TIME_GROUPS\" is not a text" },
        { "prefs", "{\"TIME_GROUPS\":" + new string('[', 100) + new string(']', 100) + "}", 4, "is not valid JSON" },
        // A records document with a null group: the rest is used, with a warning.
        { "prefs", "{\"TIME_GROUPS\":{\"string\":\"{\\\"groups\\\":[null,{\\\"name\\\":\\\"a\\\",\\\"entries\\\":[{\\\"time\\\":9,\\\"status\\\":0}]}],\\\"selectedIndex\\\":1}\"}}", 0, "some stored records cannot be read" },
        // Import files: a session key and a name that are no UTF-8 keep the solves under an unnamed group; only
        // impossible times; nesting too deep.
        { "import", "{\"session1\":[[[0,1000]]],\"s\u00ff\":1,\"properties\":{\"sessionData\":{\"1\":{\"name\":\"a\u00ffb\"}}}}", 0, "新分组：导入的分组（1 条）" },
        { "import", "{\"session1\":[[[0,0]],[[0,-1]],[[7,1000]]]}", 2, "文件里没有可导入的成绩（2 条时间不在 0.01 秒到 24 小时之间，1 条判罚不是 +2、DNF 或无）" },
        { "import", "{\"session1\":" + new string('[', 80) + new string(']', 80) + "}", 2, "文件里的 JSON 嵌套超过 64 层" },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_preference_or_import_file_is_one_line_and_its_exit_code(string kind, string bytes, int exitCode, string said)
    {
        var file = At(kind == "prefs" ? "prefs.json" : "import.json");
        // Latin-1 turns each char up to U+00FF into the byte of the same value. The chars E6 96 30
        // thus reach the disk unchanged: the start of a three-byte UTF-8 sequence broken off by an
        // ASCII "0".
        File.WriteAllBytes(file, Encoding.Latin1.GetBytes(bytes));

        // An export reads the damaged prefs.json from the data folder, while an import check gets
        // its file by name and finds the preferences intact.
        var run = kind == "prefs"
            ? Tool("records", "export", "--format", "csv", "--data-dir", _folder)
            : Tool("records", "import-check", "--data-dir", _folder, file);

        Assert.Equal(exitCode, run.ExitCode);
        // Refusals and warnings may be on either stream, so both are searched. The checks below
        // allow one error line at most and no stack trace.
        Assert.Contains(said, run.Out + run.Error);
        Assert.True(run.ErrorLines.Length <= 1, run.Error);
        Assert.DoesNotContain("   at ", run.Error);
    }

    [Fact]
    public void An_import_is_read_whole_through_a_link_a_pipe_standard_input_and_a_fifo()
    {
        // 3000 rows of 47 bytes are about 141 KB, more than a Linux pipe holds by default, so a
        // reader that stops after one read would report fewer solves.
        var backup = Backup(3000);
        File.CreateSymbolicLink(At("link.txt"), backup);
        MakeFifo(At("fifo"));
        const string WHOLE = "安卓计时器备份：1 个分组，3000 条成绩";

        Assert.Equal(WHOLE, Tool("records", "import-check", "--data-dir", _folder, At("link.txt")).OutLines[0]);
        // The content is fed in as standard input here; the next run redirects the file itself, so
        // /dev/stdin leads to a regular file.
        Assert.Equal(WHOLE, ToolProcess.Run(File.ReadAllText(backup), "", "records", "import-check", "--data-dir", _folder, "/dev/stdin").OutLines[0]);
        Assert.Equal(WHOLE, ToolProcess.Run("", $"< \"{backup}\"", "records", "import-check", "--data-dir", _folder, "/dev/stdin").OutLines[0]);
        // The writer starts first, in the background: opening a FIFO for writing blocks until a
        // reader opens it, so cat waits for the tool.
        using (var writer = Shell($"cat \"{backup}\" > \"{At("fifo")}\""))
        {
            Assert.Equal(WHOLE, Tool("records", "import-check", "--data-dir", _folder, At("fifo")).OutLines[0]);
            writer.WaitForExit();
        }
    }

    [Fact]
    public void A_fifo_nobody_writes_and_a_device_are_refused_in_one_line_without_hanging()
    {
        MakeFifo(At("fifo"));

        // No process opens the FIFO for writing, so the tool has to give up by itself after its
        // five seconds. /dev/null ends at once and gets a different message with the same code.
        var silent = Tool("records", "import-check", "--data-dir", _folder, At("fifo"));
        var empty = Tool("records", "import-check", "--data-dir", _folder, "/dev/null");

        Assert.Equal((2, "等了 5 秒也没有读到数据（管道或 FIFO 没有写入），无法导入"), (silent.ExitCode, silent.Out.TrimEnd('\n')));
        Assert.Equal((2, "文件是空的，没有可导入的成绩"), (empty.ExitCode, empty.Out.TrimEnd('\n')));
    }

    [Fact]
    public void An_export_streams_to_devices_fifos_and_standard_output_and_replaces_a_regular_file_through_its_link()
    {
        string[] export = ["records", "export", "--format", "csv", "--data-dir", _folder];
        // The \r belongs to the CRLF line ending and stays on the line when the output is split at
        // \n.
        const string FIRST_LINE = "No.,Time,Status,ao5,ao12\r";

        Assert.Equal(FIRST_LINE, Tool([.. export, "-o", "-"]).OutLines[0]);
        Assert.Equal(FIRST_LINE, Tool([.. export, "-o", "/dev/stdout"]).OutLines[0]);
        // The var pattern always matches; it only names the result, so that one run supplies both
        // the exit code and the error text.
        Assert.Equal((0, ""), (Tool([.. export, "-o", "/dev/null"]) is var toNull ? (toNull.ExitCode, toNull.Error) : default));
        Assert.Equal(PathKind.Stream, PathKinds.Of("/dev/null"));

        // /dev/full can be opened but fails each write with "no space left", so this exercises an
        // error while writing, not while opening.
        var full = Tool([.. export, "-o", "/dev/full"]);
        Assert.Equal(4, full.ExitCode);
        Assert.Equal("quillcube records: cannot write /dev/full: No space left on device", Assert.Single(full.ErrorLines));

        // The old content must be gone from the target while the link is still a link: the export
        // goes through it and does not put a file in its place.
        File.WriteAllText(At("target.csv"), "older");
        File.CreateSymbolicLink(At("link.csv"), At("target.csv"));
        Assert.Equal(0, Tool([.. export, "-o", At("link.csv")]).ExitCode);
        Assert.NotNull(new FileInfo(At("link.csv")).LinkTarget);
        Assert.StartsWith(FIRST_LINE, File.ReadAllText(At("target.csv")));

        MakeFifo(At("fifo"));
        // With no reader the export must fail at once with code 4; an ordinary blocking open would
        // hang here.
        var nobody = Tool([.. export, "-o", At("fifo")]);
        Assert.Equal((4, $"quillcube records: cannot write {At("fifo")}: no process is reading it"), (nobody.ExitCode, nobody.Error.TrimEnd('\n')));
        using (var reader = Shell($"cat \"{At("fifo")}\" > \"{At("drained.csv")}\""))
        {
            // The reader is there once the FIFO opens for writing without waiting.
            var deadline = DateTime.UtcNow.AddSeconds(30);
            // The shell may not have opened the FIFO yet, and the export then ends with 4 as
            // above. It is repeated until another code comes back or 30 seconds are over.
            CliRun run;
            do
                run = Tool([.. export, "-o", At("fifo")]);
            while (run.ExitCode == 4 && DateTime.UtcNow < deadline);
            Assert.Equal(0, run.ExitCode);
            // Only after cat has exited is drained.csv complete and ready to be read.
            reader.WaitForExit();
        }
        Assert.StartsWith(FIRST_LINE, File.ReadAllText(At("drained.csv")));
        Assert.Equal(PathKind.Stream, PathKinds.Of(At("fifo")));
    }

    [Theory]
    [InlineData("", "-o needs a file name (- for standard output)")]
    [InlineData(".", "is a folder, not a file")]
    public void An_empty_output_name_and_a_folder_are_usage_errors(string output, string said)
    {
        // Attribute arguments must be constants, so "." stands for the test's folder, whose name
        // is known only at run time. The empty name is passed on as it is.
        var run = CliRun.Of("records", "export", "--format", "csv", "--data-dir", _folder, "-o", output == "." ? _folder : output);

        Assert.Equal(1, run.ExitCode);
        Assert.Contains(said, Assert.Single(run.ErrorLines));
    }
}
