/*
 * Shows a three-turn solution on the clip page and checks how its half turns are counted and how
 * its text is written and copied. The constructor paints the scramble, opens the page with the
 * clip and a note on the solution, and waits for the page to come up. The tests then work through
 * taps and keys, and read the player, the player data and the clipboard.
 */
using QuillCube.Core.Cube;
using QuillCube.Core.Solver;
using QuillCube.Data;
using QuillCube.Engine.Input;
using QuillCube.Tests.Coloring;
using QuillCube.Tests.UI.Layout;

namespace QuillCube.Tests.Clip;

public sealed class ClipSolutionTextTests : IDisposable
{
    // Two half turns and a quarter turn, as the player holds the cube.
    const string SCRAMBLE = "R2 U F2";
    /// <summary>
    /// The scramble undone from its end: F2 and R2 are their own inverses, and U becomes U'.
    /// </summary>
    const string SOLUTION = "F2 U' R2";

    readonly SolveWorld _world = new();

    public ClipSolutionTextTests()
    {
        _world.Page.PaintScramble(SCRAMBLE);
        var clip = new CubeClip();
        clip.Init(SOLUTION);
        _world.ClipPage.ShowWithClip(clip, "已证明最短");
        Assert.True(_world.Host.StepUntil(() => _world.ClipPage.Owner.ActiveSelf, 120));
        _world.Host.Seconds(1f);
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_half_turn_is_two_steps_until_the_player_asks_for_one_and_the_choice_is_kept()
    {
        // F2 and R2 take two steps each and U' one, which makes 5; with half turns as one step the
        // same clip has 3.
        Assert.Equal(5, _world.Player.TotalSteps);
        Assert.False(PlayerData.Instance.clipHalfTurnAsOneStep);

        var halfTurn = _world.ClipPage.halfTurnSwitch!;
        _world.Host.Tap(LayoutProbe.Centre(halfTurn.Get<Engine.UI.RectTransform>()!));
        _world.Host.Step(2);

        Assert.True(halfTurn.IsOn);
        Assert.Equal(3, _world.Player.TotalSteps);
        Assert.True(PlayerData.Instance.clipHalfTurnAsOneStep);
        _world.Player.SetPlaySpeed(4f);
        _world.Player.Play();
        Assert.True(_world.Host.StepUntil(() => !_world.Player.IsPlaying, 60 * 10));
        Assert.Equal(3, _world.Player.CurrentStep);
        Assert.Equal(FacetCube.SOLVED_CUBE_STRING, _world.PaintedFacelets());
    }

    [Fact]
    public void The_solution_is_written_with_its_count_and_copied_by_the_button_or_ctrl_c()
    {
        var text = _world.ClipPage.solutionText!;
        // The count in the text is of turns written, 3, even while the player goes through them in
        // 5 steps.
        Assert.Equal($"{SOLUTION}（3 步 · 已证明最短）", text.content!.Text);

        Clipboard.Text = "";
        var copy = LayoutProbe.ShownButtons(_world.ClipPage.Owner).Single(b => b.Owner.Name == "Copy");
        _world.Host.Tap(LayoutProbe.Centre(copy.RectTransform));
        _world.Host.Step(2);
        Assert.Equal(SOLUTION, Clipboard.Text);
        Assert.Equal("已复制", text.copyLabel!.Text);

        // Emptied again, or the text left by the button would pass for the key's copy.
        Clipboard.Text = "";
        _world.Host.KeyDown(Key.LeftControl);
        _world.Host.PressKey(Key.C);
        _world.Host.Step(3);
        // Control is held through the frames that handle C and let go only afterwards, so that the
        // two are seen together.
        _world.Host.KeyUp(Key.LeftControl);
        Assert.Equal(SOLUTION, Clipboard.Text);
        Assert.Equal(Tools.FromScramble(CubeGrip.Wca.ToGrip(SCRAMBLE)), _world.Coloring.GetFacelets());
    }
}
