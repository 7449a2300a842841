using System.Numerics;
using QuillCube.Engine.Input;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Physics;
using QuillCube.Engine.Rendering;
using QuillCube.Engine.UI.Events;

namespace QuillCube.Cube3D;

/// <summary>
/// Turns one swipe across the challenge cube into at most one animated layer turn. Both the start point and the
/// point under the finger are taken in the pivot's cube-aligned frame, so the gesture works however the cube is
/// viewed. Touches taken by a UI element never reach the cube.
/// </summary>
public sealed class CubeTouchInput : Behaviour
{
    public const float TRIGGER_SQR_DISTANCE = 100.0f;
    public const float RAYCAST_DISTANCE = 30.0f;
    public const float PAN_DISTANCE = SwipeTable.PAN_DISTANCE;

    bool _touchStarted;
    Vector2 _touchStartPosition;
    Vector3 _startHitPoint;
    Camera? _camera;
    CubeRotation? _cubeRotation;

    public bool IsTracking => _touchStarted;

    protected override void OnStart()
    {
        _camera = Camera.Main;
        _cubeRotation = Get<CubeRotation>();
    }

    protected override void OnDisable() => _touchStarted = false;

    protected override void OnUpdate()
    {
        if (_camera is null || !_cubeRotation.Exists() || _cubeRotation.rotationCenter is not { } pivot)
            return;
        if (!_touchStarted)
        {
            if (!Pointer.Pressed || EventSystem.IsPointerCapturedByUI)
                return;
            _touchStartPosition = Pointer.Position;
            if (TryHitCube(_touchStartPosition, pivot, out _startHitPoint))
                _touchStarted = true;
            return;
        }
        if (Pointer.Released)
        {
            _touchStarted = false;
            return;
        }
        var position = Pointer.Position;
        if (Vector2.DistanceSquared(position, _touchStartPosition) <= TRIGGER_SQR_DISTANCE)
            return;
        if (!TryHitCube(position, pivot, out var hitPoint))
            return;
        switch (SwipeTable.Decide(_startHitPoint, hitPoint - _startHitPoint, out var turn))
        {
            case SwipeDecision.KeepTracking:
                return;
            case SwipeDecision.Turn:
                _touchStarted = false;
                // A refused turn (the engine is still turning) spends the gesture all the same.
                _cubeRotation.RotateByOperation(turn, animated: true);
                return;
            default:
                _touchStarted = false;
                return;
        }
    }

    bool TryHitCube(Vector2 screenPosition, Transform pivot, out Vector3 pivotPoint)
    {
        var ray = _camera!.ScreenPointToRay(screenPosition);
        if (PhysicsWorld.Raycast(ray, out var hit, RAYCAST_DISTANCE, Layers.Masks.CubeHitMask))
        {
            pivotPoint = pivot.WorldToLocalPoint(hit.Point);
            return true;
        }
        pivotPoint = default;
        return false;
    }
}
