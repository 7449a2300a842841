/*
 * Checks the export formats mainly by round trip: records are written to text, saved to a
 * temporary file, read back by the importer and compared with what went in. The spreadsheet is
 * compared with literal lines instead. The same records serve several tests and mix penalties, a
 * DNF, missing dates and text with quotes, semicolons and line breaks, which the separators could
 * easily break. File names and group names are tested on their own.
 */
using QuillCube.Core.Timer;
using QuillCube.Core.Timer.Exchange;

namespace QuillCube.Core.Tests.Timer.Exchange;

public sealed class RecordFileExportTests
{
    /// <summary>
    /// A fixed time, so the stamp in the expected file name can be written out.
    /// </summary>
    static readonly DateTimeOffset s_now = new(2026, 12, 25, 4, 30, 15, TimeSpan.Zero);

    // Dates in whole seconds, as the web timer keeps them; a record from before dates were kept has none.
    static readonly TimeRecordEntry[] s_results =
    [
        new(9.87f, TimeRecordStatus.Normal), new(10.5f, TimeRecordStatus.Penalty) { scramble = "R U R'", date = 1_700_000_001_000 },
        new(8.4f, TimeRecordStatus.DNF) { comment = "掉了; \"oops\"", date = 1_700_000_002_000 },
        new(65.3f, TimeRecordStatus.Normal) { scramble = "R++ D--\nU'", date = 1_700_000_003_000 },
        new(11.37f, TimeRecordStatus.Penalty) { date = 1_700_000_004_000 }, new(12.001f, TimeRecordStatus.Normal) { date = 1_700_000_005_000 },
    ];

    [Theory]
    [InlineData(RecordFileFormat.WebTimer, "minx")]
    [InlineData(RecordFileFormat.WebTimer, "333mbf")]
    [InlineData(RecordFileFormat.AndroidTimer, "minx")]
    [InlineData(RecordFileFormat.AndroidTimer, "pyram")]
    public void An_exported_group_imports_again_with_its_event_and_everything_each_record_keeps(RecordFileFormat format, string eventId)
    {
        var path = RecordFixtures.File(RecordFileExport.Write(format, "周末 \"OH\"", eventId, s_results));
        var outcome = RecordFileImport.Read(path);
        // Deleted before the assertions, so a failing one leaves no file behind.
        File.Delete(path);

        var plan = outcome.Plan!;
        Assert.Equal(format, plan.Format);
        var group = Assert.Single(plan.Groups);
        Assert.Equal("周末 \"OH\"", group.DisplayName);
        Assert.Equal(eventId, group.EventId);
        Assert.Equal(s_results, group.Entries);
        // A record the importer could not read would be listed here rather than throw.
        Assert.Empty(plan.Skipped);
    }

    [Theory]
    [InlineData(RecordFileFormat.WebTimer)]
    [InlineData(RecordFileFormat.AndroidTimer)]
    public void A_damaged_record_is_exported_as_a_DNF_marked_as_damaged_and_never_imports_as_a_solve(RecordFileFormat format)
    {
        // Two kinds of damage go in: a status outside the named ones with a sound time, and below
        // it a sound status with a time that is not a number. Both must come back as a DNF with
        // the damage comment.
        TimeRecordEntry damaged = new() { time = 12f, status = (TimeRecordStatus)7 };
        var path = RecordFixtures.File(RecordFileExport.Write(format, "a", "333", [damaged, new(float.NaN, TimeRecordStatus.Normal)]));
        var outcome = RecordFileImport.Read(path);
        File.Delete(path);

        Assert.Equal([(TimeRecordStatus.DNF, MeasuredTime.DAMAGED_COMMENT), (TimeRecordStatus.DNF, MeasuredTime.DAMAGED_COMMENT)],
            Assert.Single(outcome.Plan!.Groups).Entries.Select(e => (e.status, e.comment)));
    }

    [Fact]
    public void An_android_backup_written_again_keeps_every_time_with_a_plus_two_holding_its_2_seconds()
    {
        var backup = RecordFixtures.AndroidBackup();
        var path = RecordFixtures.File(backup);
        // The first group of the backup is the "normal" one, which is written again below under
        // the same name and event.
        var normal = RecordFileImport.Read(path).Plan!.Groups[0];
        File.Delete(path);

        // Puzzle, category, time and penalty of the fixture's "normal" 3×3×3 lines, and of the same lines written again.
        static string[] Kept(string text) => [.. text.Split('\n').Skip(1).Select(line => line.Split(';'))
            .Where(f => f.Length == 7 && f[0] == "\"333\"" && f[1] == "\"normal\"" && f[5] != "\"2\"" && f[2] != "\"abc\"")
            .Select(f => string.Join(';', f[0], f[1], f[2], f[5]))];
        var written = AndroidTimerFormat.Write("normal", "333", normal.Entries);
        // Pinning the literal lines first keeps the comparison below from passing on two empty
        // lists. The 25000 with penalty 1 already holds its two seconds: adding them again would
        // give 27000, and losing them 23000.
        Assert.Equal(["\"333\";\"normal\";\"27410\";\"0\"", "\"333\";\"normal\";\"25000\";\"1\""], Kept(backup));
        Assert.Equal(Kept(backup), Kept(written));
    }

    [Fact]
    public void The_spreadsheet_is_comma_separated_csv_with_the_statistics_tab_texts()
    {
        TimeRecordEntry damaged = new() { time = float.NaN, status = TimeRecordStatus.Normal };
        var lines = SpreadsheetFormat.Write([.. s_results, damaged]).Split("\r\n");

        Assert.Equal("No.,Time,Status,ao5,ao12", lines[0]);
        Assert.Equal("1,9.87,OK,-,-", lines[1]);
        Assert.Equal("2,12.50+,+2,-,-", lines[2]);
        Assert.Equal("3,DNF,DNF,-,-", lines[3]);
        // ao5 of 9.87, 12.50, DNF, 65.30, 13.37: the best and the DNF are dropped.
        Assert.Equal("5,13.37+,+2,30.39,-", lines[5]);
        Assert.Equal("7,损坏,damaged,-,-", lines[7]);
        // The empty last piece shows that the final record also ends with a line break.
        Assert.Equal("", lines[^1]);

        var quoted = new System.Text.StringBuilder();
        // Only cells with a comma, a quote or a line break are put in quotes, and quotes inside
        // them are doubled.
        SpreadsheetFormat.AppendLine(quoted, "a,b", "say \"hi\"", "two\nlines", "plain");
        Assert.Equal("\"a,b\",\"say \"\"hi\"\"\",\"two\nlines\",plain\r\n", quoted.ToString());
    }

    /// <summary>
    /// Forbidden characters become underscores one for one, while dots and blanks at the ends are
    /// dropped. A name with nothing left falls back to a default.
    /// </summary>
    [Theory]
    [InlineData("3x3 练习", "3x3 练习")]
    [InlineData("a/b\\c", "a_b_c")]
    [InlineData("..hidden", "hidden")]
    [InlineData("tab\there", "tab_here")]
    [InlineData(" . ", "分组")]
    [InlineData("what?*", "what__")]
    // A right-to-left override would show "名exe.csv" as "名vsc.exe"; format characters never reach the name.
    [InlineData("名\u202Eexe", "名exe")]
    [InlineData("\u2066a\u2069\uFEFFb", "ab")]
    // Cut at 40 units on whole characters: an emoji that would be halved is left out whole.
    [InlineData("aaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaa😀", "aaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaa")]
    public void A_file_name_is_made_safe_from_the_group_name(string name, string safe)
    {
        Assert.Equal(safe, RecordFileExport.SafeName(name));
        Assert.Equal($"QuillCube-{safe}-20261225_043015.csv", RecordFileExport.FileName(name, s_now.DateTime, RecordFileFormat.Spreadsheet));
    }

    [Fact]
    public void New_group_names_take_the_next_free_number()
    {
        // The plain name and (2) are taken, so the first 3x3 gets (3). That result counts as taken
        // too, so the second gets (4). The empty existing name occupies 新分组, which therefore moves
        // on to (2), while the last name is free and stays as it is.
        Assert.Equal(["3x3 (3)", "3x3 (4)", "新分组 (2)", "导入的分组"],
            GroupNames.Unique(["3x3", "3x3", "新分组", "导入的分组"], ["3x3", "", "3x3 (2)"]));
    }
}
