namespace QuillCube.Timer;

/// <summary>The settings a timer session follows.</summary>
/// <param name="Inspection">A WCA inspection comes before each solve.</param>
/// <param name="StopKey">Which keys stop a running solve.</param>
/// <param name="TypesTimes">Results are typed in: touches and the space bar time nothing.</param>
public readonly record struct TimerRules(bool Inspection = false, TimerStopKey StopKey = TimerStopKey.AnyKey, bool TypesTimes = false)
{
    /// <summary>The rules the stored timer settings give now.</summary>
    public static TimerRules FromSettings() =>
        new(TimerSettings.WcaInspection.Value, TimerSettings.StopKey.Value, TimerSettings.InputMode.Value == TimerInputMode.Typed);
}
