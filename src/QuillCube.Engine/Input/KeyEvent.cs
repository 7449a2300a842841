namespace QuillCube.Engine.Input;

/// <summary>A key went down or came up, with the modifiers held at that moment.</summary>
public readonly record struct KeyEvent(Key Key, bool Down, KeyModifiers Modifiers = KeyModifiers.None)
{
    public bool Shift => (Modifiers & KeyModifiers.Shift) != 0;

    public bool Control => (Modifiers & KeyModifiers.Control) != 0;

    /// <summary>Whether this is the press of the given key.</summary>
    public bool IsPress(Key key) => Down && Key == key;

    /// <summary>A press of a modifier key itself.</summary>
    public bool IsModifier => Key is Key.LeftShift or Key.RightShift or Key.LeftControl or Key.RightControl or Key.LeftAlt or Key.RightAlt;
}
