using System.Numerics;
using QuillCube.Engine.Diagnostics;
using QuillCube.Engine.Hosting;
using QuillCube.Engine.Input;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Timing;

namespace QuillCube.Engine.UI.Events;

/// <summary>
/// Routes the primary pointer to the UI. Each frame, after input is read and before any behaviour updates,
/// it hit-tests the UI as it was last drawn and sends pointer down, up, click, drag begin, drag, drag end and
/// scroll to the topmost element under the pointer — to the nearest object, from the hit graphic upwards,
/// that has a receiver for the event (every receiver on that object hears it). A press that moves past
/// <see cref="DragThreshold"/> becomes a drag of the nearest drag receiver and then never clicks. A press
/// on an element inside a non-interactable display group is taken (nothing behind it sees it) but reaches
/// no receiver. The 3D scene asks <see cref="IsPointerCapturedByUI"/> before it reacts to the pointer.
/// </summary>
public static class EventSystem
{
    /// <summary>How far (window pixels) a press must move before it counts as a drag.</summary>
    public const float DEFAULT_DRAG_THRESHOLD = 10f;

    static readonly EventPump s_pump = new();
    static readonly PointerEvent s_event = new();
    static SceneObject? s_pressTarget;
    static SceneObject? s_dragTarget;
    static SceneObject? s_selected;
    static bool s_pressTakenByUi;
    static bool s_eligibleForClick;
    static Vector2 s_lastPosition;
    static int s_lastFrame = -1;

    public static float DragThreshold { get; set; } = DEFAULT_DRAG_THRESHOLD;

    /// <summary>The element keys and typed text go to (a focused text input), or null.</summary>
    public static SceneObject? Selected => s_selected.Exists() ? s_selected : null;

    /// <summary>
    /// The cursor the pointer should show, as of this frame's routing: a hand over an element that takes a press
    /// (a button, a slider, a cell), a text beam over a text input, else the arrow. The window backend sets it.
    /// </summary>
    public static PointerCursor HoverCursor { get; private set; }

    /// <summary>Whether the pointer is over a UI element that catches it, right now.</summary>
    public static bool IsPointerOverUI => UiRaycaster.Raycast(Pointer.Position).IsHit;

    /// <summary>
    /// Whether the current press belongs to the UI: it began over a UI element. True from the frame of the press
    /// to the frame of the release, so a drag that starts on a button never turns the cube behind it.
    /// </summary>
    public static bool IsPointerCapturedByUI
    {
        get
        {
            if (Pointer.Pressed && s_lastFrame != Time.FrameCount)
                return IsPointerOverUI;
            return s_pressTakenByUi && (Pointer.Held || Pointer.Released);
        }
    }

    /// <summary>Makes <paramref name="target"/> the selected element (null: none), telling the old and the new one.</summary>
    public static void SetSelected(SceneObject? target)
    {
        var previous = Selected;
        if (ReferenceEquals(previous, target))
            return;
        s_selected = target;
        if (previous is not null)
            DeliverSelection(previous, selected: false);
        if (target is not null)
            DeliverSelection(target, selected: true);
    }

    /// <summary>The UI takes pointer events from now on (canvases call this when they go live).</summary>
    internal static void EnsureRunning() => FramePumps.Register(s_pump);

    internal static void Process(in PointerFrame frame)
    {
        // An engine reset starts the frame count again: forget presses of the old world.
        if (Time.FrameCount < s_lastFrame)
            Forget();
        s_lastFrame = Time.FrameCount;

        if (frame.Pressed)
            BeginPress(frame.Position);
        else if (frame.Held)
            ContinuePress(frame.Position);
        if (frame.Released)
            EndPress(frame.Position);
        if (frame.ScrollDelta != Vector2.Zero)
            Scroll(frame.Position, frame.ScrollDelta);
        s_lastPosition = frame.Position;
        HoverCursor = CursorOver(frame.Position);
    }

    static void BeginPress(Vector2 position)
    {
        var hit = UiRaycaster.Raycast(position);
        s_pressTakenByUi = hit.IsHit;
        s_event.Position = position;
        s_event.PressPosition = position;
        s_event.Delta = Vector2.Zero;
        s_event.ScrollDelta = Vector2.Zero;
        s_event.IsDragging = false;
        s_event.UseDragThreshold = true;
        s_eligibleForClick = true;
        s_pressTarget = null;
        s_dragTarget = null;
        if (hit.Graphic is { } graphic && hit.Interactable)
        {
            var start = graphic.Owner;
            s_pressTarget = FindTarget(start, PointerDelivery.Down) ?? FindTarget(start, PointerDelivery.Click);
            s_dragTarget = FindTarget(start, PointerDelivery.Drag);
        }
        s_event.PressTarget = s_pressTarget;
        s_event.DragTarget = s_dragTarget;
        SetSelected(s_pressTarget is not null && HasReceiver<ISelectionReceiver>(s_pressTarget) ? s_pressTarget : null);
        Deliver(s_dragTarget, PointerDelivery.PotentialDrag);
        Deliver(s_pressTarget, PointerDelivery.Down);
    }

    static void ContinuePress(Vector2 position)
    {
        var moved = position - s_lastPosition;
        s_event.Position = position;
        s_event.Delta = moved;
        if (s_dragTarget is null)
            return;
        if (!s_event.IsDragging)
        {
            float threshold = s_event.UseDragThreshold ? DragThreshold : 0f;
            if (Vector2.Distance(position, s_event.PressPosition) < threshold || (threshold == 0f && moved == Vector2.Zero))
                return;
            s_event.IsDragging = true;
            Deliver(s_dragTarget, PointerDelivery.BeginDrag);
            if (!ReferenceEquals(s_pressTarget, s_dragTarget))
            {
                // The press turns into a drag of something else: the pressed element lets go and will not click.
                Deliver(s_pressTarget, PointerDelivery.Up);
                s_pressTarget = null;
                s_event.PressTarget = null;
            }
            s_eligibleForClick = false;
        }
        if (moved != Vector2.Zero)
            Deliver(s_dragTarget, PointerDelivery.Drag);
    }

    static void EndPress(Vector2 position)
    {
        s_event.Delta = position - s_lastPosition;
        s_event.Position = position;
        if (s_event.IsDragging && s_event.Delta != Vector2.Zero)
            Deliver(s_dragTarget, PointerDelivery.Drag);
        var pressed = s_pressTarget;
        Deliver(pressed, PointerDelivery.Up);
        if (pressed is not null && s_eligibleForClick)
        {
            var hit = UiRaycaster.Raycast(position);
            var releasedOver = hit.Graphic is { } graphic && hit.Interactable ? FindTarget(graphic.Owner, PointerDelivery.Click) : null;
            if (ReferenceEquals(releasedOver, pressed))
                Deliver(pressed, PointerDelivery.Click);
        }
        if (s_event.IsDragging)
            Deliver(s_dragTarget, PointerDelivery.EndDrag);
        s_event.IsDragging = false;
        s_pressTarget = null;
        s_dragTarget = null;
    }

    static void Scroll(Vector2 position, Vector2 delta)
    {
        var hit = UiRaycaster.Raycast(position);
        if (hit.Graphic is not { } graphic || !hit.Interactable)
            return;
        s_event.Position = position;
        s_event.ScrollDelta = delta;
        Deliver(FindTarget(graphic.Owner, PointerDelivery.Scroll), PointerDelivery.Scroll);
        s_event.ScrollDelta = Vector2.Zero;
    }

    static PointerCursor CursorOver(Vector2 position)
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
    static SceneObject? FindTarget(SceneObject start, PointerDelivery delivery)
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

    static void Deliver(SceneObject? target, PointerDelivery delivery)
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
                    case PointerDelivery.Down: ((IPointerDownReceiver)component).OnPointerDown(s_event); break;
                    case PointerDelivery.Up: ((IPointerUpReceiver)component).OnPointerUp(s_event); break;
                    case PointerDelivery.Click: ((IPointerClickReceiver)component).OnPointerClick(s_event); break;
                    case PointerDelivery.PotentialDrag: ((IPotentialDragReceiver)component).OnPotentialDrag(s_event); break;
                    case PointerDelivery.BeginDrag: ((IBeginDragReceiver)component).OnBeginDrag(s_event); break;
                    case PointerDelivery.Drag: ((IDragReceiver)component).OnDrag(s_event); break;
                    case PointerDelivery.EndDrag: ((IEndDragReceiver)component).OnEndDrag(s_event); break;
                    case PointerDelivery.Scroll: ((IScrollReceiver)component).OnScroll(s_event); break;
                }
            }
            catch (Exception e)
            {
                Log.Error($"{delivery} handler {component.GetType().Name} on \"{target.Name}\" failed: {e}");
            }
        }
    }

    static void DeliverSelection(SceneObject target, bool selected)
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

    static bool Receives(Component component, PointerDelivery delivery) => delivery switch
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

    static bool HasReceiver<T>(SceneObject target) where T : class
    {
        for (int i = 0; i < target.ComponentCount; i++)
        {
            if (target.GetComponentAt(i) is T && IsLive(target.GetComponentAt(i)))
                return true;
        }
        return false;
    }

    static bool IsLive(Component component) => component is Behaviour behaviour ? behaviour.IsActiveAndEnabled : component.Exists();

    static void Forget()
    {
        s_pressTarget = null;
        s_dragTarget = null;
        s_selected = null;
        s_pressTakenByUi = false;
        s_event.IsDragging = false;
        HoverCursor = PointerCursor.Arrow;
    }

    /// <summary>Runs the routing once per frame, after input and before behaviours.</summary>
    sealed class EventPump : IFramePump
    {
        public void Pump() =>
            Process(new PointerFrame(Pointer.Position, Pointer.Pressed, Pointer.Held, Pointer.Released, Pointer.ScrollDelta));
    }
}
