/*
 * Drives CubeRotation directly and checks where the blocks end up, how long turns take and how the
 * view tilts. Instant turns finish inside the call, while animated ones and the top-bottom flip
 * need the host to be stepped. The cube's state is read through FaceletReader, which looks only at
 * block poses, so the expected strings do not rest on the sticker model.
 */
using System.Numerics;
using QuillCube.Core.Cube;
using QuillCube.Cube3D;
using QuillCube.Engine.Mathematics;
using static QuillCube.Core.Cube.CubeOperation;

namespace QuillCube.Tests.Cube3D;

public sealed class CubeRotationTests : IDisposable
{
    /// <summary>
    /// Nine letters per face in the order U, R, F, D, L, B; each letter names the home face of the
    /// sticker seen there.
    /// </summary>
    const string SOLVED = "UUUUUUUUURRRRRRRRRFFFFFFFFFDDDDDDDDDLLLLLLLLLBBBBBBBBB";

    readonly ChallengeWorld _world = new();

    public void Dispose() => _world.Dispose();

    string Facelets => FaceletReader.Read(_world.Cube);

    void Apply(params CubeOperation[] turns)
    {
        // A refused turn returns false; asserting here stops a sequence from silently losing a
        // turn.
        foreach (var turn in turns)
            Assert.True(_world.Rotation.RotateByOperation(turn, animated: false));
    }

    /// <summary>
    /// For R, the right column of U takes the front's stickers, giving UUF three times. F takes
    /// from D, D from B, and B from U. On B the changed column is the first, because that face is
    /// read from behind.
    /// </summary>
    [Theory]
    [InlineData(R, "UUFUUFUUFRRRRRRRRRFFDFFDFFDDDBDDBDDBLLLLLLLLLUBBUBBUBB")]
    [InlineData(U, "UUUUUUUUUBBBRRRRRRRRRFFFFFFDDDDDDDDDFFFLLLLLLLLLBBBBBB")]
    [InlineData(F, "UUUUUULLLURRURRURRFFFFFFFFFRRRDDDDDDLLDLLDLLDBBBBBBBBB")]
    public void A_face_turn_moves_its_layer_the_way_its_name_says(CubeOperation turn, string expected)
    {
        Apply(turn);

        Assert.Equal(expected, Facelets);
    }

    /// <summary>
    /// In the slice, wide and whole-cube rows the turns share one axis and so commute, which is why
    /// the parts can be undone in any order. The long row repeats R U Ri Ui, a sequence that
    /// returns to the start after six rounds.
    /// </summary>
    public static TheoryData<CubeOperation[]> Identities() => new()
    {
        // Each face and slice four times.
        { [R, R, R, R] }, { [L, L, L, L] }, { [D, D2, D] }, { [B2, Bi2] }, { [M, M, M, M] }, { [S2, S2] },
        // A face turn, its inverse and half turns in both directions.
        { [U, Ui] }, { [F2, Fi2] }, { [R, U, Ri, Ui, R, U, Ri, Ui, R, U, Ri, Ui, R, U, Ri, Ui, R, U, Ri, Ui, R, U, Ri, Ui] },
        // Slices and wide turns agree with the faces: r = R M', u = U E', f = F S, l = L M, d = D E, b = B S'.
        { [r, Ri, M] }, { [u, Ui, E] }, { [f, Fi, Si] }, { [l, Li, Mi] }, { [d, Di, Ei] }, { [b, Bi, S] },
        // Whole-cube rotations: x = R M' L', y = U E' D', z = F S B'.
        { [x, Ri, M, L] }, { [y, Ui, E, D] }, { [z, Fi, Si, B] },
    };

    [Theory]
    [MemberData(nameof(Identities))]
    public void Turn_sequences_that_cancel_return_the_cube_to_solved(CubeOperation[] turns)
    {
        Apply(turns);

        Assert.Equal(SOLVED, Facelets);
    }

    /// <summary>
    /// A face layer has 9 blocks and a middle slice 8, since the cube has no core block. So r moves
    /// 9 + 8 = 17 and y moves 27 - 1 = 26.
    /// </summary>
    [Theory]
    [InlineData(R, 9)]
    [InlineData(M, 8)]
    [InlineData(r, 17)]
    [InlineData(y, 26)]
    public void A_turn_moves_the_blocks_of_its_layers(CubeOperation turn, int moved)
    {
        Apply(turn);

        var rotated = 0;
        for (int i = 0; i < _world.Cube.ChildCount; i++)
        {
            // The one-degree margin keeps rounding in an unturned block from counting as a turn.
            if (Rotations.AngleBetween(_world.Cube.GetChild(i).LocalRotation, Quaternion.Identity) > 1f)
                rotated++;
        }
        Assert.Equal(moved, rotated);
        // All blocks must be children of the cube again once the turn is over, or later turns and
        // readers would miss them.
        Assert.Equal(26, _world.Cube.ChildCount);
    }

    [Fact]
    public void A_turn_request_during_a_turn_is_refused_and_the_turn_completes_on_time_raising_the_event_once()
    {
        var finished = 0;
        _world.Rotation.onRotationFinish += () => finished++;

        Assert.True(_world.Rotation.RotateByOperation(R, animated: true));
        _world.Host.Seconds(0.1f);
        // The request is dropped, not queued: the final string below shows R alone.
        Assert.False(_world.Rotation.RotateByOperation(U, animated: true));
        Assert.True(_world.Rotation.IsRotating());
        _world.Host.Seconds(0.15f);

        Assert.False(_world.Rotation.IsRotating());
        Assert.Equal(1, finished);
        Assert.Equal("UUFUUFUUFRRRRRRRRRFFDFFDFFDDDBDDBDDBLLLLLLLLLUBBUBBUBB", Facelets);
        // The pivot must be back at identity, or the next turn would start from a leftover angle.
        Assert.Equal(Quaternion.Identity, _world.Rotation.rotationCenter!.LocalRotation);
    }

    [Fact]
    public void A_half_turn_animates_its_full_angle_in_the_time_of_a_quarter_turn()
    {
        Assert.True(_world.Rotation.RotateByOperation(Ri2, animated: true));
        // Half of the quarter second a turn takes. Ri2 and R2 end in the same state, so only the
        // pose on the way, near -90 degrees about x, shows the direction.
        _world.Host.Seconds(0.125f);

        var halfway = _world.Rotation.rotationCenter!.LocalRotation;
        Assert.True(Rotations.AngleBetween(halfway, Rotations.AngleAxis(-90f, Vector3.UnitX)) < 8f);
        _world.Host.Seconds(0.125f);
        Assert.False(_world.Rotation.IsRotating());
        Assert.Equal("UUDUUDUUDRRRRRRRRRFFBFFBFFBDDUDDUDDULLLLLLLLLFBBFBBFBB", Facelets);
    }

    [Fact]
    public void An_instant_whole_cube_turn_moves_every_block_and_reports_before_it_returns()
    {
        var finished = 0;
        _world.Rotation.onRotationFinish += () => finished++;

        Assert.True(_world.Rotation.RotateByOperation(x, animated: false));

        // No host step has run, so the event must have been raised within the call itself.
        Assert.Equal(1, finished);
        Assert.False(_world.Rotation.IsRotating());
        Assert.Equal("FFFFFFFFFRRRRRRRRRDDDDDDDDDBBBBBBBBBLLLLLLLLLUUUUUUUUU", Facelets);
    }

    [Fact]
    public void Finishing_when_no_turn_runs_does_nothing()
    {
        var finished = 0;
        _world.Rotation.onRotationFinish += () => finished++;

        _world.Rotation.FinishRotation();

        Assert.Equal(0, finished);
    }

    [Fact]
    public void View_drags_keep_spinning_but_stop_tilting_at_the_limits()
    {
        var rotation = _world.Rotation;
        // The drags add up to 100 in each direction, more than the tilt may reach, yet the angle
        // has to stay strictly below the maximum.
        for (int i = 0; i < 20; i++)
            rotation.RotateWholeCube(5f, 5f);

        Assert.True(rotation.VerticalAngle < CubeRotation.MAX_VERTICAL_ANGLE);
        Assert.True(rotation.VerticalAngle > 70f);
        // Drags move the cube along at once, unlike the flip, where it catches up with this
        // rotation over several frames.
        Assert.Equal(_world.Cube.Rotation, rotation.Transform.Rotation);
        for (int i = 0; i < 40; i++)
            rotation.RotateWholeCube(0f, -5f);
        Assert.True(rotation.VerticalAngle > CubeRotation.MIN_VERTICAL_ANGLE);
        Assert.True(rotation.VerticalAngle < 0f);
    }

    [Fact]
    public void The_top_bottom_flip_tilts_to_the_limits_at_the_given_speed_and_refuses_turns_meanwhile()
    {
        var rotation = _world.Rotation;

        rotation.ToggleTopBottomView(360f);
        // VerticalAngle jumps to the target immediately while the cube still tilts. At 360 degrees
        // per second, 80 degrees take about 0.22 s, so it is still moving at 0.17 s and done at
        // 0.27 s.
        Assert.Equal(80f, rotation.VerticalAngle);
        Assert.False(rotation.RotateByOperation(R, animated: true));
        _world.Host.Seconds(80f / 360f - 0.05f);
        Assert.True(rotation.IsRotatingWholeCube);
        _world.Host.Seconds(0.1f);
        Assert.False(rotation.IsRotatingWholeCube);
        Assert.True(Rotations.AngleBetween(_world.Cube.Rotation, rotation.Transform.Rotation) < 0.01f);

        rotation.ToggleTopBottomView(360f);
        // The way back from 80 to -10 covers 90 degrees, or 0.25 s, checked at 0.2 s and 0.3 s.
        Assert.Equal(-10f, rotation.VerticalAngle);
        _world.Host.Seconds(90f / 360f - 0.05f);
        Assert.True(rotation.IsRotatingWholeCube);
        _world.Host.Seconds(0.1f);
        Assert.False(rotation.IsRotatingWholeCube);
    }
}
