/*
 * Builds the popup once and refills its table at each opening. Build places the fixed parts and
 * returns an action that holds on to them. That action reads the current event's records from
 * TimeRecordManager, has CaseTimes turn them into rows, lets Fill draw these and then opens the
 * popup. Header and rows share s_columns, so their columns line up.
 */
using System.Numerics;
using QuillCube.Core.Training;
using QuillCube.Engine.UI;
using QuillCube.Timer;
using QuillCube.UI;
using QuillCube.UI.Kit;

namespace QuillCube.Screens.Timer;

/// <summary>
/// A trainer group's per-case table: each case drilled, with its picture, name, count, mean and best, slowest first,
/// in a popup the statistics tab opens.
/// </summary>
public static class CaseTimesView
{
    public const string BUTTON = "各情况成绩";
    public const string TITLE = "各情况成绩（慢的在前）";
    public const string EMPTY = "还没有记录情况的成绩";
    public const string CLOSE = "关闭";
    public static readonly string[] Headers = ["情况", "次数", "平均", "最佳"];

    const float HEIGHT = 1000f;
    const float HEADER_TOP = PopupViews.CONTENT_TOP;
    const float LIST_TOP = HEADER_TOP + 40f;
    const float LIST_WIDTH = PopupViews.PANEL_WIDTH - 2f * Theme.SPACE_L;
    const float LIST_HEIGHT = HEIGHT - LIST_TOP - Theme.MIN_TARGET - 2f * Theme.SPACE_L - Theme.SPACE_M;
    const float ROW = 84f;
    const float PICTURE = 72f;
    // Columns after the picture: name, count, mean, best.
    static readonly float[] s_columns = [PICTURE + Theme.SPACE_S, 110f, 100f, 130f, 130f];

    /// <summary>Builds the popup; the returned action opens it on the selected group.</summary>
    public static Action Build(RectTransform popupLayer)
    {
        var popup = PopupViews.Create(popupLayer, "Case Times", HEIGHT, out var panel, out var title);
        title.Text = TITLE;
        float x = Theme.SPACE_L;
        for (int i = 0; i < Headers.Length; i++)
        {
            // Each entry moves x past the column before, and the next entry is this column's
            // width: count starts 110 after name, mean 210 and best 340. So s_columns needs one
            // entry more than Headers.
            x += s_columns[i];
            PageViews.Line(panel, "Header " + Headers[i], Headers[i], x, HEADER_TOP, s_columns[i + 1], 36f, Theme.CAPTION_SIZE, Theme.TextSecondary);
        }
        var scroll = Widgets.ScrollList(panel, "Cases", horizontal: false, out var content);
        Widgets.Place(scroll.Get<RectTransform>()!, Theme.SPACE_L, LIST_TOP, LIST_WIDTH, LIST_HEIGHT);
        var empty = PopupViews.Line(panel, "Empty", EMPTY, LIST_TOP + Theme.SPACE_L, 44f, Theme.BODY_SIZE, Theme.TextSecondary);
        PopupViews.BottomButton(panel, 0, 1, CLOSE, primary: false, () => popup.Close(true));
        return () =>
        {
            var manager = TimeRecordManager.Instance;
            var step = TrainerCases.StepOf(manager.CurrentEventId);
            var cache = manager.RecordCache;
            // Evaluated lazily: the records are read only when the table is worked out, and not at
            // all without a step.
            var records = Enumerable.Range(0, cache.GetTimeRecordCount()).Select(cache.GetTimeRecordAtIndex);
            var rows = step is null ? [] : CaseTimes.Table(records);
            // With no step there are no rows, so the Pll fallback is never used to look up a
            // picture.
            Fill(content, step ?? LastLayerStep.Pll, rows);
            empty.Owner.SetActive(rows.Count == 0);
            // Done after Fill has set the content's height, so the position applies to the new
            // rows and leftover scrolling does not carry on.
            scroll.StopMovement();
            scroll.NormalizedPosition = new Vector2(0f, 1f);
            popup.Open(true);
        };
    }

    static void Fill(RectTransform content, LastLayerStep step, IReadOnlyList<CaseTimes> rows)
    {
        Widgets.DestroyChildren(content);
        for (int i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            float top = Theme.SPACE_XS + i * ROW;
            // Centres the picture on the row's text, whose height is ROW less SPACE_XS: 6 units
            // down, less half of that spacing.
            var picture = Widgets.Place(UiFactory.CreateElement(content, "Picture " + row.Case, Vector2.Zero), Theme.SPACE_S, top + (ROW - PICTURE) / 2f - Theme.SPACE_XS / 2f, PICTURE, PICTURE);
            picture.Owner.Add<UIPuzzlePicture>(p => p.Drawing = LastLayerCases.Find(step, row.Case)?.Draw());
            string[] cells = [row.Case, row.Count.ToString(System.Globalization.CultureInfo.InvariantCulture), Time(row.Mean), Time(row.Best)];
            // Starts at 0, not SPACE_L as the header does, because the list itself already sits
            // SPACE_L into the panel.
            float x = 0f;
            for (int c = 0; c < cells.Length; c++)
            {
                x += s_columns[c];
                PageViews.Line(content, "Cell", cells[c], x, top, s_columns[c + 1], ROW - Theme.SPACE_XS, Theme.BODY_SIZE,
                    c == 2 ? Theme.Accent : Theme.TextPrimary);
            }
        }
        content.SizeDelta = new Vector2(content.SizeDelta.X, Theme.SPACE_XS + rows.Count * ROW);
    }

    /// <summary>
    /// A case without a mean or best time shows the DNF text instead.
    /// </summary>
    static string Time(float? seconds) => seconds is { } s ? TimeTextFormat.Record(s) : TimeRecordEntry.DNF_VALUE;
}
