using QuillCube.Engine.Hosting;
using QuillCube.Engine.Timing;

namespace QuillCube.Engine.Objects;

/// <summary>
/// Moves a host's behaviours through their lifecycle and keeps the per-frame lists: behaviours waiting to wake (while a
/// tree is being built), to start, to update, and things waiting to be torn down at the frame's end.
/// </summary>
internal sealed class Lifecycle(EngineContext context)
{
    readonly List<Behaviour> _pendingWake = [];
    readonly List<Behaviour> _pendingStart = [];
    readonly List<Behaviour?> _updating = [];
    readonly List<EngineObject> _teardown = [];
    readonly List<Behaviour> _broadcast = [];
    readonly Dictionary<Type, bool> _updatesByType = [];
    int _buildDepth;
    bool _wakingPending;
    int _updateHoles;

    internal void BeginBuild() => _buildDepth++;

    /// <summary>Ends a build; the outermost end wakes every behaviour the build made, in creation order.</summary>
    internal void EndBuild()
    {
        if (--_buildDepth > 0 || _wakingPending)
            return;
        _wakingPending = true;
        try
        {
            // Waking may build more trees; their behaviours join this list and are woken by this loop.
            for (int i = 0; i < _pendingWake.Count; i++)
            {
                var behaviour = _pendingWake[i];
                behaviour.IsWakePending = false;
                Wake(behaviour);
            }
            _pendingWake.Clear();
        }
        finally
        {
            _wakingPending = false;
        }
    }

    /// <summary>The behaviour's object is active in the hierarchy: create and enable it, now or after the build.</summary>
    internal void RequestWake(Behaviour behaviour)
    {
        if (_buildDepth > 0)
        {
            if (!behaviour.IsWakePending)
            {
                behaviour.IsWakePending = true;
                _pendingWake.Add(behaviour);
            }
            return;
        }
        Wake(behaviour);
    }

    void Wake(Behaviour behaviour)
    {
        if (behaviour.IsDestroyed || !behaviour.Owner.ActiveInHierarchy)
            return;
        if (!behaviour.IsCreated)
        {
            behaviour.IsCreated = true;
            behaviour.Invoke(BehaviourCall.Create);
        }
        TryGoLive(behaviour);
    }

    internal void TryGoLive(Behaviour behaviour)
    {
        if (behaviour.IsLive || !behaviour.IsCreated || !behaviour.Enabled || behaviour.IsDestroyed
            || !behaviour.Owner.ActiveInHierarchy)
            return;
        behaviour.IsLive = true;
        behaviour.Invoke(BehaviourCall.Enable);
        if (!behaviour.IsLive)
            return;
        if (behaviour.IsStarted)
            RegisterUpdate(behaviour);
        else if (!behaviour.IsStartQueued)
        {
            behaviour.IsStartQueued = true;
            _pendingStart.Add(behaviour);
        }
    }

    internal void GoDormant(Behaviour behaviour)
    {
        if (!behaviour.IsLive)
            return;
        behaviour.IsLive = false;
        UnregisterUpdate(behaviour);
        context.Routines.StopAll(behaviour);
        behaviour.Invoke(BehaviourCall.Disable);
    }

    /// <summary>Starts the behaviours that went live before this frame; those made now start next frame.</summary>
    internal void RunStarts()
    {
        int count = _pendingStart.Count;
        for (int i = 0; i < count; i++)
        {
            var behaviour = _pendingStart[i];
            behaviour.IsStartQueued = false;
            if (!behaviour.IsLive || behaviour.IsStarted || behaviour.IsDestroyed)
                continue;
            behaviour.IsStarted = true;
            behaviour.Invoke(BehaviourCall.Start);
            if (behaviour.IsLive && !behaviour.IsDestroyed)
                RegisterUpdate(behaviour);
        }
        _pendingStart.RemoveRange(0, count);
    }

    internal void RunUpdates(BehaviourCall call)
    {
        // Behaviours re-enabled during the pass are appended and still get this frame's call.
        for (int i = 0; i < _updating.Count; i++)
        {
            var behaviour = _updating[i];
            if (behaviour is not null && !behaviour.IsDestroyed)
                behaviour.Invoke(call);
        }
    }

    /// <summary>Behaviours that went live and wait for their start next frame.</summary>
    internal bool HasPendingStarts => _pendingStart.Count > 0;

    /// <summary>The highest frame rate a live, updating behaviour declares (only those with per-frame work can animate).</summary>
    internal FrameRate HighestAnimation()
    {
        var highest = FrameRate.Idle;
        foreach (var behaviour in _updating)
        {
            if (behaviour is null || behaviour.IsDestroyed)
                continue;
            FrameRate rate;
            try
            {
                rate = behaviour.Animation;
            }
            catch (Exception e)
            {
                behaviour.ReportFailure(nameof(Behaviour.Animation), e);
                continue;
            }
            if (rate > highest && (highest = rate) == FrameRate.Full)
                break;
        }
        return highest;
    }

    void RegisterUpdate(Behaviour behaviour)
    {
        if (behaviour.UpdateSlot >= 0 || !HasPerFrameWork(behaviour))
            return;
        behaviour.UpdateSlot = _updating.Count;
        _updating.Add(behaviour);
    }

    void UnregisterUpdate(Behaviour behaviour)
    {
        if (behaviour.UpdateSlot < 0)
            return;
        _updating[behaviour.UpdateSlot] = null;
        behaviour.UpdateSlot = -1;
        _updateHoles++;
    }

    /// <summary>Closes the gaps left by behaviours that stopped updating, keeping the update order.</summary>
    internal void CompactUpdates()
    {
        if (_updateHoles == 0)
            return;
        int write = 0;
        for (int read = 0; read < _updating.Count; read++)
        {
            var behaviour = _updating[read];
            if (behaviour is null)
                continue;
            behaviour.UpdateSlot = write;
            _updating[write++] = behaviour;
        }
        _updating.RemoveRange(write, _updating.Count - write);
        _updateHoles = 0;
    }

    // Colliders, cameras and other behaviours without per-frame work stay out of the update list.
    bool HasPerFrameWork(Behaviour behaviour)
    {
        var type = behaviour.GetType();
        if (!_updatesByType.TryGetValue(type, out var updates))
        {
            updates = behaviour.OverridesPerFrameWork();
            _updatesByType[type] = updates;
        }
        return updates;
    }

    internal void RequestTeardown(EngineObject target) => _teardown.Add(target);

    /// <summary>Tears down everything destroyed so far, including what the teardown itself destroys.</summary>
    internal void FlushTeardown()
    {
        for (int i = 0; i < _teardown.Count; i++)
            TearDown(_teardown[i]);
        _teardown.Clear();
    }

    /// <summary>Destroys an object at once (scene changes do this).</summary>
    internal void DestroyNow(SceneObject target)
    {
        target.Destroy();
        TearDown(target);
    }

    void TearDown(EngineObject target)
    {
        switch (target)
        {
            case SceneObject sceneObject when !sceneObject.IsTornDown:
                sceneObject.Transform.DetachForTeardown();
                TearDownTree(sceneObject);
                break;
            case Component component when !component.Owner.IsTornDown:
                if (component is Behaviour behaviour)
                    Finish(behaviour);
                component.Owner.RemoveComponent(component);
                break;
        }
    }

    void TearDownTree(SceneObject sceneObject)
    {
        sceneObject.IsTornDown = true;
        for (int i = 0; i < sceneObject.ComponentCount; i++)
        {
            if (sceneObject.GetComponentAt(i) is Behaviour behaviour)
                Finish(behaviour);
        }
        var transform = sceneObject.Transform;
        for (int i = 0; i < transform.ChildCount; i++)
            TearDownTree(transform.GetChild(i).Owner);
    }

    void Finish(Behaviour behaviour)
    {
        GoDormant(behaviour);
        if (behaviour.IsCreated)
        {
            behaviour.IsCreated = false;
            behaviour.Invoke(BehaviourCall.Destroy);
        }
    }

    /// <summary>Calls every live behaviour, root by root in hierarchy order; the set is fixed before the first call.</summary>
    internal void Broadcast(Action<Behaviour> call)
    {
        _broadcast.Clear();
        foreach (var root in context.World.Roots)
            CollectLive(root);
        var live = _broadcast.ToArray();
        _broadcast.Clear();
        foreach (var behaviour in live)
        {
            if (behaviour.IsActiveAndEnabled)
                call(behaviour);
        }
    }

    void CollectLive(Transform transform)
    {
        var sceneObject = transform.Owner;
        if (!sceneObject.ActiveInHierarchy)
            return;
        for (int i = 0; i < sceneObject.ComponentCount; i++)
        {
            if (sceneObject.GetComponentAt(i) is Behaviour { IsActiveAndEnabled: true } behaviour)
                _broadcast.Add(behaviour);
        }
        for (int i = 0; i < transform.ChildCount; i++)
            CollectLive(transform.GetChild(i));
    }
}
