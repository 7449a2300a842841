namespace QuillCube.Engine.UI.Events;

/// <summary>The drag of this element ended (the pointer was released).</summary>
public interface IEndDragReceiver
{
    void OnEndDrag(PointerEvent pointer);
}
