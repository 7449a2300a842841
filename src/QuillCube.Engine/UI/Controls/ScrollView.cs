using System.Numerics;
using QuillCube.Engine.Mathematics;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Timing;
using QuillCube.Engine.UI.Events;

namespace QuillCube.Engine.UI.Controls;

/// <summary>
/// Moves a content rectangle inside a viewport by dragging and the wheel, vertically, horizontally or both.
/// After a drag the content glides on (its speed decaying by <see cref="DecelerationRate"/> each second)
/// and, with <see cref="ScrollMovement.Elastic"/>, springs back when pulled past an end. The position is
/// the content's anchored position; the normalised position is 0..1 per axis, where 0 is the left and
/// the bottom and 1 the right and the top (so a vertical list starts at 1). Motion runs in late update on
/// real time; <see cref="OnValueChanged"/> is raised there with the normalised position whenever the
/// content moved or changed size during the frame. Content and viewport units are canvas units.
/// </summary>
public sealed class ScrollView : Behaviour, IPotentialDragReceiver, IBeginDragReceiver, IDragReceiver, IEndDragReceiver, IScrollReceiver
{
    const float STOP_SPEED = 1f;
    const float EDGE_TOLERANCE = 0.001f;

    RectTransform? _viewport;
    Vector2 _pointerStart;
    Vector2 _contentStart;
    Vector2 _previousPosition;
    Rect _previousContentBounds;
    Rect _previousViewBounds;
    bool _hasPrevious;

    /// <summary>The moving rectangle, a child of the viewport.</summary>
    public RectTransform? Content { get; set; }

    /// <summary>The visible window onto the content (give it a <see cref="RectMask"/>); this object's rectangle when not set.</summary>
    public RectTransform Viewport
    {
        get => _viewport ?? Get<RectTransform>()!;
        set => _viewport = value;
    }

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    public ScrollMovement Movement { get; set; } = ScrollMovement.Elastic;

    /// <summary>Seconds the spring takes to bring pulled content back.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>The share of its speed a glide keeps after one second (0 stops at once, 1 never slows).</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units moved per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 60f;

    /// <summary>The content's speed in canvas units per second.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging { get; private set; }

    public UiEvent<Vector2> OnValueChanged { get; } = new();

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalized(0, value.X);
            SetNormalized(1, value.Y);
        }
    }

    /// <summary>0 shows the content's left end, 1 its right end.</summary>
    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    /// <summary>1 shows the content's top, 0 its bottom.</summary>
    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    /// <summary>Stops the glide (and any spring back) where the content is now.</summary>
    public void StopMovement() => Velocity = Vector2.Zero;

    public void OnPotentialDrag(PointerEvent pointer) => Velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEvent pointer)
    {
        // Measured from the press, so the content follows the finger exactly, threshold included.
        if (Content is null || !UiGeometry.ScreenPointToLocalPoint(Viewport, pointer.PressPosition, out _pointerStart))
            return;
        _contentStart = Content.AnchoredPosition;
        IsDragging = true;
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (!IsDragging || Content is null || !UiGeometry.ScreenPointToLocalPoint(Viewport, pointer.Position, out var local))
            return;
        var position = _contentStart + Mask(local - _pointerStart);
        var offset = CalculateOffset(position - Content.AnchoredPosition);
        position += offset;
        if (Movement == ScrollMovement.Elastic)
        {
            var view = Viewport.Rect.Size;
            if (offset.X != 0f)
                position.X -= ScrollMotion.RubberBand(offset.X, view.X);
            if (offset.Y != 0f)
                position.Y -= ScrollMotion.RubberBand(offset.Y, view.Y);
        }
        Content.AnchoredPosition = position;
    }

    public void OnEndDrag(PointerEvent pointer) => IsDragging = false;

    public void OnScroll(PointerEvent pointer)
    {
        if (Content is null)
            return;
        var wheel = pointer.ScrollDelta;
        // A list that only scrolls sideways takes the ordinary wheel as sideways movement.
        if (Horizontal && !Vertical && wheel.X == 0f)
            wheel = new Vector2(-wheel.Y, 0f);
        var position = Content.AnchoredPosition + Mask(new Vector2(-wheel.X, -wheel.Y) * ScrollSensitivity);
        if (Movement != ScrollMovement.Unrestricted)
            position += CalculateOffset(position - Content.AnchoredPosition);
        Content.AnchoredPosition = position;
        Velocity = Vector2.Zero;
    }

    protected override void OnDisable()
    {
        IsDragging = false;
        Velocity = Vector2.Zero;
    }

    bool _gliding;

    /// <summary>The content glides (inertia, or springing back inside the bounds) after a drag or a wheel turn.</summary>
    public override FrameRate Animation => _gliding ? FrameRate.Full : FrameRate.Idle;

    protected override void OnLateUpdate()
    {
        if (Content is null || !Content.Exists())
            return;
        float dt = Time.UnscaledDeltaTime;
        var offset = CalculateOffset(Vector2.Zero);
        _gliding = !IsDragging && (offset != Vector2.Zero || Velocity != Vector2.Zero);
        if (_gliding && dt > 0f)
            Glide(offset, dt);
        if (IsDragging && Inertia && dt > 0f)
        {
            var dragVelocity = (Content.AnchoredPosition - _previousPosition) / dt;
            Velocity = Vector2.Lerp(Velocity, dragVelocity, MathF.Min(1f, dt * 10f));
        }
        var contentBounds = ContentBounds();
        var viewBounds = Viewport.Rect;
        if (_hasPrevious && (Content.AnchoredPosition != _previousPosition || contentBounds != _previousContentBounds || viewBounds != _previousViewBounds))
            OnValueChanged.Invoke(NormalizedPosition);
        _previousPosition = Content.AnchoredPosition;
        _previousContentBounds = contentBounds;
        _previousViewBounds = viewBounds;
        _hasPrevious = true;
    }

    void Glide(Vector2 offset, float dt)
    {
        var position = Content!.AnchoredPosition;
        var velocity = Velocity;
        for (int axis = 0; axis < 2; axis++)
        {
            if (!Scrolls(axis))
            {
                velocity = With(velocity, axis, 0f);
                continue;
            }
            float v = Get(velocity, axis);
            float p = Get(position, axis);
            float o = Get(offset, axis);
            if (Movement == ScrollMovement.Elastic && o != 0f)
            {
                p = ScrollMotion.SpringTowards(p, p + o, ref v, Elasticity, dt);
                if (MathF.Abs(v) < STOP_SPEED)
                    v = 0f;
            }
            else if (Inertia)
            {
                v = ScrollMotion.Decelerate(v, DecelerationRate, dt);
                if (MathF.Abs(v) < STOP_SPEED)
                    v = 0f;
                p += v * dt;
            }
            else
                v = 0f;
            position = With(position, axis, p);
            velocity = With(velocity, axis, v);
        }
        if (Movement == ScrollMovement.Clamped)
            position += CalculateOffset(position - Content.AnchoredPosition);
        Velocity = velocity;
        Content.AnchoredPosition = position;
    }

    /// <summary>How far the content, moved by <paramref name="delta"/>, would have to move back to fill the viewport from its ends.</summary>
    Vector2 CalculateOffset(Vector2 delta)
    {
        if (Movement == ScrollMovement.Unrestricted || Content is null)
            return Vector2.Zero;
        var content = ContentBounds();
        var view = Viewport.Rect;
        var min = content.Position + delta;
        var max = min + content.Size;
        // Content smaller than the view rests at its pivot's side.
        var excess = view.Size - content.Size;
        var pivot = Content.Pivot;
        if (excess.X > 0f)
        {
            min.X -= excess.X * pivot.X;
            max.X += excess.X * (1f - pivot.X);
        }
        if (excess.Y > 0f)
        {
            min.Y -= excess.Y * pivot.Y;
            max.Y += excess.Y * (1f - pivot.Y);
        }
        var offset = Vector2.Zero;
        if (Horizontal)
        {
            float toMin = view.X - min.X, toMax = view.XMax - max.X;
            if (toMin < -EDGE_TOLERANCE)
                offset.X = toMin;
            else if (toMax > EDGE_TOLERANCE)
                offset.X = toMax;
        }
        if (Vertical)
        {
            float toMin = view.Y - min.Y, toMax = view.YMax - max.Y;
            if (toMax > EDGE_TOLERANCE)
                offset.Y = toMax;
            else if (toMin < -EDGE_TOLERANCE)
                offset.Y = toMin;
        }
        return offset;
    }

    /// <summary>The content's bounds in the viewport's space.</summary>
    Rect ContentBounds()
    {
        if (Content is null || !Matrix3x2.Invert(Viewport.GetScreenMatrix(), out var toView))
            return default;
        var matrix = Content.GetScreenMatrix() * toView;
        var r = Content.Rect;
        var a = Vector2.Transform(r.Position, matrix);
        var b = Vector2.Transform(r.Position + r.Size, matrix);
        var min = Vector2.Min(a, b);
        var max = Vector2.Max(a, b);
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    float GetNormalized(int axis)
    {
        var content = ContentBounds();
        var view = Viewport.Rect;
        float hidden = Get(content.Size, axis) - Get(view.Size, axis);
        float viewMin = Get(view.Position, axis), contentMin = Get(content.Position, axis);
        if (hidden <= EDGE_TOLERANCE)
            return viewMin > contentMin + EDGE_TOLERANCE ? 1f : 0f;
        return (viewMin - contentMin) / hidden;
    }

    void SetNormalized(int axis, float value)
    {
        if (Content is null)
            return;
        var content = ContentBounds();
        var view = Viewport.Rect;
        float hidden = Get(content.Size, axis) - Get(view.Size, axis);
        float wantedMin = Get(view.Position, axis) - value * hidden;
        float move = wantedMin - Get(content.Position, axis);
        if (MathF.Abs(move) > EDGE_TOLERANCE)
            Content.AnchoredPosition = With(Content.AnchoredPosition, axis, Get(Content.AnchoredPosition, axis) + move);
    }

    bool Scrolls(int axis) => axis == 0 ? Horizontal : Vertical;

    Vector2 Mask(Vector2 delta) => new(Horizontal ? delta.X : 0f, Vertical ? delta.Y : 0f);

    static float Get(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    static Vector2 With(Vector2 v, int axis, float value) => axis == 0 ? v with { X = value } : v with { Y = value };

    internal override void OnAttached() => UiElements.EnsureRectTransform(Owner);
}
