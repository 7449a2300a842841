namespace QuillCube.Engine.Timing;

/// <summary>Yielded by a routine to pause as long as a condition holds; the condition is asked once per frame.</summary>
public sealed class WaitWhile(Func<bool> condition) : IRoutineWait
{
    public bool KeepWaiting => condition();
}
