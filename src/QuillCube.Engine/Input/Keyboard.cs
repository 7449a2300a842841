namespace QuillCube.Engine.Input;

/// <summary>
/// Keys and typed text, as of this frame: the keys held, and each change in the order it happened
/// (<see cref="Events"/>, which the key router hands to the handlers).
/// </summary>
public static class Keyboard
{
    static readonly List<KeyEvent> s_events = [];
    static readonly int s_keyCount = Enum.GetValues<Key>().Max(key => (int)key) + 1;
    static readonly bool[] s_held = new bool[s_keyCount];
    static readonly bool[] s_pressed = new bool[s_keyCount];
    static readonly bool[] s_released = new bool[s_keyCount];
    static int s_heldCount;

    /// <summary>The key went down this frame.</summary>
    public static bool Pressed(Key key) => IsKnown(key) && s_pressed[(int)key];

    /// <summary>The key is down (including the frame it went down).</summary>
    public static bool Held(Key key) => IsKnown(key) && s_held[(int)key];

    /// <summary>The key came up this frame.</summary>
    public static bool Released(Key key) => IsKnown(key) && s_released[(int)key];

    /// <summary>The key changes of this frame in the order they happened, each with the modifiers held at that moment.</summary>
    public static IReadOnlyList<KeyEvent> Events => s_events;

    /// <summary>The modifiers held now.</summary>
    public static KeyModifiers Modifiers =>
        (Held(Key.LeftShift) || Held(Key.RightShift) ? KeyModifiers.Shift : KeyModifiers.None)
        | (Held(Key.LeftControl) || Held(Key.RightControl) ? KeyModifiers.Control : KeyModifiers.None)
        | (Held(Key.LeftAlt) || Held(Key.RightAlt) ? KeyModifiers.Alt : KeyModifiers.None);

    /// <summary>Text typed this frame (already composed characters, no control keys); empty when none.</summary>
    public static string TypedText { get; internal set; } = "";

    static bool IsKnown(Key key) => (uint)key < (uint)s_keyCount && key != Key.None;

    /// <summary>Clears the "this frame" flags before the frame's events are applied.</summary>
    internal static void BeginFrame()
    {
        Array.Clear(s_pressed);
        Array.Clear(s_released);
        s_events.Clear();
        TypedText = "";
    }

    /// <summary>Whether the key already changed this frame (a second change waits for the next frame).</summary>
    internal static bool ChangedThisFrame(Key key) => IsKnown(key) && (s_pressed[(int)key] || s_released[(int)key]);

    /// <summary>Sets the key's state; true when it changed.</summary>
    internal static bool SetDown(Key key, bool down)
    {
        if (!IsKnown(key) || s_held[(int)key] == down)
            return false;
        s_events.Add(new KeyEvent(key, down, Modifiers));
        s_held[(int)key] = down;
        (down ? s_pressed : s_released)[(int)key] = true;
        if (down)
            s_heldCount++;
        else
            s_heldCount--;
        return true;
    }

    /// <summary>Some key is down.</summary>
    public static bool AnyHeld => s_heldCount > 0;

    internal static void Reset()
    {
        Array.Clear(s_held);
        s_heldCount = 0;
        BeginFrame();
    }
}
