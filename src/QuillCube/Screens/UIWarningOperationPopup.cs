using QuillCube.Engine.Objects;
using QuillCube.Engine.UI;
using QuillCube.UI.Navigation;

namespace QuillCube.Screens;

/// <summary>
/// The confirmation popup for destructive operations: it opens over any open popup with the given texts and
/// calls the operation back once, when confirmed. Closing it without confirming never calls back.
/// </summary>
public sealed class UIWarningOperationPopup : Behaviour
{
    public Label? titleText;
    public Label? messageText;
    public Label? confirmButtonNameText;

    UIPopupBehaviour? _popup;
    Action? _onConfirm;

    public bool HasPendingConfirm => _onConfirm is not null;

    UIPopupBehaviour Popup => _popup ??= Get<UIPopupBehaviour>() ?? Owner.Add<UIPopupBehaviour>();

    public void Show(string title, string message, string confirmButtonName, Action? onConfirm)
    {
        if (titleText is not null)
            titleText.Text = title;
        if (messageText is not null)
            messageText.Text = message;
        if (confirmButtonNameText is not null)
            confirmButtonNameText.Text = confirmButtonName;
        _onConfirm = onConfirm;
        Popup.OpenImmediately(true);
    }

    public void Button_Confirm()
    {
        if (_onConfirm is not { } onConfirm)
            return;
        _onConfirm = null;
        onConfirm();
    }
}
