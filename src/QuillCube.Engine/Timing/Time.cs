using QuillCube.Engine.Hosting;

namespace QuillCube.Engine.Timing;

/// <summary>The frame time of the running host (<see cref="FrameClock"/>).</summary>
public static class Time
{
    /// <summary>A frame delta never exceeds this, so a stall does not make everything jump; real time still counts it.</summary>
    public const float MAXIMUM_DELTA_TIME = 1f / 3f;

    static FrameClock Clock => EngineContext.Current.Clock;

    /// <inheritdoc cref="FrameClock.DeltaTime"/>
    public static float DeltaTime => Clock.DeltaTime;

    /// <inheritdoc cref="FrameClock.UnscaledDeltaTime"/>
    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;

    /// <inheritdoc cref="FrameClock.TimeScale"/>
    public static float TimeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = value;
    }

    /// <inheritdoc cref="FrameClock.GameTime"/>
    public static float GameTime => Clock.GameTime;

    /// <inheritdoc cref="FrameClock.RealTimeSinceStart"/>
    public static float RealTimeSinceStart => Clock.RealTimeSinceStart;

    /// <inheritdoc cref="FrameClock.RealTimeNow"/>
    public static double RealTimeNow => Clock.RealTimeNow;

    /// <inheritdoc cref="FrameClock.FrameCount"/>
    public static int FrameCount => Clock.FrameCount;
}
