using System.Numerics;
using System.Text;
using QuillCube.Engine.Hosting;

namespace QuillCube.Engine.Input;

/// <summary>
/// Where a host puts its input (its <see cref="EngineContext.Input"/>): pointer, wheel, keys, text and dropped files, in the order they happened. Events wait for the next
/// frame's start; a second press or release of the same button in one frame waits for the frame after, so a
/// quick click is seen as down in one frame and up in the next and never lost. Each event keeps the moment it came
/// (<see cref="Timing.Time.RealTimeNow"/>), so a press is timed to when it happened, not to the frame that saw it.
/// Without a clock between frames (the headless host) an event happens at the frame that sees it.
/// </summary>
public sealed class InputFeed
{
    readonly EngineContext _context;

    internal InputFeed(EngineContext context) => _context = context;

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

    readonly record struct Event(Kind Kind, Vector2 Vector, Key Key, string? Text, double Moment, string[]? Paths = null)
    {
        public double MomentIn(double frameTime) => double.IsNaN(Moment) ? frameTime : Moment;
    }

    readonly List<Event> _queue = [];
    readonly StringBuilder _typed = new();
    Vector2 _lastFramePosition;

    // A host without a clock between frames (the headless one) has its events happen at the frame that sees them.
    double Now() => _context.Clock.HasBetweenFramesClock ? _context.Clock.RealTimeNow : double.NaN;

    /// <summary>The pointer moved to a screen position (pixels, origin bottom left, y up).</summary>
    public void PointerMoved(Vector2 position) => _queue.Add(new Event(Kind.PointerMove, position, Key.None, null, Now()));

    public void PointerPressed(Vector2 position) => _queue.Add(new Event(Kind.PointerDown, position, Key.None, null, Now()));

    public void PointerReleased(Vector2 position) => _queue.Add(new Event(Kind.PointerUp, position, Key.None, null, Now()));

    /// <summary>The secondary button (the right mouse button) went down at a screen position.</summary>
    public void SecondaryPointerPressed(Vector2 position) => _queue.Add(new Event(Kind.SecondaryPress, position, Key.None, null, Now()));

    /// <summary>Wheel movement; positive y scrolls up.</summary>
    public void Scrolled(Vector2 delta) => _queue.Add(new Event(Kind.Scroll, delta, Key.None, null, Now()));

    public void KeyPressed(Key key) => _queue.Add(new Event(Kind.KeyDown, default, key, null, Now()));

    public void KeyReleased(Key key) => _queue.Add(new Event(Kind.KeyUp, default, key, null, Now()));

    /// <summary>Composed text (no control characters; Enter and Backspace come as keys).</summary>
    public void TextTyped(string text)
    {
        if (!string.IsNullOrEmpty(text))
            _queue.Add(new Event(Kind.Text, default, Key.None, text, Now()));
    }

    /// <summary>Files were dropped on the window (full paths).</summary>
    public void FilesDropped(IReadOnlyList<string> paths)
    {
        if (paths.Count > 0)
            _queue.Add(new Event(Kind.FileDrop, default, Key.None, null, Now(), [.. paths]));
    }

    /// <summary>Events that came since the last frame and wait for the next (a host that waits between frames stops waiting).</summary>
    public int PendingCount => _queue.Count;

    /// <summary>This frame applied input: the screen may answer it.</summary>
    internal bool ChangedThisFrame { get; private set; }

    /// <summary>Applies the waiting events to <see cref="Pointer"/> and <see cref="Keyboard"/> at the start of a frame.</summary>
    internal void ApplyFrame()
    {
        var pointer = _context.Pointer;
        pointer.Pressed = false;
        pointer.Released = false;
        pointer.SecondaryPressed = false;
        var scroll = Vector2.Zero;
        _context.Keyboard.BeginFrame();
        _context.FileDrop.BeginFrame();
        _context.InputMoments.BeginFrame();
        _typed.Clear();

        int applied = 0;
        for (; applied < _queue.Count; applied++)
        {
            var e = _queue[applied];
            if (!TryApply(e, ref scroll))
                break;
        }
        _queue.RemoveRange(0, applied);
        // Events held back for the next frame keep the frames coming too.
        ChangedThisFrame = applied > 0 || _queue.Count > 0;

        pointer.ScrollDelta = scroll;
        pointer.Delta = pointer.Position - _lastFramePosition;
        _lastFramePosition = pointer.Position;
        if (_typed.Length > 0)
            _context.Keyboard.TypedText = _typed.ToString();
    }

    bool TryApply(in Event e, ref Vector2 scroll)
    {
        var pointer = _context.Pointer;
        var keyboard = _context.Keyboard;
        switch (e.Kind)
        {
            case Kind.PointerMove:
                pointer.Position = e.Vector;
                return true;
            case Kind.PointerDown or Kind.PointerUp:
                var down = e.Kind == Kind.PointerDown;
                if (pointer.Held == down)
                {
                    pointer.Position = e.Vector;
                    return true;
                }
                if (pointer.Pressed || pointer.Released)
                    return false;
                pointer.Position = e.Vector;
                pointer.Held = down;
                if (down)
                    pointer.Pressed = true;
                else
                    pointer.Released = true;
                _context.InputMoments.Saw(down, e.MomentIn(_context.Clock.RealTimeExact));
                return true;
            case Kind.SecondaryPress:
                if (pointer.SecondaryPressed)
                    return false;
                pointer.Position = e.Vector;
                pointer.SecondaryPressed = true;
                return true;
            case Kind.Scroll:
                scroll += e.Vector;
                return true;
            case Kind.KeyDown or Kind.KeyUp:
                if (keyboard.ChangedThisFrame(e.Key))
                    return false;
                if (keyboard.SetDown(e.Key, e.Kind == Kind.KeyDown))
                    _context.InputMoments.Saw(e.Kind == Kind.KeyDown, e.MomentIn(_context.Clock.RealTimeExact));
                return true;
            case Kind.FileDrop:
                _context.FileDrop.Add(e.Paths!);
                return true;
            default:
                _typed.Append(e.Text);
                return true;
        }
    }
}
