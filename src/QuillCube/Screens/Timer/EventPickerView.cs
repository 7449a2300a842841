/*
 * Lays out one button per entry of ScrambleEvents.All in a grid of COLUMNS columns inside a popup.
 * A click passes that entry's id to the picker's Choose, and the caller's onChosen is stored on
 * the picker when it is added. Each id is also kept with its button in picker.buttons.
 */
using QuillCube.Core.Scramble.Events;
using QuillCube.Engine.UI;
using QuillCube.UI;

namespace QuillCube.Screens.Timer;

/// <summary>Builds the event list popup of the timer tab's event button.</summary>
public static class EventPickerView
{
    public const string TITLE = "选择项目";
    public const string CLOSE = "关闭";

    const int COLUMNS = 3;
    const float BUTTON_HEIGHT = 72f;
    const float GAP = Theme.SPACE_S;

    public static UIEventPicker Build(RectTransform popupLayer, Action<string> onChosen)
    {
        // Rounds up so that a part-filled last row still gets its height: 7 events give (7 + 2) /
        // 3 = 3 rows.
        int rows = (ScrambleEvents.All.Count + COLUMNS - 1) / COLUMNS;
        float height = PopupViews.CONTENT_TOP + rows * (BUTTON_HEIGHT + GAP) + 136f;
        var popup = PopupViews.Create(popupLayer, "Events", height, out var panel, out var title);
        title.Text = TITLE;
        var picker = popup.Owner.Add<UIEventPicker>(p => p.onChosen = onChosen);
        float width = (PopupViews.PANEL_WIDTH - 2f * Theme.SPACE_L - (COLUMNS - 1) * GAP) / COLUMNS;
        for (int i = 0; i < ScrambleEvents.All.Count; i++)
        {
            var scrambleEvent = ScrambleEvents.All[i];
            var button = Widgets.SecondaryButton(panel, scrambleEvent.Id, scrambleEvent.ChineseName);
            // The remainder picks the column and the quotient the row, so i = 4 lands in column 1
            // of row 1, both counted from 0.
            Widgets.Place(button.RectTransform, Theme.SPACE_L + i % COLUMNS * (width + GAP), PopupViews.CONTENT_TOP + i / COLUMNS * (BUTTON_HEIGHT + GAP),
                width, BUTTON_HEIGHT);
            var id = scrambleEvent.Id;
            PageViews.Clicks(button, () => picker.Choose(id));
            picker.buttons.Add((id, button));
        }
        PopupViews.BottomButton(panel, 0, 1, CLOSE, primary: false, () => popup.Close(true));
        return picker;
    }
}
