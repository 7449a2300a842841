using QuillCube.Engine.Diagnostics;
using QuillCube.Engine.Hosting;
using QuillCube.Engine.Objects;

namespace QuillCube.Engine.Scenes;

/// <summary>
/// A host's scenes by name (reached through <see cref="SceneDirector"/>): each is a builder that creates the scene's objects. Loading one destroys the current scene's
/// objects (all but those kept across loads) and builds the new one. A load asked for during a frame happens at
/// that frame's end, after its deferred destruction; outside a frame it happens at once.
/// </summary>
public sealed class SceneSwitcher
{
    readonly EngineContext _context;
    readonly Dictionary<string, Action> _builders = new(StringComparer.Ordinal);
    readonly List<SceneObject> _unloading = [];
    string? _currentName;
    string? _pendingName;
    bool _switching;

    internal SceneSwitcher(EngineContext context) => _context = context;

    /// <summary>The name of the scene loaded last, or null before the first load.</summary>
    public string? CurrentName => _currentName;

    /// <summary>Registers (or replaces) the builder of a scene.</summary>
    public void Register(string name, Action build) => _builders[name] = build;

    public bool IsRegistered(string name) => _builders.ContainsKey(name);

    /// <summary>
    /// Loads a registered scene, replacing the current one. An unknown name is logged as an error, the current
    /// scene stays, and the result is false.
    /// </summary>
    public bool Load(string name)
    {
        if (!_builders.ContainsKey(name))
        {
            Log.Error($"Scene \"{name}\" is not registered; the current scene stays.");
            return false;
        }
        _pendingName = name;
        if (!_context.Frame.IsInFrame && !_switching)
            ApplyPendingLoad();
        return true;
    }

    internal bool HasPendingLoad => _pendingName is not null;

    /// <summary>Performs the load asked for last, and any that its building asks for in turn.</summary>
    internal void ApplyPendingLoad()
    {
        _switching = true;
        try
        {
            while (_pendingName is { } name)
            {
                _pendingName = null;
                Switch(name);
            }
        }
        finally
        {
            _switching = false;
        }
    }

    void Switch(string name)
    {
        var world = _context.World;
        for (int i = 0; i < world.RootCount; i++)
        {
            var root = world.GetRoot(i).Owner;
            if (!root.KeepsAcrossLoads)
                _unloading.Add(root);
        }
        foreach (var root in _unloading)
            _context.Lifecycle.DestroyNow(root);
        _unloading.Clear();

        _currentName = name;
        try
        {
            world.Build(_builders[name]);
        }
        catch (Exception e)
        {
            Log.Error($"Building scene \"{name}\" failed; it stays partly built: {e}");
        }
    }
}
