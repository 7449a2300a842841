using System.Numerics;

namespace QuillCube.Engine.UI.Events;

/// <summary>The primary pointer as one frame sees it (window pixels, origin bottom-left, y up).</summary>
internal readonly record struct PointerFrame(Vector2 Position, bool Pressed, bool Held, bool Released, Vector2 ScrollDelta);
