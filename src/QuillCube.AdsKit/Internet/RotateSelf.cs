using System.Numerics;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Timing;

namespace QuillCube.AdsKit.Internet;

/// <summary>Spins its object about one of its own axes on real time, so it turns while game time is stopped.</summary>
public sealed class RotateSelf : Behaviour
{
    /// <summary>Degrees per second.</summary>
    public float rotateSpeed = 30f;

    /// <summary>The axis: 0 x, 1 y, 2 z.</summary>
    public int rotateAngleIndex = 2;

    Vector3 _angles;

    public override FrameRate Animation => FrameRate.Full;

    protected override void OnUpdate()
    {
        var step = rotateSpeed * Time.UnscaledDeltaTime;
        _angles = rotateAngleIndex switch
        {
            0 => new Vector3(step, 0f, 0f),
            1 => new Vector3(0f, step, 0f),
            _ => new Vector3(0f, 0f, step),
        };
        Transform.Rotate(_angles, Space.Self);
    }
}
