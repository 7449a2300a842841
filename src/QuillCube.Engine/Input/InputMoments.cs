using QuillCube.Engine.Hosting;
using QuillCube.Engine.Timing;

namespace QuillCube.Engine.Input;

/// <summary>
/// When this frame's presses and releases really happened, on the real clock (<see cref="Time.RealTimeNow"/>), in
/// the running host (<see cref="InputMomentState"/>).
/// </summary>
public static class InputMoments
{
    /// <inheritdoc cref="InputMomentState.LastPress"/>
    public static double LastPress => EngineContext.Current.InputMoments.LastPress;

    /// <inheritdoc cref="InputMomentState.LastRelease"/>
    public static double LastRelease => EngineContext.Current.InputMoments.LastRelease;
}
