/*
 * Plays challenges on the play page of a headless MainWorld with simulated keys and swipes. The
 * tests choose the scramble, send input and step frames so that the turns can finish, and then
 * read the page, the step counter, the player data or the facelets of the cube. A test that solves
 * the cube relies on knowing the scramble, since it has to type the inverse turns in reverse
 * order. The waits between keys are therefore part of what is checked, not just pauses.
 */
using System.Numerics;
using QuillCube.Core.Cube;
using QuillCube.Data;
using QuillCube.Engine.Input;
using QuillCube.Engine.Rendering;
using QuillCube.Scenes;
using QuillCube.Screens.Play;
using QuillCube.Tests.Cube3D;
using static QuillCube.Core.Cube.CubeOperation;

namespace QuillCube.Tests.Screens;

public sealed class PlayPageTests
{
    /// <summary>
    /// Nine facelets for each face, in the order U, R, F, D, L, B.
    /// </summary>
    const string SOLVED = "UUUUUUUUURRRRRRRRRFFFFFFFFFDDDDDDDDDLLLLLLLLLBBBBBBBBB";

    /// <summary>
    /// The share falls as the time grows, with 1802.5 seconds at one half. The invariant culture
    /// keeps the decimal point the same on a machine with another locale.
    /// </summary>
    [Theory]
    [InlineData(4.2f, "99.99")]
    [InlineData(1802.5f, "50.00")]
    [InlineData(7200f, "0.01")]
    public void The_solved_view_says_what_share_of_players_a_time_beats(float seconds, string percentage) =>
        Assert.Equal(percentage, UICubeSolvedView.GetPercentage(seconds).ToString("0.00", System.Globalization.CultureInfo.InvariantCulture));

    [Fact]
    public void Only_a_challenge_longer_than_a_second_adds_to_the_play_time()
    {
        // A further U after the scramble R, U leaves the cube unsolved, so the challenge ends by
        // leaving the page and not by a solve.
        using var world = new MainWorld(MainPages.MENU, scramble: [R, U]);
        world.Open(MainPages.PLAY);
        world.Host.PressKey(Key.U);
        // This wait and the 0.6 seconds that Back settles add up to more than a second, so the
        // time has to stop when the page is left.
        world.Host.Seconds(0.5f);
        world.Back();
        Assert.Equal(0f, PlayerData.Instance.puzzlePlayTotalTime);

        world.Open(MainPages.PLAY);
        world.Host.PressKey(Key.U);
        world.Host.Seconds(2f);
        world.Back();
        // The upper bound lies below 2.6, the wait plus the settling in Back, so counting on after
        // the page is left would fail.
        Assert.InRange(PlayerData.Instance.puzzlePlayTotalTime, 1.9f, 2.4f);
    }

    [Fact]
    public void A_cube_solved_by_keyboard_shows_the_solved_view_and_is_stored_at_once()
    {
        using var world = new MainWorld(MainPages.PLAY, scramble: [R, U]);
        var page = world.Screen<UIPlayCubePage>(MainPages.PLAY);
        Assert.True(page.IsPlaying);

        // Typed faster than the cube turns: the second key waits for the first turn.
        world.Host.KeyDown(Key.LeftShift);
        // Shift gives the inverse turn, so U' and then R' undo the scramble R, U, last turn first.
        world.Host.PressKey(Key.U);
        world.Host.PressKey(Key.R);
        world.Host.KeyUp(Key.LeftShift);
        world.Host.Seconds(1f);

        Assert.True(page.IsSolved);
        Assert.True(page.solvedView!.Owner.ActiveSelf);
        Assert.StartsWith("耗时  0:0", page.solvedView.time!.Text);
        // The two turns of the scramble are not counted, only the two typed ones.
        Assert.Equal(2, world.App.GetCubeChecker()!.Steps);
        var stored = MainWorld.Stored();
        Assert.Equal(1, stored.puzzleSolvedNumber);
        Assert.Equal(2, stored.puzzle3x3SolveMinStep);

        // F2 takes the page out of its solved state and hides the view within a frame.
        world.Host.PressKey(Key.F2);
        world.Host.Step();
        Assert.False(page.IsSolved);
        Assert.False(page.solvedView.Owner.ActiveSelf);
    }

    // Typed at 15 turns a second with double taps, Shift held over several letters and two keys in one frame:
    // the challenge is scrambled with the inverse, so only every press, in the order typed, solves it.
    [Fact]
    public void Keyed_turns_at_fifteen_a_second_all_turn_in_the_order_typed_and_each_counts()
    {
        var typed = new List<(Key Key, bool Shift)>();
        // The fixed seed repeats the same sequence, so a failure can be reproduced.
        var random = new Random(24);
        Key[] faces = [Key.R, Key.U, Key.F, Key.D, Key.L, Key.B];
        while (typed.Count < 45)
        {
            var key = faces[random.Next(faces.Length)];
            // A repeated face is drawn again, so that repeats within this loop come from the
            // double tap below. That one keeps its Shift state and makes a half turn, not a turn
            // and its inverse.
            if (typed.Count > 0 && typed[^1].Key == key)
                continue;
            bool shift = random.Next(2) == 0;
            typed.Add((key, shift));
            if (random.Next(4) == 0)
                typed.Add((key, shift));
        }
        // Index 10 is where the loop below sends two keys in one frame. Both are without Shift
        // because that branch does not press it.
        typed.InsertRange(10, [(Key.R, false), (Key.U, false)]);
        var turns = typed.Select(t => KeyboardTurns.TryGetTurn(new KeyEvent(t.Key, true, t.Shift ? KeyModifiers.Shift : KeyModifiers.None), out var turn) ? turn : throw new InvalidOperationException()).ToArray();
        // The inverse of a sequence runs backwards: typed R, U' needs the scramble U, R', and then
        // U R' R U' cancels out.
        using var world = new MainWorld(MainPages.PLAY, scramble: [.. turns.Reverse().Select(CubeUtils.GetInverseOperation)]);
        var page = world.Screen<UIPlayCubePage>(MainPages.PLAY);
        int framesPerTurn = world.Host.FramesFor(1f / 15f);

        for (int i = 0; i < typed.Count; i++)
        {
            if (i == 10)
            {
                // Two keys within one frame turn in the order they went down.
                world.Host.KeyDown(typed[i].Key);
                world.Host.KeyDown(typed[i + 1].Key);
                world.Host.Step();
                world.Host.KeyUp(typed[i].Key);
                world.Host.KeyUp(typed[i + 1].Key);
                // One frame has passed already, so this fills up the time of two keys and keeps
                // the pace. The extra i++ skips the second key of the pair.
                world.Host.Step(2 * framesPerTurn - 1);
                i++;
                continue;
            }
            if (typed[i].Shift)
                world.Host.KeyDown(Key.LeftShift);
            world.Host.PressKey(typed[i].Key);
            world.Host.Step(2);
            // Shift is let go two frames after the letter, and the remaining framesPerTurn - 2
            // frames complete the interval.
            world.Host.KeyUp(Key.LeftShift);
            world.Host.Step(framesPerTurn - 2);
        }
        // The last turn has had about a fifteenth of a second and is still under way.
        Assert.False(page.IsSolved);
        // The cube keeps up: the last turn ends within half a second of the last key (a lone turn takes a quarter).
        world.Host.Seconds(0.5f);

        Assert.True(page.IsSolved);
        Assert.Equal(typed.Count, world.App.GetCubeChecker()!.Steps);
    }

    [Fact]
    public void F1_opens_the_key_legend_and_the_back_key_closes_it_while_the_keys_go_on_turning()
    {
        using var world = new MainWorld(MainPages.MENU);
        // Play is opened over the menu, so a back key that left the page as well would show up as
        // a different page on top.
        world.Open(MainPages.PLAY);
        var legend = world.Screen<UIPlayCubePage>(MainPages.PLAY).keyLegend!;

        world.Host.PressKey(Key.F1);
        world.Settle();
        Assert.True(legend.IsShown());
        world.Host.PressKey(Key.U);
        world.Settle();
        Assert.Equal(1, world.App.GetCubeChecker()!.Steps);

        world.Back();
        Assert.False(legend.IsShown());
        Assert.Same(world.Stage.Find(MainPages.PLAY), world.Top);
        world.Host.PressKey(Key.U);
        world.Settle();
        Assert.Equal(2, world.App.GetCubeChecker()!.Steps);
        Assert.True(QuillCube.Cube3D.TimeManager.instance!.IsStarted);
    }

    // A swipe across the cube and the key of the same turn leave the same facelets and count one move each.
    [Theory]
    [InlineData(2f, 0f, -3f, 2f, 2.2f, -3f, Key.R, false)]
    [InlineData(2f, 0f, -3f, 2f, -2.2f, -3f, Key.R, true)]
    [InlineData(0f, 3f, -2f, 2.2f, 3f, -2f, Key.F, false)]
    [InlineData(0f, 3f, 0f, 2.2f, 3f, 0f, Key.S, false)]
    [InlineData(3f, 2f, -1.5f, 3f, 2f, 1.5f, Key.U, true)]
    public void A_key_turns_the_cube_as_the_swipe_of_that_layer_does(float sx, float sy, float sz, float ex, float ey, float ez, Key key, bool shift)
    {
        // The cube starts solved. In the first case the swipe goes up the z = -3 face at x = 2,
        // which turns that layer as R does; the opposite swipe matches Shift and R.
        using var world = new MainWorld(MainPages.PLAY);
        world.Host.Drag(ScreenPoint(world, new Vector3(sx, sy, sz)), ScreenPoint(world, new Vector3(ex, ey, ez)), frames: 6);
        world.Host.Seconds(0.5f);
        var swiped = FaceletReader.Read(world.App.GetCubeSkin()!.Transform);
        // Without this check, a swipe and a key that both did nothing would compare as equal.
        Assert.NotEqual(SOLVED, swiped);
        Assert.Equal(1, world.App.GetCubeChecker()!.Steps);

        // Restarting gives the key the same solved cube and zero step count that the swipe began
        // with.
        world.Screen<UIPlayCubePage>(MainPages.PLAY).Button_Restart();
        world.Host.Step();
        if (shift)
            world.Host.KeyDown(Key.LeftShift);
        world.Host.PressKey(key);
        world.Host.KeyUp(Key.LeftShift);
        world.Host.Seconds(0.5f);

        Assert.Equal(swiped, FaceletReader.Read(world.App.GetCubeSkin()!.Transform));
        Assert.Equal(1, world.App.GetCubeChecker()!.Steps);
    }

    /// <summary>
    /// Takes a point in the cube's own coordinates to world space and then through the main camera
    /// to the screen, dropping the depth. In the cases above, a coordinate of 3 lies on an outer
    /// face, while 2 and 0 pick an outer and a middle layer.
    /// </summary>
    static Vector2 ScreenPoint(MainWorld world, Vector3 cubePoint)
    {
        var cube = world.App.GetCubeSkin()!.Transform;
        var screen = Camera.Main!.WorldToScreenPoint(cube.LocalToWorldPoint(cubePoint));
        return new Vector2(screen.X, screen.Y);
    }
}
