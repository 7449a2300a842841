using System.Numerics;
using QuillCube.Engine.Diagnostics;
using QuillCube.Engine.Hosting;
using QuillCube.Engine.Input;
using QuillCube.Engine.Objects;

namespace QuillCube.Engine.UI.Events;

/// <summary>
/// Routes a host's primary pointer to its UI (reached through <see cref="EventSystem"/>). Each frame, after input is read and before any behaviour updates,
/// it hit-tests the UI as it was last drawn and sends pointer down, up, click, drag begin, drag, drag end and
/// scroll to the topmost element under the pointer — to the nearest object, from the hit graphic upwards,
/// that has a receiver for the event (every receiver on that object hears it). A press that moves past
/// <see cref="DragThreshold"/> becomes a drag of the nearest drag receiver and then never clicks. A press
/// on an element inside a non-interactable display group is taken (nothing behind it sees it) but reaches
/// no receiver. The 3D scene asks <see cref="IsPointerCapturedByUI"/> before it reacts to the pointer.
/// </summary>
public sealed class UiEventRouter
{
    readonly EngineContext _context;
    readonly EventPump _pump;
    readonly PointerEvent _event = new();
    SceneObject? _pressTarget;
    SceneObject? _dragTarget;
    SceneObject? _selected;
    bool _pressTakenByUi;
    bool _eligibleForClick;
    Vector2 _lastPosition;
    int _lastFrame = -1;

    internal UiEventRouter(EngineContext context)
    {
        _context = context;
        _pump = new EventPump(this, context.Pointer);
    }

    public float DragThreshold { get; set; } = EventSystem.DEFAULT_DRAG_THRESHOLD;

    /// <summary>The element keys and typed text go to (a focused text input), or null.</summary>
    public SceneObject? Selected => _selected.Exists() ? _selected : null;

    /// <summary>
    /// The cursor the pointer should show, as of this frame's routing: a hand over an element that takes a press
    /// (a button, a slider, a cell), a text beam over a text input, else the arrow. The window backend sets it.
    /// </summary>
    public PointerCursor HoverCursor { get; private set; }

    /// <summary>Whether the pointer is over a UI element that catches it, right now.</summary>
    public bool IsPointerOverUI => UiRaycaster.Raycast(_context.Pointer.Position).IsHit;

    /// <summary>
    /// Whether the current press belongs to the UI: it began over a UI element. True from the frame of the press
    /// to the frame of the release, so a drag that starts on a button never turns the cube behind it.
    /// </summary>
    public bool IsPointerCapturedByUI
    {
        get
        {
            if (_context.Pointer.Pressed && _lastFrame != _context.Clock.FrameCount)
                return IsPointerOverUI;
            return _pressTakenByUi && (_context.Pointer.Held || _context.Pointer.Released);
        }
    }

    /// <summary>Makes <paramref name="target"/> the selected element (null: none), telling the old and the new one.</summary>
    public void SetSelected(SceneObject? target)
    {
        var previous = Selected;
        if (ReferenceEquals(previous, target))
            return;
        _selected = target;
        if (previous is not null)
            DeliverSelection(previous, selected: false);
        if (target is not null)
            DeliverSelection(target, selected: true);
    }

    /// <summary>The UI takes pointer events from now on (canvases call this when they go live).</summary>
    internal void EnsureRunning() => _context.Pumps.Register(_pump);

    internal void Process(in PointerFrame frame)
    {
        _lastFrame = _context.Clock.FrameCount;

        if (frame.Pressed)
            BeginPress(frame.Position);
        else if (frame.Held)
            ContinuePress(frame.Position);
        if (frame.Released)
            EndPress(frame.Position);
        if (frame.ScrollDelta != Vector2.Zero)
            Scroll(frame.Position, frame.ScrollDelta);
        _lastPosition = frame.Position;
        HoverCursor = CursorOver(frame.Position);
    }

    void BeginPress(Vector2 position)
    {
        var hit = UiRaycaster.Raycast(position);
        _pressTakenByUi = hit.IsHit;
        _event.Position = position;
        _event.PressPosition = position;
        _event.Delta = Vector2.Zero;
        _event.ScrollDelta = Vector2.Zero;
        _event.IsDragging = false;
        _event.UseDragThreshold = true;
        _eligibleForClick = true;
        _pressTarget = null;
        _dragTarget = null;
        if (hit.Graphic is { } graphic && hit.Interactable)
        {
            var start = graphic.Owner;
            _pressTarget = FindTarget(start, PointerDelivery.Down) ?? FindTarget(start, PointerDelivery.Click);
            _dragTarget = FindTarget(start, PointerDelivery.Drag);
        }
        _event.PressTarget = _pressTarget;
        _event.DragTarget = _dragTarget;
        SetSelected(_pressTarget is not null && HasReceiver<ISelectionReceiver>(_pressTarget) ? _pressTarget : null);
        Deliver(_dragTarget, PointerDelivery.PotentialDrag);
        Deliver(_pressTarget, PointerDelivery.Down);
    }

    void ContinuePress(Vector2 position)
    {
        var moved = position - _lastPosition;
        _event.Position = position;
        _event.Delta = moved;
        if (_dragTarget is null)
            return;
        if (!_event.IsDragging)
        {
            float threshold = _event.UseDragThreshold ? DragThreshold : 0f;
            if (Vector2.Distance(position, _event.PressPosition) < threshold || (threshold == 0f && moved == Vector2.Zero))
                return;
            _event.IsDragging = true;
            Deliver(_dragTarget, PointerDelivery.BeginDrag);
            if (!ReferenceEquals(_pressTarget, _dragTarget))
            {
                // The press turns into a drag of something else: the pressed element lets go and will not click.
                Deliver(_pressTarget, PointerDelivery.Up);
                _pressTarget = null;
                _event.PressTarget = null;
            }
            _eligibleForClick = false;
        }
        if (moved != Vector2.Zero)
            Deliver(_dragTarget, PointerDelivery.Drag);
    }

    void EndPress(Vector2 position)
    {
        _event.Delta = position - _lastPosition;
        _event.Position = position;
        if (_event.IsDragging && _event.Delta != Vector2.Zero)
            Deliver(_dragTarget, PointerDelivery.Drag);
        var pressed = _pressTarget;
        Deliver(pressed, PointerDelivery.Up);
        if (pressed is not null && _eligibleForClick)
        {
            var hit = UiRaycaster.Raycast(position);
            var releasedOver = hit.Graphic is { } graphic && hit.Interactable ? FindTarget(graphic.Owner, PointerDelivery.Click) : null;
            if (ReferenceEquals(releasedOver, pressed))
                Deliver(pressed, PointerDelivery.Click);
        }
        if (_event.IsDragging)
            Deliver(_dragTarget, PointerDelivery.EndDrag);
        _event.IsDragging = false;
        _pressTarget = null;
        _dragTarget = null;
    }

    void Scroll(Vector2 position, Vector2 delta)
    {
        var hit = UiRaycaster.Raycast(position);
        if (hit.Graphic is not { } graphic || !hit.Interactable)
            return;
        _event.Position = position;
        _event.ScrollDelta = delta;
        Deliver(FindTarget(graphic.Owner, PointerDelivery.Scroll), PointerDelivery.Scroll);
        _event.ScrollDelta = Vector2.Zero;
    }

    PointerCursor CursorOver(Vector2 position)
    {
        var hit = UiRaycaster.Raycast(position);
        if (hit.Graphic is not { } graphic || !hit.Interactable)
            return PointerCursor.Arrow;
        var target = FindTarget(graphic.Owner, PointerDelivery.Down) ?? FindTarget(graphic.Owner, PointerDelivery.Click);
        if (target is null)
            return PointerCursor.Arrow;
        if (target.Get<Controls.Selectable>() is { } selectable && !selectable.Interactable)
            return PointerCursor.Arrow;
        return HasReceiver<ISelectionReceiver>(target) ? PointerCursor.Text : PointerCursor.Hand;
    }

    /// <summary>The nearest object from <paramref name="start"/> up through its UI parents with a live receiver of the event.</summary>
    SceneObject? FindTarget(SceneObject start, PointerDelivery delivery)
    {
        for (var transform = start.Transform; transform is not null; transform = transform.Parent)
        {
            var owner = transform.Owner;
            if (owner.Get<RectTransform>() is null)
                return null;
            for (int i = 0; i < owner.ComponentCount; i++)
            {
                var component = owner.GetComponentAt(i);
                if (IsLive(component) && Receives(component, delivery))
                    return owner;
            }
        }
        return null;
    }

    void Deliver(SceneObject? target, PointerDelivery delivery)
    {
        if (target is null || !target.Exists() || !target.ActiveInHierarchy)
            return;
        for (int i = 0; i < target.ComponentCount; i++)
        {
            var component = target.GetComponentAt(i);
            if (!IsLive(component) || !Receives(component, delivery))
                continue;
            try
            {
                switch (delivery)
                {
                    case PointerDelivery.Down: ((IPointerDownReceiver)component).OnPointerDown(_event); break;
                    case PointerDelivery.Up: ((IPointerUpReceiver)component).OnPointerUp(_event); break;
                    case PointerDelivery.Click: ((IPointerClickReceiver)component).OnPointerClick(_event); break;
                    case PointerDelivery.PotentialDrag: ((IPotentialDragReceiver)component).OnPotentialDrag(_event); break;
                    case PointerDelivery.BeginDrag: ((IBeginDragReceiver)component).OnBeginDrag(_event); break;
                    case PointerDelivery.Drag: ((IDragReceiver)component).OnDrag(_event); break;
                    case PointerDelivery.EndDrag: ((IEndDragReceiver)component).OnEndDrag(_event); break;
                    case PointerDelivery.Scroll: ((IScrollReceiver)component).OnScroll(_event); break;
                }
            }
            catch (Exception e)
            {
                Log.Error($"{delivery} handler {component.GetType().Name} on \"{target.Name}\" failed: {e}");
            }
        }
    }

    void DeliverSelection(SceneObject target, bool selected)
    {
        if (!target.Exists())
            return;
        for (int i = 0; i < target.ComponentCount; i++)
        {
            if (target.GetComponentAt(i) is not ISelectionReceiver receiver)
                continue;
            try
            {
                if (selected)
                    receiver.OnSelected();
                else
                    receiver.OnDeselected();
            }
            catch (Exception e)
            {
                Log.Error($"Selection handler {receiver.GetType().Name} on \"{target.Name}\" failed: {e}");
            }
        }
    }

    bool Receives(Component component, PointerDelivery delivery) => delivery switch
    {
        PointerDelivery.Down => component is IPointerDownReceiver,
        PointerDelivery.Up => component is IPointerUpReceiver,
        PointerDelivery.Click => component is IPointerClickReceiver,
        PointerDelivery.PotentialDrag => component is IPotentialDragReceiver,
        PointerDelivery.BeginDrag => component is IBeginDragReceiver,
        PointerDelivery.Drag => component is IDragReceiver,
        PointerDelivery.EndDrag => component is IEndDragReceiver,
        _ => component is IScrollReceiver,
    };

    bool HasReceiver<T>(SceneObject target) where T : class
    {
        for (int i = 0; i < target.ComponentCount; i++)
        {
            if (target.GetComponentAt(i) is T && IsLive(target.GetComponentAt(i)))
                return true;
        }
        return false;
    }

    bool IsLive(Component component) => component is Behaviour behaviour ? behaviour.IsActiveAndEnabled : component.Exists();

    /// <summary>Runs the routing once per frame, after input and before behaviours.</summary>
    sealed class EventPump(UiEventRouter router, PointerState pointer) : IFramePump
    {
        public void Pump() =>
            router.Process(new PointerFrame(pointer.Position, pointer.Pressed, pointer.Held, pointer.Released, pointer.ScrollDelta));
    }
}
