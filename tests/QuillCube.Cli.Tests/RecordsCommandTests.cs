/*
 * Runs the records command through CliRun and checks exit codes, printed text and the files it
 * leaves behind. xUnit builds a new instance for each test case, so the constructor seeds a
 * private data folder with a prefs.json and Dispose deletes it with whatever the test added. Tests
 * that need another source write a second file into that folder first or point the command
 * elsewhere. Across the cases, 0 is success, 1 a mistake in the arguments, 2 records, a group or
 * an import file that cannot be found, and 4 a --from file that cannot be found.
 */
using System.Text.Json;

namespace QuillCube.Cli.Tests;

public sealed class RecordsCommandTests : IDisposable
{
    /// <summary>
    /// selectedIndex counts from 0, so 1 picks the second group, 周末. Its three entries cover the
    /// three statuses: 0 is exported as OK, 1 as +2 and 2 as DNF. The DNF entry carries the largest
    /// float as its time.
    /// </summary>
    const string DOCUMENT = """{"groups":[{"name":"新分组","entries":[]},{"name":"周末","entries":[{"time":10.5,"status":0},{"time":13.25,"status":1},{"time":3.4028235E+38,"status":2}]}],"selectedIndex":1}""";

    readonly string _dataFolder = Directory.CreateTempSubdirectory("quillcube-cli-records-").FullName;

    public RecordsCommandTests()
    {
        // Each preference is wrapped in an object whose one key names its type. The @ only lets a
        // C# keyword serve as a member name, so the JSON keys are "string" and "int". The records
        // are therefore JSON text inside a JSON string.
        var preferences = new Dictionary<string, object> { ["TIME_GROUPS"] = new { @string = DOCUMENT }, ["launches"] = new { @int = 3 } };
        File.WriteAllText(Path.Combine(_dataFolder, "prefs.json"), JsonSerializer.Serialize(preferences));
    }

    public void Dispose() => Directory.Delete(_dataFolder, recursive: true);

    [Fact]
    public void Export_writes_the_selected_group_as_a_table()
    {
        // No --group is given, so the stored selectedIndex decides which group is exported.
        var run = CliRun.Of("records", "export", "--format", "csv", "--data-dir", _dataFolder);

        Assert.Equal(0, run.ExitCode);
        // The penalty is shown by a plus sign after the stored time: 13.25 becomes 13.25+, not
        // 15.25. A DNF prints no time at all. Three entries are too few for an average of five or
        // twelve, hence the dashes. Lines end in CRLF.
        Assert.Equal("No.,Time,Status,ao5,ao12\r\n1,10.50,OK,-,-\r\n2,13.25+,+2,-,-\r\n3,DNF,DNF,-,-\r\n", run.Out);
    }

    [Fact]
    public void The_records_file_the_app_writes_now_is_read_before_the_copy_an_older_version_left_in_the_preferences()
    {
        // This file holds the document bare, without the type wrapper of prefs.json. The seeded
        // preferences stay in place, so a first row of 9.75 instead of 10.50 shows which source
        // won.
        File.WriteAllText(Path.Combine(_dataFolder, "time_groups.json"), """{"groups":[{"name":"新","entries":[{"time":9.75,"status":0}]}],"selectedIndex":0}""");

        var run = CliRun.Of("records", "export", "--format", "csv", "--data-dir", _dataFolder);

        Assert.Equal(0, run.ExitCode);
        Assert.StartsWith("1,9.75,OK,-,-", run.OutLines[1]);
    }

    [Fact]
    public void A_backup_file_is_exported_with_from_and_a_missing_or_doubled_source_is_refused()
    {
        var backup = Path.Combine(_dataFolder, "records-20270102-093000-daily-1-1.json");
        File.WriteAllText(backup, """{"groups":[{"name":"备份","entries":[{"time":8.5,"status":1}]}],"selectedIndex":0}""");

        // --from replaces --data-dir as the source; giving both is the usage error checked at the
        // end of this test.
        var run = CliRun.Of("records", "export", "--format", "csv", "--from", backup);
        Assert.Equal(0, run.ExitCode);
        Assert.StartsWith("1,8.50+,+2", run.OutLines[1]);

        Assert.Equal(4, CliRun.Of("records", "export", "--format", "csv", "--from", backup + ".gone").ExitCode);
        Assert.Equal(1, CliRun.Of("records", "export", "--format", "csv", "--from", backup, "--data-dir", _dataFolder).ExitCode);
    }

    [Fact]
    public void An_exported_file_checks_as_an_import_of_the_same_group_and_nothing_is_changed()
    {
        // The text is taken before any command runs and compared after both formats, so a write to
        // prefs.json by either export or import-check would show.
        var before = File.ReadAllText(Path.Combine(_dataFolder, "prefs.json"));
        foreach (var format in new[] { "web", "android" })
        {
            var file = Path.Combine(_dataFolder, "export-" + format);
            var export = CliRun.Of("records", "export", "--format", format, "--group", "周末", "--data-dir", _dataFolder, "-o", file);
            // With -o the table goes to the file and standard output stays empty.
            Assert.Equal((0, ""), (export.ExitCode, export.Out));

            var check = CliRun.Of("records", "import-check", "--data-dir", _dataFolder, file);
            Assert.Equal(0, check.ExitCode);
            Assert.EndsWith("1 个分组，3 条成绩", check.OutLines[0]);
            Assert.Equal("其中 +2 1 条，DNF 1 条", check.OutLines[1]);
            // The stored document already has a group named 周末, so the imported one is announced
            // under the free name 周末 (2).
            Assert.Equal("新分组：周末 (2)（3 条）", check.OutLines[2]);
        }
        Assert.Equal(before, File.ReadAllText(Path.Combine(_dataFolder, "prefs.json")));
    }

    [Theory]
    [InlineData("export --format xls", 1, "", "--format must be web, android or csv")]
    [InlineData("export --format web --group 没有", 2, "", "no group is named \"没有\"")]
    [InlineData("import-check", 1, "", "give exactly one file")]
    [InlineData("import-check /no/such/file.json", 2, "找不到这个文件", "")]
    [InlineData("rename", 1, "", "unknown records command")]
    [InlineData("export --format csv --format web", 1, "", "--format is given more than once")]
    [InlineData("export --format csv -o a --output b", 1, "", "--output is given more than once")]
    public void Mistakes_and_refusals_have_their_exit_codes(string line, int exitCode, string output, string error)
    {
        // Each row is split at blanks, so no argument in the data may contain one. The data folder
        // is added at the end, where it counts as an option and not as the file import-check asks
        // for.
        var run = CliRun.Of(["records", .. line.Split(' '), "--data-dir", _dataFolder]);

        Assert.Equal(exitCode, run.ExitCode);
        Assert.Equal(output, run.Out.TrimEnd('\n'));
        Assert.Contains(error, run.Error);
    }

    [Fact]
    public void An_export_file_is_replaced_whole_or_left_as_it_was()
    {
        var file = Path.Combine(_dataFolder, "times.csv");
        File.WriteAllText(file, "older export");

        var replaced = CliRun.Of("records", "export", "--format", "csv", "--data-dir", _dataFolder, "-o", file);
        Assert.Equal(0, replaced.ExitCode);
        // The file must begin with the CSV header, which it could not if the new text had been
        // added after "older export".
        Assert.StartsWith("No.,Time,Status,ao5,ao12\r\n", File.ReadAllText(file));

        // A folder where the file should go: a usage error in one line, and nothing left behind.
        var refused = CliRun.Of("records", "export", "--format", "csv", "--data-dir", _dataFolder, "-o", _dataFolder);
        Assert.Equal(1, refused.ExitCode);
        Assert.Contains("is a folder, not a file", refused.Error);
        Assert.Single(refused.Error.TrimEnd('\n').Split('\n'));
        // The refused target is the data folder itself, so a temporary file made beside the target
        // would lie in its parent folder. That is why the parent is searched too.
        Assert.DoesNotContain(Directory.GetFiles(Path.GetDirectoryName(_dataFolder)!), name => name.Contains(".tmp-"));
        Assert.Equal(["prefs.json", "times.csv"], Directory.GetFiles(_dataFolder).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void Export_without_stored_records_says_so()
    {
        // The folder "empty" is never created, so this covers a data folder that does not exist.
        var run = CliRun.Of("records", "export", "--format", "web", "--data-dir", Path.Combine(_dataFolder, "empty"));

        Assert.Equal(2, run.ExitCode);
        Assert.Contains("no timer records are stored yet", run.Error);
    }
}
