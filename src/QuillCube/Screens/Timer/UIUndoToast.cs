using QuillCube.Engine.Input;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Timing;
using QuillCube.Engine.UI;
using QuillCube.Timer;

namespace QuillCube.Screens.Timer;

/// <summary>
/// After a record or group is deleted, a group cleared or a record marked: "已删除 · 撤销" (or "已标记 · 撤销") for
/// 5 s. 撤销, or Ctrl+Z while the timer page is in view (also once the toast is gone), puts back the last change.
/// </summary>
public sealed class UIUndoToast : Behaviour, IKeyHandler
{
    public const float SHOWN_SECONDS = 5f;
    public const string UNDO = "撤销";

    public SceneObject? toast;
    public Label? messageText;
    double _hideAt;

    protected override void OnCreate() => TimeRecordManager.Instance.onUndoableChange.AddListener(Show);

    protected override void OnDestroy() => TimeRecordManager.Instance.onUndoableChange.RemoveListener(Show);

    public bool IsShown => toast is { ActiveSelf: true };

    public void Show(RecordChange change)
    {
        if (toast is null)
            return;
        if (messageText is not null)
            messageText.Text = change.ToastText + " ·";
        toast.SetActive(true);
        _hideAt = Time.RealTimeSinceStart + SHOWN_SECONDS;
        FrameSchedule.RequestFrameIn(SHOWN_SECONDS);
    }

    protected override void OnUpdate()
    {
        if (IsShown && Time.RealTimeSinceStart >= _hideAt)
            toast!.SetActive(false);
    }

    public void Button_Undo()
    {
        toast?.SetActive(false);
        var manager = TimeRecordManager.Instance;
        if (manager.Undo())
            manager.onRecordEdited.Invoke();
    }

    public bool HandleKey(KeyEvent key)
    {
        if (!key.Down || !key.Control || key.Key != Key.Z || !TimeRecordManager.Instance.CanUndo)
            return false;
        Button_Undo();
        return true;
    }
}
