using QuillCube.Data;
using QuillCube.Engine.Objects;
using QuillCube.UI.Kit;

namespace QuillCube.Screens.Skins;

/// <summary>The skin table page: the filters above the grid, and the grid reloaded when the skin in use changed meanwhile.</summary>
public sealed class UISkinTablePage : Behaviour
{
    public UIRadioButton? radioButton;
    public UISkinTable? skinTable;

    bool _needsReload;
    bool _loaded;
    PlayerData? _subscribed;

    /// <summary>Selects the first filter, which (through the radio's change event) loads the grid scrolled to the top.</summary>
    public void LoadData() => radioButton?.SetSelected(0, animated: false);

    public void Event_OnRadioChanged(int index) => skinTable?.ReloadWithFilter((UISkinTable.SkinFilter)index);

    protected override void OnStart()
    {
        _subscribed = PlayerData.Instance;
        _subscribed.onSkinInUseChanged += OnSkinChanged;
        radioButton?.onSelectedChanged.AddListener(Event_OnRadioChanged);
        LoadData();
        _loaded = true;
        _needsReload = false;
    }

    protected override void OnDestroy()
    {
        if (_subscribed is not null)
            _subscribed.onSkinInUseChanged -= OnSkinChanged;
    }

    // Uncovering a page shows it without page events, so "visible" is the view becoming active.
    protected override void OnEnable()
    {
        if (!_loaded || !_needsReload)
            return;
        skinTable?.ReloadData(false);
        _needsReload = false;
    }

    public void OnSkinChanged() => _needsReload = true;
}
