/*
 * Exercises SkinManager, which decides from a database of skins and the counters in PlayerData
 * which skins a player may use and which newly met one to announce. Each test gets a fresh host,
 * builds a manager over a small database or the real catalogue, then moves counters and calls
 * CheckNewSkinUnlock. The order of these steps matters: a rule met before the manager exists
 * counts as old, one met later as new.
 */
using QuillCube.Content;
using QuillCube.Data;
using QuillCube.Engine.Hosting;
using QuillCube.Engine.Objects;

namespace QuillCube.Tests.Data;

public sealed class SkinManagerTests : IDisposable
{
    readonly HeadlessHost _host = AppHost.Create();

    public void Dispose() => _host.Dispose();

    static SkinManager CreateManager(params ThreeByThreeCubeSkinData[] skins) =>
        new SceneObject("Skins").Add<SkinManager>(m => m.database = new Database(skins));

    static ThreeByThreeCubeSkinData Skin(string id, UnlockStatus unlock) => new() { id = id, unlockStatus = unlock };

    [Fact]
    public void Only_the_default_skin_is_usable_by_a_new_player()
    {
        // Leaves an earlier manager in the host, so the instance check below passes only if the
        // newer manager takes its place.
        CreateManager();
        var manager = new SceneObject("Catalogue").Add<SkinManager>(m => m.database = SkinCatalogue.Database);

        Assert.Same(manager, SkinManager.instance);
        Assert.True(manager.CanUseSkin("1"));
        Assert.All(SkinCatalogue.Database.GetAllSkinData().Skip(1), s => Assert.False(manager.CanUseSkin(s.id)));
        Assert.Null(manager.CheckNewSkinUnlock());
    }

    [Fact]
    public void A_skin_met_during_the_run_is_announced_once_and_two_met_together_on_successive_checks_in_order()
    {
        var manager = CreateManager(
            Skin("1", new DefaultUnlock()),
            Skin("ten", new PuzzleSolvedNumberUnlock { targetNumber = 10 }),
            Skin("cross", new BottomCrossSolvedNumberUnlock { targetNumber = 1 }),
            Skin("later", new PuzzleSolvedNumberUnlock { targetNumber = 10 }));
        PlayerData.Instance.puzzleSolvedNumber = 9;
        Assert.Null(manager.CheckNewSkinUnlock());

        PlayerData.Instance.puzzleSolvedNumber = 10;

        // Both skins with target 10 are met by the same change from 9 to 10, yet a check returns
        // one id at a time, in database order. The cross skin between them is passed over because
        // its own counter has not moved.
        Assert.Equal("ten", manager.CheckNewSkinUnlock());
        Assert.Equal("later", manager.CheckNewSkinUnlock());
        Assert.Null(manager.CheckNewSkinUnlock());
        Assert.True(manager.CanUseSkin("later"));
        Assert.False(manager.CanUseSkin("cross"));
    }

    [Fact]
    public void Skins_met_in_an_earlier_run_are_usable_without_an_announcement()
    {
        // The counter must be set before the manager is created; 3 already exceeds the target of 1
        // at that moment, so nothing is new.
        PlayerData.Instance.bottomCrossSolvedNumber = 3;
        var manager = CreateManager(Skin("cross", new BottomCrossSolvedNumberUnlock { targetNumber = 1 }));

        Assert.True(manager.CanUseSkin("cross"));
        Assert.Null(manager.CheckNewSkinUnlock());
    }

    [Fact]
    public void Colours_and_skins_are_looked_up_by_name_and_unknown_names_give_none()
    {
        var database = SkinCatalogue.Database;

        Assert.Null(database.GetSkinData("no-such-skin"));
        var classic = database.GetSkinData("1")!;
        Assert.Equal("W", classic.GetColorData(CubeSkinData.COLOR_D)!.colorName);
        // The background colour is reached through its own property, and a lookup among the named
        // colours does not find it.
        Assert.Null(classic.GetColorData("bg"));
        Assert.Equal("bg", classic.backgroundColor.colorName);
    }
}
