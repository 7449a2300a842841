using QuillCube.App;
using QuillCube.Core.Cube;
using QuillCube.Engine.Objects;

namespace QuillCube.VisualTests.Stress;

/// <summary>Keeps a layer of the challenge cube turning: starts the next turn of a fixed round whenever the engine is idle.</summary>
public sealed class ContinuousTurns : Behaviour
{
    static readonly CubeOperation[] s_turns =
        [CubeOperation.R, CubeOperation.U, CubeOperation.Fi, CubeOperation.M, CubeOperation.d2, CubeOperation.x];

    int _next;

    protected override void OnUpdate()
    {
        var rotation = AppManager.instance?.GetCubeRotation();
        if (rotation is not null && !rotation.IsRotating())
            rotation.RotateByOperation(s_turns[_next++ % s_turns.Length], animated: true);
    }
}
