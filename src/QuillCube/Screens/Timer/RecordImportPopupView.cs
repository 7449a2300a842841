using QuillCube.Engine.UI;
using QuillCube.UI;

namespace QuillCube.Screens.Timer;

/// <summary>
/// Builds the import summary popup: a title, the summary lines, a progress bar while the file is read, and
/// 取消 / 确认导入 (知道了 alone when nothing can be imported). One popup serves every tab of a popup layer.
/// </summary>
public static class RecordImportPopupView
{
    const float MESSAGE_HEIGHT = 360f;
    const float BAR_HEIGHT = 16f;
    const float HEIGHT = PopupViews.CONTENT_TOP + MESSAGE_HEIGHT + Theme.SPACE_M + Theme.MIN_TARGET + Theme.SPACE_L;
    // Room for two lines, or one line and the progress bar.
    const float SHORT_HEIGHT = PopupViews.CONTENT_TOP + 96f + Theme.SPACE_M + Theme.MIN_TARGET + Theme.SPACE_L;
    const float INNER = PopupViews.PANEL_WIDTH - 2f * Theme.SPACE_L;

    /// <summary>The import popup of <paramref name="popupLayer"/>, built the first time it is asked for.</summary>
    public static UIRecordImportPopup For(RectTransform popupLayer)
    {
        for (int i = 0; i < popupLayer.Transform.ChildCount; i++)
        {
            if (popupLayer.Transform.GetChild(i).Owner.Get<UIRecordImportPopup>() is { } existing)
                return existing;
        }
        return Build(popupLayer);
    }

    static UIRecordImportPopup Build(RectTransform popupLayer)
    {
        var popup = PopupViews.Create(popupLayer, "导入弹窗", HEIGHT, out var panel, out var title);
        var message = PopupViews.Line(panel, "Message", "", PopupViews.CONTENT_TOP, MESSAGE_HEIGHT, Theme.CAPTION_SIZE + 2f, Theme.TextPrimary);
        var track = Widgets.Panel(panel, "Progress", Theme.Panel, BAR_HEIGHT / 2f).RectTransform;
        Widgets.Place(track, Theme.SPACE_L, PopupViews.CONTENT_TOP + 56f, INNER, BAR_HEIGHT);
        var fill = Widgets.Panel(track, "Fill", Theme.Highlight, BAR_HEIGHT / 2f).RectTransform;
        Widgets.Place(fill, 0f, 0f, 0f, BAR_HEIGHT);
        var imports = popup.Owner.Add<UIRecordImportPopup>(p =>
        {
            p.panel = panel;
            p.summaryHeight = HEIGHT;
            p.shortHeight = SHORT_HEIGHT;
            p.titleText = title;
            p.messageText = message;
            p.progressTrack = track;
            p.progressFill = fill;
        });
        imports.cancelButton = PopupViews.BottomButton(panel, 0, 2, UIRecordImportPopup.CANCEL, primary: false, imports.Button_Cancel).Owner;
        imports.confirmButton = PopupViews.BottomButton(panel, 1, 2, UIRecordImportPopup.CONFIRM, primary: true, imports.Button_Confirm);
        imports.dismissButton = PopupViews.BottomButton(panel, 0, 1, UIRecordImportPopup.DISMISS, primary: true, imports.Button_Cancel).Owner;
        imports.dismissButton.SetActive(false);
        return imports;
    }
}
