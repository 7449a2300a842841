using QuillCube.Engine.Objects;
using QuillCube.Engine.Timing;
using QuillCube.Timer;

namespace QuillCube.Cube3D;

/// <summary>
/// The play stopwatch of a cube challenge: seconds from the player's first turn until the cube is solved or the
/// challenge ends, read on the monotonic real clock (a stalled frame counts in full), shown on the time display
/// that is visible. One per scene of a host.
/// </summary>
public sealed class TimeManager : Behaviour
{
    /// <summary>The stopwatch of the host's scene, while it exists.</summary>
    public static TimeManager? instance => App.AppServices.Current.TimeManager;

    UITimeDisplay? _timeDisplay;
    float _elapsedSeconds;
    double _startedAt;
    bool _started;

    public bool IsStarted => _started;

    protected override void OnCreate()
    {
        App.AppServices.Current.TimeManager = this;
        // The per-frame update runs only while the clock runs.
        Enabled = false;
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            App.AppServices.Current.TimeManager = null;
    }

    public void StartTimer()
    {
        if (!_started)
            _startedAt = Time.RealTimeNow - _elapsedSeconds;
        _started = true;
        Enabled = true;
    }

    /// <summary>Freezes the clock; the elapsed time stays readable.</summary>
    public void StopTimer()
    {
        if (_started)
        {
            _elapsedSeconds = (float)(Time.RealTimeNow - _startedAt);
            // The display shows the time that counts, read at the stop rather than at the frame before.
            _timeDisplay?.SetTime(_elapsedSeconds);
        }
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

    /// <summary>The stopwatch counts on screen while it runs.</summary>
    public override FrameRate Animation => _started ? FrameRate.Full : FrameRate.Idle;

    protected override void OnUpdate()
    {
        if (!_started)
            return;
        _elapsedSeconds = (float)(Time.RealTimeNow - _startedAt);
        _timeDisplay?.SetTime(_elapsedSeconds);
    }
}
