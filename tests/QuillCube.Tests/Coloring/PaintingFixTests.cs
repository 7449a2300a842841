/*
 * Drives the colouring page through its own buttons to check how it reports and mends a painting
 * no cube can have, and how the shortest-solution search ends or is cancelled. Solve and Press do
 * the driving; the tests then compare what the page shows with a separate PaintingCheck of the
 * same facelets or with the scramble itself. Facelet strings are in the solver's frame, while
 * turns and place names are in the player's grip, so CubeGrip.Wca stands between the two.
 */
using QuillCube.Core.Cube;
using QuillCube.Core.Solver;
using QuillCube.Screens.Coloring;
using QuillCube.Tests.UI.Layout;

namespace QuillCube.Tests.Coloring;

public sealed class PaintingFixTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each one starts from a newly
    /// loaded scene with nothing painted.
    /// </summary>
    readonly SolveWorld _world = new();

    public void Dispose() => _world.Dispose();

    // A cube three turns from solved as the player holds it, with two of its stickers changed.
    static string Scrambled(params (int A, int B)[] swaps)
    {
        // The swaps act on the characters after the scramble, in the order given. Trading two
        // stickers keeps nine of each colour, so the fault found is about a piece and not about
        // the colour count.
        var text = Tools.FromScramble(CubeGrip.Wca.ToGrip("R U F'")).ToCharArray();
        foreach (var (a, b) in swaps)
            (text[a], text[b]) = (text[b], text[a]);
        return new string(text);
    }

    void Solve()
    {
        _world.Host.Step(2);
        _world.Page.Button_StartSolving();
        // Both conditions matter: the search must have ended and the loading object must be hidden
        // before a test reads the notice. A solve that outlasts the limit fails here and not in a
        // later assertion.
        Assert.True(_world.Host.StepUntil(() => !_world.Page.IsSolving && !_world.Page.loadingObject!.ActiveSelf, 10));
        _world.Host.Step();
    }

    void Press(string buttonText)
    {
        // Single fails the press if the text is on no shown button or on two. The tap then lands
        // on the button's centre on the screen instead of calling its handler.
        var button = LayoutProbe.ShownButtons(_world.Page.Owner).Single(b => b.GetInChildren<Engine.UI.Label>(includeInactive: true)?.Text == buttonText);
        _world.Host.Tap(LayoutProbe.Centre(button.RectTransform));
        _world.Host.Step(2);
    }

    [Fact]
    public void Places_no_piece_fits_are_outlined_on_the_cube_and_named_in_the_players_words()
    {
        // The up-front edge's two colours (in the solver's frame) swapped with the down-front edge's: U8 ↔ D2 … F2 ↔ D2.
        var facelets = Scrambled(((int)CubeFacet.F2, (int)CubeFacet.D2));
        _world.Page.PasteFacelets(facelets);
        Solve();

        var notice = _world.Page.faultNotice!;
        Assert.Equal(PaintingFaults.MISSING_EDGE, notice.Text);
        // A second check of the same string gives the expected places. Detail must list them in
        // the order the check found them, while the outlined facets are sorted on both sides, so
        // their order is free.
        var wrong = PaintingCheck.Check(facelets).WrongPieces;
        Assert.NotEmpty(wrong);
        Assert.Equal("位置：" + string.Join("、", wrong.Select(CubeGrip.Wca.PlaceWords)), notice.Detail);
        Assert.Equal(wrong.SelectMany(p => p.Facets).Order(), _world.Page.OutlinedFacets.Order());
        Assert.False(notice.OffersFix);

        // Painting again ends the fault and its outlines.
        _world.Host.SecondaryClick(_world.ScreenPoint(_world.VisibleFacets()[0]));
        _world.Host.Step(2);
        Assert.False(notice.IsShown);
        Assert.Empty(_world.Page.OutlinedFacets);
    }

    [Fact]
    public void A_flipped_edge_offers_a_fix_that_outlines_what_it_changes_and_applied_gives_a_cube_that_solves()
    {
        // Exchanging the two stickers of one edge turns it over in place. Every piece is still
        // present, but no sequence of turns flips a single edge.
        var edge = CubeUtils.EDGE_FACETS[(int)CubeEdge.DB];
        var facelets = Scrambled(((int)edge[0], (int)edge[1]));
        _world.Page.PasteFacelets(facelets);
        Solve();
        Assert.Equal(PaintingFaults.FLIPPED_EDGE, _world.Page.faultNotice!.Text);
        Assert.True(_world.Page.faultNotice.OffersFix);

        Press(ColoringPageBuilder.FIX_TEXT);
        var card = _world.Page.actionCard!;
        Assert.True(card.IsShown);
        Assert.Equal(UIColoringCubePage.FIX_TITLE, card.Title);
        Assert.Equal(UIColoringCubePage.FIX_NOTE, card.Note);
        var fix = PaintingCheck.Check(facelets).Fix!;
        Assert.Equal(fix.ChangedFacets.Order(), _world.Page.OutlinedFacets.Order());

        // 取消 keeps the painting; asked again, 应用修正 paints the fix.
        Press(UIColoringCubePage.CANCEL_TEXT);
        Assert.False(card.IsShown);
        Assert.Equal(facelets, _world.Coloring.GetFacelets());
        Press(ColoringPageBuilder.FIX_TEXT);
        Press(UIColoringCubePage.APPLY_FIX_TEXT);
        Assert.False(card.IsShown);
        Assert.False(_world.Page.faultNotice.IsShown);
        Assert.Equal(fix.Facelets, _world.Coloring.GetFacelets());

        Solve();
        // No video was loaded in this test, so the clip page is no help; the analytics event shows
        // that the fixed painting was solved.
        Assert.Contains("solution_found", string.Join(",", _world.Analytics()));
    }

    [Fact]
    public void The_shortest_solution_is_searched_on_a_worker_with_its_progress_and_offered_proven()
    {
        // Five turns as the player holds the cube; the breadth of the search proves nothing shorter solves it.
        const string SCRAMBLE = "R U2 F' L D";
        // The video has to be loaded beforehand, because watching the found solution goes through
        // it.
        _world.LoadRewardedVideo();
        _world.Page.PaintScramble(SCRAMBLE);
        _world.Host.Step(2);
        Press(ColoringPageBuilder.SHORTEST_TEXT);
        var card = _world.Page.actionCard!;
        Assert.True(card.IsShown);
        Assert.Equal(UIColoringCubePage.SHORTEST_TITLE, card.Title);

        // The worker runs on real time; frames go on meanwhile.
        var search = _world.Page.Shortest!;
        Assert.True(SpinWait.SpinUntil(() => search.IsDone, TimeSpan.FromMinutes(2)));
        // SpinUntil runs no frames, so the page needs these steps to pick up the finished search
        // and write its line.
        _world.Host.Step(2);
        Assert.Equal($"找到 5 步的解 · {UIColoringCubePage.PROVEN_MARK}", card.Line);
        Press(UIColoringCubePage.WATCH_TEXT);
        _world.EndRewardedVideo(true);
        _world.Host.Seconds(1f);

        Assert.True(_world.ClipPage.Owner.ActiveSelf);
        Assert.Equal(5, _world.Player.Clip!.Operations.Count);
        Assert.EndsWith($"（5 步 · {UIColoringCubePage.PROVEN_MARK}）", _world.ClipPage.solutionText!.content!.Text);
        // More than one five-turn answer would be acceptable, so the effect is checked: the
        // scramble followed by the solution must leave the solved cube.
        Assert.Equal(FacetCube.SOLVED_CUBE_STRING, Tools.FromScramble(CubeGrip.Wca.ToGrip(SCRAMBLE + " " + _world.Player.Clip.Maneuver)));
    }

    [Fact]
    public void Cancelling_the_shortest_search_closes_it_and_keeps_the_painting()
    {
        _world.Page.PaintScramble("R U F");
        _world.Host.Step(2);
        var painted = _world.Coloring.GetFacelets();
        Press(ColoringPageBuilder.SHORTEST_TEXT);
        // Shows that the search was there, so the null below is the result of cancelling.
        Assert.NotNull(_world.Page.Shortest);

        Press(UIColoringCubePage.CANCEL_TEXT);

        Assert.Null(_world.Page.Shortest);
        Assert.False(_world.Page.actionCard!.IsShown);
        Assert.Equal(painted, _world.Coloring.GetFacelets());
    }
}
