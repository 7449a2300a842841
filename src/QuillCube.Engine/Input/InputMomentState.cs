using QuillCube.Engine.Timing;

namespace QuillCube.Engine.Input;

/// <summary>
/// When a host's presses (read through <see cref="InputMoments"/>) and releases really happened, on the real clock (<see cref="Time.RealTimeNow"/>): a
/// clock started by a release and stopped by a press reads the events' own moments, never the frames'.
/// </summary>
public sealed class InputMomentState(FrameClock clock)
{
    double _press = double.NaN;
    double _release = double.NaN;

    /// <summary>The moment of this frame's last press of the pointer or a key; now when there was none.</summary>
    public double LastPress => double.IsNaN(_press) ? clock.RealTimeNow : _press;

    /// <summary>The moment of this frame's last release of the pointer or a key; now when there was none.</summary>
    public double LastRelease => double.IsNaN(_release) ? clock.RealTimeNow : _release;

    internal void Saw(bool press, double moment)
    {
        if (press)
            _press = moment;
        else
            _release = moment;
    }

    internal void BeginFrame()
    {
        _press = double.NaN;
        _release = double.NaN;
    }
}
