using QuillCube.Engine.Objects;
using QuillCube.Engine.Timing;
using QuillCube.Timer;

namespace QuillCube.Cube3D;

/// <summary>
/// The play stopwatch of a cube challenge: game seconds from the player's first turn until the cube is solved
/// or the challenge ends, shown on the time display that is visible. One per scene.
/// </summary>
public sealed class TimeManager : Behaviour
{
    public static TimeManager? instance;

    UITimeDisplay? _timeDisplay;
    float _elapsedSeconds;
    bool _started;

    public bool IsStarted => _started;

    protected override void OnCreate()
    {
        instance = this;
        // The per-frame update runs only while the clock runs.
        Enabled = false;
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    public void StartTimer()
    {
        _started = true;
        Enabled = true;
    }

    /// <summary>Freezes the clock; the elapsed time stays readable.</summary>
    public void StopTimer()
    {
        _started = false;
        Enabled = false;
    }

    public void Reset()
    {
        _started = false;
        _elapsedSeconds = 0f;
        Enabled = false;
        _timeDisplay?.Reset();
    }

    public float GetElapsedTimeInSeconds() => _elapsedSeconds;

    /// <summary>Makes <paramref name="timeDisplay"/> the display the clock drives, resetting it when it is new.</summary>
    public void SetTimeDisplay(UITimeDisplay timeDisplay)
    {
        if (timeDisplay == _timeDisplay)
            return;
        _timeDisplay = timeDisplay;
        timeDisplay.Reset();
    }

    protected override void OnUpdate()
    {
        if (!_started)
            return;
        _elapsedSeconds += Time.DeltaTime;
        _timeDisplay?.SetTime(_elapsedSeconds);
    }
}
