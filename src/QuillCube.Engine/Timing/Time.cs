using QuillCube.Engine.Diagnostics;

namespace QuillCube.Engine.Timing;

/// <summary>
/// Frame time. Game time runs at <see cref="TimeScale"/> (0 pauses it); real time ignores the scale.
/// Values change once per frame, at its start.
/// </summary>
public static class Time
{
    /// <summary>A frame delta never exceeds this, so a stall does not make everything jump; real time still counts it.</summary>
    public const float MAXIMUM_DELTA_TIME = 1f / 3f;

    static float s_timeScale = 1f;
    static float s_deltaTime;
    static float s_unscaledDeltaTime;
    static double s_gameTime;
    static double s_realTime;
    static int s_frameCount;
    static Func<double>? s_sinceFrameStart;

    /// <summary>Game seconds of this frame (the unscaled delta times the time scale).</summary>
    public static float DeltaTime => s_deltaTime;

    /// <summary>Seconds of this frame whatever the time scale.</summary>
    public static float UnscaledDeltaTime => s_unscaledDeltaTime;

    /// <summary>How fast game time runs: 1 normal, 0 stopped.</summary>
    public static float TimeScale
    {
        get => s_timeScale;
        set
        {
            if (!float.IsFinite(value) || value < 0f)
            {
                Log.Error($"Time scale {value} is not a finite number of at least 0; it stays {s_timeScale}.");
                return;
            }
            s_timeScale = value;
        }
    }

    /// <summary>Game seconds since the engine started.</summary>
    public static float GameTime => (float)s_gameTime;

    /// <summary>Real seconds since the engine started, unaffected by the time scale.</summary>
    public static float RealTimeSinceStart => (float)s_realTime;

    /// <summary>
    /// Real seconds since the engine started, read now: between frames too, in the host's monotonic clock. Input
    /// moments and solve clocks are read on it, so a stalled frame counts in full.
    /// </summary>
    public static double RealTimeNow => s_realTime + (s_sinceFrameStart?.Invoke() ?? 0);

    /// <summary>Frames begun since the engine started; 0 before the first.</summary>
    public static int FrameCount => s_frameCount;

    internal static double GameTimeExact => s_gameTime;

    internal static double RealTimeExact => s_realTime;

    /// <summary>
    /// A window host lends its monotonic clock: seconds since the start of the current frame, on the clock its frame
    /// deltas come from. Without one (the headless host) real time moves only from frame to frame.
    /// </summary>
    internal static void UseBetweenFramesClock(Func<double>? sinceFrameStart) => s_sinceFrameStart = sinceFrameStart;

    internal static bool HasBetweenFramesClock => s_sinceFrameStart is not null;

    /// <summary>
    /// Starts a frame: real time moves by <paramref name="realDelta"/>, animations (the deltas, game time) by
    /// <paramref name="frameDelta"/>, which a host makes shorter for a frame that ends a wait during which nothing moved.
    /// </summary>
    internal static void BeginFrame(float realDelta, float frameDelta)
    {
        if (!float.IsFinite(realDelta) || realDelta < 0f)
            realDelta = 0f;
        if (!float.IsFinite(frameDelta) || frameDelta < 0f)
            frameDelta = 0f;
        s_frameCount++;
        s_realTime += realDelta;
        s_unscaledDeltaTime = MathF.Min(MathF.Min(frameDelta, realDelta), MAXIMUM_DELTA_TIME);
        s_deltaTime = s_unscaledDeltaTime * s_timeScale;
        s_gameTime += s_deltaTime;
    }

    internal static void Reset()
    {
        s_timeScale = 1f;
        s_deltaTime = 0f;
        s_unscaledDeltaTime = 0f;
        s_gameTime = 0;
        s_realTime = 0;
        s_frameCount = 0;
        s_sinceFrameStart = null;
    }
}
