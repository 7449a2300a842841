using System.Diagnostics.CodeAnalysis;

namespace QuillCube.Engine.Objects;

/// <summary>A part attached to a <see cref="SceneObject"/>; made by <see cref="SceneObject.Add{T}()"/>.</summary>
public abstract class Component : EngineObject
{
    SceneObject? _owner;
    bool _destroyRequested;

    /// <summary>The object this component is attached to.</summary>
    public SceneObject Owner =>
        _owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object; create it with SceneObject.Add.");

    public Transform Transform => Owner.Transform;

    public override string Name
    {
        get => Owner.Name;
        set => Owner.Name = value;
    }

    internal override bool IsDestroyed => _destroyRequested || (_owner?.IsDestroyed ?? false);

    public T? Get<T>() where T : class => Owner.Get<T>();

    public bool TryGet<T>([NotNullWhen(true)] out T? component) where T : class => Owner.TryGet(out component);

    public T? GetInChildren<T>(bool includeInactive = false) where T : class => Owner.GetInChildren<T>(includeInactive);

    public T? GetInParent<T>(bool includeInactive = false) where T : class => Owner.GetInParent<T>(includeInactive);

    /// <summary>Removes this component at the end of the frame; it counts as absent at once.</summary>
    public override void Destroy()
    {
        if (_destroyRequested)
            return;
        _destroyRequested = true;
        Owner.Context.Lifecycle.RequestTeardown(this);
    }

    internal void Bind(SceneObject owner) => _owner = owner;

    /// <summary>Runs as soon as the component is attached, before any lifecycle step.</summary>
    internal virtual void OnAttached()
    {
    }
}
