using QuillCube.Core.Timer;
using QuillCube.Core.Timer.Exchange;

namespace QuillCube.Core.Tests.Timer.Exchange;

public sealed class RecordFileImportTests
{
    static ImportPlan PlanOf(string text)
    {
        var path = RecordFixtures.File(text);
        try
        {
            var outcome = RecordFileImport.Read(path);
            Assert.Null(outcome.Refusal);
            return outcome.Plan!;
        }
        finally
        {
            File.Delete(path);
        }
    }

    static (float, TimeRecordStatus)[] Results(ImportedGroup group) => [.. group.Entries.Select(e => (e.time, e.status))];

    [Fact]
    public void A_web_timer_export_gives_a_group_per_session_of_its_event_with_results_oldest_first()
    {
        var plan = PlanOf(RecordFixtures.WebExport());

        Assert.Equal(RecordFileFormat.WebTimer, plan.Format);
        Assert.Equal(["3x3 练习", ImportedGroup.UNNAMED, "二阶", "金字塔", "谜"], plan.Groups.Select(g => g.DisplayName));
        Assert.Equal(["333", "333", "222", "pyram", "333"], plan.Groups.Select(g => g.EventId));
        Assert.Equal([true, true, true, true, false], plan.Groups.Select(g => g.EventKnown));
        // Scrambles, comments and dates are kept; the DNF keeps its 9 seconds.
        var pyraminx = plan.Groups[3].Entries[0];
        Assert.Equal((6f, "U L' b", "好", 1700000400_000L), (pyraminx.time, pyraminx.scramble, pyraminx.comment, pyraminx.date));
        Assert.Equal(9f, plan.Groups[0].Entries[3].measured);
        Assert.Equal([null, "R U R'", null, null], plan.Groups[0].Entries.Select(e => e.scramble));
        Assert.Equal([(9.87f, TimeRecordStatus.Normal), (12.34f, TimeRecordStatus.Normal), (12f, TimeRecordStatus.Penalty),
            (float.MaxValue, TimeRecordStatus.DNF)], Results(plan.Groups[0]));
        Assert.Equal([(20f, TimeRecordStatus.Normal), (21f, TimeRecordStatus.Normal)], Results(plan.Groups[1]));
        Assert.Equal(1, plan.EmptyGroups);
        var skipped = Assert.Single(plan.Skipped);
        Assert.Equal((SkipReason.Malformed, 1), (skipped.Reason, skipped.Count));

        Assert.Equal(
        [
            "网页计时器导出：5 个分组，10 条成绩",
            "其中 +2 2 条，DNF 1 条",
            "新分组：3x3 练习（4 条）、导入的分组 (2)（2 条）、二阶（1 条） 等 5 个",
            "跳过 1 条：格式不正确（第一处在 session1 的第 3 条）",
            "1 个没有成绩的分组不导入",
            "1 个分组的项目无法识别，按三阶导入",
        ], plan.SummaryLines(GroupNames.Unique(plan.Groups.Select(g => g.DisplayName), ["导入的分组"])));
    }

    [Fact]
    public void Web_session_names_may_be_an_object_and_a_number()
    {
        var plan = PlanOf("""{"session2":[[[0,1000],"","",1]],"session10":[[[0,2000],"","",2]],"properties":{"sessionData":{"2":{"name":42}}}}""");

        Assert.Equal(["42", ImportedGroup.UNNAMED], plan.Groups.Select(g => g.DisplayName));
    }

    [Fact]
    public void An_android_backup_gives_a_group_per_puzzle_and_category_and_skips_malformed_lines()
    {
        var plan = PlanOf(RecordFixtures.AndroidBackup());

        Assert.Equal(RecordFileFormat.AndroidTimer, plan.Format);
        Assert.Equal([("normal", "333"), ("normal", "222"), ("OH", "333"), (ImportedGroup.UNNAMED, "333"), ("normal", "pyram"), ("g", "333")],
            plan.Groups.Select(g => (g.DisplayName, g.EventId)));
        Assert.Equal([(27.41f, TimeRecordStatus.Normal), (27f, TimeRecordStatus.Penalty), (float.MaxValue, TimeRecordStatus.DNF)],
            Results(plan.Groups[0]));
        Assert.Equal([(5f, TimeRecordStatus.Normal)], Results(plan.Groups[1]));
        Assert.Equal([(40f, TimeRecordStatus.Normal)], Results(plan.Groups[2]));
        Assert.Equal(("U2 F2", 1531747540455L), (plan.Groups[0].Entries[0].scramble, plan.Groups[0].Entries[0].date));
        Assert.Equal("one; two \"quoted\"", plan.Groups[2].Entries[0].comment);
        Assert.Equal(30f, plan.Groups[0].Entries[2].measured);
        Assert.False(plan.Groups[5].EventKnown);
        Assert.Equal([(SkipReason.Malformed, 1, "第 6 行")], plan.Skipped.Select(s => (s.Reason, s.Count, s.FirstPlace)));
        Assert.Contains("1 个分组的项目无法识别，按三阶导入", plan.SummaryLines(["normal", "normal (2)", "OH", "导入的分组", "normal (3)", "g"]));
    }

    [Fact]
    public void A_line_break_inside_quotes_belongs_to_the_field_and_lines_keep_their_numbers()
    {
        var plan = PlanOf(string.Join("\n", AndroidTimerFormat.HEADER,
            "\"333\";\"a\";\"1000\";\"1\";\"\";\"0\";\"two\nlines\"",
            "\"333\";\"a\";\"1000\";\"2\";\"\";\"7\";\"\"",
            "\"333\";\"a\";\"2000\";\"3\";\"\";\"0\";\"\"") + "\r\n");

        Assert.Equal([(1f, TimeRecordStatus.Normal), (2f, TimeRecordStatus.Normal)], Results(plan.Groups[0]));
        Assert.Equal("第 4 行", Assert.Single(plan.Skipped).FirstPlace);
    }

    public static TheoryData<string, string> Refusals => new()
    {
        { "", RecordFileImport.EMPTY },
        { " \n\t\n", RecordFileImport.EMPTY },
        { "hello", RecordFileImport.UNKNOWN_FORMAT },
        { "[1, 2]", RecordFileImport.UNKNOWN_FORMAT },
        { """{"times":[1,2]}""", RecordFileImport.UNKNOWN_FORMAT },
        { """{"session1":[["x"],[[4000,1000]]]}""", RecordFileImport.NO_VALID_SOLVE },
        { AndroidTimerFormat.HEADER + "\n\"222\";\"a\";\"abc\";\"1\";\"\";\"0\";\"\"\n", RecordFileImport.NO_VALID_SOLVE },
        { "{\"session1\":\n[[[0,1000]", "文件不是完整的 JSON（第 2 行有错），无法导入" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_file_that_cannot_be_imported_is_refused_in_one_line(string text, string reason)
    {
        var path = RecordFixtures.File(text);
        var outcome = RecordFileImport.Read(path);
        File.Delete(path);

        Assert.Null(outcome.Plan);
        Assert.Equal(reason, outcome.Refusal);
        Assert.DoesNotContain('\n', outcome.Refusal!);
    }

    [Fact]
    public void A_missing_file_a_folder_and_a_file_over_50_MB_are_refused()
    {
        var folder = Directory.CreateTempSubdirectory("quillcube-records-").FullName;
        var large = Path.Combine(folder, "large.json");
        using (var stream = File.Create(large))
        {
            stream.WriteByte((byte)'{');
            stream.SetLength(RecordFileImport.MAX_BYTES + 1);
        }
        try
        {
            Assert.Equal(RecordFileImport.NOT_FOUND, RecordFileImport.Read(Path.Combine(folder, "none.json")).Refusal);
            Assert.Equal(RecordFileImport.IS_FOLDER, RecordFileImport.Read(folder).Refusal);
            Assert.Equal(RecordFileImport.TOO_LARGE, RecordFileImport.Read(large).Refusal);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
