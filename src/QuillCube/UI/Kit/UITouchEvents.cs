using QuillCube.Engine.Objects;
using QuillCube.Engine.UI;
using QuillCube.Engine.UI.Events;

namespace QuillCube.UI.Kit;

/// <summary>Relays presses and releases on its view (give it a graphic, an invisible one will do) as events.</summary>
public sealed class UITouchEvents : Behaviour, IPointerDownReceiver, IPointerUpReceiver
{
    public readonly UiEvent onPointerDown = new();
    public readonly UiEvent onPointerUp = new();

    public void OnPointerDown(PointerEvent pointer) => onPointerDown.Invoke();

    public void OnPointerUp(PointerEvent pointer) => onPointerUp.Invoke();
}
