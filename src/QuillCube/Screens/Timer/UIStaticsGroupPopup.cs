using QuillCube.Core.Scramble.Events;
using QuillCube.Core.Timer.Exchange;
using QuillCube.Engine.Diagnostics;
using QuillCube.Engine.Objects;
using QuillCube.Engine.UI;
using QuillCube.Timer;
using QuillCube.UI.Kit;
using QuillCube.UI.Navigation;

namespace QuillCube.Screens.Timer;

/// <summary>
/// Chooses, adds, renames and deletes groups. It works on the manager's own list, so edits take effect in
/// memory at once, and each is stored at once; the choice is applied (and stored) when the popup closes. The last group can
/// never be deleted: asking raises <see cref="onDeleteNotAllowed"/>.
/// </summary>
public sealed class UIStaticsGroupPopup : Behaviour, IScrollRectDataSource
{
    public const string ADD_TITLE = "新建分组";
    public const string RENAME_TITLE = "重命名分组";
    public const string DELETE_TITLE = "删除";
    public const string DELETE_CONFIRM = "删除";

    public PoolingScrollRect? poolingScrollRect;
    public SceneObject? normalObject;
    public SceneObject? editObject;
    public UIEditGroupNamePopup? editGroupNamePopup;
    public UIWarningOperationPopup? warningOperationPopup;
    public readonly UiEvent onDeleteNotAllowed = new();

    List<TimeRecordGroup> _groups = [];
    int _selectedGroup;
    bool _editing;
    bool _changed;
    // Set while one of our own popups comes over this one, so that hiding it is not a close.
    bool _coveredByChild;
    UIPopupBehaviour? _popup;

    public int SelectedGroup => _selectedGroup;

    UIPopupBehaviour Popup => _popup ??= Get<UIPopupBehaviour>() ?? Owner.Add<UIPopupBehaviour>();

    protected override void OnCreate() => Popup.onPopupDidHide.AddListener(OnDidHide);

    /// <summary>Opens the popup on the manager's groups and selection.</summary>
    public void Open()
    {
        _coveredByChild = false;
        Reset();
        Popup.Open(true);
    }

    public void Reset()
    {
        if (poolingScrollRect is not null)
            poolingScrollRect.DataSource = this;
        var manager = TimeRecordManager.Instance;
        _groups = manager.GetGroups();
        _selectedGroup = manager.GetSelectedGroupIndex();
        _changed = false;
        poolingScrollRect?.ReloadData();
    }

    public int GetItemCount() => _groups.Count;

    public void PrepareItemAtIndex(PoolingScrollRect scroll, SceneObject item, int itemIndex)
    {
        if (item.Get<UIGroupCell>() is not { } cell)
            return;
        cell.groupPopup = this;
        cell.groupIndex = itemIndex;
        var group = _groups[itemIndex];
        cell.UpdateGroupContent(group.name, ScrambleEvents.Find(group.EventId)?.ChineseName ?? group.EventId, _editing, itemIndex == _selectedGroup);
    }

    public void Event_OnGroupCellPressed(int index)
    {
        Log.Info("Prev selected: " + _selectedGroup + "; new selected: " + index);
        _selectedGroup = index;
        poolingScrollRect?.ReloadData();
    }

    public void Button_EnterEdit()
    {
        SetEditState(true);
        poolingScrollRect?.ReloadData();
    }

    public void Button_EditDone()
    {
        SetEditState(false);
        poolingScrollRect?.ReloadData();
    }

    public void SetEditState(bool editing)
    {
        _editing = editing;
        normalObject?.SetActive(!editing);
        editObject?.SetActive(editing);
    }

    // The name offered is one no group has yet ("新分组", else "新分组 (2)" …).
    public void Button_AddGroup() => AskName(ADD_TITLE, GroupNames.Unique([TimeRecordGroup.DEFAULT_GROUP_NAME], _groups.Select(g => g.name))[0], name =>
    {
        // A new group is of the event being timed.
        _groups.Add(new TimeRecordGroup { name = name, @event = TimeRecordManager.Instance.CurrentEventId });
        _changed = true;
        StoreEdit();
        poolingScrollRect?.ReloadData();
    });

    public void Button_RenameGroup()
    {
        if (_selectedGroup < 0 || _selectedGroup >= _groups.Count)
            return;
        var group = _groups[_selectedGroup];
        AskName(RENAME_TITLE, group.name, name =>
        {
            group.name = name;
            _changed = true;
            StoreEdit();
            poolingScrollRect?.ReloadData();
        });
    }

    public void Button_DeleteGroup()
    {
        if (_groups.Count < 2)
        {
            onDeleteNotAllowed.Invoke();
            return;
        }
        if (warningOperationPopup is null || _selectedGroup < 0 || _selectedGroup >= _groups.Count)
            return;
        _coveredByChild = true;
        warningOperationPopup.Show(DELETE_TITLE, "删除分组[" + _groups[_selectedGroup].name + "]及其所有数据吗？", DELETE_CONFIRM, DeleteSelected);
    }

    public void Event_ApplyIfNeeded()
    {
        var manager = TimeRecordManager.Instance;
        if (!_changed && _selectedGroup == manager.GetSelectedGroupIndex())
            return;
        _changed = false;
        manager.ChangeGroup(_selectedGroup);
        manager.SaveData();
    }

    void DeleteSelected()
    {
        var manager = TimeRecordManager.Instance;
        var shown = _groups[manager.GetSelectedGroupIndex()];
        manager.DeleteGroup(_selectedGroup);
        if (_selectedGroup >= _groups.Count)
        {
            _selectedGroup = _groups.Count - 1;
            Log.Info("selected changed: " + _selectedGroup);
        }
        _changed = true;
        // The statistics keep the group they show, at its new place; when that is the one deleted, they show the choice.
        int shownIndex = _groups.IndexOf(shown);
        if (shownIndex != manager.GetSelectedGroupIndex())
            manager.ChangeGroup(shownIndex >= 0 ? shownIndex : _selectedGroup);
        StoreEdit();
        poolingScrollRect?.ReloadData();
    }

    // Every edit is stored at once, so none is lost if the app ends with the popup open; the choice of group
    // is applied when the popup closes.
    static void StoreEdit() => TimeRecordManager.Instance.SaveData();

    void AskName(string title, string name, Action<string> onComplete)
    {
        if (editGroupNamePopup is null)
            return;
        _coveredByChild = true;
        editGroupNamePopup.Show(title, name, onComplete);
    }

    void OnDidHide()
    {
        if (_coveredByChild)
            _coveredByChild = false;
        else
            Event_ApplyIfNeeded();
    }
}
