using System.Numerics;

namespace QuillCube.Engine.Input;

/// <summary>
/// A host's primary pointer (read through <see cref="Pointer"/>) (the mouse on the desktop, standing in for the first touch), as of this frame.
/// Positions are screen pixels with the origin at the bottom left and y up.
/// </summary>
public sealed class PointerState
{
    /// <summary>Where the pointer is.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>How far it moved since the previous frame.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>It went down this frame.</summary>
    public bool Pressed { get; internal set; }

    /// <summary>It is down (including the frame it went down).</summary>
    public bool Held { get; internal set; }

    /// <summary>It came up this frame.</summary>
    public bool Released { get; internal set; }

    /// <summary>The secondary button (the right mouse button) went down this frame; it never drives the UI.</summary>
    public bool SecondaryPressed { get; internal set; }

    /// <summary>Wheel movement this frame; positive y scrolls up (away from the user).</summary>
    public Vector2 ScrollDelta { get; internal set; }
}
