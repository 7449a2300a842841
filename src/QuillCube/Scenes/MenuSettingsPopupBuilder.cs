/*
 * Builds the settings popup as a panel of equally spaced rows, numbered from 0: three switches,
 * then the backups button, the sync folder field and the close button. UIMenuSettingsPopup
 * receives the switches, while the folder field writes to SyncSettings and the time records
 * itself. The popup is returned inactive, and the caller opens it.
 */
using QuillCube.Engine.Text;
using QuillCube.Screens;
using QuillCube.Screens.Menu;
using QuillCube.Timer;
using QuillCube.Timer.Sync;
using QuillCube.UI;
using QuillCube.UI.Navigation;

namespace QuillCube.Scenes;

/// <summary>The menu's settings popup: a switch each for the turning sound, the background music and the button sounds, and 备份与恢复.</summary>
public static class MenuSettingsPopupBuilder
{
    const float WIDTH = 600f;
    const float ROW_TOP = 128f;
    /// <summary>
    /// The step from one row's top to the next: a control's height plus the gap below it.
    /// </summary>
    const float ROW = Theme.MIN_TARGET + Theme.SPACE_S;

    public static UIPopupBehaviour Build(MainStage stage)
    {
        // The factor 6 is the number of rows, and the rows below name their own index, so adding
        // one means changing both.
        var popup = PageViews.Popup(stage.Popups, "Settings Popup", WIDTH, ROW_TOP + 6f * ROW + Theme.SPACE_M, out var panel);
        PageViews.Line(panel, "Title", "设置", 0f, Theme.SPACE_L, WIDTH, 64f, Theme.HEADING_SIZE, Theme.TextPrimary);
        var rotation = Row(panel, 0, "转动音效");
        var music = Row(panel, 1, "背景音乐");
        var effects = Row(panel, 2, "按键音效");
        // The warning popup is an argument of the backups popup and is therefore built first.
        var backups = BackupsPopupView.Build(stage.Popups, WarningPopupView.Build(stage.Popups));
        var backupsButton = Widgets.SecondaryButton(panel, "Backups", BackupsPopupView.TITLE);
        Widgets.Place(backupsButton.RectTransform, Theme.SPACE_L, ROW_TOP + 3f * ROW, WIDTH - 2f * Theme.SPACE_L, Theme.MIN_TARGET);
        PageViews.Clicks(backupsButton, () => backups.Get<UIPopupBehaviour>()!.OpenImmediately(true));
        SyncFolderRow(panel, ROW_TOP + 4f * ROW);
        var close = Widgets.SecondaryButton(panel, "Close", "关闭");
        Widgets.Place(close.RectTransform, Theme.SPACE_L, ROW_TOP + 5f * ROW, WIDTH - 2f * Theme.SPACE_L, Theme.MIN_TARGET);
        PageViews.Clicks(close, () => popup.Close(true));
        popup.Owner.Add<UIMenuSettingsPopup>(settings =>
        {
            settings.rotationSound = rotation;
            settings.music = music;
            settings.soundEffects = effects;
        });
        popup.Owner.SetActive(false);
        return popup;
    }

    // 同步文件夹: a folder a file-sync tool copies between computers; Enter or leaving the field starts (or, empty, stops) the sync.
    static void SyncFolderRow(Engine.UI.RectTransform panel, float y)
    {
        const float LABEL = 160f;
        PageViews.Line(panel, "Sync Label", SYNC_FOLDER, Theme.SPACE_L, y, LABEL, Theme.MIN_TARGET, Theme.BODY_SIZE, Theme.TextPrimary,
            HorizontalAlignment.Left);
        var input = Widgets.Input(panel, "Sync Folder", SYNC_PLACEHOLDER);
        // The field takes the width the label leaves; 4 down and 8 less in height keep it centred
        // in the row.
        Widgets.Place(input.Get<Engine.UI.RectTransform>()!, Theme.SPACE_L + LABEL, y + 4f, WIDTH - 2f * Theme.SPACE_L - LABEL, Theme.MIN_TARGET - 8f);
        input.Text = SyncSettings.Folder ?? "";
        input.OnEndEdit.AddListener(text =>
        {
            var folder = text.Trim();
            // Leaving the field ends the edit even when nothing was typed. An unchanged folder
            // stops here, as does a blank field when none is set, so neither restarts the sync nor
            // shows a toast.
            if (folder == (SyncSettings.Folder ?? ""))
                return;
            // The choice must be stored first, because the record manager, the field and the toast
            // all read SyncSettings.Folder back instead of using the typed text. A null folder
            // then empties the field and reports that the sync has stopped.
            SyncSettings.Choose(folder);
            TimeRecordManager.Instance.UseSyncFolder(SyncSettings.Folder);
            input.Text = SyncSettings.Folder ?? "";
            Engine.Platform.Toast.Show(SyncSettings.Folder is null ? SYNC_STOPPED : SYNC_STARTED, false);
        });
    }

    public const string SYNC_FOLDER = "同步文件夹";
    public const string SYNC_PLACEHOLDER = "未设置：文件夹路径";
    public const string SYNC_STARTED = "已开始通过同步文件夹同步成绩";
    public const string SYNC_STOPPED = "已停止同步";

    /// <summary>
    /// Puts a label at the left and a switch at the right edge of the row with that index. The
    /// switch is lower than the row, so half the difference in height is added to centre it.
    /// </summary>
    static ToggleSwitch Row(Engine.UI.RectTransform panel, int row, string label)
    {
        float y = ROW_TOP + row * ROW;
        PageViews.Line(panel, label, label, Theme.SPACE_L, y, WIDTH - 2f * Theme.SPACE_L - ToggleSwitch.WIDTH, Theme.MIN_TARGET,
            Theme.BODY_SIZE, Theme.TextPrimary, HorizontalAlignment.Left);
        var toggle = ToggleSwitch.Create(panel, label + " Switch", on: false);
        Widgets.Place(toggle.Get<Engine.UI.RectTransform>()!, WIDTH - Theme.SPACE_L - ToggleSwitch.WIDTH,
            y + (Theme.MIN_TARGET - ToggleSwitch.HEIGHT) / 2f, ToggleSwitch.WIDTH, ToggleSwitch.HEIGHT);
        return toggle;
    }
}
