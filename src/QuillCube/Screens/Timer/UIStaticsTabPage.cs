using QuillCube.Engine.Objects;
using QuillCube.Timer;

namespace QuillCube.Screens.Timer;

/// <summary>
/// The statistics tab: the summary, the trend plot and the table of the selected group's records, refreshed
/// whenever it is shown and whenever another group is selected; it clears the group, and it marks and deletes
/// records — the rows' buttons and the timer page's keys and marks go through the same two operations.
/// </summary>
public sealed class UIStaticsTabPage : Behaviour
{
    public const string CLEAR_TITLE = "清空";
    public const string CLEAR_MESSAGE = "清空该分组的所有数据吗？";
    public const string CLEAR_CONFIRM = "清空";
    public const string MARK_DNF_TITLE = "标记为DNF";
    public const string MARK_DNF_MESSAGE = "标记为DNF后，这次成绩不计入平均（时间仍保留，可以改回）。确定吗？";
    public const string MARK_DNF_CONFIRM = "标记DNF";
    public const string DELETE_TITLE = "删除成绩";
    public const string DELETE_MESSAGE = "删除最新的一次成绩吗？";
    public const string DELETE_CONFIRM = "删除";

    public static UIStaticsTabPage? instance;

    public UISimpleStatics? simpleStatics;
    public UITimeRecordTable? recordTable;
    public UITrendPlot? trendPlot;
    public UIDamagedRecordsNotice? damagedNotice;
    public UIWarningOperationPopup? warningOperationPopup;
    /// <summary>The popup of one record's details, opened from its row.</summary>
    public UIRecordDetails? recordDetails;

    /// <summary>Raised after a record was marked or deleted (the timer page's line under the time follows).</summary>
    public static readonly Engine.UI.UiEvent onRecordsChanged = new();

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
    /// Marks record <paramref name="index"/> OK, +2 or DNF after the fact. A DNF takes the result out of the
    /// averages, so it asks first.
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
        onRecordsChanged.Invoke();
    }

    /// <summary>Deletes record <paramref name="index"/>; with <paramref name="confirm"/> it asks first, as a DNF does.</summary>
    public void DeleteRecord(int index, bool confirm)
    {
        if (index < 0 || index >= TimeRecordManager.Instance.RecordCache.GetTimeRecordCount())
            return;
        if (confirm && warningOperationPopup is not null)
        {
            warningOperationPopup.Show(DELETE_TITLE, DELETE_MESSAGE, DELETE_CONFIRM, () => ApplyDelete(index));
            return;
        }
        ApplyDelete(index);
    }

    void ApplyDelete(int index)
    {
        var manager = TimeRecordManager.Instance;
        if (index >= manager.RecordCache.GetTimeRecordCount())
            return;
        manager.DeleteTimeRecordAtIndex(index);
        manager.SaveData();
        Reload();
        onRecordsChanged.Invoke();
    }
}
