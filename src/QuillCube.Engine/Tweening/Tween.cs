using QuillCube.Engine.Diagnostics;
using QuillCube.Engine.Hosting;
using QuillCube.Engine.Timing;

namespace QuillCube.Engine.Tweening;

/// <summary>
/// An animation of one value over time, made by <see cref="Tweens"/> or the extension methods of
/// <see cref="TweenExtensions"/>. It starts playing on the next tween pass of the frame, reads its start value
/// when its delay is over, and ends by itself (running its completion callback) or by <see cref="Kill"/>.
/// Tweens on a destroyed object stop silently.
/// </summary>
public abstract class Tween
{
    enum Phase
    {
        Playing,
        Completed,
        Killed,
    }

    // Frame deltas and durations are single precision; sums of deltas may fall a hair short of a duration.
    internal const double TIME_TOLERANCE = 1e-5;

    float _duration;
    float _delay;
    Ease _ease = Tweens.DEFAULT_EASE;
    int _loops = 1;
    FrameRate? _frameRate;
    LoopMode _loopMode;
    Action? _onComplete;
    double _elapsed;
    bool _started;
    Phase _phase;

    private protected Tween(float duration, object? target)
    {
        _duration = float.IsFinite(duration) && duration > 0f ? duration : 0f;
        Target = target;
        EngineContext.Current.Tweens.Register(this);
    }

    /// <summary>The object the tween animates, used by <see cref="Tweens.KillAll(object, bool)"/>.</summary>
    public object? Target { get; private set; }

    public float Duration => _duration;

    public float Delay => _delay;

    public Ease Ease => _ease;

    /// <summary>Runs on real time, so it plays while the time scale is 0.</summary>
    public bool IsRealTime { get; private set; }

    /// <summary>Not yet ended or killed.</summary>
    public bool IsPlaying => _phase == Phase.Playing;

    /// <summary>Ran to its end (naturally or by a kill with completion).</summary>
    public bool IsComplete => _phase == Phase.Completed;

    /// <summary>Seconds since the tween began, its delay included.</summary>
    public float Elapsed => (float)_elapsed;

    /// <summary>The sequence that drives this tween, or null for a tween played on its own.</summary>
    internal Sequence? Parent { get; set; }

    /// <summary>Delay plus every loop; infinite for endless loops.</summary>
    internal double FullDuration => _loops < 0 ? double.PositiveInfinity : _delay + (double)_duration * _loops;

    public virtual Tween SetEase(Ease ease)
    {
        _ease = ease;
        return this;
    }

    public Tween SetDelay(float seconds)
    {
        _delay = float.IsFinite(seconds) && seconds > 0f ? seconds : 0f;
        return this;
    }

    /// <summary>Plays <paramref name="loops"/> times (−1: endlessly).</summary>
    public virtual Tween SetLoops(int loops, LoopMode mode = LoopMode.Restart)
    {
        _loops = loops < 0 ? -1 : Math.Max(loops, 1);
        _loopMode = mode;
        return this;
    }

    /// <summary>
    /// The frame rate the tween needs while it plays: by default <see cref="FrameRate.Full"/>, and
    /// <see cref="FrameRate.Ambient"/> for one that loops for ever (a decoration).
    /// </summary>
    public Tween SetFrameRate(FrameRate rate)
    {
        _frameRate = rate;
        return this;
    }

    internal FrameRate FrameRate => _frameRate ?? (FullDuration < double.PositiveInfinity ? FrameRate.Full : FrameRate.Ambient);

    public Tween SetRealTime(bool realTime = true)
    {
        IsRealTime = realTime;
        return this;
    }

    public Tween SetTarget(object? target)
    {
        Target = target;
        return this;
    }

    /// <summary>Sets the callback that runs once when the tween reaches its end.</summary>
    public Tween OnComplete(Action callback)
    {
        _onComplete = callback;
        return this;
    }

    /// <summary>
    /// Stops the tween. With <paramref name="complete"/> it first jumps to its end value and runs its completion
    /// callback now; without, it stays where it is and the callback never runs.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (_phase != Phase.Playing)
            return;
        if (Parent is not null)
        {
            Log.Warning("A tween inside a sequence is driven by the sequence; kill the sequence instead.");
            return;
        }
        if (!complete)
        {
            MarkKilled();
            return;
        }
        if (double.IsPositiveInfinity(FullDuration))
            SafeGoTo(_delay + (double)_duration);
        else
            SafeGoTo(FullDuration);
        Finish();
    }

    /// <summary>Jumps to the end and runs the completion callback: <c>Kill(complete: true)</c>.</summary>
    public void Complete() => Kill(complete: true);

    /// <summary>Plays the frame's share of time on a tween of its own.</summary>
    internal void Advance(float scaledDelta, float unscaledDelta)
    {
        if (SafeGoTo(_elapsed + (IsRealTime ? unscaledDelta : scaledDelta)))
            Finish();
    }

    /// <summary>Drives the tween to a time from its beginning; true when its end is reached.</summary>
    internal bool GoTo(double time)
    {
        _elapsed = time;
        if (time < _delay)
            return false;
        if (!_started)
        {
            _started = true;
            CaptureStart();
        }
        double playTime = time - _delay;
        if (_duration <= 0f || (_loops >= 0 && playTime >= (double)_duration * _loops - TIME_TOLERANCE))
        {
            var endsAtStart = _loopMode == LoopMode.Yoyo && _loops % 2 == 0;
            ApplyAt(endsAtStart ? 0 : _duration, endsAtStart ? 0f : 1f);
            return true;
        }
        double loop = Math.Floor(playTime / _duration);
        double loopTime = playTime - loop * _duration;
        if (_loopMode == LoopMode.Yoyo && loop % 2 == 1)
            loopTime = _duration - loopTime;
        ApplyAt(loopTime, (float)(loopTime / _duration));
        return false;
    }

    /// <summary>Marks the tween ended and runs its completion callback (a failing callback is logged).</summary>
    internal void Finish()
    {
        if (_phase != Phase.Playing)
            return;
        _phase = Phase.Completed;
        if (_onComplete is null)
            return;
        try
        {
            _onComplete();
        }
        catch (Exception e)
        {
            Log.Error($"The completion callback of a tween failed: {e}");
        }
    }

    internal virtual void MarkKilled()
    {
        if (_phase == Phase.Playing)
            _phase = Phase.Killed;
    }

    /// <summary>Reads the start value, once, when the delay is over.</summary>
    private protected abstract void CaptureStart();

    /// <summary>Shows the value at an eased progress (which may leave [0, 1] for overshooting eases).</summary>
    private protected abstract void Apply(float easedProgress);

    /// <summary>Shows the state <paramref name="loopTime"/> seconds into the current loop (<paramref name="progress"/> of it).</summary>
    private protected virtual void ApplyAt(double loopTime, float progress) => Apply(Easing.Evaluate(_ease, progress));

    private protected void ExtendDuration(double end)
    {
        if (end > _duration)
            _duration = (float)end;
    }

    // A setter that throws (a stale target, say) stops the tween instead of the frame.
    bool SafeGoTo(double time)
    {
        try
        {
            return GoTo(time);
        }
        catch (Exception e)
        {
            Log.Error($"A tween failed and was stopped: {e}");
            MarkKilled();
            return false;
        }
    }
}
