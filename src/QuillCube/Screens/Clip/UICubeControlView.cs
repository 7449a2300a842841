using QuillCube.App;
using QuillCube.Cube3D;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Rendering;
using QuillCube.Engine.Timing;
using QuillCube.Engine.UI;
using QuillCube.Engine.UI.Events;
using QuillCube.UI;

namespace QuillCube.Screens.Clip;

/// <summary>
/// The area over the clip's cube: dragging spins the cube about its vertical axis and tilts it within the
/// engine's limits, a double tap flips between the top and the bottom view. A mark follows the finger.
/// </summary>
public sealed class UICubeControlView : Behaviour, IPointerDownReceiver, IDragReceiver, IPointerUpReceiver
{
    public const float DOUBLE_TAP_THRESHOLD = 0.25f;
    public const float FLIP_SPEED = 360f;

    /// <summary>Presses count only inside this area …</summary>
    public RectTransform? validArea;
    /// <summary>… and outside this one.</summary>
    public RectTransform? invalidArea;
    /// <summary>Marks the touch point while dragging.</summary>
    public SceneObject? cubeView;
    /// <summary>Degrees per pixel of drag, in a window of the reference height.</summary>
    public float rotateSmooth = 1f;

    bool _dragging;
    RectTransform? _rect;
    CubeRotation? _cubeRotation;
    float _lastTouchTime = float.NegativeInfinity;

    protected override void OnEnable()
    {
        cubeView?.SetActive(false);
        _dragging = false;
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        var p = pointer.Position;
        if (validArea is not null && !UiGeometry.ContainsScreenPoint(validArea, p))
            return;
        if (invalidArea is not null && UiGeometry.ContainsScreenPoint(invalidArea, p))
            return;
        _dragging = true;
        _rect ??= Get<RectTransform>();
        if (_rect is not null && UiGeometry.ScreenPointToLocalPoint(_rect, p, out var local) && cubeView?.Get<RectTransform>() is { } mark)
        {
            mark.AnchoredPosition = local - _rect.Rect.Center;
            cubeView.SetActive(true);
        }
        _cubeRotation = AppManager.instance?.GetCubeRotation();
        var now = Time.RealTimeSinceStart;
        if (now - _lastTouchTime < DOUBLE_TAP_THRESHOLD)
            _cubeRotation?.ToggleTopBottomView(FLIP_SPEED);
        _lastTouchTime = now;
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (!_dragging || !_cubeRotation.Exists())
            return;
        if (_cubeRotation.IsRotating())
            _cubeRotation.FinishRotation();
        var delta = pointer.Delta * (Theme.REFERENCE_HEIGHT / Math.Max(1, Screen.Height));
        _cubeRotation.RotateWholeCube(-rotateSmooth * delta.X, rotateSmooth * delta.Y);
        if (cubeView?.Get<RectTransform>() is { } mark && _rect is not null && UiGeometry.ScreenPointToLocalPoint(_rect, pointer.Position, out var local))
            mark.AnchoredPosition = local - _rect.Rect.Center;
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        _dragging = false;
        cubeView?.SetActive(false);
    }
}
