using QuillCube.Engine.Diagnostics;
using QuillCube.Engine.Hosting;
using QuillCube.Engine.Objects;

namespace QuillCube.Engine.Scenes;

/// <summary>
/// Scenes by name: each is a builder that creates the scene's objects. Loading one destroys the current scene's
/// objects (all but those kept across loads) and builds the new one. A load asked for during a frame happens at
/// that frame's end, after its deferred destruction; outside a frame it happens at once.
/// </summary>
public static class SceneDirector
{
    static readonly Dictionary<string, Action> s_builders = new(StringComparer.Ordinal);
    static readonly List<SceneObject> s_unloading = [];
    static string? s_currentName;
    static string? s_pendingName;
    static bool s_switching;

    /// <summary>The name of the scene loaded last, or null before the first load.</summary>
    public static string? CurrentName => s_currentName;

    /// <summary>Registers (or replaces) the builder of a scene.</summary>
    public static void Register(string name, Action build) => s_builders[name] = build;

    public static bool IsRegistered(string name) => s_builders.ContainsKey(name);

    /// <summary>
    /// Loads a registered scene, replacing the current one. An unknown name is logged as an error, the current
    /// scene stays, and the result is false.
    /// </summary>
    public static bool Load(string name)
    {
        if (!s_builders.ContainsKey(name))
        {
            Log.Error($"Scene \"{name}\" is not registered; the current scene stays.");
            return false;
        }
        s_pendingName = name;
        if (!FrameLoop.IsInFrame && !s_switching)
            ApplyPendingLoad();
        return true;
    }

    internal static bool HasPendingLoad => s_pendingName is not null;

    /// <summary>Performs the load asked for last, and any that its building asks for in turn.</summary>
    internal static void ApplyPendingLoad()
    {
        s_switching = true;
        try
        {
            while (s_pendingName is { } name)
            {
                s_pendingName = null;
                Switch(name);
            }
        }
        finally
        {
            s_switching = false;
        }
    }

    static void Switch(string name)
    {
        for (int i = 0; i < World.RootCount; i++)
        {
            var root = World.GetRoot(i).Owner;
            if (!root.KeepsAcrossLoads)
                s_unloading.Add(root);
        }
        foreach (var root in s_unloading)
            Lifecycle.DestroyNow(root);
        s_unloading.Clear();

        s_currentName = name;
        try
        {
            World.Build(s_builders[name]);
        }
        catch (Exception e)
        {
            Log.Error($"Building scene \"{name}\" failed; it stays partly built: {e}");
        }
    }

    internal static void Reset()
    {
        s_builders.Clear();
        s_unloading.Clear();
        s_currentName = null;
        s_pendingName = null;
        s_switching = false;
    }
}
