namespace QuillCube.Engine.UI.Events;

/// <summary>The pointer moved past the drag threshold with this element as the drag target.</summary>
public interface IBeginDragReceiver
{
    void OnBeginDrag(PointerEvent pointer);
}
