using QuillCube.App;
using QuillCube.Engine.Objects;

namespace QuillCube.Cube3D;

/// <summary>
/// Starts the play stopwatch with the player's first layer turn. The scramble is applied before
/// <see cref="Reset"/>, so the first turn it sees is the player's.
/// </summary>
public sealed class UITimeTrigger : Behaviour
{
    CubeRotation? _rotation;

    protected override void OnCreate() => Enabled = false;

    /// <summary>At the start of each challenge: watch the current rotation engine and zero the stopwatch.</summary>
    public void Reset()
    {
        _rotation = AppManager.instance?.GetCubeRotation();
        Enabled = true;
        TimeManager.instance?.Reset();
    }

    protected override void OnUpdate()
    {
        if (!_rotation.Exists() || !_rotation.IsRotating())
            return;
        TimeManager.instance?.StartTimer();
        Enabled = false;
    }
}
