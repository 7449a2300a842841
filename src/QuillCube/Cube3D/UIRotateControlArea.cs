using System.Numerics;
using QuillCube.Engine.Objects;
using QuillCube.Engine.UI.Events;

namespace QuillCube.Cube3D;

/// <summary>A UI drag area that spins a display object about its own vertical axis; vertical drags do nothing.</summary>
public sealed class UIRotateControlArea : Behaviour, IDragReceiver
{
    /// <summary>The object spun.</summary>
    public Transform? target;
    /// <summary>Degrees per pixel of horizontal drag.</summary>
    public float rotateSmooth = 1f;

    protected override void OnEnable()
    {
        if (target is not null)
            target.LocalEulerAngles = Vector3.Zero;
    }

    public void OnDrag(PointerEvent pointer) =>
        target?.Rotate(Vector3.UnitY, -(pointer.Delta.X * rotateSmooth), QuillCube.Engine.Objects.Space.Self);
}
