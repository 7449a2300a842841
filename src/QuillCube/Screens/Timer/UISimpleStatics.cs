/*
 * Fills twelve optional labels from the record cache of the timer's record manager, a newest and a
 * fastest value for each kind of result, in one pass that runs on enable and whenever other code
 * calls for it.
 */
using QuillCube.Engine.Objects;
using QuillCube.Engine.UI;
using QuillCube.Timer;

namespace QuillCube.Screens.Timer;

/// <summary>The summary of the selected group: the newest and the fastest single, mean of 3 and averages of 5, 12, 50 and 100.</summary>
public sealed class UISimpleStatics : Behaviour
{
    public Label? newestTime;
    public Label? fastestTime;
    public Label? newestAo5;
    public Label? fastestAo5;
    public Label? newestMo3;
    public Label? fastestMo3;
    public Label? newestAo12;
    public Label? fastestAo12;
    public Label? newestAo50;
    public Label? fastestAo50;
    public Label? newestAo100;
    public Label? fastestAo100;

    /// <summary>
    /// Records that change while this stays enabled do not reach the labels until Refresh is called
    /// again.
    /// </summary>
    protected override void OnEnable() => Refresh();

    public void Refresh()
    {
        var cache = TimeRecordManager.Instance.RecordCache;
        // Single results are records, which may be damaged; an empty group has none to show.
        bool any = cache.GetTimeRecordCount() > 0;
        SetText(newestTime, any ? cache.GetNewestTimeRecord().RecordText() : TimeRecordEntry.NONE_VALUE);
        SetText(fastestTime, any ? cache.GetFastestTimeRecord().RecordText() : TimeRecordEntry.NONE_VALUE);
        // The averages are asked for even when the group is empty, so the cache has to return an
        // entry that can be printed at a count of 0.
        Show(newestAo5, cache.GetNewestAo5());
        Show(fastestAo5, cache.GetFastestAo5());
        Show(newestMo3, cache.GetNewestMo3());
        Show(fastestMo3, cache.GetFastestMo3());
        Show(newestAo12, cache.GetNewestAo12());
        Show(fastestAo12, cache.GetFastestAo12());
        Show(newestAo50, cache.GetNewestAo50());
        Show(fastestAo50, cache.GetFastestAo50());
        Show(newestAo100, cache.GetNewestAo100());
        Show(fastestAo100, cache.GetFastestAo100());
    }

    static void Show(Label? text, TimeRecordEntry entry) => SetText(text, entry.ToString());

    static void SetText(Label? text, string value)
    {
        // An unassigned label is skipped and the rest are still filled.
        if (text is not null)
            text.Text = value;
    }
}
