using System.Numerics;
using QuillCube.Engine.UI.Events;

namespace QuillCube.Engine.UI.Controls;

/// <summary>
/// A horizontal slider from <see cref="MinValue"/> (left) to <see cref="MaxValue"/> (right). Pressing the
/// track moves the value there; dragging follows the pointer (a press on the handle keeps its grip offset).
/// The fill rectangle is stretched from the left to the value and the handle's anchors are put at the value,
/// both inside their parents. <see cref="OnPointerDownEvent"/> and <see cref="OnPointerUpEvent"/> tell when
/// the handle is taken and let go.
/// </summary>
public sealed class Slider : Selectable, IPotentialDragReceiver, IDragReceiver
{
    float _minValue;
    float _maxValue = 1f;
    float _value;
    float _gripOffset;

    public float MinValue
    {
        get => _minValue;
        set
        {
            _minValue = value;
            Value = _value;
        }
    }

    public float MaxValue
    {
        get => _maxValue;
        set
        {
            _maxValue = value;
            Value = _value;
        }
    }

    /// <summary>Whether the value snaps to whole numbers.</summary>
    public bool WholeNumbers { get; set; }

    /// <summary>The value, kept within the range; setting a new value raises <see cref="OnValueChanged"/>.</summary>
    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a fraction of the range, 0..1.</summary>
    public float NormalizedValue
    {
        get => _maxValue > _minValue ? (_value - _minValue) / (_maxValue - _minValue) : 0f;
        set => Value = _minValue + (_maxValue - _minValue) * Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Stretched from its parent's left edge to the value.</summary>
    public RectTransform? FillRect { get; set; }

    /// <summary>Placed at the value along its parent (the slide area).</summary>
    public RectTransform? HandleRect { get; set; }

    public UiEvent<float> OnValueChanged { get; } = new();

    public UiEvent OnPointerDownEvent { get; } = new();

    public UiEvent OnPointerUpEvent { get; } = new();

    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    public void OnPotentialDrag(PointerEvent pointer) => pointer.UseDragThreshold = false;

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        if (!Interactable)
            return;
        _gripOffset = 0f;
        if (HandleRect is { } handle && UiGeometry.ContainsScreenPoint(handle, pointer.Position)
            && UiGeometry.ScreenPointToLocalPoint(handle, pointer.Position, out var onHandle))
            _gripOffset = onHandle.X - handle.Rect.Center.X;
        else
            FollowPointer(pointer.Position);
        OnPointerDownEvent.Invoke();
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        bool wasPressed = IsPressed;
        base.OnPointerUp(pointer);
        if (wasPressed)
            OnPointerUpEvent.Invoke();
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (Interactable && IsPressed)
            FollowPointer(pointer.Position);
    }

    protected override void OnStart()
    {
        base.OnStart();
        UpdateVisuals();
    }

    void FollowPointer(Vector2 screenPoint)
    {
        var track = HandleRect?.ParentRectTransform ?? RectTransform;
        if (!UiGeometry.ScreenPointToLocalPoint(track, screenPoint, out var local))
            return;
        var rect = track.Rect;
        if (rect.Width <= 0f)
            return;
        NormalizedValue = (local.X - _gripOffset - rect.X) / rect.Width;
    }

    void Set(float value, bool notify)
    {
        float low = MathF.Min(_minValue, _maxValue), high = MathF.Max(_minValue, _maxValue);
        float clamped = Math.Clamp(value, low, high);
        if (WholeNumbers)
            clamped = MathF.Round(clamped);
        bool changed = clamped != _value;
        _value = clamped;
        UpdateVisuals();
        if (changed && notify)
            OnValueChanged.Invoke(_value);
    }

    void UpdateVisuals()
    {
        float t = NormalizedValue;
        if (FillRect is { } fill)
        {
            fill.AnchorMin = new Vector2(0f, fill.AnchorMin.Y);
            fill.AnchorMax = new Vector2(t, fill.AnchorMax.Y);
        }
        if (HandleRect is { } handle)
        {
            handle.AnchorMin = new Vector2(t, handle.AnchorMin.Y);
            handle.AnchorMax = new Vector2(t, handle.AnchorMax.Y);
        }
    }
}
