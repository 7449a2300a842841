using QuillCube.Engine.Objects;

namespace QuillCube.Data;

/// <summary>
/// Which skins are unlocked in this run, and announcing a skin whose condition has just been met. The unlocked
/// set is not stored: each start rebuilds it from the conditions, so nothing met earlier is announced again.
/// </summary>
public sealed class SkinManager : Behaviour
{
    /// <summary>The host's skin manager, while it exists.</summary>
    public static SkinManager? instance => App.AppServices.Current.SkinManager;

    /// <summary>The catalogue; set before the manager is created.</summary>
    public Database? database;
    /// <summary>The skin the skin details page or the unlock page is to show.</summary>
    public string? viewSkinId;

    ThreeByThreeCubeSkinData[] _allSkins = [];
    readonly HashSet<string> _unlockedSkins = new(StringComparer.Ordinal);
    bool _initialised;

    protected override void OnCreate()
    {
        App.AppServices.Current.SkinManager = this;
        Init();
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            App.AppServices.Current.SkinManager = null;
    }

    /// <summary>Once: notes every skin that is unlocked now.</summary>
    public void Init()
    {
        if (_initialised || database is null)
            return;
        _initialised = true;
        _allSkins = database.GetAllSkinData();
        foreach (var skin in _allSkins)
        {
            if (skin.unlockStatus.IsUnlocked())
                _unlockedSkins.Add(skin.id);
        }
    }

    public bool CanUseSkin(string skinId) => _unlockedSkins.Contains(skinId);

    /// <summary>The first skin, in catalogue order, that became unlocked since it was last looked at; null if none.</summary>
    public string? CheckNewSkinUnlock()
    {
        foreach (var skin in _allSkins)
        {
            if (!_unlockedSkins.Contains(skin.id) && skin.unlockStatus.IsUnlocked())
            {
                _unlockedSkins.Add(skin.id);
                return skin.id;
            }
        }
        return null;
    }

    public CubeSkinData? GetSkinData(string skinId) => database?.GetSkinData(skinId);
}
