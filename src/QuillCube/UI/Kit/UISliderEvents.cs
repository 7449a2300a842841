using QuillCube.Engine.Objects;
using QuillCube.Engine.UI;
using QuillCube.Engine.UI.Events;

namespace QuillCube.UI.Kit;

/// <summary>
/// Relays a slider's presses as events: a press counts only inside <see cref="targetRect"/> (the bar itself,
/// not the padding around it), a release always.
/// </summary>
public sealed class UISliderEvents : Behaviour, IPointerDownReceiver, IPointerUpReceiver
{
    public RectTransform? targetRect;

    public readonly UiEvent onPointerDown = new();
    public readonly UiEvent onPointerUp = new();

    public void OnPointerDown(PointerEvent pointer)
    {
        if (targetRect is not null && UiGeometry.ContainsScreenPoint(targetRect, pointer.Position))
            onPointerDown.Invoke();
    }

    public void OnPointerUp(PointerEvent pointer) => onPointerUp.Invoke();
}
