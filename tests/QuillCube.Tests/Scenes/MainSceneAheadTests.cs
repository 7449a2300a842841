using System.Text;
using QuillCube.AdsKit;
using QuillCube.AdsKit.Analytics;
using QuillCube.AdsKit.Desktop;
using QuillCube.AdsKit.Settings;
using QuillCube.App;
using QuillCube.Content;
using QuillCube.Cube3D;
using QuillCube.Engine.Assets;
using QuillCube.Engine.Hosting;
using QuillCube.Engine.Input;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Storage;
using QuillCube.Engine.Tweening;
using QuillCube.Scenes;
using QuillCube.UI.Navigation;

namespace QuillCube.Tests.Scenes;

public sealed class MainSceneAheadTests
{
    static readonly string[] s_sceneRoots = ["CameraRig", "AppManager", "Audio", "SkinPreviewStudio", "Back Key", "Main Canvas"];

    /// <summary>How far the splash got before it was left: nothing, the rig, the stage, some pages, every piece.</summary>
    public static TheoryData<int> PiecesAhead => [0, 1, 2, 5, 2 + MainPages.All.Count];

    [Theory]
    [MemberData(nameof(PiecesAhead))]
    public void The_scene_built_partly_or_wholly_ahead_is_the_scene_built_in_one_go(int pieces)
    {
        var inOneGo = SceneAfter(host =>
        {
            host.LoadScene("Splash");
            host.LoadScene(MainScene.NAME);
        });

        var ahead = SceneAfter(host =>
        {
            host.LoadScene("Splash");
            var build = MainSceneAhead.Begin();
            for (int i = 0; i < pieces; i++)
            {
                build.BuildNext();
                host.Step();
            }
            Assert.Equal(pieces >= 2 + MainPages.All.Count, build.IsComplete);
            // Nothing of it shows or runs while the splash is up.
            Assert.Null(World.Find("Main Canvas"));
            Assert.Null(World.Find("MainCamera"));
            Assert.Null(AppManager.instance);
            Assert.Equal(0, Tweens.PlayingCount);
            host.LoadScene(MainScene.NAME);
        });

        Assert.Equal(inOneGo, ahead);
    }

    [Fact]
    public void A_scene_built_ahead_navigates_to_a_page_and_back()
    {
        using var host = Host();
        host.LoadScene("Splash");
        var build = MainSceneAhead.Begin();
        while (!build.IsComplete)
            build.BuildNext();
        host.LoadScene(MainScene.NAME);
        host.Step(2);
        var stage = World.Find("Main Canvas")!.Get<MainStage>()!;
        Assert.Same(stage.Find(MainPages.MENU), UIPageBehaviour.GetPageOnTop());

        stage.Open(MainPages.TIMER);
        host.Seconds(0.6f);
        Assert.Same(stage.Find(MainPages.TIMER), UIPageBehaviour.GetPageOnTop());
        host.PressKey(Key.Escape);
        host.Seconds(0.6f);

        Assert.Same(stage.Find(MainPages.MENU), UIPageBehaviour.GetPageOnTop());
        Assert.True(stage.Find(MainPages.MENU)!.Owner.ActiveInHierarchy);
        Assert.False(stage.Find(MainPages.TIMER)!.Owner.ActiveInHierarchy);
    }

    [Fact]
    public void A_later_launch_builds_the_main_scene_ahead_unseen_while_its_splash_shows()
    {
        using var host = AppHost.Create();
        QuillMobLoaderAsset.Register();
        // A splash that lasts until the test skips it: the code is compiled on a worker first, in real time.
        DesktopAdsKit.Register(new SimulatedAdNetworkOptions { MinLoadDelay = TimeSpan.Zero, MaxLoadDelay = TimeSpan.Zero, FailureOneIn = 0, SplashSeconds = 600f });
        Preferences.SetInt(QuillAnalytics.PREFS_LAUNCH_COUNT, 3);
        ScrambleSource.Override = () => [];
        AppScenes.RegisterAll();
        host.LoadScene(AppScenes.DEFAULT);
        Assert.True(host.StepUntil(() => World.Find("SimulatedAdPanel") is not null));

        var deadline = DateTime.UtcNow.AddSeconds(60);
        while (AppServices.Current.MainSceneAhead is not { IsComplete: true } && DateTime.UtcNow < deadline)
        {
            host.Step();
            Thread.Sleep(1);
        }

        Assert.True(AppServices.Current.MainSceneAhead?.IsComplete);
        Assert.Null(World.Find("Main Canvas"));
        Assert.Null(AppManager.instance);
        World.Find("SimulatedAdPanel")!.Get<SimulatedAdPanel>()!.Dismiss();
        Assert.True(host.StepUntil(() => UIPageBehaviour.GetPageOnTop() is not null));
        Assert.Equal(MainScene.NAME, Engine.Scenes.SceneDirector.CurrentName);
        Assert.Same(World.Find("Main Canvas")!.Get<MainStage>()!.Find(MainPages.MENU), UIPageBehaviour.GetPageOnTop());
        Assert.Null(AppServices.Current.MainSceneAhead);
    }

    /// <summary>The main scene's objects once its first page is up: each root in order, with its tree.</summary>
    static string SceneAfter(Action<HeadlessHost> open)
    {
        using var host = Host();
        open(host);
        host.Step(2);
        var text = new StringBuilder();
        for (int i = 0; i < World.RootCount; i++)
        {
            var root = World.GetRoot(i);
            if (s_sceneRoots.Contains(root.Name))
                Describe(root, 0, text);
        }
        return text.ToString();
    }

    // Names, active flags and components (with whether each behaviour runs): what a page built twice, out of
    // order, shown early or never woken would change. Positions are left out: the stars are placed at random.
    static void Describe(Transform transform, int depth, StringBuilder text)
    {
        var owner = transform.Owner;
        var components = new List<Component>();
        owner.GetAll(components);
        text.Append(' ', 2 * depth).Append(owner.Name).Append(owner.ActiveSelf ? "" : " (off)").Append(':');
        foreach (var component in components)
            text.Append(' ').Append(component.GetType().Name).Append(component is Behaviour { IsActiveAndEnabled: true } ? "*" : "");
        text.AppendLine();
        // The studio's cubes and cameras come as its worker threads finish them.
        if (components.Any(component => component is SkinPreviewStudio))
            return;
        for (int i = 0; i < transform.ChildCount; i++)
            Describe(transform.GetChild(i), depth + 1, text);
    }

    // The kit switched off and the cube left solved, as the other main scene tests have it; "Splash" stands in for
    // the start scene: it starts the kit, and the splash would show in it.
    static HeadlessHost Host()
    {
        var host = AppHost.Create();
        BuiltInResources.Register(QuillMobLoader.DEFAULT_ASSET_NAME, () => new QuillMobLoader(new QuillSettings
        {
            allowNoInternet = true,
            AndroidAdSlots = new AdSlots { Provider = ProviderType.None },
            AndroidAnalytics = new AnalyticsConfig { vender = AnalyticsVendor.None },
        }));
        ScrambleSource.Override = () => [];
        AppScenes.RegisterAll();
        Engine.Scenes.SceneDirector.Register("Splash", () =>
        {
            QuillMob.Init(null);
            _ = new SceneObject("SplashView");
        });
        return host;
    }
}
