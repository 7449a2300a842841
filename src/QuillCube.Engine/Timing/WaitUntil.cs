namespace QuillCube.Engine.Timing;

/// <summary>Yielded by a routine to pause until a condition holds; the condition is asked once per frame.</summary>
public sealed class WaitUntil(Func<bool> condition) : IRoutineWait
{
    public bool KeepWaiting => !condition();
}
