using System.Collections;
using QuillCube.Engine.Objects;

namespace QuillCube.Engine.Timing;

/// <summary>
/// A running C# iterator owned by a behaviour. Each yield pauses it: <c>null</c> until the next frame, a
/// <see cref="WaitSeconds"/>, <see cref="WaitRealSeconds"/>, any <see cref="IRoutineWait"/>, or another
/// routine (or iterator, started as one) until that one ends. It stops with its owner, and when it throws.
/// </summary>
public sealed class Routine
{
    enum Wait
    {
        NextFrame,
        GameTime,
        RealTime,
        Custom,
        Nested,
    }

    readonly IEnumerator _iterator;
    Wait _wait;
    double _resumeAt;
    IRoutineWait? _custom;
    Routine? _nested;
    Routine? _waitingParent;
    int _lastStepFrame = -1;

    // The clock of the host that runs the routine.
    readonly FrameClock _clock;

    internal Routine(Behaviour owner, IEnumerator iterator, FrameClock clock)
    {
        Owner = owner;
        _iterator = iterator;
        _clock = clock;
    }

    public Behaviour Owner { get; }

    /// <summary>False once the iterator has ended, thrown, or been stopped.</summary>
    public bool IsRunning { get; private set; } = true;

    public void Stop()
    {
        if (!IsRunning)
            return;
        IsRunning = false;
        Owner.RoutineCount--;
        _custom = null;
        _nested = null;
    }

    /// <summary>Resumes the iterator once per frame when its wait is over.</summary>
    internal void Step()
    {
        if (!IsRunning || _lastStepFrame == _clock.FrameCount || Owner.IsDestroyed)
            return;
        try
        {
            if (IsWaiting())
                return;
            _lastStepFrame = _clock.FrameCount;
            if (!_iterator.MoveNext())
            {
                Stop();
                // The routine that waits for this one goes on in the same frame, whatever their order.
                _waitingParent?.Step();
                _waitingParent = null;
                return;
            }
            Await(_iterator.Current);
        }
        catch (Exception e)
        {
            Owner.ReportFailure("A routine", e);
            Stop();
        }
    }

    bool IsWaiting() => _wait switch
    {
        Wait.GameTime => _clock.GameTimeExact < _resumeAt - Tweening.Tween.TIME_TOLERANCE,
        Wait.RealTime => _clock.RealTimeExact < _resumeAt - Tweening.Tween.TIME_TOLERANCE,
        Wait.Custom => _custom!.KeepWaiting,
        Wait.Nested => _nested!.IsRunning,
        _ => false,
    };

    /// <summary>
    /// Real seconds until the routine can resume: 0 for a frame or condition wait (asked every frame), the time left
    /// of a wait for seconds, infinity while it waits for a nested routine (that one counts) or stopped game time.
    /// </summary>
    internal double SecondsUntilDue() => _wait switch
    {
        // A frame moves game time by at most the longest frame delta, so a longer game-time wait is served in such steps.
        Wait.GameTime => _clock.TimeScale > 0f
            ? Math.Clamp((_resumeAt - _clock.GameTimeExact) / _clock.TimeScale, 0, Time.MAXIMUM_DELTA_TIME)
            : double.PositiveInfinity,
        Wait.RealTime => Math.Max(0, _resumeAt - _clock.RealTimeExact),
        Wait.Nested => double.PositiveInfinity,
        _ => 0,
    };

    void WaitFor(Routine routine)
    {
        _wait = Wait.Nested;
        _nested = routine;
        routine._waitingParent = this;
    }

    void Await(object? yielded)
    {
        _custom = null;
        _nested = null;
        switch (yielded)
        {
            case WaitSeconds seconds:
                _wait = Wait.GameTime;
                _resumeAt = _clock.GameTimeExact + seconds.Seconds;
                break;
            case WaitRealSeconds seconds:
                _wait = Wait.RealTime;
                _resumeAt = _clock.RealTimeExact + seconds.Seconds;
                break;
            case IRoutineWait custom:
                _wait = Wait.Custom;
                _custom = custom;
                break;
            case Routine routine:
                WaitFor(routine);
                break;
            case IEnumerator iterator:
                WaitFor(Owner.StartRoutine(iterator));
                break;
            default:
                // null and anything unrecognised resume on the next frame.
                _wait = Wait.NextFrame;
                break;
        }
    }
}
