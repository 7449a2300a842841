using System.Diagnostics;
using QuillCube.Core.Training;
using QuillCube.Engine.Input;
using QuillCube.Screens.Timer;
using QuillCube.Timer;

namespace QuillCube.Tests.Screens.Timer;

public sealed class TimerTrainingTests
{
    [Fact]
    public void H_shows_the_white_cross_between_attempts_and_nothing_during_one()
    {
        using var world = new TimerWorld();
        TimerScrambles.Override = () => "F R2 D' B";
        world.Page.scramble!.Replace();
        world.Host.Step();
        var hints = world.Page.scramble.crossHints!;

        world.Host.PressKey(Key.H);
        world.Host.Step();
        Assert.True(hints.Owner.ActiveSelf);
        // The hints are worked out on a worker, the cross tables built on first use: a loaded machine running the other
        // tests at the same time may take seconds, so only a hang ends the wait.
        var waited = Stopwatch.StartNew();
        while (hints.crossLines!.Text == UICrossHints.WORKING && waited.Elapsed < TimeSpan.FromSeconds(30))
        {
            Thread.Sleep(10);
            world.Host.Step();
        }
        var line = Assert.Single(hints.crossLines!.Text.Split('\n'));
        Assert.StartsWith("白色底：z2 ", line);
        Assert.EndsWith("步）", line);
        world.Host.PressKey(Key.H);
        world.Host.Step(10);
        Assert.False(hints.Owner.ActiveSelf);

        // Holding the touch area arms the timer and its release starts the solve: H then opens nothing.
        world.Hold(8);
        world.Host.Step(2);
        Assert.Equal(TimerPhase.Solving, world.Page.Session.Phase);
        world.Host.PressKey(Key.H);
        world.Host.Step();
        Assert.False(hints.Owner.ActiveSelf);
    }

    [Fact]
    public void A_trainer_solve_is_recorded_with_the_case_its_scramble_leaves()
    {
        using var world = new TimerWorld();
        var t = LastLayerCases.Find(LastLayerStep.Pll, "T")!;
        var scramble = new LastLayerTrainerPuzzle(LastLayerStep.Pll, [t]).GenerateWcaScramble(new Random(2));
        TimerScrambles.Override = () => scramble;
        world.Page.scramble!.Choose("pll");
        world.Host.Step();
        Assert.Equal("T", world.Page.scramble.ShownCase);
        Assert.True(world.Page.scramble.casesButton!.ActiveSelf);
        Assert.False(world.Page.scramble.crossButton!.ActiveSelf);

        world.Hold(8);
        world.Host.Step(10);
        world.Tap();

        Assert.Equal("T", world.Records.GetNewestTimeRecord().@case);
        Assert.Equal([new CaseTimes("T", 1, world.Records.GetNewestTimeRecord().time, world.Records.GetNewestTimeRecord().time)],
            CaseTimes.Table([world.Records.GetNewestTimeRecord()]));
    }
}
