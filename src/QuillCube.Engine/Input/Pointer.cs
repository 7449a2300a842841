using System.Numerics;
using QuillCube.Engine.Hosting;

namespace QuillCube.Engine.Input;

/// <summary>The running host's primary pointer, as of this frame (<see cref="PointerState"/>).</summary>
public static class Pointer
{
    static PointerState State => EngineContext.Current.Pointer;

    /// <inheritdoc cref="PointerState.Position"/>
    public static Vector2 Position => State.Position;

    /// <inheritdoc cref="PointerState.Delta"/>
    public static Vector2 Delta => State.Delta;

    /// <inheritdoc cref="PointerState.Pressed"/>
    public static bool Pressed => State.Pressed;

    /// <inheritdoc cref="PointerState.Held"/>
    public static bool Held => State.Held;

    /// <inheritdoc cref="PointerState.Released"/>
    public static bool Released => State.Released;

    /// <inheritdoc cref="PointerState.SecondaryPressed"/>
    public static bool SecondaryPressed => State.SecondaryPressed;

    /// <inheritdoc cref="PointerState.ScrollDelta"/>
    public static Vector2 ScrollDelta => State.ScrollDelta;
}
