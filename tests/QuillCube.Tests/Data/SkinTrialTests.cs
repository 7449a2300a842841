/*
 * Follows a skin lent for one challenge through PlayerData: SetAdSkinTrial starts the loan,
 * GetSkinIdInUse(false) only reads the current skin, and GetSkinIdInUse(true) uses the loan up.
 * The constructor subscribes a counter to onSkinInUseChanged, so the tests can check when the
 * event is raised as well as which id comes back.
 */
using QuillCube.Data;
using QuillCube.Engine.Hosting;

namespace QuillCube.Tests.Data;

public sealed class SkinTrialTests : IDisposable
{
    readonly HeadlessHost _host = AppHost.Create();
    readonly PlayerData _data;
    int _events;

    public SkinTrialTests()
    {
        _data = PlayerData.Instance;
        _data.onSkinInUseChanged += () => _events++;
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_lent_skin_shows_until_one_challenge_has_used_it_then_the_chosen_skin_returns()
    {
        _data.SetAdSkinTrial("7");
        Assert.Equal(1, _events);

        // Repeated reads with false must not consume the trial; otherwise merely displaying the
        // skin would end it.
        Assert.Equal(["7", "7", "7"], new[] { _data.GetSkinIdInUse(false), _data.GetSkinIdInUse(false), _data.GetSkinIdInUse(false) });
        Assert.True(_data.ShouldUseAdSkinId());

        // The consuming call still returns the lent skin, although it brings the remaining count
        // to 0 and raises the second event.
        Assert.Equal("7", _data.GetSkinIdInUse(true));
        Assert.Equal((0, 2), (_data.adTrialRemainCount, _events));

        // With no trial left, another consuming call falls back to the chosen skin, keeps the
        // count at 0 instead of going negative, and raises nothing.
        Assert.Equal("1", _data.GetSkinIdInUse(true));
        Assert.Equal("1", _data.GetSkinIdInUse(false));
        Assert.Equal((0, 2), (_data.adTrialRemainCount, _events));
    }

    [Fact]
    public void Choosing_a_skin_during_a_trial_raises_the_event_but_the_lent_skin_stays_in_use_for_its_challenge()
    {
        _data.SetAdSkinTrial("7");
        _data.ChangeSelectedSkin("3");

        Assert.Equal(("3", 2), (_data.selectedSkinId, _events));
        Assert.Equal("7", _data.GetSkinIdInUse(false));
        Assert.Equal("7", _data.GetSkinIdInUse(true));
        Assert.Equal("3", _data.GetSkinIdInUse(false));
    }

    [Fact]
    public void Subscribers_are_told_in_subscription_order_and_not_carried_to_a_fresh_instance()
    {
        var order = new List<int>();
        _data.onSkinInUseChanged += () => order.Add(1);
        _data.onSkinInUseChanged += () => order.Add(2);
        _data.ChangeSelectedSkin("2");
        // Replaces PlayerData.Instance, so the change to skin 4 is raised on an object without
        // these handlers and the list stays at 1, 2.
        PlayerData.CreateDefaultData();
        PlayerData.Instance.ChangeSelectedSkin("4");

        Assert.Equal([1, 2], order);
    }
}
