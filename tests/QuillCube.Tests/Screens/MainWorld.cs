using QuillCube.AdsKit.Settings;
using QuillCube.App;
using QuillCube.Core.Cube;
using QuillCube.Cube3D;
using QuillCube.Data;
using QuillCube.Engine.Assets;
using QuillCube.Engine.Hosting;
using QuillCube.Engine.Input;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Storage;
using QuillCube.Scenes;
using QuillCube.UI.Navigation;

namespace QuillCube.Tests.Screens;

/// <summary>
/// The main scene in a fresh headless host (fresh preferences; the player data the test chose, stored as a
/// last run would have left it), opened on one of its pages, with the kit switched off (no ad is ever ready) and a
/// chosen scramble (none by default: the cube starts solved).
/// </summary>
sealed class MainWorld : IDisposable
{
    public MainWorld(string firstPage, CubeOperation[]? scramble = null, Action<PlayerData>? player = null)
    {
        Host = AppHost.Create();
        BuiltInResources.Register(QuillMobLoader.DEFAULT_ASSET_NAME, () => new QuillMobLoader(new QuillSettings
        {
            allowNoInternet = true,
            AndroidAdSlots = new AdSlots { Provider = ProviderType.None },
            AndroidAnalytics = new AnalyticsConfig { vender = AnalyticsVendor.None },
        }));
        if (player is not null)
        {
            player(PlayerData.Instance);
            PlayerData.Instance.SaveNow();
        }
        Scramble = scramble ?? [];
        ScrambleSource.Override = () => Scramble;
        AppScenes.RegisterAll();
        Host.LoadScene(firstPage);
        Host.Step(2);
    }

    public HeadlessHost Host { get; }

    /// <summary>The turns the next challenge is scrambled with.</summary>
    public CubeOperation[] Scramble { get; set; }

    public MainStage Stage => World.Find("Main Canvas")!.Get<MainStage>()!;

    public T Screen<T>(string page) where T : Behaviour => Stage.Find(page)!.Get<T>()!;

    public UIPageBehaviour? Top => UIPageBehaviour.GetPageOnTop();

    public AppManager App => AppManager.instance!;

    /// <summary>Opens a page as a player's button would, and lets its animation finish.</summary>
    public void Open(string page)
    {
        Stage.Open(page);
        Settle();
    }

    /// <summary>Escape, the back key, and the animations it starts.</summary>
    public void Back()
    {
        Host.PressKey(Key.Escape);
        Settle();
    }

    public void Settle() => Host.Seconds(0.6f);

    /// <summary>The player data as stored now (what a crash would leave), read without replacing the live instance.</summary>
    public static PlayerData Stored()
    {
        var stored = new PlayerData();
        var json = StorageUtility.LoadText(PlayerData.JSON_DATA_KEY);
        Assert.NotNull(json);
        Assert.True(JsonRecords.TryOverwrite(json, stored, AppRecords.PlayerData, out _));
        return stored;
    }

    public void Dispose()
    {
        Host.Dispose();
    }
}
