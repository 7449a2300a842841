using System.Numerics;
using QuillCube.Core.Cube;
using QuillCube.Engine.Mathematics;
using QuillCube.Engine.UI;
using static QuillCube.Core.Cube.CubeOperation;

namespace QuillCube.Tests.Cube3D;

public sealed class CubeTouchInputTests : IDisposable
{
    const string SOLVED = "UUUUUUUUURRRRRRRRRFFFFFFFFFDDDDDDDDDLLLLLLLLLBBBBBBBBB";

    readonly ChallengeWorld _world = new();

    public void Dispose() => _world.Dispose();

    string Facelets => FaceletReader.Read(_world.Cube);

    // The cube holds exactly the state of one turn from solved: undoing that turn solves it.
    void AssertTurnedOnceBy(CubeOperation turn)
    {
        Assert.NotEqual(SOLVED, Facelets);
        _world.Rotation.RotateByReverseOperation(turn, animated: false);
        Assert.Equal(SOLVED, Facelets);
    }

    [Theory]
    // The right column of the front face dragged up is R, down is R'.
    [InlineData(2f, 0f, -3f, 2f, 2.2f, -3f, R)]
    [InlineData(2f, 0f, -3f, 2f, -2.2f, -3f, Ri)]
    // The top face dragged to the right on its front row is F, on its middle row S.
    [InlineData(0f, 3f, -2f, 2.2f, 3f, -2f, F)]
    [InlineData(0f, 3f, 0f, 2.2f, 3f, 0f, S)]
    // The right face dragged towards the back on its top row turns U' (the top layer turns the other way).
    [InlineData(3f, 2f, -1.5f, 3f, 2f, 1.5f, Ui)]
    // Across the edge between the top and the front faces: the top face wins.
    [InlineData(-0.5f, 3f, -2.6f, 2.2f, 2.6f, -3f, F)]
    public void A_drag_across_the_cube_makes_the_turn_of_the_touched_layer(float sx, float sy, float sz, float ex, float ey, float ez, CubeOperation expected)
    {
        _world.Swipe(new Vector3(sx, sy, sz), new Vector3(ex, ey, ez));

        Assert.Equal(1, _world.Checker.Steps);
        AssertTurnedOnceBy(expected);
    }

    [Fact]
    public void The_gesture_holds_however_the_view_was_spun_and_tilted()
    {
        _world.Rotation.RotateWholeCube(-30f, 20f);
        _world.Host.Step();

        _world.Swipe(new Vector3(2f, 0f, -3f), new Vector3(2f, 2.2f, -3f));

        AssertTurnedOnceBy(R);
    }

    [Fact]
    public void A_drag_of_a_few_pixels_turns_nothing()
    {
        var start = _world.ScreenPoint(new Vector3(2f, 0f, -3f));
        _world.Host.Drag(start, start + new Vector2(6f, 6f), frames: 4);
        Assert.Equal(SOLVED, Facelets);

        Assert.Equal(0, _world.Checker.Steps);
    }

    [Fact]
    public void A_finger_that_leaves_the_cube_keeps_tracking_until_it_comes_back_or_lifts()
    {
        var input = _world.App.GetTouchInput()!;
        var start = _world.ScreenPoint(new Vector3(2f, 0f, -3f));
        _world.Host.PointerDown(start);
        _world.Host.Step();
        _world.Host.PointerMove(new Vector2(5f, 5f));
        _world.Host.Step(3);
        Assert.True(input.IsTracking);

        _world.Host.PointerMove(_world.ScreenPoint(new Vector3(2f, 2.2f, -3f)));
        _world.Host.Step();
        _world.Host.StepUntil(() => !_world.Rotation.IsRotating());
        Assert.False(input.IsTracking);
        _world.Host.PointerUp();
        _world.Host.Step();
        AssertTurnedOnceBy(R);
    }

    [Fact]
    public void A_swipe_while_a_layer_still_turns_is_spent_without_a_turn()
    {
        Assert.True(_world.Rotation.RotateByOperation(U, animated: true));
        _world.Host.Drag(_world.ScreenPoint(new Vector3(2f, 0f, -3f)), _world.ScreenPoint(new Vector3(2f, 2.2f, -3f)), frames: 3);
        _world.Host.StepUntil(() => !_world.Rotation.IsRotating());

        AssertTurnedOnceBy(U);
    }

    [Fact]
    public void Touches_taken_by_the_UI_and_swipes_after_the_input_is_stopped_do_not_reach_the_cube()
    {
        var overlay = UiFactory.CreateCanvas("Overlay", sortingOrder: 10);
        UiFactory.CreateStretched(overlay.RectTransform, "Panel").Owner.Add<Image>(i => i.Color = Color.Black.WithAlpha(0.5f));
        _world.Host.Step();
        _world.Swipe(new Vector3(2f, 0f, -3f), new Vector3(2f, 2.2f, -3f));
        Assert.Equal(SOLVED, Facelets);

        overlay.Owner.Destroy();
        _world.Host.Step();
        _world.App.StopCubeTouchInput();
        _world.Swipe(new Vector3(2f, 0f, -3f), new Vector3(2f, 2.2f, -3f));
        Assert.Equal(SOLVED, Facelets);
    }
}
