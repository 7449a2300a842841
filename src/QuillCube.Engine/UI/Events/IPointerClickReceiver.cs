namespace QuillCube.Engine.UI.Events;

/// <summary>The press this element took was released over it without becoming a drag.</summary>
public interface IPointerClickReceiver
{
    void OnPointerClick(PointerEvent pointer);
}
