using QuillCube.Timer;

namespace QuillCube.Screens.Timer;

/// <summary>
/// The two edits of a record of the selected group, the same wherever they are offered (a row of the statistics,
/// the marks under the time, Ctrl+1/2/3 and Ctrl+Delete): marking it OK, +2 or DNF, a DNF asking first, and
/// deleting it, asking first when told to. Each is stored at once and then announced by the manager's
/// <see cref="TimeRecordManager.onRecordEdited"/>.
/// </summary>
public static class RecordEdits
{
    public const string MARK_DNF_TITLE = "标记为DNF";
    public const string MARK_DNF_MESSAGE = "标记为DNF后，这次成绩不计入平均（时间仍保留，可以改回）。确定吗？";
    public const string MARK_DNF_CONFIRM = "标记DNF";
    public const string DELETE_TITLE = "删除成绩";
    public const string DELETE_MESSAGE = "删除最新的一次成绩吗？";
    public const string DELETE_CONFIRM = "删除";

    /// <summary>Marks record <paramref name="index"/>; a DNF asks through <paramref name="confirmation"/> first (when there is one).</summary>
    public static void Mark(int index, TimeRecordStatus status, UIWarningOperationPopup? confirmation)
    {
        var cache = TimeRecordManager.Instance.RecordCache;
        if (index < 0 || index >= cache.GetTimeRecordCount() || cache.GetTimeRecordAtIndex(index).status == status)
            return;
        if (status == TimeRecordStatus.DNF && confirmation is not null)
        {
            confirmation.Show(MARK_DNF_TITLE, MARK_DNF_MESSAGE, MARK_DNF_CONFIRM, () => ApplyMark(index, status));
            return;
        }
        ApplyMark(index, status);
    }

    /// <summary>Deletes record <paramref name="index"/>, asking through <paramref name="confirmation"/> first when one is given.</summary>
    public static void Delete(int index, UIWarningOperationPopup? confirmation)
    {
        if (index < 0 || index >= TimeRecordManager.Instance.RecordCache.GetTimeRecordCount())
            return;
        if (confirmation is not null)
        {
            confirmation.Show(DELETE_TITLE, DELETE_MESSAGE, DELETE_CONFIRM, () => ApplyDelete(index));
            return;
        }
        ApplyDelete(index);
    }

    static void ApplyMark(int index, TimeRecordStatus status)
    {
        var manager = TimeRecordManager.Instance;
        if (index >= manager.RecordCache.GetTimeRecordCount() || !manager.ChangeTimeRecordStatus(index, status))
            return;
        manager.SaveData();
        manager.onRecordEdited.Invoke();
    }

    static void ApplyDelete(int index)
    {
        var manager = TimeRecordManager.Instance;
        if (index >= manager.RecordCache.GetTimeRecordCount())
            return;
        manager.DeleteTimeRecordAtIndex(index);
        manager.SaveData();
        manager.onRecordEdited.Invoke();
    }
}
