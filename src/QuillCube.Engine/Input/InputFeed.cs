using System.Numerics;
using System.Text;

namespace QuillCube.Engine.Input;

/// <summary>
/// Where hosts put input: pointer, wheel, keys, text and dropped files, in the order they happened. Events wait for the next
/// frame's start; a second press or release of the same button in one frame waits for the frame after, so a
/// quick click is seen as down in one frame and up in the next and never lost. Each event keeps the moment it came
/// (<see cref="Timing.Time.RealTimeNow"/>), so a press is timed to when it happened, not to the frame that saw it.
/// Without a clock between frames (the headless host) an event happens at the frame that sees it.
/// </summary>
public static class InputFeed
{
    enum Kind
    {
        PointerMove,
        PointerDown,
        PointerUp,
        SecondaryPress,
        Scroll,
        KeyDown,
        KeyUp,
        Text,
        FileDrop,
    }

    readonly record struct Event(Kind Kind, Vector2 Vector, Key Key, string? Text, string[]? Paths = null)
    {
        // A host without a clock between frames (the headless one) has its events happen at the frame that sees them.
        public readonly double Moment = Timing.Time.HasBetweenFramesClock ? Timing.Time.RealTimeNow : double.NaN;

        public double MomentIn(double frameTime) => double.IsNaN(Moment) ? frameTime : Moment;
    }

    static readonly List<Event> s_queue = [];
    static readonly StringBuilder s_typed = new();
    static Vector2 s_lastFramePosition;

    /// <summary>The pointer moved to a screen position (pixels, origin bottom left, y up).</summary>
    public static void PointerMoved(Vector2 position) => s_queue.Add(new Event(Kind.PointerMove, position, Key.None, null));

    public static void PointerPressed(Vector2 position) => s_queue.Add(new Event(Kind.PointerDown, position, Key.None, null));

    public static void PointerReleased(Vector2 position) => s_queue.Add(new Event(Kind.PointerUp, position, Key.None, null));

    /// <summary>The secondary button (the right mouse button) went down at a screen position.</summary>
    public static void SecondaryPointerPressed(Vector2 position) => s_queue.Add(new Event(Kind.SecondaryPress, position, Key.None, null));

    /// <summary>Wheel movement; positive y scrolls up.</summary>
    public static void Scrolled(Vector2 delta) => s_queue.Add(new Event(Kind.Scroll, delta, Key.None, null));

    public static void KeyPressed(Key key) => s_queue.Add(new Event(Kind.KeyDown, default, key, null));

    public static void KeyReleased(Key key) => s_queue.Add(new Event(Kind.KeyUp, default, key, null));

    /// <summary>Composed text (no control characters; Enter and Backspace come as keys).</summary>
    public static void TextTyped(string text)
    {
        if (!string.IsNullOrEmpty(text))
            s_queue.Add(new Event(Kind.Text, default, Key.None, text));
    }

    /// <summary>Files were dropped on the window (full paths).</summary>
    public static void FilesDropped(IReadOnlyList<string> paths)
    {
        if (paths.Count > 0)
            s_queue.Add(new Event(Kind.FileDrop, default, Key.None, null, [.. paths]));
    }

    /// <summary>Events that came since the last frame and wait for the next (a host that waits between frames stops waiting).</summary>
    public static int PendingCount => s_queue.Count;

    /// <summary>This frame applied input: the screen may answer it.</summary>
    internal static bool ChangedThisFrame { get; private set; }

    /// <summary>Applies the waiting events to <see cref="Pointer"/> and <see cref="Keyboard"/> at the start of a frame.</summary>
    internal static void ApplyFrame()
    {
        Pointer.Pressed = false;
        Pointer.Released = false;
        Pointer.SecondaryPressed = false;
        var scroll = Vector2.Zero;
        Keyboard.BeginFrame();
        FileDrop.BeginFrame();
        InputMoments.BeginFrame();
        s_typed.Clear();

        int applied = 0;
        for (; applied < s_queue.Count; applied++)
        {
            var e = s_queue[applied];
            if (!TryApply(e, ref scroll))
                break;
        }
        s_queue.RemoveRange(0, applied);
        // Events held back for the next frame keep the frames coming too.
        ChangedThisFrame = applied > 0 || s_queue.Count > 0;

        Pointer.ScrollDelta = scroll;
        Pointer.Delta = Pointer.Position - s_lastFramePosition;
        s_lastFramePosition = Pointer.Position;
        if (s_typed.Length > 0)
            Keyboard.TypedText = s_typed.ToString();
    }

    static bool TryApply(in Event e, ref Vector2 scroll)
    {
        switch (e.Kind)
        {
            case Kind.PointerMove:
                Pointer.Position = e.Vector;
                return true;
            case Kind.PointerDown or Kind.PointerUp:
                var down = e.Kind == Kind.PointerDown;
                if (Pointer.Held == down)
                {
                    Pointer.Position = e.Vector;
                    return true;
                }
                if (Pointer.Pressed || Pointer.Released)
                    return false;
                Pointer.Position = e.Vector;
                Pointer.Held = down;
                if (down)
                    Pointer.Pressed = true;
                else
                    Pointer.Released = true;
                InputMoments.Saw(down, e.MomentIn(Timing.Time.RealTimeExact));
                return true;
            case Kind.SecondaryPress:
                if (Pointer.SecondaryPressed)
                    return false;
                Pointer.Position = e.Vector;
                Pointer.SecondaryPressed = true;
                return true;
            case Kind.Scroll:
                scroll += e.Vector;
                return true;
            case Kind.KeyDown or Kind.KeyUp:
                if (Keyboard.ChangedThisFrame(e.Key))
                    return false;
                if (Keyboard.SetDown(e.Key, e.Kind == Kind.KeyDown))
                    InputMoments.Saw(e.Kind == Kind.KeyDown, e.MomentIn(Timing.Time.RealTimeExact));
                return true;
            case Kind.FileDrop:
                FileDrop.Add(e.Paths!);
                return true;
            default:
                s_typed.Append(e.Text);
                return true;
        }
    }

    internal static void Reset()
    {
        s_queue.Clear();
        s_typed.Clear();
        s_lastFramePosition = Vector2.Zero;
        ChangedThisFrame = false;
        InputMoments.BeginFrame();
        Pointer.Reset();
        Keyboard.Reset();
        FileDrop.BeginFrame();
    }
}
