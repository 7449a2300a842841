/*
 * Plays whole challenges in a headless world and checks what the player would notice: the cube's
 * state, step count, stopwatch, sounds, skins and saved data. Start builds the world, optionally
 * with a fixed scramble and with a callback that prepares player data before loading; the test
 * then turns, drags or presses keys and steps the host's frames so that animations and timers
 * advance. Cube state is compared as a facelet string. Player data, sound and stopwatch are
 * reached through static instances, so a test must start its world before it reads them.
 */
using System.Numerics;
using QuillCube.Audio;
using QuillCube.Content;
using QuillCube.Core.Cube;
using QuillCube.Cube3D;
using QuillCube.Data;
using QuillCube.Engine.Diagnostics;
using QuillCube.Engine.Input;
using QuillCube.Engine.Mathematics;
using QuillCube.Engine.Rendering;
using QuillCube.Engine.Storage;
using QuillCube.Timer;
using static QuillCube.Core.Cube.CubeOperation;

namespace QuillCube.Tests.Cube3D;

public sealed class ChallengeModeTests : IDisposable
{
    /// <summary>
    /// Nine letters for each face in the order U, R, F, D, L, B, so a cube reads as solved only
    /// when each face shows its own letter nine times.
    /// </summary>
    const string SOLVED = "UUUUUUUUURRRRRRRRRFFFFFFFFFDDDDDDDDDLLLLLLLLLBBBBBBBBB";

    ChallengeWorld? _world;

    public void Dispose() => _world?.Dispose();

    /// <summary>
    /// Keeps the world in the field so that Dispose can close it even when an assertion throws.
    /// Only the latest world is kept, so a test calls this once.
    /// </summary>
    ChallengeWorld Start(CubeOperation[]? scramble = null, Action? beforeLoad = null) =>
        _world = new ChallengeWorld(scramble, beforeLoad);

    /// <summary>
    /// The body's material is the last slot, after one slot per sticker, so [^1] finds it however
    /// many stickers the first block has.
    /// </summary>
    static string BodyMaterialOf(ChallengeWorld world) =>
        world.Cube.GetChild(0).Owner.Get<MeshRenderer>()!.Materials[^1].Name;

    [Fact]
    public void A_scramble_that_happens_to_solve_the_cube_is_neither_counted_nor_checked()
    {
        // The last two turns undo the first two in reverse order: Ui cancels U, then Ri cancels R.
        // The cube is solved on arrival without the player having turned it.
        var world = Start([R, U, Ui, Ri]);

        Assert.Equal(SOLVED, FaceletReader.Read(world.Cube));
        Assert.Equal(0, world.Checker.Steps);
        Assert.Equal(0, PlayerData.Instance.puzzleSolvedNumber);
        Assert.False(world.Rotation.IsRotating());
        Assert.False(SoundEffectPlayer.Instance!.audioSource.IsPlaying);
    }

    [Fact]
    public void Restarting_builds_a_new_scrambled_cube_whose_count_starts_at_zero()
    {
        var world = Start([R, U]);
        var firstCube = world.Cube;
        var firstEngine = world.Rotation;
        world.Turn(F);
        Assert.Equal(1, world.Checker.Steps);

        world.Host.PressKey(Key.F2);
        world.Host.Step(2);

        Assert.NotSame(firstCube, world.Cube);
        Assert.NotSame(firstEngine, world.Rotation);
        Assert.Equal(0, world.Checker.Steps);
        Assert.NotEqual(SOLVED, FaceletReader.Read(world.Cube));
        // Ui and Ri undo the scramble R, U, so solving in exactly two steps shows that the new
        // cube got the same scramble and that nothing of the earlier F turn was carried over.
        world.Turn(Ui);
        world.Turn(Ri);
        Assert.True(world.Controller.IsSolved);
        Assert.Equal(2, world.Checker.Steps);
    }

    [Fact]
    public void The_rotation_engine_exists_only_while_the_challenge_runs()
    {
        var world = Start();
        Assert.NotNull(world.App.GetCubeRotation());

        world.App.EndCubeChallenge();

        Assert.Null(world.App.GetCubeRotation());
        Assert.Null(world.App.GetCubeSkin());
        Assert.Null(world.App.GetTouchInput());
    }

    [Fact]
    public void Creating_the_cube_or_the_frames_twice_keeps_the_first_and_logs_once()
    {
        var world = Start();
        var cube = world.Cube;
        var frames = world.Rotation.Owner;

        world.App.CreateCubeSkin("1");
        Assert.Same(frames, world.App.CreateCubeFrames());

        Assert.Same(cube, world.Cube);
        // The whole list of errors is compared, so a second message from either call, or any other
        // error logged since the start, fails the test.
        Assert.Equal(["Cube skin GameObject already exists!", "CubeFrames already exists!"], world.Host.Log.Messages(LogLevel.Error));
    }

    [Fact]
    public void A_skin_missing_from_the_catalogue_falls_back_to_the_default_with_a_warning()
    {
        var world = Start(beforeLoad: () => PlayerData.Instance.selectedSkinId = "no-such-skin");

        Assert.Equal("skin1-body", BodyMaterialOf(world));
        Assert.Contains(world.Host.Log.Messages(LogLevel.Warning), m => m.Contains("no-such-skin"));
    }

    [Fact]
    public void A_lent_skin_is_used_up_by_one_challenge()
    {
        // Both choices are set before the load because the cube takes its skin when it is created.
        // The lent skin 5 wins over the selected skin 2 for the first cube only.
        var world = Start(beforeLoad: () =>
        {
            PlayerData.Instance.selectedSkinId = "2";
            PlayerData.Instance.SetAdSkinTrial("5");
        });
        Assert.Equal("skin5-body", BodyMaterialOf(world));

        world.Controller.Button_Restart();
        world.Host.Step();

        Assert.Equal("skin2-body", BodyMaterialOf(world));
    }

    [Fact]
    public void Turns_follow_the_view_for_a_skin_that_starts_turned()
    {
        var world = Start(beforeLoad: () => PlayerData.Instance.selectedSkinId = "2");
        // Guards the test's premise: if skin 2 started unturned, the drag below would no longer
        // show that turns follow the view.
        Assert.NotEqual(Quaternion.Identity, world.Cube.Rotation);

        // The right column of the face in front of the viewer, dragged up, is R whichever colour it shows.
        world.Drag(world.PivotScreenPoint(new Vector3(2f, 0f, -3f)), world.PivotScreenPoint(new Vector3(2f, 2.2f, -3f)));

        Assert.NotEqual(SOLVED, FaceletReader.Read(world.Cube));
        // Undoing R brings back the solved cube only if the drag made exactly the turn R; another
        // face or the opposite direction would leave it scrambled.
        world.Rotation.RotateByReverseOperation(R, animated: false);
        Assert.Equal(SOLVED, FaceletReader.Read(world.Cube));
    }

    [Fact]
    public void Animated_turns_click_while_the_turn_sound_is_on()
    {
        var world = Start();
        var channel = SoundEffectPlayer.Instance!.audioSource;

        world.Rotation.RotateByOperation(R, animated: true);
        Assert.Same(SoundLibrary.TurnClick, channel.Clip);
        Assert.True(channel.IsPlaying);
        world.Host.Seconds(0.5f);

        // The click from the first turn has to be silenced first, or the channel could still be
        // playing it and hide whether the second turn made a sound.
        channel.Stop();
        PlayerData.Instance.rotateSoundEnabled = false;
        world.Turn(Ri);
        Assert.False(channel.IsPlaying);
    }

    [Fact]
    public void A_stalled_frame_counts_in_full_on_the_stopwatch()
    {
        var world = Start([R]);
        world.Rotation.RotateByOperation(Ri, animated: true);
        world.Host.Step();
        Assert.True(TimeManager.instance!.IsStarted);

        // The turn is already under way and the clock started, so the two stalled seconds must all
        // be counted. The range allows up to 0.4 seconds more for the rest of the turn.
        world.Host.StepStalled(2f);
        world.Host.StepUntil(() => world.Controller.IsSolved);

        Assert.InRange(TimeManager.instance.GetElapsedTimeInSeconds(), 2f, 2.4f);
    }

    [Fact]
    public void The_stopwatch_shows_zero_until_the_first_turn_then_runs_until_the_solve()
    {
        var world = Start([R]);
        var display = world.Controller.timeObj!.Get<UITimeDisplay>()!;
        world.Host.Seconds(1f);
        Assert.Equal("0.00", display.Text);
        Assert.False(TimeManager.instance!.IsStarted);

        world.Rotation.RotateByOperation(Ri, animated: true);
        world.Host.Step();
        Assert.True(TimeManager.instance.IsStarted);
        world.Host.StepUntil(() => world.Controller.IsSolved);

        Assert.False(TimeManager.instance.IsStarted);
        var elapsed = TimeManager.instance.GetElapsedTimeInSeconds();
        // The clock starts and stops within the single turn that solves the cube, so the elapsed
        // time is about the length of one turn animation.
        Assert.InRange(elapsed, 0.2f, 0.35f);
        world.Host.Seconds(1f);
        Assert.Equal(elapsed, TimeManager.instance.GetElapsedTimeInSeconds());
        Assert.Equal(TimeTextFormat.Long(elapsed), display.Text);
        Assert.Contains(world.Host.Log.Messages(LogLevel.Info), m => m.StartsWith("Cube solved in ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_challenge_that_ends_after_more_than_a_second_adds_its_time_to_the_total()
    {
        var world = Start([R]);
        // No turn has been made yet, so this run has no time to add and the total stays at zero.
        // The later U does not undo the scramble R, so that run's clock is still going at the
        // second restart.
        world.Controller.Button_Restart();
        Assert.Equal(0f, PlayerData.Instance.puzzlePlayTotalTime);

        world.Rotation.RotateByOperation(U, animated: true);
        world.Host.Seconds(2f);
        world.Controller.Button_Restart();

        Assert.InRange(PlayerData.Instance.puzzlePlayTotalTime, 1.9f, 2.1f);
    }

    [Fact]
    public void Player_data_is_saved_when_the_app_loses_focus_and_when_the_window_closes_not_on_a_change()
    {
        var world = Start();
        PlayerData.Instance.puzzleSolvedNumber = 5;
        Assert.False(Preferences.HasKey(PlayerData.JSON_DATA_KEY));

        world.Host.SetFocus(false);
        Assert.Contains("\"puzzleSolvedNumber\":5", StorageUtility.LoadText(PlayerData.JSON_DATA_KEY));

        world.Host.SetFocus(true);
        PlayerData.Instance.puzzleSolvedNumber = 6;
        world.Host.Step();
        // Still 5 although the value is now 6: neither the change, nor regaining focus, nor a
        // frame writes the record.
        Assert.Contains("\"puzzleSolvedNumber\":5", StorageUtility.LoadText(PlayerData.JSON_DATA_KEY));

        world.Host.Close();
        // The new host opens the same data folder, so the 6 is read back from what closing the
        // window stored, not from the first host's memory.
        using var restarted = AppHost.Create(dataFolder: world.Host.DataFolder);
        Assert.Contains("\"puzzleSolvedNumber\":6", StorageUtility.LoadText(PlayerData.JSON_DATA_KEY));
    }

    [Fact]
    public void A_damaged_player_record_does_not_stop_the_challenge_from_starting()
    {
        var world = Start(beforeLoad: () => Preferences.SetString(PlayerData.JSON_DATA_KEY, "{\"data\":\"garbage\",\"check\":\"0\"}"));

        Assert.NotNull(world.App.GetCubeRotation());
        Assert.Equal(PlayerData.DEFAULT_SKIN_ID, PlayerData.Instance.selectedSkinId);
        // The unreadable record is kept under a second key, the usual one plus the suffix, while
        // the player starts with default data.
        Assert.True(Preferences.HasKey(PlayerData.JSON_DATA_KEY + StorageUtility.DAMAGED_SUFFIX));
    }

    [Fact]
    public void Two_quick_turn_overs_end_in_the_starting_orientation()
    {
        var world = Start();
        var start = world.Cube.Rotation;

        world.App.TurnOverCube(0.4f);
        // Half of the 0.4 second animation, so the second turn-over begins while the first is
        // still moving. The later 0.5 seconds is longer than a full animation and lets it come to
        // rest.
        world.Host.Seconds(0.2f);
        world.App.TurnOverCube(0.4f);
        world.Host.Seconds(0.5f);

        Assert.True(Rotations.AngleBetween(start, world.Cube.Rotation) < 0.01f);
    }
}
