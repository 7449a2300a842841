/*
 * Supplies the statistics tab's scrolling list with rows drawn from the record cache. The scroll
 * view asks for the item count, then hands over a row object for each item to be filled, so row
 * contents are read from the cache at that moment. Reload makes the list ask again and rewrites
 * the summary labels. Rows act by the record index from their last fill, so the list has to be
 * reloaded after records are added or deleted.
 */
using System.Globalization;
using QuillCube.Engine.Objects;
using QuillCube.Engine.UI;
using QuillCube.Timer;
using QuillCube.UI.Kit;

namespace QuillCube.Screens.Timer;

/// <summary>
/// The selected group's records on a recycling list, newest first, with the solve count ("还原: " valid/all),
/// the mean ("平均: ") and the group's name.
/// </summary>
public sealed class UITimeRecordTable : Behaviour, IScrollRectDataSource
{
    public const string SOLVE_NUMBER_PREFIX = "还原: ";
    public const string AVERAGE_PREFIX = "平均: ";

    public PoolingScrollRect? poolingScrollRect;
    public Label? sovleNumber;
    public Label? averageTime;
    public Label? groupNameText;
    /// <summary>The tab the table shows on; its rows act through it.</summary>
    public UIStaticsTabPage? page;

    TimeRecordCache? _cache;

    /// <summary>
    /// Fetches the cache on first use, since Reload can run before OnCreate has set the field.
    /// </summary>
    TimeRecordCache Cache => _cache ??= TimeRecordManager.Instance.RecordCache;

    protected override void OnCreate()
    {
        BecomeDataSource();
        _cache = TimeRecordManager.Instance.RecordCache;
    }

    protected override void OnEnable() => Reload();

    public int GetItemCount() => Cache.GetTimeRecordCount();

    public void PrepareItemAtIndex(PoolingScrollRect scroll, SceneObject item, int itemIndex)
    {
        if (item.Get<UITimeRecordRow>() is not { } row)
            return;
        var cache = Cache;
        int count = cache.GetTimeRecordCount();
        // Item 0 is the highest record index: with 5 records it gets index 4 and number "5", while
        // item 4 gets index 0 and number "1".
        int index = count - 1 - itemIndex;
        // Row objects are reused for other records, so index and page are set on every fill; the
        // row's buttons pass this index on.
        row.index = index;
        row.page = page;
        var record = cache.GetTimeRecordAtIndex(index);
        SetText(row.orderText, (count - itemIndex).ToString(CultureInfo.InvariantCulture));
        SetText(row.timeText, record.RecordText());
        SetText(row.ao5Text, cache.GetAo5AtIndex(index).ToString());
        SetText(row.ao12Text, cache.GetAo12AtIndex(index).ToString());
        // None matches no mark button, so a damaged record has them all disabled; without a
        // measured time only the current mark stays enabled.
        row.ShowStatus(record.IsDamaged() ? TimeRecordStatus.None : record.status, record.MeasuredTime is not null);
    }

    public void Reload()
    {
        // The tab may reload the table before the table itself was created.
        BecomeDataSource();
        poolingScrollRect?.ReloadData();
        var cache = Cache;
        SetText(sovleNumber, SOLVE_NUMBER_PREFIX + cache.GetValidTimeRecordCount().ToString(CultureInfo.InvariantCulture)
            + "/" + cache.GetTimeRecordCount().ToString(CultureInfo.InvariantCulture));
        SetText(averageTime, AVERAGE_PREFIX + TimeTextFormat.Record(cache.GetValidAverageTime()));
        SetText(groupNameText, TimeRecordManager.Instance.GetCurrentGroupName());
    }

    void BecomeDataSource()
    {
        if (poolingScrollRect is not null)
            poolingScrollRect.DataSource = this;
    }

    static void SetText(Label? label, string text)
    {
        if (label is not null)
            label.Text = text;
    }
}
