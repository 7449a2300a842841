/*
 * Show fills the popup, keeps the caller's callback and opens it; Event_InputChanged keeps the OK
 * button in step with the text, and Event_Finish hands the name over once.
 */
using QuillCube.Engine.Objects;
using QuillCube.Engine.UI;
using QuillCube.Engine.UI.Controls;
using QuillCube.UI.Navigation;

namespace QuillCube.Screens.Timer;

/// <summary>Asks for a group name over the group popup; OK is enabled only while the name is not empty.</summary>
public sealed class UIEditGroupNamePopup : Behaviour
{
    public Label? titleText;
    public InputField? nameInput;
    public Button? okButton;

    UIPopupBehaviour? _popup;
    Action<string>? _onComplete;

    UIPopupBehaviour Popup => _popup ??= Get<UIPopupBehaviour>() ?? Owner.Add<UIPopupBehaviour>();

    public void Show(string title, string groupName, Action<string>? onComplete)
    {
        if (titleText is not null)
            titleText.Text = title;
        if (nameInput is not null)
            nameInput.Text = groupName;
        // Called directly so that OK matches the starting name before anything is typed: an empty
        // name opens with OK disabled.
        Event_InputChanged(groupName);
        _onComplete = onComplete;
        Popup.OpenImmediately(true);
        nameInput?.Focus();
    }

    public void Event_InputChanged(string value)
    {
        if (okButton is not null)
            okButton.Interactable = !string.IsNullOrEmpty(value);
    }

    public void Event_Finish()
    {
        if (_onComplete is not { } onComplete)
            return;
        // Cleared before the call, so a second finish does nothing and a callback that calls Show
        // again keeps its new callback.
        _onComplete = null;
        onComplete(nameInput?.Text ?? "");
    }
}
