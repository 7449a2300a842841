/*
 * Fills the backups list and carries a restore through to the end. Refresh rebuilds the rows from
 * the manager's backup list, and a row gets a working button only if its file parses as JSON.
 * Pressing it reads the backup, saves the present records as a new backup, compares the two and
 * opens the warning popup. The records are replaced only in that popup's confirm callback, so the
 * steps before it leave them as they were.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Platform;
using QuillCube.Engine.Text;
using QuillCube.Engine.UI;
using QuillCube.Timer;
using QuillCube.UI;

namespace QuillCube.Screens.Menu;

/// <summary>
/// 备份与恢复: every backup with its date, kind, groups and records; 恢复 first backs up the records as they are,
/// then says what the restore adds and removes and asks 确认恢复. A backup that does not parse is shown as damaged.
/// </summary>
public sealed class UIBackupsPopup : Behaviour
{
    public const string NO_BACKUPS = "还没有备份：每天第一次打开、每次导入和每 100 条成绩时会自动备份。";
    public const string RESTORE = "恢复";
    public const string DAMAGED = "已损坏，无法恢复";
    public const string CONFIRM = "确认恢复";
    public const string RESTORED = "已恢复备份";
    public const string NOT_BACKED_UP = "现在的成绩未能先备份，所以没有恢复";
    const float ROW_HEIGHT = 120f;
    const float BUTTON_WIDTH = 120f;

    public RectTransform? content;
    public Label? emptyText;
    public UIWarningOperationPopup? warningOperationPopup;

    /// <summary>
    /// Kinds other than the three named, BackupKind.Restore among them, fall to the last arm.
    /// </summary>
    public static string KindText(BackupKind kind) => kind switch
    {
        BackupKind.Daily => "每日备份",
        BackupKind.Import => "导入后",
        BackupKind.Count => "每 100 条",
        _ => "恢复前",
    };

    public static string TitleText(RecordBackup backup) => $"恢复 {When(backup)} 的备份";

    /// <summary>
    /// The closing sentence says the present records are already saved, so show this text only
    /// after BackUpNow has succeeded.
    /// </summary>
    public static string ChangeText(RestoreChange change) =>
        $"分组：新增 {change.GroupsAdded} 个，移除 {change.GroupsRemoved} 个\n"
        + $"成绩：新增 {change.RecordsAdded} 条，移除 {change.RecordsRemoved} 条\n现在的成绩已另存一份备份。";

    /// <summary>
    /// The invariant culture keeps the Gregorian calendar and the colon whatever the device's
    /// locale.
    /// </summary>
    static string When(RecordBackup backup) => backup.MadeAt.ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture);

    /// <summary>Lists the backups as the folder holds them now.</summary>
    public void Refresh()
    {
        if (content is null)
            return;
        // The old rows go first, since Refresh runs again on the same content and would otherwise
        // stack new rows over them.
        Widgets.DestroyChildren(content);
        var backups = TimeRecordManager.Instance.Backups.List();
        emptyText?.Owner.SetActive(backups.Count == 0);
        float width = PopupViews.PANEL_WIDTH - 2f * Theme.SPACE_L;
        for (int i = 0; i < backups.Count; i++)
            Row(content, backups[i], i * ROW_HEIGHT, width);
        // The height must cover the rows for the list to scroll to its end: 3 backups give 360.
        content.SizeDelta = new Vector2(0f, backups.Count * ROW_HEIGHT);
    }

    void Row(RectTransform parent, RecordBackup backup, float top, float width)
    {
        var row = Widgets.Place(UiFactory.CreateElement(parent, "Backup", Vector2.Zero), 0f, top, width, ROW_HEIGHT);
        // Reads the whole file, for each row at each Refresh.
        bool readable = Parses(backup.Path);
        float textWidth = width - BUTTON_WIDTH - 2f * Theme.SPACE_M;
        PageViews.Line(row, "When", When(backup), Theme.SPACE_M, Theme.SPACE_M, textWidth, 40f, Theme.BODY_SIZE, Theme.TextPrimary,
            HorizontalAlignment.Left);
        var counts = readable ? $"{KindText(backup.Kind)} · {backup.Groups} 个分组 · {backup.Records} 条成绩" : $"{KindText(backup.Kind)} · {DAMAGED}";
        PageViews.Line(row, "Counts", counts, Theme.SPACE_M, 64f, textWidth, 36f, Theme.CAPTION_SIZE, readable ? Theme.TextSecondary : Theme.Danger,
            HorizontalAlignment.Left);
        var restore = Widgets.SecondaryButton(row, "Restore", RESTORE, interactable: readable);
        Widgets.Place(restore.RectTransform, width - BUTTON_WIDTH - Theme.SPACE_S, (ROW_HEIGHT - 72f) / 2f, BUTTON_WIDTH, 72f);
        if (readable)
            restore.OnClick.AddListener(() => Button_Restore(backup));
    }

    /// <summary>
    /// Reads the file anew, because it may have changed since the row was drawn and the row's check
    /// covers syntax only.
    /// </summary>
    public void Button_Restore(RecordBackup backup)
    {
        var manager = TimeRecordManager.Instance;
        if (TimeRecordManager.ReadBackup(backup) is not { } restored)
        {
            Toast.Show(DAMAGED, true);
            Refresh();
            return;
        }
        // Must succeed before the warning opens; a failed backup ends the restore with the records
        // untouched.
        if (!manager.BackUpNow(BackupKind.Restore))
        {
            Toast.Show(NOT_BACKED_UP, true);
            return;
        }
        var current = new TimeRecordWrapper { groups = manager.GetGroups(), selectedIndex = manager.GetSelectedGroupIndex() };
        var change = RestoreChange.Between(current, restored);
        // Brings the backup just made into the list behind the warning; it stays there even if the
        // player declines.
        Refresh();
        warningOperationPopup?.Show(TitleText(backup), ChangeText(change), CONFIRM, () =>
        {
            manager.ReplaceDocument(restored);
            Toast.Show(RESTORED, false);
            Refresh();
        });
    }

    // Whether the file is whole JSON: what a damaged backup (cut short, overwritten) is not.
    static bool Parses(string path)
    {
        try
        {
            // The reader checks syntax as it advances, so the empty loop is the whole test: a file
            // cut to {"a":1 throws JsonException at its end, as does an empty one.
            var reader = new Utf8JsonReader(File.ReadAllBytes(path));
            while (reader.Read())
            {
            }
            return true;
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
