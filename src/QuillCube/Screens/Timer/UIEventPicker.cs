using QuillCube.Engine.Objects;
using QuillCube.Engine.UI;
using QuillCube.Engine.UI.Controls;
using QuillCube.UI;
using QuillCube.UI.Navigation;

namespace QuillCube.Screens.Timer;

/// <summary>The list of every event by its Chinese name, three a row; the timed one is marked, choosing one closes the list.</summary>
public sealed class UIEventPicker : Behaviour
{
    public readonly List<(string EventId, Button Button)> buttons = [];
    /// <summary>Told the chosen event's id.</summary>
    public Action<string>? onChosen;

    /// <summary>Marks the event being timed.</summary>
    public void Mark(string eventId)
    {
        foreach (var (id, button) in buttons)
        {
            bool chosen = id == eventId;
            if (button.Get<Image>() is { } image)
                image.Color = chosen ? Theme.Accent : Theme.PanelRaised;
            if (button.Owner.GetInChildren<Label>() is { } label)
                label.Color = chosen ? Theme.TextOnAccent : Theme.TextPrimary;
        }
    }

    public void Choose(string eventId)
    {
        Get<UIPopupBehaviour>()?.Close(true);
        onChosen?.Invoke(eventId);
    }
}
