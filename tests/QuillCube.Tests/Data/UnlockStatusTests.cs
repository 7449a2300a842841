/*
 * Tests the rules that unlock skins, each of which compares a counter in PlayerData with its
 * targetNumber. Rule and SetCounter share the same short names, so a row of test data can pick a
 * rule and the counter it reads. Counting rules are met at or above the target, record rules at or
 * below it once a record exists. The host made for each test starts with fresh player data, which
 * the text tests rely on.
 */
using QuillCube.Data;
using QuillCube.Engine.Hosting;

namespace QuillCube.Tests.Data;

public sealed class UnlockStatusTests : IDisposable
{
    readonly HeadlessHost _host = AppHost.Create();

    public void Dispose() => _host.Dispose();

    static PlayerData Data => PlayerData.Instance;

    /// <summary>
    /// An unlisted name falls through to DefaultUnlock, so a misspelt kind gives a rule that is met
    /// without any counter.
    /// </summary>
    static UnlockStatus Rule(string kind, float target) => kind switch
    {
        "solved" => new PuzzleSolvedNumberUnlock { targetNumber = target },
        "cross" => new BottomCrossSolvedNumberUnlock { targetNumber = target },
        "login" => new ConsecutiveLoginUnlock { targetNumber = target },
        "playMinutes" => new PuzzlePlayTotalMinutesUnlock { targetNumber = target },
        "minStep" => new ThreeByThreeSolvedMinStepUnlock { targetNumber = target },
        "minTime" => new ThreeByThreeSolvedMinTimeUnlock { targetNumber = target },
        _ => new DefaultUnlock { targetNumber = target },
    };

    /// <summary>
    /// Integer counters drop any fraction of the value. The default kind has no case, since its
    /// rule reads no counter.
    /// </summary>
    static void SetCounter(string kind, float value)
    {
        switch (kind)
        {
            case "solved": Data.puzzleSolvedNumber = (int)value; break;
            case "cross": Data.bottomCrossSolvedNumber = (int)value; break;
            case "login": Data.consecutiveLoginDays = (int)value; break;
            case "playMinutes": Data.puzzlePlayTotalTime = value; break;
            case "minStep": Data.puzzle3x3SolveMinStep = (int)value; break;
            case "minTime": Data.puzzle3x3SolveMinTime = value; break;
        }
    }

    /// <summary>
    /// Play time and the best time are kept in seconds but their targets are in minutes: 30 minutes
    /// need 1800 seconds, so 1799 fails, and a target of 1 accepts a record of 60 but not 61. For
    /// the record rules a lower value is better, so -1, and for steps also 0, must be treated as no
    /// record or they would beat every target.
    /// </summary>
    [Theory]
    [InlineData("default", 5, 0, true)]
    [InlineData("solved", 10, 9, false)]
    [InlineData("solved", 10, 10, true)]
    [InlineData("cross", 3, 2, false)]
    [InlineData("cross", 3, 4, true)]
    [InlineData("login", 7, 6, false)]
    [InlineData("login", 7, 7, true)]
    [InlineData("playMinutes", 30, 1799, false)]
    [InlineData("playMinutes", 30, 1800, true)]
    [InlineData("minStep", 40, 40, true)]
    [InlineData("minStep", 40, 41, false)]
    [InlineData("minStep", 40.9f, 41, false)]
    [InlineData("minStep", 40, -1, false)]
    [InlineData("minStep", 40, 0, false)]
    [InlineData("minTime", 1, 60, true)]
    [InlineData("minTime", 1, 61, false)]
    [InlineData("minTime", 1, -1, false)]
    public void A_rule_is_met_exactly_from_its_threshold(string kind, float target, float counter, bool unlocked)
    {
        SetCounter(kind, counter);

        Assert.Equal(unlocked, Rule(kind, target).IsUnlocked());
    }

    [Fact]
    public void Progress_text_writes_the_current_number_in_its_format_over_the_whole_target()
    {
        Data.puzzleSolvedNumber = 9;
        // 75 seconds are 1.25 minutes, which the format 0.0 rounds to 1.3. The target is written
        // without decimals whatever the format.
        Data.puzzlePlayTotalTime = 75f;

        Assert.Equal("9/10", Rule("solved", 10).GetProgressText());
        Assert.Equal(0.9f, Rule("solved", 10).Progress, 5);
        Assert.Equal("1.3/30", new PuzzlePlayTotalMinutesUnlock { targetNumber = 30, numberFormat = "0.0" }.GetProgressText());
    }

    [Fact]
    public void Record_text_shows_a_dash_without_a_record_and_the_record_in_its_format_with_one()
    {
        var minStep = Rule("minStep", 40);
        var minTime = new ThreeByThreeSolvedMinTimeUnlock { targetNumber = 1, numberFormat = "0.00" };
        // No record has been set yet, so both texts show the dash instead of a stored placeholder
        // number.
        Assert.Equal(("最佳记录: -", "最佳记录: -"), (minStep.GetRecordText(), minTime.GetRecordText()));

        Data.puzzle3x3SolveMinStep = 38;
        // The record is converted from seconds to minutes before formatting: 45 / 60 gives 0.75.
        Data.puzzle3x3SolveMinTime = 45f;
        Assert.Equal(("最佳记录: 38", "最佳记录: 0.75"), (minStep.GetRecordText(), minTime.GetRecordText()));
    }
}
