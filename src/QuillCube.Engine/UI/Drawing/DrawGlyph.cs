using System.Numerics;

namespace QuillCube.Engine.UI.Drawing;

/// <summary>One character of a glyph run: its pen position on the baseline, in window pixels (top-left origin, y down).</summary>
public readonly record struct DrawGlyph(int Codepoint, Vector2 Position);
