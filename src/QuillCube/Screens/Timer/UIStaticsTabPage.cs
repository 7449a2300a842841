using QuillCube.Engine.Objects;
using QuillCube.Timer;

namespace QuillCube.Screens.Timer;

/// <summary>
/// The statistics tab: the summary, the trend plot and the table of the selected group's records, refreshed
/// whenever it is shown, whenever another group is selected and after a record's edit; it clears the group, and
/// its rows mark and delete records through <see cref="RecordEdits"/>, as the timer page does.
/// </summary>
public sealed class UIStaticsTabPage : Behaviour
{
    public const string CLEAR_TITLE = "清空";
    public const string CLEAR_MESSAGE = "清空该分组的所有数据吗？";
    public const string CLEAR_CONFIRM = "清空";

    /// <summary>The host's statistics tab, while it exists.</summary>
    public static UIStaticsTabPage? instance => App.AppServices.Current.StaticsPage;

    public UISimpleStatics? simpleStatics;
    public UITimeRecordTable? recordTable;
    public UITrendPlot? trendPlot;
    public UIDamagedRecordsNotice? damagedNotice;
    public UIWarningOperationPopup? warningOperationPopup;
    /// <summary>The popup of one record's details, opened from its row.</summary>
    public UIRecordDetails? recordDetails;
    /// <summary>Opens a trainer group's per-case table; shown on trainer groups only.</summary>
    public SceneObject? caseTimesButton;


    protected override void OnCreate()
    {
        App.AppServices.Current.StaticsPage = this;
        TimeRecordManager.Instance.onGroupChanged.AddListener(Reload);
        TimeRecordManager.Instance.onRecordEdited.AddListener(Reload);
    }

    protected override void OnEnable() => Reload();

    protected override void OnDestroy()
    {
        TimeRecordManager.Instance.onGroupChanged.RemoveListener(Reload);
        TimeRecordManager.Instance.onRecordEdited.RemoveListener(Reload);
        if (instance == this)
            App.AppServices.Current.StaticsPage = null;
    }

    public void Reload()
    {
        simpleStatics?.Refresh();
        recordTable?.Reload();
        trendPlot?.Reload();
        damagedNotice?.Refresh();
        caseTimesButton?.SetActive(TrainerCases.StepOf(TimeRecordManager.Instance.CurrentEventId) is not null);
    }

    public void Button_ClearGroup() => warningOperationPopup?.Show(CLEAR_TITLE, CLEAR_MESSAGE, CLEAR_CONFIRM, () =>
    {
        var manager = TimeRecordManager.Instance;
        manager.ClearCurrentGroup();
        manager.SaveData();
        Reload();
    });

    /// <summary>Marks record <paramref name="index"/> OK, +2 or DNF after the fact (a DNF asks first).</summary>
    public void MarkRecord(int index, TimeRecordStatus status) => RecordEdits.Mark(index, status, warningOperationPopup);

    /// <summary>Deletes record <paramref name="index"/>; with <paramref name="confirm"/> it asks first.</summary>
    public void DeleteRecord(int index, bool confirm) => RecordEdits.Delete(index, confirm ? warningOperationPopup : null);
}
