using System.Diagnostics.CodeAnalysis;
using QuillCube.Engine.Diagnostics;
using QuillCube.Engine.Hosting;

namespace QuillCube.Engine.Objects;

/// <summary>
/// A named object in the scene: a transform, a layer, an active flag and a list of components found by type.
/// An inactive object (itself or through a parent) is invisible, takes no input and gets no per-frame calls.
/// </summary>
public sealed class SceneObject : EngineObject
{
    readonly List<Component> _components = [];
    string _name;
    bool _activeSelf = true;
    bool _activeInHierarchy = true;
    bool _destroyRequested;
    int _layer;

    internal bool IsTornDown;
    internal bool KeepsAcrossLoads;

    /// <summary>Creates an active object, at the root of the scene or under <paramref name="parent"/> at its origin.</summary>
    public SceneObject(string name = "Object", Transform? parent = null)
    {
        _name = name;
        Context = EngineContext.Current;
        Transform = new Transform(this);
        _components.Add(Transform);
        Context.World.AddRoot(Transform);
        if (parent is not null)
            Transform.SetParent(parent, keepWorldPose: false);
    }

    public override string Name
    {
        get => _name;
        set => _name = value;
    }

    public Transform Transform { get; }

    /// <summary>The host the object lives in (the one running where it was made).</summary>
    internal EngineContext Context { get; }

    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself and every parent active.</summary>
    public bool ActiveInHierarchy => _activeInHierarchy;

    /// <summary>The layer index, 0–31 (see <see cref="LayerTable"/>).</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            if (!LayerTable.IsValidIndex(value))
            {
                Log.Error($"Layer {value} of \"{_name}\" is out of range 0–{LayerTable.COUNT - 1}; the layer stays {_layer}.");
                return;
            }
            _layer = value;
        }
    }

    internal override bool IsDestroyed => _destroyRequested;

    internal int ComponentCount => _components.Count;

    internal Component GetComponentAt(int index) => _components[index];

    /// <summary>Creates a child object under this one.</summary>
    public SceneObject CreateChild(string name) => new(name, Transform);

    public void SetActive(bool active)
    {
        if (_activeSelf == active)
            return;
        _activeSelf = active;
        RefreshActiveInHierarchy();
    }

    /// <summary>Keeps this object's whole tree (from its root) when another scene is loaded.</summary>
    public void KeepAcrossSceneLoads() => Transform.Root.Owner.KeepsAcrossLoads = true;

    public T Add<T>() where T : Component, new() => Attach(new T(), null);

    /// <summary>Adds a component and lets <paramref name="configure"/> set it up before it is created and enabled.</summary>
    public T Add<T>(Action<T> configure) where T : Component, new() => Attach(new T(), configure);

    /// <summary>The first component of the type on this object, or null.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed)
                return match;
        }
        return null;
    }

    public bool TryGet<T>([NotNullWhen(true)] out T? component) where T : class => (component = Get<T>()) is not null;

    /// <summary>Appends every component of the type on this object to <paramref name="results"/>.</summary>
    public void GetAll<T>(List<T> results) where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed)
                results.Add(match);
        }
    }

    /// <summary>The first component of the type on this object or below it, depth first in child order.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeInHierarchy)
            return null;
        if (Get<T>() is { } own)
            return own;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            if (Transform.GetChild(i).Owner.GetInChildren<T>(includeInactive) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>Appends every component of the type on this object and below it, depth first.</summary>
    public void GetAllInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeInHierarchy)
            return;
        GetAll(results);
        for (int i = 0; i < Transform.ChildCount; i++)
            Transform.GetChild(i).Owner.GetAllInChildren(results, includeInactive);
    }

    /// <summary>The first component of the type on this object or one of its parents, nearest first.</summary>
    public T? GetInParent<T>(bool includeInactive = false) where T : class
    {
        for (var current = Transform; current is not null; current = current.Parent)
        {
            var owner = current.Owner;
            if ((includeInactive || owner._activeInHierarchy) && owner.Get<T>() is { } found)
                return found;
        }
        return null;
    }

    /// <summary>Destroys this object and everything below it at the end of the frame; they count as absent at once.</summary>
    public override void Destroy()
    {
        if (_destroyRequested)
            return;
        MarkDestroyed();
        Context.Lifecycle.RequestTeardown(this);
    }

    /// <summary>Marks this object and everything below it destroyed without teardown steps (a fresh engine forgets them).</summary>
    internal void MarkDestroyed()
    {
        _destroyRequested = true;
        for (int i = 0; i < Transform.ChildCount; i++)
            Transform.GetChild(i).Owner.MarkDestroyed();
    }

    T Attach<T>(T component, Action<T>? configure) where T : Component
    {
        if (_destroyRequested)
            Log.Error($"{typeof(T).Name} was added to \"{_name}\", which is already destroyed; it will never run.");
        component.Bind(this);
        _components.Add(component);
        component.OnAttached();
        configure?.Invoke(component);
        if (component is Behaviour behaviour && _activeInHierarchy && !_destroyRequested)
            Context.Lifecycle.RequestWake(behaviour);
        return component;
    }

    internal void RemoveComponent(Component component) => _components.Remove(component);

    /// <summary>Recomputes the hierarchy flag after a change of this object's flag or parent, and tells behaviours.</summary>
    internal void RefreshActiveInHierarchy()
    {
        var parent = Transform.Parent;
        var active = _activeSelf && (parent is null || parent.Owner._activeInHierarchy);
        if (active == _activeInHierarchy)
            return;
        _activeInHierarchy = active;
        // Components may be added or removed by the calls below, so walk by index.
        for (int i = 0; i < _components.Count; i++)
        {
            if (_components[i] is not Behaviour behaviour)
                continue;
            if (active)
                Context.Lifecycle.RequestWake(behaviour);
            else
                Context.Lifecycle.GoDormant(behaviour);
        }
        for (int i = 0; i < Transform.ChildCount; i++)
            Transform.GetChild(i).Owner.RefreshActiveInHierarchy();
    }
}
