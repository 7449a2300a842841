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
    bool _armed;

    // A page shown for the first time resets its trigger before the trigger's object is created; that arming stays.
    protected override void OnCreate() => Enabled = _armed;

    /// <summary>At the start of each challenge: watch the current rotation engine and zero the stopwatch.</summary>
    public void Reset()
    {
        _rotation = AppManager.instance?.GetCubeRotation();
        _armed = true;
        Enabled = true;
        TimeManager.instance?.Reset();
    }

    protected override void OnUpdate()
    {
        if (!_rotation.Exists() || !_rotation.IsRotating())
            return;
        TimeManager.instance?.StartTimer();
        _armed = false;
        Enabled = false;
    }
}
