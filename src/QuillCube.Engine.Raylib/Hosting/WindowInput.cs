using QuillCube.Engine.Input;
using Raylib_cs;

namespace QuillCube.Engine.Raylib.Hosting;

/// <summary>
/// Feeds the window's input to the engine once per frame: the left mouse button as the primary pointer
/// (position in pixels, origin bottom left, y up), presses of the right button, the wheel, every key press in the
/// order it happened and the releases (held editing keys repeat), typed text including what an input method commits, and files dropped on the window.
/// </summary>
internal sealed class WindowInput(InputFeed feed)
{
    static readonly (KeyboardKey Window, Key Engine)[] s_keys = BuildKeyTable();
    static readonly Dictionary<KeyboardKey, Key> s_engineKeys = s_keys.ToDictionary(k => k.Window, k => k.Engine);
    static readonly Key[] s_repeating = [Key.Backspace, Key.Delete, Key.Left, Key.Right, Key.Home, Key.End];

    readonly System.Text.StringBuilder _typed = new();
    readonly bool[] _pressedThisFrame = new bool[Enum.GetValues<Key>().Max(k => (int)k) + 1];
    // Keys seen going down and not yet up: only they can repeat or be released, so a poll asks the window about them alone.
    readonly HashSet<KeyboardKey> _down = [];
    System.Numerics.Vector2 _lastPosition = new(float.NaN);

    /// <summary>F12 went down this frame (the host saves a screenshot).</summary>
    public bool ScreenshotRequested { get; private set; }

    /// <summary>Feeds what happened since the window was last polled; call once after each poll of raylib's events.</summary>
    public void Poll()
    {
        var position = ToBottomLeft(Raylib_cs.Raylib.GetMousePosition());
        if (position != _lastPosition)
            feed.PointerMoved(position);
        _lastPosition = position;
        if (Raylib_cs.Raylib.IsMouseButtonPressed(MouseButton.Left))
            feed.PointerPressed(position);
        if (Raylib_cs.Raylib.IsMouseButtonReleased(MouseButton.Left))
            feed.PointerReleased(position);
        if (Raylib_cs.Raylib.IsMouseButtonPressed(MouseButton.Right))
            feed.SecondaryPointerPressed(position);
        var wheel = Raylib_cs.Raylib.GetMouseWheelMoveV();
        if (wheel != System.Numerics.Vector2.Zero)
            feed.Scrolled(wheel);

        // raylib's key states only show a key that is still down when the frame polls, so a tap shorter than a
        // frame would be lost; its queue of presses keeps every key that went down since the last frame, in order,
        // a key tapped twice twice. A key pressed again while the engine still holds it came up in between.
        Array.Clear(_pressedThisFrame);
        for (var code = Raylib_cs.Raylib.GetKeyPressed(); code != 0; code = Raylib_cs.Raylib.GetKeyPressed())
        {
            var window = (KeyboardKey)code;
            if (!s_engineKeys.TryGetValue(window, out var pressed))
                continue;
            if (!_down.Add(window))
                feed.KeyReleased(pressed);
            _pressedThisFrame[(int)pressed] = true;
            feed.KeyPressed(pressed);
        }
        foreach (var (window, engine) in s_keys)
        {
            if (!_down.Contains(window))
                continue;
            // A tap that went down and up within the frame is released too; the engine sees the release a
            // frame after the press.
            if (Raylib_cs.Raylib.IsKeyUp(window))
            {
                _down.Remove(window);
                feed.KeyReleased(engine);
            }
            else if (!_pressedThisFrame[(int)engine] && Raylib_cs.Raylib.IsKeyPressedRepeat(window) && Array.IndexOf(s_repeating, engine) >= 0)
            {
                // A repeat is a release and a new press, so the held editing key acts again.
                feed.KeyReleased(engine);
                feed.KeyPressed(engine);
            }
        }
        ScreenshotRequested = _pressedThisFrame[(int)Key.F12];

        _typed.Clear();
        for (var codepoint = Raylib_cs.Raylib.GetCharPressed(); codepoint != 0; codepoint = Raylib_cs.Raylib.GetCharPressed())
        {
            if (codepoint >= 0x20 && System.Text.Rune.IsValid(codepoint))
                _typed.Append(char.ConvertFromUtf32(codepoint));
        }
        if (_typed.Length > 0)
            feed.TextTyped(_typed.ToString());

        if (Raylib_cs.Raylib.IsFileDropped())
            feed.FilesDropped(DroppedFiles());
    }

    /// <summary>The paths of the files just dropped on the window; raylib's list is freed at once.</summary>
    static unsafe List<string> DroppedFiles()
    {
        var list = Raylib_cs.Raylib.LoadDroppedFiles();
        try
        {
            var paths = new List<string>((int)list.Count);
            for (var i = 0; i < list.Count; i++)
            {
                if (System.Runtime.InteropServices.Marshal.PtrToStringUTF8((IntPtr)list.Paths[i]) is { Length: > 0 } path)
                    paths.Add(path);
            }
            return paths;
        }
        finally
        {
            Raylib_cs.Raylib.UnloadDroppedFiles(list);
        }
    }

    /// <summary>Raylib reports the mouse from the top left, y down, in screen units; the engine wants pixels from the bottom left, y up.</summary>
    static System.Numerics.Vector2 ToBottomLeft(System.Numerics.Vector2 topLeft)
    {
        var height = Raylib_cs.Raylib.GetRenderHeight();
        var scale = height / (float)Math.Max(1, Raylib_cs.Raylib.GetScreenHeight());
        return new System.Numerics.Vector2(topLeft.X * scale, height - topLeft.Y * scale);
    }

    static (KeyboardKey, Key)[] BuildKeyTable()
    {
        var table = new List<(KeyboardKey, Key)>();
        for (var i = 0; i < 26; i++)
            table.Add((KeyboardKey.A + i, Key.A + i));
        for (var i = 0; i < 10; i++)
            table.Add((KeyboardKey.Zero + i, Key.Digit0 + i));
        for (var i = 0; i < 12; i++)
            table.Add((KeyboardKey.F1 + i, Key.F1 + i));
        table.AddRange(
        [
            (KeyboardKey.Space, Key.Space), (KeyboardKey.Enter, Key.Enter), (KeyboardKey.KpEnter, Key.Enter),
            (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Backspace, Key.Backspace), (KeyboardKey.Tab, Key.Tab),
            (KeyboardKey.Delete, Key.Delete), (KeyboardKey.Insert, Key.Insert), (KeyboardKey.Home, Key.Home),
            (KeyboardKey.End, Key.End), (KeyboardKey.PageUp, Key.PageUp), (KeyboardKey.PageDown, Key.PageDown),
            (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right), (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down),
            (KeyboardKey.LeftShift, Key.LeftShift), (KeyboardKey.RightShift, Key.RightShift),
            (KeyboardKey.LeftControl, Key.LeftControl), (KeyboardKey.RightControl, Key.RightControl),
            (KeyboardKey.LeftAlt, Key.LeftAlt), (KeyboardKey.RightAlt, Key.RightAlt),
            (KeyboardKey.Minus, Key.Minus), (KeyboardKey.Equal, Key.Equals), (KeyboardKey.Comma, Key.Comma),
            (KeyboardKey.Period, Key.Period), (KeyboardKey.Slash, Key.Slash),
        ]);
        return [.. table];
    }
}
