using QuillCube.Engine.Mathematics;
using QuillCube.Engine.Objects;
using QuillCube.Engine.UI;
using QuillCube.Engine.UI.Controls;

namespace QuillCube.Screens.Timer;

/// <summary>
/// One row of the record table: number, time, ao5 and ao12 of record <see cref="index"/>, buttons that mark it
/// OK, +2 or DNF after the fact, and its delete button (no confirmation); a click on the row opens its details.
/// </summary>
public sealed class UITimeRecordRow : Behaviour
{
    public int index;
    /// <summary>The statistics tab the row's table belongs to; it marks, deletes and details the record.</summary>
    public UIStaticsTabPage? page;
    public Label? orderText;
    public Label? timeText;
    public Label? ao5Text;
    public Label? ao12Text;
    /// <summary>The mark buttons for OK, +2 and DNF, in this order.</summary>
    public Button[] markButtons = [];
    public Color markedColor = Color.White;
    public Color unmarkedColor = Color.Gray;

    static readonly TimeRecordStatus[] s_marks = [TimeRecordStatus.Normal, TimeRecordStatus.Penalty, TimeRecordStatus.DNF];

    /// <summary>
    /// Highlights the mark the record has; a DNF that kept no time (an older record) cannot become a time again,
    /// so its other marks are off, and a damaged record (shown as <see cref="TimeRecordStatus.None"/>) has no time
    /// to mark, so all are.
    /// </summary>
    public void ShowStatus(TimeRecordStatus status, bool keepsTime = true)
    {
        for (int i = 0; i < markButtons.Length && i < s_marks.Length; i++)
        {
            var button = markButtons[i];
            bool marked = s_marks[i] == status;
            if (button.TargetGraphic is { } graphic)
                graphic.Color = marked ? markedColor : unmarkedColor;
            button.Interactable = keepsTime && status is not TimeRecordStatus.None || marked;
        }
    }

    public void Button_Mark(int button) => page?.MarkRecord(index, s_marks[button]);

    public void Button_Details() => page?.recordDetails?.Show(index);

    public void OnDeleteButtonPressed() => page?.DeleteRecord(index, confirm: false);
}
