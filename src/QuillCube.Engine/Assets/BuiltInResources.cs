using QuillCube.Engine.Diagnostics;

namespace QuillCube.Engine.Assets;

/// <summary>
/// Design data built into the app, looked up by name the way assets are: each name maps to a builder that makes
/// the asset when it is first loaded. The app registers its assets at start-up.
/// </summary>
public static class BuiltInResources
{
    static readonly Dictionary<string, Func<object?>> s_builders = new(StringComparer.Ordinal);
    static readonly Dictionary<string, object?> s_loaded = new(StringComparer.Ordinal);

    /// <summary>Registers (or replaces) the builder of an asset.</summary>
    public static void Register(string name, Func<object?> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(build);
        s_builders[name] = build;
        s_loaded.Remove(name);
    }

    public static bool IsRegistered(string name) => s_builders.ContainsKey(name);

    /// <summary>The asset of that name as a <typeparamref name="T"/>, or null when there is none of that type.</summary>
    public static T? Load<T>(string name) where T : class
    {
        if (!s_loaded.TryGetValue(name, out var asset))
        {
            if (!s_builders.TryGetValue(name, out var build))
                return null;
            asset = build();
            s_loaded[name] = asset;
        }
        if (asset is T typed)
            return typed;
        if (asset is not null)
            Log.Error($"Resource \"{name}\" is a {asset.GetType().Name}, not a {typeof(T).Name}.");
        return null;
    }

    /// <summary>Forgets every registration (between tests).</summary>
    public static void Reset()
    {
        s_builders.Clear();
        s_loaded.Clear();
    }
}
