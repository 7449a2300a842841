namespace QuillCube.Data;

/// <summary>The skin catalogue, in display order, with a look-up by id built once.</summary>
public sealed class Database
{
    readonly ThreeByThreeCubeSkinData[] _3x3CubeSkins;
    Dictionary<string, CubeSkinData>? _skinDict;

    public Database(ThreeByThreeCubeSkinData[] skins) => _3x3CubeSkins = skins;

    /// <summary>Builds the id look-up on first call; later calls do nothing. A repeated id keeps its first skin.</summary>
    public void LoadSkinData()
    {
        if (_skinDict is not null)
            return;
        _skinDict = new Dictionary<string, CubeSkinData>(StringComparer.Ordinal);
        foreach (var skin in _3x3CubeSkins)
            _skinDict.TryAdd(skin.id, skin);
    }

    public void LoadAllData() => LoadSkinData();

    /// <summary>The skin with that id, or null.</summary>
    public CubeSkinData? GetSkinData(string? id)
    {
        LoadSkinData();
        return id is not null && _skinDict!.TryGetValue(id, out var skin) ? skin : null;
    }

    /// <summary>The catalogue in display order.</summary>
    public ThreeByThreeCubeSkinData[] GetAllSkinData() => _3x3CubeSkins;
}
