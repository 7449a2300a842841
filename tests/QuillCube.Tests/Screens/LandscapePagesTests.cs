/*
 * Opens real pages in a headless MainWorld, resizes the window and checks where things end up. A
 * window wider than it is tall switches a page to its landscape places, and a portrait size brings
 * the built ones back. LayoutProbe supplies the measurements: recorded places, buttons that cannot
 * be reached, and overlaps. After a resize the tests step the host twice before measuring, so that
 * the new layout has been applied.
 */
using QuillCube.Cube3D;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Rendering;
using QuillCube.Engine.UI;
using QuillCube.Engine.UI.Controls;
using QuillCube.Scenes;
using QuillCube.Screens.Clip;
using QuillCube.Screens.Skins;
using QuillCube.Tests.UI.Layout;
using QuillCube.UI.Navigation;

namespace QuillCube.Tests.Screens;

public sealed class LandscapePagesTests
{
    // The pages as their scenes open them; the top page is the one in view.
    public static TheoryData<string> Pages => [MainPages.MENU, MainPages.PLAY, MainPages.SOLVE, SolveScenes.CLIP_NAME, MainPages.SKINS, MainPages.TUTORIAL];

    static SceneObject TopPage() => UIPageBehaviour.GetPageOnTop()!.Owner;

    // The clip scene shows its page once the solution is found.
    static MainWorld Opened(string scene)
    {
        var world = new MainWorld(scene);
        // The clip player is ready only when its Clip is set, so the wait is on that and not just
        // on a page being open. The wait is bounded, and running out fails the test here instead
        // of in a later measurement.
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
        // Recorded before any resize, as the reference for both the landscape and the final
        // portrait comparison.
        var portrait = LayoutProbe.Places(page);

        foreach (var (width, height) in new[] { (1280, 720), (1440, 900), (1920, 1080), (2560, 1440) })
        {
            world.Host.Resize(width, height);
            world.Host.Step(2);
            // Without this the test would also pass for a page that ignores landscape and happens
            // to keep its buttons reachable.
            Assert.NotEmpty(LayoutProbe.Moved(portrait));
            // Unreachable gives a description for a faulty button and null for a good one; OfType
            // drops the nulls, leaving only the faults for the message.
            var faults = FixedButtons(page).Select(LayoutProbe.Unreachable).OfType<string>().ToList();
            Assert.True(faults.Count == 0, $"{width}×{height}: " + string.Join("; ", faults));
        }
        // Returns to portrait after four landscape sizes in a row, so a shift left behind by any
        // of them would show.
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
        // Kept from the portrait view, because landscape must narrow the field of view and the way
        // back must restore exactly this value.
        float portraitView = camera.FieldOfView;

        world.Host.Resize(1440, 900);
        world.Host.Step(2);
        // The area is set only in landscape. Its screen bounds are in pixels, like the camera's
        // PixelRect and the projected cube position, so they can be compared directly.
        var area = UiGeometry.GetScreenBounds(CubeViewFraming.Main!.CurrentArea!);
        var cube = camera.WorldToScreenPoint(world.App.GetCubePosition());

        // The camera is confined to the columns of the area, and the cube's projected centre must
        // also fall on the area's centre, within two pixels.
        Assert.Equal(area.X, camera.PixelRect.X, 1f);
        Assert.Equal(area.Width, camera.PixelRect.Width, 1f);
        Assert.Equal(area.Center.X, cube.X, 2f);
        Assert.Equal(area.Center.Y, cube.Y, 2f);
        Assert.True(camera.FieldOfView < portraitView);

        world.Host.Resize(540, 960);
        world.Host.Step(2);
        // In portrait there is no area, so the camera must have its full viewport of 0 to 1 again;
        // a viewport left over from landscape would cut the cube off.
        Assert.Null(CubeViewFraming.Main.CurrentArea);
        Assert.Equal(new Engine.Mathematics.Rect(0f, 0f, 1f, 1f), camera.Viewport);
        Assert.Equal(portraitView, camera.FieldOfView);
    }

    [Fact]
    public void The_skin_grid_shows_as_many_columns_as_fit_and_follows_a_resize_at_the_same_place_in_the_list()
    {
        using var world = Opened(MainPages.SKINS);
        var table = world.Screen<UISkinTablePage>(MainPages.SKINS).skinTable!;
        Assert.Equal(2, table.columns);

        // The sizes are visited on one open page, so the column count has to grow and shrink
        // again. 1001 by 1000 is only just landscape and already gives 4 columns, while 400 by 700
        // returns to 2.
        foreach (var (width, height, columns) in new[] { (1001, 1000, 4), (1440, 900, 5), (2560, 1440, 6), (400, 700, 2) })
        {
            world.Host.Resize(width, height);
            world.Host.Step(2);
            Assert.Equal(columns, table.columns);
            var first = table.GetPresentedCell(0)!.Get<RectTransform>()!;
            // Cell 0 must sit where the table now calculates it; a cell left at its position for
            // the old column count would fail.
            Assert.Equal(table.CalcCellPosition(0), first.AnchoredPosition);
            Assert.Empty(FixedButtons(TopPage()).Select(LayoutProbe.Unreachable).OfType<string>());
        }
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1440, 900)]
    [InlineData(2560, 1440)]
    public void A_toast_has_the_pages_type_size_and_stays_off_the_menus_entries(int width, int height)
    {
        using var world = Opened(MainPages.MENU);
        world.Host.Resize(width, height);
        world.Host.Step(2);
        // The overlay that displays toasts has to exist before Show is called, because the test
        // looks up its panel by name afterwards.
        ToastOverlay.Ensure();
        Engine.Platform.Toast.Show("已导出到 ~，路径已复制", false);
        world.Host.Step(2);

        var toast = World.Find("Toast Panel")!.Get<RectTransform>()!;
        float pageScale = world.Stage.Get<Canvas>()!.ScaleFactor;
        // The theme's size is in canvas units, so it is multiplied by the stage's scale factor to
        // compare with the height in pixels.
        Assert.Equal(QuillCube.UI.Theme.MIN_TARGET * pageScale, UiGeometry.GetScreenBounds(toast).Height, 1f);
        Assert.DoesNotContain(FixedButtons(TopPage()), button => LayoutProbe.Overlap(toast, button.Get<RectTransform>()!));
        // Ends the toast, so that the request does not outlast the test.
        Engine.Platform.Toast.Cancel();
    }

    [Fact]
    public void The_solved_view_in_landscape_keeps_its_lines_and_buttons_beside_the_cube()
    {
        // The scramble is a single R turn, so one inverse turn solves the cube and brings up the
        // solved view.
        using var world = new MainWorld(MainPages.PLAY, scramble: [Core.Cube.CubeOperation.R]);
        world.Host.Resize(1440, 900);
        world.Host.Step(2);
        // Shift must be held while R is pressed, as that makes the turn the inverse one; a plain R
        // would leave the cube two quarter turns from its start.
        world.Host.KeyDown(Engine.Input.Key.LeftShift);
        world.Host.PressKey(Engine.Input.Key.R);
        world.Host.KeyUp(Engine.Input.Key.LeftShift);
        // Gives the turn and the appearance of the solved view time to finish before anything is
        // measured.
        world.Host.Seconds(1.5f);

        var solved = world.Screen<QuillCube.Screens.Play.UIPlayCubePage>(MainPages.PLAY).solvedView!;
        Assert.True(solved.Owner.ActiveInHierarchy);
        var cubeArea = CubeViewFraming.Main!.CurrentArea!;
        Assert.Empty(FixedButtons(TopPage()).Select(LayoutProbe.Unreachable).OfType<string>());
        // The parent of each line is tested rather than the line itself, so the space reserved
        // around the text must stay clear of the cube too.
        foreach (var line in new[] { solved.titleRect!, solved.time!.RectTransform, solved.beat!.RectTransform })
            Assert.False(LayoutProbe.Overlap(line.ParentRectTransform!, cubeArea), line.Owner.Name + " covers the cube");
        foreach (var button in FixedButtons(TopPage()))
            Assert.False(LayoutProbe.Overlap(button.Get<RectTransform>()!, cubeArea), button.Owner.Name + " covers the cube");
    }

    [Fact]
    public void The_tutorials_title_stays_centred_over_its_cards_in_landscape()
    {
        using var world = Opened(MainPages.TUTORIAL);
        world.Host.Resize(1440, 900);
        world.Host.Step(2);
        var labels = new List<Label>();
        TopPage().GetAllInChildren(labels);
        // Single also fails when the title is missing or appears twice, so the position checked
        // belongs to the one title.
        var title = labels.Single(label => label.Text == QuillCube.Screens.Tutorial.TutorialPageView.TITLE);
        // At a width of 1440 the title's centre must lie at 720, within one pixel.
        Assert.Equal(Screen.Width / 2f, LayoutProbe.Centre(title.RectTransform).X, 1f);
    }
}
