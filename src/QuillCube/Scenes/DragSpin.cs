using System.Numerics;
using QuillCube.Engine.Input;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Rendering;
using QuillCube.Engine.Timing;
using QuillCube.UI;

namespace QuillCube.Scenes;

/// <summary>
/// Spins its object about its centre while the pointer drags: sideways turns it about the world's
/// up axis, up and down tilts it about the camera's right axis. Let go mid-swipe and it coasts to a stop.
/// </summary>
public sealed class DragSpin : Behaviour
{
    /// <summary>Degrees per pixel of drag, in a window of the reference height.</summary>
    public const float DEGREES_PER_PIXEL = 0.3f;

    /// <summary>How fast coasting slows: the speed falls by e every 1/DECELERATION seconds.</summary>
    public const float DECELERATION = 4f;

    Vector2 _velocity;
    bool _dragging;

    /// <summary>The cube glides on after a flick.</summary>
    public override FrameRate Animation => !_dragging && _velocity.LengthSquared() > 1f ? FrameRate.Full : FrameRate.Idle;

    protected override void OnUpdate()
    {
        var delta = Time.UnscaledDeltaTime;
        if (Pointer.Pressed)
        {
            _dragging = true;
            _velocity = Vector2.Zero;
        }
        if (_dragging && Pointer.Held)
        {
            var degrees = Pointer.Delta * DEGREES_PER_PIXEL * (Theme.REFERENCE_HEIGHT / Math.Max(1, Screen.Height));
            Spin(degrees);
            if (delta > 0f)
                _velocity = Vector2.Lerp(_velocity, degrees / delta, 0.5f);
        }
        else
        {
            _dragging = false;
            _velocity *= MathF.Exp(-DECELERATION * delta);
            if (_velocity.LengthSquared() > 1f)
                Spin(_velocity * delta);
        }
    }

    void Spin(Vector2 degrees)
    {
        var centre = Transform.Position;
        var right = Camera.Main?.Transform.Right ?? Vector3.UnitX;
        // A positive turn is clockwise seen from the axis' positive end: dragging right must move the
        // front face right (a negative turn about up), dragging up must lift it (a positive turn about right).
        Transform.RotateAround(centre, Vector3.UnitY, -degrees.X);
        Transform.RotateAround(centre, right, degrees.Y);
    }
}
