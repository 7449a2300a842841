using QuillCube.Engine.Objects;
using QuillCube.Engine.Platform;
using QuillCube.Engine.Storage;
using QuillCube.Engine.UI;
using QuillCube.Timer;

namespace QuillCube.Screens.Timer;

/// <summary>
/// Says on the statistics tab that some stored records could not be read when they were loaded, where their raw
/// text is kept, and offers to put that text back once it reads whole; 知道了 hides it for this run.
/// </summary>
public sealed class UIDamagedRecordsNotice : Behaviour
{
    public const string RESTORE_TITLE = "恢复原始记录";
    public const string RESTORE_MESSAGE = "用保留的原始内容替换现在的成绩吗？现在的成绩也会另存一份。";
    public const string RESTORE_CONFIRM = "恢复";
    public const string STILL_DAMAGED = "原始内容仍无法完整读取，修好后可以再恢复";
    public const string RESTORED = "已恢复原始记录";

    public Label? messageText;
    public UIWarningOperationPopup? warningOperationPopup;
    bool _dismissed;

    /// <summary>The notice's text for the key the raw text is kept under, in the preference file at <paramref name="file"/>.</summary>
    public static string Message(string key, string file) =>
        $"有些成绩记录无法读取，读得出的分组都已保留。原始内容保存在 {file} 的“{key}”项中。";

    /// <summary>Shows the notice while this run's load found damage and it was not dismissed.</summary>
    public void Refresh()
    {
        var key = TimeRecordManager.Instance.DamagedTextKey;
        bool shown = key is not null && !_dismissed;
        if (shown && messageText is not null)
            messageText.Text = Message(key!, Preferences.Store.FilePath);
        Owner.SetActive(shown);
    }

    public void Button_Dismiss()
    {
        _dismissed = true;
        Refresh();
    }

    public void Button_Restore()
    {
        var manager = TimeRecordManager.Instance;
        if (!manager.CanRestoreDamagedText())
        {
            Toast.Show(STILL_DAMAGED, true);
            return;
        }
        warningOperationPopup?.Show(RESTORE_TITLE, RESTORE_MESSAGE, RESTORE_CONFIRM, () =>
        {
            if (manager.RestoreDamagedText())
                Toast.Show(RESTORED, false);
            Refresh();
        });
    }
}
