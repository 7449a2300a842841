using QuillCube.Core.Timer;
using QuillCube.Core.Timer.Exchange;

namespace QuillCube.Core.Tests.Timer.Exchange;

public sealed class RecordFileExportTests
{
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
        File.Delete(path);

        var plan = outcome.Plan!;
        Assert.Equal(format, plan.Format);
        var group = Assert.Single(plan.Groups);
        Assert.Equal("周末 \"OH\"", group.DisplayName);
        Assert.Equal(eventId, group.EventId);
        Assert.Equal(s_results, group.Entries);
        Assert.Empty(plan.Skipped);
    }

    [Fact]
    public void The_spreadsheet_shows_the_statistics_tab_texts()
    {
        var lines = SpreadsheetFormat.Write(s_results).Split('\n');

        Assert.Equal(SpreadsheetFormat.HEADER, lines[0]);
        Assert.Equal("1;9.87;OK;-;-", lines[1]);
        Assert.Equal("2;12.50+;+2;-;-", lines[2]);
        Assert.Equal("3;DNF;DNF;-;-", lines[3]);
        // ao5 of 9.87, 12.50, DNF, 65.30, 13.37: the best and the DNF are dropped.
        Assert.Equal("5;13.37+;+2;30.39;-", lines[5]);
        Assert.Equal("", lines[^1]);
    }

    [Theory]
    [InlineData("3x3 练习", "3x3 练习")]
    [InlineData("a/b\\c", "a_b_c")]
    [InlineData("..hidden", "hidden")]
    [InlineData("tab\there", "tab_here")]
    [InlineData(" . ", "分组")]
    [InlineData("what?*", "what__")]
    public void A_file_name_is_made_safe_from_the_group_name(string name, string safe)
    {
        Assert.Equal(safe, RecordFileExport.SafeName(name));
        Assert.Equal($"QuillCube-{safe}-20261225_043015.csv", RecordFileExport.FileName(name, s_now.DateTime, RecordFileFormat.Spreadsheet));
    }

    [Fact]
    public void New_group_names_take_the_next_free_number()
    {
        Assert.Equal(["3x3 (3)", "3x3 (4)", "新分组 (2)", "导入的分组"],
            GroupNames.Unique(["3x3", "3x3", "新分组", "导入的分组"], ["3x3", "", "3x3 (2)"]));
    }
}
