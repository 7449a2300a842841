/*
 * Builds the dialog in which a group's name is typed, and connects its input and buttons to a
 * UIEditGroupNamePopup. Confirming by button or by Enter goes through the same local Finish, which
 * hands over to the component and then closes. Cancelling closes the popup without calling
 * Event_Finish.
 */
using QuillCube.Engine.UI;
using QuillCube.UI;

namespace QuillCube.Screens.Timer;

/// <summary>Builds the group name popup: its title, a one-line input and 取消 / 确定 (Enter confirms too).</summary>
public static class NamePopupView
{
    public const string OK = "确定";
    public const string CANCEL = "取消";
    public const string PLACEHOLDER = "分组名称";
    public const int NAME_LIMIT = 20;

    const float HEIGHT = PopupViews.CONTENT_TOP + Theme.MIN_TARGET + Theme.SPACE_L + Theme.MIN_TARGET + Theme.SPACE_L;

    public static UIEditGroupNamePopup Build(RectTransform popupLayer)
    {
        var popup = PopupViews.Create(popupLayer, "分组名称弹窗", HEIGHT, out var panel, out var title);
        var input = Widgets.Input(panel, "Name", PLACEHOLDER);
        input.CharacterLimit = NAME_LIMIT;
        Widgets.Place(input.RectTransform, Theme.SPACE_L, PopupViews.CONTENT_TOP, PopupViews.PANEL_WIDTH - 2f * Theme.SPACE_L, Theme.MIN_TARGET);
        var names = popup.Owner.Add<UIEditGroupNamePopup>(n =>
        {
            n.titleText = title;
            n.nameInput = input;
        });
        // An empty name leaves the popup open and reports nothing. Otherwise Event_Finish runs
        // before Close, while the popup is still showing.
        void Finish()
        {
            if (string.IsNullOrEmpty(input.Text))
                return;
            names.Event_Finish();
            popup.Close(true);
        }
        PopupViews.BottomButton(panel, 0, 2, CANCEL, primary: false, () => popup.Close(true));
        // Set after the component exists because Finish calls into it, and before the input
        // listener below is attached.
        names.okButton = PopupViews.BottomButton(panel, 1, 2, OK, primary: true, Finish);
        input.OnValueChanged.AddListener(names.Event_InputChanged);
        input.OnSubmit.AddListener(_ => Finish());
        return names;
    }
}
