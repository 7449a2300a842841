using QuillCube.Engine.Hosting;

namespace QuillCube.Engine.Input;

/// <summary>The running host's keys and typed text, as of this frame (<see cref="KeyboardState"/>).</summary>
public static class Keyboard
{
    static KeyboardState State => EngineContext.Current.Keyboard;

    /// <inheritdoc cref="KeyboardState.Pressed"/>
    public static bool Pressed(Key key) => State.Pressed(key);

    /// <inheritdoc cref="KeyboardState.Held"/>
    public static bool Held(Key key) => State.Held(key);

    /// <inheritdoc cref="KeyboardState.Released"/>
    public static bool Released(Key key) => State.Released(key);

    /// <inheritdoc cref="KeyboardState.Events"/>
    public static IReadOnlyList<KeyEvent> Events => State.Events;

    /// <inheritdoc cref="KeyboardState.Modifiers"/>
    public static KeyModifiers Modifiers => State.Modifiers;

    /// <inheritdoc cref="KeyboardState.TypedText"/>
    public static string TypedText => State.TypedText;

    /// <inheritdoc cref="KeyboardState.AnyHeld"/>
    public static bool AnyHeld => State.AnyHeld;
}
