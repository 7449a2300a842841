namespace QuillCube.Engine.Objects;

/// <summary>The scene's root objects, in sibling order, and the builds that create object trees.</summary>
public static class World
{
    static readonly List<Transform> s_roots = [];

    public static int RootCount => s_roots.Count;

    public static Transform GetRoot(int index) => s_roots[index];

    internal static List<Transform> Roots => s_roots;

    /// <summary>
    /// Runs a builder that creates an object tree; the behaviours it adds are created and enabled only once the
    /// whole tree exists, so each may look up its siblings and children when it is created.
    /// </summary>
    public static void Build(Action build)
    {
        Lifecycle.BeginBuild();
        try
        {
            build();
        }
        finally
        {
            Lifecycle.EndBuild();
        }
    }

    /// <inheritdoc cref="Build(Action)"/>
    public static T Build<T>(Func<T> build)
    {
        Lifecycle.BeginBuild();
        try
        {
            return build();
        }
        finally
        {
            Lifecycle.EndBuild();
        }
    }

    /// <summary>The first object with this name, searching the roots depth first; inactive ones only on request.</summary>
    public static SceneObject? Find(string name, bool includeInactive = false)
    {
        foreach (var root in s_roots)
        {
            if (Find(root, name, includeInactive) is { } found)
                return found;
        }
        return null;
    }

    static SceneObject? Find(Transform transform, string name, bool includeInactive)
    {
        var sceneObject = transform.Owner;
        if (sceneObject.IsDestroyed || (!includeInactive && !sceneObject.ActiveInHierarchy))
            return null;
        if (sceneObject.Name == name)
            return sceneObject;
        for (int i = 0; i < transform.ChildCount; i++)
        {
            if (Find(transform.GetChild(i), name, includeInactive) is { } found)
                return found;
        }
        return null;
    }

    internal static void AddRoot(Transform root) => s_roots.Add(root);

    internal static void RemoveRoot(Transform root) => s_roots.Remove(root);

    /// <summary>
    /// Forgets every object without running their lifecycle (a fresh engine). They count as absent from now on,
    /// so a singleton that still holds one from the previous engine sees it gone.
    /// </summary>
    internal static void Reset()
    {
        foreach (var root in s_roots)
            root.Owner.MarkDestroyed();
        s_roots.Clear();
    }
}
