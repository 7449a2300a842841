/*
 * Builds the popup once and draws its grid of cases separately. Build lays out the panel, the
 * scroll list and the three bottom buttons, and hands these parts to a UICaseChooser, leaving the
 * list empty. Fill then draws one step's groups into that list and registers each cell with the
 * chooser. Presses on headers, cells and buttons all go to the chooser; this class keeps no state.
 */
using System.Numerics;
using QuillCube.Core.Training;
using QuillCube.Engine.UI;
using QuillCube.UI;
using QuillCube.UI.Kit;

namespace QuillCube.Screens.Timer;

/// <summary>Builds the trainers' case chooser popup: a scrolling grid of case pictures under their groups' names.</summary>
public static class CaseChooserView
{
    public const string ALL = "全选";
    public const string NONE = "全不选";
    public const string DONE = "完成";

    const int COLUMNS = 5;
    const float HEIGHT = 1060f;
    const float LIST_TOP = PopupViews.CONTENT_TOP + 48f;
    /// <summary>
    /// What remains of the panel below LIST_TOP once the bottom button's height and the spacing
    /// around it are taken off.
    /// </summary>
    const float LIST_HEIGHT = HEIGHT - LIST_TOP - Theme.MIN_TARGET - 2f * Theme.SPACE_L - Theme.SPACE_M;
    const float LIST_WIDTH = PopupViews.PANEL_WIDTH - 2f * Theme.SPACE_L;
    const float CELL_GAP = Theme.SPACE_S;
    /// <summary>
    /// Five cells and the four gaps between them fill the list's width inside its side margins.
    /// </summary>
    const float CELL = (LIST_WIDTH - 2f * Theme.SPACE_S - (COLUMNS - 1) * CELL_GAP) / COLUMNS;
    const float NAME_HEIGHT = 30f;
    const float HEADER = 52f;

    public static UICaseChooser Build(RectTransform popupLayer)
    {
        var popup = PopupViews.Create(popupLayer, "Case Chooser", HEIGHT, out var panel, out var title);
        var summary = PopupViews.Line(panel, "Summary", "", PopupViews.CONTENT_TOP, 40f, Theme.CAPTION_SIZE, Theme.TextSecondary);
        var scroll = Widgets.ScrollList(panel, "Cases", horizontal: false, out var content);
        Widgets.Place(scroll.Get<RectTransform>()!, Theme.SPACE_L, LIST_TOP, LIST_WIDTH, LIST_HEIGHT);
        var chooser = popup.Owner.Add<UICaseChooser>(c =>
        {
            c.title = title;
            c.summary = summary;
            c.content = content;
            c.scroll = scroll;
        });
        PopupViews.BottomButton(panel, 0, 3, ALL, primary: false, () => chooser.Button_All(true));
        PopupViews.BottomButton(panel, 1, 3, NONE, primary: false, () => chooser.Button_All(false));
        PopupViews.BottomButton(panel, 2, 3, DONE, primary: true, chooser.Button_Done);
        return chooser;
    }

    /// <summary>Fills the list with the step's groups and cases, in place of what it held.</summary>
    internal static void Fill(RectTransform content, LastLayerStep step, UICaseChooser chooser)
    {
        Widgets.DestroyChildren(content);
        // Runs down the list as the top of the next free strip; after the last group it is the
        // content's height.
        float y = Theme.SPACE_S;
        foreach (var group in LastLayerCases.Of(step).GroupBy(c => c.Group))
        {
            var header = Widgets.SecondaryButton(content, "Group " + group.Key, group.Key);
            Widgets.Place(header.RectTransform, Theme.SPACE_S, y, LIST_WIDTH - 2f * Theme.SPACE_S, HEADER - Theme.SPACE_S);
            var name = group.Key;
            PageViews.Clicks(header, () => chooser.ToggleGroup(name));
            y += HEADER;
            int i = 0;
            foreach (var c in group)
            {
                // The remainder picks the column and the whole-number division the row: case 7 of
                // a group goes to column 2, row 1, counting from 0.
                float x = Theme.SPACE_S + i % COLUMNS * (CELL + CELL_GAP);
                float top = y + i / COLUMNS * (CELL + NAME_HEIGHT + CELL_GAP);
                var cell = Widgets.Panel(content, "Case " + c.Name, Theme.Panel, Theme.CELL_RADIUS);
                Widgets.Place(cell.RectTransform, x, top, CELL, CELL + NAME_HEIGHT);
                var button = cell.Owner.Add<Engine.UI.Controls.Button>();
                button.TargetGraphic = cell;
                var pictureRect = Widgets.Place(UiFactory.CreateElement(cell.RectTransform, "Picture", Vector2.Zero), 6f, 6f, CELL - 12f, CELL - 12f);
                pictureRect.Owner.Add<UIPuzzlePicture>(p => p.Drawing = c.Draw());
                PageViews.Line(cell.RectTransform, "Name", c.Name, 0f, CELL - 6f, CELL, NAME_HEIGHT, Theme.CAPTION_SIZE, Theme.TextPrimary);
                // The handler captures this case, which is new on each pass; the counter i is
                // shared by the whole group, so a handler must not capture it.
                var chosen = c;
                PageViews.Clicks(button, () => chooser.Toggle(chosen));
                chooser.AddCell(c, cell);
                i++;
            }
            // Rounds up to whole rows, so 7 cases take (7 + 4) / 5 = 2 rows and 5 cases take 1.
            y += (i + COLUMNS - 1) / COLUMNS * (CELL + NAME_HEIGHT + CELL_GAP) + Theme.SPACE_S;
        }
        content.SizeDelta = new Vector2(content.SizeDelta.X, y);
    }
}
