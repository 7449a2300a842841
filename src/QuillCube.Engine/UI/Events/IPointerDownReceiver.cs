namespace QuillCube.Engine.UI.Events;

/// <summary>The pointer went down on this element (or a child that does not take it).</summary>
public interface IPointerDownReceiver
{
    void OnPointerDown(PointerEvent pointer);
}
