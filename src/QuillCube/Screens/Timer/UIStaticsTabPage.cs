using QuillCube.Engine.Objects;
using QuillCube.Timer;

namespace QuillCube.Screens.Timer;

/// <summary>
/// The statistics tab: the summary, the trend plot and the table of the selected group's records, refreshed
/// whenever it is shown and whenever another group is selected; it clears the group and marks records.
/// </summary>
public sealed class UIStaticsTabPage : Behaviour
{
    public const string CLEAR_TITLE = "清空";
    public const string CLEAR_MESSAGE = "清空该分组的所有数据吗？";
    public const string CLEAR_CONFIRM = "清空";
    public const string MARK_DNF_TITLE = "标记为DNF";
    public const string MARK_DNF_MESSAGE = "标记为DNF后，这次成绩的时间不再保留，无法改回。确定吗？";
    public const string MARK_DNF_CONFIRM = "标记DNF";

    public static UIStaticsTabPage? instance;

    public UISimpleStatics? simpleStatics;
    public UITimeRecordTable? recordTable;
    public UITrendPlot? trendPlot;
    public UIDamagedRecordsNotice? damagedNotice;
    public UIWarningOperationPopup? warningOperationPopup;

    protected override void OnCreate()
    {
        instance = this;
        TimeRecordManager.Instance.onGroupChanged.AddListener(Reload);
    }

    protected override void OnEnable() => Reload();

    protected override void OnDestroy()
    {
        TimeRecordManager.Instance.onGroupChanged.RemoveListener(Reload);
        if (instance == this)
            instance = null;
    }

    public void Reload()
    {
        simpleStatics?.Refresh();
        recordTable?.Reload();
        trendPlot?.Reload();
        damagedNotice?.Refresh();
    }

    public void Button_ClearGroup() => warningOperationPopup?.Show(CLEAR_TITLE, CLEAR_MESSAGE, CLEAR_CONFIRM, () =>
    {
        var manager = TimeRecordManager.Instance;
        manager.ClearCurrentGroup();
        manager.SaveData();
        Reload();
    });

    /// <summary>
    /// Marks record <paramref name="index"/> OK, +2 or DNF after the fact. A DNF drops the time for good, so it
    /// asks first.
    /// </summary>
    public void MarkRecord(int index, TimeRecordStatus status)
    {
        var cache = TimeRecordManager.Instance.RecordCache;
        if (index < 0 || index >= cache.GetTimeRecordCount() || cache.GetTimeRecordAtIndex(index).status == status)
            return;
        if (status == TimeRecordStatus.DNF && warningOperationPopup is not null)
        {
            warningOperationPopup.Show(MARK_DNF_TITLE, MARK_DNF_MESSAGE, MARK_DNF_CONFIRM, () => ApplyMark(index, status));
            return;
        }
        ApplyMark(index, status);
    }

    void ApplyMark(int index, TimeRecordStatus status)
    {
        var manager = TimeRecordManager.Instance;
        if (index >= manager.RecordCache.GetTimeRecordCount() || !manager.ChangeTimeRecordStatus(index, status))
            return;
        manager.SaveData();
        Reload();
    }
}
