/*
 * Drives scene changes through a headless host: each test registers builders by name with
 * SceneDirector, loads one, and then asks World which objects are there. The builders name the
 * objects they make, and the assertions look them up by those names, so the two must change
 * together. Recorder components note the calls made on them in a journal, which shows the order of
 * events around a load.
 */
using QuillCube.Engine.Diagnostics;
using QuillCube.Engine.Hosting;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Scenes;
using QuillCube.Engine.Tests.Objects;

namespace QuillCube.Engine.Tests.Scenes;

public class SceneDirectorTests
{
    [Fact]
    public void Loading_replaces_the_scene_but_keeps_objects_marked_to_survive()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        // The Recorder writes into a list the test holds, so its entries can still be read once
        // its object is gone.
        SceneDirector.Register("Splash", () => new SceneObject("SplashView").Add<Recorder>(r => r.Journal = journal));
        SceneDirector.Register("Main", () => _ = new SceneObject("MainView"));
        host.LoadScene("Splash");
        new SceneObject("Kit").KeepAcrossSceneLoads();

        host.LoadScene("Main");

        Assert.Equal("Main", SceneDirector.CurrentName);
        Assert.Null(World.Find("SplashView"));
        Assert.NotNull(World.Find("Kit"));
        Assert.NotNull(World.Find("MainView"));
        // The whole list is compared, so an update between the two loads, or a Destroy before the
        // Disable, would fail here.
        Assert.Equal(["SplashView:Create", "SplashView:Enable", "SplashView:Disable", "SplashView:Destroy"], journal);
    }

    [Fact]
    public void An_unknown_scene_is_an_error_and_the_current_scene_stays()
    {
        using var host = new HeadlessHost();
        SceneDirector.Register("Main", () => _ = new SceneObject("MainView"));
        host.LoadScene("Main");

        // A misspelt name is answered with false and one logged error, not with an exception.
        Assert.False(host.LoadScene("Mian"));

        Assert.Equal("Main", SceneDirector.CurrentName);
        Assert.NotNull(World.Find("MainView"));
        Assert.Equal(["Scene \"Mian\" is not registered; the current scene stays."], host.Log.Messages(LogLevel.Error));
    }

    [Fact]
    public void A_load_asked_for_during_a_frame_happens_at_its_end()
    {
        using var host = new HeadlessHost();
        SceneDirector.Register("Splash", () => new SceneObject("SplashView").Add<Recorder>());
        SceneDirector.Register("Main", () => _ = new SceneObject("MainView"));
        host.LoadScene("Splash");
        var splash = World.Find("SplashView")!.Get<Recorder>()!;
        // This runs inside host.Step, so SplashView must still be found right after Load returns.
        splash.OnNextUpdate = () =>
        {
            SceneDirector.Load("Main");
            Assert.NotNull(World.Find("SplashView"));
        };

        host.Step();

        Assert.Equal("Main", SceneDirector.CurrentName);
        Assert.Null(World.Find("SplashView"));
        // LateUpdate follows the update that asked for the load, so its entry shows that the old
        // scene finished its frame.
        Assert.Contains("SplashView:LateUpdate", splash.Journal);
    }
}
