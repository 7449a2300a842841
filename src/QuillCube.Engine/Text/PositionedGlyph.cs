using System.Numerics;

namespace QuillCube.Engine.Text;

/// <summary>
/// One laid-out character: its pen position on the baseline (the left edge of its advance), box-local with
/// y down, its advance, and the index of its first UTF-16 unit in the source text.
/// </summary>
public readonly record struct PositionedGlyph(int Codepoint, Vector2 Position, float Advance, int SourceIndex);
