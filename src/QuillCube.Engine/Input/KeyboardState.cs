namespace QuillCube.Engine.Input;

/// <summary>
/// A host's keys and typed text (read through <see cref="Keyboard"/>), as of this frame: the keys held, and each change in the order it happened
/// (<see cref="Events"/>, which the key router hands to the handlers).
/// </summary>
public sealed class KeyboardState
{
    readonly List<KeyEvent> _events = [];
    static readonly int s_keyCount = Enum.GetValues<Key>().Max(key => (int)key) + 1;
    readonly bool[] _held = new bool[s_keyCount];
    readonly bool[] _pressed = new bool[s_keyCount];
    readonly bool[] _released = new bool[s_keyCount];
    int _heldCount;

    /// <summary>The key went down this frame.</summary>
    public bool Pressed(Key key) => IsKnown(key) && _pressed[(int)key];

    /// <summary>The key is down (including the frame it went down).</summary>
    public bool Held(Key key) => IsKnown(key) && _held[(int)key];

    /// <summary>The key came up this frame.</summary>
    public bool Released(Key key) => IsKnown(key) && _released[(int)key];

    /// <summary>The key changes of this frame in the order they happened, each with the modifiers held at that moment.</summary>
    public IReadOnlyList<KeyEvent> Events => _events;

    /// <summary>The modifiers held now.</summary>
    public KeyModifiers Modifiers =>
        (Held(Key.LeftShift) || Held(Key.RightShift) ? KeyModifiers.Shift : KeyModifiers.None)
        | (Held(Key.LeftControl) || Held(Key.RightControl) ? KeyModifiers.Control : KeyModifiers.None)
        | (Held(Key.LeftAlt) || Held(Key.RightAlt) ? KeyModifiers.Alt : KeyModifiers.None);

    /// <summary>Text typed this frame (already composed characters, no control keys); empty when none.</summary>
    public string TypedText { get; internal set; } = "";

    static bool IsKnown(Key key) => (uint)key < (uint)s_keyCount && key != Key.None;

    /// <summary>Clears the "this frame" flags before the frame's events are applied.</summary>
    internal void BeginFrame()
    {
        Array.Clear(_pressed);
        Array.Clear(_released);
        _events.Clear();
        TypedText = "";
    }

    /// <summary>Whether the key already changed this frame (a second change waits for the next frame).</summary>
    internal bool ChangedThisFrame(Key key) => IsKnown(key) && (_pressed[(int)key] || _released[(int)key]);

    /// <summary>Sets the key's state; true when it changed.</summary>
    internal bool SetDown(Key key, bool down)
    {
        if (!IsKnown(key) || _held[(int)key] == down)
            return false;
        _events.Add(new KeyEvent(key, down, Modifiers));
        _held[(int)key] = down;
        (down ? _pressed : _released)[(int)key] = true;
        if (down)
            _heldCount++;
        else
            _heldCount--;
        return true;
    }

    /// <summary>Some key is down.</summary>
    public bool AnyHeld => _heldCount > 0;
}
