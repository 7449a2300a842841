using QuillCube.Engine.Hosting;
using QuillCube.Engine.Input;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Rendering;
using QuillCube.Engine.Scenes;
using QuillCube.Engine.Tweening;

namespace QuillCube.Engine.Timing;

/// <summary>
/// When the next frame is due. The window draws only frames that can show something new: at full rate while input
/// comes, a tween plays, a routine resumes every frame, or a live behaviour declares it animates
/// (<see cref="Behaviour.Animation"/>); otherwise it waits for input or for the next thing due (a routine's wait,
/// a caret's blink asked for with <see cref="RequestFrameIn"/>, an ambient decoration's next step, the night sky's slow
/// twinkle). A tween that loops for ever is an ambient decoration unless it says otherwise
/// (<see cref="Tweening.Tween.SetFrameRate"/>), and a tween of an object that is not shown needs no frames. Tweens, routines
/// and animating behaviours are covered without a call; code that changes the screen from elsewhere (another
/// thread's result, a value set by a callback) calls <see cref="RequestFrame"/>.
/// </summary>
public static class FrameSchedule
{
    /// <summary>Frames after the last change that still come at full rate, so what a change sets off one frame later is drawn.</summary>
    public const int SETTLE_FRAMES = 2;

    /// <summary>
    /// Slow changes (the night sky's twinkle, <see cref="FrameRate.Slow"/>) when nothing else moves: a frame a second
    /// (the window host slows the sky's twinkle to match, so each step stays small).
    /// </summary>
    public const double SLOW_FRAME_SECONDS = 1.0;

    /// <summary>Ambient animations (<see cref="FrameRate.Ambient"/>) of a focused window: a slow drift moves about a pixel a frame.</summary>
    public const double AMBIENT_FRAME_SECONDS = 1.0 / 24;

    /// <summary>Ambient animations of a window without focus.</summary>
    public const double UNFOCUSED_AMBIENT_FRAME_SECONDS = 0.25;

    /// <summary>A minimised window draws nothing; its frames (clocks, routines) come at this pace at most.</summary>
    public const double MINIMISED_FRAME_SECONDS = 0.1;

    /// <summary>How far the frame that ends a wait early (input came) moves animations: one frame at the display's usual rate.</summary>
    public const float WAKE_FRAME_SECONDS = 1f / 60f;

    /// <summary>The longest wait between frames even when nothing is due.</summary>
    public const double LONGEST_WAIT_SECONDS = 2.0;

    // A request that a frame just missed, when its due time is this close, is counted as served.
    const double DUE_TOLERANCE = 0.002;

    static int s_requested;
    static double s_dueAt = double.PositiveInfinity;
    static int s_settleFrames;

    /// <summary>The screen changed or is about to: the next frame comes at full rate. Callable from any thread.</summary>
    public static void RequestFrame() => Interlocked.Exchange(ref s_requested, 1);

    /// <summary>Something on screen changes after <paramref name="seconds"/> of real time (a caret's blink, the next second of a clock).</summary>
    public static void RequestFrameIn(double seconds)
    {
        if (double.IsNaN(seconds))
            return;
        if (seconds <= 0)
        {
            RequestFrame();
            return;
        }
        // A due time this frame has reached is served already: the new one replaces it rather than losing to it.
        var now = Time.RealTimeExact;
        var at = now + seconds;
        if (s_dueAt <= now + DUE_TOLERANCE || at < s_dueAt)
            s_dueAt = at;
    }

    /// <summary>A frame was asked for (from any thread) and has not run yet; a waiting host stops waiting.</summary>
    public static bool IsFrameRequested => Volatile.Read(ref s_requested) != 0;

    /// <summary>
    /// After a frame: whether to draw it and how long the host may wait for the next. Runs once per frame on the
    /// main thread; it takes the requests the frame has served.
    /// </summary>
    internal static FrameDecision Decide(bool hasFocus, bool minimised)
    {
        var now = Time.RealTimeExact;
        // The frame that just ran began at or after the due time, so it showed the change.
        if (s_dueAt <= now + DUE_TOLERANCE)
            s_dueAt = double.PositiveInfinity;
        var wait = SecondsToWait(now, hasFocus);
        if (minimised)
            return new FrameDecision(false, Math.Max(wait, MINIMISED_FRAME_SECONDS));
        return new FrameDecision(true, wait);
    }

    static double SecondsToWait(double now, bool hasFocus)
    {
        var animation = (FrameRate)Math.Max((int)Lifecycle.HighestAnimation(), (int)Tweens.HighestRate());
        var changing = Interlocked.Exchange(ref s_requested, 0) != 0
            || InputFeed.ChangedThisFrame
            || Pointer.Held
            || Keyboard.AnyHeld
            || animation == FrameRate.Full
            || Lifecycle.HasPendingStarts
            || RenderTargetCamera.AnyPending()
            || SceneDirector.HasPendingLoad
            || Threading.MainThread.Queue.PendingCount > 0;
        if (changing)
        {
            s_settleFrames = SETTLE_FRAMES;
            return 0;
        }
        if (s_settleFrames > 0)
        {
            s_settleFrames--;
            return 0;
        }
        var wait = Math.Min(LONGEST_WAIT_SECONDS, RoutineRunner.SecondsUntilDue());
        wait = Math.Min(wait, s_dueAt - now);
        if (animation == FrameRate.Ambient)
            wait = Math.Min(wait, hasFocus ? AMBIENT_FRAME_SECONDS : UNFOCUSED_AMBIENT_FRAME_SECONDS);
        if (animation == FrameRate.Slow || SceneBackdrop.NightSky)
            wait = Math.Min(wait, SLOW_FRAME_SECONDS);
        return Math.Max(0, wait);
    }

    internal static void Reset()
    {
        s_requested = 0;
        s_dueAt = double.PositiveInfinity;
        s_settleFrames = 0;
    }
}
