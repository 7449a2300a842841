using QuillCube.Engine.Timing;

namespace QuillCube.Engine.Objects;

/// <summary>
/// Moves behaviours through their lifecycle and keeps the per-frame lists: behaviours waiting to wake (while a
/// tree is being built), to start, to update, and things waiting to be torn down at the frame's end.
/// </summary>
internal static class Lifecycle
{
    static readonly List<Behaviour> s_pendingWake = [];
    static readonly List<Behaviour> s_pendingStart = [];
    static readonly List<Behaviour?> s_updating = [];
    static readonly List<EngineObject> s_teardown = [];
    static readonly List<Behaviour> s_broadcast = [];
    static readonly Dictionary<Type, bool> s_updatesByType = [];
    static int s_buildDepth;
    static bool s_wakingPending;
    static int s_updateHoles;

    internal static void BeginBuild() => s_buildDepth++;

    /// <summary>Ends a build; the outermost end wakes every behaviour the build made, in creation order.</summary>
    internal static void EndBuild()
    {
        if (--s_buildDepth > 0 || s_wakingPending)
            return;
        s_wakingPending = true;
        try
        {
            // Waking may build more trees; their behaviours join this list and are woken by this loop.
            for (int i = 0; i < s_pendingWake.Count; i++)
            {
                var behaviour = s_pendingWake[i];
                behaviour.IsWakePending = false;
                Wake(behaviour);
            }
            s_pendingWake.Clear();
        }
        finally
        {
            s_wakingPending = false;
        }
    }

    /// <summary>The behaviour's object is active in the hierarchy: create and enable it, now or after the build.</summary>
    internal static void RequestWake(Behaviour behaviour)
    {
        if (s_buildDepth > 0)
        {
            if (!behaviour.IsWakePending)
            {
                behaviour.IsWakePending = true;
                s_pendingWake.Add(behaviour);
            }
            return;
        }
        Wake(behaviour);
    }

    static void Wake(Behaviour behaviour)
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

    internal static void TryGoLive(Behaviour behaviour)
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
            s_pendingStart.Add(behaviour);
        }
    }

    internal static void GoDormant(Behaviour behaviour)
    {
        if (!behaviour.IsLive)
            return;
        behaviour.IsLive = false;
        UnregisterUpdate(behaviour);
        RoutineRunner.StopAll(behaviour);
        behaviour.Invoke(BehaviourCall.Disable);
    }

    /// <summary>Starts the behaviours that went live before this frame; those made now start next frame.</summary>
    internal static void RunStarts()
    {
        int count = s_pendingStart.Count;
        for (int i = 0; i < count; i++)
        {
            var behaviour = s_pendingStart[i];
            behaviour.IsStartQueued = false;
            if (!behaviour.IsLive || behaviour.IsStarted || behaviour.IsDestroyed)
                continue;
            behaviour.IsStarted = true;
            behaviour.Invoke(BehaviourCall.Start);
            if (behaviour.IsLive && !behaviour.IsDestroyed)
                RegisterUpdate(behaviour);
        }
        s_pendingStart.RemoveRange(0, count);
    }

    internal static void RunUpdates(BehaviourCall call)
    {
        // Behaviours re-enabled during the pass are appended and still get this frame's call.
        for (int i = 0; i < s_updating.Count; i++)
        {
            var behaviour = s_updating[i];
            if (behaviour is not null && !behaviour.IsDestroyed)
                behaviour.Invoke(call);
        }
    }

    /// <summary>Behaviours that went live and wait for their start next frame.</summary>
    internal static bool HasPendingStarts => s_pendingStart.Count > 0;

    /// <summary>The highest frame rate a live, updating behaviour declares (only those with per-frame work can animate).</summary>
    internal static FrameRate HighestAnimation()
    {
        var highest = FrameRate.Idle;
        foreach (var behaviour in s_updating)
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

    static void RegisterUpdate(Behaviour behaviour)
    {
        if (behaviour.UpdateSlot >= 0 || !HasPerFrameWork(behaviour))
            return;
        behaviour.UpdateSlot = s_updating.Count;
        s_updating.Add(behaviour);
    }

    static void UnregisterUpdate(Behaviour behaviour)
    {
        if (behaviour.UpdateSlot < 0)
            return;
        s_updating[behaviour.UpdateSlot] = null;
        behaviour.UpdateSlot = -1;
        s_updateHoles++;
    }

    /// <summary>Closes the gaps left by behaviours that stopped updating, keeping the update order.</summary>
    internal static void CompactUpdates()
    {
        if (s_updateHoles == 0)
            return;
        int write = 0;
        for (int read = 0; read < s_updating.Count; read++)
        {
            var behaviour = s_updating[read];
            if (behaviour is null)
                continue;
            behaviour.UpdateSlot = write;
            s_updating[write++] = behaviour;
        }
        s_updating.RemoveRange(write, s_updating.Count - write);
        s_updateHoles = 0;
    }

    // Colliders, cameras and other behaviours without per-frame work stay out of the update list.
    static bool HasPerFrameWork(Behaviour behaviour)
    {
        var type = behaviour.GetType();
        if (!s_updatesByType.TryGetValue(type, out var updates))
        {
            updates = behaviour.OverridesPerFrameWork();
            s_updatesByType[type] = updates;
        }
        return updates;
    }

    internal static void RequestTeardown(EngineObject target) => s_teardown.Add(target);

    /// <summary>Tears down everything destroyed so far, including what the teardown itself destroys.</summary>
    internal static void FlushTeardown()
    {
        for (int i = 0; i < s_teardown.Count; i++)
            TearDown(s_teardown[i]);
        s_teardown.Clear();
    }

    /// <summary>Destroys an object at once (scene changes do this).</summary>
    internal static void DestroyNow(SceneObject target)
    {
        target.Destroy();
        TearDown(target);
    }

    static void TearDown(EngineObject target)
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

    static void TearDownTree(SceneObject sceneObject)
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

    static void Finish(Behaviour behaviour)
    {
        GoDormant(behaviour);
        if (behaviour.IsCreated)
        {
            behaviour.IsCreated = false;
            behaviour.Invoke(BehaviourCall.Destroy);
        }
    }

    /// <summary>Calls every live behaviour, root by root in hierarchy order; the set is fixed before the first call.</summary>
    internal static void Broadcast(Action<Behaviour> call)
    {
        s_broadcast.Clear();
        for (int i = 0; i < World.RootCount; i++)
            CollectLive(World.GetRoot(i));
        var live = s_broadcast.ToArray();
        s_broadcast.Clear();
        foreach (var behaviour in live)
        {
            if (behaviour.IsActiveAndEnabled)
                call(behaviour);
        }
    }

    static void CollectLive(Transform transform)
    {
        var sceneObject = transform.Owner;
        if (!sceneObject.ActiveInHierarchy)
            return;
        for (int i = 0; i < sceneObject.ComponentCount; i++)
        {
            if (sceneObject.GetComponentAt(i) is Behaviour { IsActiveAndEnabled: true } behaviour)
                s_broadcast.Add(behaviour);
        }
        for (int i = 0; i < transform.ChildCount; i++)
            CollectLive(transform.GetChild(i));
    }

    internal static void Reset()
    {
        s_pendingWake.Clear();
        s_pendingStart.Clear();
        s_updating.Clear();
        s_teardown.Clear();
        s_broadcast.Clear();
        s_buildDepth = 0;
        s_wakingPending = false;
        s_updateHoles = 0;
    }
}
