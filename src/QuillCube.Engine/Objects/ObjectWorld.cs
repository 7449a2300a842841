namespace QuillCube.Engine.Objects;

/// <summary>A host's root objects, in sibling order, and the builds that create object trees (reached through <see cref="World"/>).</summary>
public sealed class ObjectWorld
{
    readonly List<Transform> _roots = [];
    readonly Lifecycle _lifecycle;

    internal ObjectWorld(Lifecycle lifecycle) => _lifecycle = lifecycle;

    public int RootCount => _roots.Count;

    public Transform GetRoot(int index) => _roots[index];

    internal List<Transform> Roots => _roots;

    /// <summary>
    /// Runs a builder that creates an object tree; the behaviours it adds are created and enabled only once the
    /// whole tree exists, so each may look up its siblings and children when it is created.
    /// </summary>
    public void Build(Action build)
    {
        _lifecycle.BeginBuild();
        try
        {
            build();
        }
        finally
        {
            _lifecycle.EndBuild();
        }
    }

    /// <inheritdoc cref="Build(Action)"/>
    public T Build<T>(Func<T> build)
    {
        _lifecycle.BeginBuild();
        try
        {
            return build();
        }
        finally
        {
            _lifecycle.EndBuild();
        }
    }

    /// <summary>The first object with this name, searching the roots depth first; inactive ones only on request.</summary>
    public SceneObject? Find(string name, bool includeInactive = false)
    {
        foreach (var root in _roots)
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

    internal void AddRoot(Transform root) => _roots.Add(root);

    internal void RemoveRoot(Transform root) => _roots.Remove(root);

    /// <summary>
    /// The host ends: every object counts as absent from now on, without running its lifecycle, so whatever still
    /// holds one sees it gone.
    /// </summary>
    internal void Forget()
    {
        foreach (var root in _roots)
            root.Owner.MarkDestroyed();
        _roots.Clear();
    }
}
