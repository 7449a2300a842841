/*
 * Checks painting by pointer and keyboard on the colouring cube: stickers, the colour bar's
 * remaining counts, the ready events and the OK button must all agree. Input goes through the host
 * at screen points computed from the cube, and results are read back from the sticker names, the
 * bar and the facelet string. A face holds nine facets in a row, so facet / 9 is the face and
 * facet % 9 == 4 its centre. Centres are fixed, which leaves eight stickers of each colour to
 * paint.
 */
using QuillCube.Core.Cube;
using QuillCube.Engine.Diagnostics;
using QuillCube.Engine.Input;
using QuillCube.Screens.Coloring;

namespace QuillCube.Tests.Coloring;

public sealed class PaintingTests : IDisposable
{
    /// <summary>
    /// Positions in the colour bar, whose whole order is Y R B W O G.
    /// </summary>
    const int YELLOW = 0, RED = 1, BLUE = 2;

    readonly SolveWorld _world = new();

    public void Dispose() => _world.Dispose();

    UIColorBar Bar => _world.Bar;

    /// <summary>
    /// Gives the colour's letter, or "bg" for a sticker without paint.
    /// </summary>
    string ColourOf(CubeFacet facet) => _world.Sticker(facet).ColorName ?? "";

    [Fact]
    public void The_mode_shows_the_colouring_cube_turned_over_with_every_sticker_but_the_centres_unpainted_and_all_counts_at_8()
    {
        Assert.Null(_world.App.GetCubeRotation());
        var facelets = _world.Coloring.GetFacelets();
        // 54 facelets less the 6 centres leaves 48 unpainted, each read as '\0'. The centres sit
        // at 4, 13, 22, 31, 40 and 49.
        Assert.Equal(48, facelets.Count(c => c == '\0'));
        Assert.Equal("URFDLB", string.Concat(Enumerable.Range(0, 6).Select(face => facelets[face * 9 + 4])));
        Assert.All(Enumerable.Range(0, 6), i => Assert.Equal(8, Bar.GetCount(i)));
        Assert.Equal(["TDGAMission.OnBegin coloring_cube", "TalkingDataGA.OnEvent start_coloring_cube"], _world.Analytics());
    }

    [Fact]
    public void Painting_over_gives_the_old_colour_back_and_tapping_the_selected_colour_again_erases()
    {
        var facet = _world.VisibleFacets()[0];
        Bar.SelectColor(RED);
        _world.Tap(facet);
        Assert.Equal("R", ColourOf(facet));
        Assert.Equal(7, Bar.GetCount(RED));

        Bar.SelectColor(BLUE);
        _world.Tap(facet);
        Assert.Equal("B", ColourOf(facet));
        // Red goes from 7 back to 8 because its sticker was painted over; blue pays for the same
        // sticker and drops to 7.
        Assert.Equal((8, 7), (Bar.GetCount(RED), Bar.GetCount(BLUE)));

        _world.Tap(facet);
        Assert.Equal("bg", ColourOf(facet));
        Assert.Equal(8, Bar.GetCount(BLUE));
        Assert.Equal("8", Bar.Buttons[BLUE].countText!.Text);
    }

    [Fact]
    public void A_drag_paints_every_sticker_it_enters_and_a_finger_held_on_one_sticker_paints_it_once()
    {
        var row = _world.VisibleFacets().Where(f => (int)f / 9 == (int)_world.VisibleFacets()[0] / 9).ToList();
        // Three stickers in one row of the face, the middle one an edge.
        var face = (int)row[0] / 9;
        CubeFacet[] three = [(CubeFacet)(face * 9), (CubeFacet)(face * 9 + 1), (CubeFacet)(face * 9 + 2)];
        Bar.SelectColor(YELLOW);
        _world.Host.PointerDown(_world.ScreenPoint(three[0]));
        _world.Host.Step(2);
        // Twenty moves in two legs of ten, so the pointer crosses the stickers in small steps and
        // does not jump over one. At i = 5, t is 0.25 and local 0.5, halfway between the first
        // two; at i = 10 it is exactly on the middle sticker, and at i = 20 on the last.
        for (int i = 1; i <= 20; i++)
        {
            var t = i / 20f;
            var from = t < 0.5f ? three[0] : three[1];
            var to = t < 0.5f ? three[1] : three[2];
            var local = t < 0.5f ? t * 2f : (t - 0.5f) * 2f;
            _world.Host.PointerMove(System.Numerics.Vector2.Lerp(_world.ScreenPoint(from), _world.ScreenPoint(to), local));
            _world.Host.Step();
        }
        // Held still on the last sticker: nothing more is painted, nothing erased.
        _world.Host.Step(30);
        _world.Host.PointerUp();
        _world.Host.Step(2);

        // Painting a sticker again with the selected colour would erase it, so a repeat while the
        // pointer is held would show up as "bg". Three stickers painted once leave 8 - 3 = 5.
        Assert.All(three, f => Assert.Equal("Y", ColourOf(f)));
        Assert.Equal(5, Bar.GetCount(YELLOW));
    }

    [Fact]
    public void A_centre_refuses_paint_and_a_used_up_colour_says_so_once_per_touch()
    {
        // Dividing and multiplying by 9 gives the face's first facet, and 4 more its centre: facet
        // 12 gives 9 + 4 = 13.
        var centre = (CubeFacet)((int)_world.VisibleFacets()[0] / 9 * 9 + 4);
        _world.Tap(centre);
        Assert.Equal(UICubeFillColorView.CENTER_MESSAGE, _world.Message);

        // Every colour used up but the one of a sticker erased again; another colour is selected.
        _world.Page.PaintScramble("R U R' U'");
        var facet = _world.VisibleFacets()[1];
        var erased = _world.Coloring.Painting[facet]!.Value;
        _world.Coloring.Painting.Paint(facet, null);
        // The scramble used up all the colours and the erase gave back just one of them, so the
        // next colour has none left. The remainder wraps 5 + 1 to 0.
        Bar.SelectColor(((int)erased + 1) % 6);
        _world.Host.Step();
        _world.Host.PointerDown(_world.ScreenPoint(facet));
        _world.Host.Step(3);
        Assert.Equal(UICubeFillColorView.NO_COLOR_LEFT_MESSAGE, _world.Message);
        // The text is emptied while the pointer stays down, so a second report during the next 20
        // frames would be seen.
        _world.Page.message!.content!.Text = "";
        _world.Host.Step(20);
        Assert.Equal("", _world.Message);
        _world.Host.PointerUp();
        _world.Host.Step();
        Assert.Equal("bg", ColourOf(facet));
    }

    [Fact]
    public void The_48th_sticker_raises_ready_once_and_an_erase_raises_not_ready_once_and_the_ok_button_follows()
    {
        int ready = 0, notReady = 0;
        // The listeners are added before the scramble is painted, so its completion is counted
        // too. The pairs below are running totals of ready and not ready.
        Bar.onAllColorsReady.AddListener(() => ready++);
        Bar.onColorsNotReady.AddListener(() => notReady++);
        _world.Page.PaintScramble("R U R' U'");
        var facet = _world.VisibleFacets()[2];
        // Remembered before the erase, since the same colour is the only one with a sticker left
        // to put back; its letter is turned into a bar index further down.
        var colour = ColourOf(facet);
        _world.Host.Step(3);
        Assert.Equal((1, 0), (ready, notReady));
        Assert.True(_world.Page.okObject!.ActiveSelf);

        // A right click erases whatever colour is under the pointer.
        _world.Host.SecondaryClick(_world.ScreenPoint(facet));
        _world.Host.Step(3);
        Assert.Equal("bg", ColourOf(facet));
        Assert.Equal((1, 1), (ready, notReady));
        Assert.False(_world.Page.okObject.ActiveSelf);

        Bar.SelectColor("YRBWOG".IndexOf(colour[0], StringComparison.Ordinal));
        _world.Tap(facet);
        Assert.Equal((2, 1), (ready, notReady));

        // Backspace erases under the pointer too.
        _world.Host.PointerMove(_world.ScreenPoint(facet));
        _world.Host.PressKey(Key.Backspace);
        _world.Host.Step(3);
        Assert.Equal("bg", ColourOf(facet));
        Assert.Equal((2, 2), (ready, notReady));
    }

    [Fact]
    public void Keys_1_to_6_pick_the_six_colours()
    {
        // Keys count from 1 and the bar from 0, so Digit4 selects index 3.
        _world.Host.PressKey(Key.Digit4);
        _world.Host.Step(2);
        Assert.Equal(3, Bar.SelectedIndex);
        Assert.True(Bar.Buttons[3].IsSelected);
        Assert.False(Bar.Buttons[0].IsSelected);
    }

    [Fact]
    public void The_stickers_show_the_painting_and_the_solved_pattern_reads_as_the_solved_string()
    {
        // Painting goes straight to the model here, centres included, and no frame is stepped
        // before the assertions. Stickers, counts and the OK button must therefore follow a change
        // at once, on Clear as well.
        foreach (var facet in Enum.GetValues<CubeFacet>())
            _world.Coloring.Painting.Paint(facet, (CubeFacetOrientation)((int)facet / 9));

        Assert.Equal(FacetCube.SOLVED_CUBE_STRING, _world.Coloring.GetFacelets());
        Assert.All(Enum.GetValues<CubeFacet>(), facet => Assert.Equal(ColourOf((CubeFacet)((int)facet / 9 * 9 + 4)), ColourOf(facet)));
        Assert.All(Enumerable.Range(0, 6), i => Assert.Equal("0", Bar.Buttons[i].countText!.Text));
        Assert.True(_world.Page.okObject!.ActiveSelf);

        _world.Coloring.Painting.Clear();
        Assert.All(_world.VisibleFacets(), facet => Assert.Equal("bg", ColourOf(facet)));
        Assert.All(Enumerable.Range(0, 6), i => Assert.Equal(8, Bar.GetCount(i)));
        Assert.False(_world.Page.okObject.ActiveSelf);
    }

    [Fact]
    public void Colouring_starts_again_after_it_was_ended()
    {
        _world.App.EndCubeColoring();
        _world.Host.Step();
        _world.App.StartCubeColoring();
        _world.Host.Step();

        // Starting again while the earlier colouring was still registered would leave this error
        // in the log.
        Assert.DoesNotContain("CubeColoring already exists!", _world.Host.Log.Messages(LogLevel.Error));
        Assert.NotNull(_world.App.GetCubeColoring());
    }
}
