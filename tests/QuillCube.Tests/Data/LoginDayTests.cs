using QuillCube.Data;

namespace QuillCube.Tests.Data;

public sealed class LoginDayTests : IDisposable
{
    readonly TempHost _prefs = new();

    public void Dispose() => _prefs.Dispose();

    static PlayerData Data => PlayerData.Instance;

    [Fact]
    public void The_first_login_stores_today_at_midnight_at_once_and_keeps_the_streak()
    {
        Data.ProcessLogin(new DateTime(2026, 3, 1, 18, 30, 0, DateTimeKind.Local));

        Assert.Equal(new DateTime(2026, 3, 1).Ticks, Data.lastLoginTicks);
        Assert.Equal(0, Data.consecutiveLoginDays);
        // No Save call comes before the restart, so the Load below succeeds only if ProcessLogin
        // itself wrote the record.
        _prefs.Restart();
        Assert.True(PlayerData.Load(PlayerData.JSON_DATA_KEY));
        Assert.Equal(new DateTime(2026, 3, 1).Ticks, Data.lastLoginTicks);
    }

    // Each case: the days of successive logins (as day offsets from 1 March, at varying hours), and the
    // streak and last counted day that follow.
    public static TheoryData<int[], int, int> Logins() => new()
    {
        { [0, 1, 2], 2, 2 },
        { [0, 1, 2, 4], 0, 4 },
        { [0, 0, 0], 0, 0 },
        { [0, 1, 1, 2], 2, 2 },
        { [0, 1, 2, 3, 4, 5, 6], 6, 6 },
        // A clock set back by a day drops the streak and moves the last day back.
        { [0, 1, 2, 1], 0, 1 },
        { [5, 6, 0], 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Logins))]
    public void Successive_logins_extend_keep_or_restart_the_streak(int[] days, int streak, int lastDay)
    {
        var first = new DateTime(2026, 3, 1);
        // Hours alternate between 00:30 and 23:54, so calendar days must decide, not elapsed time:
        // in [0, 1, 2] the gaps are 47.4 and 0.6 hours, yet both extend the streak.
        for (var i = 0; i < days.Length; i++)
            Data.ProcessLogin(first.AddDays(days[i]).AddHours(i % 2 == 0 ? 0.5 : 23.9));

        Assert.Equal(streak, Data.consecutiveLoginDays);
        Assert.Equal(first.AddDays(lastDay).Ticks, Data.lastLoginTicks);
    }

    [Fact]
    public void Later_logins_change_memory_only_until_the_next_save()
    {
        Data.ProcessLogin(new DateTime(2026, 3, 1));
        Data.ProcessLogin(new DateTime(2026, 3, 2));
        _prefs.Restart();

        PlayerData.Load(PlayerData.JSON_DATA_KEY);
        // The second login counted only in memory, so the reload brings back what the first one
        // stored.
        Assert.Equal((0, new DateTime(2026, 3, 1).Ticks), (Data.consecutiveLoginDays, Data.lastLoginTicks));
    }
}
