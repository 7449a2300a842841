/*
 * Runs the kit's test scene from start to reward against the simulated ad network. The network and
 * the stored launch count are prepared before the scene loads, because building and starting the
 * scene reads them. After that the test works like a person: it finds objects by name, taps them
 * and reads the labels.
 */
using System.Numerics;
using QuillCube.AdsKit.Analytics;
using QuillCube.AdsKit.Desktop;
using QuillCube.AdsKit.Tests.Support;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Scenes;
using QuillCube.Engine.Storage;
using QuillCube.Engine.UI;
using QuillCube.Engine.UI.Controls;
using QuillCube.VisualTests.AdsKit;

namespace QuillCube.Tests.VisualTests;

public sealed class KitSceneTests : IDisposable
{
    readonly KitFixture _kit = new();

    public void Dispose() => _kit.Dispose();

    void Tap(string name)
    {
        var button = World.Find(name)!.Get<Button>()!;
        // The button's centre is in its own space, so the screen matrix converts it to the point
        // the host taps.
        _kit.Host.Tap(Vector2.Transform(button.RectTransform.Rect.Center, button.RectTransform.GetScreenMatrix()));
        _kit.Host.Step(3);
    }

    static string Text(string name) => World.Find(name)!.Get<Label>()!.Text;

    static string Availability(string button) => World.Find(button)!.Transform.Find("Availability")!.Owner.Get<Label>()!.Text;

    [Fact]
    public void The_scene_starts_the_kit_shows_availability_live_and_its_buttons_reach_the_simulated_network()
    {
        // No delay and no failures make the load predictable, and half a second of video keeps the
        // wait below short.
        DesktopAdsKit.Register(new SimulatedAdNetworkOptions { MinLoadDelay = TimeSpan.Zero, MaxLoadDelay = TimeSpan.Zero, FailureOneIn = 0, RewardedSeconds = 0.5f });
        Preferences.SetInt(QuillAnalytics.PREFS_LAUNCH_COUNT, 4);
        SceneDirector.Register(KitScene.NAME, KitScene.Build);
        _kit.Host.LoadScene(KitScene.NAME);
        _kit.Host.Step(2);

        Assert.True(_kit.StepUntilReal(() => Availability("Button_激励视频 #0") == "● 可用"));
        // Starting the kit counts one launch on top of the stored 4.
        Assert.Contains("启动次数：5", Text("Status"));
        Assert.Equal("○ 未就绪", Availability("Button_激励视频 #3"));

        Tap("Button_激励视频 #0");
        Assert.NotNull(World.Find("SimulatedAdPanel"));
        // Outlasts the 0.5 s video before the finish button is tapped.
        _kit.Host.Seconds(0.6f);
        Tap("FinishButton");
        _kit.StepUntilReal(() => Text("Lines").Contains("获得奖励"));

        Assert.Contains("激励视频 #0 结束 (1)：获得奖励", Text("Lines"));
    }
}
