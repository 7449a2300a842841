using QuillCube.Engine.Hosting;
using QuillCube.Engine.Objects;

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

    /// <summary>The screen changed or is about to: the next frame comes at full rate. Callable from any thread; a flow outside every host has no frames to ask for.</summary>
    public static void RequestFrame() => EngineContext.CurrentOrNull?.Schedule.RequestFrame();

    /// <inheritdoc cref="FrameScheduler.RequestFrameIn"/>
    public static void RequestFrameIn(double seconds) => EngineContext.Current.Schedule.RequestFrameIn(seconds);

    /// <inheritdoc cref="FrameScheduler.IsFrameRequested"/>
    public static bool IsFrameRequested => EngineContext.Current.Schedule.IsFrameRequested;
}
