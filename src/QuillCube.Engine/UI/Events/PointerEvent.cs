using System.Numerics;
using QuillCube.Engine.Objects;

namespace QuillCube.Engine.UI.Events;

/// <summary>
/// What a pointer handler is told. Positions are window pixels with the origin at the bottom-left, y up
/// (convert with <see cref="UiGeometry.ScreenPointToLocalPoint"/>). One instance is reused for every event.
/// </summary>
public sealed class PointerEvent
{
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous event of this press (drag steps), in window pixels.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the press began.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Wheel movement of a scroll event; positive y scrolls up.</summary>
    public Vector2 ScrollDelta { get; internal set; }

    /// <summary>The object that took the press (it gets the up and the click), or null.</summary>
    public SceneObject? PressTarget { get; internal set; }

    /// <summary>The object that takes the drags of this press, or null.</summary>
    public SceneObject? DragTarget { get; internal set; }

    public bool IsDragging { get; internal set; }

    /// <summary>
    /// Whether a drag starts only past the drag threshold. A handler may clear it in
    /// <see cref="IPotentialDragReceiver.OnPotentialDrag"/> to follow the pointer from the first pixel (a slider does).
    /// </summary>
    public bool UseDragThreshold { get; set; } = true;
}
