/*
 * Lays out the popup once and hands its list rectangle, empty-list label and warning popup to a
 * UIBackupsPopup, which creates the rows. No backup is read while building; the listing waits for
 * the popup's will-show event.
 */
using QuillCube.Engine.Text;
using QuillCube.Engine.UI;
using QuillCube.UI;

namespace QuillCube.Screens.Menu;

/// <summary>Builds 备份与恢复: the list of backups (newest first) in a scroll view, and 关闭.</summary>
public static class BackupsPopupView
{
    public const string TITLE = "备份与恢复";
    const float HEIGHT = 980f;
    const float LIST_HEIGHT = 700f;

    public static UIBackupsPopup Build(RectTransform popups, UIWarningOperationPopup warning)
    {
        var popup = PageViews.Popup(popups, "Backups Popup", PopupViews.PANEL_WIDTH, HEIGHT, out var panel);
        PopupViews.Line(panel, "Title", TITLE, PopupViews.TITLE_TOP, PopupViews.TITLE_HEIGHT, Theme.HEADING_SIZE, Theme.TextPrimary);
        var scroll = Widgets.ScrollList(panel, "Backups", horizontal: false, out var content);
        // UIBackupsPopup.Refresh works out its row width with the same formula, panel width less
        // two SPACE_L margins, so change both together or the rows no longer match the list.
        Widgets.Place(scroll.Get<RectTransform>()!, Theme.SPACE_L, PopupViews.CONTENT_TOP, PopupViews.PANEL_WIDTH - 2f * Theme.SPACE_L, LIST_HEIGHT);
        // The note sits inside the empty list, clear of its edges.
        var empty = PageViews.Line(panel, "Empty", UIBackupsPopup.NO_BACKUPS, 2f * Theme.SPACE_L, PopupViews.CONTENT_TOP + Theme.SPACE_L,
            PopupViews.PANEL_WIDTH - 4f * Theme.SPACE_L, 88f, Theme.BODY_SIZE, Theme.TextSecondary, HorizontalAlignment.Left, VerticalAlignment.Top);
        empty.LineSpacing = 1.15f;
        PopupViews.BottomButton(panel, 0, 1, "关闭", primary: false, () => popup.Close(true));
        var backups = popup.Owner.Add<UIBackupsPopup>(b =>
        {
            b.content = content;
            b.emptyText = empty;
            b.warningOperationPopup = warning;
        });
        // Refreshing at each showing picks up backups made since the last one; without this
        // listener the list would stay blank on opening.
        popup.onPopupWillShow.AddListener(_ => backups.Refresh());
        return backups;
    }
}
