using QuillCube.Engine.UI.Events;

namespace QuillCube.Engine.UI.Controls;

/// <summary>A control that raises <see cref="OnClick"/> when a press on it is released over it without dragging.</summary>
public sealed class Button : Selectable, IPointerClickReceiver
{
    public UiEvent OnClick { get; } = new();

    public void OnPointerClick(PointerEvent pointer)
    {
        if (Interactable && IsActiveAndEnabled)
            OnClick.Invoke();
    }
}
