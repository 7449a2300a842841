using QuillCube.Engine.Diagnostics;

namespace QuillCube.Engine.Assets;

/// <summary>
/// A host's design data built into the app (reached through <see cref="BuiltInResources"/>), looked up by name the way assets are: each name maps to a builder that makes
/// the asset when it is first loaded. The app registers its assets at start-up.
/// </summary>
public sealed class BuiltInResourceTable
{
    readonly Dictionary<string, Func<object?>> _builders = new(StringComparer.Ordinal);
    readonly Dictionary<string, object?> _loaded = new(StringComparer.Ordinal);

    /// <summary>Registers (or replaces) the builder of an asset.</summary>
    public void Register(string name, Func<object?> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(build);
        _builders[name] = build;
        _loaded.Remove(name);
    }

    public bool IsRegistered(string name) => _builders.ContainsKey(name);

    /// <summary>The asset of that name as a <typeparamref name="T"/>, or null when there is none of that type.</summary>
    public T? Load<T>(string name) where T : class
    {
        if (!_loaded.TryGetValue(name, out var asset))
        {
            if (!_builders.TryGetValue(name, out var build))
                return null;
            asset = build();
            _loaded[name] = asset;
        }
        if (asset is T typed)
            return typed;
        if (asset is not null)
            Log.Error($"Resource \"{name}\" is a {asset.GetType().Name}, not a {typeof(T).Name}.");
        return null;
    }
}
