namespace QuillCube.Engine.UI.Events;

/// <summary>The press this element took has ended (released, or turned into a drag of another element).</summary>
public interface IPointerUpReceiver
{
    void OnPointerUp(PointerEvent pointer);
}
