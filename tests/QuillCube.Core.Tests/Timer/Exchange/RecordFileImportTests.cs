/*
 * Feeds small files written on the spot to RecordFileImport.Read and checks which of two answers
 * comes back: a plan of groups to import, or a refusal of one line. Tests that expect a plan
 * mostly go through PlanOf, which writes, reads and deletes the file, and then compare groups by
 * the pairs Results makes. Files with damaged bytes are written raw, since a text writer would
 * encode them properly. Expected lists are compared in order, so they also pin the order of
 * groups, of results and of the reasons for skipping.
 */
using QuillCube.Core.Timer;
using QuillCube.Core.Timer.Exchange;

namespace QuillCube.Core.Tests.Timer.Exchange;

public sealed class RecordFileImportTests
{
    /// <summary>
    /// The refusal is checked before the plan is used, so a file refused by surprise fails with the
    /// refusal's own text rather than on a null plan. The file is deleted even when that check
    /// fails.
    /// </summary>
    static ImportPlan PlanOf(string text)
    {
        // The path exists before the try, so the finally block has a file to delete whatever Read
        // does.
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

    /// <summary>
    /// Reduces a group to time and status in the order of its entries. Floats are compared exactly
    /// here, so 12340 ms has to come out as the same float as 12.34f.
    /// </summary>
    static (float, TimeRecordStatus)[] Results(ImportedGroup group) => [.. group.Entries.Select(e => (e.time, e.status))];

    [Fact]
    public void A_web_timer_export_gives_a_group_per_session_of_its_event_with_results_oldest_first()
    {
        // The export has six sessions. Session 3 holds no solve, so it gives no group and is
        // counted in EmptyGroups; the other five keep their order.
        var plan = PlanOf(RecordFixtures.WebExport());

        Assert.Equal(RecordFileFormat.WebTimer, plan.Format);
        Assert.Equal(["3x3 练习", ImportedGroup.UNNAMED, "二阶", "金字塔", "谜"], plan.Groups.Select(g => g.DisplayName));
        // The event comes from the session's scrType: "222so" gives 222 and "pyrso" gives pyram.
        // Sessions 1 and 2 have no scrType and count as a known 333, while "nosuch" also falls
        // back to 333 but with EventKnown false.
        Assert.Equal(["333", "333", "222", "pyram", "333"], plan.Groups.Select(g => g.EventId));
        Assert.Equal([true, true, true, true, false], plan.Groups.Select(g => g.EventKnown));
        // Scrambles, comments and dates are kept; the DNF keeps its 9 seconds.
        var pyraminx = plan.Groups[3].Entries[0];
        // The web file keeps penalty and time apart, so [2000,4000] becomes 4 + 2 = 6 seconds. Its
        // dates are in seconds and the entry's in milliseconds: 1700000400 becomes 1700000400000.
        Assert.Equal((6f, "U L' b", "好", 1700000400_000L), (pyraminx.time, pyraminx.scramble, pyraminx.comment, pyraminx.date));
        // Sorted by date the DNF is last, at index 3. Its time is float.MaxValue, so the 9 seconds
        // survive in measured alone.
        Assert.Equal(9f, plan.Groups[0].Entries[3].measured);
        // Only the 12.34 solve has a scramble, and the earlier 9.87 moves it to index 1. An empty
        // scramble text becomes null.
        Assert.Equal([null, "R U R'", null, null], plan.Groups[0].Entries.Select(e => e.scramble));
        Assert.Equal([(9.87f, TimeRecordStatus.Normal), (12.34f, TimeRecordStatus.Normal), (12f, TimeRecordStatus.Penalty),
            (float.MaxValue, TimeRecordStatus.DNF)], Results(plan.Groups[0]));
        Assert.Equal([(20f, TimeRecordStatus.Normal), (21f, TimeRecordStatus.Normal)], Results(plan.Groups[1]));
        Assert.Equal(1, plan.EmptyGroups);
        var skipped = Assert.Single(plan.Skipped);
        // The one entry skipped is ["broken"], the third of session 1, which is the place the
        // summary below names.
        Assert.Equal((SkipReason.Malformed, 1), (skipped.Reason, skipped.Count));

        // 4 + 2 + 1 + 2 + 1 solves make 10, and the two +2 are in sessions 1 and 5. The default
        // name is passed as already taken, so the unnamed session is listed as the "(2)" one.
        // Three names are written out before the total of 5.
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

    // Names are cut to 20 units on whole characters (an emoji, a flag, a letter with its accent) and lose the
    // characters that turn the writing direction.
    [Theory]
    [InlineData("一二三四五六七八九十一二三四五六七八九😀", "一二三四五六七八九十一二三四五六七八九")]
    [InlineData("一二三四五六七八九十一二三四五六七八🇨🇳", "一二三四五六七八九十一二三四五六七八")]
    [InlineData("一二三四五六七八九十一二三四五六七八九e\u0301", "一二三四五六七八九十一二三四五六七八九")]
    [InlineData("\u202E分组", "分组")]
    public void An_imported_name_is_cut_on_whole_characters_and_loses_direction_controls(string name, string shown) =>
        Assert.Equal(shown, new ImportedGroup(name).DisplayName);

    [Fact]
    public void Web_session_names_may_be_an_object_and_a_number()
    {
        // Here sessionData is an object, not a JSON text inside the JSON. The number 42 turns into
        // the name "42", and session10, which has no entry there, gets the default name. It comes
        // after session2, though sorting the keys as text would put it first.
        var plan = PlanOf("""{"session2":[[[0,1000],"","",1]],"session10":[[[0,2000],"","",2]],"properties":{"sessionData":{"2":{"name":42}}}}""");

        Assert.Equal(["42", ImportedGroup.UNNAMED], plan.Groups.Select(g => g.DisplayName));
    }

    [Fact]
    public void An_android_backup_gives_a_group_per_puzzle_and_category_and_skips_malformed_lines()
    {
        var plan = PlanOf(RecordFixtures.AndroidBackup());

        Assert.Equal(RecordFileFormat.AndroidTimer, plan.Format);
        // A group is a pair of puzzle and category, so "normal" appears three times, once per
        // puzzle. Groups stand in the order their first line has in the file. The puzzle "gear" is
        // not recognised and falls back to 333.
        Assert.Equal([("normal", "333"), ("normal", "222"), ("OH", "333"), (ImportedGroup.UNNAMED, "333"), ("normal", "pyram"), ("g", "333")],
            plan.Groups.Select(g => (g.DisplayName, g.EventId)));
        // The backup's +2 time already holds its 2 seconds.
        Assert.Equal([(27.41f, TimeRecordStatus.Normal), (25f, TimeRecordStatus.Penalty), (float.MaxValue, TimeRecordStatus.DNF)],
            Results(plan.Groups[0]));
        Assert.Equal([(5f, TimeRecordStatus.Normal)], Results(plan.Groups[1]));
        Assert.Equal([(40f, TimeRecordStatus.Normal)], Results(plan.Groups[2]));
        // The backup's dates are already milliseconds and pass through unchanged, unlike the web
        // timer's.
        Assert.Equal(("U2 F2", 1531747540455L), (plan.Groups[0].Entries[0].scramble, plan.Groups[0].Entries[0].date));
        // A semicolon inside quotes does not end the field, and a doubled quote stands for one.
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

    // Each char stands for one byte of the file: "\u00ff" is a byte that is no UTF-8.
    public static TheoryData<string, string, (float, TimeRecordStatus)[], (SkipReason, int)[]> DamagedFiles => new()
    {
        {
            // Web: a session name escaping half a surrogate pair, another with a byte that is no UTF-8, a key that
            // is no text; times 0, 1 ms, negative, 9.2e18 ms and a fraction; penalties 7 and 2000.5.
            """{"session1":[[[0,1000]],[[0,0]],[[0,1]],[[0,-5]],[[0,9.2e18]],[[7,1000]],[[2000.5,1000]],[[2000,1500.5]]],"""
                + "\"session2\":[[[-1,0]]],\"sess\u00ffion3\":[[[0,1]]],"
                + "\"properties\":{\"sessionData\":{\"1\":{\"name\":\"\\ud800\"},\"2\":{\"name\":\"b\u00ffd\"}}}}",
            ImportedGroup.UNNAMED + " " + ImportedGroup.UNNAMED,
            [(1f, TimeRecordStatus.Normal), (3.5005f, TimeRecordStatus.Penalty), (float.MaxValue, TimeRecordStatus.DNF)],
            [(SkipReason.ImpossibleTime, 4), (SkipReason.UnknownPenalty, 2)]
        },
        {
            // Android: a category with a byte that is no UTF-8; NaN, Infinity, negative, 0, a +2 of less than its
            // 2 seconds; penalty 3.
            AndroidTimerFormat.HEADER + "\n" + string.Join("\n", new[] { "1500", "NaN", "Infinity", "-5", "0", "2005;1", "4000;1", "1000;3" }
                .Select(f => f.Split(';') is var p ? $"\"333\";\"c\u00ffat\";\"{p[0]}\";\"1\";\"\";\"{(p.Length > 1 ? p[1] : "0")}\";\"\"" : "")),
            ImportedGroup.UNNAMED,
            [(1.5f, TimeRecordStatus.Normal), (4f, TimeRecordStatus.Penalty)],
            [(SkipReason.ImpossibleTime, 5), (SkipReason.UnknownPenalty, 1)]
        },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void Damaged_bytes_and_impossible_values_cost_only_what_they_touch(string bytes, string names,
        (float, TimeRecordStatus)[] results, (SkipReason, int)[] skipped)
    {
        var path = Path.Combine(Path.GetTempPath(), "quillcube-records-" + Guid.NewGuid().ToString("N"));
        File.WriteAllBytes(path, System.Text.Encoding.Latin1.GetBytes(bytes));
        var outcome = RecordFileImport.Read(path);
        File.Delete(path);

        var plan = outcome.Plan!;
        // Splitting on the space works because the default name holds none. The web case expects
        // two groups: the session whose key is damaged gives no group.
        Assert.Equal(names.Split(' '), plan.Groups.Select(g => g.DisplayName));
        // Results of the groups are joined in order. In the web case 1500.5 + 2000 ms gives 3.5005
        // s, and session 2's DNF is kept although its time is 0.
        Assert.Equal(results, plan.Groups.SelectMany(Results));
        // Android's five impossible times are NaN, Infinity, -5, 0 and the +2 of 2005 ms, which
        // leaves only 5 ms measured.
        Assert.Equal(skipped, plan.Skipped.Select(s => (s.Reason, s.Count)));
    }

    /// <summary>
    /// Rows run from files without content, through unknown formats, to known formats without a
    /// usable solve, whose refusal adds a count per reason in brackets. The last two rows are JSON
    /// that cannot be read: brackets nested 71 deep, and a text that breaks off on its second line.
    /// </summary>
    public static TheoryData<string, string> Refusals => new()
    {
        { "", RecordFileImport.EMPTY },
        { " \n\t\n", RecordFileImport.EMPTY },
        { "hello", RecordFileImport.UNKNOWN_FORMAT },
        { "[1, 2]", RecordFileImport.UNKNOWN_FORMAT },
        { """{"times":[1,2]}""", RecordFileImport.UNKNOWN_FORMAT },
        { """{"session1":[]}""", RecordFileImport.NO_VALID_SOLVE },
        { """{"session1":[["x"],[[4000,1000]]]}""", RecordFileImport.NO_VALID_SOLVE + "（1 条格式不正确，1 条判罚不是 +2、DNF 或无）" },
        { AndroidTimerFormat.HEADER + "\n\"222\";\"a\";\"abc\";\"1\";\"\";\"0\";\"\"\n\"333\";\"a\"\n", RecordFileImport.NO_VALID_SOLVE + "（2 行格式不正确）" },
        { """{"session1":[[[0,0]],[[0,1]],[[0,-5]],[[0,9.2e18]]]}""", RecordFileImport.NO_VALID_SOLVE + "（4 条时间不在 0.01 秒到 24 小时之间）" },
        { "{\"session1\":" + new string('[', 70) + new string(']', 70) + "}", "文件里的 JSON 嵌套超过 64 层，超出能读的深度，无法导入" },
        { "{\"session1\":\n[[[0,1000]", "文件不是完整的 JSON（第 2 行有错），无法导入" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_file_that_cannot_be_imported_is_refused_in_one_line(string text, string reason)
    {
        var path = RecordFixtures.File(text);
        var outcome = RecordFileImport.Read(path);
        File.Delete(path);

        // Plan and Refusal exclude each other: a refused file gives no plan, just as PlanOf
        // expects no refusal beside one.
        Assert.Null(outcome.Plan);
        Assert.Equal(reason, outcome.Refusal);
        Assert.DoesNotContain('\n', outcome.Refusal!);
    }

    [Fact]
    public void A_missing_file_a_folder_and_a_file_over_50_MB_are_refused()
    {
        var folder = Directory.CreateTempSubdirectory("quillcube-records-").FullName;
        var large = Path.Combine(folder, "large.json");
        // The stream has to be closed before Read opens the file, hence the block with its own
        // scope.
        using (var stream = File.Create(large))
        {
            stream.WriteByte((byte)'{');
            // Setting the length makes the file one byte larger than the limit without writing 50
            // MB.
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
            // The folder still holds large.json, so it must be deleted recursively.
            Directory.Delete(folder, recursive: true);
        }
    }
}
