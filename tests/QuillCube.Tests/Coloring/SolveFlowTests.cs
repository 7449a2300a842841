/*
 * Follows a painting from its entry, typed, pasted or set by scramble, through the solver to one
 * of its ends: a fault notice, the already-solved message, a missing-ad message, or the clip page
 * once the video was watched. The local Solve presses the button and steps frames until the search
 * ends. Results are read from the page, the host's log, the recorded ad calls and the analytics
 * lines. Scrambles are in the player's grip and pasted facelets in the solver's, so expected
 * values pass through CubeGrip.Wca where the two meet.
 */
using QuillCube.Core.Cube;
using QuillCube.Core.Scramble;
using QuillCube.Core.Solver;
using QuillCube.Engine.Diagnostics;
using QuillCube.Engine.Input;
using QuillCube.Screens.Coloring;
using QuillCube.Tests.Cube3D;

namespace QuillCube.Tests.Coloring;

public sealed class SolveFlowTests : IDisposable
{
    /// <summary>
    /// The solved string with one corner turned in place: U9, R1 and F3 read F, U, R instead of U,
    /// R, F.
    /// </summary>
    const string TWISTED_CORNER = "UUUUUUUUFURRRRRRRRFFRFFFFFFDDDDDDDDDLLLLLLLLLBBBBBBBBB";

    readonly SolveWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Each string is the solved cube with the least change that gives its code. In order: U1
    /// painted R, making ten R and eight U; F2 and D8 traded, giving an edge with U and D; U8 and
    /// F2 traded, flipping one edge; R1 and L7 traded, so no corner shows U, R and F; one corner
    /// twisted; R2 and F2 traded, which exchanges two edges.
    /// </summary>
    [Theory]
    [InlineData("RUUUUUUUURRRRRRRRRFFFFFFFFFDDDDDDDDDLLLLLLLLLBBBBBBBBB", -1, PaintingFaults.WRONG_COLOR_COUNT)]
    [InlineData("UUUUUUUUURRRRRRRRRFDFFFFFFFDDDDDDDFDLLLLLLLLLBBBBBBBBB", -2, PaintingFaults.MISSING_EDGE)]
    [InlineData("UUUUUUUFURRRRRRRRRFUFFFFFFFDDDDDDDDDLLLLLLLLLBBBBBBBBB", -3, PaintingFaults.FLIPPED_EDGE)]
    [InlineData("UUUUUUUUULRRRRRRRRFFFFFFFFFDDDDDDDDDLLLLLLRLLBBBBBBBBB", -4, PaintingFaults.MISSING_CORNER)]
    [InlineData(TWISTED_CORNER, -5, PaintingFaults.TWISTED_CORNER)]
    [InlineData("UUUUUUUUURFRRRRRRRFRFFFFFFFDDDDDDDDDLLLLLLLLLBBBBBBBBB", -6, PaintingFaults.SWAPPED_PIECES)]
    public void Each_verification_code_gets_its_own_message(string facelets, int code, string message)
    {
        Assert.Equal(code, Tools.Verify(facelets));
        Assert.Equal(message, PaintingFaults.DescribeFacelets(facelets));
    }

    /// <summary>
    /// -7 lies outside the codes -1 to -6 that have messages of their own.
    /// </summary>
    [Fact]
    public void Any_other_code_gets_the_general_message() => Assert.Equal(PaintingFaults.UNSOLVABLE, PaintingFaults.Describe(-7));

    [Fact]
    public void A_typed_scramble_paints_the_cube_it_leaves_and_a_bad_move_changes_nothing_and_is_named_within_its_notice()
    {
        // The fixed seed makes the scramble the same on each run.
        var scramble = new BackgroundScrambler(WCAPuzzleType.ThreeByThree, new Random(7)).Take();
        // Read independently: the scramble's turns on a real 3D cube, read from where its blocks went.
        var expected = TurnedCubeFacelets(scramble);

        _world.Page.scrambleInput!.Focus();
        _world.Host.TypeText(scramble);
        _world.Host.PressKey(Key.Enter);
        _world.Host.Step(3);
        Assert.Equal(expected, _world.Coloring.GetFacelets());
        Assert.All(Enumerable.Range(0, 6), i => Assert.Equal(0, _world.Bar.GetCount(i)));

        // R and U are valid, but the capital X2 is not; the cube must stay as it was, so the two
        // good moves must not be painted either.
        _world.Page.PaintScramble("R U X2");
        Assert.Equal("无法识别的转动“X2”：请用 U R F D L B、Rw、M E S、x y z，可加 ' 或 2", _world.Page.faultNotice!.Text);
        var line = _world.Page.faultNotice.content!;
        // The message's laid-out width must fit its own box, with 0.01 allowed for rounding.
        Assert.InRange(line.GetLayout(1f).Size.X, 0f, line.RectTransform.Size.X + 0.01f);
        Assert.Equal(expected, _world.Coloring.GetFacelets());
    }

    [Fact]
    public void Ctrl_V_outside_the_input_paints_a_pasted_facelet_string_and_refuses_other_text()
    {
        // No grip conversion here: a pasted string is taken as it stands, unlike a typed scramble.
        var facelets = Tools.FromScramble("F R U' L2");
        Clipboard.Text = facelets;
        // Control stays down over both pastes and is released only after the second.
        _world.Host.KeyDown(Key.LeftControl);
        _world.Host.PressKey(Key.V);
        _world.Host.Step(3);
        Assert.Equal(facelets, _world.Coloring.GetFacelets());

        Clipboard.Text = "hello";
        _world.Host.PressKey(Key.V);
        _world.Host.Step(3);
        _world.Host.KeyUp(Key.LeftControl);
        Assert.Equal(UIColoringCubePage.NOT_FACELETS_MESSAGE, _world.Page.faultNotice!.Text);
        Assert.Equal(facelets, _world.Coloring.GetFacelets());
    }

    [Fact]
    public void An_impossible_painting_gets_its_fault_which_stays_until_the_player_paints_again()
    {
        _world.Page.PasteFacelets(TWISTED_CORNER);
        Solve();

        Assert.True(_world.Page.faultNotice!.IsShown);
        Assert.Equal(PaintingFaults.TWISTED_CORNER, _world.Page.faultNotice.Text);
        Assert.Contains("solution_error", string.Join(",", _world.Analytics()));
        // Three seconds show that the notice does not fade by itself; the right click that follows
        // erases a sticker, which ends it.
        _world.Host.Seconds(3f);
        Assert.True(_world.Page.faultNotice.IsShown);

        _world.Host.SecondaryClick(_world.ScreenPoint(_world.VisibleFacets()[0]));
        _world.Host.Step(2);
        Assert.False(_world.Page.faultNotice.IsShown);
    }

    [Fact]
    public void The_solved_painting_is_answered_without_an_ad()
    {
        // With a video ready, the absence of a show call can only come from the painting being
        // solved already.
        _world.LoadRewardedVideo();
        _world.Page.PasteFacelets(FacetCube.SOLVED_CUBE_STRING);
        Solve();

        Assert.Equal(UIColoringCubePage.ALREADY_SOLVED_MESSAGE, _world.Message);
        Assert.DoesNotContain(_world.Wrapper.Calls, c => c.StartsWith("ShowRewardedVideoAd", StringComparison.Ordinal));
        Assert.EndsWith("already_solved", _world.Analytics()[^1]);
    }

    [Fact]
    public void Without_a_video_each_press_solves_again_and_says_the_ad_is_not_ready()
    {
        _world.Page.PaintScramble("R U R' U'");
        Solve();
        Assert.Equal(UIColoringCubePage.ADS_NOT_READY_MESSAGE, _world.Message);
        Solve();

        var events = _world.Analytics().Where(e => e.Contains("solve_ads_not_ready") || e.Contains("solution_found")).ToList();
        // Two presses, each writing one solution_found and one solve_ads_not_ready, make 4. The
        // two log lines below show that the second press did not merely repeat the message.
        Assert.Equal(4, events.Count);
        var solveLines = _world.Host.Log.Messages(LogLevel.Info).Where(m => m.StartsWith("Solution for ", StringComparison.Ordinal)).ToList();
        Assert.Equal(2, solveLines.Count);
        var painted = Tools.FromScramble(CubeGrip.Wca.ToGrip("R U R' U'"));
        // The log holds the string and answer in the solver's frame, so the scramble is converted
        // before it is solved here.
        Assert.Equal($"Solution for {painted}: {CubeSolver.Solve(painted)}", solveLines[0]);
        Assert.False(_world.ClipPage.Owner.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_solution_is_shown_only_after_the_video_was_watched_to_its_end(bool watched)
    {
        _world.LoadRewardedVideo();
        _world.Page.PaintScramble("R U R' U'");
        Solve();
        // At this point the video has been asked for but not ended, so the clip page must still be
        // hidden.
        Assert.Contains(_world.Wrapper.Calls, c => c.StartsWith("ShowRewardedVideoAd", StringComparison.Ordinal));
        Assert.False(_world.ClipPage.Owner.ActiveSelf);

        _world.EndRewardedVideo(watched);
        _world.Host.Seconds(1f);

        Assert.Equal(watched, _world.ClipPage.Owner.ActiveSelf);
        if (watched)
        {
            var answer = CubeSolver.Solve(Tools.FromScramble(CubeGrip.Wca.ToGrip("R U R' U'")))!;
            // The solver's answer is converted back to the player's grip, which is how the clip
            // plays it.
            Assert.Equal(CubeGrip.Wca.ToGrip(answer.ToString()), _world.Player.Clip!.Maneuver);
            Assert.NotNull(_world.App.GetCubeRotation());
        }
        else
        {
            Assert.Equal(UIColoringCubePage.ADS_ERROR_MESSAGE, _world.Message);
        }
        Assert.EndsWith(watched ? "solve_ads_finish" : "solve_ads_error", _world.Analytics().Last(e => e.Contains("solve_ads")));
    }

    [Theory]
    [InlineData(false, "TDGAMission.OnFailed coloring_cube")]
    [InlineData(true, "TDGAMission.OnCompleted coloring_cube")]
    public void Leaving_the_page_ends_the_colouring_and_reports_whether_OK_was_pressed(bool pressOk, string report)
    {
        if (pressOk)
        {
            // The solved painting gets an answer without a video, so OK can be pressed with no ad
            // set up.
            _world.Page.PasteFacelets(FacetCube.SOLVED_CUBE_STRING);
            Solve();
        }
        _world.Page.Event_StopColoringCube();
        _world.Host.Step();

        Assert.Null(_world.App.GetCubeSkin());
        // Takes the last two lines, so the mission's result must come directly before the end
        // event and nothing may follow them.
        Assert.Equal([report, "TalkingDataGA.OnEvent end_coloring_cube"], _world.Analytics()[^2..]);
    }

    /// <summary>
    /// Loading must show as soon as the button is pressed. The wait watches only IsSolving, so one
    /// more frame runs before loading is expected to be hidden.
    /// </summary>
    void Solve()
    {
        _world.Host.Step(2);
        _world.Page.Button_StartSolving();
        Assert.True(_world.Page.loadingObject!.ActiveSelf);
        Assert.True(_world.Host.StepUntil(() => !_world.Page.IsSolving, 10));
        _world.Host.Step();
        Assert.False(_world.Page.loadingObject.ActiveSelf);
    }

    // The solved 3D cube in the colouring skin, turned by the scramble's moves, read from its blocks' poses.
    string TurnedCubeFacelets(string scramble)
    {
        // Unanimated turns put the blocks in their final poses at once, so they can be read
        // without waiting. The reading is turned until its centres are home, then the moves are
        // undone last first (R U by U', then R') so the cube is solved again before control ends.
        var rotation = _world.App.PrepareCubeClipControl()!;
        _world.Host.Step();
        var cube = _world.App.GetCubeSkin()!.Transform;
        foreach (var operation in WCAScramble.ToOperations(scramble))
            Assert.True(rotation.RotateByOperation(operation, animated: false));
        var facelets = CubeGrip.WithCentresHome(new FacetCube(FaceletReader.Read(cube)));
        foreach (var operation in WCAScramble.ToOperations(scramble).Reverse())
            rotation.RotateByReverseOperation(operation, animated: false);
        _world.App.EndCubeClipControl();
        _world.Host.Step();
        return facelets;
    }
}
