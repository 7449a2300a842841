using System.Collections;
using QuillCube.Engine.Objects;

namespace QuillCube.Engine.Timing;

/// <summary>Keeps every running routine and resumes them once per frame, in the order they were started.</summary>
internal static class RoutineRunner
{
    static readonly List<Routine> s_running = [];

    internal static Routine Start(Behaviour owner, IEnumerator iterator)
    {
        var routine = new Routine(owner, iterator);
        owner.RoutineCount++;
        if (!owner.IsActiveAndEnabled)
        {
            Diagnostics.Log.Error(
                $"A routine of {owner.GetType().Name} on \"{owner.Name}\" cannot start: the behaviour is not active and enabled.");
            routine.Stop();
            return routine;
        }
        s_running.Add(routine);
        // The first step runs now, like a plain call up to the first yield.
        routine.Step();
        return routine;
    }

    internal static void StopAll(Behaviour owner)
    {
        if (owner.RoutineCount == 0)
            return;
        foreach (var routine in s_running)
        {
            if (routine.Owner == owner)
                routine.Stop();
        }
    }

    /// <summary>Resumes the routines; those started during this pass wait for the next frame.</summary>
    internal static void StepAll()
    {
        int count = s_running.Count;
        for (int i = 0; i < count; i++)
            s_running[i].Step();
        s_running.RemoveAll(static routine => !routine.IsRunning);
    }

    /// <summary>Real seconds until some routine resumes: 0 when one resumes every frame, infinity when none waits for time.</summary>
    internal static double SecondsUntilDue()
    {
        var soonest = double.PositiveInfinity;
        foreach (var routine in s_running)
        {
            if (routine.IsRunning)
                soonest = Math.Min(soonest, routine.SecondsUntilDue());
        }
        return soonest;
    }

    internal static void Reset() => s_running.Clear();
}
