/*
 * Plays turns in a ChallengeWorld and checks what its checker and the player data record: steps,
 * solves, best step count and time, and bottom crosses. Each test starts a world with an optional
 * scramble, turns layers through world.Turn, and then reads the controller, the checker and
 * PlayerData.Instance.
 */
using QuillCube.Core.Cube;
using QuillCube.Data;
using static QuillCube.Core.Cube.CubeOperation;

namespace QuillCube.Tests.Cube3D;

public sealed class CubeCheckerTests : IDisposable
{
    ChallengeWorld? _world;

    public void Dispose() => _world?.Dispose();

    /// <summary>
    /// Keeps the world in the field so that Dispose can release it; call it once per test, since a
    /// second call would lose the first world.
    /// </summary>
    ChallengeWorld Start(params CubeOperation[] scramble) => _world = new ChallengeWorld(scramble);

    static PlayerData Player => PlayerData.Instance;

    [Fact]
    public void R_then_R_inverse_is_found_solved_in_two_steps_and_the_first_solve_sets_the_bests()
    {
        var world = Start();
        world.Turn(R);
        Assert.False(world.Controller.IsSolved);
        world.Turn(Ri);

        Assert.True(world.Controller.IsSolved);
        Assert.Equal(2, world.Checker.Steps);
        Assert.Equal((1, 2), (Player.puzzleSolvedNumber, Player.puzzle3x3SolveMinStep));
        // The window is centred on 0.5 s, two turns of about a quarter second each, and leaves
        // room for whole frames.
        Assert.True(Player.puzzle3x3SolveMinTime > 0.4f && Player.puzzle3x3SolveMinTime < 0.6f, $"time {Player.puzzle3x3SolveMinTime}");
    }

    [Fact]
    public void Scramble_turns_are_not_counted_and_the_first_swipe_after_them_is_step_one()
    {
        var world = Start(R, U, F);

        Assert.Equal(0, world.Checker.Steps);
        world.Turn(Fi);
        Assert.Equal(1, world.Checker.Steps);
        world.Turn(Ui);
        world.Turn(Ri);
        Assert.Equal(3, world.Checker.Steps);
        Assert.True(world.Controller.IsSolved);
    }

    [Fact]
    public void A_whole_cube_rotation_of_a_solved_cube_keeps_it_solved_and_counts_as_a_step()
    {
        var world = Start();
        // The rotation moves stickers to other faces, so the solved state must not depend on each
        // sticker being on its home face.
        world.Turn(x);

        Assert.True(world.Controller.IsSolved);
        Assert.Equal(1, world.Checker.Steps);
    }

    [Fact]
    public void A_long_scramble_with_whole_cube_turns_undone_turn_by_turn_is_found_solved_only_at_the_end()
    {
        CubeOperation[] scramble = [R, U2, Fi, L, D2, Bi, M, E2, S, r, ui, f2, l, di, b2, x, yi, z2, R2, U, Fi2];
        var world = Start(scramble);
        // Undo with the inverses in reverse order: rounding gathered over many turns must not hide the solve.
        for (int i = scramble.Length - 1; i >= 1; i--)
        {
            world.Turn(CubeUtils.GetInverseOperation(scramble[i]));
            Assert.False(world.Controller.IsSolved);
        }
        // Only the opening R is still in the cube here, so its inverse must be the turn that
        // solves it.
        world.Turn(CubeUtils.GetInverseOperation(scramble[0]));

        Assert.True(world.Controller.IsSolved);
        Assert.Equal(scramble.Length, world.Checker.Steps);
    }

    [Fact]
    public void The_bottom_cross_is_counted_once_per_challenge_even_when_formed_again()
    {
        var world = Start(R, Fi);
        // This leaves just R, which still keeps the bottom right edge out of place, so no cross
        // counts yet; the Ri that follows completes it.
        world.Turn(F);
        Assert.Equal(0, Player.bottomCrossSolvedNumber);
        world.Turn(Ri);
        Assert.Equal(1, Player.bottomCrossSolvedNumber);
        world.Turn(D);
        // R takes an edge out of the bottom layer and Ri brings it back, so the cross forms a
        // second time within the same challenge.
        world.Turn(R);
        world.Turn(Ri);
        world.Turn(Di);

        Assert.Equal(1, Player.bottomCrossSolvedNumber);
    }

    [Fact]
    public void A_slower_longer_solve_keeps_the_bests_but_counts_the_solve()
    {
        var world = Start();
        // One step and 0.01 s are out of reach for the two-turn solve below, so both bests must
        // survive it.
        Player.puzzle3x3SolveMinStep = 1;
        Player.puzzle3x3SolveMinTime = 0.01f;
        world.Turn(R);
        world.Turn(Ri);

        Assert.Equal((1, 1, 0.01f), (Player.puzzleSolvedNumber, Player.puzzle3x3SolveMinStep, Player.puzzle3x3SolveMinTime));
    }
}
