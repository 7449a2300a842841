namespace QuillCube.Engine.UI.Events;

/// <summary>The kinds of pointer event the event system hands to receivers.</summary>
internal enum PointerDelivery
{
    Down,
    Up,
    Click,
    PotentialDrag,
    BeginDrag,
    Drag,
    EndDrag,
    Scroll,
}
