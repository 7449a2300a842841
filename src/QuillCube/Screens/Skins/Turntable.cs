using System.Numerics;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Timing;

namespace QuillCube.Screens.Skins;

/// <summary>Turns a skin's 3D preview slowly about the vertical axis while it is shown.</summary>
public sealed class Turntable : Behaviour
{
    /// <summary>Degrees per second.</summary>
    public float speed = 24f;

    // The player looks at the skin while it turns: a smooth turn, every frame.
    public override FrameRate Animation => FrameRate.Full;

    protected override void OnUpdate() => Transform.Rotate(Vector3.UnitY, speed * Time.DeltaTime, Space.World);
}
