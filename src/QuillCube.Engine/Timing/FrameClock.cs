using QuillCube.Engine.Diagnostics;

namespace QuillCube.Engine.Timing;

/// <summary>
/// A host's frame time (read through <see cref="Time"/>). Game time runs at <see cref="TimeScale"/> (0 pauses it);
/// real time ignores the scale. Values change once per frame, at its start.
/// </summary>
public sealed class FrameClock
{
    /// <summary>A frame delta never exceeds this, so a stall does not make everything jump; real time still counts it.</summary>
    public const float MAXIMUM_DELTA_TIME = Time.MAXIMUM_DELTA_TIME;

    float _timeScale = 1f;
    float _deltaTime;
    float _unscaledDeltaTime;
    double _gameTime;
    double _realTime;
    int _frameCount;
    Func<double>? _sinceFrameStart;

    /// <summary>Game seconds of this frame (the unscaled delta times the time scale).</summary>
    public float DeltaTime => _deltaTime;

    /// <summary>Seconds of this frame whatever the time scale.</summary>
    public float UnscaledDeltaTime => _unscaledDeltaTime;

    /// <summary>How fast game time runs: 1 normal, 0 stopped.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set
        {
            if (!float.IsFinite(value) || value < 0f)
            {
                Log.Error($"Time scale {value} is not a finite number of at least 0; it stays {_timeScale}.");
                return;
            }
            _timeScale = value;
        }
    }

    /// <summary>Game seconds since the engine started.</summary>
    public float GameTime => (float)_gameTime;

    /// <summary>Real seconds since the engine started, unaffected by the time scale.</summary>
    public float RealTimeSinceStart => (float)_realTime;

    /// <summary>
    /// Real seconds since the engine started, read now: between frames too, in the host's monotonic clock. Input
    /// moments and solve clocks are read on it, so a stalled frame counts in full.
    /// </summary>
    public double RealTimeNow => _realTime + (_sinceFrameStart?.Invoke() ?? 0);

    /// <summary>Frames begun since the engine started; 0 before the first.</summary>
    public int FrameCount => _frameCount;

    internal double GameTimeExact => _gameTime;

    internal double RealTimeExact => _realTime;

    /// <summary>
    /// A window host lends its monotonic clock: seconds since the start of the current frame, on the clock its frame
    /// deltas come from. Without one (the headless host) real time moves only from frame to frame.
    /// </summary>
    internal void UseBetweenFramesClock(Func<double>? sinceFrameStart) => _sinceFrameStart = sinceFrameStart;

    internal bool HasBetweenFramesClock => _sinceFrameStart is not null;

    /// <summary>
    /// Starts a frame: real time moves by <paramref name="realDelta"/>, animations (the deltas, game time) by
    /// <paramref name="frameDelta"/>, which a host makes shorter for a frame that ends a wait during which nothing moved.
    /// </summary>
    internal void BeginFrame(float realDelta, float frameDelta)
    {
        if (!float.IsFinite(realDelta) || realDelta < 0f)
            realDelta = 0f;
        if (!float.IsFinite(frameDelta) || frameDelta < 0f)
            frameDelta = 0f;
        _frameCount++;
        _realTime += realDelta;
        _unscaledDeltaTime = MathF.Min(MathF.Min(frameDelta, realDelta), MAXIMUM_DELTA_TIME);
        _deltaTime = _unscaledDeltaTime * _timeScale;
        _gameTime += _deltaTime;
    }
}
