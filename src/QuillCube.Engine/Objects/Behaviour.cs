using System.Collections;
using QuillCube.Engine.Diagnostics;
using QuillCube.Engine.Timing;

namespace QuillCube.Engine.Objects;

/// <summary>
/// A component with an enabled flag and a lifecycle: created (the first time its object is active) → enabled →
/// started (before its first update) → update and late update each frame → disabled → destroyed.
/// Only behaviours whose object is active in the hierarchy and which are enabled get per-frame calls.
/// </summary>
public abstract class Behaviour : Component
{
    bool _enabled = true;

    internal bool IsCreated;
    internal bool IsLive;
    internal bool IsStarted;
    internal bool IsStartQueued;
    internal bool IsWakePending;
    internal int UpdateSlot = -1;
    internal int RoutineCount;

    /// <summary>Whether this behaviour wants to run; it runs when its object is also active in the hierarchy.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
                return;
            _enabled = value;
            if (value)
                Owner.Context.Lifecycle.TryGoLive(this);
            else
                Owner.Context.Lifecycle.GoDormant(this);
        }
    }

    /// <summary>Enabled, on an active object, not destroyed, and its enable step has run.</summary>
    public bool IsActiveAndEnabled => IsLive && !IsDestroyed;

    /// <summary>
    /// Starts a routine owned by this behaviour: it runs to its first yield now and stops when the behaviour is
    /// disabled or destroyed.
    /// </summary>
    public Routine StartRoutine(IEnumerator routine) => Owner.Context.Routines.Start(this, routine);

    public void StopRoutine(Routine? routine)
    {
        if (routine is not null && routine.Owner == this)
            routine.Stop();
    }

    public void StopAllRoutines() => Owner.Context.Routines.StopAll(this);

    /// <summary>
    /// How often this behaviour changes the screen on its own while it is live; the window waits between frames
    /// while nothing does. A behaviour that moves something every frame without a tween says so here.
    /// </summary>
    public virtual FrameRate Animation => FrameRate.Idle;

    /// <summary>Once, the first time the object is active in the hierarchy (even if this behaviour is disabled).</summary>
    protected virtual void OnCreate()
    {
    }

    protected virtual void OnEnable()
    {
    }

    /// <summary>Once, at the start of the first frame in which this behaviour is enabled, before its first update.</summary>
    protected virtual void OnStart()
    {
    }

    protected virtual void OnUpdate()
    {
    }

    /// <summary>After every update and routine of the frame.</summary>
    protected virtual void OnLateUpdate()
    {
    }

    // A delegate made from a virtual method binds to the most derived override, so the declaring type of its
    // method tells whether a subclass updates, without looking its methods up by name.
    internal bool OverridesPerFrameWork() =>
        ((Action)OnUpdate).Method.DeclaringType != typeof(Behaviour)
        || ((Action)OnLateUpdate).Method.DeclaringType != typeof(Behaviour);

    protected virtual void OnDisable()
    {
    }

    /// <summary>When the behaviour or its object is torn down (only if it had been created).</summary>
    protected virtual void OnDestroy()
    {
    }

    /// <summary>The application gained or lost focus; closing the window counts as losing it.</summary>
    protected virtual void OnFocusChanged(bool hasFocus)
    {
    }

    /// <summary>The application is about to end (after the focus loss that closing brings).</summary>
    protected virtual void OnQuit()
    {
    }

    /// <summary>Runs one lifecycle step; a failure is logged and the frame goes on.</summary>
    internal void Invoke(BehaviourCall call)
    {
        try
        {
            switch (call)
            {
                case BehaviourCall.Create: OnCreate(); break;
                case BehaviourCall.Enable: OnEnable(); break;
                case BehaviourCall.Start: OnStart(); break;
                case BehaviourCall.Update: OnUpdate(); break;
                case BehaviourCall.LateUpdate: OnLateUpdate(); break;
                case BehaviourCall.Disable: OnDisable(); break;
                case BehaviourCall.Destroy: OnDestroy(); break;
                case BehaviourCall.Quit: OnQuit(); break;
            }
        }
        catch (Exception e)
        {
            ReportFailure("On" + call, e);
        }
    }

    internal void InvokeFocusChanged(bool hasFocus)
    {
        try
        {
            OnFocusChanged(hasFocus);
        }
        catch (Exception e)
        {
            ReportFailure(nameof(OnFocusChanged), e);
        }
    }

    internal void ReportFailure(string step, Exception e) =>
        Log.Error($"{step} of {GetType().Name} on \"{Owner.Name}\" failed: {e}");
}
