using QuillCube.Engine.UI;
using QuillCube.UI;

namespace QuillCube.Screens;

/// <summary>Builds the confirmation popup's view: a title in the danger colour, the message, the confirm button (in the danger colour too) and 取消.</summary>
public static class WarningPopupView
{
    const float HEIGHT = 400f;
    public const string CANCEL_TEXT = "取消";

    public static UIWarningOperationPopup Build(RectTransform canvas)
    {
        var popup = PopupViews.Create(canvas, "确认弹窗", HEIGHT, out var panel, out var title);
        title.Color = Theme.Danger;
        var message = PopupViews.Line(panel, "Message", "", PopupViews.CONTENT_TOP, 160f, Theme.BODY_SIZE, Theme.TextSecondary);
        var warning = popup.Owner.Add<UIWarningOperationPopup>(w =>
        {
            w.titleText = title;
            w.messageText = message;
        });
        PopupViews.BottomButton(panel, 0, 2, CANCEL_TEXT, primary: false, () => popup.Close(true));
        var confirm = PopupViews.BottomButton(panel, 1, 2, "", primary: true, () =>
        {
            warning.Button_Confirm();
            popup.Close(true);
        }, danger: true);
        warning.confirmButtonNameText = confirm.GetInChildren<Label>(includeInactive: true);
        return warning;
    }
}
