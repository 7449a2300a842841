using QuillCube.Cube3D;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Rendering;
using QuillCube.Engine.UI;
using QuillCube.Engine.UI.Controls;
using QuillCube.Scenes;
using QuillCube.Screens.Clip;
using QuillCube.Tests.UI.Layout;
using QuillCube.UI.Navigation;

namespace QuillCube.Tests.Screens;

public sealed class LandscapePagesTests
{
    // The pages as their scenes open them; the top page is the one in view.
    public static TheoryData<string> Pages => [MainPages.MENU, MainPages.PLAY, MainPages.SOLVE, SolveScenes.CLIP_NAME];

    static SceneObject TopPage() => UIPageBehaviour.GetPageOnTop()!.Owner;

    // The clip scene shows its page once the solution is found.
    static MainWorld Opened(string scene)
    {
        var world = new MainWorld(scene);
        if (scene == SolveScenes.CLIP_NAME)
            Assert.True(world.Host.StepUntil(() => UIPageBehaviour.GetPageOnTop()?.Get<UICubeClipPlayer>()?.Clip is not null, 900));
        world.Settle();
        return world;
    }

    // Cells of a scrolled list may lie outside its view by design; every other button must be reachable.
    static IEnumerable<Button> FixedButtons(SceneObject page) =>
        LayoutProbe.ShownButtons(page).Where(button => button.Owner.GetInParent<ScrollView>() is null);

    [Theory]
    [MemberData(nameof(Pages))]
    public void A_page_takes_its_landscape_places_at_a_resize_and_its_built_places_back_in_portrait(string scene)
    {
        using var world = Opened(scene);
        var page = TopPage();
        var portrait = LayoutProbe.Places(page);

        foreach (var (width, height) in new[] { (1280, 720), (1440, 900), (1920, 1080), (2560, 1440) })
        {
            world.Host.Resize(width, height);
            world.Host.Step(2);
            Assert.NotEmpty(LayoutProbe.Moved(portrait));
            Assert.Empty(FixedButtons(page).Select(LayoutProbe.Unreachable).OfType<string>());
        }
        world.Host.Resize(720, 1280);
        world.Host.Step(2);

        // The menu's cube picture drifts up and down on its own.
        Assert.Empty(LayoutProbe.Moved(portrait).Except(["Preview"]));
    }

    [Theory]
    [InlineData(MainPages.PLAY)]
    [InlineData(MainPages.SOLVE)]
    [InlineData(SolveScenes.CLIP_NAME)]
    public void In_landscape_the_cube_is_drawn_in_the_middle_of_its_area_and_in_portrait_over_the_whole_screen(string scene)
    {
        using var world = Opened(scene);
        var camera = Camera.Main!;
        float portraitView = camera.FieldOfView;

        world.Host.Resize(1440, 900);
        world.Host.Step(2);
        var area = UiGeometry.GetScreenBounds(CubeViewFraming.Main!.CurrentArea!);
        var cube = camera.WorldToScreenPoint(world.App.GetCubePosition());

        Assert.Equal(area.X, camera.PixelRect.X, 1f);
        Assert.Equal(area.Width, camera.PixelRect.Width, 1f);
        Assert.Equal(area.Center.X, cube.X, 2f);
        Assert.Equal(area.Center.Y, cube.Y, 2f);
        Assert.True(camera.FieldOfView < portraitView);

        world.Host.Resize(540, 960);
        world.Host.Step(2);
        Assert.Null(CubeViewFraming.Main.CurrentArea);
        Assert.Equal(new Engine.Mathematics.Rect(0f, 0f, 1f, 1f), camera.Viewport);
        Assert.Equal(portraitView, camera.FieldOfView);
    }
}
