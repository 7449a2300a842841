/*
 * Loads the clip scene on its own and checks that it reaches the player with a clip at step 0, not
 * playing, and without a rewarded video being asked for on the way.
 */
using QuillCube.Core.Cube;
using QuillCube.Core.Solver;
using QuillCube.Scenes;
using QuillCube.Tests.Coloring;

namespace QuillCube.Tests.Clip;

public sealed class ClipSceneTests
{
    [Fact]
    public void The_clip_scene_opens_the_player_on_the_fixed_cube_with_a_solution_of_it()
    {
        using var world = new SolveWorld(SolveScenes.CLIP_NAME);
        // The clip and its page appear some frames after loading, so both are awaited.
        Assert.True(world.Host.StepUntil(() => world.Player.Clip is not null && world.ClipPage.Owner.ActiveSelf, 600));

        Assert.Equal(Tools.FromScramble(CubeGrip.Wca.ToGrip(SolveScenes.CLIP_SCRAMBLE)), world.Coloring.GetFacelets());
        Assert.False(world.Player.IsPlaying);
        Assert.Equal(0, world.Player.CurrentStep);
        Assert.True(world.Player.TotalSteps > 0);
        Assert.DoesNotContain(world.Wrapper.Calls, c => c.StartsWith("ShowRewardedVideoAd", StringComparison.Ordinal));
    }
}
