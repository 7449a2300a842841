using QuillCube.Engine.Input;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Platform;
using QuillCube.Engine.UI.Controls;
using QuillCube.Timer;
using QuillCube.UI.Navigation;

namespace QuillCube.Screens.Timer;

/// <summary>
/// The group popup's import and export: 导入 reads the file whose path is typed or pasted into the field (the
/// popup closes first, so its own changes are applied before the summary shows); 导出 writes the group chosen in
/// the popup into the documents folder, says where in a toast and copies that folder's path.
/// </summary>
public sealed class UIRecordExchange : Behaviour
{
    public const string EMPTY_PATH = "请先输入或粘贴要导入的文件路径";

    public InputField? pathInput;
    public UIStaticsGroupPopup? groupPopup;
    public UIRecordImportPopup? importPopup;

    public void Button_Import()
    {
        if (pathInput is null || groupPopup is null || importPopup is null)
            return;
        var path = ImportPath.Normalize(pathInput.Text);
        if (path.Length == 0)
        {
            Toast.Show(EMPTY_PATH, false);
            return;
        }
        pathInput.SetTextWithoutNotify("");
        groupPopup.Get<UIPopupBehaviour>()?.Close(true);
        importPopup.Begin(path);
    }

    public void Button_Export()
    {
        if (groupPopup is null)
            return;
        var groups = TimeRecordManager.Instance.GetGroups();
        int index = groupPopup.SelectedGroup;
        if (index < 0 || index >= groups.Count)
            return;
        var result = RecordExporter.Export(groups[index], DateTimeOffset.Now);
        if (result.Failure is { } failure)
        {
            Toast.Show(failure, true);
            return;
        }
        Clipboard.Text = result.Folder;
        Toast.Show($"已导出到 {Shown(result.Folder)}，路径已复制", true);
    }

    // The folder as a desktop user reads it, the home folder as "~", so a long path still fits the toast.
    static string Shown(string folder)
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify);
        if (home.Length > 1 && (folder == home || folder.StartsWith(home + "/", StringComparison.Ordinal)))
            return "~" + folder[home.Length..];
        return folder;
    }
}
