using System.Numerics;
using Raylib_cs;

namespace QuillCube.Engine.Raylib.Hosting;

/// <summary>
/// Reads the window's input once per frame: the left mouse button as the primary pointer (position in
/// pixels, origin bottom left, y up), the wheel, keys pressed, and typed text including what an input
/// method commits.
/// </summary>
internal sealed class WindowInput
{
    const int MAX_KEYS_PER_FRAME = 32;

    readonly System.Text.StringBuilder _typed = new();
    readonly List<KeyboardKey> _keys = new(MAX_KEYS_PER_FRAME);

    public bool PointerDown { get; private set; }

    public bool PointerHeld { get; private set; }

    public bool PointerUp { get; private set; }

    /// <summary>Pointer position in window pixels, origin at the bottom left, y up.</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>Wheel movement this frame: positive y scrolls up (away from the player).</summary>
    public Vector2 Scroll { get; private set; }

    public IReadOnlyList<KeyboardKey> KeysPressed => _keys;

    /// <summary>Text typed this frame.</summary>
    public string TypedText => _typed.ToString();

    public bool BackPressed { get; private set; }

    public bool ScreenshotRequested { get; private set; }

    public void Poll()
    {
        PointerDown = Raylib_cs.Raylib.IsMouseButtonPressed(MouseButton.Left);
        PointerHeld = Raylib_cs.Raylib.IsMouseButtonDown(MouseButton.Left);
        PointerUp = Raylib_cs.Raylib.IsMouseButtonReleased(MouseButton.Left);
        PointerPosition = ToBottomLeft(Raylib_cs.Raylib.GetMousePosition());
        Scroll = Raylib_cs.Raylib.GetMouseWheelMoveV();

        _keys.Clear();
        for (var key = (KeyboardKey)Raylib_cs.Raylib.GetKeyPressed(); key != KeyboardKey.Null && _keys.Count < MAX_KEYS_PER_FRAME;
             key = (KeyboardKey)Raylib_cs.Raylib.GetKeyPressed())
            _keys.Add(key);
        // Held keys repeat for editing (backspace, arrows), as text fields expect.
        foreach (var key in s_repeating)
        {
            if (Raylib_cs.Raylib.IsKeyPressedRepeat(key) && !_keys.Contains(key))
                _keys.Add(key);
        }
        BackPressed = _keys.Contains(KeyboardKey.Escape);
        ScreenshotRequested = _keys.Contains(KeyboardKey.F12);

        _typed.Clear();
        for (var codepoint = Raylib_cs.Raylib.GetCharPressed(); codepoint != 0; codepoint = Raylib_cs.Raylib.GetCharPressed())
        {
            if (codepoint >= 0x20 && System.Text.Rune.IsValid(codepoint))
                _typed.Append(char.ConvertFromUtf32(codepoint));
        }
    }

    static readonly KeyboardKey[] s_repeating =
        [KeyboardKey.Backspace, KeyboardKey.Delete, KeyboardKey.Left, KeyboardKey.Right, KeyboardKey.Home, KeyboardKey.End];

    /// <summary>Raylib reports the mouse from the top left, y down; the engine's screen space is bottom left, y up.</summary>
    static Vector2 ToBottomLeft(Vector2 topLeft)
    {
        var scale = Raylib_cs.Raylib.GetRenderHeight() / (float)Math.Max(1, Raylib_cs.Raylib.GetScreenHeight());
        return new Vector2(topLeft.X * scale, Raylib_cs.Raylib.GetRenderHeight() - topLeft.Y * scale);
    }
}
