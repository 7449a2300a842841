using QuillCube.Engine.Timing;

namespace QuillCube.Engine.Input;

/// <summary>
/// When this frame's presses and releases really happened, on the real clock (<see cref="Time.RealTimeNow"/>): a
/// clock started by a release and stopped by a press reads the events' own moments, never the frames'.
/// </summary>
public static class InputMoments
{
    static double s_press = double.NaN;
    static double s_release = double.NaN;

    /// <summary>The moment of this frame's last press of the pointer or a key; now when there was none.</summary>
    public static double LastPress => double.IsNaN(s_press) ? Time.RealTimeNow : s_press;

    /// <summary>The moment of this frame's last release of the pointer or a key; now when there was none.</summary>
    public static double LastRelease => double.IsNaN(s_release) ? Time.RealTimeNow : s_release;

    internal static void Saw(bool press, double moment)
    {
        if (press)
            s_press = moment;
        else
            s_release = moment;
    }

    internal static void BeginFrame()
    {
        s_press = double.NaN;
        s_release = double.NaN;
    }
}
