/*
 * Stacks the parts of one record's details down a popup panel: time, mark, date, scramble and an
 * editable comment. The labels start empty and are handed, with the scramble area and the input,
 * to a UIRecordDetails component, which is returned to the caller.
 */
using QuillCube.Engine.UI;
using QuillCube.UI;

namespace QuillCube.Screens.Timer;

/// <summary>Builds the popup of one record's details.</summary>
public static class RecordDetailsView
{
    public const string TITLE = "成绩详情";
    public const string COMMENT_PLACEHOLDER = "备注（最多 50 字）";
    public const string CLOSE = "关闭";

    const float LINE = 48f;
    const float SCRAMBLE_HEIGHT = 200f;
    /// <summary>
    /// Repeats the steps that y takes in Build, plus the comment input and 136 units below it for
    /// the button. A new or resized row has to be changed in both places.
    /// </summary>
    const float HEIGHT = PopupViews.CONTENT_TOP + 80f + 2f * LINE + 36f + SCRAMBLE_HEIGHT + Theme.SPACE_S + Theme.MIN_TARGET + 136f;

    public static UIRecordDetails Build(RectTransform popupLayer)
    {
        var popup = PopupViews.Create(popupLayer, "Record Details", HEIGHT, out var panel, out var title);
        title.Text = TITLE;
        float width = PopupViews.PANEL_WIDTH - 2f * Theme.SPACE_L;
        // Top edge of the next element, moved down after each one: from CONTENT_TOP the mark
        // starts at 80, the date at 128, the caption at 176 and the scramble at 212.
        float y = PopupViews.CONTENT_TOP;
        var time = PopupViews.Line(panel, "Time", "", y, 80f, Theme.TITLE_SIZE, Theme.TextPrimary);
        y += 80f;
        var mark = PopupViews.Line(panel, "Mark", "", y, LINE, Theme.BODY_SIZE, Theme.TextSecondary);
        y += LINE;
        var date = PopupViews.Line(panel, "Date", "", y, LINE, Theme.BODY_SIZE, Theme.TextSecondary);
        y += LINE;
        PopupViews.Line(panel, "Scramble Caption", "打乱", y, 36f, Theme.CAPTION_SIZE, Theme.TextSecondary);
        y += 36f;
        var scramble = ScrambleTextView.Build(panel, Theme.SPACE_L, y, width, SCRAMBLE_HEIGHT, Theme.PanelRaised, Theme.BODY_SIZE);
        y += SCRAMBLE_HEIGHT + Theme.SPACE_S;
        var comment = Widgets.Input(panel, "Comment", COMMENT_PLACEHOLDER);
        Widgets.Place(comment.RectTransform, Theme.SPACE_L, y, width, Theme.MIN_TARGET);
        // The limit comes from TimeRecordEntry, while the placeholder spells out 50 in its text,
        // so a new limit needs a new placeholder too.
        comment.CharacterLimit = TimeRecordEntry.MAX_COMMENT_LENGTH;
        var details = popup.Owner.Add<UIRecordDetails>(d =>
        {
            d.timeText = time;
            d.markText = mark;
            d.dateText = date;
            d.scramble = scramble;
            d.comment = comment;
        });
        PopupViews.BottomButton(panel, 0, 1, CLOSE, primary: true, () => popup.Close(true));
        return details;
    }
}
