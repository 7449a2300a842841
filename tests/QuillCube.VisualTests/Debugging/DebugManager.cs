using QuillCube.App;
using QuillCube.Core.Cube;
using QuillCube.Engine.Input;
using QuillCube.Engine.Objects;

namespace QuillCube.VisualTests.Debugging;

/// <summary>Development aid: the keys U D F B L R M E S X Y Z turn the cube clockwise by a quarter, animated.</summary>
public sealed class DebugManager : Behaviour
{
    static readonly (Key Key, CubeOperation Turn)[] s_keyTurns =
    [
        (Key.U, CubeOperation.U), (Key.D, CubeOperation.D), (Key.F, CubeOperation.F), (Key.B, CubeOperation.B),
        (Key.L, CubeOperation.L), (Key.R, CubeOperation.R), (Key.M, CubeOperation.M), (Key.E, CubeOperation.E),
        (Key.S, CubeOperation.S), (Key.X, CubeOperation.x), (Key.Y, CubeOperation.y), (Key.Z, CubeOperation.z),
    ];

    protected override void OnUpdate()
    {
        var rotation = AppManager.instance?.GetCubeRotation();
        if (rotation is null)
            return;
        foreach (var (key, turn) in s_keyTurns)
        {
            // When several keys go down together the engine accepts the first and refuses the rest.
            if (Keyboard.Pressed(key))
                rotation.RotateByOperation(turn, animated: true);
        }
    }
}
