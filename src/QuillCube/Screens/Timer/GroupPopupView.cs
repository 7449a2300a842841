/*
 * Assembles the popup that lists the record groups and wires its buttons to a UIStaticsGroupPopup
 * component. Build makes the scrolling list, the name popup, the exchange row and the two button
 * bars, and hands the list, the name popup, the caller's warning popup and the bars to that
 * component. The bars are laid over the same bottom strip, one for each state of the component.
 * List rows come from CellTemplate, which the pooling list takes as its item prefab.
 */
using System.Numerics;
using QuillCube.Engine.Mathematics;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Text;
using QuillCube.Engine.UI;
using QuillCube.Engine.UI.Controls;
using QuillCube.UI;
using QuillCube.UI.Kit;

namespace QuillCube.Screens.Timer;

/// <summary>
/// Builds the group popup: the list of groups and two button bars — 编辑 and 完成 normally; 新建, 重命名, 删除
/// and 完成 while editing. The bars are rows of equal buttons, so another action is one more entry.
/// </summary>
public static class GroupPopupView
{
    public const string TITLE = "选择分组";
    public const string EDIT = "编辑";
    public const string DONE = "完成";
    public const string ADD = "新建";
    public const string RENAME = "重命名";
    public const string DELETE = "删除";

    const float LIST_HEIGHT = 480f;
    /// <summary>
    /// Adds up the panel from top to bottom: content start, list, gap, exchange row, buttons and
    /// bottom margin. Build repeats the first three terms to place the exchange row, so a new
    /// element between them has to go into both sums.
    /// </summary>
    const float HEIGHT = PopupViews.CONTENT_TOP + LIST_HEIGHT + Theme.SPACE_M + RecordExchangeRow.HEIGHT + Theme.MIN_TARGET + Theme.SPACE_L;
    const float CELL_HEIGHT = Theme.MIN_TARGET;
    const float LIST_WIDTH = PopupViews.PANEL_WIDTH - 2f * Theme.SPACE_L;

    public static UIStaticsGroupPopup Build(RectTransform popupLayer, UIWarningOperationPopup warning)
    {
        var popup = PopupViews.Create(popupLayer, "分组弹窗", HEIGHT, out var panel, out var title);
        title.Text = TITLE;
        var list = Widgets.ScrollList(panel, "Groups", horizontal: false, out _);
        Widgets.Place(list.Get<RectTransform>()!, Theme.SPACE_L, PopupViews.CONTENT_TOP, LIST_WIDTH, LIST_HEIGHT);
        var pooling = list.Owner.Add<PoolingScrollRect>(p =>
        {
            p._itemPrefab = CellTemplate();
            p._itemPadding = Theme.SPACE_XS;
            p._margin = Theme.SPACE_XS;
        });
        var nameView = NamePopupView.Build(popupLayer);
        var groups = popup.Owner.Add<UIStaticsGroupPopup>(g =>
        {
            g.poolingScrollRect = pooling;
            g.editGroupNamePopup = nameView;
            g.warningOperationPopup = warning;
        });
        // Both bars carry a DONE button. This handler serves the normal bar and also closes the
        // popup; the one in the edit bar calls Button_EditDone alone.
        void Done()
        {
            groups.Button_EditDone();
            popup.Close(true);
        }
        // The row takes groups, and the normal bar needs the row's Button_Export, so it is built
        // after the one and before the other. RecordImportPopupView.For returns an import popup
        // already present in this layer and builds one only when there is none.
        var exchange = RecordExchangeRow.Build(panel, PopupViews.CONTENT_TOP + LIST_HEIGHT + Theme.SPACE_M, groups, RecordImportPopupView.For(popupLayer));
        groups.normalObject = Bar(panel, "Normal Bar", [(EDIT, Theme.TextPrimary, false, groups.Button_EnterEdit),
            (RecordExchangeRow.EXPORT, Theme.TextPrimary, false, exchange.Button_Export), (DONE, Theme.TextOnAccent, true, Done)]);
        groups.editObject = Bar(panel, "Edit Bar", [(ADD, Theme.TextPrimary, false, groups.Button_AddGroup),
            (RENAME, Theme.TextPrimary, false, groups.Button_RenameGroup), (DELETE, Theme.Danger, false, groups.Button_DeleteGroup),
            (DONE, Theme.TextOnAccent, true, groups.Button_EditDone)]);
        // Comes after normalObject and editObject are assigned, so the component holds both bars
        // when its first state is set.
        groups.SetEditState(false);
        return groups;
    }

    /// <summary>A row of equal buttons along the panel's bottom, each with its text colour; the flag marks the primary one.</summary>
    public static SceneObject Bar(RectTransform panel, string name, (string Text, Color TextColor, bool Primary, Action OnClick)[] buttons)
    {
        var bar = UiFactory.CreateStretched(panel, name);
        for (int i = 0; i < buttons.Length; i++)
        {
            var (text, textColor, primary, onClick) = buttons[i];
            // The index and the total tell BottomButton which slot to fill. The text colour is
            // then set on the label found inside the returned button, inactive children included;
            // a button without a label would throw here.
            PopupViews.BottomButton(bar, i, buttons.Length, text, primary, onClick).GetInChildren<Label>(includeInactive: true)!.Color = textColor;
        }
        return bar.Owner;
    }

    /// <summary>
    /// The cell is built inside a lambda, so each run makes separate objects, and the click
    /// listener is bound to the UIGroupCell of that same cell.
    /// </summary>
    static Template CellTemplate() => new("Group Cell", () =>
    {
        var cell = new SceneObject("Group Cell");
        // Narrower than the list by SPACE_XS on each side, the same amount the pooling list gets
        // as its margin, so the two belong together.
        cell.Add<RectTransform>().SizeDelta = new Vector2(LIST_WIDTH - 2f * Theme.SPACE_XS, CELL_HEIGHT);
        var rect = cell.Get<RectTransform>()!;
        var normalBg = Widgets.Panel(rect, "Normal", Theme.PanelRaised, Theme.CELL_RADIUS);
        normalBg.RectTransform.FillParent();
        var editBg = Widgets.Panel(rect, "Edit", Theme.PanelRaised, Theme.CELL_RADIUS);
        editBg.RectTransform.FillParent();
        // The radius of 14 is half of the 28-unit side set below, which makes the panel a circle.
        // As a child of the edit background it shows only when that background does.
        var circle = Widgets.Panel(editBg.RectTransform, "Circle", Theme.TextDisabled, 14f);
        Widgets.Place(circle.RectTransform, Theme.SPACE_M, (CELL_HEIGHT - 28f) / 2f, 28f, 28f);
        var name = Widgets.Text(rect, "Name", "", Theme.BODY_SIZE, Theme.TextPrimary, inset: Theme.SPACE_M);
        // A long name ends in "…" on its one line, clear of the check mark.
        name.Ellipsis = true;
        // The circle ends at SPACE_M + 28 and this rectangle starts at SPACE_M + 44, leaving 16
        // units between them. The name keeps its position in both looks because it hangs from the
        // cell and not from a background.
        name.RectTransform.FillParent(left: Theme.SPACE_M + 44f, right: 64f);
        // The check mark belongs to the normal look: it goes with it in the edit mode.
        var check = Widgets.Text(normalBg.RectTransform, "Checkmark", "✓", Theme.HEADING_SIZE, Theme.Accent, HorizontalAlignment.Right, inset: Theme.SPACE_M);
        cell.Add<Button>(button => button.TargetGraphic = normalBg);
        var groupCell = cell.Add<UIGroupCell>(c =>
        {
            c.normalBg = normalBg;
            c.editBg = editBg;
            c.circleImage = circle;
            c.checkmark = check.Owner;
            c.groupNameText = name;
            c.selectedColor = Theme.Highlight.WithAlpha(0.3f);
            c.normalColor = Theme.PanelRaised;
            c.selectedCircle = Theme.Accent;
            c.normalCircle = Theme.TextDisabled;
        });
        cell.Get<Button>()!.OnClick.AddListener(groupCell.Button_Pressed);
        return cell;
    });
}
