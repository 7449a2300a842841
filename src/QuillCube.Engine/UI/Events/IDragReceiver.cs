namespace QuillCube.Engine.UI.Events;

/// <summary>The pointer moved during a drag of this element.</summary>
public interface IDragReceiver
{
    void OnDrag(PointerEvent pointer);
}
