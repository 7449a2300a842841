namespace QuillCube.Engine.Timing;

/// <summary>
/// Something a routine can yield to pause until it is done (an HTTP request, for example).
/// The routine runner asks <see cref="KeepWaiting"/> once per frame.
/// </summary>
public interface IRoutineWait
{
    bool KeepWaiting { get; }
}
