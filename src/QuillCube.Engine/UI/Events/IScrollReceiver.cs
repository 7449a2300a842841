namespace QuillCube.Engine.UI.Events;

/// <summary>The wheel turned over this element.</summary>
public interface IScrollReceiver
{
    void OnScroll(PointerEvent pointer);
}
