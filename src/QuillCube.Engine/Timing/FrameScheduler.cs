using QuillCube.Engine.Hosting;

namespace QuillCube.Engine.Timing;

/// <summary>A host's frame schedule: when its next frame is due (see <see cref="FrameSchedule"/>).</summary>
public sealed class FrameScheduler
{
    readonly EngineContext _context;

    internal FrameScheduler(EngineContext context) => _context = context;

    // A request that a frame just missed, when its due time is this close, is counted as served.
    const double DUE_TOLERANCE = 0.002;

    int _requested;
    double _dueAt = double.PositiveInfinity;
    int _settleFrames;

    /// <summary>The screen changed or is about to: the next frame comes at full rate. Callable from any thread.</summary>
    public void RequestFrame() => Interlocked.Exchange(ref _requested, 1);

    /// <summary>Something on screen changes after <paramref name="seconds"/> of real time (a caret's blink, the next second of a clock).</summary>
    public void RequestFrameIn(double seconds)
    {
        if (double.IsNaN(seconds))
            return;
        if (seconds <= 0)
        {
            RequestFrame();
            return;
        }
        // A due time this frame has reached is served already: the new one replaces it rather than losing to it.
        var now = _context.Clock.RealTimeExact;
        var at = now + seconds;
        if (_dueAt <= now + DUE_TOLERANCE || at < _dueAt)
            _dueAt = at;
    }

    /// <summary>A frame was asked for (from any thread) and has not run yet; a waiting host stops waiting.</summary>
    public bool IsFrameRequested => Volatile.Read(ref _requested) != 0;

    /// <summary>
    /// After a frame: whether to draw it and how long the host may wait for the next. Runs once per frame on the
    /// main thread; it takes the requests the frame has served.
    /// </summary>
    internal FrameDecision Decide(bool hasFocus, bool minimised)
    {
        var now = _context.Clock.RealTimeExact;
        // The frame that just ran began at or after the due time, so it showed the change.
        if (_dueAt <= now + DUE_TOLERANCE)
            _dueAt = double.PositiveInfinity;
        var wait = SecondsToWait(now, hasFocus);
        if (minimised)
            return new FrameDecision(false, Math.Max(wait, FrameSchedule.MINIMISED_FRAME_SECONDS));
        return new FrameDecision(true, wait);
    }

    double SecondsToWait(double now, bool hasFocus)
    {
        var animation = (FrameRate)Math.Max((int)_context.Lifecycle.HighestAnimation(), (int)_context.Tweens.HighestRate());
        var changing = Interlocked.Exchange(ref _requested, 0) != 0
            || _context.Input.ChangedThisFrame
            || _context.Pointer.Held
            || _context.Keyboard.AnyHeld
            || animation == FrameRate.Full
            || _context.Lifecycle.HasPendingStarts
            || _context.RenderScene.AnyTargetPending()
            || _context.Scenes.HasPendingLoad
            || _context.MainThread.PendingCount > 0;
        if (changing)
        {
            _settleFrames = FrameSchedule.SETTLE_FRAMES;
            return 0;
        }
        if (_settleFrames > 0)
        {
            _settleFrames--;
            return 0;
        }
        var wait = Math.Min(FrameSchedule.LONGEST_WAIT_SECONDS, _context.Routines.SecondsUntilDue());
        wait = Math.Min(wait, _dueAt - now);
        if (animation == FrameRate.Ambient)
            wait = Math.Min(wait, hasFocus ? FrameSchedule.AMBIENT_FRAME_SECONDS : FrameSchedule.UNFOCUSED_AMBIENT_FRAME_SECONDS);
        if (animation == FrameRate.Slow || _context.Backdrop.NightSky)
            wait = Math.Min(wait, FrameSchedule.SLOW_FRAME_SECONDS);
        return Math.Max(0, wait);
    }
}
