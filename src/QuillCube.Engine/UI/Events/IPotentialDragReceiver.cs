namespace QuillCube.Engine.UI.Events;

/// <summary>A press landed on this element, which would take the drag if one follows (a scroll view stops its glide).</summary>
public interface IPotentialDragReceiver
{
    void OnPotentialDrag(PointerEvent pointer);
}
