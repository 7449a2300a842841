/*
 * Checks that the keyboard aid turns the cube by one step per frame at most, and that it stays
 * quiet when there is no cube to turn. Each test adds a DebugManager to a fresh world, feeds keys
 * through the host and steps frames so that the component sees them.
 */
using QuillCube.Core.Cube;
using QuillCube.Engine.Diagnostics;
using QuillCube.Engine.Input;
using QuillCube.Engine.Objects;
using QuillCube.Tests.Cube3D;
using QuillCube.VisualTests.Debugging;

namespace QuillCube.Tests.VisualTests;

/// <summary>The debugging aid of the visual tests that turns the cube from the keyboard.</summary>
public sealed class DebugManagerTests : IDisposable
{
    readonly ChallengeWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Keyboard_turns_take_the_first_key_of_a_frame_and_the_engine_refuses_the_rest()
    {
        // Only the debugging aid hears the keys, not the play page's own keyed turns.
        _world.Controller.Enabled = false;
        new SceneObject("Debug").Add<DebugManager>();
        // D goes down first, but both land in the same frame and DebugManager walks its table with
        // U ahead of D, so U wins.
        _world.Host.KeyDown(Key.D);
        _world.Host.KeyDown(Key.U);
        _world.Host.Step();
        _world.Host.KeyUp(Key.D);
        _world.Host.KeyUp(Key.U);
        _world.Host.StepUntil(() => !_world.Rotation.IsRotating());

        Assert.Equal(1, _world.Checker.Steps);
        // Undoing U alone gives back the solved cube, which proves that the one counted step was U
        // and not D.
        _world.Rotation.RotateByReverseOperation(CubeOperation.U, animated: false);
        Assert.Equal("UUUUUUUUURRRRRRRRRFFFFFFFFFDDDDDDDDDLLLLLLLLLBBBBBBBBB", FaceletReader.Read(_world.Cube));
    }

    [Fact]
    public void Keyboard_turns_do_nothing_without_a_rotation_engine()
    {
        _world.App.EndCubeChallenge();
        new SceneObject("Debug").Add<DebugManager>();
        _world.Host.PressKey(Key.R);
        _world.Host.Step(2);

        Assert.Empty(_world.Host.Log.Messages(LogLevel.Error));
    }
}
