using System.Globalization;
using QuillCube.Engine.Mathematics;
using QuillCube.Engine.Objects;
using QuillCube.Engine.UI;
using QuillCube.Engine.UI.Controls;
using QuillCube.Timer;

namespace QuillCube.Screens.Timer;

/// <summary>
/// Under the time: the group's current ao5 and ao12 and its count, and right after a stop the OK / +2 / DNF marks
/// of that solve and, quietly, a line naming any best it set. Marks go through <see cref="RecordEdits"/>, as the
/// statistics rows' do.
/// </summary>
public sealed class UIAfterStop : Behaviour
{
    static readonly TimeRecordStatus[] s_marks = [TimeRecordStatus.Normal, TimeRecordStatus.Penalty, TimeRecordStatus.DNF];

    public SceneObject? marksRow;
    /// <summary>The mark buttons for OK, +2 and DNF, in this order.</summary>
    public Button[] markButtons = [];
    public Label? statsText;
    public Label? bestText;
    public Color markedColor = Color.White;
    public Color unmarkedColor = Color.Gray;
    /// <summary>Where a DNF or a delete asks first.</summary>
    public Screens.UIWarningOperationPopup? confirmation;

    protected override void OnCreate()
    {
        TimeRecordManager.Instance.onRecordEdited.AddListener(Refresh);
        TimeRecordManager.Instance.onGroupChanged.AddListener(OnGroupChanged);
    }

    protected override void OnDestroy()
    {
        TimeRecordManager.Instance.onRecordEdited.RemoveListener(Refresh);
        TimeRecordManager.Instance.onGroupChanged.RemoveListener(OnGroupChanged);
    }

    void OnGroupChanged()
    {
        HideSolve();
        Refresh();
    }

    protected override void OnEnable() => Refresh();

    /// <summary>After a stop: the marks of the new record and the bests it set.</summary>
    public void ShowSolve(NewBests bests)
    {
        marksRow?.SetActive(true);
        if (bestText is not null)
        {
            bestText.Text = bests.Text;
            bestText.Owner.SetActive(bests.Any);
        }
        Refresh();
    }

    /// <summary>Hides the marks and the best line (a new attempt begins, or the group changed).</summary>
    public void HideSolve()
    {
        marksRow?.SetActive(false);
        bestText?.Owner.SetActive(false);
    }

    /// <summary>Shows the group's averages and count and the newest record's mark.</summary>
    public void Refresh()
    {
        var cache = TimeRecordManager.Instance.RecordCache;
        int count = cache.GetTimeRecordCount();
        if (statsText is not null)
            statsText.Text = $"ao5 {cache.GetNewestAo5()}   ao12 {cache.GetNewestAo12()}   共 {count.ToString(CultureInfo.InvariantCulture)} 次";
        if (count == 0)
        {
            HideSolve();
            return;
        }
        var newest = cache.GetNewestTimeRecord();
        for (int i = 0; i < markButtons.Length && i < s_marks.Length; i++)
        {
            bool marked = newest.status == s_marks[i];
            if (markButtons[i].TargetGraphic is { } graphic)
                graphic.Color = marked ? markedColor : unmarkedColor;
            markButtons[i].Interactable = marked || (newest.MeasuredTime is not null && !newest.IsDamaged());
        }
    }

    /// <summary>Marks the newest record OK (0), +2 (1) or DNF (2).</summary>
    public void Button_Mark(int mark) => MarkNewest(s_marks[mark]);

    /// <summary>Marks the newest record, as a row of the statistics tab does (a DNF asks first).</summary>
    public void MarkNewest(TimeRecordStatus status) =>
        RecordEdits.Mark(TimeRecordManager.Instance.RecordCache.GetTimeRecordCount() - 1, status, confirmation);

    /// <summary>Deletes the newest record, asking first.</summary>
    public void DeleteNewest() => RecordEdits.Delete(TimeRecordManager.Instance.RecordCache.GetTimeRecordCount() - 1, confirmation);
}
