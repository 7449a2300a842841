/*
 * Checks HeldTrees, which builds object trees while one scene is loaded and keeps them inactive
 * and out of the world until a later scene's builder releases them. Recorders write their
 * lifecycle steps into one shared journal, so its order shows when each tree woke. The tests also
 * follow released trees through the next scene load.
 */
using QuillCube.Engine.Hosting;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Scenes;
using QuillCube.Engine.Tweening;

namespace QuillCube.Engine.Tests.Objects;

public class HeldTreesTests
{
    [Fact]
    public void A_held_tree_stays_unborn_across_the_load_and_wakes_where_the_next_scene_releases_it()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        var held = new HeldTrees();
        SceneObject? rig = null, canvas = null;
        SceneDirector.Register("Splash", () => _ = new SceneObject("SplashView"));
        SceneDirector.Register("Main", () =>
        {
            // Releasing the rig before the controller is made, and the rest after it, fixes the
            // wake order the journal must show: Camera, Controller, Canvas, Page.
            held.Release(rig!);
            new SceneObject("Controller").Add<Recorder>(r => r.Journal = journal);
            held.ReleaseAll();
        });
        host.LoadScene("Splash");

        rig = held.Build(() =>
        {
            var root = new SceneObject("Rig");
            root.CreateChild("Camera").Add<Recorder>(r => r.Journal = journal);
            return root;
        });
        host.Step();
        canvas = held.Build(() =>
        {
            var root = new SceneObject("Canvas");
            root.Add<Recorder>(r => r.Journal = journal);
            // A part its builder leaves inactive stays so after the release.
            var popup = root.CreateChild("Popup");
            popup.Add<Recorder>(r => r.Journal = journal);
            popup.SetActive(false);
            return root;
        });
        // A page added later under a held root, with the drift it starts.
        float drift = 0f;
        // This build returns no root: it adds to a canvas that is already held, so the new page
        // and the tween tied to the canvas must wait with it.
        held.Build(() =>
        {
            canvas.CreateChild("Page").Add<Recorder>(r => r.Journal = journal);
            Tweens.To(() => drift, value => drift = value, 1f, 1f, canvas);
        });
        host.Step(3);

        Assert.Empty(journal);
        Assert.Equal(0f, drift);
        Assert.False(rig.ActiveInHierarchy);
        Assert.Null(World.Find("Camera"));

        host.LoadScene("Main");

        Assert.True(held.IsEmpty);
        // Popup has no entries because it is still inactive, and there is no Start because no
        // frame has been stepped since the release.
        Assert.Equal(["Camera:Create", "Camera:Enable", "Controller:Create", "Controller:Enable", "Canvas:Create", "Canvas:Enable",
            "Page:Create", "Page:Enable"], journal);
        Assert.Equal(["Rig", "Controller", "Canvas"], Roots());
        Assert.False(canvas.Transform.Find("Popup")!.Owner.ActiveSelf);
        host.Step();
        // The tween lasts one second, so a single frame moves it just a little away from zero.
        Assert.InRange(drift, 0.001f, 0.1f);

        // Released trees belong to the scene: the next load removes them.
        SceneDirector.Register("Other", () => _ = new SceneObject("OtherView"));
        host.LoadScene("Other");
        Assert.Equal(["OtherView"], Roots());
    }

    [Fact]
    public void A_root_kept_across_loads_by_its_builder_stays_kept_after_its_release()
    {
        using var host = new HeadlessHost();
        var held = new HeldTrees();
        var overlay = held.Build(() =>
        {
            var root = new SceneObject("Overlay");
            // Called while the root is held, so the mark has to outlast the release in Main for
            // the load of Other to spare the root.
            root.KeepAcrossSceneLoads();
            return root;
        });
        SceneDirector.Register("Main", () => held.ReleaseAll());
        SceneDirector.Register("Other", () => _ = new SceneObject("OtherView"));

        host.LoadScene("Main");
        host.LoadScene("Other");

        Assert.True(overlay.ActiveInHierarchy);
        Assert.Equal(["Overlay", "OtherView"], Roots());
    }

    static string[] Roots() => Enumerable.Range(0, World.RootCount).Select(i => World.GetRoot(i).Name).ToArray();
}
