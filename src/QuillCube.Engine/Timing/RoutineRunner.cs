using System.Collections;
using QuillCube.Engine.Objects;

namespace QuillCube.Engine.Timing;

/// <summary>Keeps every running routine and resumes them once per frame, in the order they were started.</summary>
internal sealed class RoutineRunner(FrameClock clock)
{
    readonly List<Routine> _running = [];

    internal Routine Start(Behaviour owner, IEnumerator iterator)
    {
        var routine = new Routine(owner, iterator, clock);
        owner.RoutineCount++;
        if (!owner.IsActiveAndEnabled)
        {
            Diagnostics.Log.Error(
                $"A routine of {owner.GetType().Name} on \"{owner.Name}\" cannot start: the behaviour is not active and enabled.");
            routine.Stop();
            return routine;
        }
        _running.Add(routine);
        // The first step runs now, like a plain call up to the first yield.
        routine.Step();
        return routine;
    }

    internal void StopAll(Behaviour owner)
    {
        if (owner.RoutineCount == 0)
            return;
        foreach (var routine in _running)
        {
            if (routine.Owner == owner)
                routine.Stop();
        }
    }

    /// <summary>Resumes the routines; those started during this pass wait for the next frame.</summary>
    internal void StepAll()
    {
        int count = _running.Count;
        for (int i = 0; i < count; i++)
            _running[i].Step();
        _running.RemoveAll(static routine => !routine.IsRunning);
    }

    /// <summary>Real seconds until some routine resumes: 0 when one resumes every frame, infinity when none waits for time.</summary>
    internal double SecondsUntilDue()
    {
        var soonest = double.PositiveInfinity;
        foreach (var routine in _running)
        {
            if (routine.IsRunning)
                soonest = Math.Min(soonest, routine.SecondsUntilDue());
        }
        return soonest;
    }
}
